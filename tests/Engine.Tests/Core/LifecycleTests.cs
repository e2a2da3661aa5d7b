/*
 * Pins down the order in which component hooks run as objects are added, activated, disabled and
 * destroyed. Recorder components append lines such as "a.Awake" to a shared journal, and Take
 * returns the lines since the last call and empties it, so successive assertions cover just the
 * step between them. Awake and OnEnable run at once on joining a live scene, whereas Start and
 * Update wait for a frame.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private readonly Scene _scene = new();
    private readonly Journal _journal = new();

    /// <summary>
    /// The object is returned detached, so neither adding the recorder nor switching the object off
    /// writes to the journal. Callers decide when it joins the scene.
    /// </summary>
    private GameObject NewObject(string name, bool active = true)
    {
        var obj = new GameObject(name);
        obj.AddComponent(new Recorder { Journal = _journal });
        if (!active) obj.SetActive(false);
        return obj;
    }

    [Fact]
    public void Object_added_active_wakes_at_once_starts_on_the_first_frame_and_ends_with_disable_then_destroy()
    {
        var obj = NewObject("a");
        Assert.Empty(_journal.Take()); // detached: nothing runs yet

        _scene.Add(obj);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _journal.Take());

        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Start", "a.Update" }, _journal.Take());
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Update" }, _journal.Take());

        GameObject.Destroy(obj);
        Frames.Run(_scene);
        // The destroyed object still gets its Update in this frame, and OnDisable comes before
        // OnDestroy.
        Assert.Equal(new[] { "a.Update", "a.OnDisable", "a.OnDestroy" }, _journal.Take());
        Frames.Run(_scene);
        Assert.Empty(_journal.Take());
    }

    [Fact]
    public void Object_added_inactive_wakes_only_when_activated()
    {
        var obj = NewObject("a", active: false);
        _scene.Add(obj);
        Frames.Run(_scene, 3);
        Assert.Empty(_journal.Take());

        obj.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, _journal.Take());
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Start", "a.Update" }, _journal.Take());

        // Going inactive and back repeats the disable and enable hooks alone. The frame in between
        // adds no Update.
        obj.SetActive(false);
        Frames.Run(_scene);
        obj.SetActive(true);
        Frames.Run(_scene);
        // Awake and Start run once only.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable", "a.Update" }, _journal.Take());
    }

    [Fact]
    public void Inactive_object_destroyed_before_waking_gets_no_destroy_call()
    {
        var obj = NewObject("a", active: false);
        _scene.Add(obj);
        GameObject.Destroy(obj);
        Frames.Run(_scene);
        // OnDestroy pairs with Awake: an object that never woke is removed without either.
        Assert.Empty(_journal.Take());
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void Component_added_to_a_live_object_wakes_at_once_and_starts_next_frame()
    {
        var obj = _scene.Add(new GameObject("host"));
        Frames.Run(_scene);

        obj.AddComponent(new Recorder { Journal = _journal, Label = "late" });
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, _journal.Take());
        Frames.Run(_scene);
        Assert.Equal(new[] { "late.Start", "late.Update" }, _journal.Take());
    }

    [Fact]
    public void Component_added_during_update_first_updates_on_the_next_frame()
    {
        var host = _scene.Add(NewObject("host"));
        Frames.Run(_scene);
        // Throws away the host's wake, start and first update lines so that the comparisons below
        // begin at the second frame.
        _journal.Take();

        host.GetComponent<Recorder>()!.OnUpdate = () =>
        {
            // The count is 1 while the host holds just its own recorder, as the transform is not
            // in Components. The check stops later frames from adding more.
            if (host.Components.Count == 1) host.AddComponent(new Recorder { Journal = _journal, Label = "added" });
        };
        Frames.Run(_scene);
        Assert.Equal(new[] { "host.Update", "added.Awake", "added.OnEnable" }, _journal.Take());
        Frames.Run(_scene);
        // A waiting Start runs before the frame's updates, so "added.Start" precedes even the
        // host's Update.
        Assert.Equal(new[] { "added.Start", "host.Update", "added.Update" }, _journal.Take());
    }

    [Fact]
    public void Disabled_component_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var obj = new GameObject("a");
        // Enabled is set before the component is attached, so it is already off when the object
        // joins. Awake depends on the object being active, OnEnable and Start also on the
        // component being enabled.
        var recorder = obj.AddComponent(new Recorder { Journal = _journal, Enabled = false });
        _scene.Add(obj);
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Awake" }, _journal.Take());

        recorder.Enabled = true;
        Assert.Equal(new[] { "a.OnEnable" }, _journal.Take());
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Start", "a.Update" }, _journal.Take());

        recorder.Enabled = false;
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.OnDisable" }, _journal.Take());
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_an_inactive_child_stays_asleep()
    {
        var parent = NewObject("parent");
        var child = NewObject("child");
        var sleeper = NewObject("sleeper", active: false);
        child.Transform.SetParent(parent.Transform);
        sleeper.Transform.SetParent(parent.Transform);
        _scene.Add(parent);
        // Parents wake before their children, and a parent finishes both hooks before the child
        // begins. The sleeper writes nothing because its own flag is off.
        Assert.Equal(new[] { "parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable" }, _journal.Take());

        parent.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, _journal.Take());
        // The child's own flag is untouched by its parent; its effective state combines that flag
        // with those of its ancestors.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var bad = _scene.Add(new GameObject("bad"));
        bad.AddComponent(new Recorder { Journal = _journal, OnUpdate = () => throw new InvalidOperationException("boom") });
        // Added after the failing object, so its Update can be reached only if the exception does
        // not end the update pass.
        var good = _scene.Add(NewObject("good"));
        _journal.Take();

        Frames.Run(_scene);
        Assert.Contains("good.Update", _journal.Take());
        Assert.Single(log.Errors);
        Assert.True(good.IsAlive());
    }
}
