/*
 * Checks how PointerGate decides which mouse presses belong to the game. Each frame the gate is
 * fed a button's state, its edges and whether the pointer is on the game screen, and it passes the
 * result to a PointerInput. A press belongs to the game if it began on the game screen, and it
 * stays so until release, wherever the pointer goes. The gate keeps this per button between
 * frames.
 */
using Engine;
using Velmorada.Desktop;

namespace Desktop.Tests;

public class PointerGateTests
{
    private readonly PointerGate _gate = new();
    private PointerInput _pointer = new();

    private (bool Held, bool Began, bool Ended) Frame(bool down, bool pressed, bool released, bool onScreen, PointerButton button = PointerButton.Primary)
    {
        // A new PointerInput each frame leaves the gate as the only thing that remembers, so what
        // is returned comes from this one Feed.
        _pointer = new PointerInput();
        _gate.Feed(_pointer, button, down, pressed, released, onScreen);
        return (_pointer.Held(button), _pointer.Began(button), _pointer.Ended(button));
    }

    [Fact]
    public void A_press_on_the_game_screen_begins_holds_and_ends()
    {
        Assert.Equal((true, true, false), Frame(down: true, pressed: true, released: false, onScreen: true));
        // The gate remembers the press and feeds it as held, so it does not begin a second time.
        Assert.Equal((true, false, false), Frame(true, false, false, true));
        Assert.Equal((false, false, true), Frame(false, false, true, true));
        Assert.Equal((false, false, false), Frame(false, false, false, true));
    }

    [Fact]
    public void A_press_that_leaves_the_game_screen_stays_the_games_until_release()
    {
        Frame(true, true, false, true);
        Assert.Equal((true, false, false), Frame(true, false, false, onScreen: false));
        Assert.Equal((false, false, true), Frame(false, false, true, onScreen: false));
    }

    [Fact]
    public void A_press_on_the_bars_is_not_the_games_even_when_dragged_onto_the_screen()
    {
        Assert.Equal((false, false, false), Frame(true, true, false, onScreen: false));
        Assert.Equal((false, false, false), Frame(true, false, false, onScreen: true));
        // The release is on the screen, yet nothing ends, because the game was never given the
        // press.
        Assert.Equal((false, false, false), Frame(false, false, true, onScreen: true));
        Assert.False(_gate.IsHeld(PointerButton.Primary));
    }

    [Fact]
    public void A_click_within_one_frame_begins_and_the_pointer_ends_it_next_frame()
    {
        // The gate reports both edges; the game's pointer holds the press for this frame and releases it next.
        Assert.Equal((true, true, false), Frame(false, true, true, true));
        // The button is already up at the end of the frame, so the gate must not go on holding it.
        Assert.False(_gate.IsHeld(PointerButton.Primary));
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_frames_end_the_press_and_begin_the_next_one_frame_later()
    {
        Frame(true, true, false, true);
        var pointer = new PointerInput();
        // The edges do not tell their order. As the gate held the button before, the release is
        // taken as the end of the old press and the press as a new one.
        _gate.Feed(pointer, PointerButton.Primary, down: true, pressed: true, released: true, onGameScreen: true);
        // Began stays false although a press edge was fed: the old press has to end first.
        Assert.Equal((false, false, true), (pointer.Held(PointerButton.Primary), pointer.Began(PointerButton.Primary), pointer.Ended(PointerButton.Primary)));
        // The gate already holds the new press, which lets a later frame begin it.
        Assert.True(_gate.IsHeld(PointerButton.Primary));
    }

    [Fact]
    public void A_release_the_host_missed_still_ends_the_press()
    {
        Frame(true, true, false, true);
        // the button is up without a release edge (focus lost): the press ends
        Assert.Equal((false, false, true), Frame(false, false, false, true));
    }

    [Fact]
    public void Buttons_are_independent()
    {
        Frame(true, true, false, true, PointerButton.Secondary);
        Assert.True(_gate.IsHeld(PointerButton.Secondary));
        Assert.False(_gate.IsHeld(PointerButton.Primary));
        Assert.False(_gate.IsHeld(PointerButton.Middle));
    }
}
