/*
 * Splits start-up into back-to-back steps, charging each mark with the time since the previous
 * one, or since construction for the first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Velmorada.Desktop;

/// <summary>How long each start-up step took, for the --bench report.</summary>
internal sealed class StartupTimeline
{
    /// <summary>
    /// At holds a duration in Stopwatch ticks, not a point in time.
    /// </summary>
    private readonly List<(string Step, long At)> _marks = new();
    private long _last = Stopwatch.GetTimestamp();

    /// <summary>Ends the step called <paramref name="step"/>.</summary>
    public void Mark(string step)
    {
        long now = Stopwatch.GetTimestamp();
        _marks.Add((step, now - _last));
        // Reusing the same reading leaves no gap between steps.
        _last = now;
    }

    public override string ToString()
    {
        var text = new StringBuilder("host start-up:");
        // At 10,000,000 ticks a second, 1,234,000 ticks print as "123 ms".
        for (int i = 0; i < _marks.Count; i++)
            text.Append(i == 0 ? " " : ", ").Append(_marks[i].Step).Append(' ')
                .Append((_marks[i].At * 1000.0 / Stopwatch.Frequency).ToString("0", CultureInfo.InvariantCulture)).Append(" ms");
        return text.ToString();
    }
}
