using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Screens;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// One stage in play on the full game scene, for tests that act step by step: a <see cref="SavedGame"/> with the
/// stages before it cleared, and its walkthrough runner having brought the stage up from the title.
/// </summary>
public sealed class StagePlay : IDisposable
{
    private readonly SavedGame _game;

    /// <param name="adsAfter">With a number of seconds: the real advertisement cards, and that long on the title for them to set up.</param>
    public StagePlay(int stageNumber, float? adsAfter = null)
    {
        _game = new SavedGame(clearedStages: stageNumber - 1, realAds: adsAfter != null);
        if (adsAfter is float wait) Runner.Frame((int)(wait * FrameRate.PerSecond));
        Assert.True(Runner.StartStage(stageNumber, out var why), why);
    }

    public Scene Scene => _game.Scene;
    public SceneParts Parts => _game.Parts;
    public WalkthroughRunner Runner => _game.Runner;

    /// <summary>The stage as instantiated now.</summary>
    public GameObject Stage => GM.Instance!.stageSet!.Current!;

    public static SaveData Save => SaveData.Instance;

    /// <summary>Where the main camera is now.</summary>
    public Vector3 CameraPosition => Parts.Camera.Transform.Position;

    /// <summary>The stage object at a '/'-separated path below the stage root.</summary>
    public GameObject At(string path) => Stage.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no '{path}' in the stage");

    /// <summary>The stage object of that name anywhere in the stage, shown or hidden; fails the test if there is none.</summary>
    public GameObject Named(string name)
    {
        var stage = GM.Instance?.stageSet?.Current;
        Assert.NotNull(stage);
        var found = HierarchyWalk.All(stage!).Find(o => o.Name == name);
        Assert.True(found != null, $"the stage has no object '{name}'");
        return found!;
    }

    /// <summary>An active object of the running stage by name, or null (also once the stage is gone).</summary>
    public GameObject? Active(string name)
    {
        var stage = Parts.StageSet.Current;
        if (stage == null) return null;
        foreach (var obj in HierarchyWalk.All(stage))
            if (obj.Name == name && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>The button of that name anywhere in the scene.</summary>
    public Button Button(string name)
    {
        var all = new List<Button>();
        Scene.FindObjectsOfType(all);
        return all.Single(b => b.Name == name);
    }

    /// <summary>Performs the actions, failing the test at the first that cannot be done.</summary>
    public void Do(params WalkStep[] steps)
    {
        foreach (var step in steps) Assert.True(Runner.Perform(step, out var why), $"{step}: {why}");
    }

    /// <summary>Steps the scene for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => _game.Run(seconds);

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)(maxSeconds / FrameRate.Step);
        for (int i = 0; !condition(); i++)
        {
            Assert.True(i < limit, $"the condition did not hold within {maxSeconds} s");
            Runner.Frame();
        }
    }

    /// <summary>Steps until touch is free again (a step's clip or a pick-up display has ended).</summary>
    public void Settle() => Until(() => GM.Instance is { notTap: false }, 10f);

    /// <summary>
    /// From now until the result panel shows, touch is blocked on every frame; the result is the expected one and
    /// frees touch.
    /// </summary>
    public void AssertBlockedUntilResult(Ending expected)
    {
        for (int i = 0; i < FrameRate.PerSecond * 10; i++)
        {
            if (Runner.ResultShowing(out var reached))
            {
                Assert.Equal(expected, reached);
                Runner.Frame(20);
                Assert.False(GM.Instance!.notTap, "touch stayed blocked on the result panel");
                return;
            }
            Assert.True(GM.Instance!.notTap, $"touch was free {i} frames into the ending");
            Runner.Frame();
        }
        Assert.Fail("no result panel within ten seconds");
    }

    /// <summary>Where the main camera shows a world point, in game-screen pixels.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The centre of a UI element, in game-screen pixels.</summary>
    public static Vector2 OnScreen(RectTransform rect)
    {
        var (min, max) = rect.CanvasRect();
        return Canvas.Of(rect.Transform)!.CanvasToScreen((min + max) / 2f);
    }

    /// <summary>A finger put down at <paramref name="from"/>, moved to <paramref name="to"/> over a few frames and lifted.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Scene.Pointer.Press(from);
        Runner.Frame();
        for (int i = 1; i <= WalkthroughRunner.DragFrames; i++)
        {
            Scene.Pointer.Move(Vector2.Lerp(from, to, i / (float)WalkthroughRunner.DragFrames));
            Runner.Frame();
        }
        Scene.Pointer.Release();
        Runner.Frame();
    }

    /// <summary>A tap at a screen point.</summary>
    public void Tap(Vector2 at) => Drag(at, at);

    /// <summary>A press and release at the centre of the button, through the pointer, a frame each.</summary>
    public void Click(Button button)
    {
        Scene.Pointer.Press(OnScreen(button.GetComponent<RectTransform>()!));
        Runner.Frame();
        Scene.Pointer.Release();
        Runner.Frame();
    }

    public void Dispose() => _game.Dispose();
}
