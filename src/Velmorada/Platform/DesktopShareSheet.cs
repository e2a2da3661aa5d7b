using Engine;
using Engine.Platform;
using Velmorada.Texts;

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
        Toast.Post(ToastText(copied, opened, imagePath));
    }

    /// <summary>The toast for the outcome, in the player's language; without a viewer it says where the picture is.</summary>
    internal static string ToastText(bool copied, bool opened, string imagePath)
    {
        if (!copied) return GameText.Format(opened ? "share.not_copied" : "share.not_copied_saved", imagePath);
        if (!opened) return GameText.Format("share.copied_saved", imagePath);
        return GameText.Get("share.copied_post");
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
