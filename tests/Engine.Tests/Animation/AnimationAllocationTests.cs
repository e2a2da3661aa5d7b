/*
 * Proves that stepping many animators at once allocates no managed memory once they are running.
 * One looping clip with several kinds of track and all three event forms used here is shared by
 * fifty objects. After a warm-up the test compares the thread's allocation counter before and
 * after 300 steps, then checks that the events really fired.
 */
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationAllocationTests
{
    [Fact]
    public void Steps_of_fifty_playing_animators_allocate_nothing()
    {
        var scene = new Scene();
        var sprites = new[] { new Sprite("a", 8, 8), new Sprite("b", 8, 8) };
        var clip = new AnimationClip("Idle", 0.5f, loop: true)
            .Position("", (0f, Vector3.Zero), (0.25f, Vector3.UnitY), (0.5f, Vector3.Zero))
            .Scale("Body", (0f, Vector3.One), (0.5f, new Vector3(1.2f)))
            .Rotation("Body", (0f, 0f), (0.5f, 20f))
            .Sprite("Body", (0f, sprites[0]), (0.25f, sprites[1]))
            .Tint("Body", (0f, Color.White), (0.5f, Color.Gray))
            .Active("Body/Eye", (0f, true), (0.4f, false))
            .Event(0.1f, "Blink")
            .Event(0.2f, "Step", 2)
            .Event(0.3f, "Say", "hi");
        var listeners = new List<Listener>();
        for (int i = 0; i < 50; i++)
        {
            var root = new GameObject($"Cat{i}");
            var body = new GameObject("Body");
            body.Transform.SetParent(root.Transform);
            body.AddComponent(new SpriteRenderer());
            new GameObject("Eye").Transform.SetParent(body.Transform);
            listeners.Add(root.AddComponent(new Listener()));
            root.AddComponent(new Animator { DefaultState = "Idle" }).AddState(clip);
            scene.Add(root);
        }

        // Sixty steps are 1.33 s, more than two loops of the 0.5 s clip, so each track and event
        // has run once and first-use costs fall outside the measurement.
        for (int i = 0; i < 60; i++) scene.Animation.Step(1f / 45f);
        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) scene.Animation.Step(1f / 45f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // All 360 steps make 8 s, or 16 loops with three events each, about 48 calls. Asking for
        // 39 leaves room for rounding but fails if the events stop.
        Assert.All(listeners, l => Assert.True(l.Calls >= 3 * 13));
    }

    /// <summary>
    /// Only counts, without storing or formatting anything, since an allocation in a handler would
    /// be charged to the animation step.
    /// </summary>
    public sealed class Listener : Component
    {
        public int Calls { get; private set; }
        public void Blink() => Calls++;
        public void Step(int steps) => Calls += steps > 0 ? 1 : 0;
        public void Say(string text) => Calls += text.Length > 0 ? 1 : 0;
    }
}
