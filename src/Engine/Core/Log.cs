namespace Engine;

/// <summary>Log lines of the engine and the game. The host points <see cref="Sink"/> at its console; tests can capture it.</summary>
public static class Log
{
    public enum Level { Info, Warning, Error }

    private static readonly HashSet<string> _onceKeys = new();

    /// <summary>Where lines go. Defaults to standard error.</summary>
    public static Action<Level, string> Sink { get; set; } = (level, text) => Console.Error.WriteLine($"[{level}] {text}");

    public static void Info(string text) => Sink(Level.Info, text);
    public static void Warning(string text) => Sink(Level.Warning, text);
    public static void Error(string text) => Sink(Level.Error, text);

    /// <summary>Logs a warning only the first time <paramref name="key"/> is seen in this process.</summary>
    public static void WarningOnce(string key, string text)
    {
        lock (_onceKeys)
            if (!_onceKeys.Add(key)) return;
        Warning(text);
    }
}
