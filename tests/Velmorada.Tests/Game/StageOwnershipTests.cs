/*
 * Plays small games through PlayRig and interrupts a stage at awkward moments: during its ending,
 * in the very frame it is left, under the start caption or with a panel open. A tap or a direct
 * call on the box or timer begins something, a GM method cuts in, and further time gives leftovers
 * the chance to show themselves. The tests then read panels, save data, GM.Life.HasEnding and the
 * touch state. Touch can be blocked by several holders at once and NotTap stays true until the
 * last one lets go, so several tests release one block and check that another remains.
 */
using System.Numerics;
using Engine;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Play;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;
using Timer = Velmorada.Gimmicks.Timer;

namespace Velmorada.Tests.Game;

/// <summary>
/// What a stage owns ends with it: its ending, its ending message, its blocks on touch; a stage has one ending,
/// and a result shows only at the end of its own stage.
/// </summary>
public sealed class StageOwnershipTests
{
    /// <summary>
    /// The miss numbers differ, so the save can tell a miss of the timer from a miss of the box's
    /// step.
    /// </summary>
    private const int TimerMiss = 3;
    private const int StepMiss = 4;
    private static readonly Vector3 BoxAt = new(2f, -1f, 0f);
    private static readonly Vector3 BananaAt = new(-2f, 2f, 0f);

    // Two stages, each with "Box": tapping it plays a 1 s clear step (or a miss step, or an ordinary step that
    // hands over "Banana"), and a hidden "Timer" (a miss when it runs out after 2 s, 1 s clip) the test may show.
    private static PlayRig Stage(bool missStep = false, bool givesItem = false) => new PlayRig(root =>
    {
        var banana = PlayRig.AddItem(root, "Banana", BananaAt, active: false).GameObject;
        var step = new GimmickStatus { oneTapGimmick = true, animeName = "Step", missNum = StepMiss };
        // The step gets exactly one outcome: givesItem is looked at first, then missStep, and a
        // clear is what remains.
        if (givesItem) step.changeItem = banana;
        else if (missStep) step.miss = true;
        else step.clearGimmick = true;
        PlayRig.AddGimmick(root, "Box", BoxAt, new GimmickSet { Gimmick = new[] { step } }, PlayRig.Clip("Step"), PlayRig.Clip("Clear"));

        // Inactive at first, so the timer counts only in tests that switch it on.
        var timerObj = PlayRig.Child(root, "Timer", active: false);
        PlayRig.AddPlayer(timerObj, PlayRig.Clip("TimeOut"));
        timerObj.AddComponent(new Timer { timerCount = 2, animeName = "TimeOut", miss = true, missNum = TimerMiss });
    }, stageCount: 2).Start();

    /// <summary>
    /// The message rests at zero scale, so a width above zero means that its pop has begun.
    /// </summary>
    private static bool Popping(PlayRig rig) => rig.ClearMessage.Transform.LocalScale.X > 0f;

