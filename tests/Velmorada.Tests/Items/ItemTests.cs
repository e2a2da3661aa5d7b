/*
 * Checks what an Item does on its own account: what happens to it after use, which side effects a
 * pick-up has, and how it is replaced or hidden at the start. The use tests share ItemAndBox,
 * where the item is picked up into the bar and then dropped on a gimmick that accepts it; the
 * flags on the Item decide whether it is destroyed, returns to its slot or stays on the stage. The
 * other tests build their own stages, creating the objects an item refers to before the item
 * itself.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Tests.Fixtures;
using Velmorada.Stage;

namespace Velmorada.Tests.Items;

public sealed class ItemTests
{
    private static readonly Vector3 BoxAt = new(2f, -1f, 0f);

    // An item "I" (set up by the caller) and an element "Box" whose one ordinary step takes it.
    private static PlayRig ItemAndBox(Item item, Action<GameObject>? more = null) => new PlayRig(root =>
    {
        var obj = PlayRig.AddItem(root, "I", new Vector3(-2f, 2f, 0f), item).GameObject;
        // Set before the start, so it becomes the item's start scale. It differs from one and from
        // the bar scale used below, which lets a test tell the three apart.
        obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The step refers to this very object, so the item has to be created before the box.
        var step = new GimmickStatus { gimmickItem = new GameObject?[] { obj }, animeName = "Use" };
        PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = new[] { step } }, PlayRig.Clip("Use"));
        more?.Invoke(root);
    }).Start();

    /// <summary>
    /// The plain case, with neither reuseItem nor setItem: the drop uses the item up, and one frame
    /// later it is gone and slot 0 is empty.
    /// </summary>
    [Fact]
    public void A_used_item_is_destroyed_and_frees_its_slot()
    {
        using var rig = ItemAndBox(new Item());
        var obj = rig.Obj("I");
        rig.PickUp(obj);

        rig.Drop(obj, BoxAt);
        rig.World.Frame();

        Assert.False(obj.IsAlive());
        Assert.Null(rig.Inventory.haveItem[0]);
    }

    /// <summary>
    /// No time passes between the drop and the checks, so the item must jump back, not slide. It
    /// returns at 0.5, its start scale, and not at the bar scale of 0.3.
    /// </summary>
    [Fact]
    public void A_reuse_item_snaps_back_into_its_slot_at_its_template_scale_and_can_be_used_again()
    {
        using var rig = ItemAndBox(new Item { reuseItem = true, inventoryScale = new Vector2(0.3f, 0.3f) });
        var obj = rig.Obj("I");
        var box = rig.Get<GimmickSet>("Box");
        rig.PickUp(obj);

        rig.Drop(obj, BoxAt);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), obj.Transform.LocalScale);
        Assert.True(obj.GetComponent<Item>()!.haveItem);
        Assert.Same(obj, rig.Inventory.haveItem[0]);

        // Waits until the box's clip is over and touch is free again; a second drop made earlier
        // would be blocked.
        rig.Run(1.1f);
        Assert.False(rig.NotTap);
        rig.Drop(obj, BoxAt);
        Assert.Equal("Use", box.anime!.CurrentState);
        // Touch was free just before the drop, so this block shows that the second use really
        // played.
        Assert.True(rig.NotTap);
    }

    /// <summary>
    /// The item leaves the bar but lives on. Its parent must change from the slot to the stage,
    /// since that is what removes it when the stage is left.
    /// </summary>
    [Fact]
    public void A_set_item_lies_where_it_was_dropped_frees_its_slot_and_goes_with_its_stage()
    {
        using var rig = ItemAndBox(new Item { setItem = true });
        var obj = rig.Obj("I");
        var stage = rig.Stage;
        rig.PickUp(obj);

        rig.Drop(obj, BoxAt);
        rig.Run(1.1f);

        var item = obj.GetComponent<Item>()!;
        Assert.True(obj.IsAlive());
        Assert.False(item.haveItem);
        Assert.Null(rig.Inventory.haveItem[0]);
        // Only x and y are compared, to three decimals, because the position comes from a screen
        // point turned back into a world point.
        Assert.Equal(BoxAt.X, obj.Transform.Position.X, 3);
        Assert.Equal(BoxAt.Y, obj.Transform.Position.Y, 3);
        Assert.Same(stage.Transform, obj.Transform.Parent);

        rig.World.GM.StageSelect();
        rig.World.Frame();
        Assert.False(obj.IsAlive());
    }

    /// <summary>
    /// Switches on many effects in one pick-up, so none of them may stop the others. The null
    /// between the two hidden objects checks that the list is followed to its end.
    /// </summary>
    [Fact]
    public void Picking_up_applies_the_items_own_effects()
    {
        var changed = new Sprite("sprites/other", 50, 50);
        using var rig = new PlayRig(root =>
        {
            PlayRig.Child(root, "Hidden1");
            PlayRig.Child(root, "Hidden2");
            PlayRig.Child(root, "New", active: false);
            var tutObj = PlayRig.Child(root, "TutObj");
            // The clip has the same name as tutName below, which is the state the pick-up must
            // play.
            var tut = tutObj.AddComponent(new Tut { anime = PlayRig.AddPlayer(tutObj, new Engine.Animation.AnimationClip("Point", 1f)) });
            var counter = PlayRig.Child(root, "ItemGetGimmick");
            // The goal of 5 is far from reached by one pick-up, so the test sees the count rise to
            // 1 without setting off the counter's own result.
            counter.AddComponent(new ItemGetGimmick { itemCount = 5 });
            PlayRig.AddItem(root, "I", new Vector3(0f, 2f, 0f), new Item
            {
                hideObj = new GameObject?[] { root.Transform.Find("Hidden1")!.GameObject, null, root.Transform.Find("Hidden2")!.GameObject },
                newObj = root.Transform.Find("New")!.GameObject,
                changeRot = true,
                rot = 45f,
                changeSprite = changed,
                getItemCount = true,
                tutGimmick = true,
                tutName = "Point",
                tut = tut,
            });
        }).Start();
        var obj = rig.Obj("I");

        rig.Tap(obj);

        Assert.False(rig.Obj("Hidden1").ActiveSelf);
        Assert.False(rig.Obj("Hidden2").ActiveSelf);
        Assert.True(rig.Obj("New").ActiveSelf);
        Assert.Equal(45f, obj.Transform.EulerAngles.Z, 3);
        var renderer = obj.GetComponent<SpriteRenderer>()!;
        Assert.Same(changed, renderer.Sprite);
        Assert.Equal(Item.BarSortingOrder, renderer.SortingOrder);
        // The display must show the new sprite, so the change has to happen before the picture is
        // copied.
        Assert.Same(changed, rig.GetItemImage.Sprite);
        Assert.Equal(1, rig.Get<ItemGetGimmick>("ItemGetGimmick").count);
        Assert.Equal("Point", rig.Get<Tut>("TutObj").anime!.CurrentState);
    }

    /// <summary>
    /// The tapped item never takes a slot: its replacement is activated and goes straight into slot
    /// 0. The item's other effects, hiding and showing objects, still apply.
    /// </summary>
    [Fact]
    public void A_changing_item_puts_its_replacement_into_the_bar_and_vanishes_shortly_after()
    {
        using var rig = new PlayRig(root =>
        {
            PlayRig.Child(root, "Hidden");
            PlayRig.Child(root, "New", active: false);
            var puppy = PlayRig.AddItem(root, "Puppy", new Vector3(3f, 3f, 0f), active: false).GameObject;
            PlayRig.AddItem(root, "Present", new Vector3(0f, 2f, 0f), new Item
            {
                changeItem = puppy,
                hideObj = new GameObject?[] { root.Transform.Find("Hidden")!.GameObject },
                newObj = root.Transform.Find("New")!.GameObject,
            });
        }).Start();
        var present = rig.Obj("Present");
        var puppy = rig.Obj("Puppy");

        rig.Tap(present);

        Assert.True(puppy.ActiveSelf);
        Assert.Same(puppy, rig.Inventory.haveItem[0]);
        Assert.Same(rig.Slots[0].Transform, puppy.Transform.Parent);
        Assert.False(present.GetComponent<Item>()!.haveItem);
        Assert.False(rig.Obj("Hidden").ActiveSelf);
        Assert.True(rig.Obj("New").ActiveSelf);
        // The old item still exists after 0.1 s and is gone after 0.25 s in total, so its removal
        // is delayed and not immediate.
        rig.Run(0.1f);
        Assert.True(present.IsAlive());
        rig.Run(0.15f);
        Assert.False(present.IsAlive());
    }

    /// <summary>
    /// Hiding must work by deactivating the object and leave its scale alone; a scale of zero taken
    /// as the start scale would keep the item invisible later.
    /// </summary>
    [Fact]
    public void A_start_hidden_item_is_invisible_at_first_and_keeps_its_template_scale_when_shown()
    {
        using var rig = new PlayRig(root =>
        {
            var item = PlayRig.AddItem(root, "Bone", new Vector3(0f, 2f, 0f), new Item { startHide = true });
            item.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }).Start();

        var bone = rig.Stage.Transform.Find("Bone")!.GameObject;
        Assert.False(bone.ActiveSelf);

        bone.SetActive(true);
        // Runs a frame after showing the item, to prove that startHide does not hide it a second
        // time.
        rig.World.Frame();
        var item = bone.GetComponent<Item>()!;
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), item.startScale);
        Assert.Equal(new Vector3(0.7f, 0.7f, 1f), bone.Transform.LocalScale);
        Assert.True(bone.ActiveSelf);
    }
}
