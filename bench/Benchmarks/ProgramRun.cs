using System.Diagnostics;
using System.Globalization;

namespace Velmorada.Benchmarks;

/// <summary>
/// A finished run of a program: its exit code, its standard output lines, how long it took, and when it was started
/// (milliseconds since 1970, read just before the start).
/// </summary>
public sealed record ProgramRun(int ExitCode, IReadOnlyList<string> Lines, double WallSeconds, string Errors, double StartedAtMs = 0)
{
    /// <summary>Runs <paramref name="program"/> to its end (killing it after <paramref name="timeout"/>).</summary>
    public static ProgramRun Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, TimeSpan timeout,
        string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (workingDirectory != null) info.WorkingDirectory = workingDirectory;
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (key, value) in environment) info.Environment[key] = value;
        double startedAt = (DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        var reading = Task.Run(() => { while (process.StandardOutput.ReadLine() is { } line) lines.Add(line); });
        if (!process.WaitForExit(timeout))
        {
            process.Kill(true);
            return new ProgramRun(-1, lines, timeout.TotalSeconds, "timed out", startedAt);
        }
        reading.Wait();
        process.WaitForExit();
        return new ProgramRun(process.ExitCode, lines, Stopwatch.GetElapsedTime(start).TotalSeconds, errors.Result, startedAt);
    }

    /// <summary>The first number after <paramref name="prefix"/> on the first line that has it.</summary>
    public double? Number(string prefix)
    {
        foreach (var line in Lines)
        {
            int at = line.IndexOf(prefix, StringComparison.Ordinal);
            if (at < 0) continue;
            var rest = line.AsSpan(at + prefix.Length);
            int end = 0;
            while (end < rest.Length && (char.IsDigit(rest[end]) || rest[end] == '.')) end++;
            if (double.TryParse(rest[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        }
        return null;
    }

    /// <summary>
    /// Milliseconds from the start to the moment the program printed after <paramref name="prefix"/> (as milliseconds
    /// since 1970); null when it printed none.
    /// </summary>
    public double? MillisecondsTo(string prefix) => Number(prefix) is double at ? at - StartedAtMs : null;

    /// <summary>The rest of the first line that starts with <paramref name="prefix"/>.</summary>
    public string? After(string prefix)
    {
        foreach (var line in Lines)
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return line[prefix.Length..];
        return null;
    }
}
