/*
 * Plays single stages through StagePlay with the gestures a newcomer would try, and checks the
 * ending or the state they lead to. Most steps are either walkthrough steps given to Do or raw
 * taps and drags at screen points, which OnScreen works out from world positions. Until runs the
 * game until a condition holds, so that a test acts when the stage is ready for it.
 */
using System.Numerics;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Items;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The gestures a new player tries first do what they look like they should, and clocks give the whole time to play.</summary>
public sealed class NaturalGestureTests
{
    [Fact]
    public void Stage_2_a_tap_on_the_trunk_shakes_the_tree_like_one_on_its_crown()
    {
        using var play = new StagePlay(2);
        // The point is taken one unit above the tree object's own position and slightly to its
        // right, so the tap goes to a place on the screen and not to a named object.
        var trunk = play.At("PalmTree").Transform.Position + new Vector3(0.05f, 1.0f, 0f);
        var banana = play.At("Banana").GetComponent<Item>()!;

        play.Tap(StagePlay.OnScreen(trunk));
        play.Until(() => banana.haveItem);

        Assert.True(play.At("Coconut").ActiveSelf);
        play.Do(Walk.Drag("Banana", "Monkey"));
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    [Theory]
    [InlineData("TicketToGate")]
    [InlineData("TicketToGuard")]
    public void Stage_15_the_ticket_handed_to_the_traveller_the_gate_or_the_guard_lets_him_through(string onto)
    {
        using var play = new StagePlay(15);
        // The tap collects the ticket first; the drag then starts from the collected item.
        play.Do(Walk.Tap("Ticket"), Walk.Drag("Ticket", onto));

        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
        Assert.False(StagePlay.Save.IsMissFound(Stage15.MissCaught));
    }

    [Fact]
    public void Stage_15_the_traveller_himself_takes_the_ticket()
    {
        using var play = new StagePlay(15);
        var ticket = play.At("Ticket");
        play.Do(Walk.Tap("Ticket"));
        // Having the item is not enough: while notTap is set touch is blocked, so the drag waits
        // until both conditions allow it.
        play.Until(() => ticket.GetComponent<Item>()!.haveItem && !Velmorada.Game.GM.Instance!.notTap);

        // The ticket's position is read here, after the wait, because collecting it may have moved
        // it from where it was tapped.
        play.Drag(StagePlay.OnScreen(ticket.Transform.Position), StagePlay.OnScreen(play.At("Gate/Traveller").Transform.Position));

        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    [Fact]
    public void Stage_12_opens_on_the_worker_leaving_in_the_lobby_car_without_his_briefcase()
    {
        using var play = new StagePlay(12);
        var leaver = play.At("LobbyLift/Leaver");
        Assert.True(leaver.ActiveInHierarchy, "play should begin with him in the lobby car");
        Assert.True(play.At("Briefcase").ActiveInHierarchy);

        // LeftAt is the time limit of the wait, so the worker must be gone by then.
        play.Until(() => !leaver.ActiveSelf, Stage12.LeftAt);
        Assert.True(play.At("LobbyLift/Up").ActiveSelf, "the car should light its up arrow as it leaves");
    }

    [Theory]
    [InlineData(4, "Clock/Digits", Stage04.Seconds)]
    [InlineData(20, "Showdown/Patience/Time", Stage20.PatienceSeconds)]
    public void A_stage_clock_shows_its_whole_time_when_play_begins_and_counts_from_there(int stage, string label, int seconds)
    {
        using var play = new StagePlay(stage);
        var text = play.At(label).GetComponent<TextRenderer>()!;

        Assert.Equal($"00:{seconds:00}", text.Text);
        // 0.9 s in, the clock must still show its full time; 0.2 s more makes about 1.1 s, past
        // the first whole second, so it must show one less. A clock that dropped a second at the
        // start would fail the first check.
        play.Runner.Frame((int)(0.9f * FrameRate.PerSecond));
        Assert.Equal($"00:{seconds:00}", text.Text);
        play.Runner.Frame((int)(0.2f * FrameRate.PerSecond));
        Assert.Equal($"00:{seconds - 1:00}", text.Text);
    }
}
