using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Platform;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Content;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Save;

namespace Content.Tests;

/// <summary>
/// Stages 7 (Ramen Chef), 8 (Piggy Bank), 9 (Lost Chicks) and 15 (Ticket Gate): every walkthrough through the
/// real input path, how each template is put together, and the turns of play the walkthroughs do not show.
/// </summary>
public sealed class StagesSevenToNineAndFifteenTests : IDisposable
{
    private static readonly int[] Stages = [7, 8, 9, 15];

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velmorada-stages-c-" + Guid.NewGuid().ToString("N"));
    private SimulatedAudioBackend? _audio;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<int, int> Endings()
    {
        var data = new TheoryData<int, int>();
        foreach (int stage in Stages)
        {
            var walks = StageCatalog.Default.ByNumber(stage)!.Walkthroughs;
            for (int i = 0; i < walks.Count; i++) data.Add(stage, i);
        }
        return data;
    }

    public static TheoryData<int> StageNumbers() => new(Stages);

    [Theory]
    [MemberData(nameof(Endings))]
    public void Walkthrough_reaches_its_ending(int stageNumber, int index)
    {
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;
        var walk = stage.Walkthroughs[index];

        var result = Autoplay.RunOne(GameSceneFactory.Create, stage, walk);

        Assert.True(result.Reached, $"stage {stageNumber} {walk.Ending}: {result.Reason}");
    }

    // ---- how the templates are put together ----

