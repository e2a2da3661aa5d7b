using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Velmorada.Content;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;
using Velmorada.Content.Kit;

namespace Velmorada.Benchmarks;

/// <summary>
/// The game itself, headless: the time from process start until the title is up and listed for drawing; then
/// stage 1 in play (its idle animations, the tutorial finger, the bar) frame by frame with the draw list, and its
/// clear walkthrough played through the real pointer input; then every stage left to itself for ten seconds, with
/// the frames that allocate counted. Progress goes to a temporary folder.
/// </summary>
public static class GameBenchmark
{
    private const float Step = FrameRate.Step;
    private const int WarmupFrames = 450;
    private const int MeasuredFrames = 1800;

    public static int Run(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var folder = Directory.CreateTempSubdirectory("velmorada-bench-game-");
        try
        {
            Services.Platform = new HeadlessPlatform(folder.FullName);
            SaveData.Load(Path.Combine(folder.FullName, SaveData.FileName));

            // 1. Start-up: build the scene and step until the title panel is shown and drawn.
            var drawList = new DrawList();
            var scene = new Scene();
            GameScene.Build(scene, new GameSceneOptions());
            int startupFrames = 0;
            do
            {
                scene.Tick(Step);
                scene.Rendering.Collect(drawList);
                startupFrames++;
            } while (UIManager.Instance?.titleUI is not { ActiveSelf: true } && startupFrames < 450);
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            output.WriteLine(string.Create(c, $"game start-up: title drawn {sinceStart.TotalMilliseconds:0} ms after process start ({startupFrames} frame(s))"));

            // 2. Stage 1 in play, steady frames.
            var stage1 = StageCatalog.Default.ByNumber(1)!;
            var runner = new WalkthroughRunner(scene);
            if (!runner.StartStage(1, out var why))
            {
                output.WriteLine($"game: stage 1 did not start ({why})");
                return 1;
            }
            for (int i = 0; i < WarmupFrames; i++) Frame(scene, drawList);
            var times = new FrameTimes(MeasuredFrames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < MeasuredFrames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                Frame(scene, drawList);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            output.WriteLine(string.Create(c, $"game frame (stage 1 in play): mean {times.Mean():0.000} ms, p99 {times.Percentile(0.99):0.000} ms, allocated {allocated / MeasuredFrames} B/frame, {drawList.Count} draw commands"));

            // 3. Stage 1's clear walkthrough on a fresh scene, through the real pointer input.
            long walkStart = Stopwatch.GetTimestamp();
            var result = Autoplay.RunOne(() => { var s = new Scene(); GameScene.Build(s, new GameSceneOptions()); return s; }, stage1, stage1.Walkthroughs[0]);
            var walkTime = Stopwatch.GetElapsedTime(walkStart).TotalMilliseconds;
            output.WriteLine(string.Create(c, $"game walkthrough (stage 1 clear): {(result.Reached ? "reached" : "NOT reached: " + result.Reason)} in {result.Frames} frames, {walkTime:0} ms ({walkTime / Math.Max(1, result.Frames):0.000} ms/frame incl. building the scene)"));
            if (!result.Reached) return 1;

            // 4. Every stage left to itself for ten seconds after a short warm-up: idle loops, countdowns running
            //    out into their endings, result panels. The worst stage's allocation per frame is the figure.
            return EveryStage(output, folder.FullName);
        }
        finally
        {
            SaveData.Flush();
            try { folder.Delete(recursive: true); } catch (IOException) { }
        }
    }

    // Allocation is counted frame by frame: steady play should allocate nothing, while a one-off step allocates
    // once (an ending's message sequence, the save written when a miss or clear is recorded, the ad set-up).
    private static int EveryStage(TextWriter output, string folder)
    {
        var c = CultureInfo.InvariantCulture;
        const int warmup = 90, measured = 450;
        var drawList = new DrawList();
        var times = new FrameTimes(measured * StageCatalog.Default.Stages.Count);
        int allocatingFrames = 0;
        long largest = 0;
        foreach (var stage in StageCatalog.Default.Stages)
        {
            var save = SaveData.Load(Path.Combine(folder, SaveData.FileName));
            for (int i = 0; i < stage.Number - 1; i++) save.SetStageClear(i);
            var scene = new Scene();
            GameScene.Build(scene, new GameSceneOptions());
            scene.MakeActive();
            if (!new WalkthroughRunner(scene).StartStage(stage.Number, out var why))
            {
                output.WriteLine($"game: stage {stage.Number} did not start ({why})");
                return 1;
            }
            for (int i = 0; i < warmup; i++) Frame(scene, drawList);
            for (int i = 0; i < measured; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Frame(scene, drawList);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                if (bytes == 0) continue;
                allocatingFrames++;
                largest = Math.Max(largest, bytes);
            }
        }
        output.WriteLine(string.Create(c, $"game frame (each of the 20 stages left to itself for 10 s): mean {times.Mean():0.000} ms, p99 {times.Percentile(0.99):0.000} ms"));
        output.WriteLine(string.Create(c, $"game allocation in those frames: {allocatingFrames} of {times.Count} frames allocated (one-off steps: endings, the save, the ad set-up), at most {largest / 1024.0:0.0} KiB in one"));
        return 0;
    }

    private static void Frame(Scene scene, DrawList drawList)
    {
        scene.Tick(Step);
        scene.Rendering.Collect(drawList);
    }
}
