/*
 * Tests stage 19 around its countdown, which a Timer on the active Display object holds in
 * timerCount. The tests step frames until a chosen count is reached, act at that moment, and then
 * check that a single ending comes and what it leaves in the panels and the save data.
 */
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;
using Timer = Velmorada.Gimmicks.Timer;

namespace Content.Tests;

/// <summary>Stage 19 (the microwave): endings begun in the countdown's last second, and the empty microwave set going.</summary>
public sealed class Stage19Tests
{
    [Theory]
    [InlineData(Stage19.MissFork)]
    [InlineData(Stage19.MissDoor)]
    public void Stage_19_a_miss_begun_in_the_last_second_of_the_countdown_is_the_only_ending(int miss)
    {
        using var play = new StagePlay(19);
        play.Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        // Picked up before the wait, so that only the drag is left to do in the last second.
        if (miss == Stage19.MissFork) play.Do(Walk.Tap("Fork"));
        // Display may not be active yet; the pattern is then false and the wait goes on. Touch
        // must be free as well, or the next step could not be performed.
        play.Until(() => play.Active("Display")?.GetComponent<Timer>() is { timerCount: 1 } && !play.Parts.GM.notTap, 30f);

        play.Do(miss == Stage19.MissFork ? Walk.Drag("Fork", "LoadedMicrowave") : Walk.Tap("LoadedMicrowave"));

        Assert.True(play.Runner.AwaitEnding(Ending.Miss(miss), out string why), why);
        // Gives a countdown that was still running time to end, so that a clear following the miss
        // would be seen below.
        play.Run(4f);
        Assert.False(play.Parts.ClearPanel.ActiveInHierarchy);
        // Cleared stages are indexed from zero, so 18 is stage 19.
        Assert.False(SaveData.Instance.IsStageCleared(18));
        Assert.Equal(miss, play.Parts.GM.missNum);
    }

    [Fact]
    public void Stage_19_he_sets_the_empty_microwave_only_once_play_has_begun_and_popcorn_put_in_after_it_still_cooks()
    {
        using var play = new StagePlay(19);
        var setter = play.Active("Microwave")!.Transform.Find("Setter")!.GameObject.GetComponent<Timer>()!;
        // The setter still holds its full count when play starts, so none of it was spent while
        // the stage was being brought up.
        Assert.Equal(Stage19.SettingSeconds, setter.timerCount);
        play.Until(() => play.Active("Display") != null, Stage19.SettingSeconds + 2f);
        // Both microwaves have a Display, so the parent's name tells which of them is counting.
        Assert.Equal("Microwave", play.Active("Display")!.Transform.Parent!.GameObject.Name);

        // The empty one is counting: the popcorn put in now gives way to the loaded one, which starts afresh.
        play.Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        play.Until(() => play.Active("Display") != null, 5f);
        Assert.Null(play.Active("Microwave"));
        Assert.Equal("LoadedMicrowave", play.Active("Display")!.Transform.Parent!.GameObject.Name);
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
        Assert.False(SaveData.Instance.IsMissFound(Stage19.MissEmpty));
    }

    [Fact]
    public void Stage_19_a_pick_up_in_the_last_second_of_the_countdown_keeps_touch_blocked_through_the_clear()
    {
        using var play = new StagePlay(19);
        var parts = play.Parts;
        play.Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        play.Until(() => play.Active("Display")?.GetComponent<Timer>() is { timerCount: 1 } && !parts.GM.notTap, 30f);
        // Moves half a second into the last count, so the pick-up display, at 1.4 s, outlasts the
        // countdown and ends during the clear.
        play.Run(0.5f);

        play.Do(Walk.Tap("Fork"));

        // The pick-up display ends while the popcorn plays: it must not hand touch back before the stage is gone.
        for (int i = 0; i < FrameRate.PerSecond * 6 && parts.StageSet.Current != null; i++)
        {
            play.Runner.Frame();
            // Asked again after the frame, because that frame may have removed the stage, and from
            // then on touch may be free.
            if (parts.StageSet.Current != null) Assert.True(parts.GM.notTap, $"touch came back {i} frames after the pick-up, in the clear");
        }
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
    }
}
