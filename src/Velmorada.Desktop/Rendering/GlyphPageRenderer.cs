using Engine;
using Engine.Platform;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Makes pages of the game font's atlas on the CPU, without GL: from the page cache when it holds the page, else
/// rendered from the font file (premultiplied and mipmapped, like the sprites) and then written to the cache in the
/// background. Nothing here changes after construction, so pages may be made on several threads at once.
/// </summary>
internal sealed unsafe class GlyphPageRenderer
{
    private readonly string _path;
    private readonly ulong _key;
    private readonly string? _cacheFolder;
    private readonly object _writeLock = new();
    private readonly object _fontLock = new();
    private byte[]? _font;
    private Task _writes = Task.CompletedTask;

    private GlyphPageRenderer(string path, byte[] font, string? cacheFolder, int baseSize, int padding)
    {
        _path = path;
        _font = font;
        _key = FontAtlasCache.KeyOf(font);
        _cacheFolder = cacheFolder;
        BaseSize = baseSize;
        Padding = padding;
    }

    public int BaseSize { get; }

    public int Padding { get; }

    /// <summary>The renderer for the font at <paramref name="path"/>; null when the file cannot be read.</summary>
    public static GlyphPageRenderer? Open(string path, string? cacheFolder, int baseSize, int padding)
    {
        try { return new GlyphPageRenderer(path, File.ReadAllBytes(path), cacheFolder, baseSize, padding); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>
    /// A page holding <paramref name="codepoints"/> (ascending, none twice); false when the font could not render
    /// them. The page's glyphs, places and pixels are Raylib allocations, the caller's to free.
    /// </summary>
    public bool TryMake(int[] codepoints, out RenderedAtlas page, out bool fromCache)
    {
        fromCache = TryCached(codepoints, out page);
        if (fromCache) return true;
        if (!TryRender(codepoints, out page)) return false;
        Remember(codepoints, page);
        return true;
    }

    /// <summary>Whether the font file's bytes are in memory now.</summary>
    public bool HoldsFontFile => Volatile.Read(ref _font) != null;

    /// <summary>
    /// Lets go of the font file's bytes (1.5 MiB) once the planned pages are made: a character that no text plans
    /// is rare, and the page for it reads the file again.
    /// </summary>
    public void ReleaseFontFile()
    {
        lock (_fontLock) _font = null;
    }

    /// <summary>The font file's bytes, read again after a release; null when the file is gone or is another font now.</summary>
    private byte[]? FontFile()
    {
        lock (_fontLock)
        {
            if (_font != null) return _font;
            try
            {
                var bytes = File.ReadAllBytes(_path);
                // The pages made so far, and those in the cache, are of the font read first.
                if (FontAtlasCache.KeyOf(bytes) == _key) return _font = bytes;
                Log.WarningOnce("font-changed", $"The font file {_path} changed while the game ran; new characters are left out until it restarts.");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.WarningOnce("font-gone", $"The font file {_path} could not be read again ({ex.Message}); new characters are left out.");
            }
            return null;
        }
    }

    /// <summary>Waits for the cache writes started so far, at most <paramref name="timeout"/> (forever when not given).</summary>
    public void WaitForWrites(TimeSpan? timeout = null)
    {
        Task writes;
        lock (_writeLock) writes = _writes;
        writes.Wait(timeout ?? Timeout.InfiniteTimeSpan);
    }

    /// <summary>The cache file of the page of <paramref name="codepoints"/>; null without a cache.</summary>
    public string? PageFile(int[] codepoints) =>
        _cacheFolder == null ? null : Path.Combine(_cacheFolder, FontAtlasCache.PageFileName(_key, BaseSize, Padding, codepoints));

    private bool TryCached(int[] codepoints, out RenderedAtlas page)
    {
        page = default;
        if (PageFile(codepoints) is not { } path) return false;
        byte[] file;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > FontAtlasCache.MaxBytes) return false;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
        return FontAtlasCache.TryRead(file, _key, BaseSize, Padding, codepoints, out page, out _);
    }

    private bool TryRender(int[] codepoints, out RenderedAtlas page)
    {
        page = default;
        if (FontFile() is not { } font) return false;
        GlyphInfo* glyphs;
        fixed (byte* bytes = font)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, font.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;

        if (!TryPackAtlas(glyphs, codepoints.Length, out var atlas, out var recs))
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return false;
        }
        // The atlas has the glyphs' pixels now; their own images are not needed any more.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var mipped = TextureUpload.Prepare(ref atlas);
        Raylib.UnloadImage(atlas);
        page = new RenderedAtlas(glyphs, recs, codepoints.Length, mipped);
        return true;
    }

    /// <summary>
    /// Copies the glyph images into one grey-and-alpha page (white, the glyph's coverage as alpha), each with the
    /// padding around it; <paramref name="recs"/> are their places, a Raylib allocation.
    /// </summary>
    private bool TryPackAtlas(GlyphInfo* glyphs, int count, out Image atlas, out Rectangle* recs)
    {
        atlas = default;
        recs = null;
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++)
        {
            ref var image = ref glyphs[i].Image;
            if (image.Data != null && image.Format != PixelFormat.UncompressedGrayscale) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayscale);
            sizes[i] = image.Data == null ? (0, 0) : (image.Width, image.Height);
        }
        var places = new (int X, int Y)[count];
        if (!GlyphPacker.TryPack(sizes, Padding, MaxSide, out int width, out int height, places)) return false;

        int bytes = width * height * 2;
        var data = (byte*)Raylib.MemAlloc((uint)bytes);
        var pixels = new Span<byte>(data, bytes);
        pixels.Clear();
        for (int i = 0; i < pixels.Length; i += 2) pixels[i] = 255;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            recs[i] = new Rectangle(x, y, w, h);
            var source = (byte*)glyphs[i].Image.Data;
            for (int row = 0; row < h; row++)
            {
                var line = pixels.Slice(((y + row) * width + x) * 2, w * 2);
                for (int col = 0; col < w; col++) line[col * 2 + 1] = source[row * w + col];
            }
        }
        atlas = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        return true;
    }

    /// <summary>The largest page side; a page of the most glyphs made ahead needs far less.</summary>
    private const int MaxSide = 4096;

    // Written off the caller's thread: a write syncs to disk, which the frame must not wait for.
    private void Remember(int[] codepoints, in RenderedAtlas page)
    {
        if (PageFile(codepoints) is not { } file) return;
        var bytes = FontAtlasCache.Serialize(_key, BaseSize, Padding, codepoints, page);
        var folder = _cacheFolder!;
        lock (_writeLock)
        {
            _writes = _writes.ContinueWith(_ =>
            {
                try
                {
                    SafeFiles.ReplaceAtomic(file, bytes);
                    FontAtlasCache.Prune(folder);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.WarningOnce("font-cache", $"Could not keep the font atlas in {file}: {ex.Message}");
                }
            }, TaskScheduler.Default);
        }
    }
}
