/*
 * Plays stages 16, 19 and 20 headless and checks how they end, what the save records and where the
 * camera comes to rest. NewGame writes a save, builds the scene and fills the shared fields, so a
 * test calls it, or StartStage which calls it, before anything else. From there Do carries out
 * touches and fails at the first one refused, while Frame, Run and RunUntil move the game on by
 * fixed frames and not by the clock. StageObject, Camera and the scene's parts then show the state
 * to assert on. Dispose flushes the save and removes the temporary folder.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Components;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Timer = Velmorada.Gimmicks.Timer;
using Velmorada.Util;
using Velmorada.Content.Kit;

namespace Content.Tests;

/// <summary>
/// Stages 16 to 20 played on the game's scene through the real input path: every walkthrough, the game's ending
/// after the first clear of the last stage, and the places where these stages could end twice or leave the
/// camera astray (countdowns running on through a miss, the hourglass during the troll's fall, the quakes).
/// </summary>
public sealed class StagesSixteenToTwentyTests : IDisposable
{
    /// <summary>
    /// The length of one frame in seconds, by which Run and RunUntil turn times into frames.
    /// </summary>
    private const float Step = FrameRate.Step;

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets a folder, and
    /// with it a save, of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velmorada-stages16-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// These three stay null until NewGame has run; a helper such as Do or Camera called earlier
    /// would throw.
    /// </summary>
    private Scene _scene = null!;
    private SceneParts _parts = null!;
    private WalkthroughRunner _runner = null!;

    [Theory]
    [InlineData("RateButton")]
    [InlineData("LaterButton")]
    public void The_endings_review_prompt_shows_on_top_and_its_buttons_can_be_pressed(string button)
    {
        // NewGame and not StartStage: the runner's Run is given the stage number and gets there
        // from the title by itself.
        NewGame(20);
        var played = _runner.Run(20, StageCatalog.Default.ByNumber(20)!.Walkthroughs[0]);
        Assert.True(played.Reached, played.Reason);
        Do(Walk.Press("NextButton"));
        // The prompt comes up part of the way through the ending, so 11 seconds have to pass
        // before there is a button to press.
        Run(11f);
        Assert.True(_parts.ReviewPanel.ActiveInHierarchy);
        Assert.True(_parts.CompObj.ActiveInHierarchy);

        // The press reaches the button only if it is the topmost thing under the finger.
        Assert.True(_runner.Perform(Walk.Press(button), out string why), why);
        Assert.False(_parts.ReviewPanel.ActiveInHierarchy);
        // Either button closes the prompt alone; the ending picture beneath it must stay up.
        Assert.True(_parts.CompObj.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_clear_of_the_last_stage_runs_the_ending_into_the_after_ending_title()
    {
        NewGame(20);
        var clear = StageCatalog.Default.ByNumber(20)!.Walkthroughs[0];
        var played = _runner.Run(20, clear);
        Assert.True(played.Reached, played.Reason);
        // The save counts stages from zero, so index 19 is stage 20. The same holds for 18 and
        // stage 19 further down.
        Assert.True(SaveData.Instance.IsStageCleared(19));

        Do(Walk.Press("NextButton"));

        // The ending has begun: the flag is saved first, the ending picture covers the screen, the stage is gone.
        Assert.True(SaveData.Instance.clear);
        Assert.True(_parts.CompObj.ActiveInHierarchy);
        Assert.False(_parts.TitlePanel.ActiveInHierarchy);
        // At 12 seconds the prompt is up, and nobody answers it. By 20 seconds in all, the ending
        // must have taken down both its picture and the unanswered prompt by itself.
        Run(12f);
        Assert.True(_parts.ReviewPanel.ActiveInHierarchy);
        Run(8f);

        var opening = _parts.OPAnime;
        Assert.False(_parts.CompObj.ActiveInHierarchy);
        Assert.False(_parts.ReviewPanel.ActiveInHierarchy);
        Assert.True(_parts.TitlePanel.ActiveInHierarchy);
        // The title has two faces, and after the ending the one under clearObj must show in place
        // of the usual one.
        Assert.True(opening.clearObj!.ActiveInHierarchy);
        Assert.False(opening.titleObj!.ActiveInHierarchy);
        Assert.Equal(0, _parts.GM.stageNum);
        Assert.Null(_parts.StageSet.Current);
    }

    [Fact]
    public void Stage_16_keeps_the_far_bank_out_of_reach_until_the_bite_pulls_the_view_there()
    {
        StartStage(16);
        Assert.False(_parts.LeftButton.ActiveInHierarchy);
        Assert.False(_parts.RightButton.ActiveInHierarchy);
        // StageObject gives null for a hidden object as well as a missing one, so this says that
        // the whale can't be seen yet, not that it hasn't been built.
        Assert.Null(StageObject("Whale"));

        Do(Walk.Tap("Worm"), Walk.Drag("Worm", "Angler"));
        // Both conditions matter: the view must have arrived at exactly the right half, and touch
        // must have been handed back.
        RunUntil(() => !_parts.GM.notTap && Camera().X == Velmorada.Stage.CameraMove.RightX);

        Assert.NotNull(StageObject("Whale"));
        // The buttons are checked one frame after the camera has arrived. With the view on the
        // right half, only the way back to the left may be offered.
        Frame();
        Assert.True(_parts.LeftButton.ActiveInHierarchy);
        Assert.False(_parts.RightButton.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Stage19.MissFork)]
    [InlineData(Stage19.MissDoor)]
    public void Stage_19_a_miss_begun_in_the_last_second_of_the_countdown_is_the_only_ending(int miss)
    {
        StartStage(19);
        Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        // The fork is picked up before the wait, so that a single touch is left to make in the
        // last second. The door case needs no preparation.
        if (miss == Stage19.MissFork) Do(Walk.Tap("Fork"));
        // The touch must fall while the count stands at 1 and touch is free; a blocked touch would
        // make the step fail instead of racing the countdown.
        RunUntil(() => StageObject("Display")?.GetComponent<Timer>() is { timerCount: 1 } && !_parts.GM.notTap, 30f);

        Do(miss == Stage19.MissFork ? Walk.Drag("Fork", "LoadedMicrowave") : Walk.Tap("LoadedMicrowave"));

        Assert.True(_runner.AwaitEnding(Ending.Miss(miss), out string why), why);
        // Four seconds outlast the one second left on the countdown. Had it run on through the
        // miss, the clear would have shown by now and marked the stage in the save.
        Run(4f);
        Assert.False(_parts.ClearPanel.ActiveInHierarchy);
        Assert.False(SaveData.Instance.IsStageCleared(18));
        Assert.Equal(miss, _parts.GM.missNum);
    }

    [Fact]
    public void Stage_19_he_sets_the_empty_microwave_only_once_play_has_begun_and_popcorn_put_in_after_it_still_cooks()
    {
        StartStage(19);
        var setter = StageObject("Microwave")!.Transform.Find("Setter")!.GameObject.GetComponent<Timer>()!;
        // The setter's timer still holds its full count here, which shows that it did not run
        // while the stage was being opened.
        Assert.Equal(Stage19.SettingSeconds, setter.timerCount);
        RunUntil(() => StageObject("Display") != null, Stage19.SettingSeconds + 2f);
        // Both microwaves have a child named Display, so its parent tells which of the two is
        // counting.
        Assert.Equal("Microwave", StageObject("Display")!.Transform.Parent!.GameObject.Name);

        // The empty one is counting: the popcorn put in now gives way to the loaded one, which starts afresh.
        Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        RunUntil(() => StageObject("Display") != null, 5f);
        Assert.Null(StageObject("Microwave"));
        Assert.Equal("LoadedMicrowave", StageObject("Display")!.Transform.Parent!.GameObject.Name);
        Assert.True(_runner.AwaitEnding(Ending.Clear, out string why), why);
        // The empty microwave's countdown was already running when the popcorn went in, so its
        // miss must not have been recorded on the way to the clear.
        Assert.False(SaveData.Instance.IsMissFound(Stage19.MissEmpty));
    }

    [Fact]
    public void Stage_20_the_hourglass_stops_once_the_fight_is_won()
    {
        StartStage(20);
        // The view goes to the right half for the three pick-ups and back to the left, where the
        // hero takes them; an object out of view can't be touched.
        Do(Walk.SlideRight(), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.Tap("Gem"), Walk.SlideLeft(),
            Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"), Walk.Drag("Gem", "Hero"));
        // The timer is held in a variable because the wait below reads it on every frame, and the
        // object itself must be gone after the last blow.
        var hourglass = StageObject("Patience")!.GetComponent<Timer>()!;
        // The blows begin with two counts left on the hourglass, so that it would run out soon
        // after the win if it were not stopped.
        RunUntil(() => hourglass.timerCount == 2 && StageObject("Brawl") != null, Stage20.PatienceSeconds);

        for (int i = 0; i < Stage20.Blows; i++) Do(Walk.Tap("Brawl"));

        Assert.Null(StageObject("Patience"));
        Assert.True(_runner.AwaitEnding(Ending.Clear, out string why), why);
        // Three more seconds outlast the two counts that were left, so a timer still running would
        // have brought up the miss.
        Run(3f);
        Assert.False(SaveData.Instance.IsMissFound(Stage20.MissAlone));
        Assert.False(_parts.MissPanel.ActiveInHierarchy);
    }

    [Fact]
    public void Stage_20_the_cake_counts_against_the_hero_only_once_he_is_armed()
    {
        StartStage(20);
        Do(Walk.SlideRight(), Walk.Tap("Cake"), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.SlideLeft(), Walk.Drag("Cake", "Monster"));
        RunUntil(() => !_parts.GM.notTap);

        // The troll has grown with three stomps, the view is back at rest, and the fight is not decided yet.
        Assert.Equal(new Vector3(0f, 0f, -10f), Camera());
        Assert.Equal(Stage20.Grown, StageObject("Monster")!.Transform.LocalScale.X, 3);
        Do(Walk.Drag("Sword", "Hero"));
        // The sword alone does not arm him: with the shield still missing, no result may show yet.
        Assert.False(_runner.ResultShowing(out _));

        Do(Walk.Drag("Shield", "Hero"));
        // One troll to the last frame of play: the fight's troll, shown as the showdown ends, is not drawn over the grown one.
        bool twoTrolls = false;
        // The condition doubles as an observer. It looks at the fight's troll before it asks for
        // the result, so the frame on which the result appears is checked too. A troll that is
        // active but scaled to zero does not count as seen.
        RunUntil(() =>
        {
            twoTrolls |= StageObject("Brawl") is { } brawl && brawl.Transform.LocalScale.X > 0f;
            return _runner.ResultShowing(out _);
        });
        Assert.True(_runner.AwaitEnding(Ending.Miss(Stage20.MissCake), out string why), why);
        Assert.False(twoTrolls, "the fight's troll shows beside the grown one");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stage_20_the_hourglass_cut_in_plays_in_view_on_either_half(bool right)
    {
        StartStage(20);
        if (right) Do(Walk.SlideRight());

        RunUntil(() => StageObject("Doom") != null, Stage20.PatienceSeconds + 2f);

        // The cut-in must be centred on the half in view. One fixed to the left half would pass
        // the first case and fail the second.
        Assert.Equal(Camera().X, StageObject("Doom")!.Transform.Position.X, 3);
        Assert.True(_runner.AwaitEnding(Ending.Miss(Stage20.MissAlone), out string why), why);
        // The height must be back at zero after the cut-in, with no leftover from a shake.
        Assert.Equal(0f, Camera().Y);
    }

    [Fact]
    public void A_quake_and_its_stop_put_the_camera_back_where_it_rested()
    {
        StartStage(20);
        var quake = AddQuake();

        quake.ShakeStage();
        // The odd length stops in the middle of the shaking. The next assertion proves that the
        // camera had really moved; without it the test would also pass with a quake that does
        // nothing.
        Run(0.37f);
        Assert.NotEqual(new Vector3(0f, 0f, -10f), Camera());
        quake.ShakeStop();
        Run(0.5f);

        Assert.Equal(new Vector3(0f, 0f, -10f), Camera());
        Assert.False(quake.Shaking);
    }

    [Fact]
    public void A_quake_never_cuts_a_slide_short()
    {
        StartStage(20);
        var quake = AddQuake();

        // The slide is started directly on the component, so the quake can begin three frames into
        // it, before it has ended.
        _parts.CameraMove.Right();
        Frame(3);
        quake.ShakeStage();
        quake.ShakeStop();
        Run(0.5f);

        // Touch handed back shows that the slide ran to its end, and the position shows that
        // stopping the quake did not pull the view back to where the shake had begun.
        Assert.False(_parts.GM.notTap);
        Assert.Equal(new Vector3(Velmorada.Stage.CameraMove.RightX, 0f, -10f), Camera());
    }

    [Fact]
    public void A_slide_during_a_quake_ends_at_the_other_half_with_the_height_mended()
    {
        StartStage(20);
        var quake = AddQuake();

        quake.ShakeStage();
        Run(0.17f);
        // The slide sets out from a camera already shaken off its height. It must still reach the
        // right half, and the stop must bring the height back to zero without undoing the move
        // sideways.
        _parts.CameraMove.Right();
        Frame(3);
        quake.ShakeStop();
        Run(0.5f);

        Assert.False(_parts.GM.notTap);
        Assert.Equal(new Vector3(Velmorada.Stage.CameraMove.RightX, 0f, -10f), Camera());
    }

    [Fact]
    public void A_quake_hidden_mid_shake_stops_with_it()
    {
        StartStage(20);
        var quake = AddQuake();

        quake.ShakeStage();
        Run(0.2f);
        // ShakeStop is not called here: hiding the object has to end the shaking and restore the
        // camera by itself.
        quake.GameObject.SetActive(false);
        Run(1f);

        Assert.Equal(new Vector3(0f, 0f, -10f), Camera());
        Assert.False(quake.Shaking);
    }

    public void Dispose()
    {
        // The flush comes before the delete, so that no save is left to be written into a folder
        // that is gone.
        SaveData.Flush();
        try
        {
            // A folder that was never made lands in the same catch, since
            // DirectoryNotFoundException is an IOException.
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }

    private string SavePath => Path.Combine(_folder, SaveData.FileName);

    // A fresh scene and a save in which the stages before stage <paramref name="number"/> are cleared (so its
    // button is open) and the ending is not yet seen.
    private void NewGame(int number)
    {
        Directory.CreateDirectory(_folder);
        var save = SaveData.Load(SavePath);
        // For stage 20 this clears indexes 0 to 18, which are stages 1 to 19; the stage under test
        // stays uncleared, so its first clear can be tested.
        for (int i = 0; i < number - 1; i++) save.SetStageClear(i);
        save.Save();
        // The platform is set before the scene is built, so that whatever asks for it during the
        // build finds the headless one.
        Services.Platform = new HeadlessPlatform();
        _scene = new Scene();
        _parts = GameScene.Build(_scene, new GameSceneOptions(TestAds: true));
        _runner = new WalkthroughRunner(_scene);
    }


    [Fact]
    public void Stage_19_a_pick_up_in_the_last_second_of_the_countdown_keeps_touch_blocked_through_the_clear()
    {
        StartStage(19);
        Do(Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"));
        RunUntil(() => StageObject("Display")?.GetComponent<Timer>() is { timerCount: 1 } && !_parts.GM.notTap, 30f);
        // Half a second into the last count, so that the countdown runs out while the pick-up is
        // still being shown.
        Run(0.5f);

        Do(Walk.Tap("Fork"));

        // The pick-up display ends while the popcorn plays: it must not hand touch back before the stage is gone.
        for (int i = 0; i < FrameRate.PerSecond * 6 && _parts.StageSet.Current != null; i++)
        {
            _runner.Frame();
            // The stage is looked at again after the frame, because the frame just played may have
            // removed it, and from then on touch may come back.
            if (_parts.StageSet.Current != null) Assert.True(_parts.GM.notTap, $"touch came back {i} frames after the pick-up, in the clear");
        }
        Assert.True(_runner.AwaitEnding(Ending.Clear, out string why), why);
    }

    private void StartStage(int number)
    {
        NewGame(number);
        Assert.True(_runner.StartStage(number, out string why), why);
    }

    private void Do(params WalkStep[] steps)
    {
        foreach (var step in steps) Assert.True(_runner.Perform(step, out string why), $"{step}: {why}");
    }

    private void Frame(int count = 1) => _runner.Frame(count);

    /// <summary>
    /// Rounds up to whole frames, so the time played is not cut short: at 60 frames a second, 0.37
    /// seconds would be 22.2 frames and play 23.
    /// </summary>
    private void Run(float seconds) => _runner.Frame((int)MathF.Ceiling(seconds / Step));

    private void RunUntil(Func<bool> done, float maxSeconds = 10f)
    {
        // The condition is tested before the first frame, so one that already holds plays none.
        // The limit is counted in game time, so a slow machine does not cause a timeout.
        for (float t = 0f; !done(); t += Step)
        {
            Assert.True(t < maxSeconds, "the awaited moment never came");
            _runner.Frame();
        }
    }

    private Vector3 Camera() => _parts.Camera.Transform.Position;

    // An active object of the running stage by name, or null.
    private GameObject? StageObject(string name)
    {
        var stage = _parts.StageSet.Current;
        if (stage == null) return null;
        // The first match in walk order wins. An object under a hidden parent counts as hidden,
        // and between stages the answer is null.
        foreach (var obj in HierarchyWalk.All(stage))
            if (obj.Name == name && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>
    /// Adds a quake apart from the stage's own objects, so that a test decides by itself when it
    /// starts and stops.
    /// </summary>
    private CameraQuake AddQuake()
    {
        var obj = new GameObject("Quake");
        var quake = obj.AddComponent<CameraQuake>();
        _scene.Add(obj);
        return quake;
    }
}
