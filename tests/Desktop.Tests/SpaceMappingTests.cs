/*
 * Checks SpaceMapping, which turns points with y up into window pixels with y down. ForCamera maps
 * world points from a camera centre and size, and ForCanvas maps canvas points measured from the
 * canvas centre. Both start from a ScreenLayout, so the bars of a wide window are already part of
 * the result.
 */
using System.Numerics;
using Velmorada.Desktop;

namespace Desktop.Tests;

public class SpaceMappingTests
{
    [Fact]
    public void The_camera_centre_lands_on_the_game_screen_centre_with_y_up()
    {
        var layout = new ScreenLayout(1920, 1080); // game screen x 656..1264
        var m = SpaceMapping.ForCamera(layout, new Vector2(2f, -1f), 5f);
        // The camera size is half the visible height, so 10 units fill 1080 pixels, which is 108
        // pixels per unit.
        Assert.Equal(1080f / 10f, m.Scale);
        // The centre includes the left bar: 656 + 608 / 2 = 960.
        Assert.Equal(new Vector2(960, 540), m.ToWindow(new Vector2(2f, -1f)));
        // one unit up is one pixel-per-unit higher on the screen (smaller y)
        Assert.Equal(new Vector2(960 + 108, 540 - 108), m.ToWindow(new Vector2(3f, 0f)));
        // the top of the view is the top of the window
        Assert.Equal(0f, m.ToWindow(new Vector2(2f, 4f)).Y, 3);
    }

    [Fact]
    public void The_camera_mapping_agrees_with_the_engine_camera()
    {
        var scene = new Engine.Scene { ScreenSize = new Vector2(540, 960) };
        var obj = new Engine.GameObject("cam");
        obj.Transform.LocalPosition = new Vector3(1.5f, 0.5f, -10f);
        var cam = obj.AddComponent<Engine.Camera>();
        cam.OrthographicSize = 6f;
        scene.Add(obj);
        // At 540x960 there are no bars, so window pixels and the engine camera's screen pixels
        // coincide and can be compared directly.
        var layout = new ScreenLayout(540, 960);
        var m = SpaceMapping.ForCamera(layout, new Vector2(1.5f, 0.5f), 6f);
        // The second point lies left of the view and the third on its bottom edge (0.5 - 6 =
        // -5.5), so the mapping has to agree beyond the visible area without clamping.
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(-2.25f, 3f, 0), new Vector3(4f, -5.5f, 0) })
        {
            var expected = cam.WorldToScreenPoint(world);
            var actual = m.ToWindow(new Vector2(world.X, world.Y));
            Assert.Equal(expected.X, actual.X, 3);
            Assert.Equal(expected.Y, actual.Y, 3);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(400, 900)]
    public void The_canvas_spans_the_game_screen_width_from_its_centre(int w, int h)
    {
        var layout = new ScreenLayout(w, h);
        var m = SpaceMapping.ForCanvas(layout);
        // The canvas is 1080 units wide in each of these windows. At 1920x1080 the scale is 608 /
        // 1080, so x -540 lands 304 pixels left of the centre at 960, on GameX 656.
        Assert.Equal(layout.GameWidth / 1080f, m.Scale);
        var left = m.ToWindow(new Vector2(-540f, 0f));
        var right = m.ToWindow(new Vector2(540f, 0f));
        Assert.Equal(layout.GameX, left.X, 3);
        Assert.Equal(layout.GameX + layout.GameWidth, right.X, 3);
        Assert.Equal(h / 2f, left.Y, 3);
        // y up: a canvas point above the centre is higher on the screen
        Assert.True(m.ToWindow(new Vector2(0f, 100f)).Y < h / 2f);
    }
}
