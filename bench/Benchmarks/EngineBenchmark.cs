using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Velmorada.Benchmarks;

/// <summary>
/// A headless scene the size of a busy stage, many times over: 2,000 objects with a sprite and a box area in
/// 20 groups, 200 of them swinging through their neighbours every frame. One measured frame is the scene's tick
/// plus building the draw list, as the host does each frame.
/// </summary>
public static class EngineBenchmark
{
    private const int Groups = 20;
    private const int PerGroup = 100;
    private const int Moving = 200;
    private const int WarmupFrames = 1500;
    private const int MeasuredFrames = 2000;
    private const float FrameStep = 1f / 45f;

    public static void Run(TextWriter output)
    {
        var scene = BuildScene(out var drifters);
        var drawList = new DrawList();
        for (int i = 0; i < WarmupFrames; i++) Frame(scene, drawList);

        int entersBefore = CountEnters(drifters);
        var times = new FrameTimes(MeasuredFrames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(scene, drawList);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double entersPerFrame = (CountEnters(drifters) - entersBefore) / (double)MeasuredFrames;

        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "engine frame: mean {0:0.00} ms, p99 {1:0.00} ms, allocated {2} B/frame",
            times.Mean(), times.Percentile(0.99), allocated / MeasuredFrames));
        output.WriteLine(string.Format(c, "  {0} objects, {1} moving, {2} areas, {3:0.0} trigger enters/frame, {4} draw commands",
            Groups * PerGroup, Moving, scene.Physics.Count, entersPerFrame, drawList.Count));
    }

    private static void Frame(Scene scene, DrawList drawList)
    {
        scene.Tick(FrameStep);
        scene.Rendering.Collect(drawList);
    }

    private static Scene BuildScene(out List<Drifter> drifters)
    {
        var scene = new Scene();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera { OrthographicSize = 40f });
        scene.Add(camera);

        var sprite = new Sprite("sprites/bench", 64, 64, 64f);
        drifters = new List<Drifter>(Moving);
        int every = Groups * PerGroup / Moving;
        for (int g = 0; g < Groups; g++)
        {
            var group = scene.Add(new GameObject("group" + g));
            group.Transform.LocalPosition = new Vector3(0, (g - Groups / 2) * 1.5f, 0);
            for (int i = 0; i < PerGroup; i++)
            {
                var obj = new GameObject("item" + i);
                obj.Transform.LocalPosition = new Vector3((i - PerGroup / 2) * 1.25f, 0, 0);
                obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 5 });
                obj.AddComponent(new BoxCollider2D { Size = Vector2.One });
                if ((g * PerGroup + i) % every == 0)
                    drifters.Add(obj.AddComponent(new Drifter { Phase = i * 0.37f }));
                obj.Transform.SetParent(group.Transform, false);
            }
        }
        AddTweens(scene);
        AddAnimationPlayers(scene);
        return scene;
    }

    /// <summary>
    /// BENCHMARK SPOT: 200 tweens (looping local moves and scales on 200 of the objects) go here once
    /// Engine.Tweening is implemented.
    /// </summary>
    private static void AddTweens(Scene scene) { }

    /// <summary>
    /// BENCHMARK SPOT: 50 animation players (a looping clip with position, scale and sprite tracks and one event)
    /// go here once Engine.Animation is implemented.
    /// </summary>
    private static void AddAnimationPlayers(Scene scene) { }

    private static int CountEnters(List<Drifter> drifters)
    {
        int total = 0;
        for (int i = 0; i < drifters.Count; i++) total += drifters[i].Enters;
        return total;
    }
}
