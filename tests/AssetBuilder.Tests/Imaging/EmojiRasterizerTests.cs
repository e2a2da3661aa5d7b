/*
 * Tests that EmojiRasterizer crops an SVG to its drawing, scales that to a given long side and
 * refuses input that draws nothing. The SVG text goes through a temporary file, because Rasterize
 * takes a path.
 */
using AssetBuilder.Sprites;
using SkiaSharp;

namespace AssetBuilder.Tests.Imaging;

public class EmojiRasterizerTests
{
    /// <summary>
    /// Covers only x 4 to 12 and y 8 to 24 of the view box, so a missing crop would show in the
    /// bitmap's size.
    /// </summary>
    private const string TallRectangle =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><rect x="4" y="8" width="8" height="16" fill="#ff0000"/></svg>""";

    [Fact]
    public void The_drawing_is_cropped_and_scaled_to_the_long_side_with_a_clear_margin()
    {
        using var temp = new TempFolder();
        var svg = temp.File("tall.svg", TallRectangle);

        using var bitmap = new EmojiRasterizer(longSide: 256, margin: 6).Rasterize(svg);

        Assert.Equal(256, bitmap.Height);
        Assert.Equal(134, bitmap.Width); // 8 units at (256 - 12) / 16 px per unit, plus the margins
        Assert.Equal(0, bitmap.GetPixel(3, 3).Alpha);
        Assert.Equal(0, bitmap.GetPixel(bitmap.Width - 3, bitmap.Height - 3).Alpha);
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2));
        // Two pixels inside the 6 px margin the red is already opaque, so the drawing fills the
        // space left to it.
        Assert.Equal(255, bitmap.GetPixel(8, 128).Alpha);
    }

    /// <summary>
    /// The first is valid SVG without shapes, the second is not XML; they may fail with different
    /// exception types.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"></svg>""")]
    [InlineData("not an svg at all")]
    public void An_svg_that_draws_nothing_is_reported(string content)
    {
        using var temp = new TempFolder();
        var svg = temp.File("empty.svg", content);

        Assert.ThrowsAny<Exception>(() => new EmojiRasterizer().Rasterize(svg));
    }
}
