using System.Numerics;
using Engine;
using Engine.Platform;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The one font every text is drawn with. Its atlas holds the characters of a <see cref="CodepointSet"/> rendered at
/// <see cref="BaseSize"/> pixels; when a drawn text brings a new character, the atlas is built again before the frame
/// is drawn (a few times early on, then no more). The atlas is premultiplied and mipmapped on the CPU, like the sprites.
/// </summary>
internal sealed unsafe class GameFont : IGlyphMetrics, IDisposable
{
    /// <summary>Glyph height the atlas is rendered at; large enough for full-screen titles, mipmaps serve small text.</summary>
    public const int BaseSize = 64;

    /// <summary>Empty pixels around each glyph in the atlas, so that filtering never reaches a neighbour.</summary>
    private const int Padding = 4;

    private readonly string? _path;
    private readonly string? _cacheFile;
    private readonly CodepointSet _codepoints = new();
    private readonly Dictionary<int, GlyphQuad> _glyphs = new();
    private Font _font;
    private bool _ownsFont;
    private Texture2D _atlas;
    private GlyphQuad _fallback;
    private bool _dirty = true;
    private RenderedAtlas? _rendered;

    /// <summary>The font at <paramref name="path"/> (null: the built-in one), its atlas kept in <paramref name="cacheFolder"/> between runs.</summary>
    public GameFont(string? path, string? cacheFolder = null)
    {
        _path = path;
        _cacheFile = cacheFolder == null ? null : Path.Combine(cacheFolder, FontAtlasCache.FileName);
    }

    /// <summary>The atlas texture, for drawing glyph quads.</summary>
    public Texture2D Atlas => _atlas;

    /// <summary>How many times the atlas has been built.</summary>
    public int Builds { get; private set; }

    /// <summary>Notes the characters of a text that is about to be drawn.</summary>
    public void Request(string text)
    {
        if (_path != null && _codepoints.AddText(text)) _dirty = true;
    }

    /// <summary>Adds characters ahead of use (texts not on screen yet), so that they need no rebuild later.</summary>
    public void Preload(string text) => Request(text);

    /// <summary>
    /// Renders the atlas for the characters asked for so far, without touching the GPU: this may run on another
    /// thread before the window exists (nothing else may use the font meanwhile). <see cref="Prepare"/> uploads it.
    /// </summary>
    public void Render()
    {
        if (!_dirty || _path == null) return;
        _dirty = false;
        if (TryReadFont(_path, out var data))
        {
            if (TryCached(data)) return;
            if (TryRender(data, _codepoints.ToSortedArray(), out var rendered)) { _rendered = rendered; return; }
        }
        _dirty = true; // Prepare falls back to the built-in font and says why.
    }

    /// <summary>Builds the atlas if characters were added, or uploads the one <see cref="Render"/> made; call outside drawing.</summary>
    public void Prepare()
    {
        if (!_dirty && _rendered == null) return;
        _dirty = false;
        Build();
    }

    public float Advance(int codepoint) => Lookup(codepoint).Advance;

    public GlyphQuad Lookup(int codepoint) => _glyphs.TryGetValue(codepoint, out var quad) ? quad : _fallback;

    /// <summary>Draws a looked-up glyph with its line cell's top-left at (x, y), the line <paramref name="lineHeight"/> pixels tall.</summary>
    public void DrawGlyph(in GlyphQuad g, float x, float y, float lineHeight, Raylib_cs.Color tint)
    {
        if (!g.HasPixels) return;
        var dest = new Rectangle(x + g.Offset.X * lineHeight, y + g.Offset.Y * lineHeight, g.Size.X * lineHeight, g.Size.Y * lineHeight);
        Raylib.DrawTexturePro(_atlas, g.Source, dest, Vector2.Zero, 0f, tint);
    }

    private void Build()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Release();
        if (_rendered is { } ready || (_path != null && TryReadFont(_path, out var data) && TryRender(data, _codepoints.ToSortedArray(), out ready)))
        {
            _font = Upload(ready);
            _ownsFont = true;
            _rendered = null;
        }
        if (_ownsFont)
        {
            _atlas = _font.Texture;
        }
        else
        {
            if (_path != null) Log.Warning($"Could not load the font {_path}; texts use Raylib's built-in font.");
            // Raylib's own font keeps its texture; the renderer draws from a premultiplied copy.
            _font = Raylib.GetFontDefault();
            var image = Raylib.LoadImageFromTexture(_font.Texture);
            _atlas = TextureUpload.Premultiplied(ref image);
            Raylib.UnloadImage(image);
        }
        IndexGlyphs();
        Builds++;
        if (Builds > 1)
            Log.Info($"Font rebuilt with {_glyphs.Count} glyphs in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
    }

