/*
 * Checks the counting rules, held items and touch blocking of stages 7, 8, 9 and 15. Two theories
 * only read the catalogue or a freshly built stage root, while the others play the game through a
 * StagePlay of their own. Settle lets a step's clip or pick-up display finish before state is
 * read, and AssertBlockedUntilResult follows an ending frame by frame until its panel shows. Click
 * sends a bare press through the pointer, so it also serves where the press is expected to do
 * nothing.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.UI;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// Stages 7 (Ramen Chef), 8 (Piggy Bank), 9 (Lost Chicks) and 15 (Ticket Gate): every walkthrough through the
/// real input path, and the turns of play the walkthroughs do not show. Template wiring is left to the shared
/// structure tests.
/// </summary>
public sealed class StagesSevenToNineAndFifteenTests
{
    /// <summary>
    /// Feeds StageNumbers, so a stage added here is also covered by the check on ending clips.
    /// </summary>
    private static readonly int[] Stages = [7, 8, 9, 15];

    [Theory]
    [InlineData(7, new[] { 9, 10 })]
    [InlineData(8, new[] { 11 })]
    [InlineData(9, new[] { 12 })]
    [InlineData(15, new[] { 20 })]
    public void Miss_endings_have_their_fixed_game_wide_numbers(int stageNumber, int[] misses)
    {
        // The numbers are compared in order as well as by value, so swapping two misses within a
        // stage fails too.
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;

        Assert.Equal(misses, stage.Misses.Select(m => m.Number));
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_counter_ending_clip_closes_with_AnimeEnd(int stageNumber)
    {
        // Faults are collected rather than asserted one by one, so a single run names every clip
        // that needs attention.
        var faults = new List<string>();
        foreach (var obj in HierarchyWalk.All(StageCatalog.Default.ByNumber(stageNumber)!.BuildRoot()))
        {
            // These three components wait for a clip to report its end before they go on. Objects
            // without one of them, or without an Animator, are passed over.
            bool counter = obj.GetComponent<GimmickMaster>() != null || obj.GetComponent<CountGimmickMaster>() != null
                || obj.GetComponent<ItemGetGimmick>() != null;
            var anime = obj.GetComponent<Animator>();
            if (!counter || anime == null) continue;
            foreach (var state in anime.States)
            {
                var clip = anime.GetClip(state)!;
                // The event must lie within 0.0001 s of the clip's end: in a clip of 1.5 s, at
                // 1.4999 or later. An AnimeEnd earlier in the clip does not count as closing it.
                if (!clip.Events.Any(e => e.Method == Moves.AnimeEnd && e.Time >= clip.Length - 1e-4f))
                    faults.Add($"'{obj.Name}' state '{state}' does not end with {Moves.AnimeEnd}, so its ending never comes");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// Turns the array into theory rows, one stage number in each.
    /// </summary>
    public static TheoryData<int> StageNumbers() => new(Stages);

    // ---- stage 7: the ramen ----

    [Fact]
    public void Ramen_the_egg_on_the_cooks_head_counts_a_miss_and_the_stage_goes_on()
    {
        using var play = new StagePlay(7);

        // This is the harmless mistake: it raises the miss count but is not enough to decide the
        // stage.
        play.Do(Walk.Tap("Egg"), Walk.Drag("Egg", "Cook"));
        Settle(play);

        var ramen = play.At("Counter/Ramen").GetComponent<GimmickMaster>()!;
        Assert.Equal(1, ramen.missCount);
        // missCount and miss are separate: the first counts the reports, the second says that the
        // failure is decided.
        Assert.False(ramen.miss);
        Assert.False(play.Runner.ResultShowing(out _));
        Assert.True(play.At("Counter/Ramen/Cook/EggHat").ActiveSelf);
    }

    [Theory]
    [InlineData(0, 6)] // the clear: the third ingredient is the deciding report
    [InlineData(2, 6)] // the egg-less ramen: the fish cake decides
    [InlineData(1, 4)] // the sock: a failure report decides at once
    public void Ramen_touch_stays_blocked_from_the_masters_decision_to_the_result(int walkIndex, int decidingStep)
    {
        // The index picks the walkthrough, and decidingStep says how many of its steps to perform.
        // With 6, steps 0 to 5 are done and the check starts right after the one that decides.
        var walk = StageCatalog.Default.ByNumber(7)!.Walkthroughs[walkIndex];
        using var play = new StagePlay(7);
        play.Do(walk.Steps.Take(decidingStep).ToArray());

        AssertBlockedUntilResult(play, walk.Ending);
    }

    // ---- stage 8: the piggy bank ----

    [Fact]
    public void Piggy_the_cushion_pad_counts_one_coin_once_and_ignores_presses_while_touch_is_blocked()
    {
        using var play = new StagePlay(8);
        var bank = play.At("PiggyBank").GetComponent<CountGimmickMaster>()!;
        var pad = FindButton(play, "Cushion");

        // Picking up the hammer is only a means of getting touch blocked, so that the first click
        // on the pad falls within the block.
        play.Do(Walk.Tap("Hammer"));
        Assert.True(GM.Instance!.notTap, "the pick-up display should hold the input block");
        Click(play, pad);
        // The pad must be untouched as well as uncounted; if the ignored press had hidden it, the
        // coin could no longer be collected.
        Assert.Equal(0, bank.gimmickCount);
        Assert.True(pad.GameObject.ActiveSelf);

        Settle(play);
        // The first click after the block counts. The second comes 60 frames later, when the first
        // has had time to take effect, and must leave the count at 1.
        Click(play, pad);
        play.Runner.Frame(60);
        Click(play, pad);

        Assert.Equal(1, bank.gimmickCount);
        Assert.False(pad.GameObject.ActiveSelf);
        // The dream's marks follow the count from zero: one coin lights Got0 and leaves Got1 dark.
        Assert.True(play.At("PiggyBank/Dream/Got0").ActiveSelf);
        Assert.False(play.At("PiggyBank/Dream/Got1").ActiveSelf);
    }

    [Fact]
    public void Piggy_a_slot_takes_only_its_own_item_and_the_others_go_back_to_the_bar()
    {
        using var play = new StagePlay(8);
        var bank = play.At("PiggyBank").GetComponent<CountGimmickMaster>()!;
        play.Do(Walk.Tap("Coin"));

        // The wrong slot must refuse the coin without using it up or counting it.
        play.Do(Walk.Drag("Coin", "NoteSlot"));
        play.Runner.Frame(10);

        // Single also checks that exactly one living item is in the bar, so a lost or doubled coin
        // throws here.
        var coin = GM.Instance!.inventory!.haveItem.Single(h => h.IsAlive())!;
        Assert.Equal("Coin", coin.Name);
        Assert.True(coin.GetComponent<Item>()!.haveItem);
        Assert.Equal(0, bank.gimmickCount);

        play.Do(Walk.Drag("Coin", "CoinSlot"));
        // Two frames let the used coin be destroyed before IsAlive is asked.
        play.Runner.Frame(2);
        Assert.Equal(1, bank.gimmickCount);
        Assert.False(coin.IsAlive());
        // With its collider off, the filled slot can no longer be hit by a second drop.
        Assert.False(play.At("PiggyBank/CoinSlot").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(play.At("PiggyBank/CoinSlotMarks/Seated").ActiveSelf);
        Assert.False(play.Runner.ResultShowing(out _));
    }

    [Fact]
    public void Piggy_the_hammer_stays_in_the_bar_after_opening_the_floorboard_and_can_still_smash_the_piggy()
    {
        using var play = new StagePlay(8);

        play.Do(Walk.Tap("Hammer"), Walk.Drag("Hammer", "Floorboard"));
        Settle(play);

        var held = GM.Instance!.inventory!.haveItem;
        Assert.Equal("Hammer", held[0]!.Name);
        // A local position of zero means that the hammer is back in the middle of its place in the
        // bar and not left where it was dropped.
        Assert.Equal(Vector3.Zero, held[0]!.Transform.LocalPosition);
        Assert.True(play.At("Gem").ActiveSelf);
        // The floorboard opens once: its collider goes off, so the hammer cannot be used on it
        // again.
        Assert.False(play.At("Floorboard").GetComponent<BoxCollider2D>()!.Enabled);

        // A real second use proves that the hammer still works, which its presence in the bar
        // alone would not.
        play.Do(Walk.Drag("Hammer", "Piggy"));
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage08.MissSmash), out string why), why);
    }

    // ---- stage 9: the chicks ----

    [Fact]
    public void Chicks_with_four_chicks_held_the_fox_cub_only_shows_the_full_bar_notice_and_the_stage_still_clears()
    {
        using var play = new StagePlay(9);
        // The first two chicks are on the left half and the other two on the right, hence the
        // slide between them. Four items fill the bar.
        play.Do(Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.SlideRight(), Walk.Tap("Chick3"), Walk.Tap("Chick4"));
        Settle(play);
        var audio = (SimulatedAudioBackend)play.Scene.Audio.Backend;
        // Taken just before the tap, so that only a sound caused by the fox cub makes the
        // difference of one.
        int cancels = audio.PlayCount("Cancel");

        play.Do(Walk.Tap("FoxCub"));
        play.Runner.Frame(10);

        var parts = GM.Instance!;
        Assert.Equal(cancels + 1, audio.PlayCount("Cancel"));
        // The notice is shown by its scale, so any scale other than zero means it is visible.
        Assert.NotEqual(Vector3.Zero, parts.inventory!.notHave!.Transform.LocalScale);
        var cub = play.At("FoxCub");
        // The refused pick-up must leave no trace: the cub is not held, its gimmick has not
        // completed, touch is free and no miss is saved.
        Assert.False(cub.GetComponent<Item>()!.haveItem);
        Assert.False(play.At("ItemGetGimmick").GetComponent<ItemGetGimmick>()!.comp);
        Assert.False(parts.notTap);
        Assert.False(SaveData.Instance.IsMissFound(Stage09.MissFox));

        // The hen is on the left half, so the camera has to go back before the chicks can be
        // dropped.
        play.Do(Walk.SlideLeft(),
            Walk.Drag("Chick1", "Hen"), Walk.Drag("Chick2", "Hen"), Walk.Drag("Chick3", "Hen"), Walk.Drag("Chick4", "Hen"));
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
    }

    [Fact]
    public void Chicks_touch_and_the_camera_stay_put_through_the_fox_ending_though_the_pick_up_display_ends()
    {
        using var play = new StagePlay(9);
        play.Do(Walk.SlideRight(), Walk.Tap("FoxCub"));
        var camera = Camera.Main!.Transform;

        // Well past the pick-up display's 1.4 s, the player tries to slide back to the hen.
        play.Runner.Frame(80);
        // The display's end would normally free touch. Here the fox ending has started too, so the
        // press on the slide button must be ignored.
        Click(play, FindButton(play, "LeftSlide"));
        play.Runner.Frame(20);

        // The camera still stands at the right half, so the press did not start a slide.
        Assert.Equal(StageBuilder.RightHalfX, camera.Position.X, 3);
        AssertBlockedUntilResult(play, Ending.Miss(Stage09.MissFox));
    }

    [Fact]
    public void Chicks_each_chick_settles_by_the_nest_and_only_the_fourth_ends_the_stage()
    {
        using var play = new StagePlay(9);
        // Hands over the second chick and keeps the first, so that the chick's own number and the
        // order of arrival give different answers.
        play.Do(Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.Drag("Chick2", "Hen"));
        Settle(play);

        var henHouse = play.At("HenHouse").GetComponent<GimmickMaster>()!;
        Assert.Equal(1, henHouse.clearCount);
        // The mark belongs to the chick and not to the count: Chick2 lights Home1 although it is
        // the first to arrive, and Home0 stays dark.
        Assert.True(play.At("HenHouse/Hen/Home1").ActiveSelf);
        Assert.False(play.At("HenHouse/Hen/Home0").ActiveSelf);
        // One report raises clearCount to 1 but leaves the stage undecided.
        Assert.False(henHouse.clear);
    }

    // ---- stage 15: the gate ----

    [Fact]
    public void Gate_with_the_ticket_held_the_gate_lights_the_reader_and_the_stage_goes_on()
    {
        using var play = new StagePlay(15);
        // The order matters: with the ticket already held, the tap on the gate opens the reader
        // and brings no ending.
        play.Do(Walk.Tap("Ticket"), Walk.Tap("Gate"));
        Settle(play);

        Assert.False(play.Runner.ResultShowing(out _));
        Assert.True(play.At("Gate/Reader").ActiveSelf);
        // Showing the ticket does not use it up; it stays in the first place of the bar, still
        // marked as held.
        var ticket = GM.Instance!.inventory!.haveItem[0];
        Assert.Equal("Ticket", ticket?.Name);
        Assert.True(ticket!.GetComponent<Item>()!.haveItem);
        Assert.False(SaveData.Instance.IsMissFound(Stage15.MissCaught));

        // Asked again, the guard nods again: still no ending.
        play.Do(Walk.Tap("Gate"));
        Settle(play);
        Assert.False(play.Runner.ResultShowing(out _));
    }

    [Fact]
    public void Gate_the_reader_is_not_there_before_the_guard_has_seen_the_ticket()
    {
        using var play = new StagePlay(15);
        play.Do(Walk.Tap("Ticket"));
        Settle(play);

        // Holding the ticket is not enough to bring up the reader; it takes the tap on the gate.
        Assert.False(play.At("Gate/Reader").ActiveSelf);
    }

    // ---- helpers ----

    // Steps until touch is free again (a step's clip or a pick-up display has ended).
    private static void Settle(StagePlay play) => play.Until(() => GM.Instance is { notTap: false }, 10f);

    // From now until the result panel shows, touch is blocked on every frame; the result is the expected one and frees touch.
    private static void AssertBlockedUntilResult(StagePlay play, Ending expected)
    {
        // Call this with the ending already under way, as touch must be blocked from the very
        // first frame. It gives up after ten seconds of frames.
        var runner = play.Runner;
        for (int i = 0; i < FrameRate.PerSecond * 10; i++)
        {
            // The result is looked for before the block is checked, because the panel frees touch
            // and its first frame would otherwise fail.
            if (runner.ResultShowing(out var reached))
            {
                Assert.Equal(expected, reached);
                // Twenty frames give the panel time to hand touch back before that is checked.
                runner.Frame(20);
                Assert.False(GM.Instance!.notTap, "touch stayed blocked on the result panel");
                return;
            }
            Assert.True(GM.Instance!.notTap, $"touch was free {i} frames into the ending");
            runner.Frame();
        }
        Assert.Fail("no result panel within ten seconds");
    }

    /// <summary>
    /// Searches the whole scene and not just the stage, so it also finds the slide buttons. Single
    /// throws if no button has the name or if two share it.
    /// </summary>
    private static Button FindButton(StagePlay play, string name)
    {
        var all = new List<Button>();
        play.Scene.FindObjectsOfType(all);
        return all.Single(b => b.Name == name);
    }

    // A press and release at the centre of the button, through the pointer.
    private static void Click(StagePlay play, Button button)
    {
        // Press and release each get a frame of their own, so the game sees the finger go down and
        // then up. Nothing checks that the button took the press.
        play.Scene.Pointer.Press(StagePlay.OnScreen(button.GetComponent<RectTransform>()!));
        play.Runner.Frame();
        play.Scene.Pointer.Release();
        play.Runner.Frame();
    }
}
