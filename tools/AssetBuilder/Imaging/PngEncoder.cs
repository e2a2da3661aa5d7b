/*
 * Converts a bitmap to straight alpha in a copy, fills in the colour of its invisible pixels and
 * compresses the result to PNG bytes. Encode runs these stages in that order, and the source
 * bitmap keeps its pixels. BleedColours works in place on the raw bytes of the copy: it first
 * grows colour outward from the visible pixels in a few passes, then gives the remaining pixels
 * one mean colour. Alpha is never changed by the bleed, so the picture looks the same when drawn
 * unscaled.
 */
using SkiaSharp;

namespace AssetBuilder.Imaging;

/// <summary>
/// Encodes bitmaps as straight-alpha RGBA PNGs. Fully transparent pixels take the colour of
/// their visible neighbours, so that filtered or mip-mapped drawing shows no dark fringes.
/// </summary>
internal static class PngEncoder
{
    /// <summary>
    /// Each pass reaches one pixel further, so neighbour colours spread at most four pixels,
    /// diagonals included.
    /// </summary>
    private const int BleedPasses = 4;

    public static byte[] Encode(SKBitmap source)
    {
        var info = new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        // Straight alpha is needed before the bleed, because a premultiplied pixel with alpha 0
        // cannot hold a colour of its own.
        using (var canvasSource = source.PeekPixels())
        using (var target = straight.PeekPixels())
        {
            if (!canvasSource.ReadPixels(target))
            {
                throw new InvalidOperationException("could not convert the bitmap to straight alpha");
            }
        }

        BleedColours(straight.GetPixelSpan(), straight.Width, straight.Height, straight.RowBytes);

        using var pixmap = straight.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Spreads visible colours a few pixels into the transparent area; the rest gets their mean.</summary>
    internal static void BleedColours(Span<byte> pixels, int width, int height, int stride)
    {
        // Indexed by y * width + x without row padding, unlike the pixel bytes, whose rows are
        // stride bytes apart.
        var known = new bool[width * height];
        long sumR = 0, sumG = 0, sumB = 0, count = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * stride + x * 4;
                if (pixels[i + 3] == 0)
                {
                    continue;
                }

                known[y * width + x] = true;
                sumR += pixels[i];
                sumG += pixels[i + 1];
                sumB += pixels[i + 2];
                count++;
            }
        }

        // A wholly transparent image has no colour to spread, and the mean below would divide by
        // zero.
        if (count == 0)
        {
            return;
        }

        // New colours wait here until the scan of a pass is over. Written at once, a pixel would
        // feed its right-hand neighbour in the same pass, and colour would run along the whole
        // row.
        var next = new List<(int X, int Y, byte R, byte G, byte B)>();
        for (var pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    if (known[y * width + x])
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            // The bounds tests come before the lookup, which would otherwise read
                            // outside the array or wrap into another row.
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx])
                            {
                                continue;
                            }

                            var j = ny * stride + nx * 4;
                            r += pixels[j];
                            g += pixels[j + 1];
                            b += pixels[j + 2];
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        // A plain integer mean of the known neighbours: reds of 200 and 101 give
                        // 301 / 2 = 150.
                        next.Add((x, y, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                    }
                }
            }

            foreach (var (x, y, r, g, b) in next)
            {
                // Only three bytes are written; the alpha at i + 3 stays 0, so the pixel remains
                // invisible.
                var i = y * stride + x * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                known[y * width + x] = true;
            }
        }

        // The sums hold only the pixels that were visible at the start, so colours filled in by
        // the passes do not shift the mean.
        byte meanR = (byte)(sumR / count), meanG = (byte)(sumG / count), meanB = (byte)(sumB / count);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (known[y * width + x])
                {
                    continue;
                }

                var i = y * stride + x * 4;
                pixels[i] = meanR;
                pixels[i + 1] = meanG;
                pixels[i + 2] = meanB;
            }
        }
    }
}
