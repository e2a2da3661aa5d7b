namespace Engine.Tests.Animation;

/// <summary>Collects log lines while a test runs and puts the previous sink back afterwards.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly Action<Log.Level, string> _previous;

    public LogRecorder()
    {
        _previous = Log.Sink;
        Log.Sink = (level, text) => Lines.Add((level, text));
    }

    public List<(Log.Level Level, string Text)> Lines { get; } = new();

    public List<string> Warnings => Lines.Where(l => l.Level == Log.Level.Warning).Select(l => l.Text).ToList();

    public List<string> Errors => Lines.Where(l => l.Level == Log.Level.Error).Select(l => l.Text).ToList();

    public void Dispose() => Log.Sink = _previous;
}
