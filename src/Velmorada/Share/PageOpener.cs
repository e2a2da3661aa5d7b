using Engine;
using Engine.Platform;

namespace Velmorada.Share;

/// <summary>Hands a page to the system opener without waiting for it. A page that does not open is logged and the game goes on.</summary>
public static class PageOpener
{
    /// <summary>Opens <paramref name="url"/>; false (after a log line) when it did not open.</summary>
    public static bool Open(string? url)
    {
        try
        {
            if (url != null && Services.Platform.OpenUrl(url)) return true;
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
