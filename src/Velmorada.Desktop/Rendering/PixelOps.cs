namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Pixel work done on the CPU before upload: premultiplying by alpha and building mipmap chains with a 2×2 box
/// filter (exact on premultiplied pixels, and far quicker than a software GL driver's mipmap generation).
/// Pixels are 8-bit channels, interleaved; the last channel is alpha.
/// </summary>
public static class PixelOps
{
    /// <summary>Levels down to 1×1, as GL counts them.</summary>
    public static int LevelCount(int width, int height)
    {
        int levels = 1;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return levels;
    }

    /// <summary>Bytes for <paramref name="levels"/> levels, each stored right after the one above it.</summary>
    public static int ChainBytes(int width, int height, int channels, int levels)
    {
        int total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * channels;
        return total;
    }

    /// <summary>Multiplies the colour channels by alpha. A grey-and-alpha picture becomes (alpha, alpha).</summary>
    public static void Premultiply(Span<byte> pixels, int channels)
    {
        int a = channels - 1;
        for (int p = 0; p + a < pixels.Length; p += channels)
        {
            int alpha = pixels[p + a];
            if (alpha == 255) continue;
            for (int c = 0; c < a; c++) pixels[p + c] = (byte)((pixels[p + c] * alpha + 127) / 255);
        }
    }

    /// <summary>
    /// Fills the levels after the first: <paramref name="chain"/> holds level 0 at its start and room for the rest
    /// (<see cref="ChainBytes"/>). Each pixel is the rounded mean of the 2×2 block above it; an odd last row or column
    /// of a level is folded into its neighbour's block, so no pixel of the picture is lost.
    /// </summary>
    public static void BuildMipmaps(Span<byte> chain, int width, int height, int channels, int levels)
    {
        int srcOffset = 0, w = width, h = height;
        for (int level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            int dstOffset = srcOffset + w * h * channels;
            var src = chain.Slice(srcOffset, w * h * channels);
            var dst = chain.Slice(dstOffset, nw * nh * channels);
            for (int y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = y == nh - 1 ? h - 1 : Math.Min(y * 2 + 1, h - 1);
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = x == nw - 1 ? w - 1 : Math.Min(x * 2 + 1, w - 1);
                    for (int c = 0; c < channels; c++)
                    {
                        int sum = 0, n = 0;
                        for (int sy = y0; sy <= y1; sy++)
                            for (int sx = x0; sx <= x1; sx++) { sum += src[(sy * w + sx) * channels + c]; n++; }
                        dst[(y * nw + x) * channels + c] = (byte)((sum + n / 2) / n);
                    }
                }
            }
            srcOffset = dstOffset;
            w = nw;
            h = nh;
        }
    }
}
