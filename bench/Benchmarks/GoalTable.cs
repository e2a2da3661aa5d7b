using System.Globalization;
using System.Runtime.InteropServices;

namespace Velmorada.Benchmarks;

/// <summary>
/// The performance goals, each measured in this run against its own baseline and printed with the goal and PASS or
/// FAIL. The programs measured are release builds published for this machine into a temporary folder: the game as a
/// player gets it, and the bare Raylib-cs window of bench/BareWindow, built and started the same way. Window runs go
/// to the session's display or to an Xvfb server of the benchmark's own, with sound to ALSA's null output.
/// </summary>
public static class GoalTable
{
    private const int Starts = 5;
    private const int AutoplayRuns = 3;
    private const int SteadyFrames = 900;
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    public static int Run(TextWriter output)
    {
        var root = RepositoryRoot.Find();
        if (root == null)
        {
            output.WriteLine("goals: run from inside the repository");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("velmorada-goals-");
        try
        {
            string rid = RuntimeInformation.RuntimeIdentifier;
            var game = Path.Combine(work.FullName, "game");
            var bare = Path.Combine(work.FullName, "bare");
            output.WriteLine($"goals: publishing the game and the bare window for {rid} ...");
            if (!Publish(root, ["src/Velmorada.Desktop", $"-p:PublishProfile={rid}", $"-p:PublishDir={game}/"], output)) return 1;
            if (!Publish(root, ["bench/BareWindow", "-c", "Release", "-r", rid, "--self-contained", "-p:PublishReadyToRun=true", "-o", bare], output)) return 1;
            var gameExe = Path.Combine(game, Exe("Velmorada.Desktop"));
            var bareExe = Path.Combine(bare, Exe("BareWindow"));

            var alsa = Path.Combine(work.FullName, "asound.conf");
            File.WriteAllText(alsa, "pcm.!default { type null }\n");
            var rows = new List<GoalRow> { Autoplay(gameExe) };
            using (var display = VirtualDisplay.Open())
            {
                if (display == null) output.WriteLine("goals: no display and no Xvfb: the window rows are left out");
                else
                {
                    var env = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["ALSA_CONFIG_PATH"] = alsa };
                    rows.Add(FirstFrame(gameExe, bareExe, work.FullName, env));
                    rows.Add(SteadyAllocation(gameExe, work.FullName, env));
                    // The tour plays its sound into a sink paced like a sound card (see PacedSoundSink).
                    using var paced = PacedSoundSink.Open(work.FullName);
                    var tourEnv = paced == null ? env : new Dictionary<string, string>(env) { ["ALSA_CONFIG_PATH"] = paced.ConfigPath };
                    rows.AddRange(Tour(gameExe, bareExe, Path.Combine(game, "assets"), work.FullName, tourEnv, paced != null));
                }
            }
            rows.Add(EngineGrowth());
            rows.Add(SaveBenchmark.Goal());
            Print(rows, output);
            return rows.TrueForAll(r => r.Pass) ? 0 : 1;
        }
        finally
        {
            try { work.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The whole headless autoplay of the published build: game seconds per wall second of the process.</summary>
    private static GoalRow Autoplay(string gameExe)
    {
        var ratios = new List<double>();
        double gameSeconds = 0, wall = 0;
        for (int i = 0; i < AutoplayRuns; i++)
        {
            // The autoplay plays on temporary saves of its own.
            var run = ProgramRun.Start(gameExe, ["--headless", "--autoplay", "--bench"], NoEnvironment, Timeout);
            if (run.ExitCode != 0 || run.Number("host autoplay: ") is not double seconds)
                return new GoalRow("full headless autoplay", $"the run failed ({run.ExitCode}): {Last(run)}", ">= 1000x", false);
            gameSeconds = seconds;
            wall = run.WallSeconds;
            ratios.Add(seconds / run.WallSeconds);
        }
        double ratio = Stats.Median(ratios);
        return new GoalRow("full headless autoplay, game s per wall s",
            string.Create(C, $"{ratio:0}x ({gameSeconds:0} game s in {wall:0.00} s, process start to exit)"), ">= 1000x", ratio >= 1000);
    }

    /// <summary>
    /// Process start to the first drawn frame, the game against the bare window, starts alternating. The start is
    /// timed here, just before each program is started: the system's own start time of a process comes in 10 ms steps,
    /// which made every figure up to 10 ms longer and the ratio look closer to 1 than it is.
    /// </summary>
    private static GoalRow FirstFrame(string gameExe, string bareExe, string work, Dictionary<string, string> env)
    {
        var games = new List<double>();
        var bares = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            var g = ProgramRun.Start(gameExe, ["--bench", "--frames", "3", "--data-dir", Path.Combine(work, "data")], env, Timeout);
            var b = ProgramRun.Start(bareExe, ["--frames", "3"], env, Timeout);
            if (g.MillisecondsTo("host first frame at: ") is double gm) games.Add(gm);
            if (b.MillisecondsTo("bare first frame at: ") is double bm) bares.Add(bm);
        }
        if (games.Count == 0 || bares.Count == 0) return new GoalRow("first frame", "no figures", "<= 1.5x", false);
        double ratio = Stats.Median(games) / Stats.Median(bares);
        return new GoalRow("process start to first frame, against a bare window",
            string.Create(C, $"{ratio:0.00}x ({Stats.Median(games):0} ms vs {Stats.Median(bares):0} ms, medians of {Starts})"), "<= 1.5x", ratio <= 1.5);
    }

    /// <summary>Bytes the frame thread allocates per frame on the title screen, after a warm-up.</summary>
    private static GoalRow SteadyAllocation(string gameExe, string work, Dictionary<string, string> env)
    {
        var run = ProgramRun.Start(gameExe, ["--bench", "--frames", SteadyFrames.ToString(C), "--data-dir", Path.Combine(work, "data")], env, Timeout);
        if (run.Number("host allocations: ") is not double bytes) return new GoalRow("steady frame allocation", "no figure", "0 B", false);
        return new GoalRow("steady frame allocation in the window", string.Create(C, $"{bytes:0} B/frame (title screen, {SteadyFrames} frames)"), "0 B", bytes == 0);
    }

    /// <summary>
    /// Every stage entered twice in the window: resident memory after the second pass against the bare window holding
    /// the same textures, the growth from the first pass to the second, and the longest frame of the second pass.
    /// </summary>
    private static IEnumerable<GoalRow> Tour(string gameExe, string bareExe, string assets, string work, Dictionary<string, string> env, bool pacedSound)
    {
        var run = ProgramRun.Start(gameExe, ["--tour", "--bench", "--data-dir", Path.Combine(work, "data")], env, TimeSpan.FromMinutes(10));
        double? first = Pass(run, 1, "resident "), second = Pass(run, 2, "resident ");
        double? worst1 = Pass(run, 1, "worst frame "), worst2 = Pass(run, 2, "worst frame "), work2 = Pass(run, 2, "worst frame work ");
        var textures = run.After("host tour textures: ");
        if (run.ExitCode != 0 || first == null || second == null || worst1 == null || worst2 == null || textures == null)
        {
            yield return new GoalRow("stage tour", $"the tour failed ({run.ExitCode}): {Last(run)}", "", false);
            yield break;
        }
        var list = Path.Combine(work, "textures.txt");
        File.WriteAllText(list, textures);
        var bare = ProgramRun.Start(bareExe, ["--frames", "60", "--textures", list, "--assets", assets], env, Timeout);
        if (bare.Number("bare resident: ") is double bareMiB)
        {
            double ratio = second.Value / bareMiB;
            yield return new GoalRow("resident memory after all 20 stages twice, against a bare program holding the same textures",
                string.Create(C, $"{ratio:0.00}x ({second:0} MiB vs {bareMiB:0} MiB, {textures.Split(';').Length} textures)"), "<= 1.15x", ratio <= 1.15);
        }
        else yield return new GoalRow("resident memory", $"the bare program failed: {Last(bare)}", "<= 1.15x", false);
        double growth = second.Value / first.Value;
        yield return new GoalRow("resident memory growth, second pass against the first",
            string.Create(C, $"{growth:0.000}x ({first:0} MiB, then {second:0} MiB)"), "no growth (<= 1.02x)", growth <= 1.02);
        string sound = pacedSound ? "sound paced as by a sound card" : "sound to ALSA's unpaced null device: no named pipe could be made";
        yield return new GoalRow("stage entry, worst frame in the window",
            string.Create(C, $"{worst2:0.0} ms at stage {Pass(run, 2, "(stage "):0} in the second pass ({worst1:0.0} ms at stage {Pass(run, 1, "(stage "):0} in the first); the game's own work in a frame at most {work2:0.0} ms, the rest is the software GL driver; {sound}"),
            "<= 22 ms", worst2 <= 22);
    }

    /// <summary>The engine's cost per object at 32,000 objects against 2,000.</summary>
    internal static GoalRow EngineGrowth()
    {
        // Median frames, and the median of alternating rounds: neither a frame nor a spell that another process on the
        // machine slowed moves the figure.
        var (perSmall, perLarge, ratio) = EngineBenchmark.Growth();
        return new GoalRow("engine cost per object, 32k objects against 2k",
            string.Create(C, $"{ratio:0.00}x ({perSmall:0.000} -> {perLarge:0.000} µs per object, median of {EngineBenchmark.GrowthRounds} alternating rounds)"), "<= 1.5x", ratio <= 1.5);
    }

    private static double? Pass(ProgramRun run, int pass, string what)
    {
        var line = run.After($"host tour pass {pass}: ");
        if (line == null) return null;
        return new ProgramRun(0, [line], 0, "").Number(what);
    }

    private static void Print(List<GoalRow> rows, TextWriter output)
    {
        output.WriteLine();
        foreach (var row in rows)
            output.WriteLine($"{(row.Pass ? "PASS" : "FAIL")}  {row.What}: {row.Figure}; goal {row.Goal}");
        output.WriteLine($"{rows.Count(r => r.Pass)} of {rows.Count} goals met");
    }

    private static bool Publish(string root, string[] args, TextWriter output)
    {
        var run = ProgramRun.Start("dotnet", ["publish", .. args, "-v", "quiet", "-nologo"], NoEnvironment, Timeout, root);
        if (run.ExitCode == 0) return true;
        output.WriteLine($"goals: dotnet publish {string.Join(' ', args)} failed:\n{string.Join('\n', run.Lines)}{run.Errors}");
        return false;
    }

    private static string Exe(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;

    private static string Last(ProgramRun run) => (run.Errors.Trim() is { Length: > 0 } e ? e : run.Lines.LastOrDefault() ?? "").Split('\n')[^1];


    private static readonly Dictionary<string, string> NoEnvironment = new();
}
