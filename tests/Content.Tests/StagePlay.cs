using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// One stage in play on the full game scene, for tests that act step by step: a throwaway save with the stages
/// before it cleared, the scene, and a walkthrough runner that has brought the stage up from the title.
/// </summary>
public sealed class StagePlay : IDisposable
{
    private readonly string _folder;

    /// <param name="adsAfter">With a number of seconds: the real advertisement cards, and that long on the title for them to set up.</param>
    public StagePlay(int stageNumber, float? adsAfter = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), "velmorada-stage-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var save = SaveData.Load(Path.Combine(_folder, SaveData.FileName));
        for (int i = 0; i < stageNumber - 1; i++) save.SetStageClear(i);
        save.Save();
        Scene = adsAfter == null ? GameSceneFactory.Create() : GameSceneFactory.CreateWithAds();
        Runner = new WalkthroughRunner(Scene);
        if (adsAfter is float wait) Runner.Frame((int)(wait * FrameRate.PerSecond));
        Assert.True(Runner.StartStage(stageNumber, out var why), why);
    }

    public Scene Scene { get; }
    public WalkthroughRunner Runner { get; }

    /// <summary>The stage as instantiated now.</summary>
    public GameObject Stage => GM.Instance!.stageSet!.Current!;

    public static SaveData Save => SaveData.Instance;

    /// <summary>The stage object at a '/'-separated path below the stage root.</summary>
    public GameObject At(string path) => Stage.Transform.Find(path)?.GameObject ?? throw new InvalidOperationException($"no '{path}' in the stage");

    /// <summary>Performs the actions, failing the test at the first that cannot be done.</summary>
    public void Do(params WalkStep[] steps)
    {
        foreach (var step in steps) Assert.True(Runner.Perform(step, out var why), $"{step}: {why}");
    }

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

    public void Dispose()
    {
        SaveData.Flush();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }
}
