/*
 * Plays parts of stage 8 and checks the coin count, the item bar and the colliders after each
 * step. Items are picked up with a tap and used by dragging them from the bar to a target, while
 * the cushion pad is a button and is clicked directly. Picking up an item blocks touch until its
 * display is over, which the first test uses on purpose and then waits out with Settle.
 */
using System.Numerics;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Items;

namespace Content.Tests;

/// <summary>Stage 8 (Piggy Bank): the cushion pad, the slots that take only their own item, and the hammer kept in the bar.</summary>
public sealed class Stage08Tests
{
    [Fact]
    public void Piggy_the_cushion_pad_counts_one_coin_once_and_ignores_presses_while_touch_is_blocked()
    {
        using var play = new StagePlay(8);
        var bank = play.At("PiggyBank").GetComponent<CountGimmickMaster>()!;
        var pad = play.Button("Cushion");

        play.Do(Walk.Tap("Hammer"));
        Assert.True(GM.Instance!.notTap, "the pick-up display should hold the input block");
        // The click falls within the block, so it must neither count nor use up the pad, which has
        // to work later.
        play.Click(pad);
        Assert.Equal(0, bank.gimmickCount);
        Assert.True(pad.GameObject.ActiveSelf);

        play.Settle();
        play.Click(pad);
        play.Runner.Frame(60);
        // The second click comes 60 frames after the first, and the count of 1 below shows that it
        // adds nothing.
        play.Click(pad);

        Assert.Equal(1, bank.gimmickCount);
        Assert.False(pad.GameObject.ActiveSelf);
        Assert.True(play.At("PiggyBank/Dream/Got0").ActiveSelf);
        Assert.False(play.At("PiggyBank/Dream/Got1").ActiveSelf);
    }

    [Fact]
    public void Piggy_a_slot_takes_only_its_own_item_and_the_others_go_back_to_the_bar()
    {
        using var play = new StagePlay(8);
        var bank = play.At("PiggyBank").GetComponent<CountGimmickMaster>()!;
        play.Do(Walk.Tap("Coin"));

        play.Do(Walk.Drag("Coin", "NoteSlot"));
        play.Runner.Frame(10);

        // Single fails the test unless exactly one live item is held, so a coin lost or doubled by
        // the wrong slot is noticed here. The reference is kept because the coin is gone from play
        // once its own slot takes it.
        var coin = GM.Instance!.inventory!.haveItem.Single(h => h.IsAlive())!;
        Assert.Equal("Coin", coin.Name);
        Assert.True(coin.GetComponent<Item>()!.haveItem);
        Assert.Equal(0, bank.gimmickCount);

        play.Do(Walk.Drag("Coin", "CoinSlot"));
        play.Runner.Frame(2);
        Assert.Equal(1, bank.gimmickCount);
        Assert.False(coin.IsAlive());
        // The filled slot turns its collider off and shows its mark, and one coin alone brings no
        // result yet.
        Assert.False(play.At("PiggyBank/CoinSlot").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(play.At("PiggyBank/CoinSlotMarks/Seated").ActiveSelf);
        Assert.False(play.Runner.ResultShowing(out _));
    }

    [Fact]
    public void Piggy_the_hammer_stays_in_the_bar_after_opening_the_floorboard_and_can_still_smash_the_piggy()
    {
        using var play = new StagePlay(8);

        play.Do(Walk.Tap("Hammer"), Walk.Drag("Hammer", "Floorboard"));
        play.Settle();

        var held = GM.Instance!.inventory!.haveItem;
        Assert.Equal("Hammer", held[0]!.Name);
        // A local position of zero means the hammer is back at rest in its place in the bar, not
        // left where the drag ended.
        Assert.Equal(Vector3.Zero, held[0]!.Transform.LocalPosition);
        Assert.True(play.At("Gem").ActiveSelf);
        Assert.False(play.At("Floorboard").GetComponent<BoxCollider2D>()!.Enabled);

        // The same hammer is used a second time, which proves that it still works and is not
        // merely shown in the bar.
        play.Do(Walk.Drag("Hammer", "Piggy"));
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage08.MissSmash), out string why), why);
    }
}
