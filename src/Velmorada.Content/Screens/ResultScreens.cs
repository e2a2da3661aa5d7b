using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Game;
using Velmorada.Share;

namespace Velmorada.Content.Screens;

/// <summary>The clear and miss result panels: the ending's picture and the next, retry, stage select and title controls.</summary>
public static class ResultScreens
{
    // From the card's top down: the badge over its edge, the caption, the picture in its frame, the ending's line,
    // the wide button, then the row of round buttons with their labels.
    private static readonly Vector2 CardSize = new(900f, 1300f);
    private const float CardRaise = 20f;

    /// <summary>The picture's frame, and how far its centre sits above the card's.</summary>
    public const float FrameSide = 600f;
    private const float FrameRaise = 150f;

    /// <summary>The frame's cream border around the picture, each side.</summary>
    public const float FrameBorder = 16f;

    /// <summary>The box of the ending's line under the picture: two lines of <see cref="LineFontSize"/>.</summary>
    public static readonly Vector2 LineBox = new(820f, 100f);
    private const float LineDrop = 208f;

    public const float LineFontSize = 48f;

    private static readonly Vector2 WideSize = new(760f, 130f);
    private const float WideBottom = 250f;
    private const float RoundSize = 130f;
    private const float RoundBottom = 95f;

    public static void Build(SceneParts parts, Canvas canvas, string[] titles, string[] clearLineKeys, string[] missLineKeys)
    {
        var gm = parts.GM;

        // Clear.
        var clear = UiKit.Dim("ClearUI", canvas);
        var clearShare = clear.GameObject.AddComponent<ShareController>();
        var clearCard = Card(clear);
        UiKit.Picture("Badge", clearCard, "badge_clear", Anchor.Top, new Vector2(420f, 182f), new Vector2(0f, 60f));
        var clearTitle = UiKit.Caption("StageTitle", clearCard, "", 50f, Anchor.Top, new Vector2(820f, 70f), new Vector2(0f, -120f), Palette.InkSoft);
        clear.GameObject.AddComponent(new LineByNumber { text = clearTitle, keys = titles });
        parts.ClearImage = Picture(clearCard);
        parts.ClearLine = Line(clearCard);
        clear.GameObject.AddComponent(new LineByNumber { text = parts.ClearLine, keys = clearLineKeys });
        parts.ClearButtons =
        [
            UiKit.Wide("NextButton", clearCard, Anchor.Bottom, WideSize, new Vector2(0f, WideBottom), "result.next_stage", "next_button", Palette.Mint, gm.NextButton).GameObject,
            Small("RetryButton", clearCard, -260f, "retry", "result.retry", Palette.Sun, gm.RetryButton),
            Small("SelectButton", clearCard, 0f, "books", "result.stages", Palette.Sky, gm.StageSelect),
            Small("TitleButton", clearCard, 260f, "home", "common.title", Palette.Paper, gm.TitleBack),
            Share(clearCard, clearShare),
        ];
        parts.ClearPanel = clear.GameObject;
        parts.ClearUI = clear.GameObject.AddComponent<ClearUI>();
        clear.GameObject.SetActive(false);

        // Miss.
        var miss = UiKit.Dim("MissUI", canvas);
        var missShare = miss.GameObject.AddComponent<ShareController>();
        var missCard = Card(miss);
        UiKit.Tag("Badge", missCard, "result.miss_badge", Anchor.Top, new Vector2(360f, 130f), new Vector2(0f, 40f), Palette.Grape, Palette.White);
        parts.MissCaption = UiKit.Caption("MissNumber", missCard, "", 50f, Anchor.Top, new Vector2(820f, 70f), new Vector2(0f, -120f), Palette.InkSoft);
        miss.GameObject.AddComponent(new MissNumberText { text = parts.MissCaption });
        parts.MissImage = Picture(missCard);
        parts.MissLine = Line(missCard);
        miss.GameObject.AddComponent(new LineByNumber { text = parts.MissLine, keys = missLineKeys, byMiss = true });
        parts.MissButtons =
        [
            UiKit.Wide("RetryButton", missCard, Anchor.Bottom, WideSize, new Vector2(0f, WideBottom), "result.try_again", "retry", Palette.Sun, gm.RetryButton).GameObject,
            Small("NextButton", missCard, -260f, "next_button", "result.next", Palette.Mint, gm.NextButton),
            Small("SelectButton", missCard, 0f, "books", "result.stages", Palette.Sky, gm.StageSelect),
            Small("TitleButton", missCard, 260f, "home", "common.title", Palette.Paper, gm.TitleBack),
            Share(missCard, missShare),
        ];
        parts.MissPanel = miss.GameObject;
        parts.MissUI = miss.GameObject.AddComponent<MissUI>();
        miss.GameObject.SetActive(false);
    }

    private static Image Card(Image panel)
    {
        var card = UiKit.Card("Card", panel, Anchor.Center, CardSize, new Vector2(0f, CardRaise));
        card.GameObject.AddComponent<PanelPop>();
        return card;
    }

    // The picture sits under the card's caption and fills its frame but for a thin border, with room below it for
    // the ending's line.
    private static Image Picture(Image card)
    {
        UiKit.Plate("Frame", card, Anchor.Center, new Vector2(FrameSide, FrameSide), new Vector2(0f, FrameRaise), Palette.Cream);
        float side = FrameSide - 2f * FrameBorder;
        var image = UIBuild.Image("Picture", card, Anchor.Center, new Vector2(side, side), new Vector2(0f, FrameRaise));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Line(Image card) =>
        UiKit.Caption("Line", card, "", LineFontSize, Anchor.Center, LineBox, new Vector2(0f, -LineDrop), Palette.Ink);

    // The share control sits in the card's top-right corner.
    private static GameObject Share(Image card, ShareController share) =>
        UiKit.Round("ShareButton", card, Anchor.TopRight, 120f, new Vector2(-30f, -30f), "share", Palette.Sky, share.ShareButton).GameObject;

    private static GameObject Small(string name, Image card, float x, string icon, string label, Color face, Action onClick)
    {
        var button = UiKit.Round(name, card, Anchor.Bottom, RoundSize, new Vector2(x, RoundBottom), icon, face, onClick);
        UiKit.Caption("Label", button, label, 48f, Anchor.Bottom, new Vector2(256f, 64f), new Vector2(0f, -60f), Palette.Ink);
        return button.GameObject;
    }
}
