/*
 * Plays stages 11 to 14 from start to ending with simulated touch and checks the moments where two
 * things compete, such as a drop against a timed arrival. Each test opens its own StagePlay, and
 * its using declaration disposes of it when the test ends. Input goes in through play.Do as Walk
 * steps, time moves on with Until or Runner.Frame, and results are read from the scene objects,
 * GM.Instance or the save. Objects that exist once per game, such as GM.Instance and Camera.Main,
 * are read only after the StagePlay is made.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;

namespace Content.Tests;

/// <summary>Stages 11 to 14, played headless from the title through the real pointer input.</summary>
public sealed class StagesElevenToFourteenTests
{
    /// <summary>The walkthroughs of the stages with buttons of their own.</summary>
    public static TheoryData<int, int> ButtonStageEndings() => EndingsOf(12, 14);

    /// <summary>
    /// Gives one row for each walkthrough of the stages from first to last, both included. A stage
    /// 12 with three walkthroughs would give (12, 0), (12, 1) and (12, 2). The rows hold plain
    /// numbers, and the test looks the walkthrough up again by index, so the two lookups must use
    /// the same catalogue order.
    /// </summary>
    private static TheoryData<int, int> EndingsOf(int first, int last)
    {
        var data = new TheoryData<int, int>();
        for (int stage = first; stage <= last; stage++)
        {
            var walks = StageCatalog.Default.ByNumber(stage)!.Walkthroughs;
            for (int i = 0; i < walks.Count; i++) data.Add(stage, i);
        }
        return data;
    }

    // ---- stage 11: mother's walk home ----

    [Theory]
    [InlineData("CoolBottle", true, -1)]
    [InlineData("Bottle", false, Stage11.MissBurnt)]
    [InlineData("Drum", false, Stage11.MissDrum)]
    public void A_step_on_the_baby_just_before_mother_arrives_is_not_overtaken_by_her(string item, bool clear, int missNum)
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        // The cooled bottle comes from the bucket, already in the bar.
        if (item == "CoolBottle") play.Do(Walk.Tap("Bottle"), Walk.Drag("Bottle", "Bucket"));
        // Starting 2.6 s before the door handle leaves room for the tap and the drag, yet is late
        // enough that the walk home could overtake the step's ending.
        play.Until(() => walk.StateTime >= Stage11.HandleTime - 2.6f);

        // The cooled bottle was picked up during the set-up, so it needs no tap here; the other
        // items must reach the bar before they can be dragged.
        play.Do(item == "CoolBottle" ? [] : [Walk.Tap(item)]);
        play.Do(Walk.Drag(item, "Baby"));

        // Checks the test's own premise: if the tap and drag used up the 2.6 s, the ending below
        // would say nothing about a step that came first.
        Assert.True(walk.StateTime < Stage11.HandleTime, "the step should start before the door handle rattles");
        // On the clear row missNum is only a filler (-1) and is never read.
        var ending = clear ? Ending.Clear : Ending.Miss(missNum);
        Assert.True(play.Runner.AwaitEnding(ending, out var why), why);
        // The arrival's own miss must not be recorded either, which the ending on show would not
        // reveal.
        Assert.False(StagePlay.Save.IsMissFound(Stage11.MissChaos));
    }

    [Fact]
    public void Mother_sets_off_only_when_play_begins_and_takes_the_whole_walk()
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        var mum = play.At("Baby/Arrival/Mum");
        var start = mum.Transform.LocalPosition;

        // Touch is free now, the start caption is gone: she is still at the start of the street.
        Assert.True(walk.StateTime >= Stage11.SetOffTime - 0.1f);
        Assert.True(Vector3.Distance(start, mum.Transform.LocalPosition) < 0.1f);
        // Half of WalkSeconds after setting off, she must have moved more than one unit to the
        // right, so a walk squeezed into its last moments would fail here.
        play.Until(() => walk.StateTime >= Stage11.SetOffTime + Stage11.WalkSeconds / 2f);
        Assert.True(mum.Transform.LocalPosition.X > start.X + 1f, "she should be half-way home");
        // No input is given in this test, so the walk alone has to bring about the miss.
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage11.MissChaos), out var why), why);
    }

    [Fact]
    public void Once_mother_is_in_a_bottle_picked_up_at_the_last_moment_cannot_be_used()
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        var bottle = play.At("Bottle");
        // The tap comes 1.1 s before the arrival and the next wait ends 0.6 s after it. Those 1.7
        // s or so make the pick-up display straddle the arrival, the case in which its end could
        // hand touch back too late.
        play.Until(() => walk.StateTime >= Stage11.ArrivalTime - 1.1f);
        play.Do(Walk.Tap("Bottle"));
        play.Until(() => walk.StateTime >= Stage11.ArrivalTime + 0.6f);

        // The pick-up display has ended by now and given touch back; the bottle is hidden in the bar.
        Assert.False(bottle.ActiveSelf);
        // Drags between raw screen points, from where the hidden bottle is placed to the baby. The
        // drag must have no effect, so the miss below still comes.
        play.Drag(StagePlay.OnScreen(bottle.Transform.Position), StagePlay.OnScreen(play.At("Baby").Transform.Position));

        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage11.MissChaos), out var why), why);
    }

    // ---- stage 14: the cat on the phone ----

    [Fact]
    public void The_phone_is_out_of_reach_until_the_fish_lures_the_cat_away()
    {
        using var play = new StagePlay(14);
        // Searches the whole hierarchy by name, because the button has to be found while it is
        // still inactive.
        var button = HierarchyWalk.All(play.Stage).Find(o => o.Name == "PhoneButton")!;
        play.Runner.Frame(45);
        Assert.False(button.ActiveInHierarchy, "the phone button shows while the cat sleeps on the phone");

        play.Do(Walk.Tap("Fish"), Walk.Drag("Fish", "Cat"));
        // Waits on the button itself rather than a fixed time, so the test does not depend on the
        // length of the cat's clip.
        play.Until(() => button.ActiveInHierarchy);
        play.Runner.Frame(2);

        Assert.False(play.At("PhoneUnder").ActiveSelf, "the phone on the table should give way to its button");
        Assert.True(play.At("Nap").ActiveSelf, "the cat should doze on the sofa");
        // The sleeping cat must be gone from under the stage root, not just hidden, while the
        // separate Nap object stands in for it on the sofa.
        Assert.Null(play.Stage.Transform.Find("Cat"));
        Assert.False(GM.Instance!.notTap);
    }

    // ---- stage 12: the elevator's own buttons ----

    [Fact]
    public void The_elevator_arrows_move_between_the_floors_and_the_slide_controls_stay_hidden()
    {
        using var play = new StagePlay(12);
        var cam = Camera.Main!.Transform;
        var slides = GM.Instance!.cameraMove!.buttons;

        play.Do(Walk.Press("UpButton"));
        // The ride blocks touch, so a free touch marks its end; reading the camera earlier would
        // catch it part of the way.
        play.Until(() => GM.Instance!.notTap == false);
        // The upper floor is the right half of the stage: going up takes the camera to RightHalfX
        // and going down takes it back to 0.
        Assert.Equal(StageBuilder.RightHalfX, cam.Position.X, 3);
        Assert.True(play.At("Lift/Thought").ActiveSelf);

        play.Do(Walk.Press("DownButton"));
        play.Until(() => GM.Instance!.notTap == false);
        Assert.Equal(0f, cam.Position.X, 3);

        Assert.All(slides, s => Assert.False(s!.ActiveSelf));
        Assert.True(play.At("GoingUp").ActiveSelf);
    }

    [Fact]
    public void The_doors_upstairs_take_no_drop_before_they_are_open()
    {
        using var play = new StagePlay(12);
        play.Do(Walk.Tap("Briefcase"), Walk.Press("UpButton"));
        var lift = play.At("Lift");

        // The camera arrives 0.3 s after the press and frees touch; the opening doors take it again at once.
        play.Until(() => Camera.Main!.Transform.Position.X >= StageBuilder.RightHalfX - 1e-3f);
        // Looks at six frames in a row, because a gap of a single frame between the camera's
        // release and the doors' own block would be enough to let a drop in. Touch is checked only
        // in frames where the Open clip is playing.
        for (int i = 0; i < 6; i++)
        {
            if (lift.GetComponent<Animator>()!.CurrentState == "Open" && lift.GetComponent<Animator>()!.IsPlaying())
                Assert.True(GM.Instance!.notTap);
            play.Runner.Frame();
        }
    }

    // ---- what every stage button does while an ending plays ----

    [Theory]
    [MemberData(nameof(ButtonStageEndings))]
    public void Pressing_the_stage_buttons_while_an_ending_plays_changes_nothing_and_they_go_with_the_stage(int stageNumber, int index)
    {
        var walk = StageCatalog.Default.ByNumber(stageNumber)!.Walkthroughs[index];
        using var play = new StagePlay(stageNumber);
        play.Do([.. walk.Steps]);
        // Keeps a reference from before the ending, so that the same object can be asked later
        // whether it is still alive.
        var stageUI = play.At("StageUI");
        play.Runner.Frame(3);

        var buttons = new List<Button>();
        stageUI.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            // A button that is hidden at this point has nothing to press, so only the visible ones
            // are tapped.
            if (!button.GameObject.ActiveInHierarchy) continue;
            play.Tap(StagePlay.OnScreen(button.GetComponent<RectTransform>()!));
        }

        Assert.True(play.Runner.AwaitEnding(walk.Ending, out var why), why);
        // Gives the stage's removal two frames to take effect before the canvas is looked for.
        play.Runner.Frame(2);
        Assert.False(stageUI.IsAlive());
        // A search of the whole scene also catches a second StageUI canvas, which the kept
        // reference would miss.
        var canvases = new List<Canvas>();
        play.Scene.FindObjectsOfType(canvases);
        Assert.DoesNotContain(canvases, c => c.Name == "StageUI");
    }
}
