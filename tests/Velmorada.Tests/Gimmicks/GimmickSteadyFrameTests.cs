/*
 * Checks that steady play creates no garbage: a stage with a running timer, a walking walker and
 * two idle tap objects is warmed up, then the bytes allocated on the current thread are compared
 * across a stretch of frames.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Tests.Fixtures;
using Timer = Velmorada.Gimmicks.Timer;

namespace Velmorada.Tests.Gimmicks;

public sealed class GimmickSteadyFrameTests
{
    private static readonly Vector3 PadAt = new(3f, -6f, 0f);

    [Fact]
    public void Frames_with_a_counting_timer_a_walking_walker_and_idle_tap_objects_allocate_nothing()
    {
        using var rig = new PlayRig(root =>
        {
            var clock = PlayRig.Child(root, "Clock", new Vector3(0f, 5f, 0f));
            // Starts at 60, far more than the test uses up, so the count-down cannot run out
            // during the measurement.
            clock.AddComponent(new Timer { timeText = clock.AddComponent<TextRenderer>(), timerCount = 60 });
            StageBits.Area(root, "Walker", new Vector3(0f, -5f, 0f)).AddComponent<PlayerMove>();
            StageBits.Area(root, PlayerMove.PadName, PadAt, new Vector2(2f, 2f));
            StageBits.Area(root, "Frame", new Vector3(-3f, 0f, 0f)).AddComponent<TapRot>();
            StageBits.Area(root, "Bush", new Vector3(3f, 0f, 0f)).AddComponent<TapSlideGimmick>();
        }).Start();
        var pad = rig.World.ScreenOf(PadAt);
        var label = rig.Get<TextRenderer>("Clock");
        // A first press and release runs the input path once, so one-time allocations fall outside
        // the measurement.
        rig.World.Press(pad);
        rig.World.Release();

        // Measure inside one second of the count-down, between two ticks.
        string shown = label.Text;
        // A tick changes the label's text, which may allocate, so measuring starts just after one.
        rig.RunUntil(() => label.Text != shown);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.World.Press(pad);
        rig.World.Frame(30);
        rig.World.Release();
        rig.World.Press(pad);
        rig.World.Release();
        rig.World.Frame(3);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // From -5 the walker must have climbed over 0.6 units, which rules out a zero from an idle
        // scene.
        Assert.True(rig.Obj("Walker").Transform.Position.Y > -4.4f, "the walker walked while measured");
    }
}
