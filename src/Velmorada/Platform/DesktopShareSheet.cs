using Engine;
using Engine.Platform;

namespace Velmorada.Platform;

/// <summary>
/// A desktop stand-in for a phone's share sheet: it copies the message (text and link) to the clipboard, opens the
/// picture in the system's viewer so that the player can share both by hand, and says so in a short toast.
/// </summary>
public sealed class DesktopShareSheet : IShareSheet
{
    private readonly IFileViewer? _viewer;

    /// <summary>A share sheet that opens pictures with <paramref name="viewer"/> (none: the picture is only named in the log).</summary>
    public DesktopShareSheet(IFileViewer? viewer) => _viewer = viewer;

    public void Share(string text, string link, string imagePath)
    {
        var platform = Services.Platform;
        bool copied = platform.SetClipboardText(ShareMessage.Build(text, link));
        bool opened = OpenPicture(imagePath);
        Toast.Post(ToastText(copied, opened, platform.SystemLanguage));
    }

    /// <summary>The toast for the outcome, in Japanese on a Japanese system and in English elsewhere.</summary>
    internal static string ToastText(bool copied, bool opened, string? language)
    {
        bool ja = Languages.IsJapanese(language);
        if (!copied) return ja ? "テキストをコピーできませんでした" : "The text could not be copied";
        if (!opened) return ja ? "テキストとリンクをコピーしました" : "Text and link copied";
        return ja ? "テキストとリンクをコピーしました。画像と一緒に投稿してください" : "Text and link copied: post them with the picture";
    }

    private bool OpenPicture(string path)
    {
        try
        {
            if (_viewer != null && _viewer.Open(path)) return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"The screenshot viewer failed: {ex.Message}");
            return false;
        }
        Log.Warning($"The screenshot could not be opened in a viewer; it is at {path}");
        return false;
    }
}
