/*
 * Plays stages to an ending, or opens album pages, and compares the line of text shown with the
 * one the stage declares. xUnit makes a new instance for each test, so the constructor gives each
 * one its own SavedGame, whose parts and runner the tests share. The language is global state, so
 * it is set to English before each test and put back by the one that changes it.
 */
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Menus;
using Velmorada.Save;
using Velmorada.Texts;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>Each ending says what happened: its line on the result card and on its album page.</summary>
public sealed class EndingLineTests : IDisposable
{
    private readonly SavedGame _game;
    private readonly SceneParts _parts;
    private readonly WalkthroughRunner _runner;

    public EndingLineTests()
    {
        // The lines are compared in English, whatever language an earlier test left.
        GameText.SetLanguage(GameText.English);
        _game = new SavedGame();
        _parts = _game.Parts;
        _runner = _game.Runner;
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_miss_shows_its_own_joke_on_its_card()
    {
        var stage = StageCatalog.Default.ByNumber(1)!;
        // Walkthrough 1 is the stage's first miss, as walkthrough 0 is the clear; that is why it
        // is paired with Misses[0] below.
        Assert.True(_runner.Run(1, stage.Walkthroughs[1]).Reached);
        _runner.Frame();
        Assert.Equal(stage.Misses[0].Joke, _parts.MissLine.Value);
    }

    [Fact]
    public void A_change_of_language_shows_the_card_s_line_anew()
    {
        var stage = StageCatalog.Default.ByNumber(1)!;
        Assert.True(_runner.Run(1, stage.Walkthroughs[1]).Reached);
        _runner.Frame();
        string english = _parts.MissLine.Value;
        try
        {
            GameText.SetLanguage(GameText.Japanese);
            _runner.Frame();
            // The expected line is read from the Japanese table itself. A key the table lacks
            // gives null here instead of falling back to another language, so a missing
            // translation does not pass.
            Assert.Equal(GameText.Table(GameText.Japanese).TryGet(stage.Misses[0].JokeKey, out var ja) ? ja : null, _parts.MissLine.Value);
            Assert.NotEqual(english, _parts.MissLine.Value);
        }
        finally
        {
            // The language outlives this test's game, so it is restored even when an assertion
            // above throws.
            GameText.SetLanguage(GameText.English);
        }
    }

    [Fact]
    public void A_clear_shows_the_stage_s_title_and_clear_line_on_its_card()
    {
        var stage = StageCatalog.Default.ByNumber(1)!;
        Assert.True(_runner.Run(1, stage.Walkthroughs[0]).Reached);
        _runner.Frame();
        Assert.Equal(stage.ClearLine, _parts.ClearLine.Value);
        Assert.Equal(stage.Title, StageTitleOnClearCard());
    }

    [Theory]
    [InlineData(0, "Wake Up!")]
    [InlineData(AlbumUI.ClearOffset, null)]
    [InlineData(AlbumUI.MissOffset, null)]
    public void The_album_page_shows_the_entry_s_line(int index, string? expected)
    {
        var first = StageCatalog.Default.ByNumber(1)!;
        // A null in the inline data means the line is taken from the stage, since attribute
        // arguments must be constants. Index 0 is the picture of stage 1, whose title is spelled
        // out.
        expected ??= index == AlbumUI.ClearOffset ? first.ClearLine : first.Misses[0].Joke;
        _runner.Frame(2);
        _parts.Album.SelectNumber(index);
        Assert.Equal(expected, _parts.AlbumParts.BigLine.Value);
    }

    [Fact]
    public void The_album_page_of_a_late_miss_shows_that_miss_s_joke_not_another()
    {
        var last = StageCatalog.Default.ByNumber(20)!.Misses[^1];
        _runner.Frame(2);
        // Album entries for misses are indexed by the game-wide miss number, not by the place
        // within the stage, so a late stage's last miss shows up a mix of the two.
        _parts.Album.SelectNumber(AlbumUI.MissOffset + last.Number);
        Assert.Equal(last.Joke, _parts.AlbumParts.BigLine.Value);
    }

    /// <summary>
    /// Found by the names Card and StageTitle below the clear panel; renaming either object makes
    /// this lookup fail.
    /// </summary>
    private string StageTitleOnClearCard() =>
        _parts.ClearPanel.Transform.Find("Card")!.Find("StageTitle")!.GameObject.GetComponent<Engine.UI.Text>()!.Value;
}
