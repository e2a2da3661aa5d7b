/*
 * Plays stage 4 through real taps and waits, then reads the clock's text, the save and the scale
 * of the meter's fill. The tests cover the start of the countdown, a clear reached shortly before
 * time runs out, and the meter part of the way up.
 */
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>Stage 4 (Sandbag): the ten-second clock, a burst of punches at the last moment, and the power meter.</summary>
public sealed class Stage04Tests
{
    [Fact]
    public void Sandbag_clock_starts_at_ten_once_play_begins()
    {
        using var play = new StagePlay(4);
        var digits = play.Named("Digits").GetComponent<TextRenderer>()!;
        Assert.Equal("00:10", digits.Text);

        play.Runner.Frame(50);

        Assert.Equal("00:09", digits.Text);
    }

    [Fact]
    public void Sandbag_burst_in_the_last_second_is_not_followed_by_the_time_out()
    {
        using var play = new StagePlay(4);
        // About 1.2 of the ten seconds are left for the punches, so the clear is decided close to
        // the time-out.
        play.Do(Walk.Wait(8.8f));
        for (int i = 0; i < Stage04.Punches; i++) play.Do(Walk.Tap("Sandbag"));

        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
        // Three more seconds carry play well past the ten-second mark, where a clock still running
        // would have brought the miss.
        play.Runner.Frame(FrameRate.PerSecond * 3);

        Assert.False(SaveData.Instance.IsMissFound(Stage04.MissKnockedOut));
        Assert.True(play.Runner.ResultShowing(out var ending) && ending.IsClear);
    }

    [Fact]
    public void The_power_meter_beside_the_sandbag_fills_a_twentieth_with_each_punch()
    {
        using var play = new StagePlay(4);
        var fill = play.Named("Fill");
        Assert.Equal(0f, fill.Transform.LocalScale.Y, 3);

        for (int i = 0; i < 5; i++) play.Do(Walk.Tap("Sandbag"));
        play.Runner.Frame();

        // At a twentieth a punch, five taps give a scale of 0.25. The lowest edge then stays at
        // -0.9 only if the centre sits at -0.675, since -0.675 - 0.225 = -0.9.
        Assert.Equal(5f / Stage04.Punches, fill.Transform.LocalScale.Y, 3);
        // It grows from the bottom of the well: its lowest edge stays put.
        Assert.Equal(-0.9f, fill.Transform.LocalPosition.Y - 0.9f * fill.Transform.LocalScale.Y, 3);
    }
}
