/*
 * Drives GimmickSet, which plays an element's steps when it is tapped or an item is dropped on it,
 * on a simulated stage. A test describes its stage in a lambda given to PlayRig, starts the rig,
 * and then acts by taps, drags or direct calls to the step methods. A step starts at once, but its
 * result comes with the end of its clip, so tests check once after the action and again after
 * simulated time has run. Run(1.1f) is the usual way past a clip's end. Touch blocking, read
 * through NotTap, is the state shared by steps, item displays and stage results, and many checks
 * are about who still holds it.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class GimmickSetTests
{
    /// <summary>
    /// Not zero, the default of an int, so finding 7 in the game manager and the save shows that
    /// the number came from the step.
    /// </summary>
    private const int MissNum = 7;
    /// <summary>
    /// The box and the key lie 5 units apart (4 across, 3 down), so a key left at its own place
    /// does not touch the box.
    /// </summary>
    private static readonly Vector3 BoxAt = new(2f, -1f, 0f);
    private static readonly Vector3 KeyAt = new(-2f, 2f, 0f);

    /// <summary>
    /// HeldTestWithItem and HeldTestWithoutItem build the same step; they differ only in whether
    /// the test picks up the key before tapping. HeldTestWithoutTestedItem asks for a held item but
    /// names none.
    /// </summary>
    public enum Kind { Ordinary, Miss, Clear, MissAndClear, HeldTestWithItem, HeldTestWithoutItem, HeldTestWithoutTestedItem }

    /// <summary>
    /// None means a clip played and touch came free again with no stage result. Never means that no
    /// clip started and touch was not blocked in the first place.
    /// </summary>
    public enum Ending { None, Clear, Miss, Never }

    // A stage with an item "Key" and an element "Box" whose step 0 is of the given kind, started by a tap.
    private static PlayRig Stage(Kind kind, Action<GameObject, GameObject>? more = null) => new PlayRig(root =>
    {
        // Made for every kind, because the held tests need it as their tested item and other tests
        // look up "Key" by name.
        var key = PlayRig.AddItem(root, "Key", KeyAt).GameObject;
        var step = new GimmickStatus { oneTapGimmick = true, animeName = "Step", missNum = MissNum };
        switch (kind)
        {
            case Kind.Miss: step.miss = true; break;
            case Kind.Clear: step.clearGimmick = true; break;
            case Kind.MissAndClear: step.miss = true; step.clearGimmick = true; break;
            // Both cases share one body: the step demands that the key be held, and the player's
            // bar decides the outcome at the tap.
            case Kind.HeldTestWithItem:
            case Kind.HeldTestWithoutItem: step.noHave = true; step.noHaveitem = key; break;
            case Kind.HeldTestWithoutTestedItem: step.noHave = true; break;
        }
        // Two clips, because some kinds play "Clear" in place of the step's own animeName; the
        // current state then tells which branch ran.
        var box = PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = new[] { step } }, PlayRig.Clip("Step"), PlayRig.Clip("Clear"));
        more?.Invoke(root, box.GameObject);
    }).Start();

    /// <summary>
    /// Reads the step from the component at the time of the call, so a flag that the component
    /// changed while running is seen.
    /// </summary>
    private static GimmickStatus Step0(PlayRig rig) => rig.Get<GimmickSet>("Box").Gimmick[0];

    /// <summary>
    /// The clip and the ending are chosen separately. MissAndClear plays its own "Step" yet ends in
    /// a clear, so clear wins over miss. HeldTestWithItem plays "Clear" yet ends with no result, so
    /// the name of the clip alone does not clear the stage.
    /// </summary>
    [Theory]
    [InlineData(Kind.Ordinary, "Step", true, false, Ending.None)]
    [InlineData(Kind.Miss, "Step", true, true, Ending.Miss)]
    [InlineData(Kind.Clear, "Clear", true, true, Ending.Clear)]
    [InlineData(Kind.MissAndClear, "Step", true, true, Ending.Clear)]
    [InlineData(Kind.HeldTestWithItem, "Clear", true, true, Ending.None)]
    [InlineData(Kind.HeldTestWithoutItem, "Step", true, true, Ending.Miss)]
    [InlineData(Kind.HeldTestWithoutTestedItem, null, false, false, Ending.Never)]
    public void A_step_plays_and_ends_by_its_kind(Kind kind, string? plays, bool blocks, bool hidesHint, Ending ending)
    {
        using var rig = Stage(kind);
        // Has to come before the tap, since the tap itself picks the clip: "Clear" with the key
        // held, "Step" without it.
        if (kind == Kind.HeldTestWithItem) rig.PickUp(rig.Obj("Key"));
        var box = rig.Get<GimmickSet>("Box");

        rig.Tap(rig.Obj("Box"));

        Assert.Equal(plays, box.anime!.CurrentState);
        // NotTap is true while touch is blocked, so the expected value is passed on without being
        // inverted.
        Assert.Equal(blocks, rig.NotTap);
        Assert.Equal(hidesHint ? 1 : 0, rig.Hint.Hides);
        // The step was built without the miss flag. The failed held test sets it at the tap, and
        // the miss ending then follows as for an ordinary miss step.
        if (kind == Kind.HeldTestWithoutItem) Assert.True(Step0(rig).miss);

        // Past the end of the clip but well short of the 1.5 s that a stage result waits after it,
        // so a clear or a miss is caught while it still blocks touch.
        rig.Run(1.1f);
        switch (ending)
        {
            case Ending.None:
                Assert.False(rig.NotTap);
                // Neither count can be negative, so a sum of 0 shows that both sounds stayed
                // silent.
                Assert.Equal(0, rig.Plays("Miss") + rig.Plays("レベルアップ"));
                break;
            case Ending.Clear:
                Assert.Equal(1, rig.Plays("レベルアップ"));
                Assert.Equal(0, rig.Plays("Miss"));
                // The clip is over, but touch stays blocked so that nothing can be started before
                // the result panel.
                Assert.True(rig.NotTap);
                break;
            case Ending.Miss:
                Assert.Equal(1, rig.Plays("Miss"));
                Assert.True(SaveData.Instance.IsMissFound(MissNum));
                Assert.True(rig.NotTap);
                break;
            case Ending.Never:
                // Nothing played, so no end event can come to free touch; a block taken here would
                // have lasted.
                Assert.False(rig.NotTap);
                break;
        }
    }

    [Fact]
    public void The_clear_result_follows_the_end_of_the_clip_by_one_and_a_half_seconds()
    {
        using var rig = Stage(Kind.Clear);
        rig.Tap(rig.Obj("Box"));
        // Stops at the clip's end, marked by the sound, so the times below count from there and
        // not from the tap.
        rig.RunUntil(() => rig.Plays("レベルアップ") == 1);

        rig.Run(0.25f);
        // At 0.25 s the message is still growing; the open range accepts any size between nearly
        // nothing and nearly full.
        Assert.InRange(rig.ClearMessage.Transform.LocalScale.X, 0.05f, 0.99f);
        // 0.25 + 1.15 = 1.4 s, just before the panel is due, with the message at full size.
        rig.Run(1.15f);
        Assert.False(rig.World.ClearPanel.ActiveSelf);
        Assert.Equal(Vector3.One, rig.ClearMessage.Transform.LocalScale);
        // Now 1.55 s, just past the 1.5 s mark. The two checks together pin the delay to between
        // 1.4 and 1.55 s.
        rig.Run(0.15f);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
        // The message shrinks to nothing as the panel takes over, so the two are not shown
        // together.
        Assert.Equal(Vector3.Zero, rig.ClearMessage.Transform.LocalScale);
        Assert.True(SaveData.Instance.IsStageCleared(0));
    }

    [Fact]
    public void The_miss_is_recorded_when_the_clip_ends_and_the_miss_result_follows_one_and_a_half_seconds_later()
    {
        using var rig = Stage(Kind.Miss);
        rig.Tap(rig.Obj("Box"));
        rig.RunUntil(() => rig.Plays("Miss") == 1);

        // The save already holds the miss here, before the panel, so the record does not depend on
        // the wait running out.
        Assert.True(SaveData.Instance.IsMissFound(MissNum));
        Assert.Equal(MissNum, rig.World.GM.missNum);
        // 1.4 s after the clip's end the panel is still hidden; the 0.15 s below takes the clock
        // to 1.55 s, past the 1.5 s delay.
        rig.Run(1.4f);
        Assert.False(rig.World.MissPanel.ActiveSelf);
        Assert.True(rig.NotTap);
        rig.Run(0.15f);
        Assert.True(rig.World.MissPanel.ActiveSelf);
        Assert.Equal(Vector3.Zero, rig.MissMessage.Transform.LocalScale);
    }

    [Fact]
    public void A_drop_runs_the_lowest_step_that_lists_the_item_and_an_unlisted_item_goes_back()
    {
        using var rig = new PlayRig(root =>
        {
            var key = PlayRig.AddItem(root, "Key", KeyAt).GameObject;
            var sock = PlayRig.AddItem(root, "Sock", new Vector3(0f, 2f, 0f)).GameObject;
            // The key is listed by steps 1 and 2, so only the order of the search can choose
            // between them. Step 1 also has a null before the key, which the search must pass over
            // without failing or stopping.
            var steps = new[]
            {
                new GimmickStatus { gimmickItem = new GameObject?[] { sock }, animeName = "Zero", oneTapGimmick = false },
                new GimmickStatus { gimmickItem = new GameObject?[] { null, key }, animeName = "One" },
                new GimmickStatus { gimmickItem = new GameObject?[] { key }, animeName = "Two" },
            };
            PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = steps }, PlayRig.Clip("Zero"), PlayRig.Clip("One"), PlayRig.Clip("Two"));
            // Listed by no step, which makes it the item to be refused.
            PlayRig.AddItem(root, "Other", new Vector3(2f, 2f, 0f));
        }).Start();
        var box = rig.Get<GimmickSet>("Box");
        var other = rig.Obj("Other");
        rig.PickUp(other);

        rig.Drop(other, BoxAt);
        // The refused item must neither start a clip nor be used up.
        Assert.Null(box.anime!.CurrentState);
        Assert.True(other.IsAlive());
        // Gives the item time to travel back; local position zero is its resting place in the bar.
        rig.Run(0.15f);
        Assert.Equal(Vector3.Zero, other.Transform.LocalPosition);

        var key = rig.Obj("Key");
        rig.PickUp(key);
        rig.Drop(key, BoxAt);
        // The search leaves the index of the step it chose in gimmickNum: 1, although step 2 lists
        // the key as well.
        Assert.Equal(1, box.gimmickNum);
        Assert.Equal("One", box.anime.CurrentState);
        // An accepted item is destroyed by the drop, unlike the refused one above.
        Assert.False(key.IsAlive());
    }

    [Fact]
    public void A_drop_no_step_takes_makes_the_element_under_it_shake_its_head_with_a_question_mark_and_a_sound()
    {
        using var rig = new PlayRig(root =>
        {
            var key = PlayRig.AddItem(root, "Key", KeyAt).GameObject;
            var steps = new[] { new GimmickStatus { gimmickItem = new GameObject?[] { key }, animeName = "Step" } };
            var box = PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = steps }, PlayRig.Clip("Step"));
            // A tilt of 10 degrees tells a return to the former angle from a plain reset to zero.
            box.GameObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, 10f);
            // Inactive at first, so that finding it active later proves the refusal showed it.
            var mark = PlayRig.Child(box.GameObject, "Refused", new Vector3(0f, 1.3f, 0f), active: false);
            box.GameObject.AddComponent(new RefusedDrop { mark = mark });
            PlayRig.AddItem(root, "Other", new Vector3(2f, 2f, 0f));
        }).Start();
        var box = rig.Obj("Box");
        var mark = rig.Obj("Box/Refused");
        var refusal = box.GetComponent<RefusedDrop>()!;
        var other = rig.Obj("Other");
        rig.PickUp(other);
        // Read after the pick-up, so that only sounds caused by the drop are counted.
        int cancels = rig.Plays(RefusedDrop.SoundName);

        rig.Drop(other, BoxAt);
        // A quarter of the way through, where the swing is away from its rest angle.
        rig.Run(RefusedDrop.Seconds / 4f);

        Assert.True(refusal.Reacting);
        Assert.True(mark.ActiveSelf);
        Assert.Equal(cancels + 1, rig.Plays(RefusedDrop.SoundName));
        // Compared to one decimal, so a rounding error cannot pass for a swing.
        Assert.NotEqual(10f, box.Transform.LocalEulerAngles.Z, 1);

        // A full duration on top of the quarter already run, so the reaction is surely over and
        // must have restored both the angle and the mark.
        rig.Run(RefusedDrop.Seconds);
        Assert.False(refusal.Reacting);
        Assert.False(mark.ActiveSelf);
        Assert.Equal(10f, box.Transform.LocalEulerAngles.Z, 3);

        // A drop the element takes is no refusal.
        var key = rig.Obj("Key");
        rig.PickUp(key);
        // Taken afresh, since the refusal above has already raised the count.
        cancels = rig.Plays(RefusedDrop.SoundName);
        rig.Drop(key, BoxAt);
        Assert.False(refusal.Reacting);
        Assert.Equal(cancels, rig.Plays(RefusedDrop.SoundName));
    }

    [Fact]
    public void An_element_that_is_only_an_area_over_other_art_swings_its_question_mark_not_itself()
    {
        using var rig = new PlayRig(root =>
        {
            // A set with no steps takes no item, so any drop on the box is refused.
            var box = PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet(), PlayRig.Clip("Step"));
            var mark = PlayRig.Child(box.GameObject, "Refused", new Vector3(0f, 1.3f, 0f), active: false);
            // With turnsItself off, the swing goes to the mark. Turning a bare area would show
            // nothing, as the art under it belongs to other objects.
            box.GameObject.AddComponent(new RefusedDrop { mark = mark, turnsItself = false });
            PlayRig.AddItem(root, "Other", new Vector3(2f, 2f, 0f));
        }).Start();
        var box = rig.Obj("Box");
        var mark = rig.Obj("Box/Refused");
        rig.PickUp(rig.Obj("Other"));

        rig.Drop(rig.Obj("Other"), BoxAt);
        rig.Run(RefusedDrop.Seconds / 4f);

        // The same quarter point as in the test above: the box keeps its angle while the mark has
        // left zero.
        Assert.Equal(0f, box.Transform.LocalEulerAngles.Z, 3);
        Assert.NotEqual(0f, mark.Transform.LocalEulerAngles.Z, 1);
        rig.Run(RefusedDrop.Seconds);
        Assert.Equal(0f, mark.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_drop_away_from_every_element_refuses_nothing()
    {
        using var rig = new PlayRig(root =>
        {
            var box = PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet(), PlayRig.Clip("Step"));
            // Has no mark, and none is needed, since this drop must not set off the reaction.
            box.GameObject.AddComponent(new RefusedDrop());
            PlayRig.AddItem(root, "Other", new Vector3(2f, 2f, 0f));
        }).Start();
        var other = rig.Obj("Other");
        rig.PickUp(other);
        int cancels = rig.Plays(RefusedDrop.SoundName);

        // Four units above the box, at (2, 3), where there is no element to refuse the item.
        rig.Drop(other, BoxAt + new Vector3(0f, 4f, 0f));

        Assert.False(rig.Get<RefusedDrop>("Box").Reacting);
        Assert.Equal(cancels, rig.Plays(RefusedDrop.SoundName));
    }

    [Fact]
    public void Only_items_from_the_bar_register_with_the_game_manager()
    {
        using var rig = Stage(Kind.Ordinary);
        var key = rig.Obj("Key");
        var box = rig.Obj("Box");

        key.Transform.Position = BoxAt; // lying on the stage: no registration
        // One frame lets the overlap be noticed, so the missing registration is a decision and not
        // merely a delay.
        rig.World.Frame();
        Assert.DoesNotContain(box, rig.World.GM.gimmick);
        // Moved off the box again before the pick-up, so the drag below starts with no overlap
        // left behind.
        key.Transform.Position = KeyAt;
        rig.World.Frame();

        rig.PickUp(key);
        // Press, move and release are called one by one, because the registration exists only
        // during the drag and has to be read before the finger lifts.
        rig.World.Press(rig.World.ScreenOf(key.Transform.Position));
        rig.World.MoveTo(rig.World.ScreenOf(BoxAt));
        Assert.Contains(box, rig.World.GM.gimmick);
        Assert.Same(key, box.GetComponent<GimmickSet>()!.itemObj);
        // Dragging the item off the box must undo both halves of the registration, the manager's
        // list and the element's itemObj; a leftover could make a later release count as a drop
        // here.
        rig.World.MoveTo(rig.World.ScreenOf(new Vector3(-3f, 5f, 0f)));
        Assert.DoesNotContain(box, rig.World.GM.gimmick);
        Assert.Null(box.GetComponent<GimmickSet>()!.itemObj);
        rig.World.Release();
    }

    [Fact]
    public void A_tap_runs_the_first_tap_step_and_an_element_without_one_ignores_taps()
    {
        using var rig = new PlayRig(root =>
        {
            // Step 0 does not answer taps, so reaching step 1 shows that the search skips it, and
            // stopping there shows that the first match wins over step 2.
            var steps = new[]
            {
                new GimmickStatus { animeName = "Zero" },
                new GimmickStatus { oneTapGimmick = true, animeName = "One" },
                new GimmickStatus { oneTapGimmick = true, animeName = "Two" },
            };
            PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = steps }, PlayRig.Clip("Zero"), PlayRig.Clip("One"), PlayRig.Clip("Two"));
            // Its one step is not a tap step, so a tap finds nothing to run.
            PlayRig.AddGimmick(root, "Wall", new Vector3(-2f, -1f, 0f), new GimmickSet { Gimmick = new[] { steps[0] } }, PlayRig.Clip("Zero"));
        }).Start();
        var wall = rig.Get<GimmickSet>("Wall");
        var box = rig.Get<GimmickSet>("Box");

        // False reports that no step ran; the clip and the touch block must agree with that.
        Assert.False(wall.OnTapCheck());
        Assert.Null(wall.anime!.CurrentState);
        Assert.False(rig.NotTap);

        rig.Tap(box.GameObject);
        Assert.Equal(1, box.gimmickNum);
        Assert.Equal("One", box.anime!.CurrentState);
    }

    [Fact]
    public void Col_off_closes_the_element_to_further_drops_and_anime_end_des_removes_it_and_frees_touch()
    {
        using var rig = new PlayRig(root =>
        {
            var a = PlayRig.AddItem(root, "A", KeyAt).GameObject;
            var b = PlayRig.AddItem(root, "B", new Vector3(0f, 2f, 0f)).GameObject;
            // Both steps play the same clip, so the differences below come from the flags: colOff
            // acts when step 0 starts, animeEndDes when step 1 ends.
            var steps = new[]
            {
                new GimmickStatus { gimmickItem = new GameObject?[] { a }, animeName = "Step", colOff = true },
                new GimmickStatus { gimmickItem = new GameObject?[] { b }, animeName = "Step", animeEndDes = true },
            };
            PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = steps }, PlayRig.Clip("Step"));
        }).Start();
        var box = rig.Obj("Box");
        var a = rig.Obj("A");
        var b = rig.Obj("B");
        rig.PickUp(b);
        rig.PickUp(a);

        rig.Drop(a, BoxAt);
        // Checked before any time has run: the collider goes off with the start of the step, not
        // with its end.
        Assert.False(box.GetComponent<BoxCollider2D>()!.Enabled);
        rig.Run(1.1f);
        // Step 0 lacks animeEndDes, so the element outlives its clip and touch is freed in the
        // ordinary way.
        Assert.True(box.IsAlive());
        Assert.False(rig.NotTap);

        // Step 1 lists this item, but with the collider off the drop does not reach the element:
        // gimmickNum stays 0 and the item stays in the bar.
        rig.Drop(b, BoxAt);
        Assert.Equal(0, box.GetComponent<GimmickSet>()!.gimmickNum);
        Assert.True(b.IsAlive());
        Assert.True(b.GetComponent<Item>()!.haveItem);

        // The second step, run by its own caller, removes the element at its end.
        var gimmick = box.GetComponent<GimmickSet>()!;
        // AnimeStart plays whichever step gimmickNum names, so the index must be set first.
        gimmick.gimmickNum = 1;
        gimmick.AnimeStart();
        Assert.True(rig.NotTap);
        rig.Run(1.1f);
        // The element is destroyed at the end of its own step, so its touch block has to be
        // released as part of that; afterwards no component is left to do it.
        Assert.False(box.IsAlive());
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void An_ordinary_step_without_an_animation_player_plays_nothing_and_leaves_touch_free()
    {
        using var rig = new PlayRig(root =>
        {
            // Put together by hand, since AddGimmick would give the element an animation player.
            var obj = PlayRig.Child(root, "Bare", BoxAt);
            obj.Tag = "Gimmick";
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 2f) });
            obj.AddComponent(new GimmickSet { Gimmick = new[] { new GimmickStatus { oneTapGimmick = true, animeName = "Step", colOff = true } } });
        }).Start();

        // True although nothing plays: the step did run, and its other effects still apply.
        Assert.True(rig.Get<GimmickSet>("Bare").OnTapCheck());

        // Without a clip there is no end event to free touch, so a block taken here would stay for
        // good.
        Assert.False(rig.NotTap);
        Assert.False(rig.Obj("Bare").GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Starting_a_step_stops_the_named_players_hides_and_shows_as_flagged()
    {
        using var rig = new PlayRig(root =>
        {
            var parent = PlayRig.Child(root, "Parent");
            // Looping default states keep both players running on their own, so a disabled
            // Animator can only come from the step.
            PlayRig.AddPlayer(parent, new AnimationClip("Idle", 1f, loop: true)).DefaultState = "Idle";
            var other = PlayRig.Child(root, "Other");
            var otherPlayer = PlayRig.AddPlayer(other, new AnimationClip("Idle", 1f, loop: true));
            otherPlayer.DefaultState = "Idle";
            var hidden = PlayRig.Child(root, "Hidden");
            var shown = PlayRig.Child(root, "Shown", active: false);
            var step = new GimmickStatus
            {
                oneTapGimmick = true,
                animeName = "Step",
                parAnimeStop = true,
                otharAnime = otherPlayer,
                itemQuick = true,
                showObj = new GameObject?[] { null, shown },
            };
            // hideObj and showObj each contain a null, in different positions, which the loops
            // over them must skip.
            PlayRig.AddGimmick(parent, "Box", BoxAt, new GimmickSet { Gimmick = new[] { step }, hideObj = new GameObject?[] { hidden, null } }, PlayRig.Clip("Step"));
        }).Start();
        var box = rig.Get<GimmickSet>("Parent/Box");

        box.OnTapCheck();

        Assert.False(rig.Obj("Parent").GetComponent<Animator>()!.Enabled);
        Assert.False(rig.Obj("Other").GetComponent<Animator>()!.Enabled);
        Assert.False(rig.Obj("Hidden").ActiveSelf);
        Assert.True(rig.Obj("Shown").ActiveSelf);

        // ObjNotHide shows the hidden objects again right away; hideObjShow shows them at the end.
        var steps = box.Gimmick;
        // The flags are changed on the running component, so one stage serves three runs. "Hidden"
        // goes off in the first, is back on at the start of the second, goes off in the third and
        // returns at its end.
        steps[0].ObjNotHide = true;
        // Lets the earlier run finish before the step is started again, so its end event cannot
        // fall into the next run.
        rig.Run(1.1f);
        box.AnimeStart();
        Assert.True(rig.Obj("Hidden").ActiveSelf);
        steps[0].ObjNotHide = false;
        steps[0].hideObjShow = true;
        rig.Run(1.1f);
        box.AnimeStart();
        Assert.False(rig.Obj("Hidden").ActiveSelf);
        rig.Run(1.1f);
        Assert.True(rig.Obj("Hidden").ActiveSelf);
    }

    [Fact]
    public void A_step_that_hands_over_an_item_puts_it_in_the_bar_and_the_display_blocks_touch_for_its_own_time()
    {
        using var rig = new PlayRig(root =>
        {
            // Starts inactive, so only the step can bring it into play. Its bar scale of 0.4
            // differs from the usual 1, which makes the scale check below meaningful.
            var banana = PlayRig.AddItem(root, "Banana", new Vector3(2f, 3f, 0f), new Item { inventoryScale = new Vector2(0.4f, 0.4f) }, active: false).GameObject;
            var shown = PlayRig.Child(root, "Shown", active: false);
            var step = new GimmickStatus { oneTapGimmick = true, animeName = "Step", changeItem = banana, showObj = new GameObject?[] { shown } };
            PlayRig.AddGimmick(root, "Tree", BoxAt, new GimmickSet { Gimmick = new[] { step } }, PlayRig.Clip("Step"));
        }).Start();
        var banana = rig.Obj("Banana");
        // Fills slot 0 and accounts for the first "Item" sound, so the banana must land in slot 1
        // and bring the count to 2.
        rig.PickUp(PlayRig.AddItem(rig.Stage, "Extra", new Vector3(-3f, 3f, 0f)).GameObject);

        rig.Tap(rig.Obj("Tree"));
        rig.RunUntil(() => rig.Plays("Item") == 2);

        Assert.True(rig.Obj("Shown").ActiveSelf);
        Assert.True(banana.ActiveSelf);
        Assert.Same(banana, rig.Inventory.haveItem[1]);
        // inventoryScale has only X and Y, so Z becomes 0.
        Assert.Equal(new Vector3(0.4f, 0.4f, 0f), banana.Transform.LocalScale);
        Assert.True(rig.NotTap); // the step's end released the step's block; the display holds its own
        // Long enough for the display to grow to full size.
        rig.Run(0.3f);
        Assert.Equal(Vector3.One, rig.ItemGetUI.Transform.LocalScale);
        // With the 0.3 s already run this exceeds the display's whole time, so its own block must
        // be gone.
        rig.Run(Inventory.PopSeconds + Inventory.HoldSeconds);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_slide_step_reveals_its_objects_on_the_next_move_to_its_side_once()
    {
        using var rig = new PlayRig(root =>
        {
            var whale = PlayRig.Child(root, "Whale", active: false);
            var fog = PlayRig.Child(root, "Fog");
            // slideLeft is false, so the reveal waits for a move to the right; slideItems ends in
            // a null that must be skipped.
            var step = new GimmickStatus { oneTapGimmick = true, animeName = "Step", slideGimmick = true, slideLeft = false, uiGimmick = true, slideItems = new GameObject?[] { whale, null } };
            PlayRig.AddGimmick(root, "Pond", BoxAt, new GimmickSet { Gimmick = new[] { step }, hideObj = new GameObject?[] { fog } }, PlayRig.Clip("Step"));
        }).Start();
        var pond = rig.Get<GimmickSet>("Pond");
        // Set by hand so that the end of the step can be seen to clear it.
        rig.World.GM.oneSide = true;

        rig.Tap(pond.GameObject);
        // The step's start hid the fog. Showing it again lets the slide's own hiding be told apart
        // from that.
        rig.Obj("Fog").SetActive(true);
        rig.Run(1.1f);
        Assert.False(rig.World.GM.oneSide);
        // The end of the clip does not use up the slide; it stays armed until the right move
        // comes.
        Assert.True(pond.Gimmick[0].slideGimmick);

        // A move to the other side must reveal nothing and leave the slide armed. The 0.4 s lets
        // the camera finish.
        rig.World.CameraMove.Left();
        rig.Run(0.4f);
        Assert.False(rig.Obj("Whale").ActiveSelf);

        rig.World.CameraMove.Right();
        // Checked with no time run, so the reveal happens as the move begins and the objects are
        // there while the camera travels.
        Assert.True(rig.Obj("Whale").ActiveSelf);
        Assert.False(rig.Obj("Fog").ActiveSelf);
        Assert.True(pond.slideIns);
        // Clearing the flag is what makes the reveal happen once.
        Assert.False(pond.Gimmick[0].slideGimmick);

        rig.Run(0.4f);
        // Shown once more as a probe: a second reveal would hide the fog, so finding it active
        // after the next right move proves there was none.
        rig.Obj("Fog").SetActive(true);
        rig.World.CameraMove.Left();
        rig.Run(0.4f);
        rig.World.CameraMove.Right();
        Assert.True(rig.Obj("Fog").ActiveSelf);
    }

    [Fact]
    public void Combined_steps_report_to_their_master_before_the_step_ends()
    {
        using var rig = new PlayRig(root =>
        {
            var masterObj = PlayRig.Child(root, "Master");
            PlayRig.AddPlayer(masterObj, PlayRig.Clip("Clear"), PlayRig.Clip("Miss"));
            // The master waits for two reports. Step 0 reports a clear and step 1 a miss, so 1 + 1
            // reaches gimmickCount and the single miss decides the outcome.
            var master = masterObj.AddComponent(new GimmickMaster { gimmickCount = 2 });
            var steps = new[]
            {
                new GimmickStatus { oneTapGimmick = true, animeName = "Step", combi = true, gimmickMaster = master },
                new GimmickStatus { animeName = "Step", combi = true, combiMissCount = true, gimmickMaster = master },
            };
            PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = steps }, PlayRig.Clip("Step"));
        }).Start();
        var master = rig.Get<GimmickMaster>("Master");
        var box = rig.Get<GimmickSet>("Box");

        box.OnTapCheck();
        rig.Run(1.1f);
        // One report of two: the master must count it without judging yet.
        Assert.Equal(1, master.clearCount);

        box.gimmickNum = 1;
        box.AnimeStart();
        rig.Run(1.1f);
        Assert.Equal(1, master.missCount);
        Assert.True(master.miss);
        Assert.Equal("Miss", master.anime!.CurrentState);
        // The ordinary step's own end ran after the report and freed only its own block: the master's clip,
        // which decides the stage, keeps touch blocked, and its end event holds it to the result.
        Assert.True(rig.NotTap);
        // Time for the master's own clip to end, which requests the "Miss" sound once and keeps
        // touch blocked until the result.
        rig.Run(1.1f);
        Assert.True(rig.NotTap);
        Assert.Equal(1, rig.Plays("Miss"));
    }

    /// <summary>
    /// The stage has one step, so 1 is the first index past the end; -1 and 100 lie further out on
    /// either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(100)]
    public void A_step_index_past_the_steps_runs_nothing(int num)
    {
        // A clear step is used because running it by mistake would leave plain traces: a clip, a
        // touch block and the clear sound.
        using var rig = Stage(Kind.Clear);
        var box = rig.Get<GimmickSet>("Box");
        box.gimmickNum = num;

        // These are the three entry points that index the steps by gimmickNum, so each needs the
        // range check.
        box.AnimeStart();
        box.AnimeEnd();
        box.SlideGimmickStart();

        Assert.Null(box.anime!.CurrentState);
        Assert.False(rig.NotTap);
        // Well past the length of a clip, so a clear sound set off by mistake would have been
        // requested by now.
        rig.Run(2f);
        Assert.Equal(0, rig.Plays("レベルアップ"));
    }
}
