/*
 * Checks how ScreenLayout places the game screen in a window and maps points between the two. The
 * game screen takes the full height and at most 9/16 of it in width; what is left of a wider
 * window becomes bars at the sides. WindowToGame and GameToWindow only shift a point, while
 * PointerPosition also holds it inside the game screen and Contains tells whether it was there to
 * begin with.
 */
using System.Numerics;
using Velmorada.Desktop;

namespace Desktop.Tests;

public class ScreenLayoutTests
{
    /// <summary>
    /// For 1920x1080 the width is 1080 * 9 / 16 = 607.5, rounded to 608, and the left bar is (1920
    /// - 608) / 2 = 656. At 541x960 the one spare pixel is halved to 0 and falls to the right side.
    /// </summary>
    [Theory]
    // exact 9:16: the whole window
    [InlineData(540, 960, 0, 540)]
    [InlineData(1080, 1920, 0, 1080)]
    // wide: pillar-boxed, centred
    [InlineData(1920, 1080, 656, 608)]
    [InlineData(1000, 960, 230, 540)]
    [InlineData(541, 960, 0, 540)]
    // tall or narrow: the whole window
    [InlineData(400, 900, 0, 400)]
    [InlineData(539, 960, 0, 539)]
    [InlineData(300, 2000, 0, 300)]
    public void The_game_screen_is_the_window_clipped_to_9_by_16(int w, int h, int gameX, int gameWidth)
    {
        var layout = new ScreenLayout(w, h);
        Assert.Equal(gameX, layout.GameX);
        Assert.Equal(gameWidth, layout.GameWidth);
        Assert.Equal(0, layout.GameY);
        Assert.Equal(h, layout.GameHeight);
        Assert.Equal(new Vector2(gameWidth, h), layout.GameSize);
        Assert.Equal(gameWidth < w, layout.IsPillarBoxed);
        // Rounding the width up can push the ratio just past 9:16, as 608 / 1080 does, so one
        // pixel of width is allowed.
        Assert.True(layout.GameWidth / (float)layout.GameHeight <= 9f / 16f + 1f / h);
    }

    [Fact]
    public void A_minimised_window_still_has_a_game_screen()
    {
        var layout = new ScreenLayout(0, 0);
        // With both sides at least 1, a ratio taken from the size does not divide by zero.
        Assert.True(layout.GameWidth >= 1 && layout.GameHeight >= 1);
    }

    [Fact]
    public void Window_points_map_into_the_game_screen_and_back()
    {
        var layout = new ScreenLayout(1920, 1080); // game screen from x 656, 608 wide
        Assert.Equal(new Vector2(0, 0), layout.WindowToGame(new Vector2(656, 0)));
        Assert.Equal(new Vector2(304, 540), layout.WindowToGame(new Vector2(960, 540)));
        Assert.Equal(new Vector2(960, 540), layout.GameToWindow(new Vector2(304, 540)));
        // A point on the left bar maps to a negative x, because no clamping happens here.
        Assert.Equal(new Vector2(-656, 10), layout.WindowToGame(new Vector2(0, 10)));
    }

    /// <summary>
    /// The right edge is exclusive: 656 + 608 = 1264 is already outside, and 1263 is the last
    /// column, 607. Points outside are held to 0..607 and 0..1079.
    /// </summary>
    [Theory]
    [InlineData(960, 540, true, 304, 540)]
    [InlineData(656, 0, true, 0, 0)]
    [InlineData(1263, 1079, true, 607, 1079)]
    [InlineData(655, 500, false, 0, 500)]        // left bar
    [InlineData(1264, 500, false, 607, 500)]     // right bar
    [InlineData(100, -40, false, 0, 0)]          // above and left, outside the window
    [InlineData(1500, 5000, false, 607, 1079)]   // far below and right
    public void The_pointer_outside_the_game_screen_is_held_to_its_edge(float wx, float wy, bool inside, float gx, float gy)
    {
        var layout = new ScreenLayout(1920, 1080);
        Assert.Equal(inside, layout.Contains(new Vector2(wx, wy)));
        Assert.Equal(new Vector2(gx, gy), layout.PointerPosition(new Vector2(wx, wy)));
    }

    [Fact]
    public void On_a_narrow_window_every_point_of_the_window_is_the_game_screen()
    {
        // The window is narrower than 9:16, so there are no bars and points pass through
        // unchanged.
        var layout = new ScreenLayout(400, 900);
        Assert.True(layout.Contains(new Vector2(0, 0)));
        Assert.True(layout.Contains(new Vector2(399, 899)));
        Assert.False(layout.Contains(new Vector2(400, 899)));
        Assert.Equal(new Vector2(123, 456), layout.PointerPosition(new Vector2(123, 456)));
    }
}
