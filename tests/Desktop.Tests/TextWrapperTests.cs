using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class TextWrapperTests
{
    /// <summary>Every character half a line height wide, wide (Japanese) ones a whole one.</summary>
    private sealed class FixedMetrics : IGlyphMetrics
    {
        public float Advance(int codepoint) => codepoint >= 0x3000 ? 1f : 0.5f;
    }

    private static readonly FixedMetrics Metrics = new();

    private static string[] Wrap(string text, float width)
    {
        var wrapper = new TextWrapper();
        wrapper.Wrap(text, width, Metrics);
        // Lines is read only up to Count, since the buffer behind it may be longer than the
        // result.
        var lines = new string[wrapper.Count];
        for (int i = 0; i < wrapper.Count; i++) lines[i] = text.Substring(wrapper.Lines[i].Start, wrapper.Lines[i].Length);
        return lines;
    }

    /// <summary>
    /// At width 4 "Tap the" takes 7 × 0.5 = 3.5 and fits, while adding " door" would make 6. A
    /// width of 0 turns wrapping off, a word wider than the line is cut, and a carriage return
    /// stays in the text.
    /// </summary>
    [Theory]
    [InlineData("Tap the door", 10f, new[] { "Tap the door" })]
    [InlineData("Tap the door", 4f, new[] { "Tap the", "door" })]
    [InlineData("Tap the door", 3f, new[] { "Tap", "the", "door" })]
    [InlineData("Tap the door", 2f, new[] { "Tap", "the", "door" })]
    [InlineData("Tap the door", 0f, new[] { "Tap the door" })]
    [InlineData("one\ntwo", 10f, new[] { "one", "two" })]
    [InlineData("one\r\ntwo", 10f, new[] { "one\r", "two" })]
    [InlineData("a\n\nb", 10f, new[] { "a", "", "b" })]
    [InlineData("", 10f, new[] { "" })]
    [InlineData("abcdefgh", 2f, new[] { "abcd", "efgh" })]
    [InlineData("ab cdefghij", 2f, new[] { "ab", "cdef", "ghij" })]
    public void Latin_text_breaks_at_spaces_and_newlines(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData("かぎ「ドア」", 3f, new[] { "かぎ", "「ド", "ア」" })]      // no line ends with an opening bracket
    [InlineData("あいうえ。か", 4f, new[] { "あいう", "え。か" })]         // "。" takes the character before it along
    [InlineData("コーヒーを", 3f, new[] { "コー", "ヒーを" })]            // no line starts with "ー"
    [InlineData("きょうはいい", 2f, new[] { "きょ", "うは", "いい" })]     // nor with a small kana
    [InlineData("ちょっと", 1f, new[] { "ち", "ょ", "っ", "と" })]       // no allowed break at all: cut where the line is full
    [InlineData("ちょっと", 2f, new[] { "ちょ", "っと" })]
    [InlineData("Go!ドア", 2f, new[] { "Go!", "ドア" })]
    public void Japanese_text_breaks_between_characters_but_not_before_closing_or_after_opening_marks(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData("ボールを飛ばした。", 5f, new[] { "ボールを", "飛ばした。" })]  // not "飛" and "ばした。": a kanji keeps its kana
    [InlineData("ボールを飛ばした。", 6f, new[] { "ボールを飛ば", "した。" })]  // between kana is a place to break
    [InlineData("スキップする", 4f, new[] { "スキップ", "する" })]              // a katakana word stays whole, even for a short last line
    [InlineData("あ飛ばした", 4f, new[] { "あ", "飛ばした" })]                  // a short last line is pulled longer between words
    [InlineData("東京都庁舎", 2f, new[] { "東京", "都庁", "舎" })]               // a word longer than the line still breaks
    [InlineData("ア飛飛飛飛飛飛", 4f, new[] { "ア飛飛飛", "飛飛飛" })]         // between words the line would be less than half full
    public void Japanese_words_stay_whole_where_a_break_between_words_leaves_the_line_half_full(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData("ドアをあけた。", 6f, new[] { "ドアをあ", "けた。" })]                         // not a lone "た。"
    [InlineData("あいうえお", 3f, new[] { "あい", "うえお" })]
    [InlineData("あいうえおかきくけこさ", 5f, new[] { "あいうえお", "かきく", "けこさ" })]      // only the break before the last line moves
    [InlineData("あいうえお\nかきくけこさ", 5f, new[] { "あいうえお", "かきく", "けこさ" })]   // each paragraph on its own
    [InlineData("あいうえお。\nか", 5f, new[] { "あいう", "えお。", "か" })]                   // a one-line paragraph stays as it is
    [InlineData("Tap the door ok", 6f, new[] { "Tap the", "door ok" })]
    [InlineData("ミス No. 12", 4f, new[] { "ミス", "No. 12" })]
    [InlineData("ドアをあけた。", 0f, new[] { "ドアをあけた。" })]
    // Where a longer last line would break a rule or need one more line, the short one stays.
    [InlineData("かぎ「ドア」", 3f, new[] { "かぎ", "「ド", "ア」" })]      // "「ドア」" is too wide for one line
    [InlineData("きょうはいい", 2f, new[] { "きょ", "うは", "いい" })]     // so is "はいい"
    [InlineData("コーヒーを", 2f, new[] { "コー", "ヒー", "を" })]        // "ヒー" cannot be split
    [InlineData("abcdefghij", 2f, new[] { "abcd", "efgh", "ij" })]      // a cut word has no other place to break
    public void A_last_line_of_one_or_two_characters_takes_more_from_the_line_before(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void A_pulled_break_keeps_both_lines_within_the_box_and_measures_them()
    {
        var wrapper = new TextWrapper();
        wrapper.Wrap("Tap the door ok", 6f, Metrics);
        Assert.Equal(2, wrapper.Count);
        Assert.Equal(3.5f, wrapper.Lines[0].Width);
        Assert.Equal(3.5f, wrapper.Lines[1].Width);
        wrapper.Wrap("ドアをあけた。", 6f, Metrics);
        Assert.Equal(4f, wrapper.Lines[0].Width);
        Assert.Equal(3f, wrapper.Lines[1].Width);
    }

    [Fact]
    public void Line_widths_leave_out_the_space_at_a_break()
    {
        var wrapper = new TextWrapper();
        // "ab " fills 1.5 exactly and "c" no longer fits; the first line still reports 1, without
        // its space.
        wrapper.Wrap("ab cd", 1.5f, Metrics);
        Assert.Equal(2, wrapper.Count);
        Assert.Equal(1f, wrapper.Lines[0].Width);
        Assert.Equal(1f, wrapper.Lines[1].Width);
    }

    [Fact]
    public void Characters_outside_the_basic_plane_stay_whole()
    {
        const string text = "a😀b";
        // The emoji is a surrogate pair, so one code point covers two chars.
        Assert.Equal(0x1F600, TextWrapper.CodepointAt(text, 1, out int length));
        Assert.Equal(2, length);
        Assert.Equal(new[] { "a😀b" }, Wrap(text, 10f));
    }

    [Fact]
    public void Many_lines_grow_the_buffer_and_keep_every_line()
    {
        var text = string.Join("\n", Enumerable.Range(0, 100).Select(i => "line" + i));
        var lines = Wrap(text, 50f);
        Assert.Equal(100, lines.Length);
        Assert.Equal("line99", lines[^1]);
    }
}
