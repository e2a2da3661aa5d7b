/*
 * Checks how a tab-separated table is parsed, how the language is chosen, and how shown texts
 * follow a change of it. The parsing tests hand a string or a path to TextTable and read back its
 * keys, texts and Problems. The last two tests go through GameText, whose language is static state
 * shared between them: both expect English at their start and set it again before they end.
 */
using Engine;
using Engine.UI;
using Velmorada.Tests.Save;
using Velmorada.Texts;

namespace Velmorada.Tests.Texts;

public sealed class TextTableTests
{
    [Fact]
    public void A_table_reads_keys_and_texts_and_skips_comments_and_blank_lines()
    {
        // The input mixes CRLF and LF line ends and puts a byte-order mark before the comment
        // sign. In the parsed text, a backslash with n becomes a line break, a doubled backslash
        // becomes one, and the unknown escape \x keeps both its characters.
        var table = TextTable.Parse("\uFEFF# a comment\r\n\r\ntitle.start\tSTART\r\nhint.question\tStuck?\\nWatch.\nodd\tback\\\\slash \\x\n");

        Assert.Empty(table.Problems);
        Assert.Equal(new[] { "title.start", "hint.question", "odd" }, table.Keys);
        Assert.True(table.TryGet("title.start", out var start));
        Assert.Equal("START", start);
        table.TryGet("hint.question", out var question);
        Assert.Equal("Stuck?\nWatch.", question);
        table.TryGet("odd", out var odd);
        Assert.Equal("back\\slash \\x", odd);
    }

    [Theory]
    [InlineData("no tab here", "no key and tab")]
    [InlineData("\tno key", "no key and tab")]
    [InlineData("bad key!\ttext", "is not a key")]
    [InlineData("a.b\tone\na.b\ttwo", "given twice")]
    public void A_bad_line_is_left_out_and_reported_with_its_number(string content, string problem)
    {
        // The good line in front shows that a bad one does not stop the parse. In the duplicate
        // case the content is two lines, and just the second is reported.
        var table = TextTable.Parse("ok\tfine\n" + content);

        Assert.True(table.Contains("ok"));
        var reported = Assert.Single(table.Problems);
        Assert.Contains(problem, reported);
        Assert.StartsWith("line ", reported);
    }

    [Fact]
    public void A_missing_table_is_empty_and_says_why()
    {
        var table = TextTable.Load(Path.Combine(Path.GetTempPath(), "no-such-table-" + Guid.NewGuid().ToString("N") + ".tsv"));

        Assert.Equal(0, table.Count);
        Assert.Single(table.Problems);
    }

    [Theory]
    [InlineData("ja", null, "ja")]
    [InlineData("en", "ja_JP", "en")]
    [InlineData(null, "ja", "ja")]
    [InlineData(null, "ja-JP", "ja")]
    [InlineData("fr", "ja", "ja")]
    [InlineData("", "fr", "en")]
    [InlineData(null, null, "en")]
    public void The_language_is_the_setting_else_the_system_else_English(string? setting, string? system, string expected)
    {
        // A setting without a table, such as "fr", falls through to the system language, and "fr"
        // there too ends in English. A region suffix is ignored, so "ja-JP" gives "ja".
        Assert.Equal(expected, GameText.Choose(setting, system));
    }

    [Fact]
    public void A_shown_text_follows_a_change_of_language_and_an_unknown_key_shows_itself()
    {
        using var folder = new SaveFolder();
        var scene = new Scene();
        var obj = new GameObject("Caption");
        obj.AddComponent<RectTransform>();
        var text = LocalizedText.Bind(obj.AddComponent(new Text()), "title.start");
        var unknown = LocalizedText.Bind(new GameObject("Other").AddComponent(new Text()), "no.such.key");
        scene.Add(obj);
        scene.Add(unknown.GameObject);
        scene.Tick(1f / 45f);
        Assert.Equal("START", text.Value);
        Assert.Equal("no.such.key", unknown.Value);

        GameText.SetLanguage(GameText.Japanese);
        scene.Tick(1f / 45f);
        Assert.Equal("スタート", text.Value);

        // A text hidden during the change shows the new language when it comes back.
        obj.SetActive(false);
        GameText.SetLanguage(GameText.English);
        obj.SetActive(true);
        // No tick runs between the activation and this check, so becoming active must itself
        // refresh the text.
        Assert.Equal("START", text.Value);
    }

    [Fact]
    public void Format_fills_in_the_number()
    {
        using var folder = new SaveFolder();
        Assert.Equal("STAGE 12", GameText.Format("play.stage_caption", 12));
        GameText.SetLanguage(GameText.Japanese);
        Assert.Equal("ステージ 12", GameText.Format("play.stage_caption", 12));
        GameText.SetLanguage(GameText.English);
    }
}
