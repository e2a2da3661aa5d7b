using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;
using Velmorada.Util;

namespace Velmorada.Benchmarks;

/// <summary>
/// The save on the frame thread: idle stage-11 frames that save against the same frames without a save, interleaved
/// in one run, headless. Each round is a few plain frames, one frame that saves, and a few frames while the writer
/// thread writes; the write is then let finish outside the measured frames, so every save really reaches the disk.
/// </summary>
public static class SaveBenchmark
{
    private const int Stage = 11;
    private const int Rounds = 300;
    private const int PlainFrames = 5;
    private const int FramesAfter = 5;
    private const double FrameBudgetMs = 22;

    // Longer than the runtime's tiering delay, so that the measured code is the optimised one.
    private static readonly TimeSpan Warmup = TimeSpan.FromSeconds(2);

    /// <summary>The goal row: the save frame against a plain one, the worst frame a save touched, key derivations and writes.</summary>
    public static GoalRow Goal()
    {
        var c = CultureInfo.InvariantCulture;
        var folder = Directory.CreateTempSubdirectory("velmorada-bench-save-");
        try
        {
            Services.Platform = new HeadlessPlatform(folder.FullName);
            var progress = SaveData.Load(Path.Combine(folder.FullName, SaveData.FileName));
            for (int i = 0; i < Stage - 1; i++) progress.SetStageClear(i);
            var scene = new Scene();
            GameScene.Build(scene, new GameSceneOptions());
            scene.MakeActive();
            if (!new WalkthroughRunner(scene).StartStage(Stage, out var why))
                return new GoalRow("save on the frame thread", $"stage {Stage} did not start ({why})", "", false);
            var drawList = new DrawList();

            var warm = Stopwatch.StartNew();
            while (warm.Elapsed < Warmup) Round(scene, drawList, null, null);

            var plain = new FrameTimes(Rounds * PlainFrames);
            var saving = new FrameTimes(Rounds);
            var after = new FrameTimes(Rounds * FramesAfter);
            int derivations = StringEncryptor.Derivations, writes = SaveData.WriterRuns;
            for (int i = 0; i < Rounds; i++) Round(scene, drawList, plain, (saving, after));
            derivations = StringEncryptor.Derivations - derivations;
            writes = SaveData.WriterRuns - writes;

            double ratio = saving.Percentile(0.5) / plain.Percentile(0.5);
            double worst = Math.Max(saving.Percentile(1), after.Percentile(1));
            bool pass = worst <= FrameBudgetMs && derivations == 0 && writes == Rounds;
            return new GoalRow("save on the frame thread (idle stage-11 frame that saves, against one that does not)",
                string.Create(c, $"{ratio:0.00}x (median {saving.Percentile(0.5):0.000} ms vs {plain.Percentile(0.5):0.000} ms, p99 {saving.Percentile(0.99):0.000} ms); worst frame a save touched {worst:0.00} ms; {derivations} key derivations and {writes} writes on the writer thread for {Rounds} saves"),
                "key derived once; file written off the frame thread; no frame over 22 ms because of a save", pass);
        }
        finally
        {
            SaveData.Flush();
            try { folder.Delete(recursive: true); } catch (IOException) { }
        }
    }

    private static void Round(Scene scene, DrawList drawList, FrameTimes? plain, (FrameTimes Saving, FrameTimes After)? measured)
    {
        for (int i = 0; i < PlainFrames; i++) plain?.Add(Timed(scene, drawList, save: false));
        double saveFrame = Timed(scene, drawList, save: true);
        measured?.Saving.Add(saveFrame);
        for (int i = 0; i < FramesAfter; i++)
        {
            double ms = Timed(scene, drawList, save: false);
            measured?.After.Add(ms);
        }
        SaveData.Flush();
    }

    private static double Timed(Scene scene, DrawList drawList, bool save)
    {
        long start = Stopwatch.GetTimestamp();
        if (save)
        {
            var progress = SaveData.Instance;
            progress.SetMiss(0, !progress.IsMissFound(0));
            progress.Save();
        }
        scene.Tick(FrameRate.Step);
        scene.Rendering.Collect(drawList);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
