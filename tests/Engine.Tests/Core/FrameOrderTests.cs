using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Core;

/// <summary>
/// Pins the documented order of one frame: every step leaves a mark in the same frame, and the marks must come in
/// the order the scene's frame loop promises.
/// </summary>
public sealed class FrameOrderTests
{
    private const int Measured = 5;

    // The documented steps, in order, with the mark each one leaves in the measured frame.
    public static TheoryData<int, string> Steps => new()
    {
        { 0, "ui: button pressed" },
        { 1, "start: new component" },
        { 2, "update" },
        { 3, "routine" },
        { 4, "tween: complete" },
        { 5, "animation: event" },
        { 6, "trigger: enter" },
        { 7, "end: deferred destroy" },
        { 8, "end: end-of-frame hook" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_step_of_a_frame_runs_in_its_documented_place(int place, string mark)
    {
        var marks = RunMeasuredFrame();
        Assert.Contains(mark, marks);
        Assert.Equal(place, Array.IndexOf(marks, mark));
    }

    [Fact]
    public void The_measured_frame_holds_exactly_the_documented_steps()
    {
        var expected = Steps.Select(row => (string)row[1]).ToArray();
        Assert.Equal(expected, RunMeasuredFrame());
    }

    private static string[] RunMeasuredFrame()
    {
        var scene = new Scene { ScreenSize = new Vector2(1080, 1920) };
        var journal = new List<string>();
        int frame = 0;
        bool measuring() => frame == Measured;
        void mark(string text)
        {
            if (measuring()) journal.Add(text);
        }

        // A button pressed before the measured frame and released in it: the click is the pointer dispatch.
        var canvas = UIBuild.Canvas("UI", scene);
        UIBuild.Button("Button", canvas, new Vector2(0.5f, 0.5f), new Vector2(200, 200), onClick: () => mark("ui: button pressed"));

        // An area that moves onto another during Update; the enter event belongs to the trigger step.
        var still = new GameObject("Still");
        still.AddComponent(new BoxCollider2D { Size = Vector2.One });
        still.AddComponent(new Recorder { Journal = new Journal(), OnEnter = _ => mark("trigger: enter") });
        scene.Add(still);
        var mover = new GameObject("Mover");
        mover.Transform.LocalPosition = new Vector3(10, 0, 0);
        mover.AddComponent(new BoxCollider2D { Size = Vector2.One });
        scene.Add(mover);

        // An object destroyed during Update goes at the end of the frame.
        var doomed = new GameObject("Doomed");
        doomed.AddComponent(new Recorder { Journal = new Journal(), OnDestroyed = () => mark("end: deferred destroy") });
        scene.Add(doomed);

        var driver = new GameObject("Driver");
        var probe = driver.AddComponent(new Recorder
        {
            Journal = new Journal(),
            OnUpdate = () =>
            {
                if (!measuring()) return;
                mark("update");
                mover.Transform.LocalPosition = Vector3.Zero;
                scene.Destroy(doomed);
            },
        });
        driver.AddComponent(new MarkReceiver(mark));
        var animator = driver.AddComponent(new Animator());
        animator.AddState(new AnimationClip("Mark", 10f).Event((Measured - 1.5f) * Frames.Step, "Mark", "animation: event"));
        scene.Add(driver);
        scene.EndOfFrame += () => mark("end: end-of-frame hook");

        // Frame 1 starts everything; the routine, tween and clip are timed to act in the measured frame.
        frame = 1;
        scene.Tick(Frames.Step);
        probe.StartRoutine(Every(mark));
        driver.Transform.TweenMoveX(1f, (Measured - 1.5f) * Frames.Step).OnComplete(() => mark("tween: complete"));
        animator.Play("Mark");

        for (frame = 2; frame <= Measured; frame++)
        {
            if (frame == Measured - 1) scene.Pointer.Press(canvas.CanvasToScreen(Vector2.Zero));
            if (frame == Measured)
            {
                scene.Pointer.Release();
                var late = new GameObject("Late");
                late.AddComponent(new Recorder { Journal = new Journal(), OnStarted = () => mark("start: new component") });
                scene.Add(late);
            }
            scene.Tick(Frames.Step);
        }
        return journal.ToArray();
    }

    private static IEnumerator Every(Action<string> mark)
    {
        while (true)
        {
            mark("routine");
            yield return null;
        }
    }

    /// <summary>Takes the clip's named event.</summary>
    private sealed class MarkReceiver(Action<string> mark) : Component
    {
        public void Mark(string text) => mark(text);
    }
}
