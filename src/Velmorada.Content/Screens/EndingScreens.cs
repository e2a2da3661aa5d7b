using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Components;
using Velmorada.Game;
using Velmorada.Share;

namespace Velmorada.Content.Screens;

/// <summary>The review prompt, the ending picture after the last stage, and the start-up logo.</summary>
public static class EndingScreens
{
    /// <summary>Seconds the logo shows before it hides itself.</summary>
    public const float LogoSeconds = 4.2f;

    public static void BuildReview(SceneParts parts, Canvas canvas)
    {
        var panel = UiKit.Dim("ReviewUI", canvas);
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(860f, 760f), new Vector2(0f, 40f));
        card.GameObject.AddComponent<PanelPop>();
        for (int i = 0; i < 5; i++)
            UiKit.Picture("Star", card, "star", Anchor.Top, new Vector2(110f, 110f), new Vector2(-260f + i * 130f, -60f));
        UiKit.Caption("Ask", card, "review.ask", 54f, Anchor.Center, new Vector2(780f, 170f), new Vector2(0f, 40f));
        var review = panel.GameObject.AddComponent<Review>();
        UiKit.Wide("RateButton", card, Anchor.Bottom, new Vector2(600f, 140f), new Vector2(0f, 190f), "review.rate_it", "thumbs_up", Palette.Mint, review.StoreShow);
        UiKit.Wide("LaterButton", card, Anchor.Bottom, new Vector2(600f, 128f), new Vector2(0f, 45f), "review.later", "cross_mark", Palette.Paper, review.UIHide);
        panel.GameObject.SetActive(false);
        parts.ReviewPanel = panel.GameObject;
        parts.Review = review;
    }

    public static void BuildEnding(SceneParts parts, Canvas canvas)
    {
        var panel = UIBuild.Panel("CompObj", canvas, Palette.Sun);
        UiKit.Picture("Burst", panel, "star_white", Anchor.Center, new Vector2(1600f, 1600f), new Vector2(0f, 200f)).Color = Palette.Orange.WithAlpha(0.4f);
        UiKit.Picture("Trophy", panel, "trophy", Anchor.Center, new Vector2(460f, 460f), new Vector2(0f, 320f));
        UiKit.Picture("Confetti", panel, "confetti", Anchor.Center, new Vector2(220f, 220f), new Vector2(-330f, 560f));
        UiKit.Picture("Fireworks", panel, "fireworks", Anchor.Center, new Vector2(220f, 220f), new Vector2(330f, 580f));
        UiKit.Caption("End", panel, "ending.the_end", 150f, Anchor.Center, new Vector2(1000f, 180f), new Vector2(0f, -60f), Palette.Coral, Palette.White);
        UiKit.Caption("Thanks", panel, "ending.thanks", 64f, Anchor.Center, new Vector2(1000f, 90f), new Vector2(0f, -210f), Palette.Ink);
        UiKit.Picture("Cast", panel, "party_popper", Anchor.Center, new Vector2(260f, 260f), new Vector2(0f, -460f));
        panel.GameObject.SetActive(false);
        parts.CompObj = panel.GameObject;
    }

    // The logo fades in on white, holds, fades out and hides itself through its clip's closing event.
    public static void BuildLogo(SceneParts parts, Canvas canvas)
    {
        var panel = UIBuild.Panel("Logo", canvas, Palette.Paper);
        UiKit.Picture("Mark", panel, "logo", Anchor.Center, new Vector2(900f, 300f), new Vector2(0f, 60f));
        var anime = panel.GameObject.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Show", LogoSeconds)
            .Tint("Mark", (0f, Color.White.WithAlpha(0f)), (0.8f, Color.White), (3.4f, Color.White), (4.0f, Color.White.WithAlpha(0f)))
            .Sizes("Mark", (0f, 0.9f), (0.8f, 1f), (4.0f, 1.05f))
            .Event(LogoSeconds, "LogoHide"));
        anime.DefaultState = "Show";
        panel.GameObject.AddComponent<Logo>();
        panel.GameObject.SetActive(false);
        parts.Logo = panel.GameObject;
    }
}