    [Theory]
    [InlineData("title")]
    [InlineData("select")]
    [InlineData("retry")]
    public void Leaving_while_the_clear_message_pops_stops_the_ending_before_its_result(string how)
    {
        using var rig = Stage();
        rig.Tap(rig.Obj("Box"));
        rig.RunUntil(() => Popping(rig));
        var gm = rig.World.GM;

        switch (how)
        {
            case "title": gm.TitleBack(); break;
            case "select": gm.StageSelect(); break;
            default:
                gm.RetryButton(); // ignored during the ending, so the stage goes the hard way: another start
                Assert.True(rig.NotTap);
                gm.StageButtonSelect(1);
                break;
        }
        // Runs past the pop and the hold with a second to spare, by when an ending that was still
        // going would have shown its result.
        rig.Run(StageEnding.PopSeconds + StageEnding.HoldSeconds + 1f);

        Assert.False(rig.World.ClearPanel.ActiveSelf);
        Assert.Equal(Vector3.Zero, rig.ClearMessage.Transform.LocalScale);
        // The clear step has played in full, yet the stage does not count as cleared: the record
        // comes with the result, not with the step.
        Assert.False(SaveData.Instance.IsStageCleared(0));
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_stage_has_one_ending_a_timer_running_out_during_a_clear_decides_nothing()
    {
        using var rig = Stage();
        rig.Obj("Timer").SetActive(true);
        // The timer runs out 2 s after it is shown. The tap at 1.2 s starts a clear step of 1 s,
        // which lasts until about 2.2 s, so the time-out falls inside it.
        rig.Run(1.2f);
        rig.Tap(rig.Obj("Box")); // the clear step plays while the timer runs out

        rig.RunUntil(() => rig.World.ClearPanel.ActiveSelf || rig.World.MissPanel.ActiveSelf, maxSeconds: 6f);
        // Extra time in which a miss from the timer could still show up late.
        rig.Run(3f);

        Assert.True(rig.World.ClearPanel.ActiveSelf);
        Assert.False(rig.World.MissPanel.ActiveSelf);
        // A miss is stored when it begins, so its absence from the save shows that the timer did
        // not even start an ending.
        Assert.False(SaveData.Instance.IsMissFound(TimerMiss));
        Assert.Null(rig.World.Stage);
        Assert.Equal(1, rig.Plays("レベルアップ"));
        Assert.Equal(0, rig.Plays("Miss"));
    }

    [Fact]
    public void A_stage_left_earlier_in_the_frame_cannot_block_give_an_item_or_begin_an_ending()
    {
        using var rig = Stage(givesItem: true);
        var box = rig.Get<GimmickSet>("Box");
        var timerObj = rig.Obj("Timer");
        var timer = timerObj.GetComponent<Timer>()!;
        var gm = rig.World.GM;

        gm.StageSelect(); // the stage goes at the end of this frame
        // The stage's objects are still alive at this point, so each of these calls runs real code
        // and must be turned away because its stage has been left, not because the object is gone.
        box.OnTapCheck();
        box.AnimeEnd();
        timerObj.SetActive(true);
        timer.AnimeStart();
        rig.Inventory.GetItem(rig.Obj("Banana"));

        Assert.False(gm.notTap);
        Assert.False(gm.Life.HasEnding);
        Assert.Null(rig.Inventory.haveItem[0]);
        Assert.Null(box.anime!.CurrentState);
        // Long enough for the timer's 2 s and its 1 s clip, had either been running.
        rig.Run(3f);
        Assert.False(rig.World.MissPanel.ActiveSelf);
        Assert.False(SaveData.Instance.IsMissFound(TimerMiss));
    }

    [Fact]
    public void Touching_a_stage_left_earlier_in_the_frame_reaches_nothing_of_it()
    {
        using var rig = Stage();
        var box = rig.Get<GimmickSet>("Box");
        rig.World.GM.StageSelect();
        // Unlike the direct calls in the test before, this goes in through the pointer at the
        // box's place on the screen, so it covers the touch route in the same frame.
        rig.World.Scene.Pointer.Press(rig.World.ScreenOf(BoxAt));
        rig.World.Frame();

        Assert.Null(box.anime!.CurrentState);
        Assert.False(rig.World.GM.Life.HasEnding);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_one_result_hides_the_other_and_a_stage_start_hides_both(bool clearFirst)
    {
        using var rig = Stage();
        var world = rig.World;
        if (clearFirst) world.GM.GameClear(); else world.GM.GameOver();
        if (clearFirst) world.GM.GameOver(); else world.GM.GameClear();

        // The later result wins: with the clear first, the miss panel is the one left showing.
        Assert.Equal(clearFirst, world.MissPanel.ActiveSelf);
        Assert.Equal(!clearFirst, world.ClearPanel.ActiveSelf);

        world.GM.StageStart();
        Assert.False(world.MissPanel.ActiveSelf);
        Assert.False(world.ClearPanel.ActiveSelf);
    }

    [Fact]
    public void A_stage_start_over_a_stage_still_in_play_removes_that_stage_and_its_blocks()
    {
        using var rig = Stage();
        var first = rig.Stage;
        rig.Tap(rig.Obj("Box")); // its ending has begun
        Assert.True(rig.World.GM.Life.HasEnding);

        // StageStart works although the ending blocks touch, whereas RetryButton would be ignored
        // here. It must therefore clean up the old stage and its blocks itself.
        rig.World.GM.StageStart();
        rig.World.Frame();

        Assert.False(first.IsAlive());
        Assert.NotSame(first, rig.World.Stage);
        Assert.False(rig.World.GM.Life.HasEnding);
        // The text of Touch names who is blocking, so a block left over from the old ending would
        // make it differ from the caption's name alone.
        Assert.Equal(GM.CaptionHolder, rig.World.GM.Touch.ToString()); // only the new caption blocks
        rig.Run(GM.StartCaptionSeconds + 0.1f);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_retry_from_the_right_half_slides_the_camera_home_instead_of_jumping()
    {
        using var rig = Stage();
        var world = rig.World;
        world.CameraMove.Right();
        rig.Run(0.4f);

        world.GM.RetryButton();
        world.Frame();

        float x = world.Camera.Transform.Position.X;
        // One frame after the retry the camera must still be well to the right; a jump home would
        // already read 0.
        Assert.InRange(x, 4f, 5.9f);
        rig.Run(0.35f);
        Assert.Equal(0f, world.Camera.Transform.Position.X, 3);
    }

    [Fact]
    public void The_captions_end_releases_only_the_captions_block()
    {
        using var rig = Stage();
        var world = rig.World;
        world.GM.StageButtonSelect(1);
        world.Run(0.5f);
        var ending = world.BlockTouch(TouchScope.Stage); // something of the new stage blocks during its caption

        // Half a second of the caption is already gone, so a whole caption length more ends well
        // past it. What still blocks then is the block the test took.
        world.Run(GM.StartCaptionSeconds);
        Assert.False(world.StageStartPanel.ActiveSelf);
        Assert.True(rig.NotTap);
        world.FreeTouch(ref ending);
        Assert.False(rig.NotTap);
    }

    [Theory]
    [InlineData("option")]
    [InlineData("hint")]
    public void Closing_a_panel_during_an_ending_keeps_the_ending_blocked(string panel)
    {
        using var rig = Stage(missStep: true);
        var gm = rig.World.GM;
        if (panel == "option") gm.OptionShow(); else gm.HintUIShow();
        Assert.True(rig.NotTap);
        // Called directly because a tap could not get through the block of the open panel.
        rig.Get<GimmickSet>("Box").OnTapCheck(); // a step started by a stage button decides a miss meanwhile
        rig.Run(0.2f);

        if (panel == "option") gm.OptionClose(); else gm.HintClose();
        Assert.True(rig.NotTap);
        rig.Tap(rig.Obj("Box")); // blocked: the step does not start again

        rig.RunUntil(() => rig.World.MissPanel.ActiveSelf, maxSeconds: 4f);
        // A single "Miss" sound shows that the ending ran once, in spite of the closed panel and
        // the second tap.
        Assert.Equal(1, rig.Plays("Miss"));
        Assert.False(rig.NotTap);
    }

    [Theory]
    [InlineData("title")]
    [InlineData("select")]
    [InlineData("back")]
    public void The_screens_that_hide_the_option_panel_release_its_block(string how)
    {
        using var rig = Stage();
        var gm = rig.World.GM;
        gm.OptionShow();
        Assert.True(rig.NotTap);

        // OptionClose is not called, so each screen has to release the block along with hiding the
        // panel. Otherwise touch would stay blocked with no panel left to close.
        if (how == "title") gm.Title();
        else if (how == "select") gm.StageSelect();
        else gm.TitleBack();

        Assert.False(rig.World.OptionPanel.ActiveSelf);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_reward_releases_the_hint_offers_block_only()
    {
        using var rig = Stage();
        var gm = rig.World.GM;
        gm.HintUIShow();
        var ad = rig.World.BlockTouch(); // the full-screen card of the rewarded video

        // The reward gives back the block that HintUIShow took; the one held for the ad has its
        // own holder and waits for that holder to free it.
        gm.RewardEarned();
        Assert.True(rig.NotTap);
        rig.World.FreeTouch(ref ad);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_pick_up_display_still_showing_goes_with_the_stage()
    {
        using var rig = new PlayRig(root => PlayRig.AddItem(root, "Key", new Vector3(-2f, 2f, 0f))).Start();
        rig.Tap(rig.Obj("Key"));
        // Half a second in, the display has popped to full size and is still up when the stage is
        // left.
        rig.Run(0.5f);
        Assert.Equal(Vector3.One, rig.ItemGetUI.Transform.LocalScale);

        rig.World.GM.StageSelect();
        // Checked before any frame runs, so leaving must hide the display at once. The later check
        // catches a routine that would bring it back.
        Assert.Equal(Vector3.Zero, rig.ItemGetUI.Transform.LocalScale);
        Assert.False(rig.NotTap);
        rig.Run(1f);
        Assert.Equal(Vector3.Zero, rig.ItemGetUI.Transform.LocalScale);
    }

    [Fact]
    public void Every_pick_up_display_blocks_touch_for_its_own_time()
    {
        using var rig = new PlayRig(root =>
        {
            PlayRig.AddItem(root, "First", new Vector3(-2f, 2f, 0f));
            PlayRig.AddItem(root, "Second", new Vector3(2f, 2f, 0f), active: false);
        }).Start();
        // A display lasts for the pop in, the hold and the pop out, hence twice the pop time.
        float display = Inventory.PopSeconds * 2f + Inventory.HoldSeconds;
        rig.Tap(rig.Obj("First"));
        rig.Run(0.8f);
        var second = rig.Obj("Second");
        second.SetActive(true);
        rig.Inventory.GetItem(second); // a step hands over an item while the first display shows

        // This brings the total to one display length since the first item. The second began 0.8 s
        // later, so it blocks for another 0.8 s, which the final run of 0.9 s passes.
        rig.Run(display - 0.8f);
        Assert.True(rig.NotTap); // the first display ended; the second still blocks
        rig.Run(0.9f);
        Assert.False(rig.NotTap);
    }
}
