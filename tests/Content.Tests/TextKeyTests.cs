/*
 * Checks the language tables in three ways: against each other, against the keys bound in the
 * built scene and stages, and against the key-like literals in the source files. CollectKeys
 * gathers keys from object trees and KeyLiteral finds them in source text; both sets end in
 * AssertInEveryTable, which names what a language lacks. The stages are built but not played, so a
 * key set during play is covered by the source scan alone.
 */
using System.Text.RegularExpressions;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Texts;

namespace Content.Tests;

/// <summary>The language tables against each other and against every key the game names.</summary>
public sealed partial class TextKeyTests
{
    public static TheoryData<string> Languages() => new(GameText.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_table_reads_cleanly_and_has_every_key_of_every_other(string language)
    {
        var table = GameText.Table(language);
        Assert.Empty(table.Problems);
        foreach (var other in GameText.Languages)
        {
            // The comparison runs one way, but each language gets a turn as the table under test,
            // so a gap is reported in the case of the language that has it.
            var lacking = GameText.Table(other).Keys.Where(k => !table.Contains(k)).ToList();
            Assert.True(lacking.Count == 0, $"{language}.tsv lacks {string.Join(", ", lacking)} (in {other}.tsv)");
        }
        var blank = table.Keys.Where(k => table.TryGet(k, out var t) && string.IsNullOrWhiteSpace(t)).ToList();
        Assert.True(blank.Count == 0, $"{language}.tsv has empty texts: {string.Join(", ", blank)}");
    }

    [Fact]
    public void Every_key_of_the_scene_and_the_stages_is_in_the_tables()
    {
        // The set drops repeated keys and keeps a fixed order, so a failure message reads the same
        // on each run.
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        var scene = GameSceneFactory.Create();
        foreach (var root in scene.Roots) CollectKeys(root, keys);
        foreach (var stage in StageCatalog.Default.Stages)
        {
            keys.Add(stage.TitleKey);
            foreach (var miss in stage.Misses) keys.Add(miss.JokeKey);
            CollectKeys(stage.BuildRoot(), keys);
        }
        AssertInEveryTable(keys, "the scene and the stages");
    }

    [Fact]
    public void Every_word_the_scene_and_the_stages_are_built_with_comes_from_the_tables()
    {
        // A text with letters in it must follow the language: it is bound to a key, not written in the code.
        var fixedWords = new List<string>();
        var scene = GameSceneFactory.Create();
        var roots = scene.Roots.Select(r => r).ToList();
        foreach (var stage in StageCatalog.Default.Stages) roots.Add(stage.BuildRoot());
        foreach (var root in roots)
            foreach (var obj in HierarchyWalk.All(root))
            {
                // An object bound to a key is passed over whatever text it holds.
                if (obj.GetComponent<LocalizedText>() is { key.Length: > 0 }) continue;
                var value = obj.GetComponent<Engine.UI.Text>()?.Value ?? obj.GetComponent<TextRenderer>()?.Text ?? "";
                // Digits and signs read the same in all languages and may stand in the code:
                // "3/20" passes, "Stage 3" does not.
                if (value.Any(char.IsLetter)) fixedWords.Add($"{obj.Name}: \"{value}\"");
            }

        Assert.True(fixedWords.Count == 0, "Texts written in the code instead of the tables:\n" + string.Join("\n", fixedWords));
    }

    [Fact]
    public void Every_key_written_in_the_code_is_in_the_tables()
    {
        // A literal that starts like a key of the tables ("options.", "miss." ...) is a key.
        var english = GameText.Table(GameText.English);
        // Takes the part up to and including the first dot, so "options.sound" gives "options.". A
        // key without a dot gives an empty section, which the test on the literals below can't
        // match.
        var sections = english.Keys.Select(k => k[..(k.IndexOf('.') + 1)]).ToHashSet(StringComparer.Ordinal);
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj holds generated sources, which are not the game's own code.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
            {
                var key = m.Groups[1].Value;
                int dot = key.IndexOf('.');
                // Literals such as "icon.png" have the shape of a key too; they drop out here
                // unless a table has a section of that name.
                if (dot > 0 && sections.Contains(key[..(dot + 1)])) keys.Add(key);
            }
        }
        // Without this, a wrong folder or a broken pattern would find nothing and let the test
        // pass.
        Assert.NotEmpty(keys);
        AssertInEveryTable(keys, "the code");
    }

    [Fact]
    public void Texts_with_a_number_or_path_to_fill_in_have_its_place_in_every_language()
    {
        var english = GameText.Table(GameText.English);
        foreach (var key in english.Keys)
        {
            english.TryGet(key, out var en);
            foreach (var language in GameText.Languages)
            {
                // A missing key is skipped because the comparison of the tables already reports
                // it.
                if (!GameText.Table(language).TryGet(key, out var text)) continue;
                // Fails both when a translation loses the placeholder and when it has one that
                // English lacks.
                Assert.True(en.Contains("{0}") == text.Contains("{0}"), $"{language}: '{key}' and English differ in their {{0}}");
            }
        }
    }

    private static void AssertInEveryTable(IEnumerable<string> keys, string where)
    {
        foreach (var language in GameText.Languages)
        {
            var table = GameText.Table(language);
            var lacking = keys.Where(k => !table.Contains(k)).ToList();
            Assert.True(lacking.Count == 0, $"{language}.tsv lacks keys named by {where}: {string.Join(", ", lacking)}");
        }
    }

    private static void CollectKeys(GameObject root, ISet<string> keys)
    {
        foreach (var obj in HierarchyWalk.All(root))
            foreach (var c in obj.Components)
                if (c is LocalizedText { key.Length: > 0 } t) keys.Add(t.key);
    }

    private static string SourceRoot()
    {
        // Climbs from the folder of the test binaries until a parent holds src/Velmorada, so the
        // tests must run from somewhere inside the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var src = Path.Combine(dir.FullName, "src");
            if (Directory.Exists(Path.Combine(src, "Velmorada"))) return src;
        }
        throw new DirectoryNotFoundException("The source folder was not found above the test's folder.");
    }

    /// <summary>
    /// Matches a quoted, lower-case name with at least one dot and captures it without the quotes:
    /// "miss.bucket" fits, while "miss" and "Miss.bucket" do not.
    /// </summary>
    [GeneratedRegex("\"([a-z][a-z0-9_]*(?:\\.[a-z0-9_]+)+)\"")]
    private static partial Regex KeyLiteral();
}
