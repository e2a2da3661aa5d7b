/*
 * Replays awkward timing on a running game: a tap in a caption, a panel opened just before an
 * ending, a retry while an ending plays. Named steps go through Do, while TapNow presses the
 * pointer directly and so reaches the game even when touch is blocked. Seconds and Until place
 * each action at the wanted moment, and the tests then check which result appears and what the
 * save holds. GM, UIManager and SaveData are reached through static instances that belong to the
 * current game.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;
using Timer = Velmorada.Gimmicks.Timer;

namespace Content.Tests;

/// <summary>
/// What a restless player does on the full game, through the real pointer input: taps during captions and
/// endings, panels opened and closed at awkward moments, retries during an ending. None of it may leave a
/// result over another screen, lose an ending or let a second ending in.
/// </summary>
public sealed class RestlessPlayTests
{
    /// <summary>
    /// Rounds up to whole frames and runs at least one, so a wait is never shorter than asked, and
    /// a wait of 0 still advances a frame.
    /// </summary>
    private static void Seconds(StagePlay play, float seconds) => play.Runner.Frame(Math.Max(1, (int)MathF.Ceiling(seconds / FrameRate.Step)));

    // A press and a release on the centre of a stage object's touch area, whatever blocks touch.
    private static void TapNow(StagePlay play, GameObject obj)
    {
        var centre = obj.Transform.Position;
        // An object's position need not be the middle of its touch area, so the collider's bounds
        // are used when it has one: corners (1, 2) and (3, 6) give (2, 4). Without a collider the
        // position itself is tapped.
        if (obj.GetComponent<Collider2D>() is { } area)
        {
            var (min, max) = area.WorldBounds();
            centre = new Vector3((min + max) / 2f, centre.Z);
        }
        play.Scene.Pointer.Press(StagePlay.OnScreen(centre));
        play.Runner.Frame();
        play.Scene.Pointer.Release();
        play.Runner.Frame();
    }

    // The header's retry, pressed while an ending plays: touch is blocked, so it is ignored and the ending reaches its result.
    private static void RetryDuringTheEnding(StagePlay play, Ending ending)
    {
        // Callers must already be inside the ending; if touch were still free, the retry would be
        // a normal one and the test would prove nothing.
        Assert.True(GM.Instance!.notTap);
        play.Do(Walk.Press("RetryButton"));
        Assert.True(play.Runner.AwaitEnding(ending, out string why), why);
    }

    /// <summary>
    /// The life check comes first because a panel can be null or already destroyed, and its
    /// hierarchy state may be read only after that.
    /// </summary>
    private static bool Shown(GameObject? obj) => obj.IsAlive() && obj!.ActiveInHierarchy;

    [Fact]
    public void Stage_3_retry_a_tap_in_the_caption_options_and_back_to_title_leave_nothing_over_stage_1()
    {
        using var play = new StagePlay(3);
        var ui = UIManager.Instance!;
        var gm = GM.Instance!;

        play.Do(Walk.Press("RetryButton"));
        Seconds(play, 0.5f);
        TapNow(play, play.At("Door")); // during the new start caption
        // Subtracts the half second already waited and the two frames TapNow used, so the options
        // open about 2.4 s after the retry.
        Seconds(play, 2.4f - 0.5f - 2 * FrameRate.Step);
        play.Do(Walk.Press("OptionButton"));
        Seconds(play, 1.8f);
        play.Do(Walk.Press("TitleButton"));
        Assert.True(play.Runner.StartStage(1, out string why), why);
        // Time for anything left pending from stage 3 to show itself over stage 1 before the
        // checks.
        Seconds(play, 5f);

        Assert.False(Shown(ui.missUI));
        Assert.False(Shown(ui.clearUI));
        Assert.False(gm.notTap);
        // stageNum counts from 0, so stage 1 is 0.
        Assert.Equal(0, gm.stageNum);
        Assert.False(SaveData.Instance.IsMissFound(Stage03.MissDog));
    }

    [Fact]
    public void Stage_19_options_opened_in_the_last_second_and_closed_during_the_clear_let_nothing_in()
    {
        using var play = new StagePlay(19);
        play.Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        var display = play.At("LoadedMicrowave/Display").GetComponent<Timer>()!;
        // The last second with touch still free, so the options button can be pressed just before
        // the timer runs out.
        play.Until(() => display.timerCount == 1 && !GM.Instance!.notTap);
        play.Do(Walk.Press("OptionButton"));
        // The count goes on to 0 behind the open panel, so the clear begins while the options
        // cover it.
        play.Until(() => display.timerCount == 0);
        Seconds(play, 0.3f);

        play.Do(Walk.Press("CloseButton"));
        // A tap that could open the microwave, sent during the clear; the door miss must not be
        // recorded in the save.
        TapNow(play, play.At("LoadedMicrowave"));

        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
        Assert.False(SaveData.Instance.IsMissFound(Stage19.MissDoor));
        // Index 18 is stage 19.
        Assert.True(SaveData.Instance.IsStageCleared(18));
    }

    [Fact]
    public void Stage_11_the_mother_does_not_walk_on_while_the_hint_video_plays()
    {
        using var play = new StagePlay(11, adsAfter: 16f);
        var arrival = play.Stage.GetComponentInChildren<Velmorada.Gimmicks.TimeUp>()!.GetComponent<Animator>()!;
        Seconds(play, 1f);
        play.Do(Walk.Press("HintButton"), Walk.Press("WatchButton"));
        float walked = arrival.StateTime;

        Seconds(play, 4f); // the video plays
        // Compared for exact equality: the animation must not advance by even one frame in these
        // four seconds.
        Assert.Equal(walked, arrival.StateTime);
        Assert.True(GM.Instance!.notTap);

        play.Until(() => GM.Instance.hintshow, maxSeconds: 3f);
        Assert.False(Shown(UIManager.Instance!.missUI));
        // Over 4 s have passed since the time was noted, so an advance under 3 s shows that the
        // video's time is not caught up afterwards.
        Assert.True(arrival.StateTime - walked < 3f);
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage11.MissChaos), out string why), why);
    }

    [Fact]
    public void Stage_20_a_retry_during_the_trolls_fall_is_ignored_and_the_clear_is_saved()
    {
        using var play = new StagePlay(20);
        // The sword, shield and gem are collected on the right-hand view first, because the hero
        // who receives them is reached after sliding back.
        play.Do(Walk.SlideRight(), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.Tap("Gem"), Walk.SlideLeft(),
            Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"), Walk.Drag("Gem", "Hero"));
        for (int i = 0; i < Stage20.Blows; i++) play.Do(Walk.Tap("Brawl"));
        Seconds(play, 0.5f);

        RetryDuringTheEnding(play, Ending.Clear);
        Assert.True(SaveData.Instance.IsStageCleared(19));
    }

    [Fact]
    public void Stage_20_a_retry_during_the_cake_miss_is_ignored_and_the_miss_is_reached()
    {
        using var play = new StagePlay(20);
        play.Do(Walk.SlideRight(), Walk.Tap("Cake"), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.SlideLeft(),
            Walk.Drag("Cake", "Monster"), Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"));
        var showdown = play.At("Showdown").GetComponent<Animator>()!;
        // Waits for the animator to enter its "Miss" state, so that the retry falls inside the
        // miss and not in the fight before it.
        play.Until(() => showdown.CurrentState == "Miss");
        Seconds(play, 0.3f);

        RetryDuringTheEnding(play, Ending.Miss(Stage20.MissCake));
    }
}
