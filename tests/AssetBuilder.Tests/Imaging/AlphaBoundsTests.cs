/*
 * Tests the box AlphaBounds.Find puts round a bitmap's visible pixels.
 */
using AssetBuilder.Imaging;
using SkiaSharp;

namespace AssetBuilder.Tests.Imaging;

public class AlphaBoundsTests
{
    [Fact]
    public void The_box_holds_exactly_the_visible_pixels()
    {
        using var bitmap = BitmapFactory.Transparent(10, 8);
        bitmap.SetPixel(2, 3, SKColors.Red);
        bitmap.SetPixel(6, 5, SKColors.Blue.WithAlpha(10));

        // Right and bottom are exclusive: pixels at x 2 to 6 and y 3 to 5 give 7 and 6. Alpha 10
        // already counts as visible.
        Assert.Equal(new SKRectI(2, 3, 7, 6), AlphaBounds.Find(bitmap));
    }

    [Fact]
    public void An_empty_bitmap_has_an_empty_box()
    {
        using var bitmap = BitmapFactory.Transparent(4, 4);

        Assert.True(AlphaBounds.Find(bitmap).IsEmpty);
    }
}
