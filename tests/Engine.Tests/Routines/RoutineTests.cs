/*
 * Checks in which frame routines begin, resume and end. The routines write marks of the form
 * name@frame into one list, so an expected array fixes order and timing together. StartRoutine
 * runs a routine at once up to its first yield, which is frame 0 before any tick, and the later
 * parts run while Frames.Run ticks the scene 45 times per second. Other tests end routines by a
 * stop call, through the owner's state, through an outer routine or by an exception.
 */
using System.Collections;
using Engine.Tests.Support;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    private readonly Scene _scene = new();
    private readonly List<string> _marks = new();
    private readonly Recorder _owner;

    public RoutineTests() => _owner = _scene.Add(new GameObject("owner")).AddComponent<Recorder>();

    /// <summary>
    /// The marks rely on the static frame count being 0 when a test begins; the first tick then
    /// counts as frame 1.
    /// </summary>
    private void Mark(string what) => _marks.Add($"{what}@{Time.FrameCount}");

    private IEnumerator WaitThenMark(float seconds)
    {
        Mark("begin");
        yield return Wait.Seconds(seconds);
        Mark("end");
    }

    private IEnumerator FrameByFrame(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Mark("step");
            yield return Wait.Frame;
        }
        Mark("done");
    }

    [Fact]
    public void Two_second_wait_at_45_fps_resumes_exactly_90_frames_later()
    {
        _owner.StartRoutine(WaitThenMark(2f));
        Frames.Run(_scene, 95);
        // Two seconds are 2 × 45 = 90 frames. The step 1/45 has no exact float value, so rounding
        // in the elapsed time must not shift the end to frame 89 or 91.
        Assert.Equal(new[] { "begin@0", "end@90" }, _marks);
    }

    [Fact]
    public void A_wait_started_during_a_frame_counts_from_that_frame()
    {
        _owner.OnUpdate = () => { if (Time.FrameCount == 5) _owner.StartRoutine(WaitThenMark(1f)); };
        Frames.Run(_scene, 60);
        // The wait begins in frame 5 and lasts 45 frames, which ends it in frame 50.
        Assert.Equal(new[] { "begin@5", "end@50" }, _marks);
    }

    [Fact]
    public void Null_waits_one_frame_and_a_routine_started_in_update_resumes_on_the_next_frame()
    {
        _owner.OnUpdate = () => { if (Time.FrameCount == 3) _owner.StartRoutine(FrameByFrame(2)); };
        Frames.Run(_scene, 8);
        // The first step runs inside the update of frame 3. If the same frame resumed the routine
        // again, a second step@3 would appear.
        Assert.Equal(new[] { "step@3", "step@4", "done@5" }, _marks);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield()
    {
        // With 0 frames the loop is never entered and nothing is yielded, so the routine has
        // already ended when StartRoutine returns.
        var routine = _owner.StartRoutine(FrameByFrame(0));
        Assert.Equal(new[] { "done@0" }, _marks);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_for_good()
    {
        var routine = _owner.StartRoutine(FrameByFrame(10));
        Frames.Run(_scene, 2);
        _owner.GameObject.SetActive(false);
        Frames.Run(_scene, 2);
        _owner.GameObject.SetActive(true);
        Frames.Run(_scene, 2);
        Assert.False(routine.IsRunning);
        // The two frames before the stop give steps 1 and 2; the last two add none, although the
        // owner is active again.
        Assert.Equal(new[] { "step@0", "step@1", "step@2" }, _marks);
    }

    [Fact]
    public void Deactivating_a_parent_stops_the_routines_below_it()
    {
        var parent = _scene.Add(new GameObject("parent"));
        _owner.Transform.SetParent(parent.Transform);
        var routine = _owner.StartRoutine(FrameByFrame(10));
        parent.SetActive(false);
        // No frame runs after the deactivation, so the stop has to take effect at once.
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Destroying_the_owner_stops_its_routines_at_the_end_of_the_frame()
    {
        var routine = _owner.StartRoutine(FrameByFrame(10));
        GameObject.Destroy(_owner.GameObject);
        Frames.Run(_scene, 3);
        Assert.False(routine.IsRunning);
        // Destruction waits for the end of the frame, so frame 1 still brings a step and frames 2
        // and 3 do not.
        Assert.Equal(new[] { "step@0", "step@1" }, _marks);
        Assert.Equal(0, _scene.Routines.Count);
    }

    [Fact]
    public void Routines_cannot_start_on_an_inactive_object()
    {
        using var log = new LogCapture();
        _owner.GameObject.SetActive(false);
        var routine = _owner.StartRoutine(FrameByFrame(3));
        // A refused start still returns a routine, one that is not running, so callers can query
        // it without a null check. Not even the part before the first yield has run.
        Assert.False(routine.IsRunning);
        Assert.Empty(_marks);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void StopRoutine_stops_one_and_StopAllRoutines_stops_every_routine_of_the_component()
    {
        var other = _scene.Add(new GameObject("other")).AddComponent<Recorder>();
        var first = _owner.StartRoutine(FrameByFrame(10));
        var second = _owner.StartRoutine(FrameByFrame(10));
        var foreign = other.StartRoutine(FrameByFrame(10));

        _owner.StopRoutine(first);
        Assert.False(first.IsRunning);
        Assert.True(second.IsRunning);
        _owner.StopAllRoutines();
        Assert.False(second.IsRunning);
        Assert.True(foreign.IsRunning);
        first.Stop(); // stopping twice is harmless
        Frames.Run(_scene);
        // Of the three routines just the one owned by other is left, so stopped routines also drop
        // out of the count.
        Assert.Equal(1, _scene.Routines.Count);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_and_the_outer_one_goes_on_in_the_same_frame()
    {
        IEnumerator Outer()
        {
            Mark("outer");
            yield return Inner();
            Mark("outer-after");
            yield return Wait.Seconds(1f);
            Mark("outer-end");
        }
        IEnumerator Inner()
        {
            Mark("inner");
            yield return Wait.Frame;
            yield return Wait.Seconds(1f);
            Mark("inner-end");
        }

        _owner.StartRoutine(Outer());
        Frames.Run(_scene, 100);
        // Inner starts at once in frame 0, resumes in frame 1 and waits 45 frames, to 46. Outer
        // goes on in that same frame, and its own second ends at 46 + 45 = 91.
        Assert.Equal(new[] { "outer@0", "inner@0", "inner-end@46", "outer-after@46", "outer-end@91" }, _marks);
    }

    [Fact]
    public void Yielding_a_running_routine_waits_for_it()
    {
        var worker = _owner.StartRoutine(FrameByFrame(3));
        IEnumerator Waiter()
        {
            yield return worker;
            Mark("waited");
        }
        _owner.StartRoutine(Waiter());
        Frames.Run(_scene, 6);
        // Three yields end the worker in frame 3, and the waiter resumes in that frame and not one
        // later.
        Assert.Equal(new[] { "step@0", "step@1", "step@2", "done@3", "waited@3" }, _marks);
    }

    [Fact]
    public void Stopping_an_outer_routine_stops_the_nested_one_it_is_waiting_for()
    {
        IEnumerator Outer()
        {
            yield return FrameByFrame(10);
            Mark("outer-after");
        }
        var outer = _owner.StartRoutine(Outer());
        Frames.Run(_scene);
        // The test holds just the outer routine, so the stop has to be passed down to the nested
        // one; otherwise step@2 would follow.
        outer.Stop();
        Frames.Run(_scene, 3);
        Assert.Equal(new[] { "step@0", "step@1" }, _marks);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_while_others_go_on()
    {
        using var log = new LogCapture();
        IEnumerator Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken");
        }
        var failing = _owner.StartRoutine(Failing());
        _owner.StartRoutine(FrameByFrame(2));
        Frames.Run(_scene, 3);
        Assert.False(failing.IsRunning);
        Assert.Single(log.Errors);
        // Both routines have the same owner, so the exception in frame 1 must end the failing one
        // alone and leave its neighbour to finish in frame 2.
        Assert.Contains("done@2", _marks);
    }
}
