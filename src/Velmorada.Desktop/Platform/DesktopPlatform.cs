using Engine;
using Engine.Platform;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// The platform services on a desktop: the per-user data folder, the system opener, the locale, the network state,
/// the clipboard and after-frame screenshots. The window parts (clipboard, pixels) are wired in by the host.
/// </summary>
public sealed class DesktopPlatform : IPlatformServices, IDisposable
{
    private readonly INetworkReachability _network = NetworkReachability.ForThisSystem();
    private readonly Queue<string> _screenshots = new();
    private readonly bool _offline;
    private readonly HostOs _os;
    private string? _language;

    public DesktopPlatform(string dataFolder, bool offline, HostOs os)
    {
        Directory.CreateDirectory(dataFolder);
        DataFolder = dataFolder;
        _offline = offline;
        _os = os;
    }

    public string DataFolder { get; }

    /// <summary>Puts text on the window system's clipboard; null when there is no window.</summary>
    public Func<string, bool>? Clipboard { get; set; }

    /// <summary>True when frames are drawn; a headless run has no pixels to capture.</summary>
    public bool HasPixels { get; set; }

    public string SystemLanguage => _language ??= LanguageDetector.Current();

    public bool IsInternetReachable => !_offline && _network.IsReachable;

    public bool OpenUrl(string url) => SystemOpener.OpenUrl(url, _os);

    public void CaptureScreenshot(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Warning("A screenshot was asked for without a file name.");
            return;
        }
        if (HasPixels)
        {
            _screenshots.Enqueue(path);
            return;
        }
        // Like the engine's headless platform: an empty file stands in, so that code waiting for it goes on.
        Log.WarningOnce("headless-capture", "No window: screenshots are written as empty files.");
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(path, []);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Could not write the screenshot {path}: {ex.Message}");
        }
    }

    /// <summary>The next screenshot the game asked for, for the host to write after the frame is drawn.</summary>
    public bool TryTakeScreenshotRequest(out string path) => _screenshots.TryDequeue(out path!);

    /// <summary>True if the game asked for a screenshot that has not been taken yet.</summary>
    public bool HasScreenshotRequest => _screenshots.Count > 0;

    public bool SetClipboardText(string text)
    {
        if (Clipboard == null) return false;
        try { return Clipboard(text ?? ""); }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Warning($"Could not set the clipboard: {ex.Message}");
            return false;
        }
    }

    public void Dispose() => _network.Dispose();
}
