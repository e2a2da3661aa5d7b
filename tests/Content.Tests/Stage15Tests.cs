/*
 * Checks stage 15's gate with the ticket in hand: a tap on it lights the reader and brings no
 * ending. Settle waits for touch to be free after the steps, so the checks see the finished state.
 */
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Items;
using Velmorada.Save;

namespace Content.Tests;

/// <summary>Stage 15 (Ticket Gate): the guard shown the ticket, and the reader that lights only after.</summary>
public sealed class Stage15Tests
{
    [Fact]
    public void Gate_with_the_ticket_held_the_gate_lights_the_reader_and_the_stage_goes_on()
    {
        using var play = new StagePlay(15);
        play.Do(Walk.Tap("Ticket"), Walk.Tap("Gate"));
        play.Settle();

        Assert.False(play.Runner.ResultShowing(out _));
        Assert.True(play.At("Gate/Reader").ActiveSelf);
        // The ticket is still in the first slot after the guard has seen it, so showing it does
        // not use it up.
        var ticket = GM.Instance!.inventory!.haveItem[0];
        Assert.Equal("Ticket", ticket?.Name);
        Assert.True(ticket!.GetComponent<Item>()!.haveItem);
        Assert.False(SaveData.Instance.IsMissFound(Stage15.MissCaught));

        // Asked again, the guard nods again: still no ending.
        play.Do(Walk.Tap("Gate"));
        play.Settle();
        Assert.False(play.Runner.ResultShowing(out _));
    }

    [Fact]
    public void Gate_the_reader_is_not_there_before_the_guard_has_seen_the_ticket()
    {
        using var play = new StagePlay(15);
        play.Do(Walk.Tap("Ticket"));
        play.Settle();

        // Holding the ticket is not enough; the reader stays hidden until the gate itself is
        // tapped.
        Assert.False(play.At("Gate/Reader").ActiveSelf);
    }
}
