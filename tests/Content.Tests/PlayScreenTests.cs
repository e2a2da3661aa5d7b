/*
 * Builds the whole game scene on a headless platform with its own save folder, then drives it
 * frame by frame to check the finger, the touch ring and the hint marks. WalkthroughRunner
 * performs named steps and reports why one failed, while the ring test feeds the scene's pointer
 * directly. The platform and the save data are static, so the constructor sets both before
 * building the scene, and Dispose flushes the save before deleting the folder.
 */
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;
using Velmorada.Util;
using Velmorada.Content.Kit;

namespace Content.Tests;

/// <summary>The screen-level pieces that show during play: the tutorial finger, the touch effects and the hint.</summary>
public sealed class PlayScreenTests : IDisposable
{
    /// <summary>
    /// A new random name per test, so no save from an earlier run is found and stage 1 starts as on
    /// a first play.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "velmorada-content-" + Guid.NewGuid().ToString("N"));
    private readonly Scene _scene;
    private readonly SceneParts _parts;
    private readonly WalkthroughRunner _runner;

    public PlayScreenTests()
    {
        Directory.CreateDirectory(_folder);
        Services.Platform = new HeadlessPlatform(_folder);
        SaveData.Load(Path.Combine(_folder, SaveData.FileName));
        _scene = new Scene();
        _parts = GameScene.Build(_scene, new GameSceneOptions(TestAds: true));
        // The budget is counted in frames: 60 seconds' worth at the game's rate.
        _runner = new WalkthroughRunner(_scene) { FrameBudget = FrameRate.PerSecond * 60 };
    }

    public void Dispose()
    {
        // Flushed while the folder still exists, since the save file lies in it.
        SaveData.Flush();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_first_stage_points_at_the_clock_then_at_the_sleeper_and_the_finger_leaves_with_the_stage()
    {
        Assert.True(_runner.StartStage(1, out var why), why);
        _runner.Frame();
        Assert.True(_parts.Finger.GameObject.ActiveSelf, "the finger does not show on the first stage");
        var clock = _parts.StageSet.Current!.Transform.Find("Clock")!;
        var onScreen = Camera.Main!.WorldToScreenPoint(clock.Position);
        // The finger lives on the canvas and the clock in the world, so both are converted to
        // screen points before they are compared.
        var finger = _parts.Canvas.CanvasToScreen(new System.Numerics.Vector2(_parts.Finger.Transform.Position.X, _parts.Finger.Transform.Position.Y));
        Assert.InRange(MathF.Abs(finger.X - onScreen.X), 0f, 40f);
        Assert.True(finger.Y < onScreen.Y, "the fingertip should rest just above the clock");

        var clear = StageCatalog.Default.ByNumber(1)!.Walkthroughs[0];
        Assert.True(_runner.Perform(clear.Steps[0], out why), why);
        // Gives the collected clock time to reach the bar, after which the finger should show the
        // next step instead of vanishing.
        Assert.True(_runner.Perform(Walk.Wait(1.5f), out why), why);
        Assert.True(_parts.Finger.GameObject.ActiveSelf, "the finger should show the drag once the clock is in the bar");

        Assert.True(_runner.Perform(clear.Steps[1], out why), why);
        Assert.True(_runner.AwaitEnding(Ending.Clear, out why), why);
        _runner.Frame();
        Assert.False(_parts.Finger.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_other_stage_shows_the_finger()
    {
        // Stage indices in the save start at 0, so this marks stage 1 as cleared before stage 2 is
        // started.
        SaveData.Instance.SetStageClear(0);
        Assert.True(_runner.StartStage(2, out var why), why);
        _runner.Frame(10);
        Assert.False(_parts.Finger.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_touch_shows_a_ring_that_hands_itself_back_to_its_pool()
    {
        _runner.Frame(2);
        var pool = _parts.TapEffectObject.Transform;
        // The pool's size before the touch; the same count at the end shows that the ring was
        // switched off and kept, neither destroyed nor added to.
        int copies = pool.ChildCount;
        Assert.True(copies > 0);

        _scene.Pointer.Press(new System.Numerics.Vector2(540f, 900f));
        // A frame runs between press and release so that the scene sees the touch down before it
        // is lifted.
        _runner.Frame();
        _scene.Pointer.Release();
        _runner.Frame();
        Assert.Equal(1, Active(pool));

        // The cast cuts off a part of a frame, and the three extra frames make up for it.
        _runner.Frame((int)(Effects.Seconds * 45f) + 3);
        Assert.Equal(0, Active(pool));
        Assert.Equal(copies, pool.ChildCount);
    }

    [Fact]
    public void A_watched_video_shows_the_stage_hint_until_the_player_acts()
    {
        Assert.True(_runner.StartStage(1, out var why), why);
        // The marks are the direct children of HintObj, and their own active flags are what the
        // test follows: off at first, on after the video, off once the walkthrough is done.
        var hint = _parts.StageSet.Current!.Transform.Find("HintObj")!;
        Assert.All(Children(hint), mark => Assert.False(mark.ActiveSelf));

        Assert.True(_runner.Perform(Walk.Press("HintButton"), out why), why);
        Assert.True(_runner.Perform(Walk.Press("WatchButton"), out why), why);
        // One more frame lets the end of the video take effect before the marks and the ad panel
        // are checked.
        _runner.Frame();

        Assert.All(Children(hint), mark => Assert.True(mark.ActiveSelf));
        Assert.False(_parts.AdPanel.ActiveSelf);
        var walk = StageCatalog.Default.ByNumber(1)!.Walkthroughs[0];
        foreach (var step in walk.Steps) Assert.True(_runner.Perform(step, out why), why);
        Assert.All(Children(hint), mark => Assert.False(mark.ActiveSelf));
    }

    /// <summary>
    /// Counts direct children by their own flag, so effects resting in the pool are not included.
    /// </summary>
    private static int Active(Transform pool)
    {
        int n = 0;
        for (int i = 0; i < pool.ChildCount; i++)
            if (pool.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    private static IEnumerable<GameObject> Children(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) yield return t.GetChild(i).GameObject;
    }
}
