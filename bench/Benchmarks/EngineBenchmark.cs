using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Velmorada.Util;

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
    private const int Tweened = 200;
    private const int Animated = 50;
    private const int WarmupFrames = 1500;
    private const int MeasuredFrames = 2000;
    private const float FrameStep = FrameRate.Step;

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
        output.WriteLine(string.Format(c, "  {0} objects, {1} moving, {2} areas, {3:0.0} trigger enters/frame, {4} draw commands, {5} tweens, {6} animation players",
            Groups * PerGroup, Moving, scene.Physics.Count, entersPerFrame, drawList.Count, scene.Tweens.Count, scene.Animation.Count));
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

    /// <summary>200 endless tweens: yoyo scales on the first object of every ten, in the groups' second halves.</summary>
    private static void AddTweens(Scene scene)
    {
        int added = 0;
        for (int g = 0; g < Groups && added < Tweened; g++)
        {
            var group = scene.Roots[g + 1].Transform;
            for (int i = PerGroup / 2; i < PerGroup && added < Tweened; i += PerGroup / 2 / (Tweened / Groups))
            {
                group.GetChild(i).TweenScale(1.3f, 0.5f + 0.01f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                added++;
            }
        }
    }

    /// <summary>50 animation players with a looping clip of position, scale, rotation and sprite tracks and an event.</summary>
    private static void AddAnimationPlayers(Scene scene)
    {
        var other = new Sprite("sprites/bench2", 64, 64, 64f);
        var sprite = new Sprite("sprites/bench", 64, 64, 64f);
        for (int a = 0; a < Animated; a++)
        {
            var obj = scene.Roots[1 + a % Groups].Transform.GetChild(1 + 2 * (a / Groups)).GameObject;
            var clip = new AnimationClip("Idle", 1.2f, loop: true)
                .Position("", (0f, obj.Transform.LocalPosition), (0.6f, obj.Transform.LocalPosition + new Vector3(0, 0.3f, 0)), (1.2f, obj.Transform.LocalPosition))
                .Scale("", (0f, Vector3.One), (0.6f, new Vector3(1.1f, 0.9f, 1f)), (1.2f, Vector3.One))
                .Rotation("", (0f, -5f), (1.2f, 5f))
                .Sprite("", (0f, sprite), (0.6f, other))
                .Event(0.6f, nameof(Beat.OnBeat));
            obj.AddComponent(new Beat());
            obj.AddComponent(new Animator { DefaultState = "Idle" }).AddState(clip);
        }
    }

    private static int CountEnters(List<Drifter> drifters)
    {
        int total = 0;
        for (int i = 0; i < drifters.Count; i++) total += drifters[i].Enters;
        return total;
    }
}
