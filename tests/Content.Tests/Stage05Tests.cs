/*
 * Taps the picture frame in stage 5 at chosen moments of the guard's round and checks its angle
 * and the ending that follows. Both tests first wait for the guard to read; one taps then, the
 * other waits on until he looks up again.
 */
using Engine.Animation;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;

namespace Content.Tests;

/// <summary>Stage 5 (Crooked Picture): the frame turned behind the guard's back.</summary>
public sealed class Stage05Tests
{
    [Fact]
    public void Frame_turns_to_90_then_180_and_its_clear_shuts_out_the_hammer()
    {
        using var play = new StagePlay(5);
        var picture = play.Named("Picture");
        play.Do(Walk.Tap("Hammer"));
        WaitUntilTheGuardReads(play);
        play.Do(Walk.Tap("Frame"));
        Assert.Equal(90f, picture.Transform.EulerAngles.Z, 2);

        play.Do(Walk.Tap("Frame"));
        play.Runner.Frame(2);

        // The absolute value is taken because 180 and -180 degrees are the same turn.
        Assert.Equal(180f, MathF.Abs(picture.Transform.EulerAngles.Z), 2);
        // Touch is already blocked two frames after the second turn, before the result shows, so
        // the hammer can't bring another ending.
        Assert.True(GM.Instance!.notTap);
        Assert.False(play.Named("Nail").ActiveSelf);
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    [Fact]
    public void A_tap_on_the_frame_while_the_guard_looks_is_caught_and_does_not_turn_it()
    {
        using var play = new StagePlay(5);
        var picture = play.Named("Picture");
        WaitUntilTheGuardReads(play);
        var round = play.Named("Watch").GetComponent<Animator>()!;
        // The remainder gives the time within the current round, however many have gone by. The
        // extra 0.1 seconds keep the tap clear of the moment the guard changes over.
        play.Runner.Await(() => round.StateTime % Stage05.RoundSeconds >= Stage05.ReadUntil + 0.1f, "the guard to look up again", out var why);

        play.Do(Walk.Tap("Frame"));

        Assert.Equal(0f, picture.Transform.EulerAngles.Z, 2);
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage05.MissCaught), out why), why);
    }

    /// <summary>
    /// The Caught object is inactive while the guard reads, so its state tells when a tap on the
    /// frame goes unnoticed.
    /// </summary>
    private static void WaitUntilTheGuardReads(StagePlay play)
    {
        var caught = play.Named("Caught");
        Assert.True(play.Runner.Await(() => !caught.ActiveSelf, "the guard to read", out var why), why);
    }
}