    private static bool TryReadFont(string path, out byte[] data)
    {
        try { data = File.ReadAllBytes(path); return true; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { data = []; return false; }
    }

    // The font file does not change during a run, so its fingerprint is taken once (start-up and rebuilds share it).
    private byte[] KeyOf(byte[] font) => _fontKey ??= FontAtlasCache.KeyOf(font);

    private byte[]? _fontKey;

    /// <summary>Takes the atlas from the cache if it was made from this font and holds every character asked for.</summary>
    private bool TryCached(byte[] font)
    {
        if (_cacheFile == null) return false;
        byte[] file;
        try
        {
            var info = new FileInfo(_cacheFile);
            if (!info.Exists || info.Length > 256 << 20) return false;
            file = File.ReadAllBytes(_cacheFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
        if (!FontAtlasCache.TryRead(file, KeyOf(font), BaseSize, Padding, _codepoints.ToSortedArray(), out var atlas, out var held)) return false;
        foreach (int c in held) _codepoints.Add(c);
        _rendered = atlas;
        return true;
    }

    // With a cache, the atlas just rendered is also written there (off the frame).
    private void Remember(byte[] font, int[] codepoints, in RenderedAtlas atlas)
    {
        if (_cacheFile is not { } file) return;
        var bytes = FontAtlasCache.Serialize(KeyOf(font), BaseSize, Padding, codepoints, atlas);
        Task.Run(() =>
        {
            try { SafeFiles.ReplaceAtomic(file, bytes); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.WarningOnce("font-cache", $"Could not keep the font atlas in {file}: {ex.Message}");
            }
        });
    }

    /// <summary>Renders the glyphs and packs them into an atlas of our own making (premultiplied, mipmapped), on the CPU.</summary>
    private bool TryRender(byte[] data, int[] codepoints, out RenderedAtlas rendered)
    {
        rendered = default;

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return false;
        }
        var mipped = TextureUpload.Prepare(ref atlas);
        Raylib.UnloadImage(atlas);
        rendered = new RenderedAtlas(glyphs, recs, codepoints.Length, mipped);
        Remember(data, codepoints, rendered);
        return true;
    }

    private static Font Upload(in RenderedAtlas atlas) => new()
    {
        BaseSize = BaseSize, GlyphCount = atlas.Count, GlyphPadding = Padding,
        Texture = TextureUpload.Upload(atlas.Mipped), Recs = atlas.Recs, Glyphs = atlas.Glyphs,
    };

    private void IndexGlyphs()
    {
        _glyphs.Clear();
        float size = _font.BaseSize > 0 ? _font.BaseSize : BaseSize;
        float pad = _font.GlyphPadding;
        for (int i = 0; i < _font.GlyphCount; i++)
        {
            GlyphInfo info = _font.Glyphs[i];
            Rectangle rec = _font.Recs[i];
            bool empty = rec.Width <= 0f || rec.Height <= 0f;
            // A character the font lacks comes back empty with no advance; leave it to the fallback.
            if (empty && info.AdvanceX == 0 && info.Value != ' ') continue;
            float advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) / size;
            var quad = empty
                ? new GlyphQuad(default, Vector2.Zero, Vector2.Zero, advance)
                : new GlyphQuad(
                    new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad),
                    new Vector2((info.OffsetX - pad) / size, (info.OffsetY - pad) / size),
                    new Vector2((rec.Width + 2f * pad) / size, (rec.Height + 2f * pad) / size),
                    advance);
            _glyphs[info.Value] = quad;
        }
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : new GlyphQuad(default, Vector2.Zero, Vector2.Zero, 0.5f);
    }

    private void Release()
    {
        if (_ownsFont) Raylib.UnloadFont(_font);
        else if (_atlas.Id != 0) Raylib.UnloadTexture(_atlas);
        _ownsFont = false;
        _atlas = default;
        _font = default;
    }

    public void Dispose()
    {
        Release();
        if (_rendered is { } left)
        {
            Raylib.UnloadFontData(left.Glyphs, left.Count);
            Raylib.MemFree(left.Recs);
            Raylib.UnloadImage(left.Mipped);
            _rendered = null;
        }
    }
}
