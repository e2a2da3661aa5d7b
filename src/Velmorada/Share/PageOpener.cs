using Engine;
using Engine.Platform;
using Velmorada.Platform;
using Velmorada.Texts;

namespace Velmorada.Share;

/// <summary>
/// Hands a page to the system opener without waiting for it. A page this build does not have (unset, or not a web
/// address) says so in a toast; a page that does not open is logged and the game goes on.
/// </summary>
public static class PageOpener
{
    /// <summary>Opens <paramref name="url"/>; false (after a toast or a log line) when it did not open.</summary>
    public static bool Open(string? url)
    {
        if (!UrlPolicy.IsWebUrl(url))
        {
            if (!string.IsNullOrWhiteSpace(url)) Log.Warning($"The page {url} could not be opened: it is not an http or https address.");
            Toast.Post(GameText.Get("options.link_unavailable"));
            return false;
        }
        try
        {
            if (Services.Platform.OpenUrl(url!)) return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"The page {url} could not be opened: {ex.Message}");
            return false;
        }
        Log.Warning($"The page {url} could not be opened.");
        return false;
    }
}
