/*
 * Checks when destroyed objects and components really disappear. GameObject.Destroy and
 * Scene.Destroy only mark their target, and the removal happens while a later part of the frame
 * runs, so the tests request a destroy, run frames and then look at IsAlive, the scene and the
 * journal. Recorder components write their hooks to the shared journal and let a test run its own
 * code inside a hook.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class DestroyTests
{
    private readonly Scene _scene = new();
    private readonly Journal _journal = new();

    [Fact]
    public void Destroyed_object_stays_for_the_rest_of_the_frame_then_is_gone_with_its_children()
    {
        var parent = _scene.Add(new GameObject("parent"));
        var child = new GameObject("child");
        child.AddComponent(new Recorder { Journal = _journal });
        child.Transform.SetParent(parent.Transform);
        var observer = _scene.Add(new GameObject("observer"));
        bool seenAfterDestroy = false;
        observer.AddComponent(new Recorder
        {
            Journal = _journal,
            OnUpdate = () =>
            {
                // Waits for the second frame so that parent and child have already lived through a
                // full one. Find still returns the child after the call, because the removal comes
                // after the updates.
                if (Time.FrameCount != 2) return;
                GameObject.Destroy(parent);
                seenAfterDestroy = GameObject.Find("child") == child && parent.IsAlive() && parent.IsPendingDestroy;
            },
        });
        Frames.Run(_scene, 2);

        Assert.True(seenAfterDestroy);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("parent"));
        Assert.Null(GameObject.Find("child"));
        Assert.DoesNotContain(parent, _scene.Roots);
        Assert.Null(parent.Scene);
        // The prefix keeps the enable, disable and destroy hooks and drops Awake, Start and
        // Update. The child gets its own OnDisable and OnDestroy although just the parent was
        // destroyed.
        Assert.Equal(new[] { "child.OnEnable", "child.OnDisable", "child.OnDestroy" }, _journal.Lines.Where(l => l.StartsWith("child.On")).ToArray());
    }

    [Fact]
    public void Destroying_a_child_removes_it_from_its_parent()
    {
        var parent = _scene.Add(new GameObject("parent"));
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        GameObject.Destroy(child);
        Frames.Run(_scene);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(parent.IsAlive());
    }

    [Fact]
    public void Destroy_with_a_delay_waits_that_long_in_game_time()
    {
        var obj = _scene.Add(new GameObject("late"));
        GameObject.Destroy(obj, 1f);
        // The pending flag stays false while the delay runs. The object outlives 44 default frames
        // and goes in the 45th, when the second has passed.
        Assert.False(obj.IsPendingDestroy);
        Frames.Run(_scene, 44);
        Assert.True(obj.IsAlive());
        Frames.Run(_scene);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void A_plain_destroy_overrides_an_earlier_delayed_one()
    {
        var obj = _scene.Add(new GameObject("x"));
        GameObject.Destroy(obj, 5f);
        // The second call must win: one frame is far short of 5 seconds, so the object could not
        // be gone if the delay still held.
        GameObject.Destroy(obj);
        Frames.Run(_scene);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Destroying_a_component_removes_only_that_component()
    {
        var obj = _scene.Add(new GameObject("x"));
        var recorder = obj.AddComponent(new Recorder { Journal = _journal });
        // Destroying a component raises its OnDestroy and detaches it, while the owning object
        // lives on.
        _scene.Destroy(recorder);
        Frames.Run(_scene);
        Assert.Contains("x.OnDestroy", _journal.Lines);
        Assert.False(recorder.IsAlive());
        Assert.Null(obj.GetComponent<Recorder>());
        Assert.True(obj.IsAlive());
    }

    [Fact]
    public void A_destroy_handler_may_add_components_and_destroy_other_objects()
    {
        using var log = new LogCapture();
        var obj = _scene.Add(new GameObject("x"));
        var other = _scene.Add(new GameObject("other"));
        obj.AddComponent(new Recorder
        {
            Journal = _journal,
            OnDestroyed = () =>
            {
                // Changes the component list of an object in the middle of its own destruction,
                // which must not disturb the removal under way.
                obj.AddComponent(new Recorder { Journal = _journal, Label = "added" });
                // This request comes while destroys are being carried out and is still honoured in
                // the same frame, as the single run below shows.
                GameObject.Destroy(other);
            },
        });
        GameObject.Destroy(obj);
        Frames.Run(_scene);
        // An exception in a hook is logged and not rethrown, so the test has to look at the log to
        // notice one.
        Assert.Empty(log.Errors);
        Assert.False(obj.IsAlive());
        Assert.False(other.IsAlive());
    }
}
