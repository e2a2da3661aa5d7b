/*
 * Drives GameFont and the GlyphPageRenderer with a real font file, a temporary cache folder and
 * textures that need no GPU. Characters are requested or preloaded, Prepare makes the requested
 * ones available, and FinishAhead completes the planned pages; lookups then name a page and a
 * rectangle in it. The cache tests go through Make, which opens a new renderer each time, so that
 * a hit can only come from disk. Cache writes may still be running when a page is returned, hence
 * the waits before a file is read or the folder deleted.
 */
using Engine;
using Raylib_cs;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>The font's pages and their cache, with the real font file and stand-in textures (no GL here).</summary>
public sealed class GameFontPagesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with an empty cache
    /// and no page from one can be a hit in another.
    /// </summary>
    private readonly string _cache = Directory.CreateTempSubdirectory("font-pages-").FullName;
    private readonly string _font = FontLocator.FromAssets(AssetPaths.Resolve("fonts"))!;

    public void Dispose() => Directory.Delete(_cache, recursive: true);

    [Fact]
    public void The_first_page_holds_only_what_was_asked_for_and_a_later_text_gets_its_glyphs_before_it_is_drawn()
    {
        var textures = new StandInTextures();
        using var font = new GameFont(_font, _cache, textures);
        font.Request("Skip");
        font.Render();
        font.Prepare();
        Assert.Equal(1, font.PageCount);
        Assert.True(font.Holds('S') && font.Holds('p'));
        // 'Z' was not in the requested text, so the first page must not have been filled with a
        // general character set.
        Assert.False(font.Holds('Z'));

        font.Request("Zoo 扉");
        font.Prepare();
        Assert.Equal(2, font.PageCount);
        foreach (char c in "Zo 扉") Assert.True(font.Holds(c), $"U+{(int)c:X4}");
        Assert.True(font.Lookup('扉').HasPixels);
        Assert.Equal(1, font.Lookup('扉').Page);
        Assert.Equal(0, font.Lookup('S').Page);

        foreach (char c in "SkipZo扉")
        {
            var quad = font.Lookup(c);
            var page = textures.Pages[quad.Page];
            // The rectangle must lie inside its texture, and a width above 4 rules out an empty
            // one.
            Assert.True(quad.Source.X >= 0 && quad.Source.Y >= 0 && quad.Source.X + quad.Source.Width <= page.Width
                && quad.Source.Y + quad.Source.Height <= page.Height && quad.Source.Width > 4, $"{c} at {quad.Source} in {page.Width}x{page.Height}");
        }

        // Nothing new: no page is made. Line breaks and other control characters are not glyphs.
        font.Request("Skip Zoo");
        // The visible characters here, k included, are already held, so only the control
        // characters could cause a new page.
        font.Request("Zoo\nSkip\tk\r\u0085");
        font.Prepare();
        Assert.Equal(2, font.PageCount);
        foreach (char c in "\n\t\r\u0085") Assert.False(font.Holds(c), $"U+{(int)c:X4}");
    }

    [Fact]
    public void Texts_planned_ahead_arrive_in_small_pages_after_the_first_frame_and_the_most_wanted_first()
    {
        var textures = new StandInTextures();
        using var font = new GameFont(_font, _cache, textures);
        // The run goes from U+3041 to U+30D6, so it reaches into the katakana as well.
        var soon = new string(Enumerable.Range(0x3041, 150).Select(c => (char)c).ToArray()); // hiragana
        font.Request("A");
        // Registered before the Latin text, so its pages must also come first.
        font.Preload(() => [soon]);
        font.Preload(() => ["BCDA"]);
        font.Render();
        font.Prepare(); // the first frame: its own page only
        Assert.Equal(1, font.PageCount);
        Assert.True(font.HasPagesAhead);

        font.FinishAhead();
        Assert.False(font.HasPagesAhead);
        foreach (char c in soon + "BCD") Assert.True(font.Holds(c), $"U+{(int)c:X4}");
        // The hiragana in pages of their own, before the Latin letters; 'A' was in the first page already.
        int hiraganaPages = (soon.Length + GameFont.PageGlyphs - 1) / GameFont.PageGlyphs;
        // One first page, the pages for the 150 characters rounded up, and one for BCD. If a page
        // held 100 glyphs, that would be 1 + 2 + 1 = 4 pages, with 'B' on page index 3.
        Assert.Equal(1 + hiraganaPages + 1, font.PageCount);
        Assert.Equal(hiraganaPages + 1, font.Lookup('B').Page);
        Assert.All((soon + "BCD").GroupBy(c => font.Lookup(c).Page), page => Assert.True(page.Count() <= GameFont.PageGlyphs));
        // Every page is uploaded exactly once, the ones made ahead included.
        Assert.Equal(font.PageCount, textures.Uploads);
    }

    [Fact]
    public void The_font_file_is_let_go_once_the_planned_pages_are_made_and_read_again_for_a_new_character()
    {
        using var font = new GameFont(_font, _cache, new StandInTextures());
        font.Request("A");
        font.Preload(() => ["BCD"]);
        font.Render();
        font.Prepare();
        Assert.True(font.HoldsFontFile); // pages are still planned

        font.FinishAhead();
        // The file is checked only after one more Prepare, since finishing the planned pages is
        // not promised to release it by itself.
        font.Prepare();
        Assert.False(font.HoldsFontFile);

        font.Request("扉");
        font.Prepare();
        Assert.True(font.Lookup('扉').HasPixels);
        font.Prepare();
        Assert.False(font.HoldsFontFile);
    }

    [Fact]
    public void A_font_file_changed_after_it_was_let_go_makes_no_page_under_the_first_fonts_name()
    {
        var copy = Path.Combine(_cache, "copy.otf");
        var original = File.ReadAllBytes(_font);
        File.WriteAllBytes(copy, original);
        var renderer = Renderer(copy);
        // From here on the renderer has to read the file again to make a page, while its page
        // names still stand for the first contents.
        renderer.ReleaseFontFile();

        // A trailing zero byte changes the contents but leaves a font that still renders, as the
        // edited copy in another test shows. The refusal therefore comes from the change and not
        // from an unreadable file.
        File.WriteAllBytes(copy, [.. original, 0]);
        Assert.False(renderer.TryMake(['Q'], out _, out _));
        Assert.False(File.Exists(renderer.PageFile(['Q'])));

        File.WriteAllBytes(copy, original);
        Assert.True(renderer.TryMake(['Q'], out var page, out _));
        // This page is never uploaded, so its native memory has to be freed here.
        new MadePage(['Q'], page, true).Free();
        renderer.WaitForWrites();
    }

    [Fact]
    public void A_character_the_font_lacks_is_asked_for_once_and_drawn_as_the_stand_in()
    {
        using var font = new GameFont(_font, _cache, new StandInTextures());
        font.Request("?\uE000"); // a private-use character: no glyph in the font
        font.Prepare();
        Assert.True(font.Holds(0xE000));
        // The missing character shares the whole lookup result of '?', and Holds reports it as
        // present, which is why the second request below makes no page.
        Assert.Equal(font.Lookup('?'), font.Lookup(0xE000));
        font.Request("\uE000");
        font.Prepare();
        Assert.Equal(1, font.PageCount);
    }

    [Fact]
    public void A_page_comes_from_the_cache_on_the_next_run()
    {
        int[] page = ['A', 'b', 0x3042];
        Assert.False(Make(_font, page));
        Assert.True(Make(_font, page));
    }

    public static TheoryData<string> Damage => new() { "flipped byte", "cut short", "empty", "not a cache file" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_page_file_is_rendered_again_and_written_anew(string damage)
    {
        int[] page = ['A', 'b', 0x3042];
        Make(_font, page);
        // A separate renderer finds the same file, because the name follows from the font's
        // contents, the size and the characters.
        var file = Renderer(_font).PageFile(page)!;
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "flipped byte": bytes[bytes.Length / 2] ^= 0x40; break;
            case "cut short": bytes = bytes[..(bytes.Length / 3)]; break;
            case "empty": bytes = []; break;
            case "not a cache file": bytes = "%PDF-1.7 nothing to see"u8.ToArray(); break;
        }
        File.WriteAllBytes(file, bytes);

        Assert.False(Make(_font, page)); // rendered, not read
        Assert.True(Make(_font, page));  // and kept again
    }

    [Fact]
    public void Another_font_file_does_not_use_the_pages_of_the_first()
    {
        int[] page = ['A', 'b'];
        Make(_font, page);
        var edited = Path.Combine(_cache, "edited.otf");
        File.WriteAllBytes(edited, [.. File.ReadAllBytes(_font), 0]);
        Assert.False(Make(edited, page));
        // The edited font's page must have gone to another file, leaving the first font's page
        // intact.
        Assert.True(Make(_font, page));
    }

    /// <summary>Makes the page as a run would and frees it; true when it came from the cache.</summary>
    private unsafe bool Make(string fontPath, int[] codepoints)
    {
        var renderer = Renderer(fontPath);
        Assert.True(renderer.TryMake(codepoints, out var atlas, out bool fromCache));
        Assert.Equal(codepoints.Length, atlas.Count);
        Assert.Equal(codepoints, Enumerable.Range(0, atlas.Count).Select(i => atlas.Glyphs[i].Value));
        new MadePage(codepoints, atlas, true).Free();
        // Without this wait the next Make could look for the file before it is written and report
        // a false miss.
        renderer.WaitForWrites();
        return fromCache;
    }

    private GlyphPageRenderer Renderer(string fontPath) => GlyphPageRenderer.Open(fontPath, _cache, GameFont.BaseSize, 4)!;

    /// <summary>Takes pages as a GPU would, without one: frees the pixels and hands out numbered textures.</summary>
    private sealed class StandInTextures : IAtlasTextures
    {
        public List<Texture2D> Pages { get; } = new();

        public int Uploads => Pages.Count;

        public Texture2D Upload(Image mipped)
        {
            // Upload takes over the pixels and frees them. Width and height can still be read
            // below because Image is a struct and this is a copy.
            Raylib.UnloadImage(mipped);
            // Ids start at 1, as 0 stands for no texture in OpenGL.
            Pages.Add(new Texture2D { Id = (uint)Pages.Count + 1, Width = mipped.Width, Height = mipped.Height });
            return Pages[^1];
        }

        public void Unload(Texture2D texture) { }
    }
}
