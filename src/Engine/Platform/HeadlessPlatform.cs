namespace Engine.Platform;

/// <summary>A platform with no window: a data folder of its own, recorded URL and screenshot requests, settable language and reachability.</summary>
public sealed class HeadlessPlatform : IPlatformServices
{
    private readonly List<string> _openedUrls = new();
    private readonly List<string> _screenshots = new();

    /// <summary>
    /// A named folder is made at once. Without one the platform gets a temporary folder that is only made when
    /// something is written into it (saves make their folder), so a run that writes nothing leaves nothing behind.
    /// </summary>
    public HeadlessPlatform(string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "velmorada-" + Guid.NewGuid().ToString("N"));
        if (dataFolder != null) Directory.CreateDirectory(DataFolder);
    }

    public string DataFolder { get; }
    public string SystemLanguage { get; set; } = "en";
    public bool IsInternetReachable { get; set; } = true;
    public string? ClipboardText { get; private set; }
    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public IReadOnlyList<string> Screenshots => _screenshots;

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsWebUrl(url))
        {
            Log.Warning($"Refused to open a non-web address: {url}");
            return false;
        }
        _openedUrls.Add(url);
        return true;
    }

    /// <summary>Headless runs have no pixels; an empty file stands in so that waiting code sees it appear.</summary>
    public void CaptureScreenshot(string path)
    {
        _screenshots.Add(path);
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Array.Empty<byte>());
    }

    public bool SetClipboardText(string text)
    {
        ClipboardText = text;
        return true;
    }
}
