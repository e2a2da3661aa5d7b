/*
 * Checks the stack of clip rectangles and the rounding of float edges to pixels. Reset lays down
 * the base rectangle, Push returns its argument cut to the current clip, and Pop returns the clip
 * that applies afterwards.
 */
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class ClipStackTests
{
    [Fact]
    public void Nested_clips_are_cut_to_the_one_below_and_restored_in_turn()
    {
        var clips = new ClipStack();
        clips.Reset(new PixelRect(100, 0, 540, 960));
        // Columns 50 to 300 are cut at the base's left edge, 100, which leaves a width of 200.
        Assert.Equal(new PixelRect(100, 100, 200, 200), clips.Push(new PixelRect(50, 100, 250, 200)));
        Assert.Equal(new PixelRect(250, 250, 50, 50), clips.Push(new PixelRect(250, 250, 500, 500)));
        Assert.Equal(new PixelRect(100, 100, 200, 200), clips.Pop());
        Assert.Equal(new PixelRect(100, 0, 540, 960), clips.Pop());
        // an unmatched end keeps the whole game screen
        Assert.Equal(new PixelRect(100, 0, 540, 960), clips.Pop());
        // The base counts towards the depth, so 1 is the lowest value and Pop leaves the base in
        // place.
        Assert.Equal(1, clips.Depth);
    }

    [Fact]
    public void A_clip_outside_the_one_below_is_empty()
    {
        var clips = new ClipStack();
        clips.Reset(new PixelRect(0, 0, 100, 100));
        var r = clips.Push(new PixelRect(200, 200, 10, 10));
        Assert.Equal(0, r.Width);
        Assert.Equal(0, r.Height);
    }

    [Fact]
    public void Deep_nesting_grows()
    {
        var clips = new ClipStack();
        clips.Reset(new PixelRect(0, 0, 1000, 1000));
        for (int i = 0; i < 20; i++) clips.Push(new PixelRect(i, i, 1000, 1000));
        Assert.Equal(21, clips.Depth);
        // The last push starts at 19 and would end at 1019, but the base stops it at 1000: 1000 -
        // 19 = 981.
        Assert.Equal(new PixelRect(19, 19, 981, 981), clips.Current);
    }

    /// <summary>
    /// Left and top round down, right and bottom round up: 10.2 to 30.1 becomes 10 to 31, a width
    /// of 21. Equal edges on a whole number give a size of 0.
    /// </summary>
    [Theory]
    [InlineData(10.2f, 20.7f, 30.1f, 40.9f, 10, 20, 21, 21)]
    [InlineData(0f, 0f, 5f, 5f, 0, 0, 5, 5)]
    [InlineData(-3.5f, 2f, 1f, 2f, -4, 2, 5, 0)]
    public void Covering_rounds_outwards(float l, float t, float r, float b, int x, int y, int w, int h) =>
        Assert.Equal(new PixelRect(x, y, w, h), PixelRect.Covering(l, t, r, b));
}
