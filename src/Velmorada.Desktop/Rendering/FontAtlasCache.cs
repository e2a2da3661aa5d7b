using System.Buffers.Binary;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The font atlas's pages kept on disk between runs, so that a start need not render its glyphs again: one file a
/// page, named after the font file (its fingerprint), the size, the padding and the page's characters, so that a change
/// to any of them (a new font, texts with other characters) looks for another file. A file is used only when its
/// contents say the same, it holds every character asked for, and its own checksum is right; anything else is a
/// miss and the page is rendered and written anew. Files are replaced atomically, so a crash never leaves half of
/// one, and the folder keeps only the most recently written pages.
/// </summary>
internal static unsafe class FontAtlasCache
{
    /// <summary>The single-file atlas of earlier versions, removed when pages are written.</summary>
    public const string LegacyFileName = "font-atlas.bin";

    private const string PagePrefix = "font-page-";
    private const string PageSuffix = ".bin";

    /// <summary>Page files kept in the folder: both languages' pages with room to spare.</summary>
    public const int MaxPageFiles = 32;

    private const uint Magic = 0x54414656; // "VFAT"
    private const int Version = 2;
    private const int MaxSide = 16384;
    private const int MaxGlyphs = 1 << 16;
    /// <summary>The largest cache file read; a bigger one is not this cache's and is skipped unread.</summary>
    public const int MaxBytes = 256 << 20;
    private const int KeyBytes = 8;

