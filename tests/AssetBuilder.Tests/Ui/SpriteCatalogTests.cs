/*
 * Checks the sprite names, their SVG sources and the text index composed from them. The names of
 * both catalogues are joined into one sequence, so an SVG sprite and a painted UI piece may not
 * share a name.
 */
using System.Text.RegularExpressions;
using AssetBuilder.Sprites;
using AssetBuilder.Ui;

namespace AssetBuilder.Tests.Ui;

public partial class SpriteCatalogTests
{
    /// <summary>
    /// Digits may open a later part but not the name, so panel_9slice matches, while a doubled or
    /// trailing underscore does not.
    /// </summary>
    [GeneratedRegex("^[a-z][a-z0-9]*(_[a-z0-9]+)*$")]
    private static partial Regex SnakeCase();

    private static IEnumerable<string> AllNames => SpriteCatalog.All.Select(s => s.Name).Concat(UiArtCatalog.All.Select(p => p.Name));

    [Fact]
    public void Every_sprite_name_is_unique_lower_snake_case()
    {
        Assert.All(AllNames, name => Assert.Matches(SnakeCase(), name));
        Assert.Equal(AllNames.Count(), AllNames.Distinct().Count());
    }

    [Fact]
    public void No_emoji_is_shipped_twice_under_two_names()
    {
        var files = SpriteCatalog.All.Select(s => s.SvgFile).ToList();

        Assert.Equal(files.Count, files.Distinct().Count());
        Assert.All(files, f => Assert.EndsWith(".svg", f, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("person_in_bed")]
    [InlineData("alarm_clock")]
    [InlineData("monkey")]
    [InlineData("banana")]
    [InlineData("piggy_bank")]
    [InlineData("ghost")]
    [InlineData("star")]
    [InlineData("speaker_off")]
    [InlineData("pointing_up")]
    public void The_stage_and_ui_icons_are_there(string name) => Assert.Contains(name, AllNames);

    [Fact]
    public void The_index_lists_every_sprite_with_its_source_or_as_generated()
    {
        var lines = SpriteIndex.Compose().Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // Compared in order, so the index has to list the SVG sprites first and the UI pieces
        // after them.
        Assert.Equal(AllNames, lines.Select(l => l.Split('\t')[0]));
        Assert.Contains("alarm_clock\talarm-clock.svg", lines);
        Assert.Contains(lines, l => l.StartsWith("panel_9slice\tgenerated\tslice=32", StringComparison.Ordinal));
        // The third field is optional: alarm_clock has two, panel_9slice three.
        Assert.All(lines, l => Assert.InRange(l.Split('\t').Length, 2, 3));
    }
}
