using Engine.Platform;

namespace Velmorada.Content;

/// <summary>The platform services as they are, except that the internet never looks reachable.</summary>
public sealed class OfflinePlatform(IPlatformServices inner) : IPlatformServices
{
    public IPlatformServices Inner { get; } = inner;
    public string DataFolder => Inner.DataFolder;
    public bool OpenUrl(string url) => Inner.OpenUrl(url);
    public void CaptureScreenshot(string path) => Inner.CaptureScreenshot(path);
    public string SystemLanguage => Inner.SystemLanguage;
    public bool IsInternetReachable => false;
    public bool SetClipboardText(string text) => Inner.SetClipboardText(text);
}
