/*
 * Checks the set of characters to be drawn, which starts with Latin and kana and grows from texts.
 * AddText returns true only if the text brought in something new, so a caller can tell when the
 * set has changed.
 */
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class CodepointSetTests
{
    [Fact]
    public void Latin_and_kana_are_there_from_the_start()
    {
        var set = new CodepointSet();
        foreach (char c in "Az09 !~あンー。「」？")
            Assert.True(set.Contains(c), $"missing U+{(int)c:X4}");
        Assert.False(set.Contains('扉'));
    }

    [Fact]
    public void A_text_grows_the_set_only_with_new_characters()
    {
        var set = new CodepointSet();
        int before = set.Count;
        Assert.False(set.AddText("Hello, ドア!"));
        Assert.True(set.AddText("扉を開けた"));
        // Only 扉 and 開 are new here; the other three characters are kana held from the start.
        Assert.Equal(before + 2, set.Count);
        Assert.False(set.AddText("開いた扉"[..2] + "け"));
        Assert.True(set.AddText("😀"));
        // The emoji is two chars in a string, but it has to be stored as one code point.
        Assert.True(set.Contains(0x1F600));
    }

    [Fact]
    public void Control_characters_are_not_glyphs()
    {
        var set = new CodepointSet();
        Assert.False(set.AddText("a\nb\tc\r\u0085"));
        Assert.False(set.Contains('\n'));
    }

    [Fact]
    public void The_sorted_array_is_ascending_and_complete()
    {
        var set = new CodepointSet();
        set.AddText("龍");
        var array = set.ToSortedArray();
        Assert.Equal(set.Count, array.Length);
        // The strict comparison rules out duplicates as well as wrong order.
        for (int i = 1; i < array.Length; i++) Assert.True(array[i - 1] < array[i]);
        Assert.Contains('龍', array);
    }
}
