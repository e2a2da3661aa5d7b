/*
 * Checks how RectTransform and Canvas turn anchors, pivots and offsets into canvas rects, and how
 * canvas and screen points convert. The canvas keeps a width of 1080 units and takes its height
 * from the screen's aspect, so tests vary the screen height to move the edges that anchors hold on
 * to. CanvasRect gives the resulting corners, AnchoredPosition the offset that must survive
 * changes of screen, parent or anchor, and Near compares within a small tolerance.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// Allowed distance in canvas units, which absorbs float rounding in the conversions.
    /// </summary>
    private const float Eps = 0.01f;

    private static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(720, 1600, 1080, 2400)]
    public void Canvas_is_reference_wide_and_as_tall_as_the_screen_aspect(float sw, float sh, float cw, float ch)
    {
        // Height is 1080 * sh / sw, so 720 x 1600 gives 2400. Screen points start at the top left
        // with y down, canvas points at the centre with y up, hence the flipped signs for the two
        // corners.
        var ui = new UITestScene(sw, sh);
        Near(new Vector2(cw, ch), ui.Canvas.Size);
        Near(new Vector2(-cw / 2, ch / 2), ui.Canvas.ScreenToCanvas(Vector2.Zero));
        Near(new Vector2(cw / 2, -ch / 2), ui.Canvas.ScreenToCanvas(new Vector2(sw, sh)));
        var p = new Vector2(123, -456);
        Near(p, ui.Canvas.ScreenToCanvas(ui.Canvas.CanvasToScreen(p)));
    }

    /// <summary>
    /// In these rows the anchor is also the pivot. TopLeft at 1920: the corner (-540, 960) plus
    /// (20, -30) puts the rect's top left at (-520, 930), and 200 x 100 reaches right and down from
    /// there. At 2400 only y changes, by half of the extra 480.
    /// </summary>
    public static TheoryData<string, float, Vector2, Vector2> Anchors => new()
    {
        // anchor, screen height (width 1080), expected canvas rect min and max of a 200x100 rect at (20, -30)
        { "TopLeft", 1920, new(-520, 830), new(-320, 930) },
        { "TopLeft", 2400, new(-520, 1070), new(-320, 1170) },
        { "BottomRight", 1920, new(360, -990), new(560, -890) },
        { "BottomRight", 2400, new(360, -1230), new(560, -1130) },
        { "Center", 2400, new(-80, -80), new(120, 20) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Point_anchors_place_the_rect_from_their_corner(string anchor, float screenHeight, Vector2 min, Vector2 max)
    {
        var ui = new UITestScene(1080, screenHeight);
        // Anchors are named by string in the data, so the value is read by reflection. The name
        // must match a public static field of Anchor, or GetField returns null and the test
        // throws.
        var a = (Vector2)typeof(Anchor).GetField(anchor)!.GetValue(null)!;
        var rt = UIBuild.Rect("R", ui.Canvas, a, new Vector2(200, 100), new Vector2(20, -30));
        ui.Frame();
        var rect = rt.CanvasRect();
        Near(min, rect.Min);
        Near(max, rect.Max);
        Near(new Vector2(20, -30), rt.AnchoredPosition);
    }

    [Theory]
    [InlineData(1920)]
    [InlineData(2400)]
    public void Stretch_covers_the_parent_less_the_inset_whatever_the_pivot(float screenHeight)
    {
        var ui = new UITestScene(1080, screenHeight);
        var rt = UIBuild.Rect("R", ui.Canvas, Anchor.TopLeft, new Vector2(10, 10)).Stretch(15f);
        var size = ui.Canvas.Size;
        // An inset of 15 on both sides takes 30 off width and height. The old 10 x 10 size and the
        // top-left pivot leave no trace in the result.
        Near(size - new Vector2(30, 30), rt.Size);
        Near(-size / 2 + new Vector2(15, 15), rt.CanvasRect().Min);
        Near(size / 2 - new Vector2(15, 15), rt.CanvasRect().Max);
    }

    [Fact]
    public void A_screen_resize_keeps_anchored_positions_down_the_tree()
    {
        var ui = new UITestScene(1080, 1920);
        var header = UIBuild.Rect("Header", ui.Canvas, Anchor.Top, new Vector2(0, 200));
        // With anchors on both top corners, the width of 0 means no difference from the parent, so
        // the header spans the canvas.
        header.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        var button = UIBuild.Rect("Button", header, Anchor.Right, new Vector2(100, 100), new Vector2(-10, 0));
        var bottom = UIBuild.Rect("Bottom", ui.Canvas, Anchor.Bottom, new Vector2(300, 100), new Vector2(0, 40));
        ui.Frame();
        // A tween moved it: the moved place is what the resize keeps.
        bottom.Transform.LocalPosition += new Vector3(25, 0, 0);

        ui.Scene.ScreenSize = new Vector2(720, 1600); // canvas becomes 1080 x 2400
        ui.Frame();

        Near(new Vector2(-10, 0), button.AnchoredPosition);
        Near(new Vector2(25, 40), bottom.AnchoredPosition);
        // The header covers y 1000 to 1200 of the taller canvas, so the 100-high button centred in
        // it starts at 1050; its right edge is 10 inside 540, which puts its left at 430.
        Near(new Vector2(540 - 110, 1200 - 150), button.CanvasRect().Min);
        Near(new Vector2(-150 + 25, -1200 + 40), bottom.CanvasRect().Min);
    }

    [Fact]
    public void A_template_built_detached_keeps_its_anchored_layout_under_its_new_parent()
    {
        var ui = new UITestScene();
        // Built without a parent, the rect has no canvas corner to measure from, so its offset can
        // only be resolved after Instantiate places it under the canvas.
        var template = new ObjectTemplate("Cell", () => UIBuild.Rect("Cell", UIParent.None, Anchor.TopLeft, new Vector2(100, 50), new Vector2(10, -10)).GameObject);
        var obj = ui.Scene.Instantiate(template, ui.Canvas.Transform);
        ui.Frame();
        var rt = obj.GetComponent<RectTransform>()!;
        Near(new Vector2(10, -10), rt.AnchoredPosition);
        // The top left is at (-530, 950), and the height of 50 takes the bottom to 900.
        Near(new Vector2(-530, 900), rt.CanvasRect().Min);
    }

    [Fact]
    public void Changing_anchors_or_pivot_keeps_the_anchored_position()
    {
        var ui = new UITestScene();
        var rt = UIBuild.Rect("R", ui.Canvas, Anchor.Center, new Vector2(100, 100), new Vector2(50, 60));
        rt.AnchorMin = Anchor.BottomLeft;
        rt.AnchorMax = Anchor.BottomLeft;
        rt.Pivot = Anchor.BottomLeft;
        Near(new Vector2(50, 60), rt.AnchoredPosition);
        // The same offset now counts from the bottom-left corner: (-540 + 50, -960 + 60). No frame
        // is ticked, so the getters must already reflect the new anchors.
        Near(new Vector2(-490, -900), rt.CanvasRect().Min);
    }

    [Fact]
    public void Contains_follows_rotation_and_scale()
    {
        var ui = new UITestScene();
        var rt = UIBuild.Rect("R", ui.Canvas, Anchor.Center, new Vector2(200, 40), new Vector2(100, 0));
        // Halved and turned, the 200 x 40 rect covers x 90 to 110 and y -50 to 50. The point (145,
        // 0) would be inside if the turn were ignored.
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        rt.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.True(rt.Contains(new Vector2(100, 45)));    // the long side now runs up and down, 100 long
        Assert.False(rt.Contains(new Vector2(100, 55)));
        Assert.False(rt.Contains(new Vector2(145, 0)));
        // A rect scaled to zero has no area and cannot be hit, even at its own centre.
        rt.Transform.LocalScale = Vector3.Zero;
        Assert.False(rt.Contains(new Vector2(100, 0)));
    }

    [Fact]
    public void Screen_point_placement_goes_through_the_canvas()
    {
        var ui = new UITestScene(540, 960);
        var rt = UIBuild.Rect("Effect", ui.Canvas, Anchor.Center, new Vector2(10, 10));
        rt.MoveToScreenPoint(new Vector2(135, 240)); // a quarter across, a quarter down
        // The screen is half the canvas size, so (135, 240) is 270 right of and 480 below the
        // canvas's top-left corner (-540, 960).
        Near(new Vector2(-270, 480), new Vector2(rt.Transform.Position.X, rt.Transform.Position.Y));
    }
}