    /// <summary>The file that holds the page of <paramref name="codepoints"/> (ascending) for this font, size and padding.</summary>
    public static string PageFileName(ulong key, int baseSize, int padding, int[] codepoints)
    {
        var input = new byte[16 + codepoints.Length * 4];
        BinaryPrimitives.WriteUInt64LittleEndian(input, key);
        BinaryPrimitives.WriteInt32LittleEndian(input.AsSpan(8), baseSize);
        BinaryPrimitives.WriteInt32LittleEndian(input.AsSpan(12), padding);
        for (int i = 0; i < codepoints.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(input.AsSpan(16 + i * 4), codepoints[i]);
        // Two differently seeded fingerprints, so that names of pages with other characters practically never meet.
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{PagePrefix}{ContentHash.Of(input):x16}{ContentHash.Of(input, seed: 1):x16}{PageSuffix}");
    }

    /// <summary>
    /// Removes the old single-file atlas and all but the <paramref name="keep"/> most recently written page files
    /// from <paramref name="folder"/>. Never throws: a file that cannot go is left for the next time.
    /// </summary>
    public static void Prune(string folder, int keep = MaxPageFiles)
    {
        try
        {
            var legacy = Path.Combine(folder, LegacyFileName);
            if (File.Exists(legacy)) File.Delete(legacy);
            var pages = new DirectoryInfo(folder).GetFiles(PagePrefix + "*" + PageSuffix);
            if (pages.Length <= keep) return;
            Array.Sort(pages, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            for (int i = keep; i < pages.Length; i++) pages[i].Delete();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The font file's fingerprint that a cached atlas must match.</summary>
    public static ulong KeyOf(ReadOnlySpan<byte> fontFile) => ContentHash.Of(fontFile);

    /// <summary>The file's bytes for an atlas of <paramref name="codepoints"/> (ascending, as rendered).</summary>
    public static byte[] Serialize(ulong key, int baseSize, int padding, int[] codepoints, in RenderedAtlas atlas)
    {
        var image = atlas.Mipped;
        int chain = ChainBytes(image);
        int length = 4 + 4 + KeyBytes + 4 * 4 + codepoints.Length * 4 + atlas.Count * (4 * 4 + 4 * 4) + 4 * 4 + chain + KeyBytes;
        var bytes = new byte[length];
        var w = new Writer(bytes);
        w.U32(Magic);
        w.I32(Version);
        w.U64(key);
        w.I32(baseSize);
        w.I32(padding);
        w.I32(codepoints.Length);
        w.I32(atlas.Count);
        foreach (int c in codepoints) w.I32(c);
        for (int i = 0; i < atlas.Count; i++)
        {
            var g = atlas.Glyphs[i];
            w.I32(g.Value); w.I32(g.OffsetX); w.I32(g.OffsetY); w.I32(g.AdvanceX);
            var r = atlas.Recs[i];
            w.F32(r.X); w.F32(r.Y); w.F32(r.Width); w.F32(r.Height);
        }
        w.I32(image.Width); w.I32(image.Height); w.I32(image.Mipmaps); w.I32((int)image.Format);
        w.Bytes(new ReadOnlySpan<byte>(image.Data, chain));
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(w.At), ContentHash.Of(bytes.AsSpan(0, w.At)));
        return bytes;
    }

    /// <summary>
    /// Reads a cached atlas that holds every one of <paramref name="wanted"/> (ascending); its glyphs, places and pixels
    /// are allocated as Raylib frees them. <paramref name="codepoints"/> are the characters it holds.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> file, ulong key, int baseSize, int padding, int[] wanted,
        out RenderedAtlas atlas, out int[] codepoints)
    {
        atlas = default;
        codepoints = [];
        if (file.Length < 8 + KeyBytes * 2 || file.Length > MaxBytes) return false;
        var body = file[..^KeyBytes];
        if (ContentHash.Of(body) != BinaryPrimitives.ReadUInt64LittleEndian(file[^KeyBytes..])) return false;

        var r = new Reader(body);
        if (!r.U32(out uint magic) || magic != Magic || !r.I32(out int version) || version != Version) return false;
        if (!r.U64(out ulong fileKey) || fileKey != key) return false;
        if (!r.I32(out int size) || size != baseSize || !r.I32(out int pad) || pad != padding) return false;
        if (!r.I32(out int count) || !r.I32(out int glyphCount) || count < 0 || count > MaxGlyphs || glyphCount != count) return false;
        var held = new int[count];
        for (int i = 0; i < count; i++)
            if (!r.I32(out held[i]) || (i > 0 && held[i] <= held[i - 1])) return false;
        if (!Covers(held, wanted)) return false;
        if (!r.Skip(count * 32) || !r.I32(out int width) || !r.I32(out int height) || !r.I32(out int mipmaps) || !r.I32(out int format)) return false;
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || mipmaps < 1 || mipmaps > 16) return false;
        if (format != (int)PixelFormat.UncompressedGrayAlpha && format != (int)PixelFormat.UncompressedR8G8B8A8) return false;
        var image = new Image { Width = width, Height = height, Mipmaps = mipmaps, Format = (PixelFormat)format };
        int chain = ChainBytes(image);
        if (r.Left != chain) return false;

        // Everything is checked; now the allocations, which the font's unloading frees.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var table = new Reader(body[(8 + KeyBytes + 16 + count * 4)..]);
        for (int i = 0; i < count; i++)
        {
            table.I32(out int value); table.I32(out int ox); table.I32(out int oy); table.I32(out int advance);
            table.F32(out float x); table.F32(out float y); table.F32(out float w); table.F32(out float h);
            glyphs[i] = new GlyphInfo { Value = value, OffsetX = ox, OffsetY = oy, AdvanceX = advance };
            recs[i] = new Rectangle(x, y, w, h);
        }
        image.Data = Raylib.MemAlloc((uint)chain);
        body[^chain..].CopyTo(new Span<byte>(image.Data, chain));
        atlas = new RenderedAtlas(glyphs, recs, count, image);
        codepoints = held;
        return true;
    }

    private static bool Covers(int[] held, int[] wanted)
    {
        int h = 0;
        foreach (int c in wanted)
        {
            while (h < held.Length && held[h] < c) h++;
            if (h == held.Length || held[h] != c) return false;
        }
        return true;
    }

    private static int ChainBytes(in Image image) =>
        PixelOps.ChainBytes(image.Width, image.Height, image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4, image.Mipmaps);

    private ref struct Writer(Span<byte> bytes)
    {
        private readonly Span<byte> _bytes = bytes;
        public int At;

        public void U32(uint v) { BinaryPrimitives.WriteUInt32LittleEndian(_bytes[At..], v); At += 4; }
        public void U64(ulong v) { BinaryPrimitives.WriteUInt64LittleEndian(_bytes[At..], v); At += 8; }
        public void I32(int v) { BinaryPrimitives.WriteInt32LittleEndian(_bytes[At..], v); At += 4; }
        public void F32(float v) { BinaryPrimitives.WriteSingleLittleEndian(_bytes[At..], v); At += 4; }
        public void Bytes(ReadOnlySpan<byte> v) { v.CopyTo(_bytes[At..]); At += v.Length; }
    }

    private ref struct Reader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _at;

        public readonly int Left => _bytes.Length - _at;

        public bool U32(out uint v) { v = 0; if (Left < 4) return false; v = BinaryPrimitives.ReadUInt32LittleEndian(_bytes[_at..]); _at += 4; return true; }
        public bool U64(out ulong v) { v = 0; if (Left < 8) return false; v = BinaryPrimitives.ReadUInt64LittleEndian(_bytes[_at..]); _at += 8; return true; }
        public bool I32(out int v) { v = 0; if (Left < 4) return false; v = BinaryPrimitives.ReadInt32LittleEndian(_bytes[_at..]); _at += 4; return true; }
        public bool F32(out float v) { v = 0; if (Left < 4) return false; v = BinaryPrimitives.ReadSingleLittleEndian(_bytes[_at..]); _at += 4; return true; }
        public bool Skip(int n) { if (n < 0 || Left < n) return false; _at += n; return true; }
    }
}
