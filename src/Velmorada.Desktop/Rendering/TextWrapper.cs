namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a box: at '\n', at spaces (the space at a break is dropped), and between
/// Japanese characters, keeping closing marks (。、」ー small kana...) off a line's start and opening marks off its end.
/// A word wider than the box breaks between characters. Reuses its line buffer, so steady frames allocate nothing.
/// </summary>
public sealed class TextWrapper
{
    private TextLine[] _lines = new TextLine[16];

    public int Count { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, Count);

    /// <summary>Lays out <paramref name="text"/> for a box <paramref name="maxWidth"/> line heights wide (0 or less: no wrapping).</summary>
    public void Wrap(string text, float maxWidth, IGlyphMetrics metrics)
    {
        Count = 0;
        bool wrap = maxWidth > 0f;
        int lineStart = 0;
        float width = 0f;
        int breakAt = -1, resumeAt = 0;
        float widthAtBreak = 0f;
        int previous = 0;

        int i = 0;
        while (i < text.Length)
        {
            int cp = CodepointAt(text, i, out int length);
            if (cp == '\n')
            {
                Emit(lineStart, i, width);
                i += length;
                lineStart = i; width = 0f; breakAt = -1; previous = 0;
                continue;
            }
            if (cp == '\r') { i += length; continue; }

            float advance = metrics.Advance(cp);
            if (cp == ' ')
            {
                breakAt = i; resumeAt = i + length; widthAtBreak = width;
                width += advance;
                previous = cp;
                i += length;
                continue;
            }
            if (i > lineStart && previous != ' ' && CanBreakBetween(previous, cp))
            {
                breakAt = i; resumeAt = i; widthAtBreak = width;
            }
            if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Emit(lineStart, breakAt, widthAtBreak);
                    i = resumeAt;
                }
                else
                {
                    // No place to break: cut the word here.
                    Emit(lineStart, i, width);
                }
                lineStart = i; width = 0f; breakAt = -1; previous = 0;
                continue;
            }
            width += advance;
            previous = cp;
            i += length;
        }
        Emit(lineStart, text.Length, width);
    }

    /// <summary>The code point at <paramref name="index"/> and how many UTF-16 characters it takes (surrogate pairs are one).</summary>
    public static int CodepointAt(string text, int index, out int length)
    {
        char c = text[index];
        if (char.IsHighSurrogate(c) && index + 1 < text.Length && char.IsLowSurrogate(text[index + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[index + 1]);
        }
        length = 1;
        return c;
    }

    private void Emit(int start, int end, float width)
    {
        if (Count == _lines.Length) Array.Resize(ref _lines, _lines.Length * 2);
        _lines[Count++] = new TextLine(start, end - start, width);
    }

    /// <summary>Japanese text may break between any two characters, except before closing and after opening marks.</summary>
    private static bool CanBreakBetween(int before, int after) =>
        (IsWide(before) || IsWide(after)) && !NoLineStart(after) && !NoLineEnd(before);

    private static bool IsWide(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || cp >= 0x20000;

    private static bool NoLineStart(int cp) => cp switch
    {
        '、' or '。' or '，' or '．' or '・' or '：' or '；' or '？' or '！' or 'ー' or '～' or '〜' or '…' or '‥' => true,
        '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '’' or '”' or '］' or '｝' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' => true,
        'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';' => true,
        _ => false,
    };

    private static bool NoLineEnd(int cp) => cp switch
    {
        '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '‘' or '“' or '［' or '｛' or '(' or '[' or '{' => true,
        _ => false,
    };
}
