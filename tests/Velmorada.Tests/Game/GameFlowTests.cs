/*
 * Drives GM, the game manager, through a simulated world and checks what the player would see and
 * what is kept: interstitial offers, touch blocks, result panels, the ending sequence, hints and
 * the developer inputs. Each test builds its own booted world, calls GM's button and result
 * methods directly, lets time pass with Run or Frame, then reads panels, sound and counters. Where
 * saving matters, the test calls Save.Restart before it reads SaveData.Instance, so that the check
 * is of stored data and not of the live object. Ad offers are read from AdMod.Checks, which gains
 * the offer's number at each ADCheck call.
 */
using Engine;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Game;

public sealed class GameFlowTests
{
    /// <summary>
    /// The caller owns the world and must dispose it, hence the using declaration in each test.
    /// With the default of 3 stages, stage number 2 is the last one, which the ending tests rely
    /// on.
    /// </summary>
    private static GameWorld Booted(int stageCount = 3)
    {
        var world = new GameWorld(stageCount);
        world.Boot();
        return world;
    }

    // ---- interstitial counters ----

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 4)]
    public void Clears_offer_an_interstitial_from_the_third_on_until_the_count_is_reset(int clears, int offers)
    {
        using var world = Booted();

        // An offer does not set the count back by itself: six clears offer on the third, fourth,
        // fifth and sixth, which makes 4.
        for (int i = 0; i < clears; i++) world.GM.GameClear();

        Assert.Equal(offers, world.AdMod.Checks.Count);
        // Offers that come from results ask with number 1; the hint's watch button asks with 2.
        Assert.All(world.AdMod.Checks, n => Assert.Equal(1, n));
    }

    /// <summary>
    /// Misses reach their threshold one earlier than clears: five misses offer on the second to the
    /// fifth, which makes 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    public void Misses_offer_an_interstitial_from_the_second_on_until_the_count_is_reset(int misses, int offers)
    {
        using var world = Booted();

        for (int i = 0; i < misses; i++) world.GM.GameOver();

        Assert.Equal(offers, world.AdMod.Checks.Count);
    }

    [Theory]
    [InlineData(nameof(GM.AdWait))]
    [InlineData(nameof(GM.RewardEarned))]
    public void A_reset_brings_both_counts_back_to_three_clears_and_two_misses(string reset)
    {
        using var world = Booted();
        // Four clears give two offers and two misses give one, so before is 3 and both counts
        // stand past their thresholds when the reset comes.
        for (int i = 0; i < 4; i++) world.GM.GameClear();
        world.GM.GameOver();
        world.GM.GameOver();
        int before = world.AdMod.Checks.Count;

        if (reset == nameof(GM.AdWait)) world.GM.AdWait();
        else world.GM.RewardEarned();
        // Two clears and one miss are the most that fresh counts take without an offer, so an
        // unchanged total shows that both were set back.
        world.GM.GameClear();
        world.GM.GameClear();
        world.GM.GameOver();
        Assert.Equal(before, world.AdMod.Checks.Count);

        // This is the third clear and then the second miss since the reset, one offer each. The
        // miss in between did not break the run of clears, so the two counts are independent.
        world.GM.GameClear();
        world.GM.GameOver();
        Assert.Equal(before + 2, world.AdMod.Checks.Count);
    }

    // ---- input block ----

    [Fact]
    public void A_stage_button_blocks_input_for_the_whole_two_second_caption()
    {
        using var world = Booted();

        // The argument counts from zero, so 1 starts the object named "Stage2".
        world.GM.StageButtonSelect(1);
        Assert.True(world.GM.notTap);
        Assert.True(world.StageStartPanel.ActiveSelf);
        Assert.NotNull(world.Stage);
        Assert.Equal("Stage2", world.Stage!.Name);

        // The two runs bracket the end of the caption: 1.95 s is just short of two seconds and the
        // next 0.1 s brings the total to 2.05 s.
        world.Run(1.95f);
        Assert.True(world.GM.notTap);
        Assert.True(world.StageStartPanel.ActiveSelf);

        world.Run(0.1f);
        Assert.False(world.GM.notTap);
        Assert.False(world.StageStartPanel.ActiveSelf);
        Assert.Equal(GM.MainBgm, world.Sound.bgmSource!.Clip!.Name);
    }

    /// <summary>
    /// RetryButton and NextButton choose different stages but go through the same start caption, so
    /// one body covers both.
    /// </summary>
    [Theory]
    [InlineData("retry")]
    [InlineData("next")]
    public void After_a_retry_or_next_the_caption_blocks_touch_for_its_whole_two_seconds(string how)
    {
        using var world = Booted();
        world.StartStage(0);
        world.GM.GameOver();
        world.Run(1f);

        if (how == "retry") world.GM.RetryButton();
        else world.GM.NextButton();
        world.Run(GM.StartCaptionSeconds - 0.1f);
        Assert.True(world.GM.notTap); // the camera's return home frees nothing
        Assert.True(world.StageStartPanel.ActiveSelf);

        // The caption has run for 1.9 s so far; 0.15 s more makes 2.05 s, just past its end.
        world.Run(0.15f);
        Assert.False(world.GM.notTap);
        Assert.False(world.StageStartPanel.ActiveSelf);
    }

    [Fact]
    public void Retry_is_ignored_while_input_is_blocked()
    {
        using var world = Booted();
        world.StartStage(1);
        var stage = world.Stage;
        // An unchanged EnterCount shows that the button call was dropped at the start, not merely
        // that the stage survived it.
        int enter = world.EnterCount;

        var block = world.BlockTouch();
        world.GM.RetryButton();
        world.Frame();

        Assert.Same(stage, world.Stage);
        Assert.True(stage.IsAlive());
        Assert.Equal(enter, world.EnterCount);
        Assert.False(world.StageStartPanel.ActiveSelf);
    }

    [Fact]
    public void The_option_panel_blocks_input_and_its_close_only_releases_the_block()
    {
        using var world = Booted();

        world.GM.OptionShow();
        Assert.True(world.OptionPanel.ActiveSelf);
        Assert.True(world.GM.notTap);

        int enter = world.EnterCount;
        // The second call meets the block that the first one took, so it is ignored like any other
        // blocked button.
        world.GM.OptionShow();
        Assert.Equal(enter, world.EnterCount);

        // OptionClose gives back the touch block but leaves the panel active, so code that needs
        // the panel hidden must not rely on this call for it.
        world.GM.OptionClose();
        Assert.False(world.GM.notTap);
        Assert.True(world.OptionPanel.ActiveSelf);
    }

    // ---- results ----

    [Fact]
    public void A_clear_shows_its_panel_removes_the_stage_and_records_the_clear()
    {
        using var world = Booted();
        world.StartStage(1);
        // Values other than the defaults go in first, so that the reset to 0 and false by
        // GameClear can be seen.
        world.GM.stageMiss = 3;
        world.GM.hintshow = true;
        var stage = world.Stage;

        world.GM.GameClear();
        // Removal of the stage takes effect by the end of the frame, so a frame has to pass before
        // the stage stops being alive.
        world.Frame();

        Assert.True(world.ClearPanel.ActiveSelf);
        Assert.False(stage.IsAlive());
        Assert.Equal(0, world.GM.stageMiss);
        Assert.False(world.GM.hintshow);
        Assert.False(world.GM.notTap);
        world.Save.Restart();
        Assert.True(SaveData.Instance.IsStageCleared(1));
    }

    [Fact]
    public void A_miss_is_recorded_and_saved_when_it_begins_and_counted_when_it_ends()
    {
        using var world = Booted();
        world.StartStage(0);

        // MissSet sets missNum and stores the find before any result shows, so a game closed
        // during the miss still keeps it. It leaves stageMiss alone, which the two GameOver calls
        // below bring to 2.
        world.GM.MissSet(7);
        Assert.Equal(7, world.GM.missNum);
        world.Save.Restart();
        Assert.True(SaveData.Instance.IsMissFound(7));

        world.GM.GameOver();
        world.GM.GameOver();
        Assert.True(world.MissPanel.ActiveSelf);
        Assert.Equal(2, world.GM.stageMiss);
    }

    [Fact]
    public void Next_after_a_miss_starts_the_next_stage_and_carries_the_miss_run_and_the_hint()
    {
        using var world = Booted();
        world.StartStage(0);
        world.GM.hintshow = true;
        world.GM.GameOver();
        world.Frame();

        // Moving on after a miss keeps stageMiss and hintshow, unlike a clear or a return to the
        // title, which reset both. One more miss in the next stage would then make two in a row.
        world.GM.NextButton();
        world.Frame();

        Assert.Equal(1, world.GM.stageNum);
        Assert.Equal("Stage2", world.Stage!.Name);
        Assert.False(world.MissPanel.ActiveSelf);
        Assert.Equal(1, world.GM.stageMiss);
        Assert.True(world.GM.hintshow);
    }

    [Fact]
    public void Next_on_the_last_stage_the_first_time_saves_the_ending_and_plays_it_to_the_title()
    {
        using var world = Booted(stageCount: 3);
        world.StartStage(2);
        world.GM.GameClear();
        world.Run(1f);

        // Stage 2 is the last of three and the ending flag is still off, and together these choose
        // the ending instead of stage select.
        world.GM.NextButton();
        Assert.Equal(0, world.GM.stageNum);
        Assert.True(world.CompObj.ActiveSelf);
        Assert.False(world.Sound.IsBgmPlaying);
        // The flag is stored as the sequence begins, not when it finishes, so a restart in the
        // middle of the ending still finds it set.
        world.Save.Restart();
        Assert.True(SaveData.Instance.clear);

        // Counted from NextButton, the checks fall at 3.55 s for the ending music, 10.55 s for the
        // review prompt, 17.55 s for the title and 19.55 s for the main music.
        world.Run(3.55f);
        Assert.Equal("Clear", world.Sound.bgmSource!.Clip!.Name);
        world.Run(7f);
        Assert.True(world.ReviewPanel.ActiveSelf);
        // Both are switched off by hand, so that finding them active later proves that the
        // sequence turned them on.
        world.TitlePanel.SetActive(false);
        world.Logo.SetActive(false);
        world.Run(7f);
        Assert.False(world.ReviewPanel.ActiveSelf);
        Assert.False(world.CompObj.ActiveSelf);
        Assert.True(world.TitlePanel.ActiveSelf);
        Assert.True(world.Logo.ActiveSelf);
        world.Run(2f);
        Assert.Equal(GM.MainBgm, world.Sound.bgmSource.Clip!.Name);
        Assert.Null(world.Stage);
    }

    /// <summary>
    /// The two times fall on either side of the review prompt's appearance: at 4 s it has yet to
    /// show, at 12 s it is already up. A skip must lead to the same title with the prompt in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(4f, false)]
    [InlineData(12f, true)]
    public void Skipping_the_ending_goes_to_the_after_ending_title_with_the_review_prompt_over_it(float at, bool promptShown)
    {
        using var world = Booted(stageCount: 3);
        world.StartStage(2);
        world.GM.GameClear();
        world.Run(1f);
        world.GM.NextButton();
        world.Run(at);
        Assert.True(world.GM.EndingShowing);
        Assert.Equal(promptShown, world.ReviewPanel.ActiveSelf);
        // Hidden beforehand to show a difference between the two ways out: a skip leaves the logo
        // off, while an ending played to its end turns it on.
        world.Logo.SetActive(false);

        world.GM.CompSkip();

        Assert.False(world.GM.EndingShowing);
        Assert.False(world.CompObj.ActiveSelf);
        Assert.True(world.TitlePanel.ActiveSelf);
        Assert.False(world.Logo.ActiveSelf);
        Assert.True(world.ReviewPanel.ActiveSelf);
        Assert.Equal(GM.MainBgm, world.Sound.bgmSource!.Clip!.Name);

        // The stopped sequence takes nothing away later: the prompt waits for the player's answer.
        world.Run(20f);
        Assert.True(world.ReviewPanel.ActiveSelf);
        Assert.Equal(GM.MainBgm, world.Sound.bgmSource!.Clip!.Name);
        // EndingShowing is false by now, so another skip finds nothing to stop and the title stays
        // up.
        world.GM.CompSkip();
        Assert.True(world.TitlePanel.ActiveSelf);
    }

    [Fact]
    public void Skip_outside_the_ending_does_nothing()
    {
        using var world = Booted(stageCount: 3);
        world.StartStage(1);
        int enter = world.EnterCount;
        // The title is compared with its own earlier state, because the skip has to leave it as it
        // was, whatever that is.
        bool title = world.TitlePanel.ActiveSelf;

        world.GM.CompSkip();
        world.Frame();

        Assert.Equal(enter, world.EnterCount);
        Assert.Equal(title, world.TitlePanel.ActiveSelf);
        Assert.False(world.ReviewPanel.ActiveSelf);
        Assert.NotNull(world.Stage);
    }

    [Fact]
    public void Next_on_the_last_stage_with_the_ending_seen_goes_to_stage_select()
    {
        using var world = Booted(stageCount: 3);
        // Setting the flag on the live object is enough, with no explicit save, because NextButton
        // goes by the current SaveData.
        SaveData.Instance.clear = true;
        world.StartStage(2);
        world.GM.GameClear();

        world.GM.NextButton();
        world.Frame();

        Assert.Equal(0, world.GM.stageNum);
        Assert.True(world.SelectPanel.ActiveSelf);
        Assert.False(world.CompObj.ActiveSelf);
        Assert.Null(world.Stage);
    }

    [Fact]
    public void Back_to_the_title_hides_every_other_panel_ends_the_hint_and_stops_effects()
    {
        using var world = Booted();
        world.StartStage(0);
        world.GM.hintshow = true;
        world.GM.GameOver();
        // A started effect gives the last check something to stop. Stopping has to empty the clip
        // of each effect source, not just silence it.
        world.Sound.PlaySe("Miss");

        world.GM.TitleBack();
        world.Frame();

        Assert.True(world.TitlePanel.ActiveSelf);
        Assert.False(world.SelectPanel.ActiveSelf);
        Assert.False(world.MissPanel.ActiveSelf);
        Assert.False(world.OptionPanel.ActiveSelf);
        Assert.False(world.GM.hintshow);
        Assert.Equal(0, world.GM.stageMiss);
        Assert.All(world.Sound.seSources, s => Assert.Null(s!.Clip));
    }

    // ---- hints ----

    [Fact]
    public void Without_a_connection_the_watch_button_shows_the_notice_for_three_seconds()
    {
        using var world = Booted();
        // ADCheck still records the offer but now returns false, which is how GM learns that there
        // is no connection.
        world.AdMod.Answer = false;

        world.GM.HintAdShow();
        Assert.Equal(new[] { 2 }, world.AdMod.Checks);
        Assert.True(world.NotNetUI.ActiveSelf);

        // The checks at 2.9 s and 3.1 s bracket the three seconds of the notice.
        world.Run(2.9f);
        Assert.True(world.NotNetUI.ActiveSelf);
        world.Run(0.2f);
        Assert.False(world.NotNetUI.ActiveSelf);
    }

    [Fact]
    public void The_hint_panel_opens_only_without_a_block_and_a_reward_closes_it()
    {
        using var world = Booted();
        var block = world.BlockTouch();
        world.GM.HintUIShow();
        Assert.False(world.AdPanel.ActiveSelf);

        world.FreeTouch(ref block);
        world.GM.HintUIShow();
        Assert.True(world.AdPanel.ActiveSelf);
        Assert.True(world.GM.notTap);

        // One call closes the panel, turns the hint on and releases the block that the panel took.
        world.GM.RewardEarned();
        Assert.False(world.AdPanel.ActiveSelf);
        Assert.True(world.GM.hintshow);
        Assert.False(world.GM.notTap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stage_that_ends_while_the_hint_offer_is_open_takes_the_offer_with_it(bool clear)
    {
        using var world = Booted();
        world.StartStage(0);
        world.GM.HintUIShow();
        Assert.True(world.AdPanel.ActiveSelf);

        if (clear) world.GM.GameClear();
        else world.GM.GameOver();

        // No frame passes after the result, so the offer has to be hidden within the GameClear or
        // GameOver call itself.
        Assert.False(world.AdPanel.ActiveSelf);
        Assert.True((clear ? world.ClearPanel : world.MissPanel).ActiveSelf);
    }

    // ---- developer inputs ----

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Holding_the_secondary_button_clears_the_ending_flag_only_in_debug_mode(bool debug)
    {
        using var world = Booted();
        world.AdMod.debug = debug;
        SaveData.Instance.clear = true;
        // The flag is stored first; otherwise the restart below would find it off in both cases
        // and the check could not tell them apart.
        SaveData.Instance.Save();

        // The two presses fall in separate frames. In debug mode the stored flag ends up off and
        // the logo hidden; without it both stay as they were.
        world.Scene.Pointer.Press(default, PointerButton.Secondary);
        world.Frame();
        world.Scene.Pointer.Press(default, PointerButton.Middle);
        world.Frame();

        world.Save.Restart();
        Assert.Equal(!debug, SaveData.Instance.clear);
        Assert.Equal(!debug, world.Logo.ActiveSelf);
    }
}
