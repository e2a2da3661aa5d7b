/*
 * Measures the catalog's ending lines against the text boxes of the real game scene, built on a
 * headless platform. Lines supplies one row per clear line or miss joke, BuildScene supplies the
 * boxes, and Fits joins them with glyph metrics loaded for that line. Two further tests guard the
 * main one: lines must not be blank, and an overlong line must be refused.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

/// <summary>Every ending's line fits the box it is shown in, measured with the game's own font on the 1080x1920 canvas.</summary>
public class EndingLineFitTests
{
    private static readonly StageCatalog Catalog = StageCatalog.Default;

    private static SceneParts BuildScene()
    {
        // Services.Platform is static state, set here before the scene is built so that each build
        // starts with a fresh headless platform.
        Services.Platform = new HeadlessPlatform();
        return GameScene.Build(new Scene(), new GameSceneOptions(TestAds: true));
    }

    public static TheoryData<string, string> Lines()
    {
        var data = new TheoryData<string, string>();
        foreach (var stage in Catalog.Stages)
        {
            data.Add("clear", stage.ClearLine);
            foreach (var miss in stage.Misses) data.Add("miss", miss.Joke);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_line_fits_its_result_card_and_the_album_page(string kind, string line)
    {
        var parts = BuildScene();
        var font = FontLocator.Find();
        Assert.NotNull(font);
        // Metrics are loaded for the characters of this one line, so they cannot be reused for
        // another.
        var metrics = FontMetrics.Load(font!, [line]);
        Assert.NotNull(metrics);
        var wrapper = new TextWrapper();

        // Clear lines and jokes have separate boxes on the result cards but share the album page's
        // BigLine, so a line has to fit two boxes.
        var onCard = kind == "clear" ? parts.ClearLine : parts.MissLine;
        Assert.True(Fits(onCard, line, metrics!, wrapper), $"'{line}' overflows the {kind} result's line box");
        Assert.True(Fits(parts.AlbumParts.BigLine, line, metrics!, wrapper), $"'{line}' overflows the album page's line box");
    }

    [Fact]
    public void Every_stage_and_miss_has_a_line()
    {
        foreach (var stage in Catalog.Stages)
        {
            // A blank line would pass the fit test, having nothing to overflow.
            Assert.False(string.IsNullOrWhiteSpace(stage.ClearLine), $"stage {stage.Number} has no clear line");
            foreach (var miss in stage.Misses) Assert.False(string.IsNullOrWhiteSpace(miss.Joke), $"miss {miss.Number} has no line");
        }
    }

    [Fact]
    public void A_line_too_long_for_the_box_is_caught()
    {
        var parts = BuildScene();
        // Eight repeats of 27 characters make a line of 216.
        string tooLong = string.Concat(Enumerable.Repeat("The troll grows and grows. ", 8));
        var metrics = FontMetrics.Load(FontLocator.Find()!, [tooLong])!;
        Assert.False(Fits(parts.MissLine, tooLong, metrics, new TextWrapper()));
    }

    /// <summary>
    /// Font size and box come from the scene's own Text, so a layout change is measured without
    /// touching this test.
    /// </summary>
    private static bool Fits(Text text, string value, IGlyphMetrics metrics, TextWrapper wrapper) =>
        TextFit.Fits(value, text.FontSize, text.Rect!.SizeDelta, metrics, wrapper);
}
