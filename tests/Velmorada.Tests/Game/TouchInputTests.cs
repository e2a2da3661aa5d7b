/*
 * Plays touches through a simulated game world and checks what they do to items, gimmicks and the
 * tap effect. Most tests build a PlayRig stage, start it, bring an item into the bar with PickUp,
 * then press, move and lift at screen points worked out from world positions. While a drag runs,
 * GM.ItemHave and GM.HaveObj tell what is held, and GM.gimmick lists the entered gimmicks in the
 * order a drop asks them. The rig or world is disposed at the end of each test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Game;

public sealed class TouchInputTests
{
    /// <summary>
    /// Lies at y = 3, well above the two gimmicks at y = 0, so picking the item up does not touch
    /// them.
    /// </summary>
    private static readonly Vector3 ItemStart = new(0f, 3f, 0f);

    /// <summary>
    /// Called without arguments it gives a step with an empty item list, used as the starting step
    /// before the one that accepts the item.
    /// </summary>
    private static GimmickStatus Lists(params GameObject?[] items) => new() { gimmickItem = items };

    // A stage with one item and the gimmicks "A" (x -1..1) and "B" (x 0.5..2.5) that overlap at y = 0.
    // The item is returned apart: once in the bar it is no longer below the stage root.
    private static (PlayRig Rig, GameObject Item) TwoGimmicks(Func<GameObject, GimmickStatus[]> stepsOfA, Func<GameObject, GimmickStatus[]> stepsOfB)
    {
        var rig = new PlayRig(root =>
        {
            // The item is made before the gimmicks because their steps refer to the object itself.
            var item = PlayRig.AddItem(root, "Key", ItemStart).GameObject;
            PlayRig.AddGimmick(root, "A", new Vector3(0f, 0f, 0f), new GimmickSet { Gimmick = stepsOfA(item) });
            PlayRig.AddGimmick(root, "B", new Vector3(1.5f, 0f, 0f), new GimmickSet { Gimmick = stepsOfB(item) });
        });
        rig.Start();
        // Looked up before PickUp, while the item is still below the stage root.
        var key = rig.Obj("Key");
        rig.PickUp(key);
        return (rig, key);
    }

    // Drags the bar item into A alone first, then into the overlap of A and B, and lifts there.
    private static void DragThroughAIntoB(PlayRig rig, GameObject item)
    {
        var world = rig.World;
        world.Press(world.ScreenOf(item.Transform.Position));
        // At x = -0.8 the finger is inside A and short of B, which begins at 0.5, so A is entered
        // first.
        world.MoveTo(world.ScreenOf(new Vector3(-0.8f, 0f, 0f)));
        // 1.2 is inside B and just past A's edge at 1, yet A still counts as entered here: the
        // test with two accepting gimmicks expects A to get the drop.
        world.MoveTo(world.ScreenOf(new Vector3(1.2f, 0f, 0f)));
        world.MoveTo(world.ScreenOf(new Vector3(1.2f, 0f, 0f)));
        world.Release();
    }

    [Fact]
    public void GimmickIn_lists_a_gimmick_once_in_order_of_entry_and_GImmickOut_removes_it()
    {
        using var world = new GameWorld();
        var a = new GameObject("A");
        var b = new GameObject("B");

        world.GM.GimmickIn(a);
        world.GM.GimmickIn(b);
        world.GM.GimmickIn(a);
        // The second entry of A neither adds a copy nor moves it behind B. The order matters
        // because a drop goes to the first entered gimmick that accepts it.
        Assert.Equal(new[] { a, b }, world.GM.gimmick);

        world.GM.GImmickOut(a);
        // Removing a gimmick that is no longer listed must do nothing and leave B in place.
        world.GM.GImmickOut(a);
        Assert.Equal(new[] { b }, world.GM.gimmick);
    }

    [Fact]
    public void A_drop_on_two_gimmicks_goes_to_the_second_when_the_first_entered_refuses()
    {
        // A lists only a foreign object and so refuses. B starts at step 0 and names the item in
        // step 1, so an accepted drop shows as gimmickNum 1.
        var (rig, item) = TwoGimmicks(
            item => new[] { Lists(new GameObject("Other")) },
            item => new[] { Lists(), Lists(item) });
        using var disposeRig = rig;
        var a = rig.Get<GimmickSet>("A");
        var b = rig.Get<GimmickSet>("B");

        DragThroughAIntoB(rig, item);
        rig.World.Frame();

        Assert.Equal(1, b.gimmickNum);
        Assert.Equal(0, a.gimmickNum);
        Assert.False(item.IsAlive());
        Assert.False(rig.World.GM.ItemHave);
    }

    [Fact]
    public void A_drop_on_two_accepting_gimmicks_goes_only_to_the_first_entered()
    {
        var (rig, item) = TwoGimmicks(
            item => new[] { Lists(), Lists(item) },
            item => new[] { Lists(), Lists(item) });
        using var disposeRig = rig;

        DragThroughAIntoB(rig, item);

        // Both would accept, so B staying at 0 shows that the search ends at the first taker and
        // the item is not used twice.
        Assert.Equal(1, rig.Get<GimmickSet>("A").gimmickNum);
        Assert.Equal(0, rig.Get<GimmickSet>("B").gimmickNum);
    }

    [Fact]
    public void A_drop_over_no_gimmick_sends_the_item_back_to_its_slot()
    {
        var (rig, item) = TwoGimmicks(_ => Array.Empty<GimmickStatus>(), _ => Array.Empty<GimmickStatus>());
        using var disposeRig = rig;

        // (-3, 4) is outside both gimmicks, A ending at x = -1 on the left and B beginning at 0.5.
        rig.Drop(item, new Vector3(-3f, 4f, 0f));
        Assert.False(rig.World.GM.ItemHave);
        // The hold ends at the lift itself, but the way back to the slot takes time, so the
        // position is checked only after 0.2 s.
        rig.Run(0.2f);

        Assert.True(item.IsAlive());
        Assert.True(item.GetComponent<Item>()!.haveItem);
        Assert.Same(rig.Slots[0].Transform, item.Transform.Parent);
        // A local position of zero under the slot means the item rests exactly on it.
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
    }

    [Fact]
    public void Entries_of_destroyed_gimmicks_are_skipped()
    {
        var (rig, item) = TwoGimmicks(item => new[] { Lists(item) }, item => new[] { Lists(), Lists(item) });
        using var disposeRig = rig;
        var gm = rig.World.GM;
        var a = rig.Obj("A");
        // Fills the list by hand with three useless entries ahead of B: a gimmick about to be
        // destroyed, an object without a GimmickSet, and null. The drop must pass over them
        // without failing and still reach B.
        gm.GimmickIn(a);
        gm.GimmickIn(new GameObject("Untagged"));
        gm.GimmickIn(null);
        GameObject.Destroy(a);
        rig.World.Frame();

        rig.Drop(item, new Vector3(1.5f, 0f, 0f));

        Assert.Equal(1, rig.Get<GimmickSet>("B").gimmickNum);
    }

    [Fact]
    public void The_dragged_item_follows_the_finger_on_the_stage_plane()
    {
        var (rig, item) = TwoGimmicks(_ => Array.Empty<GimmickStatus>(), _ => Array.Empty<GimmickStatus>());
        using var disposeRig = rig;
        var world = rig.World;

        world.Press(world.ScreenOf(item.Transform.Position));
        Assert.True(world.GM.ItemHave);
        Assert.Same(item, world.GM.HaveObj);
        world.MoveTo(world.ScreenOf(new Vector3(2f, -1f, 0f)));

        var at = item.Transform.Position;
        // Compared to three decimals, because the point goes from world to screen and back and
        // picks up rounding errors.
        Assert.Equal(2f, at.X, 3);
        Assert.Equal(-1f, at.Y, 3);
        Assert.Equal(0f, at.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Under_a_block_on_touch_a_drag_waits_while_held_and_a_lift_sends_the_item_home(bool liftDuringBlock)
    {
        var (rig, item) = TwoGimmicks(_ => Array.Empty<GimmickStatus>(), _ => Array.Empty<GimmickStatus>());
        using var disposeRig = rig;
        var world = rig.World;
        // The slot's world position is kept now, as the item is about to be dragged away from it.
        var slot = item.Transform.Parent!.Position;
        world.Press(world.ScreenOf(item.Transform.Position));
        world.MoveTo(world.ScreenOf(new Vector3(0.2f, 0.2f, 0f)));
        var held = item.Transform.Position;

        var block = world.BlockTouch();
        world.MoveTo(world.ScreenOf(new Vector3(2f, 2f, 0f)));
        // The finger moved to (2, 2) under the block, but the item must stay where it was and
        // still count as held.
        Assert.Equal(held, item.Transform.Position);
        Assert.True(world.GM.ItemHave);
        // The lift comes while touch is blocked, so the drag has to end even though no ordinary
        // touch is handled. Otherwise the item would stay held after the block is gone.
        if (liftDuringBlock) world.Release();
        world.FreeTouch(ref block);
        world.Frame();

        if (liftDuringBlock)
        {
            Assert.False(world.GM.ItemHave);
            // Gives the item time to travel home before its position is compared with the slot.
            rig.Run(0.3f);
            Assert.Equal(slot, item.Transform.Position);
            // The next touch is a touch of its own, not the drop of an item left hanging.
            world.Press(world.ScreenOf(new Vector3(2f, 2f, 0f)));
            world.Release();
            Assert.Equal(slot, item.Transform.Position);
        }
        else
        {
            // Still held: the drag goes on and the item follows the finger again.
            world.MoveTo(world.ScreenOf(new Vector3(2f, 2f, 0f)));
            Assert.True(world.GM.ItemHave);
            Assert.NotEqual(held, item.Transform.Position);
            world.Release();
            Assert.False(world.GM.ItemHave);
        }
    }

    [Fact]
    public void A_touch_shows_a_pooled_tap_effect_at_the_finger_on_the_canvas()
    {
        var (rig, _) = TwoGimmicks(_ => Array.Empty<GimmickStatus>(), _ => Array.Empty<GimmickStatus>());
        using var disposeRig = rig;
        var world = rig.World;
        var pool = world.TapEffect.Transform;
        // Counted before the touch so the test depends only on the one effect it adds, not on how
        // many were already active.
        int before = ActiveChildren(pool);

        world.Press(new Vector2(0f, 0f));

        Assert.Equal(before + 1, ActiveChildren(pool));
        var effect = FirstActive(pool)!;
        // Screen point (0, 0) maps to the left edge of the canvas. Canvas coordinates are centred,
        // so that edge is at minus half the width.
        var expected = world.Canvas.ScreenToCanvas(Vector2.Zero);
        Assert.Equal(-world.Canvas.Size.X / 2f, expected.X, 2);
        Assert.Equal(expected.X, effect.Position.X, 2);
        Assert.Equal(expected.Y, effect.Position.Y, 2);
    }

    [Fact]
    public void A_blocked_touch_shows_no_effect_and_picks_nothing_up()
    {
        using var rig = new PlayRig(root => PlayRig.AddItem(root, "Key", ItemStart));
        rig.Start();
        var world = rig.World;
        int before = ActiveChildren(world.TapEffect.Transform);

        // The block is held through the whole tap and not freed before the checks.
        var block = world.BlockTouch();
        rig.Tap(rig.Obj("Key"));

        Assert.Equal(before, ActiveChildren(world.TapEffect.Transform));
        Assert.False(rig.Get<Item>("Key").haveItem);
    }

    [Fact]
    public void A_touch_on_two_overlapping_stage_items_picks_up_both()
    {
        using var rig = new PlayRig(root =>
        {
            // Both items share one position, so a single touch point hits the two of them.
            PlayRig.AddItem(root, "One", ItemStart);
            PlayRig.AddItem(root, "Two", ItemStart);
        });
        rig.Start();

        rig.Tap(rig.Obj("One"));

        Assert.True(rig.Get<Item>("One").haveItem);
        Assert.True(rig.Get<Item>("Two").haveItem);
    }

    [Fact]
    public void A_touch_on_a_stage_item_with_a_full_bar_plays_Cancel_once_and_picks_nothing_up()
    {
        using var rig = new PlayRig(root =>
        {
            // Five items in a row at x = -3, -1.5, 0, 1.5 and 3, far enough apart to be tapped
            // singly. Four of them fill the bar and the fifth is the one refused.
            for (int i = 0; i < 5; i++) PlayRig.AddItem(root, "Item" + i, new Vector3(-3f + 1.5f * i, 3f, 0f));
        });
        rig.Start();
        for (int i = 0; i < 4; i++) rig.PickUp(rig.Obj("Item" + i));
        // Taken after the four pick-ups, so the later comparison counts only the sound of the
        // refused tap.
        int cancels = rig.World.SeRequests.Count(n => n == "Cancel");

        rig.Tap(rig.Obj("Item4"));

        Assert.Equal(cancels + 1, rig.World.SeRequests.Count(n => n == "Cancel"));
        Assert.False(rig.Get<Item>("Item4").haveItem);
        // A refused pick-up must not leave touch blocked, as there is no pick-up display to wait
        // for.
        Assert.False(rig.NotTap);
    }

    /// <summary>
    /// With 2 taps needed, one tap leaves 1. With 0 needed the count must stay at 0 and not fall to
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void A_tap_gimmick_is_tapped_only_while_it_needs_taps(int needed, int left)
    {
        using var rig = new PlayRig(root =>
        {
            var obj = PlayRig.Child(root, "Tapper", ItemStart);
            obj.Tag = "TapGimmick";
            obj.AddComponent(new BoxCollider2D());
            obj.AddComponent(new TapGimmick { tapCount = needed });
        });
        rig.Start();

        rig.Tap(rig.Obj("Tapper"));

        Assert.Equal(left, rig.Get<TapGimmick>("Tapper").tapCount);
    }

    [Fact]
    public void A_touch_that_starts_a_drag_is_still_handed_to_the_gimmick_under_the_finger()
    {
        using var rig = new PlayRig(root =>
        {
            PlayRig.AddItem(root, "Key", ItemStart);
            // Placed exactly on the first bar slot, so a press on the bar item also lies over this
            // gimmick. Its step 1 is a one-tap step, which a single touch reaches from step 0.
            PlayRig.AddGimmick(root, "UnderBar", PlayRig.SlotPosition(0), new GimmickSet
            {
                Gimmick = new[] { new GimmickStatus(), new GimmickStatus { oneTapGimmick = true } },
            });
        });
        rig.Start();
        var key = rig.Obj("Key");
        rig.PickUp(key);

        // Only a press, without a lift, so the drag is still running when both results are
        // checked.
        rig.World.Press(rig.World.ScreenOf(key.Transform.Position));

        Assert.True(rig.World.GM.ItemHave);
        Assert.Equal(1, rig.Get<GimmickSet>("UnderBar").gimmickNum);
    }

    private static int ActiveChildren(Transform t)
    {
        int n = 0;
        // Looks at direct children and their own active flag, whatever the state of their parents.
        for (int i = 0; i < t.ChildCount; i++) if (t.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    /// <summary>
    /// Goes by child order and returns null when no child is active. The tap effect test therefore
    /// needs the new effect to be the first active child of the pool.
    /// </summary>
    private static Transform? FirstActive(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) if (t.GetChild(i).GameObject.ActiveSelf) return t.GetChild(i);
        return null;
    }
}
