/*
 * Round-trips a small font atlas through FontAtlasCache and checks when a stored file must be
 * refused, how page files are named and which are pruned. Write builds the serialized bytes that
 * the reading tests start from, so those need no font and no disk. A successful TryRead hands back
 * native memory that the caller must release with Free. Only the pruning test touches the disk, in
 * a temporary folder of its own.
 */
using Raylib_cs;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public unsafe class FontAtlasCacheTests
{
    private static readonly ulong Key = FontAtlasCache.KeyOf("a font file"u8);
    private static readonly int[] Held = ['A', 'B', 'C', 0x3042];

    [Fact]
    public void An_atlas_comes_back_as_it_was_written_and_serves_any_subset()
    {
        var file = Write();
        // Only two of the four characters are asked for, yet the whole atlas comes back: the
        // request decides whether the file will do, not what is loaded from it.
        Assert.True(FontAtlasCache.TryRead(file, Key, 64, 4, ['B', 0x3042], out var atlas, out var held));
        try
        {
            Assert.Equal(Held, held);
            Assert.Equal(Held.Length, atlas.Count);
            // Index 2 is 'C': Write gave it OffsetX 2 + 1 = 3 and a width of 10 + 2 = 12.
            Assert.Equal(('C', 3, 12f), (atlas.Glyphs[2].Value, atlas.Glyphs[2].OffsetX, atlas.Recs[2].Width));
            Assert.Equal((8, 4, PixelFormat.UncompressedGrayAlpha), (atlas.Mipped.Width, atlas.Mipped.Height, atlas.Mipped.Format));
            // Write filled the pixels with their own index, so byte 7 must read 7.
            Assert.Equal(7, ((byte*)atlas.Mipped.Data)[7]);
        }
        finally { Free(atlas); }
    }

    public static TheoryData<string> Misses => new() { "other font", "other size", "missing character", "flipped byte", "cut short", "empty" };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_file_that_does_not_fit_or_is_damaged_is_a_miss(string why)
    {
        var file = Write();
        var key = Key;
        int size = 64;
        int[] wanted = ['A'];
        switch (why)
        {
            case "other font": key = FontAtlasCache.KeyOf("another font"u8); break;
            case "other size": size = 48; break;
            // 'A' is held and 'Z' is not: a single missing character is enough for a miss.
            case "missing character": wanted = ['A', 'Z']; break;
            // Neither the key nor the length changes here, so the damage has to be noticed from
            // the contents.
            case "flipped byte": file[file.Length / 2] ^= 1; break;
            case "cut short": file = file[..^5]; break;
            case "empty": file = []; break;
        }
        Assert.False(FontAtlasCache.TryRead(file, key, size, 4, wanted, out _, out _));
    }

    [Fact]
    public void A_page_file_is_named_after_the_font_the_size_and_the_characters()
    {
        string name = FontAtlasCache.PageFileName(Key, 64, 4, Held);
        // The spread makes a new array, so equal names show that the characters count and not the
        // array instance.
        Assert.Equal(name, FontAtlasCache.PageFileName(Key, 64, 4, [.. Held]));
        var others = new[]
        {
            FontAtlasCache.PageFileName(FontAtlasCache.KeyOf("a font file, edited"u8), 64, 4, Held),
            FontAtlasCache.PageFileName(Key, 48, 4, Held),
            FontAtlasCache.PageFileName(Key, 64, 2, Held),
            FontAtlasCache.PageFileName(Key, 64, 4, ['A', 'B', 'C']),
            FontAtlasCache.PageFileName(Key, 64, 4, ['A', 'B', 'C', 0x3043]),
        };
        foreach (var other in others) Assert.NotEqual(name, other);
        // The variants must also differ from one another, or two different pages would share a
        // file.
        Assert.Equal(others.Length, others.Distinct().Count());
    }

    [Fact]
    public void Pruning_keeps_the_newest_pages_and_drops_the_old_single_file_atlas()
    {
        var folder = Directory.CreateTempSubdirectory("font-cache-").FullName;
        try
        {
            var start = DateTime.UtcNow.AddHours(-1);
            for (int i = 0; i < 5; i++)
            {
                var page = Path.Combine(folder, FontAtlasCache.PageFileName(Key, 64, 4, [i + 'A']));
                File.WriteAllBytes(page, [1]);
                // Times are set by hand, a minute apart, because files written in quick succession
                // could carry the same time and leave "newest" undecided.
                File.SetLastWriteTimeUtc(page, start.AddMinutes(i));
            }
            File.WriteAllBytes(Path.Combine(folder, FontAtlasCache.LegacyFileName), [1]);
            File.WriteAllBytes(Path.Combine(folder, "other.bin"), [1]);

            // Of the pages for 'A' to 'E', the last three stay. The unrelated other.bin survives
            // as well and does not use up one of the three places.
            FontAtlasCache.Prune(folder, keep: 3);

            var left = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
            // Both lists are sorted because Directory.GetFiles promises no order.
            var expected = new[] { 2, 3, 4 }.Select(i => FontAtlasCache.PageFileName(Key, 64, 4, [i + 'A'])).Append("other.bin").Order().ToArray();
            Assert.Equal(expected, left);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    // An 8 x 4 grey-and-alpha atlas with its mipmaps, four glyphs in a row.
    private static byte[] Write()
    {
        // Four levels, 8x4, 4x2, 2x1 and 1x1, at two bytes a pixel for grey and alpha.
        int chain = PixelOps.ChainBytes(8, 4, 2, 4);
        var pixels = new byte[chain];
        for (int i = 0; i < chain; i++) pixels[i] = (byte)i;
        var glyphs = stackalloc GlyphInfo[Held.Length];
        var recs = stackalloc Rectangle[Held.Length];
        for (int i = 0; i < Held.Length; i++)
        {
            glyphs[i] = new GlyphInfo { Value = Held[i], OffsetX = i + 1, OffsetY = 2, AdvanceX = 10 };
            // The widths differ by glyph so that the read-back check can tell them apart; they
            // need not lie inside the 8 px atlas.
            recs[i] = new Rectangle(i * 2, 0, 10 + i, 4);
        }
        // The array stays pinned while Serialize reads it through the raw pointer. The result is a
        // managed array, so neither the pin nor the stack memory has to outlive this method.
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = 8, Height = 4, Mipmaps = 4, Format = PixelFormat.UncompressedGrayAlpha };
            return FontAtlasCache.Serialize(Key, 64, 4, Held, new RenderedAtlas(glyphs, recs, Held.Length, image));
        }
    }

    /// <summary>
    /// For atlases from TryRead only: the glyphs and rectangles in Write are on the stack and its
    /// pixels in a managed array, none of which may go to MemFree.
    /// </summary>
    private static void Free(RenderedAtlas atlas)
    {
        Raylib.MemFree(atlas.Glyphs);
        Raylib.MemFree(atlas.Recs);
        Raylib.MemFree(atlas.Mipped.Data);
    }
}
