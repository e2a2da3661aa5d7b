using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The advances of a font file's characters, read on the CPU alone (no window, no texture), in line heights as the
/// game font draws them: for checking that texts fit their boxes.
/// </summary>
internal sealed unsafe class FontMetrics : IGlyphMetrics
{
    private readonly Dictionary<int, float> _advances = new();
    private readonly float _fallback;

    private FontMetrics(Dictionary<int, float> advances)
    {
        _advances = advances;
        _fallback = advances.TryGetValue('?', out var q) ? q : 0.5f;
    }

    public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : _fallback;

    /// <summary>The metrics of the characters of <paramref name="texts"/> in the font at <paramref name="path"/>, or null if it cannot be read.</summary>
    public static FontMetrics? Load(string path, IEnumerable<string> texts)
    {
        var set = new CodepointSet();
        set.AddText("?");
        foreach (var text in texts) set.AddText(text);
        int[] codepoints = set.ToSortedArray();
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, GameFont.BaseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var advances = new Dictionary<int, float>(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            var info = glyphs[i];
            float width = info.AdvanceX != 0 ? info.AdvanceX : info.Image.Width;
            if (width > 0) advances[info.Value] = width / (float)GameFont.BaseSize;
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return new FontMetrics(advances);
    }
}
