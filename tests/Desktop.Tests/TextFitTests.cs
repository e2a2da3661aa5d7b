/*
 * Builds the whole scene and every stage without a window, collects the text boxes with the values
 * they may show, and wraps each value with the game font's advances. One theory checks that the
 * lines fit the box, another that they break in allowed places, and a fact checks that the font
 * has the characters at all. ShownTexts gathers the boxes and Font loads the advances. The
 * language and the platform are static state, so ShownTexts sets both before it builds anything.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Components;
using Velmorada.Content.Kit;
using Velmorada.Content.Stages;
using Velmorada.Desktop.Rendering;
using Velmorada.Texts;

namespace Desktop.Tests;

/// <summary>Every text of both languages, measured with the game font's own advances, in the box it is shown in.</summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>
    /// The language is static, so it is put back to keep a test that runs later from seeing the
    /// last one used here.
    /// </summary>
    public void Dispose() => GameText.SetLanguage(GameText.English);

    public static TheoryData<string> Languages() => new(GameText.Languages);

    [Fact]
    public void The_game_font_has_every_character_of_every_table()
    {
        var font = Font(out var codepoints);
        var missing = font.Missing.Select(cp => char.ConvertFromUtf32(cp) + $" (U+{cp:X4})").ToList();
        Assert.True(missing.Count == 0, $"The font lacks {string.Join(", ", missing)} of the {codepoints} characters of the tables.");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_box_at_1080_by_1920(string language)
    {
        var font = Font(out _);
        var wrapper = new TextWrapper();
        // Faults are gathered and reported together, so one run lists every text that needs work.
        var overflows = new List<string>();
        foreach (var (text, where, value) in ShownTexts(language))
            Check(text, where, value, font, wrapper, overflows);
        Assert.True(overflows.Count == 0, $"{language}: texts that do not fit their box:\n" + string.Join("\n", overflows));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_wrapped_text_keeps_the_line_breaking_rules_in_its_box(string language)
    {
        var font = Font(out _);
        var wrapper = new TextWrapper();
        var faults = new List<string>();
        foreach (var (text, where, value) in ShownTexts(language))
        {
            // The wrapper works in units of the font size: a box 600 wide with text of size 40 is
            // 15 units wide.
            wrapper.Wrap(value, text.GameObject.GetComponent<RectTransform>()!.Size.X / text.FontSize, font);
            if (BreakFault(value, wrapper.Lines) is { } fault)
                faults.Add($"  {where}: \"{value.Replace("\n", "\\n")}\" {fault}");
        }
        Assert.True(faults.Count == 0, $"{language}: texts whose lines break badly in their box:\n" + string.Join("\n", faults));
    }

    // A wrapped line that starts with a closing mark or ends with an opening one, or a paragraph that ends on a line of
    // one or two characters.
    private static string? BreakFault(string value, ReadOnlySpan<TextLine> lines)
    {
        for (int l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            int end = line.Start + line.Length;
            // A line at the start of the text or right after a newline begins a paragraph; any
            // other start was chosen by the wrapper, and only those are judged.
            bool wrappedStart = line.Start > 0 && value[line.Start - 1] != '\n';
            bool wrappedEnd = end < value.Length && value[end] is not ('\n' or '\r');
            // The wrapper leaves the '\r' of a "\r\n" in the line, so it is cut off here to keep
            // it from counting as a character.
            string shown = value.Substring(line.Start, line.Length).TrimEnd('\r');
            if (shown.Length == 0) continue;
            if (wrappedStart && TextWrapper.NoLineStart(TextWrapper.CodepointAt(value, line.Start, out _)))
                return $"starts line {l + 1} with \"{shown[0]}\"";
            if (wrappedEnd && TextWrapper.NoLineEnd(shown[^1]))
                return $"ends line {l + 1} with \"{shown[^1]}\"";
            bool paragraphEnd = end >= value.Length || value[end] is '\n' or '\r';
            // Spaces are not counted, and a paragraph that is one short line by itself passes,
            // since it has no line before it to take from.
            if (paragraphEnd && wrappedStart && shown.Replace(" ", "").Length <= TextWrapper.ShortLastLine)
                return $"ends on the short line \"{shown}\"";
        }
        return null;
    }

    // Every text box of the scene and the stages at 1080x1920 in the language, with each value it may show.
    private static List<(Text Text, string Where, string Value)> ShownTexts(string language)
    {
        // Set before the build and still in force while ShownValues runs below, so both the boxes
        // and their values are in this language.
        GameText.SetLanguage(language);
        Services.Platform = new HeadlessPlatform();
        var scene = new Scene { ScreenSize = new System.Numerics.Vector2(1080f, 1920f) };
        GameScene.Build(scene, new GameSceneOptions(TestAds: true));
        Velmorada.Platform.SimulatedAdScreen.Create(scene);
        // The album makes its cells from their templates in its first frames.
        for (int i = 0; i < 3; i++) scene.Tick(Velmorada.Util.FrameRate.Step);

        var texts = new List<(Text Text, string Where)>();
        foreach (var root in scene.Roots) CollectTexts(root.Transform, texts, "");
        foreach (var stage in StageCatalog.Default.Stages) CollectTexts(stage.BuildRoot().Transform, texts, stage.TemplateName + "/");
        // Without this, a walk that found no text would let both theories pass with nothing
        // checked.
        Assert.NotEmpty(texts);
        var shown = new List<(Text, string, string)>();
        // ShownValues is lazy, so it is read to the end here, before another test can change the
        // language.
        foreach (var (text, where) in texts)
            foreach (var value in ShownValues(text))
                shown.Add((text, where, value));
        return shown;
    }

    // The texts a box shows: its table text, or for boxes the game fills the longest texts it may fill them with.
    private static IEnumerable<string> ShownValues(Text text)
    {
        var obj = text.GameObject;
        if (obj.GetComponent<LocalizedText>() is { key.Length: > 0 } localized) yield return GameText.Get(localized.key);
        foreach (var owner in Owners(text))
        {
            // The owner may fill several boxes, so its text field must be this very box. An empty
            // key gives an empty string, which is checked like any other value.
            if (owner is LineByNumber { text: var t } line && t == text)
                foreach (var key in line.keys) yield return key.Length > 0 ? GameText.Get(key) : "";
            if (owner is FormattedLabel { text: var f } formatted && f == text) yield return GameText.Format(formatted.key, 20);
            if (owner is Velmorada.Menus.AlbumUI { albumLine: var a } album && a == text)
                for (int i = 0; i < album.lineKeys.Length; i++) yield return album.LineOf(i);
            if (owner is MissNumberText { text: var m } && m == text) yield return GameText.Format("result.miss_number", 99);
        }
        if (obj.Name is "StageText" or "StageStartText") yield return GameText.Format("play.stage_caption", 20);
    }

    /// <summary>
    /// Starts at the text's own object and climbs to the root, because the component that fills a
    /// box may sit on any parent.
    /// </summary>
    private static IEnumerable<Component> Owners(Text text)
    {
        for (var t = text.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components) yield return c;
    }

    /// <summary>
    /// Wraps the value at the box's width and compares the widest line and the total height with
    /// the box. In a box of 500 by 100 at size 40, three lines are 120 high, more than 100.5, and
    /// are reported.
    /// </summary>
    private static void Check(Text text, string where, string value, FontAdvances font, TextWrapper wrapper, List<string> overflows)
    {
        var box = text.GameObject.GetComponent<RectTransform>()!.Size;
        float size = text.FontSize;
        wrapper.Wrap(value, box.X / size, font);
        float widest = 0f;
        foreach (var line in wrapper.Lines) widest = MathF.Max(widest, line.Width * size);
        // Each line counts as one font size high, the same unit the widths are measured in.
        float height = wrapper.Count * size;
        // Half a pixel of slack at 1080 wide for rounding.
        if (widest > box.X + 0.5f || height > box.Y + 0.5f)
            overflows.Add($"  {where}: \"{value.Replace("\n", "\\n")}\" needs {widest:0}x{height:0} in {box.X:0}x{box.Y:0} ({wrapper.Count} lines of {size:0})");
    }

    /// <summary>
    /// Walks the tree depth first and gives each text its path of object names, so a failure
    /// message leads to the box.
    /// </summary>
    private static void CollectTexts(Transform t, List<(Text, string)> texts, string path)
    {
        var here = path + t.GameObject.Name;
        foreach (var c in t.GameObject.Components)
            if (c is Text text) texts.Add((text, here));
        for (int i = 0; i < t.ChildCount; i++) CollectTexts(t.GetChild(i), texts, here + "/");
    }

    /// <summary>
    /// Steps by the length of each code point, so a surrogate pair is added once as one character.
    /// Those below 0x20, such as newlines, are left out because they need no glyph.
    /// </summary>
    private static void AddCharacters(SortedSet<int> set, string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int cp = TextWrapper.CodepointAt(text, i, out int length);
            i += length;
            if (cp >= 0x20) set.Add(cp);
        }
    }

    /// <summary>
    /// Loads the font for the characters of all languages together, whichever language is tested,
    /// and returns their number for the failure message.
    /// </summary>
    private static FontAdvances Font(out int count)
    {
        var set = new SortedSet<int>();
        foreach (var language in GameText.Languages)
        {
            var table = GameText.Table(language);
            foreach (var key in table.Keys)
                if (table.TryGet(key, out var text)) AddCharacters(set, text);
        }
        // Digits are added by hand because numbers are put into texts by formatting and need not
        // occur in a table.
        AddCharacters(set, "0123456789");
        var all = set.ToArray();
        count = all.Length;
        var path = FontLocator.FromAssets(AssetPaths.Resolve("fonts"));
        // A missing font fails the test here, so the checks cannot pass without real measurements.
        Assert.NotNull(path);
        var font = FontAdvances.Load(path!, all);
        Assert.NotNull(font);
        return font!;
    }
}
