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

    /// <summary>The ending picture of the ending sequence: the curtain call.</summary>
    public static void BuildEnding(SceneParts parts, Canvas canvas) => FinaleScreen.Build(parts, canvas);

    // The logo fades in on white, holds, fades out and hides itself through its clip's closing event.
    public static void BuildLogo(SceneParts parts, Canvas canvas)
    {
        var panel = UIBuild.Panel("Logo", canvas, Palette.Paper);
        // The clip's Tint and Sizes tracks find this picture by the name "Mark", so the name must
        // change in all three places together.
        UiKit.Picture("Mark", panel, "logo", Anchor.Center, new Vector2(900f, 300f), new Vector2(0f, 60f));
        var anime = panel.GameObject.AddComponent<Animator>();
        // The mark is fully visible from 0.8 s to 3.4 s and gone at 4.0 s, which leaves 0.2 s of
        // bare background before the event at 4.2 s. Only the mark is tinted, so the panel hides
        // what is behind it until the end.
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
