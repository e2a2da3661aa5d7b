/*
 * Checks the item bar: which slot a picked-up item takes, how it is shown and scaled there, and
 * how the bar reacts when it is full, emptied or given a bad slot number. Most tests start from
 * FiveItems, one more than the four slots hold, and go through the rig's tap, pick-up and drag
 * helpers or call the inventory directly. Several of them follow the touch block, which the
 * pick-up display sets and must release without ending a block set by something else.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Items;

public sealed class ItemBarTests
{
    /// <summary>
    /// Grow, hold and shrink times of the pick-up display and of the bar-full notice: 1.4 s in all.
    /// The waits below are worked out from it.
    /// </summary>
    private const float Display = 0.2f + 1f + 0.2f;

    /// <summary>
    /// An empty spot above the row of items, where a dropped item finds nothing to accept it.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 5f, 0f);

    // Five items in a row on the stage, named I0..I4.
    private static PlayRig FiveItems(Action<int, Item>? setup = null) => new PlayRig(root =>
    {
        // Spaced 2 units apart, from x = -4 to x = 4, so a tap on one item does not reach its
        // neighbour.
        for (int i = 0; i < 5; i++)
        {
            var item = new Item();
            setup?.Invoke(i, item);
            PlayRig.AddItem(root, "I" + i, new Vector3(-4f + 2f * i, 2f, 0f), item);
        }
    }).Start();

    /// <summary>
    /// An item's place is recorded on the item, in the inventory array and in the transform tree.
    /// These must agree, so they are checked together.
    /// </summary>
    private static void AssertInSlot(PlayRig rig, GameObject obj, int slot)
    {
        var item = obj.GetComponent<Item>()!;
        Assert.True(item.haveItem);
        Assert.Equal(slot, item.inventoryNum);
        Assert.Same(obj, rig.Inventory.haveItem[slot]);
        Assert.Same(rig.Slots[slot].Transform, obj.Transform.Parent);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Items 0 to 2 fill slots 0 to 2. Using item 1 empties slot 1 while item 2 stays in slot 2,
    /// and the next pick-up goes into slot 1, not slot 3.
    /// </summary>
    [Fact]
    public void Pick_ups_take_the_lowest_free_slot_and_slots_are_never_compacted()
    {
        using var rig = new PlayRig(root =>
        {
            for (int i = 0; i < 4; i++) PlayRig.AddItem(root, "I" + i, new Vector3(-4f + 2f * i, 2f, 0f));
            PlayRig.AddGimmick(root, "Box", new Vector3(0f, -1f, 0f), new GimmickSet(), PlayRig.Clip("Use"));
        }).Start();
        var items = Enumerable.Range(0, 4).Select(i => rig.Obj("I" + i)).ToArray();
        // Set after the start because the step refers to an item object that is looked up on the
        // running stage.
        rig.Get<GimmickSet>("Box").Gimmick = new[] { new GimmickStatus { gimmickItem = new GameObject?[] { items[1] }, animeName = "Use" } };

        for (int i = 0; i < 3; i++) rig.PickUp(items[i]);
        for (int i = 0; i < 3; i++) AssertInSlot(rig, items[i], i);

        rig.Drop(items[1], rig.Obj("Box").Transform.Position);
        // Gives the use time to finish, so the next pick-up is not stopped by its touch block.
        rig.Run(1.2f);
        Assert.False(items[1].IsAlive());
        Assert.Null(rig.Inventory.haveItem[1]);
        AssertInSlot(rig, items[0], 0);
        AssertInSlot(rig, items[2], 2);

        rig.PickUp(items[3]);
        AssertInSlot(rig, items[3], 1);
        Assert.Equal(3, rig.Inventory.ItemCount());
    }

    [Fact]
    public void A_pick_up_shows_the_item_and_blocks_touch_for_the_whole_display()
    {
        // The condition covers changeRot alone; rot is set on every item, but counts only where
        // changeRot is true.
        using var rig = FiveItems((i, item) => { if (i == 0) item.changeRot = true; item.rot = 30f; });
        var obj = rig.Obj("I0");
        obj.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.5f, 0.25f, 0.75f);

        rig.Tap(obj);
        Assert.True(rig.NotTap);
        Assert.Equal(1, rig.Plays("Item"));
        Assert.Same(PlayRig.ItemSprite, rig.GetItemImage.Sprite);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.75f), rig.GetItemImage.Color);
        Assert.Equal(30f, rig.GetItemImage.Transform.EulerAngles.Z, 3);

        // Past the 0.2 s growth, so the display must have reached full size.
        rig.Run(0.25f);
        Assert.Equal(Vector3.One, rig.ItemGetUI.Transform.LocalScale);

        // A tap on another item during the display does nothing.
        rig.Tap(rig.Obj("I1"));
        Assert.False(rig.Get<Item>("I1").haveItem);

        // Brings the total to 1.25 s, still within the 1.4 s display; the next 0.2 s goes past its
        // end to 1.45 s.
        rig.Run(Display - 0.25f - 0.15f);
        Assert.True(rig.NotTap);
        rig.Run(0.2f);
        Assert.False(rig.NotTap);
        Assert.Equal(Vector3.Zero, rig.ItemGetUI.Transform.LocalScale);
    }

    /// <summary>
    /// ItemCount is not a plain query: on a full bar it also plays the cancel sound and shows the
    /// notice. Filling the fourth slot does not warn by itself, so the one sound comes from the
    /// count below.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Counting_the_bar_warns_only_when_it_is_full(int held, int cancels)
    {
        using var rig = FiveItems();
        for (int i = 0; i < held; i++) rig.PickUp(rig.Obj("I" + i));

        Assert.Equal(held, rig.Inventory.ItemCount());
        Assert.Equal(cancels, rig.Plays("Cancel"));
        rig.Run(0.25f);
        Assert.Equal(cancels == 1 ? Vector3.One : Vector3.Zero, rig.NotHave.Transform.LocalScale);
    }

    /// <summary>
    /// Unlike the pick-up display, the notice leaves touch free from the start. The two runs add up
    /// to 1.5 s, just past its end.
    /// </summary>
    [Fact]
    public void A_tap_on_a_stage_item_with_a_full_bar_plays_cancel_once_shows_the_notice_and_takes_nothing()
    {
        using var rig = FiveItems();
        for (int i = 0; i < 4; i++) rig.PickUp(rig.Obj("I" + i));
        var fifth = rig.Obj("I4");
        var place = fifth.Transform.Position;

        rig.Tap(fifth);
        Assert.Equal(1, rig.Plays("Cancel"));
        Assert.False(fifth.GetComponent<Item>()!.haveItem);
        Assert.Equal(place, fifth.Transform.Position);
        Assert.False(rig.NotTap);

        rig.Run(0.3f);
        Assert.Equal(Vector3.One, rig.NotHave.Transform.LocalScale);
        rig.Run(Display - 0.3f + 0.1f);
        Assert.Equal(Vector3.Zero, rig.NotHave.Transform.LocalScale);
        Assert.False(rig.NotTap);
    }

    /// <summary>
    /// The notice sets no block of its own, so its end must not touch the one set while it was
    /// showing.
    /// </summary>
    [Fact]
    public void The_bar_full_notice_does_not_release_a_block_it_did_not_set()
    {
        using var rig = FiveItems();
        for (int i = 0; i < 4; i++) rig.PickUp(rig.Obj("I" + i));

        rig.Inventory.ItemCount();
        var block = rig.World.BlockTouch(); // something else, for example a gimmick clip, blocks touch meanwhile
        rig.Run(Display + 0.1f);

        Assert.True(rig.NotTap);
    }

    /// <summary>
    /// The display ends at 1.4 s and the test looks at 1.9 s. Had the display simply switched touch
    /// back on, the block set at 0.5 s would be lost.
    /// </summary>
    [Fact]
    public void The_pick_up_display_keeps_a_block_set_again_during_it()
    {
        using var rig = FiveItems();
        rig.Tap(rig.Obj("I0"));
        rig.Run(0.5f);

        var block = rig.World.BlockTouch(); // a countdown runs out, or an ending begins, while the display shows
        rig.Run(Display);

        Assert.True(rig.NotTap);
    }

    /// <summary>
    /// Calling GetItem directly gets past the touch block that stops a second tap. The two displays
    /// overlap, and no block may be left over once both are done.
    /// </summary>
    [Fact]
    public void An_item_given_during_another_pick_up_leaves_touch_to_come_back_when_the_first_ends()
    {
        using var rig = FiveItems();
        rig.Tap(rig.Obj("I0"));
        rig.Run(0.5f);

        rig.Inventory.GetItem(rig.Obj("I1")); // a stage button gives an item while the first display shows
        rig.Run(Display);

        Assert.False(rig.NotTap);
        Assert.True(rig.Get<Item>("I1").haveItem);
    }

    /// <summary>
    /// The item arrives 0.1 s into the slide. At 0.5 s the slide is over but the display is not;
    /// 1.4 s after the item was given, touch must be free.
    /// </summary>
    [Fact]
    public void An_item_given_during_a_camera_slide_blocks_touch_for_its_own_display_after_the_slide_arrives()
    {
        using var rig = FiveItems();
        rig.World.CameraMove.Right();
        rig.Run(0.1f);

        rig.Inventory.GetItem(rig.Obj("I0"));
        rig.Run(0.4f);
        Assert.True(rig.NotTap); // the slide released its own block; the display keeps its own

        rig.Run(Display - 0.4f);
        Assert.False(rig.NotTap);
    }

    /// <summary>
    /// Only (0, 0) stands for keeping the start scale. (0, 0.5) is taken literally, with x = 0, and
    /// a bar scale set this way has z = 0 because it comes from a Vector2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.8f, 0.8f, 1f)]
    [InlineData(0.6f, 0.6f, 0.6f, 0.6f, 0f)]
    [InlineData(0f, 0.5f, 0f, 0.5f, 0f)]
    public void The_bar_scale_is_the_start_scale_only_for_zero_zero(float x, float y, float ex, float ey, float ez)
    {
        using var rig = new PlayRig(root =>
        {
            var item = PlayRig.AddItem(root, "I", new Vector3(0f, 2f, 0f), new Item { inventoryScale = new Vector2(x, y) });
            item.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }).Start();
        var obj = rig.Obj("I");
        var expected = new Vector3(ex, ey, ez);

        rig.Get<Item>("I").ItemGet();
        Assert.Equal(expected, obj.Transform.LocalScale);

        // Again when it is sent back after a drag, now under the slot anchor.
        var item = rig.Get<Item>("I");
        rig.Inventory.GetItem(obj);
        // Starting a drag restores the start scale, and sending the item back applies the bar
        // scale again.
        item.ItemMove();
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), obj.Transform.LocalScale);
        item.InventoryBack();
        Assert.Equal(expected, obj.Transform.LocalScale);
    }

    /// <summary>
    /// The item is I2 but sits in slot 0, as slots follow the order of pick-up.
    /// </summary>
    [Fact]
    public void A_drop_that_nothing_accepts_slides_back_to_the_slot_in_a_tenth_of_a_second()
    {
        using var rig = FiveItems();
        var obj = rig.Obj("I2");
        rig.PickUp(obj);

        rig.World.Press(rig.World.ScreenOf(obj.Transform.Position));
        Assert.Equal(new Vector3(1f, 1f, 1f), obj.Transform.LocalScale);
        rig.World.MoveTo(rig.World.ScreenOf(Away));
        Assert.Equal(Away.X, obj.Transform.Position.X, 3);
        Assert.Equal(Away.Y, obj.Transform.Position.Y, 3);
        rig.World.Release();

        // Checked before any time passes: the item must still be away from its slot, which tells a
        // slide from a jump.
        Assert.True(obj.Transform.LocalPosition.Length() > 0.5f);
        rig.Run(0.15f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        AssertInSlot(rig, obj, 0);
    }

    [Fact]
    public void Items_in_the_bar_are_destroyed_and_the_slots_emptied_when_the_stage_ends()
    {
        using var rig = FiveItems();
        rig.PickUp(rig.Obj("I0"));
        rig.PickUp(rig.Obj("I1"));
        // The objects are kept here because the slots no longer lead to them once the stage has
        // ended.
        var held = new[] { rig.Inventory.haveItem[0]!, rig.Inventory.haveItem[1]! };

        rig.World.GM.RetryButton();
        rig.World.Frame();

        Assert.All(held, h => Assert.False(h.IsAlive()));
        Assert.All(rig.Inventory.haveItem, slot => Assert.Null(slot));
    }

    /// <summary>
    /// A refused item keeps its stage parent and enters no slot, and the refusal must not leave
    /// touch blocked.
    /// </summary>
    [Fact]
    public void An_item_given_while_the_bar_is_full_stays_a_stage_item()
    {
        using var rig = FiveItems();
        for (int i = 0; i < 4; i++) rig.PickUp(rig.Obj("I" + i));
        var fifth = rig.Obj("I4");

        rig.Inventory.GetItem(fifth);

        Assert.False(fifth.GetComponent<Item>()!.haveItem);
        Assert.Same(rig.Stage.Transform, fifth.Transform.Parent);
        Assert.DoesNotContain(fifth, rig.Inventory.haveItem);
        rig.Run(Display + 0.1f);
        Assert.False(rig.NotTap);
    }

    /// <summary>
    /// Valid slots are 0 to 3, so 4 is the first number past the end. Such numbers must neither
    /// throw nor disturb the item already held.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void Emptying_a_slot_outside_the_bar_changes_nothing(int num)
    {
        using var rig = FiveItems();
        rig.PickUp(rig.Obj("I0"));

        rig.Inventory.Des(num);

        Assert.Equal(1, rig.Inventory.ItemCount());
    }
}
