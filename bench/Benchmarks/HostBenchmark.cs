/*
 * Builds the game's desktop program in Release, starts it several times as a separate process and
 * reports medians of the figures it prints. Run first checks that a repository root and a display,
 * real or through xvfb-run, can be had, then has Build compile and RunOnce start the result once
 * per round. The only link between the two processes is text: TryNumber picks figures out of
 * standard output by exact line prefixes, so a change of wording in the program must be matched
 * here. A skipped benchmark returns 0 like a finished one; a failed build, a failed run or missing
 * figures return 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace Velmorada.Benchmarks;

/// <summary>
/// The desktop program for real: it runs the Release build in a virtual X display (xvfb-run) at 1080×1920 with
/// --bench, a few times, and reports the time from process start to the first drawn frame and the frame times of
/// the game's title screen (drawing uncapped, software GL). Sound goes to ALSA's null output.
/// </summary>
public static class HostBenchmark
{
    /// <summary>
    /// An odd number of runs makes each median a measured value: of 410, 395 and 900 ms it is 410,
    /// so one slow start does not move the result.
    /// </summary>
    private const int Runs = 3;
    private const int Frames = 600;
    private const int Width = 1080;
    private const int Height = 1920;

    public static int Run(TextWriter output)
    {
        var root = RepositoryRoot.Find();
        if (root == null)
        {
            output.WriteLine("host: skipped (run from inside the repository)");
            return 0;
        }
        // A display that is already set is used as it is; xvfb-run is needed, and looked for, only
        // without one.
        bool haveDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!haveDisplay && !OnPath("xvfb-run"))
        {
            output.WriteLine("host: skipped (no display and no xvfb-run; install the xvfb package)");
            return 0;
        }
        // The path repeats the project's output layout, target framework folder included, so it
        // has to change together with the project's target framework.
        var dll = Path.Combine(root, "src", "Velmorada.Desktop", "bin", "Release", "net10.0", "Velmorada.Desktop.dll");
        if (!Build(root, output)) return 1;

        // One folder serves all the runs: each gets the same sound configuration and the same data
        // directory, so later runs start with whatever the first one left there.
        var work = Directory.CreateTempSubdirectory("velmorada-bench-");
        try
        {
            var alsa = Path.Combine(work.FullName, "asound.conf");
            File.WriteAllText(alsa, "pcm.!default { type null }\n");
            var firsts = new List<double>();
            var means = new List<double>();
            var p99s = new List<double>();
            var allocations = new List<double>();
            var workMeans = new List<double>();
            var workP99s = new List<double>();
            for (int run = 0; run < Runs; run++)
            {
                var lines = RunOnce(dll, work.FullName, alsa, haveDisplay, output);
                if (lines == null) return 1;
                foreach (var line in lines)
                {
                    if (TryNumber(line, "host first frame: ", out double first)) firsts.Add(first);
                    else if (line.StartsWith("host frame: mean ", StringComparison.Ordinal))
                    {
                        if (TryNumber(line, "host frame: mean ", out double mean)) means.Add(mean);
                        // The second figure sits mid-line, while TryNumber matches only at the
                        // start, so the line is cut first: "host frame: mean 4.20 ms, p99 6.10 ms"
                        // becomes "p99 6.10 ms", which gives 6.10.
                        int p = line.IndexOf("p99 ", StringComparison.Ordinal);
                        if (p >= 0 && TryNumber(line[p..], "p99 ", out double p99)) p99s.Add(p99);
                    }
                    else if (line.StartsWith("host frame work: mean ", StringComparison.Ordinal))
                    {
                        if (TryNumber(line, "host frame work: mean ", out double mean)) workMeans.Add(mean);
                        int p = line.IndexOf("p99 ", StringComparison.Ordinal);
                        if (p >= 0 && TryNumber(line[p..], "p99 ", out double p99)) workP99s.Add(p99);
                    }
                    else if (TryNumber(line, "host allocations: ", out double bytes)) allocations.Add(bytes);
                    else if (line.StartsWith("host start-up: ", StringComparison.Ordinal) && run == Runs - 1) output.WriteLine(line + " (last start)");
                }
            }
            // First-frame and mean frame times are required; the work and allocation lines are
            // optional and are left out of the report when absent.
            if (firsts.Count == 0 || means.Count == 0)
            {
                output.WriteLine("host: the program reported no figures");
                return 1;
            }
            output.WriteLine($"host first frame: {Stats.Median(firsts):0} ms (median of {firsts.Count} starts; {string.Join(", ", firsts.Select(f => f.ToString("0", CultureInfo.InvariantCulture)))})");
            output.WriteLine($"host frame: mean {Stats.Median(means):0.00} ms, p99 {Stats.Median(p99s):0.00} ms at {Width}x{Height} ({Frames} frames a run, software GL under Xvfb)");
            if (workMeans.Count > 0) output.WriteLine($"host frame work: mean {Stats.Median(workMeans):0.00} ms, p99 {Stats.Median(workP99s):0.00} ms (game step and draw calls, before the GL driver renders)");
            if (allocations.Count > 0) output.WriteLine($"host allocations: {Stats.Median(allocations):0} B/frame");
            return 0;
        }
        finally
        {
            work.Delete(true);
        }
    }

    /// <summary>
    /// Returns the program's standard output lines, or null once the reason for a failure has been
    /// written, so the caller only has to stop.
    /// </summary>
    private static List<string>? RunOnce(string dll, string work, string alsa, bool haveDisplay, TextWriter output)
    {
        var info = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (!haveDisplay)
        {
            info.FileName = "xvfb-run";
            // Order matters: -a picks a free server number, -s takes the whole screen setting as
            // one argument, and "dotnet" comes last as the command to run, so the arguments added
            // below go to it. The screen is larger than the 1080x1920 window, which therefore
            // fits.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1200x2000x24", "dotnet" }) info.ArgumentList.Add(a);
        }
        else info.FileName = "dotnet";
        foreach (var a in new[] { dll, "--bench", "--width", Width.ToString(CultureInfo.InvariantCulture), "--height", Height.ToString(CultureInfo.InvariantCulture),
                     "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(work, "data") })
            info.ArgumentList.Add(a);
        info.Environment["ALSA_CONFIG_PATH"] = alsa;

        using var process = Process.Start(info)!;
        // Reading of standard error starts before the loop over standard output; otherwise a
        // program that filled the error pipe would block while this side waited for its next line.
        var stderr = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        if (!process.WaitForExit(120_000))
        {
            // Kills the whole process tree, since under xvfb-run the program is a child of the
            // process started here.
            process.Kill(true);
            output.WriteLine("host: the program did not finish");
            return null;
        }
        if (process.ExitCode != 0)
        {
            output.WriteLine($"host: the program exited with {process.ExitCode}: {stderr.Result.Trim()}");
            return null;
        }
        return lines;
    }

    private static bool Build(string root, TextWriter output)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = root };
        // The project path is relative, which is why the working directory is set to the
        // repository root.
        foreach (var a in new[] { "build", "src/Velmorada.Desktop", "-c", "Release", "-v", "quiet", "-nologo" }) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Both pipes are drained while waiting, so a long build log cannot fill one and stall the
        // build.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        output.WriteLine($"host: the Release build failed:\n{stdout.Result}{stderr.Result}");
        return false;
    }

    private static bool OnPath(string program)
    {
        // An unset PATH yields a single empty entry. Empty entries are skipped because combining
        // one with the name would look in the current directory.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        return false;
    }

    private static bool TryNumber(string line, string prefix, out double value)
    {
        // Digits and dots after the prefix are taken up to the first other character: "host first
        // frame: 412 ms" gives 412. With no digit there, as before a minus sign, parsing fails and
        // the result is false with value 0.
        value = 0;
        if (!line.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var rest = line[prefix.Length..];
        int end = 0;
        while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.')) end++;
        return double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

}
