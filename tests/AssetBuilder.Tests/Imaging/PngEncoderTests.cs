/*
 * Tests the two stages of PNG output: BleedColours, which gives transparent pixels a neighbour's
 * colour in a raw byte buffer, and Encode, which is checked by decoding its result again.
 */
using AssetBuilder.Imaging;
using SkiaSharp;

namespace AssetBuilder.Tests.Imaging;

public class PngEncoderTests
{
    [Fact]
    public void Transparent_pixels_take_their_neighbours_colour_and_stay_transparent()
    {
        const int width = 12, height = 1;
        var pixels = new byte[width * 4];
        // Four bytes per pixel in the order red, green, blue, alpha.
        pixels[0] = 200; pixels[1] = 10; pixels[2] = 20; pixels[3] = 255; // one visible red pixel at the left

        PngEncoder.BleedColours(pixels, width, height, width * 4);

        Assert.Equal([200, 10, 20, 0], pixels[4..8]);
        // The last pixel is eleven steps from the red one, so the colour must travel the whole
        // row, not just to the next pixel.
        Assert.Equal([200, 10, 20, 0], pixels[(11 * 4)..]);
    }

    [Fact]
    public void A_fully_transparent_image_is_left_alone()
    {
        // With no visible pixel there is no colour to spread, so the zeros must stay.
        var pixels = new byte[16];

        PngEncoder.BleedColours(pixels, 2, 2, 8);

        Assert.All(pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Encoding_keeps_size_and_straight_colours()
    {
        using var bitmap = BitmapFactory.Transparent(20, 10);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = new SKColor(0, 128, 255, 128) })
        {
            canvas.DrawRect(5, 0, 10, 10, paint);
        }

        using var decoded = SKBitmap.Decode(PngEncoder.Encode(bitmap));

        Assert.Equal((20, 10), (decoded.Width, decoded.Height));
        var pixel = decoded.GetPixel(8, 5);
        Assert.Equal(128, pixel.Alpha);
        // Blue still multiplied by its alpha would read about 128 here; the ranges only leave room
        // for rounding.
        Assert.InRange(pixel.Blue, 250, 255);
        Assert.InRange(pixel.Green, 124, 132);
        Assert.Equal(0, decoded.GetPixel(0, 0).Alpha);
    }
}
