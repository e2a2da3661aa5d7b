using SkiaSharp;

namespace AssetBuilder.Imaging;

/// <summary>Finds the smallest rectangle that holds every visible pixel of a bitmap.</summary>
internal static class AlphaBounds
{
    /// <summary>Pixels with alpha above <paramref name="threshold"/> count as visible; empty when none is.</summary>
    public static SKRectI Find(SKBitmap bitmap, byte threshold = 0)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 && bitmap.ColorType != SKColorType.Bgra8888)
        {
            throw new ArgumentException("expects 32-bit RGBA or BGRA pixels", nameof(bitmap));
        }

        var pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height, stride = bitmap.RowBytes;
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * stride, width * 4);
            for (var x = 0; x < width; x++)
            {
                if (row[x * 4 + 3] > threshold)
                {
                    if (x < left) left = x;
                    if (x > right) right = x;
                    if (y < top) top = y;
                    bottom = y;
                }
            }
        }

        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }
}
