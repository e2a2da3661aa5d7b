/*
 * Follows the back key through the game's ending in one continuous run, where the same key must
 * have three different effects. Clearing stage 20 and pressing NextButton starts the ending; the
 * key is then pressed before the skip control is due, after it, and once more over the review
 * prompt.
 */
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests;

/// <summary>The back key during the game's ending: nothing before the skip control shows, then it skips, then it answers the review prompt.</summary>
public sealed class FinaleBackKeyTests : IDisposable
{
    /// <summary>
    /// With 19 stages cleared beforehand, the clear of stage 20 in the test is the first one, which
    /// leads into the ending.
    /// </summary>
    private readonly SavedGame _game = new(clearedStages: 19);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Back_waits_for_the_skip_control_then_skips_to_the_title_and_then_closes_the_review_prompt()
    {
        var parts = _game.Parts;
        var runner = _game.Runner;
        Assert.True(runner.Run(20, StageCatalog.Default.ByNumber(20)!.Walkthroughs[0]).Reached);
        Assert.True(runner.Perform(Walk.Press("NextButton"), out var why), why);
        Assert.True(parts.CompObj.ActiveInHierarchy);

        parts.BackKey.Press();
        runner.Frame(2);
        Assert.True(parts.CompObj.ActiveInHierarchy);
        // Ignoring the key also means that the quit panel must not open over the ending.
        Assert.False(parts.QuitPanel.ActiveInHierarchy);

        _game.Run(FinaleScreen.SkipFrom + 0.5f);
        parts.BackKey.Press();
        runner.Frame(2);
        Assert.False(parts.CompObj.ActiveInHierarchy);
        Assert.True(parts.TitlePanel.ActiveInHierarchy);
        Assert.True(parts.ReviewPanel.ActiveInHierarchy);

        parts.BackKey.Press();
        runner.Frame(2);
        Assert.False(parts.ReviewPanel.ActiveInHierarchy);
        Assert.False(parts.QuitPanel.ActiveInHierarchy);
    }
}
