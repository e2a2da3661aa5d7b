/*
 * Checks that rectangles, pointer hits and component lookups catch up after one frame when
 * something they depend on changes. The main test lets a small tree settle, makes one named
 * change, runs a frame and compares the corner rectangle with its parent's edge. The other two
 * change a panel under a motionless pointer and destroy a rectangle that has a child.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// The layout runs only after a change it depends on; each change that moves a rectangle's reference must still
/// reach it, whatever else happened in between.
/// </summary>
public class LayoutOnChangeTests
{
    public static TheoryData<string> Changes => new() { "size", "anchors", "pivot", "inactive", "reparent", "screen" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_corner_button_stays_in_its_corner_after_the_change(string change)
    {
        var ui = new UITestScene();
        var panel = UIBuild.Rect("Panel", ui.Canvas, Anchor.Center, new Vector2(400, 400));
        var other = UIBuild.Rect("Other", ui.Canvas, Anchor.Center, new Vector2(800, 600));
        var corner = UIBuild.Rect("Corner", panel, Anchor.TopRight, new Vector2(50, 50), new Vector2(-10, -10));
        // Lets the layout settle first, so the change below has to trigger a new pass by itself.
        for (int i = 0; i < 3; i++) ui.Frame();

        // Follows the corner's current parent, because "reparent" moves it under other and the
        // final check measures from there.
        RectTransform parent = panel;
        switch (change)
        {
            case "size": panel.SizeDelta = new Vector2(600, 300); break;
            case "anchors": panel.SetAnchors(Vector2.Zero, Vector2.One); break;
            case "pivot": panel.Pivot = Anchor.BottomLeft; break;
            case "inactive":
                // Resized while hidden: the layout skipped it then, so showing it must lay it out.
                corner.GameObject.SetActive(false);
                ui.Frame();
                panel.SizeDelta = new Vector2(600, 300);
                ui.Frame();
                corner.GameObject.SetActive(true);
                break;
            case "reparent": corner.Transform.SetParent(other.Transform, false); parent = other; break;
            // The panel is stretched and given a frame first, which leaves the new screen size as
            // the one pending change.
            case "screen": panel.SetAnchors(Vector2.Zero, Vector2.One); ui.Frame(); ui.Scene.ScreenSize = new Vector2(720, 1600); break;
        }
        ui.Frame();

        // The top-right corner must sit 10 units inside the parent's. For "size", the centred 600
        // x 300 panel ends at (300, 150), so the expected maximum is (290, 140).
        var (_, max) = corner.CanvasRect();
        Near(parent.CanvasRect().Max - new Vector2(10, 10), max);
    }

    [Fact]
    public void A_panel_shown_under_a_still_pointer_takes_it_at_once()
    {
        var ui = new UITestScene();
        var panel = UIBuild.Panel("Panel", ui.Canvas, Color.Clear);
        panel.GameObject.SetActive(false);
        ui.Move(Vector2.Zero);
        Assert.False(ui.Scene.UI.PointerOverUI);

        // The pointer does not move from here on, so the frame itself must test again what lies
        // under it.
        panel.GameObject.SetActive(true);
        ui.Frame();
        Assert.True(ui.Scene.UI.PointerOverUI);
        panel.RaycastTarget = false;
        panel.Enabled = false;
        ui.Frame();
        Assert.False(ui.Scene.UI.PointerOverUI);
    }

    [Fact]
    public void A_removed_rectangle_is_gone_for_the_layout_and_for_lookups()
    {
        var ui = new UITestScene();
        var middle = UIBuild.Rect("Middle", ui.Canvas, Anchor.Center, new Vector2(400, 400));
        var child = UIBuild.Rect("Child", middle, Anchor.TopRight, new Vector2(50, 50));
        ui.Frame();
        // Destroys the RectTransform component, not its GameObject. The child keeps its own
        // rectangle but no longer finds a parent one.
        ui.Scene.Destroy(middle);
        ui.Frame();

        Assert.Null(middle.GameObject.GetComponent<RectTransform>());
        Assert.Null(child.ParentRect());
        Assert.Same(child, child.GameObject.GetComponent<RectTransform>());
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
