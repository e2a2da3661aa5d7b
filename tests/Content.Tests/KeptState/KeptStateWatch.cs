using Engine;
using Engine.Rendering;

namespace Content.Tests.KeptState;

/// <summary>
/// Turns on the scenes' kept-state check and builds each frame's draw list at the end of the frame, as the host
/// does before drawing, so that the kept world list and contacts are compared with fresh ones every frame.
/// </summary>
public sealed class KeptStateWatch
{
    private readonly List<Scene> _scenes = new();

    public void Watch(Scene scene)
    {
        scene.VerifyKeptState = true;
        var list = new DrawList();
        scene.EndOfFrame += () =>
        {
            scene.Rendering.Collect(list);
            Frames++;
        };
        _scenes.Add(scene);
    }

    /// <summary>Builds a scene with <paramref name="factory"/> and watches it.</summary>
    public Func<Scene> Watching(Func<Scene> factory) => () =>
    {
        var scene = factory();
        Watch(scene);
        return scene;
    };

    public int Scenes => _scenes.Count;

    /// <summary>Frames checked, over every watched scene.</summary>
    public int Frames { get; private set; }

    /// <summary>Fails with the first difference any watched scene found.</summary>
    public void AssertNoneStale()
    {
        foreach (var scene in _scenes)
            Assert.True(scene.FirstKeptStateMismatch == null,
                $"{scene.KeptStateMismatchCount} stale frames; the first: {scene.FirstKeptStateMismatch}");
    }
}
