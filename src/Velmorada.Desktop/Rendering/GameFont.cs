using System.Numerics;
using Engine;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The one font every text is drawn with, rendered at <see cref="BaseSize"/> pixels into an atlas of pages (a texture
/// each; mipmaps serve small text). The first page holds only what the first frame draws, so that start-up uploads
/// little; the texts planned ahead (<see cref="Preload"/>) follow in small pages made in the background and uploaded
/// one a frame. A drawn text with characters that no uploaded page has yet gets them before the frame is drawn, in
/// a page of their own, so every text shows the right glyphs at once (after a change of language too).
/// </summary>
internal sealed unsafe class GameFont : IGlyphMetrics, IDisposable
{
    /// <summary>Glyph height the atlas is rendered at; large enough for full-screen titles, mipmaps serve small text.</summary>
    public const int BaseSize = 64;

    /// <summary>Empty pixels around each glyph in the atlas, so that filtering never reaches a neighbour.</summary>
    private const int Padding = 4;

    /// <summary>Characters in a page made ahead: small enough that its upload never makes a frame late.</summary>
    public const int PageGlyphs = 96;

    private readonly string? _path;
    private readonly string? _cacheFolder;
    private readonly IAtlasTextures _textures;
    private readonly Dictionary<int, GlyphQuad> _glyphs = new();
    private readonly HashSet<int> _lacking = new();
    private readonly HashSet<int> _missing = new();
    private readonly List<Func<IEnumerable<string>>> _tiers = new();
    private readonly List<Texture2D> _pages = new();
    private readonly List<MadePage> _now = new();
    private readonly HandOffQueue<MadePage> _madeAhead = new();
    private GlyphPageRenderer? _renderer;
    private bool _opened;
    private bool _builtIn;
    private GlyphQuad _fallback = new(0, default, Vector2.Zero, Vector2.Zero, 0.5f);
    private Task? _background;
    private int _prepares;

    /// <summary>
    /// The font at <paramref name="path"/> (null: the built-in one), its pages kept in <paramref name="cacheFolder"/>
    /// between runs and uploaded to <paramref name="textures"/> (the GPU by default).
    /// </summary>
    public GameFont(string? path, string? cacheFolder = null, IAtlasTextures? textures = null)
    {
        _path = path;
        _cacheFolder = cacheFolder;
        _textures = textures ?? GpuAtlasTextures.Instance;
    }

    /// <summary>The uploaded pages.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Whether an uploaded page has the character (or knows that the font lacks it).</summary>
    public bool Holds(int codepoint) => _glyphs.ContainsKey(codepoint) || _lacking.Contains(codepoint);

    /// <summary>Whether pages planned ahead are still to be made or uploaded.</summary>
    public bool HasPagesAhead => _tiers.Count > 0 || !_madeAhead.IsEmpty || _background is { IsCompleted: false };

    /// <summary>Notes the characters of a text that is about to be drawn.</summary>
    public void Request(string text)
    {
        if (_builtIn || string.IsNullOrEmpty(text)) return;
        for (int i = 0; i < text.Length;)
        {
            int cp = TextWrapper.CodepointAt(text, i, out int length);
            i += length;
            if (!Holds(cp) && IsGlyph(cp)) _missing.Add(cp);
        }
    }

    /// <summary>Whether a character is drawn (has a glyph) rather than a line break or another control character.</summary>
    private static bool IsGlyph(int codepoint) => codepoint >= 0x20 && (codepoint < 0x7F || codepoint >= 0xA0);

    /// <summary>
    /// Plans characters ahead of use (texts not on screen yet), so that they need no page of their own later. The
    /// texts are gathered after the first frame, on the window's thread; each call's new characters make pages of
    /// their own, made after those of earlier calls: the most wanted go first.
    /// </summary>
    public void Preload(Func<IEnumerable<string>> texts) => _tiers.Add(texts);

    /// <summary>Whether the font file's bytes are held now: from the start until the pages planned ahead are made.</summary>
    internal bool HoldsFontFile => _renderer?.HoldsFontFile ?? false;

    /// <summary>The planned texts' characters in pages: those of each call that no earlier call or uploaded page has.</summary>
    private List<int[]> PlanAhead()
    {
        var pages = new List<int[]>();
        var planned = new HashSet<int>();
        var set = new SortedSet<int>();
        foreach (var tier in _tiers)
        {
            set.Clear();
            foreach (var text in tier())
            {
                for (int i = 0; i < text.Length;)
                {
                    int cp = TextWrapper.CodepointAt(text, i, out int length);
                    i += length;
                    if (IsGlyph(cp) && !Holds(cp) && !_missing.Contains(cp) && planned.Add(cp)) set.Add(cp);
                }
            }
            var all = set.ToArray();
            for (int at = 0; at < all.Length; at += PageGlyphs) pages.Add(all[at..Math.Min(all.Length, at + PageGlyphs)]);
        }
        _tiers.Clear();
        return pages;
    }

    /// <summary>
    /// Makes the page for the characters requested so far, without touching the GPU: this may run on another thread
    /// before the window exists (nothing else may use the font meanwhile). <see cref="Prepare"/> uploads it.
    /// </summary>
    public void Render()
    {
        if (Open() && _missing.Count > 0) MakeMissing();
    }

    /// <summary>
    /// Once a frame before drawing, on the window's thread: uploads at most one page made ahead, then makes and
    /// uploads a page for the requested characters still missing. The pages ahead are made from the second frame on,
    /// so that the first has the machine to itself.
    /// </summary>
    public void Prepare()
    {
        _prepares++;
        if (!Open())
        {
            if (_pages.Count == 0) UseBuiltIn();
            return;
        }
        // Uploading a page takes its characters off the missing ones: what is still missing after that gets its page now.
        UploadNow();
        if (_madeAhead.TryDequeue(out var ahead)) Upload(ahead);
        if (_missing.Count > 0)
        {
            MakeMissing();
            UploadNow();
        }
        if (_background == null && _prepares > 1 && _tiers.Count > 0) StartAhead();
        if (_tiers.Count == 0 && (_background is null or { IsCompleted: true }) && _madeAhead.IsEmpty && _renderer!.HoldsFontFile)
            _renderer.ReleaseFontFile();
    }

    private void UploadNow()
    {
        for (int i = 0; i < _now.Count; i++) Upload(_now[i]);
        _now.Clear();
    }

    /// <summary>Waits for the pages planned ahead and uploads them all (tests, and before a picture is taken).</summary>
    public void FinishAhead()
    {
        if (_background == null && _tiers.Count > 0 && Open()) StartAhead();
        _background?.Wait();
        while (_madeAhead.TryDequeue(out var made)) Upload(made);
    }

    public float Advance(int codepoint) => Lookup(codepoint).Advance;

    public GlyphQuad Lookup(int codepoint) => _glyphs.TryGetValue(codepoint, out var quad) ? quad : _fallback;

    /// <summary>Draws a looked-up glyph with its line cell's top-left at (x, y), the line <paramref name="lineHeight"/> pixels tall.</summary>
    public void DrawGlyph(in GlyphQuad g, float x, float y, float lineHeight, Raylib_cs.Color tint)
    {
        if (!g.HasPixels) return;
        var dest = new Rectangle(x + g.Offset.X * lineHeight, y + g.Offset.Y * lineHeight, g.Size.X * lineHeight, g.Size.Y * lineHeight);
        Raylib.DrawTexturePro(_pages[g.Page], g.Source, dest, Vector2.Zero, 0f, tint);
    }

    /// <summary>Reads the font file once; without one (or when it cannot be read or rendered) texts use Raylib's built-in font.</summary>
    private bool Open()
    {
        if (_opened) return !_builtIn;
        _opened = true;
        _renderer = _path == null ? null : GlyphPageRenderer.Open(_path, _cacheFolder, BaseSize, Padding);
        _builtIn = _renderer == null;
        return !_builtIn;
    }

    /// <summary>Makes the page of the characters missing now, on this thread; it waits in <see cref="_now"/> for its upload.</summary>
    private void MakeMissing()
    {
        var codepoints = _missing.ToArray();
        Array.Sort(codepoints);
        _missing.Clear();
        bool ok = _renderer!.TryMake(codepoints, out var page, out _);
        _now.Add(new MadePage(codepoints, page, ok));
    }

    /// <summary>Makes the pages planned ahead one after another on a worker; each is uploaded by a later <see cref="Prepare"/>.</summary>
    private void StartAhead()
    {
        var pages = PlanAhead();
        var renderer = _renderer!;
        var made = _madeAhead;
        _background = Task.Run(() =>
        {
            foreach (var codepoints in pages)
            {
                bool ok = renderer.TryMake(codepoints, out var page, out _);
                made.Enqueue(new MadePage(codepoints, page, ok));
            }
        });
    }

    private void Upload(MadePage made)
    {
        if (_builtIn)
        {
            made.Free();
            return;
        }
        if (!made.Ok)
        {
            if (_pages.Count == 0)
            {
                // Not even the first page could be made: the font file is not one Raylib can read.
                _builtIn = true;
                UseBuiltIn();
                return;
            }
            Log.WarningOnce("font-page", $"Could not render {made.Codepoints.Length} characters of the font {_path}; they show as '?'.");
            foreach (int cp in made.Codepoints) if (!_glyphs.ContainsKey(cp)) _lacking.Add(cp);
            return;
        }
        var page = made.Page;
        int index = _pages.Count;
        _pages.Add(_textures.Upload(page.Mipped));
        Index(index, page.Glyphs, page.Recs, page.Count, BaseSize, Padding);
        // The pixels live in the texture now and the places in the index: no copy of the page stays on the CPU.
        Raylib.UnloadFontData(page.Glyphs, page.Count);
        Raylib.MemFree(page.Recs);
        foreach (int cp in made.Codepoints)
        {
            _missing.Remove(cp);
            if (!_glyphs.ContainsKey(cp)) _lacking.Add(cp);
        }
    }

    /// <summary>Raylib's own font, for a game without a usable font file: it keeps its texture, the renderer draws from a premultiplied copy.</summary>
    private void UseBuiltIn()
    {
        if (_path != null) Log.Warning($"Could not load the font {_path}; texts use Raylib's built-in font.");
        _glyphs.Clear();
        _lacking.Clear();
        _missing.Clear();
        foreach (var texture in _pages) _textures.Unload(texture);
        _pages.Clear();
        var font = Raylib.GetFontDefault();
        var image = Raylib.LoadImageFromTexture(font.Texture);
        _pages.Add(TextureUpload.Premultiplied(ref image));
        Raylib.UnloadImage(image);
        float size = font.BaseSize > 0 ? font.BaseSize : BaseSize;
        Index(0, font.Glyphs, font.Recs, font.GlyphCount, size, font.GlyphPadding);
    }

    private void Index(int page, GlyphInfo* glyphs, Rectangle* recs, int count, float size, float pad)
    {
        for (int i = 0; i < count; i++)
        {
            GlyphInfo info = glyphs[i];
            Rectangle rec = recs[i];
            bool empty = rec.Width <= 0f || rec.Height <= 0f;
            // A character the font lacks comes back empty with no advance; leave it to the fallback.
            if (empty && info.AdvanceX == 0 && info.Value != ' ') continue;
            float advance = (info.AdvanceX != 0 ? info.AdvanceX : rec.Width) / size;
            var quad = empty
                ? new GlyphQuad(page, default, Vector2.Zero, Vector2.Zero, advance)
                : new GlyphQuad(page,
                    new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad),
                    new Vector2((info.OffsetX - pad) / size, (info.OffsetY - pad) / size),
                    new Vector2((rec.Width + 2f * pad) / size, (rec.Height + 2f * pad) / size),
                    advance);
            _glyphs[info.Value] = quad;
        }
        if (_glyphs.TryGetValue('?', out var q)) _fallback = q;
    }

    public void Dispose()
    {
        _background?.Wait();
        // Pages still being written to the cache are a few small files: let them land rather than be cut off.
        _renderer?.WaitForWrites(TimeSpan.FromSeconds(2));
        foreach (var texture in _pages) _textures.Unload(texture);
        _pages.Clear();
        foreach (var left in _now) left.Free();
        _now.Clear();
        while (_madeAhead.TryDequeue(out var left)) left.Free();
    }
}
