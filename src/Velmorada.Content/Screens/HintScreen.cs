/*
 * Builds two separate pieces, both switched off at first: the panel that offers a video for a
 * hint, and a small no-connection notice. The buttons call into parts.GM and parts.UIManager, so
 * both must be set before Build. The finished objects are left in SceneParts, and KeyWiring.Wire
 * needs parts.AdPanel from there.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Content.Components;
using Velmorada.Texts;

namespace Velmorada.Content.Screens;

/// <summary>The hint offer (watch a video for the stage's hint) and the no-connection notice.</summary>
public static class HintScreen
{
    /// <summary>The offer's question, in both languages through the advertisement caption.</summary>
    public const string QuestionKey = "hint.question";

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var gm = parts.GM;
        var ui = parts.UIManager;
        var panel = UiKit.Dim("AdUI", canvas);
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(860f, 820f), new Vector2(0f, 60f));
        card.GameObject.AddComponent<PanelPop>();
        UiKit.Picture("Bulb", card, "light_bulb", Anchor.Top, new Vector2(220f, 220f), new Vector2(0f, -50f));
        var question = UiKit.Caption("Question", card, "", 52f, Anchor.Center, new Vector2(780f, 170f), new Vector2(0f, 40f));
        // The caption is made with an empty text; both wordings are looked up once, here, and
        // handed to ADUIText together with the caption.
        question.GameObject.AddComponent(new ADUIText
        {
            text = question,
            jpText = GameText.In(GameText.Japanese, QuestionKey),
            engText = GameText.In(GameText.English, QuestionKey),
        });
        parts.WatchButton = UiKit.Wide("WatchButton", card, Anchor.Bottom, new Vector2(640f, 150f), new Vector2(0f, 200f), "hint.watch", "movie_camera",
            Palette.Mint, gm.HintAdShow).GameObject;
        // Closing takes two calls, one to the game manager and one to the UI manager that hides
        // the panel. KeyWiring.Wire looks this button up as Card/CloseButton, so renaming it or
        // the card makes Wire throw.
        UiKit.Wide("CloseButton", card, Anchor.Bottom, new Vector2(640f, 128f), new Vector2(0f, 50f), "hint.not_now", "cross_mark", Palette.Paper, () =>
        {
            gm.HintClose();
            ui.AdUIHide();
        });
        panel.GameObject.SetActive(false);
        parts.AdPanel = panel.GameObject;

        var toast = UIBuild.Rect("NotNetUI", canvas, Anchor.Center, new Vector2(760f, 150f), new Vector2(0f, -420f));
        UiKit.Tag("Notice", toast, "hint.no_internet", Anchor.Center, new Vector2(760f, 140f), Vector2.Zero, Palette.Coral, Palette.White);
        toast.GameObject.SetActive(false);
        parts.NotNetUI = toast.GameObject;
    }
}
