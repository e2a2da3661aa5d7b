using System.Globalization;
using Velmorada.Game;
using Velmorada.Menus;
using Velmorada.Save;

namespace Velmorada.Content.Walkthroughs;

/// <summary>
/// The checks that need the whole game played on one save: the first clear of the last stage runs the ending
/// to the after-ending title, and once every ending is found the album's count reads its total with the
/// completion mark shown.
/// </summary>
public static class WholeGameChecks
{
    /// <summary>
    /// From the clear result of the last stage, played for the first time: the next control starts the ending,
    /// which must end on the title with the after-ending picture and no stage loaded.
    /// </summary>
    public static bool EndingRuns(WalkthroughRunner runner, out string why)
    {
        if (SaveData.Instance.clear) { why = "the save had seen the ending already"; return false; }
        if (!runner.Perform(Walk.Press("NextButton"), out why)) return false;
        if (!runner.Await(() => SaveData.Instance.clear, "the ending to begin", out why)) return false;
        var opening = GM.Instance?.oPAnime;
        if (runner.Await(() =>
                UIManager.Instance?.titleUI is { ActiveInHierarchy: true }
                && opening?.clearObj is { ActiveInHierarchy: true }
                && GM.Instance is { stageNum: 0, stageSet.Current: null },
                "the after-ending title", out why))
            return true;
        why += $" (title {UIManager.Instance?.titleUI?.ActiveInHierarchy}, after-ending picture {opening?.clearObj?.ActiveInHierarchy}, " +
               $"stage {GM.Instance?.stageNum}, loaded {GM.Instance?.stageSet?.Current?.Name})";
        return false;
    }

    /// <summary>
    /// Opens the album from the title and reads its count: every entry of <paramref name="total"/> must be
    /// found and the completion mark shown.
    /// </summary>
    public static bool AlbumComplete(WalkthroughRunner runner, int total, out string shown, out string why)
    {
        shown = "";
        if (!runner.ShowTitle(out why)) return false;
        if (!runner.Perform(Walk.Press("AlbumButton"), out why)) return false;
        var album = runner.Scene.FindObjectOfType<AlbumUI>();
        if (album == null) { why = "the scene has no album"; return false; }
        string expected = total.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        bool ok = runner.Await(() => album.Achievement?.Value == expected && album.comp is { ActiveInHierarchy: true },
            $"the album count {expected} with its completion mark", out why);
        shown = album.Achievement?.Value ?? "";
        if (!ok) why = $"{why}; it reads '{shown}'";
        return ok;
    }
}
