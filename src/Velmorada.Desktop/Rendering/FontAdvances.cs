using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The game font's real advances for a set of characters, read from the font file without a window (no atlas, no
/// texture): what text layout checks measure with. A character the font lacks is noted in <see cref="Missing"/>.
/// </summary>
public sealed unsafe class FontAdvances : IGlyphMetrics
{
    private readonly Dictionary<int, float> _advances = new();
    private readonly SortedSet<int> _missing = new();

    private FontAdvances()
    {
    }

    /// <summary>Characters asked for that the font has no glyph for.</summary>
    public IReadOnlyCollection<int> Missing => _missing;

    /// <summary>The advance in line heights; a character the font lacks counts as a wide one.</summary>
    public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : 1f;

    /// <summary>Reads the advances of <paramref name="codepoints"/> from the font at <paramref name="path"/>; null if it cannot be read.</summary>
    public static FontAdvances? Load(string path, IReadOnlyCollection<int> codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
        var cps = new int[codepoints.Count];
        int n = 0;
        foreach (var cp in codepoints) cps[n++] = cp;
        if (n == 0) return new FontAdvances();

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* p = cps)
            glyphs = Raylib.LoadFontData(bytes, data.Length, GameFont.BaseSize, p, n, FontType.Default);
        if (glyphs == null) return null;
        var result = new FontAdvances();
        for (int i = 0; i < n; i++)
        {
            var info = glyphs[i];
            bool empty = info.Image.Width <= 0 || info.Image.Height <= 0 || info.Image.Data == null;
            // As the atlas does: a glyph without pixels or advance is one the font lacks.
            if (empty && info.AdvanceX == 0 && info.Value != ' ' || !char.IsWhiteSpace((char)Math.Min(info.Value, 0xFFFF)) && info.AdvanceX == 0)
            {
                result._missing.Add(info.Value);
                continue;
            }
            result._advances[info.Value] = info.AdvanceX / (float)GameFont.BaseSize;
        }
        Raylib.UnloadFontData(glyphs, n);
        return result;
    }
}
