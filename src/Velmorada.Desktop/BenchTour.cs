using System.Diagnostics;
using System.Globalization;
using Engine;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;

namespace Velmorada.Desktop;

/// <summary>
/// --tour --bench: enters every stage in turn in the window, from the title through its start caption, and lets it
/// play for two seconds; twice over, each stage on a fresh scene with the stages before it cleared. It prints the
/// resident memory after each pass, the longest frame of each pass and the textures held at the end, so that the
/// benchmark can hold the same set in a bare program. Progress goes to a temporary folder.
/// </summary>
internal sealed class BenchTour(Func<Scene> newScene, Action drawFrame, Func<double> drawWorkMs, Func<IEnumerable<string>> loadedTextures)
{
    private const int Passes = 2;
    private const int SettleFrames = 90;

    private long _lastFrame;
    private double _worstMs;
    private double _worstStepMs;
    private double _worstOwnMs;
    private int _worstCollections;
    private int _worstStage;
    private int _collections;
    private int _stage;

    public int Run(int first, int last, TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        var folder = Directory.CreateTempSubdirectory("velmorada-tour-");
        try
        {
            for (int pass = 1; pass <= Passes; pass++)
            {
                _worstMs = _worstOwnMs = 0;
                for (_stage = first; _stage <= last; _stage++)
                {
                    var save = SaveData.Load(Path.Combine(folder.FullName, SaveData.FileName));
                    for (int i = 0; i < _stage - 1; i++) save.SetStageClear(i);
                    save.Save();
                    var scene = newScene();
                    var runner = new WalkthroughRunner(scene) { AfterFrame = Frame };
                    _lastFrame = Stopwatch.GetTimestamp();
                    if (!runner.StartStage(_stage, out string why))
                    {
                        output.WriteLine($"host tour: stage {_stage} did not start ({why})");
                        return 1;
                    }
                    runner.Frame(SettleFrames);
                }
                // The fresh scenes of the tour are garbage a player's one scene never leaves: collect it first.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                output.WriteLine(string.Create(c, $"host tour pass {pass}: resident {ResidentMiB():0.0} MiB (managed {GC.GetTotalMemory(false) / 1048576.0:0.0} MiB, collector committed {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0.0} MiB), {loadedTextures().Count()} textures, worst frame {_worstMs:0.0} ms (stage {_worstStage}; game step {_worstStepMs:0.0} ms, {_worstCollections} collection(s)), worst frame work {_worstOwnMs:0.0} ms (game step and draw calls, before the GL driver renders)"));
            }
            output.WriteLine("host tour textures: " + string.Join(';', loadedTextures()));
            return 0;
        }
        finally
        {
            SaveData.Flush();
            try { folder.Delete(recursive: true); } catch (IOException) { }
        }
    }

    // Called after each game step: the time since the last frame ended is the step, the rest is drawing.
    private void Frame()
    {
        double step = Stopwatch.GetElapsedTime(_lastFrame).TotalMilliseconds;
        drawFrame();
        long now = Stopwatch.GetTimestamp();
        double ms = Stopwatch.GetElapsedTime(_lastFrame, now).TotalMilliseconds;
        _lastFrame = now;
        int collections = GC.CollectionCount(0);
        if (ms > _worstMs) { _worstMs = ms; _worstStage = _stage; _worstStepMs = step; _worstCollections = collections - _collections; }
        _worstOwnMs = Math.Max(_worstOwnMs, step + drawWorkMs());
        _collections = collections;
    }

    /// <summary>The process's resident set, as the system counts it.</summary>
    public static double ResidentMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024.0);
    }
}
