namespace Velmorada.Desktop.Rendering;

/// <summary>
/// The characters the game font holds: Latin, kana and common punctuation from the start, and every character
/// of the texts drawn so far. It only grows; a growth means the font must be built again.
/// </summary>
public sealed class CodepointSet
{
    private readonly HashSet<int> _set = new();

    public CodepointSet()
    {
        AddRange(0x20, 0x7E);     // ASCII
        AddRange(0xA0, 0xFF);     // Latin-1: accents, ×, ©
        AddRange(0x2010, 0x2027); // dashes, quotes, …
        AddRange(0x3000, 0x30FF); // CJK punctuation, hiragana, katakana
        AddRange(0xFF01, 0xFF5E); // full-width forms
        foreach (int c in "←↑→↓★☆♪♥○●◎□■△▲▽▼※〜") _set.Add(c);
    }

    public int Count => _set.Count;

    public bool Contains(int codepoint) => _set.Contains(codepoint);

    /// <summary>Adds one character; true if it was new. Line breaks and other control characters are not glyphs.</summary>
    public bool Add(int codepoint) => IsGlyph(codepoint) && _set.Add(codepoint);

    /// <summary>Whether a character is drawn (has a glyph) rather than a line break or another control character.</summary>
    public static bool IsGlyph(int codepoint) => codepoint >= 0x20 && (codepoint < 0x7F || codepoint >= 0xA0);

    /// <summary>Adds every character of <paramref name="text"/>; true if any was new.</summary>
    public bool AddText(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        bool grew = false;
        for (int i = 0; i < text.Length;)
        {
            int cp = TextWrapper.CodepointAt(text, i, out int length);
            i += length;
            if (!_set.Contains(cp)) grew |= Add(cp);
        }
        return grew;
    }

    /// <summary>The characters in ascending order.</summary>
    public int[] ToSortedArray()
    {
        var array = new int[_set.Count];
        _set.CopyTo(array);
        Array.Sort(array);
        return array;
    }

    private void AddRange(int first, int last)
    {
        for (int c = first; c <= last; c++) _set.Add(c);
    }
}
