using Engine.Platform;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// The headless platform with a screenshot that the test writes when it likes (or never), and a record of each
/// capture request with whether a file was at the path at that moment.
/// </summary>
public sealed class ScreenshotPlatform : IPlatformServices
{
    private readonly HeadlessPlatform _inner;

    public ScreenshotPlatform(string dataFolder) => _inner = new HeadlessPlatform(dataFolder);

    public List<(string Path, bool FileWasThere)> Captures { get; } = new();

    /// <summary>Writes the requested screenshot now, with <paramref name="content"/>.</summary>
    public void WriteCapture(string content = "new picture") => File.WriteAllText(Captures[^1].Path, content);

    public string DataFolder => _inner.DataFolder;
    public string SystemLanguage => _inner.SystemLanguage;
    public bool IsInternetReachable => _inner.IsInternetReachable;
    public IReadOnlyList<string> OpenedUrls => _inner.OpenedUrls;
    public string? ClipboardText => _inner.ClipboardText;

    public bool OpenUrl(string url) => _inner.OpenUrl(url);

    public void CaptureScreenshot(string path) => Captures.Add((path, File.Exists(path)));

    public bool SetClipboardText(string text) => _inner.SetClipboardText(text);
}
