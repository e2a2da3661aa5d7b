using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Velmorada.Util;

namespace Velmorada.Benchmarks;

/// <summary>
/// A headless scene the size of a busy stage, many times over: 2,000 objects (or more: <see cref="Measure"/> scales
/// it) with a sprite and a box area in groups of 100, one in ten swinging through its neighbours every frame, the
/// resting ones overlapping theirs; 200 tweens, 50 animation players; and a UI canvas with a labelled button for
/// every 20 objects under a resting pointer. One measured frame is the scene's tick plus building the draw list,
/// as the host does each frame.
/// </summary>
public static class EngineBenchmark
{
    public const int SmallScene = 2_000;
    public const int LargeScene = 32_000;

    private const int PerGroup = 100;
    private const int Tweened = 200;
    private const int Animated = 50;
    private const int WarmupFrames = 1500;
    private const int MeasuredFrames = 2000;
    private const float FrameStep = FrameRate.Step;

    /// <summary>The warm-up lasts at least this long, well past the runtime's tiering of the hot code.</summary>
    public static readonly TimeSpan MinimumWarmup = TimeSpan.FromSeconds(1.5);

    public static void Run(TextWriter output)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (int objects in new[] { SmallScene, LargeScene })
        {
            var r = Measure(objects, out string shape, FramesFor(objects));
            output.WriteLine(string.Format(c, "engine frame, {0} objects: mean {1:0.000} ms, median {2:0.000} ms ({3:0.000} µs per object), p99 {4:0.000} ms, allocated {5} B/frame",
                objects, r.MeanMs, r.MedianMs, r.MedianMs * 1000 / objects, r.P99Ms, r.BytesPerFrame));
            output.WriteLine("  " + shape);
        }
    }

    /// <summary>How many times the growth goal measures the two scenes in turn.</summary>
    public const int GrowthRounds = 3;

    /// <summary>
    /// Per-object cost of the small and the large scene (µs, medians of the rounds) and the growth from one to the
    /// other: the two are measured in turn <paramref name="rounds"/> times and the growth is the median of the
    /// rounds' ratios, so that a busy spell on a shared machine during one measurement does not decide it.
    /// </summary>
    public static (double SmallMicros, double LargeMicros, double Ratio) Growth(int rounds = GrowthRounds)
    {
        var small = new double[rounds];
        var large = new double[rounds];
        var ratios = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            small[r] = Measure(SmallScene, out _, FramesFor(SmallScene)).MedianMs * 1000 / SmallScene;
            large[r] = Measure(LargeScene, out _, FramesFor(LargeScene)).MedianMs * 1000 / LargeScene;
            ratios[r] = large[r] / small[r];
        }
        return (Stats.Median(small), Stats.Median(large), Stats.Median(ratios));
    }


    /// <summary>Measured frames for a scene size: about four million object-frames, at least 100.</summary>
    public static int FramesFor(int objects) => Math.Max(100, 4_000_000 / objects);

    /// <summary>Mean, median and 99th percentile frame time in ms, and bytes allocated per frame, for a scene of <paramref name="objects"/> objects.</summary>
    public static (double MeanMs, double MedianMs, double P99Ms, long BytesPerFrame) Measure(int objects, out string shape, int measuredFrames = MeasuredFrames)
    {
        var scene = BuildScene(Math.Max(1, objects / PerGroup), out var drifters);
        var drawList = new DrawList();
        long warmupStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < Math.Min(WarmupFrames, measuredFrames) || Stopwatch.GetElapsedTime(warmupStart) < MinimumWarmup; i++) Frame(scene, drawList);

        int entersBefore = CountEnters(drifters);
        var times = new FrameTimes(measuredFrames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(scene, drawList);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        double entersPerFrame = (CountEnters(drifters) - entersBefore) / (double)measuredFrames;
        shape = string.Format(CultureInfo.InvariantCulture,
            "{0} moving, {1} areas, {2} overlapping pairs, {3:0.0} trigger enters/frame, {4} draw commands, {5} tweens, {6} animation players",
            drifters.Count, scene.Physics.Count, scene.Physics.PairCount, entersPerFrame, drawList.Count, scene.Tweens.Count, scene.Animation.Count);
        return (times.Mean(), times.Percentile(0.5), times.Percentile(0.99), allocated / measuredFrames);
    }

    private static void Frame(Scene scene, DrawList drawList)
    {
        scene.Tick(FrameStep);
        scene.Rendering.Collect(drawList);
    }

    private static Scene BuildScene(int groups, out List<Drifter> drifters)
    {
        var scene = new Scene();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera { OrthographicSize = 40f });
        scene.Add(camera);

        var sprite = new Sprite("sprites/bench", 64, 64, 64f);
        const int every = 10;
        drifters = new List<Drifter>(groups * PerGroup / every);
        for (int g = 0; g < groups; g++)
        {
            var group = scene.Add(new GameObject("group" + g));
            group.Transform.LocalPosition = new Vector3(0, (g - groups / 2) * 1.5f, 0);
            for (int i = 0; i < PerGroup; i++)
            {
                var obj = new GameObject("item" + i);
                obj.Transform.LocalPosition = new Vector3((i - PerGroup / 2) * 1.25f, 0, 0);
                obj.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 5 });
                // 1.6 wide at 1.25 apart: every resting area overlaps its neighbours.
                obj.AddComponent(new BoxCollider2D { Size = new Vector2(1.6f, 1f) });
                if ((g * PerGroup + i) % every == 0)
                    drifters.Add(obj.AddComponent(new Drifter { Phase = i * 0.37f }));
                obj.Transform.SetParent(group.Transform, false);
            }
        }
        AddTweens(scene, Math.Min(groups, 20));
        AddAnimationPlayers(scene, Math.Min(groups, 20));
        AddCanvas(scene, groups * PerGroup / 20);
        return scene;
    }

    /// <summary>A canvas of labelled buttons in rows, as a menu has, with the pointer resting on the first.</summary>
    private static void AddCanvas(Scene scene, int buttons)
    {
        var canvas = UIBuild.Canvas("UI", scene);
        var panel = UIBuild.Stretch("Panel", canvas, 20f);
        for (int i = 0; i < buttons; i++)
        {
            var pos = new Vector2(-400 + i % 5 * 200, 800 - i / 5 % 16 * 100);
            var button = UIBuild.Button("Button" + i, panel, Anchor.Center, new Vector2(180, 80), pos);
            UIBuild.Text("Label", button, "Stage", 32, Anchor.Center, new Vector2(180, 80));
        }
        scene.Pointer.Move(canvas.CanvasToScreen(new Vector2(-400, 800)));
    }

    /// <summary>200 endless tweens: yoyo scales on the first object of every ten, in the groups' second halves.</summary>
    private static void AddTweens(Scene scene, int groups)
    {
        int added = 0;
        for (int g = 0; g < groups && added < Tweened; g++)
        {
            var group = scene.Roots[g + 1].Transform;
            for (int i = PerGroup / 2; i < PerGroup && added < Tweened; i += PerGroup / 2 / (Tweened / groups))
            {
                group.GetChild(i).TweenScale(1.3f, 0.5f + 0.01f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                added++;
            }
        }
    }

    /// <summary>50 animation players with a looping clip of position, scale, rotation and sprite tracks and an event.</summary>
    private static void AddAnimationPlayers(Scene scene, int groups)
    {
        var other = new Sprite("sprites/bench2", 64, 64, 64f);
        var sprite = new Sprite("sprites/bench", 64, 64, 64f);
        for (int a = 0; a < Animated; a++)
        {
            var obj = scene.Roots[1 + a % groups].Transform.GetChild(1 + 2 * (a / groups)).GameObject;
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
