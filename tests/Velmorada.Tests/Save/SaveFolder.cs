using Engine;
using Engine.Platform;
using Velmorada.Save;
using Velmorada.Texts;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Save;

/// <summary>
/// A fresh data folder for one test: the platform points at it, the save starts as at process
/// start with the default settings, and log lines are captured.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    private readonly LogCapture _log;

    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "velmorada-save-" + Guid.NewGuid().ToString("N"));
        Services.Platform = new HeadlessPlatform(Path);
        StringEncryptor.Settings = new SaveCryptoSettings();
        SaveData.MissCount = 30;
        SaveData.Reset();
        GameText.SetLanguage(GameText.English);
        _log = new LogCapture();
    }

    public string Path { get; }
    public string SaveFile => System.IO.Path.Combine(Path, "SaveData");
    public List<(Log.Level Level, string Text)> Lines => _log.Lines;

    /// <summary>Forgets the loaded save, as a new process would.</summary>
    public void Restart() => SaveData.Reset();

    public string[] FilesNamed(string pattern) => Directory.GetFiles(Path, pattern);

    public void Dispose()
    {
        _log.Dispose();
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
