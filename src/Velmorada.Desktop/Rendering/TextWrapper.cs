namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines no wider than a box: at '\n', at spaces (the space at a break is dropped), and between
/// Japanese characters, keeping closing marks (。、」ー small kana...) off a line's start and opening marks off its end.
/// Inside a Japanese word (a run of kanji, a kanji and the kana that follow it, a run of katakana) a line breaks
/// only when the line would otherwise be less than half full: "飛ばした" stays whole where it can.
/// A paragraph whose last line would hold only one or two characters breaks its line before earlier, between words,
/// when the same number of lines still holds it. A word wider than the box breaks between characters. Reuses its line buffer, so
/// steady frames allocate nothing.
/// </summary>
public sealed class TextWrapper
{
    /// <summary>A paragraph's last line of this many characters or fewer is pulled longer where it can be.</summary>
    public const int ShortLastLine = 2;

    private TextLine[] _lines = new TextLine[16];

    public int Count { get; private set; }

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, Count);

    /// <summary>Lays out <paramref name="text"/> for a box <paramref name="maxWidth"/> line heights wide (0 or less: no wrapping).</summary>
    public void Wrap(string text, float maxWidth, IGlyphMetrics metrics)
    {
        Count = 0;
        bool wrap = maxWidth > 0f;
        int lineStart = 0, paragraphLine = 0;
        float width = 0f;
        int breakAt = -1, resumeAt = 0;
        float widthAtBreak = 0f;
        // The last break between words (not inside a Japanese word): preferred when it leaves the line half full.
        int wordBreakAt = -1, wordResumeAt = 0;
        float widthAtWordBreak = 0f;
        int previous = 0;

        int i = 0;
        while (i < text.Length)
        {
            int cp = CodepointAt(text, i, out int length);
            if (cp == '\n')
            {
                Emit(lineStart, i, width);
                if (wrap) AvoidShortLastLine(text, paragraphLine, maxWidth, metrics);
                paragraphLine = Count;
                i += length;
                lineStart = i; width = 0f; breakAt = -1; wordBreakAt = -1; previous = 0;
                continue;
            }
            if (cp == '\r') { i += length; continue; }

            float advance = metrics.Advance(cp);
            if (cp == ' ')
            {
                breakAt = wordBreakAt = i; resumeAt = wordResumeAt = i + length; widthAtBreak = widthAtWordBreak = width;
                width += advance;
                previous = cp;
                i += length;
                continue;
            }
            if (i > lineStart && previous != ' ' && CanBreakBetween(previous, cp))
            {
                breakAt = i; resumeAt = i; widthAtBreak = width;
                if (!InsideWord(previous, cp)) { wordBreakAt = i; wordResumeAt = i; widthAtWordBreak = width; }
            }
            if (wrap && width + advance > maxWidth && i > lineStart)
            {
                if (wordBreakAt > lineStart && widthAtWordBreak >= maxWidth * 0.5f)
                {
                    Emit(lineStart, wordBreakAt, widthAtWordBreak);
                    i = wordResumeAt;
                }
                else if (breakAt > lineStart)
                {
                    Emit(lineStart, breakAt, widthAtBreak);
                    i = resumeAt;
                }
                else
                {
                    // No place to break: cut the word here.
                    Emit(lineStart, i, width);
                }
                lineStart = i; width = 0f; breakAt = -1; wordBreakAt = -1; previous = 0;
                continue;
            }
            width += advance;
            previous = cp;
            i += length;
        }
        Emit(lineStart, text.Length, width);
        if (wrap) AvoidShortLastLine(text, paragraphLine, maxWidth, metrics);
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

    // When the paragraph's last line is one or two characters ("た。"), moves the break before it to the latest
    // earlier place where breaking is allowed and the new last line, longer now, still fits: the paragraph keeps its
    // number of lines. Where no such place exists the lines stay as they are.
    private void AvoidShortLastLine(string text, int paragraphLine, float maxWidth, IGlyphMetrics metrics)
    {
        if (Count - paragraphLine < 2) return;
        var before = _lines[Count - 2];
        var last = _lines[Count - 1];
        int end = last.Start + last.Length;
        if (Characters(text, last.Start, end) > ShortLastLine) return;

        // The two lines as one: its width and characters, less what stays on the line before gives the new last line.
        float both = 0f;
        int bothCount = 0;
        for (int i = before.Start; i < end;)
        {
            int cp = CodepointAt(text, i, out int length);
            i += length;
            if (cp == '\r') continue;
            both += metrics.Advance(cp);
            if (cp != ' ') bothCount++;
        }

        int bestBreak = -1, bestResume = 0;
        float bestWidth = 0f, bestTail = 0f;
        float width = 0f;
        int count = 0, previous = 0;
        int beforeEnd = before.Start + before.Length;
        for (int i = before.Start; i < beforeEnd;)
        {
            int cp = CodepointAt(text, i, out int length);
            if (cp == '\r') { i += length; continue; }
            float advance = metrics.Advance(cp);
            bool space = cp == ' ';
            bool canBreak = space ? width > 0f : i > before.Start && previous != ' ' && CanBreakBetween(previous, cp);
            if (canBreak && bothCount - count > ShortLastLine)
            {
                float tail = both - width - (space ? advance : 0f);
                // The latest place between words that fits: a short last line is better than a split word.
                if (tail <= maxWidth + 1e-4f && (space || !InsideWord(previous, cp)))
                {
                    bestBreak = i; bestResume = space ? i + length : i;
                    bestWidth = width; bestTail = tail;
                }
            }
            width += advance;
            if (!space) count++;
            previous = cp;
            i += length;
        }
        if (bestBreak < 0) return;
        _lines[Count - 2] = new TextLine(before.Start, bestBreak - before.Start, bestWidth);
        _lines[Count - 1] = new TextLine(bestResume, end - bestResume, bestTail);
    }

    // The characters of a range that show: spaces and carriage returns left out.
    private static int Characters(string text, int start, int end)
    {
        int count = 0;
        for (int i = start; i < end;)
        {
            int cp = CodepointAt(text, i, out int length);
            i += length;
            if (cp is not (' ' or '\r')) count++;
        }
        return count;
    }

    /// <summary>Japanese text may break between any two characters, except before closing and after opening marks.</summary>
    private static bool CanBreakBetween(int before, int after) =>
        (IsWide(before) || IsWide(after)) && !NoLineStart(after) && !NoLineEnd(before);

    /// <summary>
    /// Whether two Japanese characters belong to one word, as far as their scripts tell without a dictionary: kanji
    /// after kanji (a compound), kana after a kanji (its inflection: 飛ばす), katakana after katakana (a loanword).
    /// </summary>
    private static bool InsideWord(int before, int after) =>
        (IsKanji(before) && (IsKanji(after) || IsHiragana(after))) || (IsKatakana(before) && IsKatakana(after));

    private static bool IsKanji(int cp) =>
        (cp >= 0x4E00 && cp <= 0x9FFF) || (cp >= 0x3400 && cp <= 0x4DBF) || (cp >= 0xF900 && cp <= 0xFAFF) || cp >= 0x20000 || cp == '々';

    private static bool IsHiragana(int cp) => cp >= 0x3041 && cp <= 0x309F;

    private static bool IsKatakana(int cp) => (cp >= 0x30A1 && cp <= 0x30FF) || (cp >= 0x31F0 && cp <= 0x31FF);

    private static bool IsWide(int cp) =>
        (cp >= 0x2E80 && cp <= 0x9FFF) || (cp >= 0xF900 && cp <= 0xFAFF) || (cp >= 0xFF00 && cp <= 0xFFEF) || cp >= 0x20000;

    /// <summary>Characters that never begin a line: closing marks, the long vowel mark, iteration marks and small kana.</summary>
    public static bool NoLineStart(int cp) => cp switch
    {
        '、' or '。' or '，' or '．' or '・' or '：' or '；' or '？' or '！' or 'ー' or '～' or '〜' or '…' or '‥' => true,
        '）' or '」' or '』' or '】' or '〕' or '〉' or '》' or '〗' or '〙' or '〟' or '’' or '”' or '］' or '｝' => true,
        'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ' or 'ゕ' or 'ゖ' => true,
        'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ' => true,
        '々' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '〻' or '゛' or '゜' => true,
        >= 0x31F0 and <= 0x31FF => true, // small katakana for Ainu (ㇰ...)
        '｡' or '､' or '｣' or 'ｰ' or 'ﾞ' or 'ﾟ' or (>= 'ｧ' and <= 'ｯ') => true, // half-width forms
        '.' or ',' or '!' or '?' or ')' or ']' or '}' or ':' or ';' => true,
        _ => false,
    };

    /// <summary>Characters that never end a line: opening brackets and quotes.</summary>
    public static bool NoLineEnd(int cp) => cp switch
    {
        '（' or '「' or '『' or '【' or '〔' or '〈' or '《' or '〖' or '〘' or '〝' or '‘' or '“' or '［' or '｛' or '｢' => true,
        '(' or '[' or '{' => true,
        _ => false,
    };
}
