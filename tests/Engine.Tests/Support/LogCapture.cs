/*
 * Swaps the static Log.Sink for one that only fills Lines, so the former sink receives nothing
 * until Dispose.
 */
namespace Engine.Tests.Support;

/// <summary>Collects log lines while alive and restores the previous sink afterwards.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<Log.Level, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, text) => Lines.Add((level, text));
    }

    public List<(Log.Level Level, string Text)> Lines { get; } = new();

    public List<string> Warnings => Texts(Log.Level.Warning);

    public List<string> Errors => Texts(Log.Level.Error);

    /// <summary>
    /// Overlapping captures must be disposed in reverse order of creation, as using does, or a
    /// finished capture would be installed again.
    /// </summary>
    public void Dispose() => Log.Sink = _previous;

    private List<string> Texts(Log.Level level) => Lines.Where(l => l.Level == level).Select(l => l.Text).ToList();
}
