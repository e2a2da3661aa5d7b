using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velmorada.Desktop;

/// <summary>How long each start-up step took, for the --bench report.</summary>
internal sealed class StartupTimeline(string name)
{
    private readonly List<(string Step, long At)> _marks = new();
    private readonly long _created = Stopwatch.GetTimestamp();
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Ends the step called <paramref name="step"/>.</summary>
    public void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        _marks.Add((step, now - _last));
        _last = now;
    }

    /// <summary>The time from the process's start to this timeline's, read now (only for the report: it asks the system).</summary>
    public double StartedAfterProcessMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(_created).TotalMilliseconds;
    }

    public override string ToString() => Describe(null);

    /// <summary>The steps in one line, after <paramref name="before"/> (a step of its own that came first) when given.</summary>
    public string Describe((string Step, double Ms)? before)
    {
        var text = new StringBuilder(name).Append(':');
        if (before is var (step, ms)) text.Append(' ').Append(step).Append(' ').Append(ms.ToString("0", CultureInfo.InvariantCulture)).Append(" ms,");
        for (int i = 0; i < _marks.Count; i++)
            text.Append(i == 0 ? " " : ", ").Append(_marks[i].Step).Append(' ')
                .Append((_marks[i].At * 1000.0 / Stopwatch.Frequency).ToString("0", CultureInfo.InvariantCulture)).Append(" ms");
        return text.ToString();
    }
}
