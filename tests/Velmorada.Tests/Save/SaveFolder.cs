using Engine;
using Engine.Platform;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

/// <summary>
/// A fresh data folder for one test: the platform points at it, the save starts as at process
/// start with the default settings, and log lines are captured.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private readonly Action<Log.Level, string> _previousSink;

    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "velmorada-save-" + Guid.NewGuid().ToString("N"));
        Services.Platform = new HeadlessPlatform(Path);
        StringEncryptor.Settings = new SaveCryptoSettings();
        SaveData.MissCount = 30;
        SaveData.Reset();
        _previousSink = Log.Sink;
        Log.Sink = (level, text) => Lines.Add((level, text));
    }

    public string Path { get; }
    public string SaveFile => System.IO.Path.Combine(Path, "SaveData");
    public List<(Log.Level Level, string Text)> Lines { get; } = new();

    /// <summary>Forgets the loaded save, as a new process would.</summary>
    public void Restart() => SaveData.Reset();

    public string[] FilesNamed(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose()
    {
        Log.Sink = _previousSink;
        SaveData.Reset();
        StringEncryptor.Settings = new SaveCryptoSettings();
        SaveData.MissCount = 30;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }
}
