/*
 * Builds the stage select panel on the canvas, leaves it inactive and stores its pieces in
 * SceneParts. No stage button is made here: StageSelect receives the grid as its parent, and
 * SceneWiring later gives it the template that builds a button. The bar's fill and the two
 * completion marks go to GameUI in the same wiring step. The title and album buttons call GM and
 * UIManager, which exist as soon as SceneParts is constructed.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Menus;

namespace Velmorada.Content.Screens;

/// <summary>The stage select panel: the grid of stage buttons (built by <see cref="StageSelect"/>), the completion bar and the way back.</summary>
public static class SelectScreen
{
    /// <summary>
    /// Used for both the grid's cells and the template's button, so that the two keep the same
    /// size.
    /// </summary>
    public static readonly Vector2 Cell = new(190f, 190f);

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var panel = UIBuild.Panel("SelectUI", canvas, Palette.Cream);
        UIBuild.Image("Sky", panel, Anchor.Top, new Vector2(1080f, 760f), Vector2.Zero, UiArt.Icon("sky_gradient"), Palette.White.WithAlpha(0.55f))
            .RaycastTarget = false;

        var head = UiKit.Plate("Head", panel, Anchor.Top, new Vector2(760f, 150f), new Vector2(0f, -70f), Palette.Orange);
        UiKit.Caption("Title", head, "select.title", 84f, Anchor.Center, new Vector2(740f, 120f), new Vector2(0f, 4f), Palette.White, Palette.Ink);

        // Completion: the bar and one of two marks, "keep going" or "all clear".
        var bar = UIBuild.Rect("Progress", panel, Anchor.Top, new Vector2(640f, 72f), new Vector2(0f, -270f));
        UIBuild.Image("Frame", bar, Anchor.Center, new Vector2(640f, 72f), Vector2.Zero, UiArt.Icon("progress_frame")).RaycastTarget = false;
        parts.ProgressFill = UIBuild.Image("Fill", bar, Anchor.Center, new Vector2(640f, 72f), Vector2.Zero, UiArt.Icon("progress_fill"), null, ImageType.FilledHorizontal);
        parts.ProgressFill.RaycastTarget = false;
        // Starts empty; the wiring step hands this image to GameUI as progressImage.
        parts.ProgressFill.FillAmount = 0f;
        var going = UiKit.Caption("KeepGoing", panel, "select.keep_going", 48f, Anchor.Top, new Vector2(800f, 64f), new Vector2(0f, -345f), Palette.InkSoft);
        // Takes the same place as the caption above, at -345, so only one of the two should be
        // active at a time. The trophy and the text hang under this one rect, which lets a single
        // SetActive switch both.
        var done = UIBuild.Rect("AllClear", panel, Anchor.Top, new Vector2(800f, 70f), new Vector2(0f, -345f));
        UiKit.Picture("Trophy", done, "trophy", Anchor.Left, new Vector2(70f, 70f), new Vector2(120f, 0f));
        UiKit.Caption("Text", done, "select.all_clear", 52f, Anchor.Center, new Vector2(500f, 64f), new Vector2(20f, 0f), Palette.Coral, Palette.White);
        done.GameObject.SetActive(false);
        parts.ProgressMarks = [going.GameObject, done.GameObject];

        // The box fits four columns and five rows exactly: 4 × 190 + 3 × 30 = 850 wide and 5 × 190
        // + 4 × 30 = 1070 high. A change to Cell, the column count or the gap means working these
        // out again.
        var grid = UIBuild.Grid("Grid", panel, Anchor.Center, new Vector2(850f, 1070f), new Vector2(0f, -20f), Cell, 4, new Vector2(30f, 30f));
        parts.StageGrid = grid.GameObject;
        parts.StageButtonTemplate = StageButton();

        var ui = parts.UIManager;
        var gm = parts.GM;
        UiKit.Wide("TitleButton", panel, Anchor.Bottom, new Vector2(430f, 140f), new Vector2(-235f, 200f), "common.title", "home", Palette.Paper, gm.TitleBack);
        UiKit.Wide("AlbumButton", panel, Anchor.Bottom, new Vector2(430f, 140f), new Vector2(235f, 200f), "common.album", "album", Palette.Sky, ui.AlbumUIShow);

        // The component is passed in ready-made, so its parent is set before it joins the panel;
        // the button template follows in the wiring step.
        parts.StageSelect = panel.GameObject.AddComponent(new StageSelect { parent = grid.GameObject });
        panel.GameObject.SetActive(false);
        parts.SelectPanel = panel.GameObject;
    }

    // One stage's button: its number as child 0, its clear mark (shown in the template) as child 1, and a lock while closed.
    private static ObjectTemplate StageButton() => new("StageButton", static () =>
    {
        // Has no parent, because the template does not know the grid it will end up in.
        var button = UIBuild.Button("StageButton", UIParent.None, Anchor.Center, Cell, Vector2.Zero, null, UiArt.ButtonFace, Palette.Sun);
        ((Image)button.TargetGraphic!).PixelsPerUnitMultiplier = 1.2f;
        // The label and then the clear mark must stay the first two children created, since their
        // child indexes follow from the order of these calls. Add any new child after them.
        UiKit.Caption("Label", button, "", 100f, Anchor.Center, new Vector2(180f, 120f), new Vector2(0f, 14f), Palette.Ink, Palette.White);
        UiKit.Picture("Cleared", button, "badge_clear", Anchor.Bottom, new Vector2(170f, 74f), new Vector2(0f, -16f));
        var lockBadge = UiKit.Picture("Lock", button, "badge_lock", Anchor.TopRight, new Vector2(84f, 84f), new Vector2(16f, 16f));
        // Hidden in the template; LockBadge gets both the button and this badge on the next line.
        lockBadge.GameObject.SetActive(false);
        button.GameObject.AddComponent(new LockBadge { button = button, badge = lockBadge.GameObject });
        return button.GameObject;
    });
}
