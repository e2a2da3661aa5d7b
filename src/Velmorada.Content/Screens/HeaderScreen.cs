/*
 * Builds the bar across the top of the screen and stores its pieces in the shared SceneParts,
 * where other screens pick them up. Build reads parts.GM, whose methods the three round buttons
 * call, so that must be set first. The stage picture made here is mirrored by the card of
 * PlayScreens.BuildStageStart, and KeyWiring.Wire looks up the option button under parts.Header,
 * so the header has to be built before both.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Content.Components;
using Velmorada.Game;

namespace Velmorada.Content.Screens;

/// <summary>The in-game header: the stage's picture and caption, the hint, retry and option buttons, and the hint card after repeated misses.</summary>
public static class HeaderScreen
{
    public const float Height = 220f;

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var header = UIBuild.Rect("GameUI", canvas, Anchor.Top, new Vector2(1080f, Height), Vector2.Zero);
        // Anchoring to both top corners ties the width to the canvas, so the zero X of SizeDelta
        // below means full width and the 1080 passed above no longer counts.
        header.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        header.SizeDelta = new Vector2(0f, Height);
        parts.Header = header.GameObject;

        var back = UIBuild.Image("Back", header, Anchor.Center, Vector2.Zero, Vector2.Zero, UiArt.Panel, Palette.Cream, ImageType.Sliced);
        back.Rect!.Stretch(-8f);
        back.Rect.SizeDelta = new Vector2(16f, 16f);
        back.RaycastTarget = false;
        var rim = UiKit.Plate("Rim", header, Anchor.Bottom, new Vector2(1080f, 10f), new Vector2(0f, -2f), Palette.Orange);
        rim.Rect!.SetAnchors(Anchor.BottomLeft, Anchor.BottomRight);
        rim.Rect.SizeDelta = new Vector2(0f, 10f);

        UiKit.Plate("Thumb", header, Anchor.Left, new Vector2(160f, 160f), new Vector2(30f, -6f), Palette.Paper);
        // Offset plus half the width is 110 for the plate (30 + 80), this picture (46 + 64), the
        // hint card (22 + 88) and the hint picture (40 + 70), which keeps them centred on one
        // another; move them together.
        parts.StageImage = UIBuild.Image("StageImage", header, Anchor.Left, new Vector2(128f, 128f), new Vector2(46f, -6f));
        parts.StageImage.PreserveAspect = true;
        parts.StageImage.RaycastTarget = false;
        parts.StageText = UiKit.Caption("StageText", header, "", 72f, Anchor.Left, new Vector2(420f, 100f), new Vector2(215f, -6f),
            Palette.Ink, Palette.White, TextAlignment.Left);

        var gm = parts.GM;
        parts.HintButton = UiKit.Round("HintButton", header, Anchor.Right, 136f, new Vector2(-356f, -6f), "light_bulb", Palette.Sun, gm.HintUIShow).GameObject;
        UiKit.Round("RetryButton", header, Anchor.Right, 136f, new Vector2(-198f, -6f), "retry", Palette.Mint, gm.RetryButton);
        // KeyWiring.Wire finds this button by its name, directly under the header, and throws if
        // it is not there.
        UiKit.Round("OptionButton", header, Anchor.Right, 136f, new Vector2(-40f, -6f), "gear", Palette.Sky, gm.OptionShow);

        // The hint picture the header offers after two misses in a row: it takes the stage picture's place in the
        // header (the playfield under the header stays clear), and its card follows it in and out.
        var card = UiKit.Card("HintCard", header, Anchor.Left, new Vector2(176f, 176f), new Vector2(22f, -6f), Palette.Sun);
        card.RaycastTarget = false;
        // Made after the card because later siblings draw on top.
        var picture = UIBuild.Image("HintImage", header, Anchor.Left, new Vector2(140f, 140f), new Vector2(40f, -6f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        UiKit.Tag("HintTag", picture, "header.hint", Anchor.Bottom, new Vector2(160f, 78f), new Vector2(0f, -44f), Palette.Sun, Palette.Ink);
        parts.HintImage = picture;
        picture.GameObject.SetActive(false);
        card.GameObject.SetActive(false);

        parts.GameUI = header.GameObject.AddComponent<GameUI>();
        header.GameObject.AddComponent(new ShowWith { leader = picture.GameObject, follower = card.GameObject });
        parts.Hint = header.GameObject.AddComponent<Hint>();
    }
}
