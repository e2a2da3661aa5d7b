/*
 * Builds the quit question as a dimmed panel with one card on the canvas, leaves it inactive and
 * hands it over through parts.QuitPanel. The yes button calls AppExit.Request, while the no button
 * hides the panel again and plays a sound.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Kit;
using Velmorada.Platform;

namespace Velmorada.Content.Screens;

/// <summary>The question the back key asks on the title: quit the game, yes or no.</summary>
public static class QuitScreen
{
    public static void Build(SceneParts parts, Canvas canvas)
    {
        var panel = UiKit.Dim("QuitUI", canvas);
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(800f, 560f), new Vector2(0f, 40f));
        card.GameObject.AddComponent<PanelPop>();
        UiKit.Caption("Ask", card, "quit.ask", 90f, Anchor.Top, new Vector2(700f, 120f), new Vector2(0f, -90f));
        void Hide()
        {
            // Hides the dim panel rather than the card, so the dimming goes with it and the same
            // object can be activated again.
            panel.GameObject.SetActive(false);
            // Without a sound manager instance the panel still closes, just silently.
            Velmorada.Sound.SoundManager.Instance?.PlaySe("Cancel");
        }
        UiKit.Wide("YesButton", card, Anchor.Bottom, new Vector2(330f, 140f), new Vector2(-185f, 70f), "quit.yes", "check_mark", Palette.Coral, AppExit.Request, Palette.White);
        UiKit.Wide("NoButton", card, Anchor.Bottom, new Vector2(330f, 140f), new Vector2(185f, 70f), "quit.no", "cross_mark", Palette.Mint, Hide);
        panel.GameObject.SetActive(false);
        parts.QuitPanel = panel.GameObject;
    }
}
