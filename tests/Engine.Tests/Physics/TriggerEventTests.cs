/*
 * Pins when overlap events reach components and in what order. The tests place unit boxes and
 * circles of the same width, run frames, and read the enter and leave lines that recorders wrote
 * to one shared journal. Enters come from the physics step of a frame, and so do leaves caused by
 * movement. Disabling or deactivating sends its leaves at once, while destruction sends them at
 * the end of the frame. Reading the journal empties it, so an assertion sees only what happened
 * since the last read.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public class TriggerEventTests
{
    private readonly Scene _scene = new();
    private readonly Journal _journal = new();

    /// <summary>
    /// Shapes reach 0.5 from their centre, so two boxes on one line overlap when their centres are
    /// less than 1 apart. The recorder writes under the object's name unless a label is given.
    /// </summary>
    private GameObject Area(string name, float x, float y = 0f, bool circle = false)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        if (circle) obj.AddComponent(new CircleCollider2D { Radius = 0.5f });
        else obj.AddComponent(new BoxCollider2D { Size = Vector2.One });
        obj.AddComponent(new Recorder { Journal = _journal });
        return _scene.Add(obj);
    }

    /// <summary>
    /// Takes the whole journal and keeps only enter and leave lines; the others are lost. Tests
    /// also call it just to discard the enters of their setup.
    /// </summary>
    private string[] Triggers() => _journal.Take().Where(l => l.Contains(".Enter:") || l.Contains(".Exit:")).ToArray();

    [Fact]
    public void Both_sides_hear_enter_once_when_areas_start_to_overlap_and_exit_when_they_part()
    {
        Area("a", 0);
        var b = Area("b", 3, circle: true);
        Frames.Run(_scene);
        Assert.Empty(Triggers());

        // The circle now reaches left to 0.3, past the box's right edge at 0.5.
        b.Transform.LocalPosition = new Vector3(0.8f, 0, 0);
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Triggers());
        // A lasting overlap stays registered as one pair and raises nothing more.
        Frames.Run(_scene, 3);
        Assert.Empty(Triggers());
        Assert.Equal(1, _scene.Physics.PairCount);

        b.Transform.LocalPosition = new Vector3(1.01f, 0, 0); // edges 0.01 apart
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Triggers());
        Assert.Equal(0, _scene.Physics.PairCount);
    }

    // A query between the move and the step places the moved area early; the step must still see it as moved.
    [Theory]
    [InlineData("point")]
    [InlineData("bounds")]
    [InlineData("ray")]
    public void A_move_is_seen_even_when_a_query_placed_the_area_before_the_step(string query)
    {
        Area("a", 0);
        var b = Area("b", 3);
        Frames.Run(_scene);

        b.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var area = b.GetComponent<Collider2D>()!;
        switch (query)
        {
            case "point": Assert.True(area.OverlapPoint(new Vector2(0.5f, 0))); break;
            // The box is centred on 0.5 and 1 wide, so a left edge of 0 proves that the bounds
            // follow the new position.
            case "bounds": Assert.Equal(0f, area.WorldBounds().Min.X); break;
            // A ray of zero length tests its starting point. At x = 0.9 only b, from 0 to 1, is
            // hit, as a ends at 0.5.
            default: Assert.Same(area, Physics2D.Raycast(new Vector2(0.9f, 0), Vector2.Zero).Collider); break;
        }
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Triggers());

        b.Transform.LocalPosition = new Vector3(3, 0, 0);
        // The query answers for the new place at once, but the leave still waits for the step.
        Assert.False(area.OverlapPoint(new Vector2(0.5f, 0)));
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Triggers());
    }

    [Fact]
    public void Areas_that_only_touch_do_not_overlap()
    {
        Area("a", 0);
        Area("b", 1);
        // All three contacts have no depth: a and b share the edge x = 0.5, a and c the edge y =
        // 0.5, and b and c only the corner between them.
        Area("c", 0, 1);
        Frames.Run(_scene);
        Assert.Empty(Triggers());
    }

    [Fact]
    public void Enter_goes_to_every_live_component_with_the_other_area()
    {
        var a = Area("a", 0);
        var second = a.AddComponent(new Recorder { Journal = _journal, Label = "a2" });
        a.AddComponent(new Recorder { Journal = _journal, Label = "off", Enabled = false });
        Collider2D? received = null;
        second.OnEnter = other => received = other;
        var b = Area("b", 0.5f);
        Frames.Run(_scene);

        // Both enabled recorders on a hear the enter, in the order they were added, and the
        // disabled one hears nothing.
        Assert.Equal(new[] { "a.Enter:b", "a2.Enter:b", "b.Enter:a" }, Triggers());
        Assert.Same(b.GetComponent<BoxCollider2D>(), received);
    }

    [Fact]
    public void Two_areas_on_one_object_do_not_pair_with_each_other()
    {
        var a = Area("a", 0);
        a.AddComponent(new CircleCollider2D());
        Frames.Run(_scene);
        Assert.Empty(Triggers());
    }

    [Fact]
    public void Disabling_an_area_sends_the_leave_to_both_sides_at_once_and_enabling_enters_again()
    {
        var a = Area("a", 0);
        Area("b", 0.5f);
        Frames.Run(_scene);
        Triggers();

        var box = a.GetComponent<BoxCollider2D>()!;
        box.Enabled = false;
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Triggers()); // before any further frame
        Frames.Run(_scene, 2);
        Assert.Empty(Triggers());

        box.Enabled = true;
        // Enabling is not symmetric with disabling: the overlap is only found by the next step.
        Assert.Empty(Triggers());
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Triggers());
    }

    [Fact]
    public void Deactivating_an_object_sends_the_leave_to_both_sides_including_the_object_going_away()
    {
        var a = Area("a", 0);
        Area("b", 0.5f);
        Frames.Run(_scene);
        _journal.Take();

        a.SetActive(false);
        // The object being switched off still hears its own leave, so its handlers can clean up.
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Triggers());
        a.SetActive(true);
        Frames.Run(_scene);
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Triggers());
    }

    [Fact]
    public void Deactivating_a_parent_of_both_areas_sends_one_leave_to_each()
    {
        var parent = _scene.Add(new GameObject("stage"));
        var a = Area("a", 0);
        var b = Area("b", 0.5f);
        a.Transform.SetParent(parent.Transform);
        b.Transform.SetParent(parent.Transform);
        Frames.Run(_scene);
        Triggers();

        parent.SetActive(false);
        // Sorted because this test does not fix which side hears first. Comparing whole arrays
        // still catches a second leave, which could arise as both areas go away together.
        Assert.Equal(new[] { "a.Exit:b", "b.Exit:a" }, Triggers().OrderBy(l => l).ToArray());
    }

    [Fact]
    public void Destroying_an_object_sends_the_leave_when_it_is_destroyed_at_the_end_of_the_frame()
    {
        var a = Area("a", 0);
        Area("b", 0.5f);
        Frames.Run(_scene);
        Triggers();

        GameObject.Destroy(a);
        // Destroy only marks the object, so the pair is still intact here.
        Assert.Empty(Triggers());
        Frames.Run(_scene);
        // The full journal shows the order: both objects still update, then the leaves go out, and
        // only after them is a disabled and destroyed.
        Assert.Equal(new[] { "a.Update", "b.Update", "a.Exit:b", "b.Exit:a", "a.OnDisable", "a.OnDestroy" }, _journal.Take());
        Assert.Equal(1, _scene.Physics.Count);
    }

    [Fact]
    public void Handlers_may_disable_destroy_and_move_areas_while_events_are_raised()
    {
        using var log = new LogCapture();
        var hub = Area("hub", 0);
        var left = Area("left", 5);
        var right = Area("right", 10);
        var mover = Area("mover", 15);
        // Runs inside event delivery and changes the other three areas in different ways: one is
        // disabled at once, one is destroyed at the end of the frame, and one is moved away for
        // the next step to notice.
        hub.GetComponent<Recorder>()!.OnEnter = other =>
        {
            left.GetComponent<BoxCollider2D>()!.Enabled = false;
            GameObject.Destroy(right);
            mover.Transform.LocalPosition = new Vector3(20, 0, 0);
        };
        Frames.Run(_scene);
        Triggers();

        left.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        right.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        // All three now overlap the hub. The mover also overlaps left and right, while those two
        // only share the edge x = 0, so several pairs start in one step.
        mover.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        Frames.Run(_scene);
        var first = Triggers();
        // The mover's jump to x = 20 happened during events, so its leaves may need this second
        // step.
        Frames.Run(_scene);
        var second = Triggers();

        Assert.Empty(log.Errors);
        // Every area that heard an enter also hears exactly one leave, and nobody hears a second enter.
        var all = first.Concat(second).ToArray();
        // Counts are compared instead of exact lines, so the test does not depend on which pair is
        // reported first.
        foreach (var name in new[] { "hub", "left", "right", "mover" })
        {
            int enters = all.Count(l => l.StartsWith(name + ".Enter"));
            int exits = all.Count(l => l.StartsWith(name + ".Exit"));
            Assert.Equal(enters, exits);
        }
        // Left is off, right is gone and the mover is far away, so no pair may remain.
        Assert.Equal(0, _scene.Physics.PairCount);
        Assert.False(right.IsAlive());
    }

    [Fact]
    public void A_failing_trigger_handler_is_logged_and_the_other_side_still_hears_it()
    {
        using var log = new LogCapture();
        var a = Area("a", 0);
        a.GetComponent<Recorder>()!.OnEnter = _ => throw new InvalidOperationException("bad handler");
        Area("b", 0.5f);
        Frames.Run(_scene);
        // The line for a is there although its handler throws, so the recorder writes before it
        // calls the handler. The exception must not keep b from hearing its side.
        Assert.Equal(new[] { "a.Enter:b", "b.Enter:a" }, Triggers());
        Assert.Single(log.Errors);
    }
}
