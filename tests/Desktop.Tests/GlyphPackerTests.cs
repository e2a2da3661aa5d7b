/*
 * Checks GlyphPacker.TryPack by geometry and not by exact positions, so the packing method may
 * change as long as the padded cells stay inside the page, do not overlap and waste little space.
 * A set too large for the allowed page must be refused.
 */
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class GlyphPackerTests
{
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        // A 64 px font's space is a tall empty cell; a short text is mostly such cells and capitals.
        { "a short text", [(12, 64), (19, 33), (24, 33), (31, 33), (22, 33), (31, 34), (6, 33), (28, 33), (26, 33), (25, 34), (27, 33)] },
        { "one glyph", [(40, 50)] },
        { "with empty glyphs", [(0, 0), (30, 40), (0, 64), (10, 10)] },
        { "a full page", Enumerable.Range(0, 96).Select(i => (20 + i % 45, 30 + i % 37)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_gets_its_own_padded_room_inside_the_page(string name, (int, int)[] sizes)
    {
        const int padding = 4;
        var glyphs = sizes.Select(s => (Width: s.Item1, Height: s.Item2)).ToArray();
        var places = new (int X, int Y)[glyphs.Length];
        Assert.True(GlyphPacker.TryPack(glyphs, padding, 4096, out int width, out int height, places), name);

        var cells = new List<(int L, int T, int R, int B)>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (w, h) = glyphs[i];
            // An empty glyph has no pixels, so its place is not checked.
            if (w == 0 || h == 0) continue;
            var (x, y) = places[i];
            // The place is the glyph's own corner and the padding surrounds it: a 40x50 glyph with
            // padding 4 takes a 48x58 cell.
            var cell = (L: x - padding, T: y - padding, R: x + w + padding, B: y + h + padding);
            Assert.True(cell.L >= 0 && cell.T >= 0 && cell.R <= width && cell.B <= height, $"glyph {i} leaves the {width}x{height} page");
            // Strict comparisons let neighbouring cells share an edge.
            foreach (var other in cells)
                Assert.False(cell.L < other.R && other.L < cell.R && cell.T < other.B && other.T < cell.B, $"glyph {i} overlaps another");
            cells.Add(cell);
        }
        // Not wasteful: the page is at most about four times the glyphs' area.
        long area = cells.Sum(c => (long)(c.R - c.L) * (c.B - c.T));
        // The 64x64 floor matters when the cells cover under 1024 px, where four times their area
        // would be less than such a page.
        Assert.True((long)width * height <= Math.Max(4 * area, 64 * 64), $"{width}x{height} for {area} px");
    }

    [Fact]
    public void Glyphs_that_cannot_fit_are_refused()
    {
        var places = new (int X, int Y)[3];
        // Two 100 px glyphs exceed 128 px both side by side and stacked, so a page of that size
        // has room for only one of the three.
        Assert.False(GlyphPacker.TryPack([(100, 100), (100, 100), (100, 100)], 4, 128, out _, out _, places));
    }
}
