using System.Numerics;
using Velmorada.Content.Walkthroughs;
using Velmorada.Items;

namespace Content.Tests;

/// <summary>
/// A drag that touch is blocked under (the back key opens the options while the finger holds an item): the item
/// goes back to its slot, and the next touch is the player's own instead of dropping an item left hanging there.
/// </summary>
public sealed class BlockedDragTests
{
    [Fact]
    public void The_options_opened_mid_drag_send_the_item_home_and_the_next_tap_is_a_tap()
    {
        using var play = new StagePlay(1);
        play.Do(Walk.Tap("Clock"));
        play.Settle();
        var clock = WalkthroughRunner.FindInPlay("Clock")!.GetComponent<Item>()!;
        Assert.True(play.Runner.WorldPoint("Clock", out var from, out var why), why);
        Assert.True(play.Runner.WorldPoint("Man", out var man, out why), why);

        play.Scene.Pointer.Press(from);
        play.Runner.Frame();
        play.Scene.Pointer.Move(Vector2.Lerp(from, man, 0.6f));
        play.Runner.Frame();
        play.Parts.BackKey.Press();
        play.Run(0.3f);
        play.Scene.Pointer.Release();
        play.Run(0.3f);
        Assert.True(play.Parts.OptionPanel.ActiveInHierarchy);
        play.Do(Walk.Press("CloseButton"));
        play.Settle();

        Assert.True(clock.Transform.LocalPosition.Length() < 0.01f, $"the clock hangs at {clock.Transform.LocalPosition} from its slot");
        play.Tap(man); // a tap on the sleeper, who takes the clock only when it is dropped on him
        play.Run(3f);
        Assert.False(play.Runner.ResultShowing(out _), "the tap dropped the clock that the drag left hanging");
        Assert.True(clock.haveItem);
    }
}
