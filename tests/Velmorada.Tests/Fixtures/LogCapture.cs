/*
 * Replaces the static Log.Sink with one that adds to a list, and puts the earlier sink back on
 * Dispose, so nested captures must be disposed in reverse order.
 */
using Engine;

namespace Velmorada.Tests.Fixtures;

/// <summary>Captures log lines for the life of a test.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<Log.Level, string> _previous;

    public LogCapture()
    {
        _previous = Log.Sink;
        Log.Sink = (level, text) => Lines.Add((level, text));
    }

    public List<(Log.Level Level, string Text)> Lines { get; } = new();

    public int Count(Log.Level level, string text) => Lines.Count(l => l.Level == level && l.Text == text);

    public void Dispose() => Log.Sink = _previous;
}
