/*
 * Builds the pieces laid over a stage in play and hands them to SceneParts for other code to show
 * and hide. Nothing is visible after building, but in two ways: the pick-up display, the bar-full
 * notice and the clear and miss messages stay active at scale zero, while the slide controls, the
 * finger and the stage start panel are switched off. The three public methods can be called
 * separately, but BuildControls needs parts.CameraMove and BuildStageStart needs the stage picture
 * from HeaderScreen.Build.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Components;
using Velmorada.Game;

namespace Velmorada.Content.Screens;

/// <summary>
/// What shows over a stage in play: the two slide controls, the pick-up display and the bar-full notice over
/// the item bar, the tutorial finger, the clear and miss messages and the stage start caption.
/// </summary>
public static class PlayScreens
{
    /// <summary>
    /// Needs parts.CameraMove, whose Left and Right become the click handlers of the two slide
    /// buttons.
    /// </summary>
    public static void BuildControls(SceneParts parts, Canvas canvas)
    {
        var cam = parts.CameraMove;
        parts.LeftButton = Slide("LeftSlide", canvas, Anchor.Left, new Vector2(18f, 40f), "left_arrow", cam.Left);
        parts.RightButton = Slide("RightSlide", canvas, Anchor.Right, new Vector2(-18f, 40f), "right_arrow", cam.Right);

        // The pick-up display: the item just taken, in the middle of the screen.
        var get = UIBuild.Rect("ItemGetUI", canvas, Anchor.Center, new Vector2(480f, 480f), new Vector2(0f, 140f));
        var card = UiKit.Card("Card", get, Anchor.Center, new Vector2(480f, 480f), Vector2.Zero, Palette.Paper);
        // The display covers the middle of the screen, so its card and item picture are kept from
        // catching touches meant for the stage.
        card.RaycastTarget = false;
        UiKit.Picture("Shine", get, "star_white", Anchor.Center, new Vector2(380f, 380f), new Vector2(0f, 10f)).Color = Palette.Sun.WithAlpha(0.45f);
        parts.GetItemImage = UIBuild.Image("ItemImage", get, Anchor.Center, new Vector2(260f, 260f), new Vector2(0f, 20f));
        parts.GetItemImage.PreserveAspect = true;
        parts.GetItemImage.RaycastTarget = false;
        UiKit.Tag("Got", get, "play.get", Anchor.Bottom, new Vector2(220f, 80f), new Vector2(0f, -26f), Palette.Coral, Palette.White);
        // Hidden by scale and not by SetActive, so the object stays active; whatever shows it has
        // to raise the scale.
        get.Transform.LocalScale = Vector3.Zero;
        parts.ItemGetUI = get;

        // The bar-full notice, just above the bar.
        var full = UIBuild.Rect("NotHave", canvas, Anchor.Bottom, new Vector2(720f, 150f), new Vector2(0f, WorldRig.BarCentreFromBottom + 150f));
        UiKit.Tag("Notice", full, "play.bar_full", Anchor.Center, new Vector2(720f, 140f), Vector2.Zero, Palette.Coral, Palette.White);
        full.Transform.LocalScale = Vector3.Zero;
        parts.NotHave = full;

        parts.Finger = BuildFinger(canvas);
    }

    /// <summary>
    /// Both messages start at scale zero, like the pick-up display, and sit at the same point, 160
    /// above the centre, so they would overlap if shown together.
    /// </summary>
    public static void BuildMessages(SceneParts parts, Canvas canvas)
    {
        var clear = UIBuild.Rect("ClearMesseage", canvas, Anchor.Center, new Vector2(900f, 520f), new Vector2(0f, 160f));
        UiKit.Picture("Star", clear, "star_white", Anchor.Center, new Vector2(620f, 620f)).Color = Palette.Sun;
        UiKit.Caption("Text", clear, "play.clear", 200f, Anchor.Center, new Vector2(900f, 240f), new Vector2(0f, -6f), Palette.Coral, Palette.White);
        UiKit.Picture("Sparkles", clear, "sparkles", Anchor.TopRight, new Vector2(150f, 150f), new Vector2(-40f, -10f));
        clear.Transform.LocalScale = Vector3.Zero;
        parts.ClearMessage = clear.GameObject;

        var miss = UIBuild.Rect("GameOverMesseage", canvas, Anchor.Center, new Vector2(900f, 420f), new Vector2(0f, 160f));
        UiKit.Plate("Band", miss, Anchor.Center, new Vector2(860f, 250f), Vector2.Zero, Palette.Grape);
        UiKit.Caption("Text", miss, "play.miss", 180f, Anchor.Center, new Vector2(860f, 230f), new Vector2(0f, -4f), Palette.White, Palette.Ink);
        UiKit.Picture("Drops", miss, "sweat_droplets", Anchor.TopLeft, new Vector2(150f, 150f), new Vector2(30f, 10f));
        miss.Transform.LocalScale = Vector3.Zero;
        parts.MissMessage = miss.GameObject;
    }

    /// <summary>
    /// titles goes to LineByNumber as its keys, so its order decides which title a number gets.
    /// </summary>
    public static void BuildStageStart(SceneParts parts, Canvas canvas, string[] titles)
    {
        var panel = UiKit.Dim("StageStartUI", canvas, 0.45f);
        var card = UiKit.Card("Card", panel, Anchor.Center, new Vector2(780f, 640f), new Vector2(0f, 80f));
        card.GameObject.AddComponent<PanelPop>();
        UiKit.Plate("Back", card, Anchor.Top, new Vector2(300f, 300f), new Vector2(0f, -50f), Palette.Cream);
        // The picture shares its centre with the plate behind it, 200 below the card's top: 50 +
        // 150 for the plate, 75 + 125 here.
        parts.StageStartImage = UIBuild.Image("StageImage", card, Anchor.Top, new Vector2(250f, 250f), new Vector2(0f, -75f));
        parts.StageStartImage.PreserveAspect = true;
        parts.StageStartImage.RaycastTarget = false;
        parts.StageStartText = UiKit.Caption("StageStartText", card, "", 120f, Anchor.Bottom, new Vector2(740f, 140f), new Vector2(0f, 130f),
            Palette.Coral, Palette.White);
        // Starts 50 above the card's bottom and is 80 high, so it ends at 130, just where the
        // stage caption above it begins. Both captions are built empty.
        var title = UiKit.Caption("Title", card, "", 60f, Anchor.Bottom, new Vector2(740f, 80f), new Vector2(0f, 50f), Palette.InkSoft);
        panel.GameObject.AddComponent(new LineByNumber { text = title, keys = titles });
        // The source is read from parts at this moment, not when the panel opens, so the header
        // must already have been built or the mirror gets no picture to copy.
        panel.GameObject.AddComponent(new SpriteMirror { source = parts.StageImage, target = parts.StageStartImage });
        panel.GameObject.SetActive(false);
        parts.StageStartUI = panel.GameObject;
    }

    /// <summary>
    /// Makes one slide control and returns it switched off. The handler is bound here for good;
    /// showing the control is left to whoever holds the returned object.
    /// </summary>
    private static GameObject Slide(string name, Canvas canvas, Vector2 anchor, Vector2 pos, string icon, Action onClick)
    {
        var button = UIBuild.Button(name, canvas, anchor, new Vector2(120f, 250f), pos, onClick, UiArt.ButtonFace, Palette.Paper.WithAlpha(0.92f));
        ((Image)button.TargetGraphic!).PixelsPerUnitMultiplier = 1.6f;
        UiKit.Picture("Arrow", button, icon, Anchor.Center, new Vector2(90f, 90f), new Vector2(0f, 6f));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    // The finger hangs from its tip (the pivot), so placing it on a point points at that point.
    private static RectTransform BuildFinger(Canvas canvas)
    {
        var finger = UIBuild.Rect("Finger", canvas, Anchor.Center, new Vector2(150f, 150f), Vector2.Zero);
        finger.Pivot = new Vector2(0.5f, 0f);
        var hand = UiKit.Picture("Hand", finger, "pointing_down", Anchor.Bottom, new Vector2(150f, 150f), new Vector2(0f, 14f));
        // With the pivot at the bottom middle, the shrinking in the Click clip happens towards the
        // fingertip and does not pull it off its point.
        hand.Rect!.Pivot = new Vector2(0.5f, 0f);
        var anime = finger.GameObject.AddComponent<Animator>();
        // One tap lasts 0.9 seconds: the hand drops 40 units by 0.35 while shrinking to 0.86,
        // holds until 0.5, then rises again. The first and last keys are equal, so the loop has no
        // jump.
        anime.AddState(new AnimationClip("Click", 0.9f, loop: true)
            .Path("Hand", (0f, new Vector2(0f, 40f)), (0.35f, new Vector2(0f, 0f)), (0.5f, new Vector2(0f, 0f)), (0.9f, new Vector2(0f, 40f)))
            .Sizes("Hand", (0f, 1f), (0.35f, 0.86f), (0.5f, 0.86f), (0.9f, 1f)));
        finger.GameObject.AddComponent<Finger>();
        finger.GameObject.SetActive(false);
        return finger;
    }
}
