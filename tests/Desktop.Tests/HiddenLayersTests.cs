/*
 * Tests HiddenLayers.FirstVisible, which returns the index of the command where drawing may begin
 * because an opaque rectangle there covers the whole game area. Add starts from a command that
 * does cover it, and the optional Change spoils one property. Each list is then judged with the
 * same layout and mappings for a 540x960 window.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Velmorada.Desktop;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class HiddenLayersTests
{
    // A 540 x 960 window: the canvas is 1080 units wide, centred, so a full-screen panel is 1080 x 1920 at the origin.
    private static readonly ScreenLayout Layout = new(540, 960);
    private static readonly SpaceMapping Canvas = SpaceMapping.ForCanvas(Layout);
    private static readonly SpaceMapping World = SpaceMapping.ForCamera(Layout, Vector2.Zero, 5f);
    private static readonly PixelRect Game = new(Layout.GameX, Layout.GameY, Layout.GameWidth, Layout.GameHeight);

    /// <summary>
    /// Takes the command by reference because a lambda would otherwise alter only its own copy of
    /// the struct.
    /// </summary>
    private delegate void Change(ref DrawCommand cmd);

    private static void Panel(DrawList list, Change? change = null) => Add(list, DrawKind.Sprite, change);

    private static void Add(DrawList list, DrawKind kind, Change? change = null)
    {
        var cmd = new DrawCommand
        {
            Kind = kind, Space = DrawSpace.Canvas, Size = new Vector2(1080f, 1920f), Pivot = new Vector2(0.5f, 0.5f),
            Color = new Color(1f, 0.9f, 0.8f), Fill = 1f,
        };
        change?.Invoke(ref cmd);
        // Add returns a reference to the new slot, and the finished command is copied into it.
        list.Add() = cmd;
    }

    [Fact]
    public void Drawing_starts_at_the_last_opaque_full_screen_rectangle()
    {
        var list = new DrawList();
        Panel(list);                                       // 0: hidden by 4
        Add(list, DrawKind.Text, (ref DrawCommand c) => c.Text = "hidden");  // 1
        Add(list, DrawKind.ClipBegin);                     // 2
        Add(list, DrawKind.ClipEnd);                       // 3
        Panel(list);                                       // 4: the logo's panel
        Add(list, DrawKind.Text, (ref DrawCommand c) => c.Text = "shown");   // 5
        // The clip pair at 2 and 3 lies wholly before the answer, so starting at 4 skips both its
        // begin and its end.
        Assert.Equal(4, HiddenLayers.FirstVisible(list, World, Canvas, Game));
    }

    public static TheoryData<string> NotCovering => new()
    {
        "see-through", "rotated", "a picture", "partly filled", "smaller than the screen", "off to one side", "inside a clip",
    };

    [Theory]
    [MemberData(nameof(NotCovering))]
    public void A_rectangle_that_does_not_hide_the_whole_screen_hides_nothing(string how)
    {
        var list = new DrawList();
        // This panel covers the screen in every case, so the answer falls back to 0. If the
        // spoiled panel were accepted, it would be 2, or 3 inside a clip.
        Panel(list);
        Add(list, DrawKind.Text, (ref DrawCommand c) => c.Text = "under");
        if (how == "inside a clip") Add(list, DrawKind.ClipBegin);
        Panel(list, (ref DrawCommand c) =>
        {
            switch (how)
            {
                // Even an alpha of 0.99 lets the layers below show through.
                case "see-through": c.Color = c.Color with { A = 0.99f }; break;
                case "rotated": c.Rotation = 1f; break;
                case "a picture": c.Sprite = new Sprite("sprites/panel", 96, 96); break;
                case "partly filled": c.Mode = ImageDrawMode.FilledHorizontal; c.Fill = 0.5f; break;
                // 20 canvas units short at half a pixel per unit leaves 5 px open at the top and
                // at the bottom.
                case "smaller than the screen": c.Size = new Vector2(1080f, 1900f); break;
                // Shifting by 4 units uncovers a 2 px strip along one edge.
                case "off to one side": c.Position = new Vector2(4f, 0f); break;
            }
        });
        if (how == "inside a clip") Add(list, DrawKind.ClipEnd);
        Assert.Equal(0, HiddenLayers.FirstVisible(list, World, Canvas, Game));
    }
}
