/*
 * Checks the ending that follows the first clear of stage 20, from the opening curtains to the
 * title screen. The constructor plays the clear and presses NextButton, so each test begins with
 * the ending just started. From there the tests move simulated time forward with Run and look at
 * what shows at that moment. Most times come from FinaleScreen's constants, while a few are plain
 * seconds that depend on the length of the show and must be revisited when its timing changes.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The game's ending as the player meets it after the first clear of the last stage: the curtain call, its skip control and the review prompt over it.</summary>
public sealed class FinaleTests : IDisposable
{
    /// <summary>
    /// Stage 20 must still be uncleared when the constructor plays it, because the ending belongs
    /// to its first clear.
    /// </summary>
    private readonly SavedGame _game = new(clearedStages: 19);
    private readonly SceneParts _parts;
    private readonly WalkthroughRunner _runner;

    public FinaleTests()
    {
        _parts = _game.Parts;
        _runner = _game.Runner;
        var played = _runner.Run(20, StageCatalog.Default.ByNumber(20)!.Walkthroughs[0]);
        Assert.True(played.Reached, played.Reason);
        Assert.True(_runner.Perform(Walk.Press("NextButton"), out var why), why);
        Assert.True(_parts.CompObj.ActiveInHierarchy);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Transform.Find searches direct children by name, so the button can be fetched while it is
    /// still hidden.
    /// </summary>
    private GameObject Skip => _parts.CompObj.Transform.Find("SkipButton")!.GameObject;

    private void Run(float seconds) => _game.Run(seconds);

    [Fact]
    public void The_cast_of_every_stage_steps_on_in_turn_and_the_skip_control_comes_after_the_first_seconds()
    {
        Run(FinaleScreen.CastFrom - 0.2f);
        Assert.Equal(Vector3Zero, Cast(1).LocalScale);
        // What is expected depends on the constants: the button shows at this point only if
        // SkipFrom comes before CastFrom, so either order of the two is accepted.
        Assert.Equal(FinaleScreen.SkipFrom < FinaleScreen.CastFrom, Skip.ActiveInHierarchy);

        // The first 0.2 seconds reach CastFrom, 19 steps more reach the entry of the twentieth
        // figure, and 0.45 seconds let it grow to full size.
        Run(0.2f + 19 * FinaleScreen.CastStep + 0.45f);
        // Tests the timetable and not the scene: if the cast grew or the steps became longer, the
        // last entry would run into the first bow.
        Assert.True(FinaleScreen.CastFrom + 19 * FinaleScreen.CastStep + 0.45f < FinaleScreen.Bows[0], "the last steps on before the first bow");
        for (int n = 1; n <= 20; n++) Assert.Equal(1f, Cast(n).LocalScale.X, 2);
        Assert.True(Skip.ActiveInHierarchy);
    }

    [Fact]
    public void The_skip_control_cannot_be_pressed_in_the_first_seconds()
    {
        Run(FinaleScreen.SkipFrom - 0.5f);
        Assert.False(Skip.ActiveInHierarchy);
        // Together the two runs end 0.1 seconds after SkipFrom, so the button is checked on both
        // sides of its time.
        Run(0.6f);
        Assert.True(Skip.ActiveInHierarchy);
    }

    [Fact]
    public void Pressing_skip_ends_on_the_after_ending_title_with_the_review_prompt_to_answer()
    {
        Run(FinaleScreen.SkipFrom + 0.5f);
        Assert.True(_runner.Perform(Walk.Press("SkipButton"), out var why), why);
        _runner.Frame();

        Assert.False(_parts.CompObj.ActiveInHierarchy);
        Assert.True(_parts.TitlePanel.ActiveInHierarchy);
        // The title has two looks, and clearObj is the one shown after the ending.
        Assert.True(_parts.OPAnime.clearObj!.ActiveInHierarchy);
        Assert.True(_parts.ReviewPanel.ActiveInHierarchy);

        // The prompt over the title is pressed like any control.
        Assert.True(_runner.Perform(Walk.Press("LaterButton"), out why), why);
        Assert.False(_parts.ReviewPanel.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("RateButton")]
    [InlineData("LaterButton")]
    public void The_review_prompt_shows_over_the_curtain_call_and_takes_its_presses(string button)
    {
        // At 11 seconds the prompt is already up and the curtain call is still going, which is the
        // overlap this test needs.
        Run(11f);
        Assert.True(_parts.ReviewPanel.ActiveInHierarchy);
        Assert.True(_parts.CompObj.ActiveInHierarchy);

        // The press reaches the button only if it is the topmost thing under the finger.
        Assert.True(_runner.Perform(Walk.Press(button), out var why), why);
        // Either answer closes only the prompt; the curtain call must go on beneath it.
        Assert.False(_parts.ReviewPanel.ActiveInHierarchy);
        Assert.True(_parts.CompObj.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_clear_of_the_last_stage_runs_the_ending_into_the_after_ending_title()
    {
        // The ending has begun: the flag is saved first, the ending picture covers the screen, the stage is gone.
        Assert.True(SaveData.Instance.IsStageCleared(19));
        Assert.True(SaveData.Instance.clear);
        Assert.True(_parts.CompObj.ActiveInHierarchy);
        Assert.False(_parts.TitlePanel.ActiveInHierarchy);
        Run(12f);
        Assert.True(_parts.ReviewPanel.ActiveInHierarchy);
        // Brings the total to 20 seconds with no button pressed, so the ending has to finish,
        // close the unanswered prompt and open the title by itself.
        Run(8f);

        var opening = _parts.OPAnime;
        Assert.False(_parts.CompObj.ActiveInHierarchy);
        Assert.False(_parts.ReviewPanel.ActiveInHierarchy);
        Assert.True(_parts.TitlePanel.ActiveInHierarchy);
        Assert.True(opening.clearObj!.ActiveInHierarchy);
        Assert.False(opening.titleObj!.ActiveInHierarchy);
        Assert.Equal(0, _parts.GM.stageNum);
        Assert.Null(_parts.StageSet.Current);
    }

    [Fact]
    public void A_drum_roll_opens_the_curtains_and_a_silly_note_follows_the_troll_s_fall()
    {
        Run(0.6f);
        Assert.Contains("ドンドンパフパフ", PlayingEffects());
        // Subtracts the time already run, which puts the clock at 13.7 seconds, just 0.1 after the
        // moment the note is due.
        Run(13.6f - 0.6f + 0.1f);
        Assert.Contains("間抜け3", PlayingEffects());
    }

    /// <summary>
    /// Lists the clips sounding at this instant, not those played so far, so a caller has to stop
    /// the clock while the effect is still playing.
    /// </summary>
    private static List<string> PlayingEffects()
    {
        var names = new List<string>();
        foreach (var source in Velmorada.Sound.SoundManager.Instance!.seSources)
            if (source is { IsPlaying: true, Clip: { } clip }) names.Add(clip.Name);
        return names;
    }

    private static readonly System.Numerics.Vector3 Vector3Zero = System.Numerics.Vector3.Zero;

    /// <summary>
    /// Figures are named with two digits, Cast01 to Cast20. The invariant culture keeps the name
    /// the same on any machine.
    /// </summary>
    private Transform Cast(int number) => _parts.CompObj.Transform.Find("Cast" + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture))!;
}