    [Theory]
    [InlineData(7, new[] { 9, 10 })]
    [InlineData(8, new[] { 11 })]
    [InlineData(9, new[] { 12 })]
    [InlineData(15, new[] { 20 })]
    public void Miss_endings_have_their_game_wide_numbers_and_each_a_walkthrough(int stageNumber, int[] misses)
    {
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;

        Assert.Equal(misses, stage.Misses.Select(m => m.Number));
        foreach (int miss in misses)
            Assert.Contains(stage.Walkthroughs, w => w.Ending == Ending.Miss(miss));
        Assert.Contains(stage.Walkthroughs, w => w.Ending == Ending.Clear);
        foreach (var picture in stage.Misses.Select(m => m.Picture).Append(stage.StagePicture).Append(stage.ClearPicture).Append(stage.HintPicture))
            Assert.True(File.Exists(AssetPaths.Resolve("sprites/" + picture + ".png")), $"no sprite '{picture}'");
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_clip_event_has_a_receiver_and_every_track_a_target(int stageNumber)
    {
        var root = StageCatalog.Default.ByNumber(stageNumber)!.BuildRoot();
        var missing = new List<string>();

        foreach (var anime in AllOf<Animator>(root))
        {
            anime.FindMissingEventMethods(missing);
            anime.FindMissingTrackTargets(missing);
        }

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void The_hint_is_an_active_HintObj_whose_marks_start_hidden(int stageNumber)
    {
        var root = StageCatalog.Default.ByNumber(stageNumber)!.BuildRoot();

        var hint = root.Transform.Find(Hint.HintObjectName)?.GameObject;

        Assert.NotNull(hint);
        Assert.True(hint!.ActiveSelf);
        var marks = hint.GetComponent<HintObj>()!.hintObj;
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.False(m!.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_clip_that_ends_a_step_or_a_counter_closes_with_AnimeEnd(int stageNumber)
    {
        var root = StageCatalog.Default.ByNumber(stageNumber)!.BuildRoot();

        foreach (var anime in AllOf<Animator>(root))
        {
            bool ends = anime.GetComponent<GimmickSet>() != null || anime.GetComponent<GimmickMaster>() != null
                || anime.GetComponent<CountGimmickMaster>() != null || anime.GetComponent<ItemGetGimmick>() != null;
            if (!ends) continue;
            foreach (var state in anime.States)
            {
                var clip = anime.GetClip(state)!;
                if (clip.Loop || state == anime.DefaultState || state == "Through") continue;
                Assert.True(clip.Events.Any(e => e.Method == Moves.AnimeEnd && e.Time >= clip.Length - 1e-4f),
                    $"'{anime.Name}' state '{state}' does not end with {Moves.AnimeEnd}");
            }
        }
    }

    // ---- stage 7: the ramen ----

    [Fact]
    public void Ramen_the_egg_on_the_cooks_head_counts_a_miss_and_the_stage_goes_on()
    {
        var runner = Start(7);

        Act(runner, Walk.Tap("Egg"), Walk.Drag("Egg", "Cook"));
        Assert.True(Settle(runner));

        var ramen = Find(runner, "Counter/Ramen").GetComponent<GimmickMaster>()!;
        Assert.Equal(1, ramen.missCount);
        Assert.False(ramen.miss);
        Assert.False(runner.ResultShowing(out _));
        Assert.True(Find(runner, "Counter/Ramen/Cook/EggHat").ActiveSelf);
    }

    [Theory]
    [InlineData(0, 6)] // the clear: the third ingredient is the deciding report
    [InlineData(2, 6)] // the egg-less ramen: the fish cake decides
    [InlineData(1, 4)] // the sock: a failure report decides at once
    public void Ramen_touch_stays_blocked_from_the_masters_decision_to_the_result(int walkIndex, int decidingStep)
    {
        var walk = StageCatalog.Default.ByNumber(7)!.Walkthroughs[walkIndex];
        var runner = Start(7);
        for (int i = 0; i < decidingStep; i++) Act(runner, walk.Steps[i]);

        AssertBlockedUntilResult(runner, walk.Ending);
    }

    // ---- stage 8: the piggy bank ----

    [Fact]
    public void Piggy_the_cushion_pad_counts_one_coin_once_and_ignores_presses_while_touch_is_blocked()
    {
        var runner = Start(8);
        var bank = Find(runner, "PiggyBank").GetComponent<CountGimmickMaster>()!;
        var pad = FindButton("Cushion");

        Act(runner, Walk.Tap("Hammer"));
        Assert.True(GM.Instance!.notTap, "the pick-up display should hold the input block");
        Click(runner, pad);
        Assert.Equal(0, bank.gimmickCount);
        Assert.True(pad.GameObject.ActiveSelf);

        Assert.True(Settle(runner));
        Click(runner, pad);
        runner.Frame(60);
        Click(runner, pad);

        Assert.Equal(1, bank.gimmickCount);
        Assert.False(pad.GameObject.ActiveSelf);
        Assert.True(Find(runner, "PiggyBank/Dream/Got0").ActiveSelf);
        Assert.False(Find(runner, "PiggyBank/Dream/Got1").ActiveSelf);
    }

    [Fact]
    public void Piggy_a_slot_takes_only_its_own_item_and_the_others_go_back_to_the_bar()
    {
        var runner = Start(8);
        var bank = Find(runner, "PiggyBank").GetComponent<CountGimmickMaster>()!;
        Act(runner, Walk.Tap("Coin"));

        Act(runner, Walk.Drag("Coin", "NoteSlot"));
        runner.Frame(10);

        var coin = GM.Instance!.inventory!.haveItem.Single(h => h.IsAlive())!;
        Assert.Equal("Coin", coin.Name);
        Assert.True(coin.GetComponent<Item>()!.haveItem);
        Assert.Equal(0, bank.gimmickCount);

        Act(runner, Walk.Drag("Coin", "CoinSlot"));
        runner.Frame(2);
        Assert.Equal(1, bank.gimmickCount);
        Assert.False(coin.IsAlive());
        Assert.False(Find(runner, "PiggyBank/CoinSlot").GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(Find(runner, "PiggyBank/CoinSlotMarks/Seated").ActiveSelf);
        Assert.False(runner.ResultShowing(out _));
    }

    [Fact]
    public void Piggy_the_hammer_stays_in_the_bar_after_opening_the_floorboard()
    {
        var runner = Start(8);

        Act(runner, Walk.Tap("Hammer"), Walk.Drag("Hammer", "Floorboard"));
        Assert.True(Settle(runner));

        var held = GM.Instance!.inventory!.haveItem;
        Assert.Equal("Hammer", held[0]!.Name);
        Assert.Equal(Vector3.Zero, held[0]!.Transform.LocalPosition);
        Assert.True(Find(runner, "Gem").ActiveSelf);
        Assert.False(Find(runner, "Floorboard").GetComponent<BoxCollider2D>()!.Enabled);
    }

    // ---- stage 9: the chicks ----

    [Fact]
    public void Chicks_with_four_chicks_held_the_fox_cub_only_shows_the_full_bar_notice_and_the_stage_still_clears()
    {
        var runner = Start(9);
        Act(runner, Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.SlideRight(), Walk.Tap("Chick3"), Walk.Tap("Chick4"));
        Assert.True(Settle(runner));
        int cancels = _audio!.PlayCount("Cancel");

        Act(runner, Walk.Tap("FoxCub"));
        runner.Frame(10);

        var parts = GM.Instance!;
        Assert.Equal(cancels + 1, _audio.PlayCount("Cancel"));
        Assert.NotEqual(Vector3.Zero, parts.inventory!.notHave!.Transform.LocalScale);
        var cub = Find(runner, "FoxCub");
        Assert.False(cub.GetComponent<Item>()!.haveItem);
        Assert.False(Find(runner, "ItemGetGimmick").GetComponent<ItemGetGimmick>()!.comp);
        Assert.False(parts.notTap);
        Assert.False(SaveData.Instance.IsMissFound(Stage09.MissFox));

        Act(runner, Walk.SlideLeft(),
            Walk.Drag("Chick1", "Hen"), Walk.Drag("Chick2", "Hen"), Walk.Drag("Chick3", "Hen"), Walk.Drag("Chick4", "Hen"));
        Assert.True(runner.AwaitEnding(Ending.Clear, out string why), why);
    }

    [Fact]
    public void Chicks_touch_and_the_camera_stay_put_through_the_fox_ending_though_the_pick_up_display_ends()
    {
        var runner = Start(9);
        Act(runner, Walk.SlideRight(), Walk.Tap("FoxCub"));
        var camera = Camera.Main!.Transform;

        // Well past the pick-up display's 1.4 s, the player tries to slide back to the hen.
        runner.Frame(80);
        Click(runner, FindButton("LeftSlide"));
        runner.Frame(20);

        Assert.Equal(StageBuilder.RightHalfX, camera.Position.X, 3);
        AssertBlockedUntilResult(runner, Ending.Miss(Stage09.MissFox));
    }

    [Fact]
    public void Chicks_each_chick_settles_by_the_nest_and_only_the_fourth_ends_the_stage()
    {
        var runner = Start(9);
        Act(runner, Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.Drag("Chick2", "Hen"));
        Assert.True(Settle(runner));

        var henHouse = Find(runner, "HenHouse").GetComponent<GimmickMaster>()!;
        Assert.Equal(1, henHouse.clearCount);
        Assert.True(Find(runner, "HenHouse/Hen/Home1").ActiveSelf);
        Assert.False(Find(runner, "HenHouse/Hen/Home0").ActiveSelf);
        Assert.False(henHouse.clear);
    }

    // ---- stage 15: the gate ----

    [Fact]
    public void Gate_with_the_ticket_held_the_gate_lights_the_reader_and_the_stage_goes_on()
    {
        var runner = Start(15);
        Act(runner, Walk.Tap("Ticket"), Walk.Tap("Gate"));
        Assert.True(Settle(runner));

        Assert.False(runner.ResultShowing(out _));
        Assert.True(Find(runner, "Gate/Reader").ActiveSelf);
        var ticket = GM.Instance!.inventory!.haveItem[0];
        Assert.Equal("Ticket", ticket?.Name);
        Assert.True(ticket!.GetComponent<Item>()!.haveItem);
        Assert.False(SaveData.Instance.IsMissFound(Stage15.MissCaught));

        // Asked again, the guard nods again: still no ending.
        Act(runner, Walk.Tap("Gate"));
        Assert.True(Settle(runner));
        Assert.False(runner.ResultShowing(out _));
    }

    [Fact]
    public void Gate_the_reader_is_not_there_before_the_guard_has_seen_the_ticket()
    {
        var runner = Start(15);
        Act(runner, Walk.Tap("Ticket"));
        Assert.True(Settle(runner));

        Assert.False(Find(runner, "Gate/Reader").ActiveSelf);
    }

    // ---- helpers ----

    // The game scene on a fresh save with the stages before this one cleared, played up to the stage's first free touch.
    private WalkthroughRunner Start(int stageNumber)
    {
        Directory.CreateDirectory(_folder);
        var save = SaveData.Load(Path.Combine(_folder, SaveData.FileName));
        for (int i = 0; i < stageNumber - 1; i++) save.SetStageClear(i);
        save.Save();
        Services.Platform = new HeadlessPlatform();
        _audio = new SimulatedAudioBackend();
        var scene = new Scene(_audio);
        GameScene.Build(scene, new GameSceneOptions(TestAds: true));
        var runner = new WalkthroughRunner(scene) { FrameBudget = 45 * 60 };
        Assert.True(runner.StartStage(stageNumber, out string why), why);
        return runner;
    }

    private static void Act(WalkthroughRunner runner, params WalkStep[] steps)
    {
        foreach (var step in steps)
            Assert.True(runner.Perform(step, out string why), $"{step}: {why}");
    }

    // Steps until touch is free again (a step's clip or a pick-up display has ended); false if it never is.
    private static bool Settle(WalkthroughRunner runner)
    {
        for (int i = 0; i < 45 * 10; i++)
        {
            if (GM.Instance is { notTap: false }) return true;
            runner.Frame();
        }
        return false;
    }

    // From now until the result panel shows, touch is blocked on every frame; the result is the expected one and frees touch.
    private static void AssertBlockedUntilResult(WalkthroughRunner runner, Ending expected)
    {
        for (int i = 0; i < 45 * 10; i++)
        {
            if (runner.ResultShowing(out var reached))
            {
                Assert.Equal(expected, reached);
                runner.Frame(20);
                Assert.False(GM.Instance!.notTap, "touch stayed blocked on the result panel");
                return;
            }
            Assert.True(GM.Instance!.notTap, $"touch was free {i} frames into the ending");
            runner.Frame();
        }
        Assert.Fail("no result panel within ten seconds");
    }

    private static GameObject Find(WalkthroughRunner runner, string path)
    {
        var stage = GM.Instance!.stageSet!.Current;
        Assert.NotNull(stage);
        var found = stage!.Transform.Find(path);
        Assert.True(found != null, $"no '{path}' in the stage");
        return found!.GameObject;
    }

    private static Button FindButton(string name)
    {
        var all = new List<Button>();
        Scene.Active!.FindObjectsOfType(all);
        return all.Single(b => b.Name == name);
    }

    // A press and release at the centre of the button, through the pointer.
    private static void Click(WalkthroughRunner runner, Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        var (min, max) = rect.CanvasRect();
        var at = Canvas.Of(button.Transform)!.CanvasToScreen((min + max) / 2f);
        Scene.Active!.Pointer.Press(at);
        runner.Frame();
        Scene.Active.Pointer.Release();
        runner.Frame();
    }

    private static List<T> AllOf<T>(GameObject root)
        where T : Component
    {
        var found = new List<T>();
        Collect(root.Transform, found);
        return found;
    }

    private static void Collect<T>(Transform t, List<T> found)
        where T : Component
    {
        foreach (var component in t.GameObject.Components)
            if (component is T match) found.Add(match);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), found);
    }
}
