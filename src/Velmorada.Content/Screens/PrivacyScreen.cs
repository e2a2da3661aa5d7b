/*
 * Builds the privacy notice, switched off, and opens it on request. Build stores the panel in
 * parts.PrivacyPanel, which Show and KeyWiring.Wire both read, so it has to run before either. The
 * option panel's privacy button calls Show only when pressed, so the two screens can be built in
 * either order.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Kit;
using Velmorada.Share;

namespace Velmorada.Content.Screens;

/// <summary>The privacy notice the option panel's privacy control opens: what the game keeps (nothing leaves the machine) and that its ads are simulated.</summary>
public static class PrivacyScreen
{
    public static void Build(SceneParts parts, Canvas canvas)
    {
        var panel = UiKit.Dim("PrivacyUI", canvas, 0.6f);
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(900f, 1360f), new Vector2(0f, 40f));
        card.GameObject.AddComponent<PanelPop>();
        var head = UiKit.Plate("Head", card, Anchor.Top, new Vector2(600f, 130f), new Vector2(0f, -50f), Palette.Sky);
        UiKit.Caption("Title", head, "privacy.title", 72f, Anchor.Center, new Vector2(580f, 110f), new Vector2(0f, 4f), Palette.White, Palette.Ink);
        UiKit.Caption("Body", card, "privacy.body", 48f, Anchor.Top, new Vector2(800f, 860f), new Vector2(0f, -210f), Palette.Ink,
            alignment: TextAlignment.TopLeft);
        // Made without a GameStorePage, since the only link used here is the privacy policy one.
        var links = panel.GameObject.AddComponent(new ShareOpen());
        UiKit.Wide("OnlineButton", card, Anchor.Bottom, new Vector2(640f, 128f), new Vector2(0f, 200f), "privacy.online", "globe_with_meridians", Palette.Cream,
            links.HpPrivacyPolicyOpen);
        // Closing just switches the panel off and goes through neither manager, so the option
        // panel's state is left as it was. KeyWiring.Wire expects this button at Card/CloseButton.
        UiKit.Wide("CloseButton", card, Anchor.Bottom, new Vector2(640f, 130f), new Vector2(0f, 55f), "common.close", "cross_mark", Palette.Mint, () =>
        {
            panel.GameObject.SetActive(false);
            Velmorada.Sound.SoundManager.Instance?.PlaySe("Enter");
        });
        panel.GameObject.SetActive(false);
        parts.PrivacyPanel = panel.GameObject;
    }

    /// <summary>Opens the notice.</summary>
    public static void Show(SceneParts parts)
    {
        parts.PrivacyPanel.SetActive(true);
        // Without a SoundManager instance the notice still opens, only silently.
        Velmorada.Sound.SoundManager.Instance?.PlaySe("Enter");
    }
}
