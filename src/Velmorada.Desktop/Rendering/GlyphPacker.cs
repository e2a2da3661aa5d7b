namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Places glyph images in an atlas page: shelves of glyphs, tallest first, each glyph with <c>padding</c> empty
/// pixels all round, in a page as wide as a power of two near the square of their area and as tall as they need.
/// </summary>
public static class GlyphPacker
{
    /// <summary>
    /// The page's size and each glyph's top-left (its pixels, inside the padding), in the order given; false when
    /// they do not fit in <paramref name="maxSide"/> pixels a side. Glyphs without pixels get a place and no room.
    /// </summary>
    public static bool TryPack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, int maxSide,
        out int width, out int height, (int X, int Y)[] places)
    {
        long area = 0;
        int widest = 1;
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (w, h) = glyphs[i];
            if (w <= 0 || h <= 0) continue;
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var order = new int[glyphs.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[glyphs.Length];
        for (int i = 0; i < glyphs.Length; i++) heights[i] = glyphs[i].Height;
        Array.Sort(heights, order, Comparer<int>.Create(static (a, b) => b.CompareTo(a)));

        width = 1;
        while ((long)width * width < area || width < widest) width *= 2;
        for (; width <= maxSide; width *= 2)
        {
            height = Shelve(glyphs, order, padding, width, places);
            if (height <= maxSide) return true;
        }
        width = height = 0;
        return false;
    }

    /// <summary>Shelves the glyphs in <paramref name="order"/> across <paramref name="width"/>; returns the height used.</summary>
    private static int Shelve(ReadOnlySpan<(int Width, int Height)> glyphs, int[] order, int padding, int width, (int X, int Y)[] places)
    {
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            var (w, h) = glyphs[i];
            if (w <= 0 || h <= 0)
            {
                places[i] = (0, 0);
                continue;
            }
            int cellW = w + 2 * padding, cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }
            places[i] = (x + padding, y + padding);
            x += cellW;
            shelf = Math.Max(shelf, cellH);
        }
        return Math.Max(1, y + shelf);
    }
}
