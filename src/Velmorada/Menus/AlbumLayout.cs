using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Texts;

namespace Velmorada.Menus;

/// <summary>
/// Builds a ready album panel on a 1080-wide canvas and wires its <see cref="AlbumUI"/>: the title, the count text
/// and completion mark, a vertical scroll view whose content is the five-column grid, a close control, the large
/// view (dimmer, picture, caption, close control), the three entry templates (a button with its number label as
/// child 0), the three section headers and the blank cell. The scene still binds a title control to
/// <see cref="AlbumUI.AlbumShow"/> (or the panel manager's album show) and gives the album to the game manager and
/// the panel manager.
/// </summary>
public static class AlbumLayout
{
    /// <summary>Cells per grid row: a header and its four blanks fill one row, so each section starts a new row.</summary>
    public const int Columns = 5;

    /// <summary>Size of one grid cell in canvas units.</summary>
    public static readonly Vector2 CellSize = new(176f, 176f);

    /// <summary>Gap between grid cells in canvas units.</summary>
    public static readonly Vector2 CellSpacing = new(20f, 20f);

    private static readonly Color Backdrop = Color.FromHex("#1E2A44");
    private static readonly Color Dimmer = new(0f, 0f, 0f, 0.78f);
    private static readonly Color Ink = Color.White;
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color StageColor = Color.FromHex("#5DA9E9");
    private static readonly Color ClearColor = Color.FromHex("#F4B942");
    private static readonly Color MissColor = Color.FromHex("#E86A5E");

    /// <summary>
    /// Builds the panel "AlbumUI" stretched over <paramref name="parent"/> and returns its album. Optional sprites:
    /// <paramref name="cellSprite"/> for the entry buttons (nine-sliced when it has borders) and
    /// <paramref name="panelSprite"/> for the backdrop.
    /// </summary>
    public static AlbumUI Build(UIParent parent, Sprite? cellSprite = null, Sprite? panelSprite = null)
    {
        var panel = UIBuild.Panel("AlbumUI", parent, Backdrop, panelSprite, panelSprite is { Border: var b } && b != default ? ImageType.Sliced : ImageType.Simple);
        var album = new AlbumUI();

        LocalizedText.Bind(UIBuild.Text("Title", panel, "", 88f, Anchor.Top, new Vector2(900f, 120f), new Vector2(0f, -110f), Ink), "album.title");
        album.Achievement = UIBuild.Text("Achievement", panel, "", 60f, Anchor.Top, new Vector2(600f, 80f), new Vector2(0f, -230f), Ink);
        var comp = LocalizedText.Bind(UIBuild.Text("Complete", panel, "", 56f, Anchor.Top, new Vector2(600f, 70f), new Vector2(0f, -310f), Gold), "title.complete");
        comp.GameObject.SetActive(false);
        album.comp = comp.GameObject;

        // The grid is the scroll view's content and grows with its rows.
        float gridWidth = Columns * CellSize.X + (Columns - 1) * CellSpacing.X;
        var scroll = UIBuild.ScrollView("Scroll", panel, Anchor.Top, new Vector2(gridWidth + 40f, 1300f), new Vector2(0f, -400f));
        var grid = scroll.Content!.GameObject.AddComponent(new GridLayoutGroup
        {
            CellSize = CellSize,
            Spacing = CellSpacing,
            Columns = Columns,
            Padding = new Vector4(20f, 20f, 20f, 20f),
            FitHeight = true,
        });
        grid.GameObject.Name = "Grid";
        album.parent = grid.GameObject;

        CloseLabel(UIBuild.Button("Close", panel, Anchor.Bottom, new Vector2(420f, 140f), new Vector2(0f, 200f), album.AlbumClose,
            cellSprite, Ink, "", 56f));

        BuildLargeView(panel, album, cellSprite);

        album.button = new ObjectTemplate?[] { EntryTemplate("StageEntry", StageColor, cellSprite), EntryTemplate("ClearEntry", ClearColor, cellSprite), EntryTemplate("MissEntry", MissColor, cellSprite) };
        album.StageDammy = HeaderTemplate("StageHeader", "album.section.stage", StageColor);
        album.ClearDammy = HeaderTemplate("ClearHeader", "album.section.clear", ClearColor);
        album.MissDammy = HeaderTemplate("MissHeader", "album.section.miss", MissColor);
        album.emptyDammy = new ObjectTemplate("Blank", () => UIBuild.Rect("Blank", UIParent.None, Anchor.Center, CellSize).GameObject);

        return panel.GameObject.AddComponent(album);
    }

    // The large view covers the album; its dimmer catches presses so the grid under it stays still.
    private static void BuildLargeView(Image panel, AlbumUI album, Sprite? buttonSprite)
    {
        var view = UIBuild.Panel("ShowAlbumUI", panel, Dimmer);
        album.stageText = UIBuild.Text("Caption", view, "", 72f, Anchor.Center, new Vector2(900f, 110f), new Vector2(0f, 560f), Ink);
        var picture = UIBuild.Image("Picture", view, Anchor.Center, new Vector2(960f, 960f), new Vector2(0f, 20f));
        picture.PreserveAspect = true;
        album.albumImage = picture;
        CloseLabel(UIBuild.Button("Close", view, Anchor.Center, new Vector2(420f, 140f), new Vector2(0f, -600f), album.BigUIClose,
            buttonSprite, Ink, "", 56f));
        view.GameObject.SetActive(false);
        album.showAlbumUI = view.GameObject;
    }

    private static ObjectTemplate EntryTemplate(string name, Color color, Sprite? sprite) =>
        new(name, () => UIBuild.Button(name, UIParent.None, Anchor.Center, CellSize, default, null, sprite, color, "", 72f, Ink).GameObject);

    private static ObjectTemplate HeaderTemplate(string name, string captionKey, Color color) =>
        new(name, () => LocalizedText.Bind(UIBuild.Text(name, UIParent.None, "", 46f, Anchor.Center, CellSize, default, color), captionKey).GameObject);

    private static void CloseLabel(Button button) => LocalizedText.Bind(button.GetComponentInChildren<Text>()!, "common.close");
}
