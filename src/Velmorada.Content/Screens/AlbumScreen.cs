using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Menus;

namespace Velmorada.Content.Screens;

/// <summary>
/// The album panel: a scrolling grid of numbered entries in three sections (stage pictures, clear pictures,
/// miss pictures), the large view of an entry, the achievement count and the completion mark.
/// </summary>
public static class AlbumScreen
{
    /// <summary>
    /// The grid, the entries, the headers and the blank share this size, so an object from any of
    /// the templates fills exactly one grid cell.
    /// </summary>
    public static readonly Vector2 Cell = new(170f, 170f);
    public const int Columns = 5;

    /// <summary>The large view's card: it sits between the achievement count and the back button, covering neither.</summary>
    public static readonly Vector2 BigCard = new(860f, 1200f);

    /// <summary>The large view's picture frame, and the frame's cream border around the picture, each side.</summary>
    public const float BigFrameSide = 670f;
    public const float BigFrameBorder = 16f;
    private const float BigFrameRaise = 229f;

    /// <summary>The box of the entry's line in the large view: three lines of <see cref="LineFontSize"/>.</summary>
    public static readonly Vector2 LineBox = new(780f, 146f);

    public const float LineFontSize = 48f;

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var album = new AlbumParts();
        var panel = UIBuild.Panel("AlbumUI", canvas, Color.FromHex("#EFE6F5"));
        var albumUI = panel.GameObject.AddComponent<AlbumUI>();
        var head = UiKit.Plate("Head", panel, Anchor.Top, new Vector2(620f, 150f), new Vector2(0f, -70f), Palette.Grape);
        UiKit.Caption("Title", head, "album.title", 90f, Anchor.Center, new Vector2(600f, 120f), new Vector2(0f, 4f), Palette.White, Palette.Ink);
        album.Achievement = UiKit.Caption("Achievement", panel, "", 60f, Anchor.Top, new Vector2(500f, 80f), new Vector2(0f, -250f), Palette.Ink, Palette.White);
        var comp = UIBuild.Rect("Complete", panel, Anchor.Top, new Vector2(500f, 90f), new Vector2(330f, -250f));
        UiKit.Picture("Medal", comp, "medal", Anchor.Center, new Vector2(90f, 90f));
        comp.GameObject.SetActive(false);
        album.Complete = comp.GameObject;

        float width = Columns * Cell.X + (Columns - 1) * 14f;
        var scroll = UIBuild.ScrollView("Scroll", panel, Anchor.Center, new Vector2(width, 1150f), new Vector2(0f, -10f));
        var grid = scroll.Content!.GameObject.AddComponent(new GridLayoutGroup { CellSize = Cell, Columns = Columns, Spacing = new Vector2(14f, 14f), FitHeight = true });
        album.Grid = grid.GameObject;
        album.EntryTemplates = [Entry("StageEntry", Palette.Sun), Entry("ClearEntry", Palette.Mint), Entry("MissEntry", Palette.Coral)];
        album.StageHeader = Header("StageDammy", "album.section.stage", Palette.Sun);
        album.ClearHeader = Header("ClearDammy", "album.section.clear", Palette.Mint);
        album.MissHeader = Header("MissDammy", "album.section.miss", Palette.Coral);
        album.StageRow = StageRow();
        album.Blank = new ObjectTemplate("emptyDammy", static () => UIBuild.Rect("emptyDammy", UIParent.None, Anchor.Center, Cell).GameObject);

        var ui = parts.UIManager;
        UiKit.Wide("CloseButton", panel, Anchor.Bottom, new Vector2(480f, 140f), new Vector2(0f, 200f), "common.back", "left_arrow", Palette.Paper, ui.AlbumHide);

        // The large view of one entry.
        var big = UiKit.Dim("ShowAlbumUI", panel, 0.6f);
        var card = UiKit.Card("Card", big, Anchor.Center, BigCard, Vector2.Zero);
        card.GameObject.AddComponent<PanelPop>();
        UiKit.Plate("Frame", card, Anchor.Center, new Vector2(BigFrameSide, BigFrameSide), new Vector2(0f, BigFrameRaise), Palette.Cream);
        float side = BigFrameSide - 2f * BigFrameBorder;
        album.BigImage = UIBuild.Image("AlbumImage", card, Anchor.Center, new Vector2(side, side), new Vector2(0f, BigFrameRaise));
        album.BigImage.PreserveAspect = true;
        album.BigImage.RaycastTarget = false;
        album.BigCaption = UiKit.Caption("StageText", card, "", 64f, Anchor.Center, new Vector2(760f, 84f), new Vector2(0f, -158f), Palette.Ink);
        album.BigLine = UiKit.Caption("Line", card, "", LineFontSize, Anchor.Center, LineBox, new Vector2(0f, -277f), Palette.InkSoft);
        UiKit.Wide("CloseButton", card, Anchor.Bottom, new Vector2(480f, 130f), new Vector2(0f, 45f), "common.close", "cross_mark", Palette.Paper,
            albumUI.BigUIClose);
        big.GameObject.SetActive(false);
        album.BigView = big.GameObject;

        parts.Album = albumUI;
        parts.AlbumParts = album;
        parts.AlbumPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }

    // An entry: a button in its section's colour with its number (child 0) along the bottom, its own picture once
    // found, and a "?" silhouette while locked (the album shows one or the other).
    private static ObjectTemplate Entry(string name, Color face) => new(name, () =>
    {
        var button = UIBuild.Button(name, UIParent.None, Anchor.Center, Cell, Vector2.Zero, null, UiArt.ButtonFace, face);
        ((Image)button.TargetGraphic!).PixelsPerUnitMultiplier = 1.4f;
        UiKit.Caption("Label", button, "", 48f, Anchor.Bottom, new Vector2(150f, 52f), new Vector2(0f, 6f), Palette.Ink, Palette.White);
        var picture = UIBuild.Image(AlbumUI.PictureChild, button, Anchor.Center, new Vector2(106f, 106f), new Vector2(0f, 26f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var locked = UIBuild.Image(AlbumUI.LockedChild, button, Anchor.Center, new Vector2(90f, 90f), new Vector2(0f, 26f),
            UiArt.Icon("question_mark"), Palette.Shade.WithAlpha(0.45f));
        locked.PreserveAspect = true;
        locked.RaycastTarget = false;
        return button.GameObject;
    });

    // The head of a stage's row of misses: "STAGE 5" (in Japanese "5面"), from the number the album writes into
    // the hidden child 0.
    private static ObjectTemplate StageRow() => new("StageRowDammy", static () =>
    {
        var cell = UIBuild.Rect("StageRowDammy", UIParent.None, Anchor.Center, Cell);
        var number = UIBuild.Text("Number", cell, "", 48f, Anchor.Center, Cell);
        number.Color = Color.Clear;
        number.RaycastTarget = false;
        var shown = UiKit.Caption("Stage", cell, "", 48f, Anchor.Center, new Vector2(166f, 150f), Vector2.Zero, Palette.Coral, Palette.White);
        cell.GameObject.AddComponent(new FormattedLabel { source = number, text = shown, key = "album.stage_row" });
        return cell.GameObject;
    });

    private static ObjectTemplate Header(string name, string title, Color color) => new(name, () =>
    {
        var cell = UIBuild.Rect(name, UIParent.None, Anchor.Center, Cell);
        // The tag reaches over the blank cells beside it, so a longer word still fits at a readable size.
        UiKit.Tag("Tag", cell, title, Anchor.Left, new Vector2(300f, 80f), Vector2.Zero, color, Palette.Ink);
        return cell.GameObject;
    });
}
