using System.Collections;
using Engine;
using Engine.Platform;
using Velmorada.Platform;
using Velmorada.Sound;
using Velmorada.Play;
using Velmorada.Util;

namespace Velmorada.Share;

/// <summary>
/// The share button: a screenshot of the current screen, written to "image.png" in the app's data folder, shared
/// with the hashtag text and the maker's profile link through the share sheet.
/// </summary>
public class ShareController : Component
{
    /// <summary>The shared text: the hashtag and one space.</summary>
    public const string ShareText = "#Velmorada ";

    /// <summary>The screenshot's file name in the data folder.</summary>
    public const string FileName = "image.png";

    /// <summary>The scene object of the touch-effect pool, whose rings stay out of the shared picture.</summary>
    public const string TapEffectName = "TapEffectUI";

    /// <summary>Seconds to wait for the screenshot before giving up.</summary>
    public const float GiveUpSeconds = 5f;

    private IShareSheet? _shareSheet;
    private Routine? _sharing;

    /// <summary>The share sheet used; the platform's one unless set.</summary>
    public IShareSheet ShareSheet
    {
        get => _shareSheet ?? ShareSheets.Current;
        set => _shareSheet = value;
    }

    /// <summary>The screenshot's full path.</summary>
    public static string ImagePath => Path.Combine(Services.Platform.DataFolder, FileName);

    /// <summary>
    /// Ignored while input is blocked, and while a share is still waiting for its screenshot; otherwise plays
    /// "Enter" and starts the share.
    /// </summary>
    public void ShareButton()
    {
        var gm = PlayState.Current;
        if (gm != null && gm.notTap) return;
        if (_sharing is { IsRunning: true }) return;
        Sfx.Play("Enter");
        _sharing = StartRoutine(Share());
    }

    private IEnumerator Share()
    {
        string path = ImagePath;
        // The picture is the screen as the player saw it, not the ring of the tap that pressed share.
        Find(TapEffectName)?.GetComponent<PoolUI>()?.Recall();
        if (!DeleteOld(path) || !Capture(path)) yield break;

        // The screenshot is written after a frame has been drawn: look once a frame.
        float waited = 0f;
        while (!File.Exists(path))
        {
            if (waited >= GiveUpSeconds)
            {
                Log.Warning($"No screenshot appeared at {path} within {GiveUpSeconds} seconds; nothing was shared.");
                yield break;
            }
            yield return Wait.Frame;
            waited += Time.DeltaTime;
        }

        try
        {
            ShareSheet.Share(ShareText, LinkSettings.Current.SocialProfile, path);
        }
        catch (Exception ex)
        {
            Log.Warning($"The share sheet failed: {ex.Message}");
        }
    }

    // An older screenshot must never be shared in place of this one.
    private static bool DeleteOld(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The old screenshot at {path} could not be removed, so nothing was shared: {ex.Message}");
            return false;
        }
    }

    private static bool Capture(string path)
    {
        try
        {
            Services.Platform.CaptureScreenshot(path);
            return true;
        }
        catch (Exception ex)
        {
            Log.Warning($"The screenshot could not be requested: {ex.Message}");
            return false;
        }
    }
}
