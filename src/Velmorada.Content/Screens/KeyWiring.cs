using Engine;
using Engine.UI;
using Velmorada.Game;

namespace Velmorada.Content.Screens;

/// <summary>
/// What the back key closes, from the topmost panel down (under an interstitial advertisement, which it closes
/// first, and a rewarded video, which keeps it): the quit question, the review prompt, the ending's skip (once it
/// shows), the privacy notice, the options, the album's large view, the album, the hint offer; then back from a
/// result to the stage select (once its controls show), from the stage select to the title; the opening's skip; on
/// the title the quit question; in play the options.
/// </summary>
public static class KeyWiring
{
    public static BackKey Wire(SceneParts p)
    {
        var back = p.UIManager.GameObject.AddComponent<BackKey>();
        back.steps =
        [
            Step(p.QuitPanel, "Card/NoButton"),
            Step(p.ReviewPanel, "Card/LaterButton"),
            Step(p.CompObj.Transform.Find("SkipButton")!.GameObject, ""),
            Step(p.PrivacyPanel, "Card/CloseButton"),
            Step(p.OptionPanel, "Card/CloseButton"),
            Step(p.AlbumPanel.Transform.Find("ShowAlbumUI")!.GameObject, "Card/CloseButton"),
            Step(p.AlbumPanel, "CloseButton"),
            Step(p.AdPanel, "Card/CloseButton"),
            Step(p.ClearPanel, "Card/SelectButton"),
            Step(p.MissPanel, "Card/SelectButton"),
            Step(p.SelectPanel, "TitleButton"),
            Step(p.TitleParts.SkipButton, ""),
            new BackStep { panel = p.TitlePanel, button = ButtonAt(p.TitlePanel, "StartButton"), action = () => ShowQuit(p) },
            Step(p.Header, "OptionButton"),
        ];
        p.BackKey = back;
        return back;
    }

    private static void ShowQuit(SceneParts p)
    {
        p.QuitPanel.SetActive(true);
        Velmorada.Sound.SoundManager.Instance?.PlaySe("Enter");
    }

    private static BackStep Step(GameObject panel, string buttonPath) => new() { panel = panel, button = ButtonAt(panel, buttonPath) };

    private static Button ButtonAt(GameObject panel, string path)
    {
        var t = path.Length == 0 ? panel.Transform : panel.Transform.Find(path);
        return t?.GameObject.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{path}' in {panel.Name}.");
    }
}
