/*
 * Checks on stage 10 what moves and when: the student under a held pad, the car once he walks, and
 * the roadworks until he arrives. Each test compares positions or active flags before and after a
 * stretch of frames, with input given either as walkthrough steps or straight to the pointer.
 */
using System.Numerics;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>Stage 10 (Morning Commute): the walk to school on the pad, the car and the roadworks.</summary>
public sealed class Stage10Tests
{
    [Fact]
    public void Student_walks_only_while_the_finger_is_on_the_pad()
    {
        using var play = new StagePlay(10);
        var student = play.Named("Student").Transform;
        float start = student.Position.Y;

        play.Do(Walk.Hold(PlayerMove.PadName, 0.5f));
        float walked = student.Position.Y;
        play.Runner.Frame(45);
        // A hold of 0.5 s should carry him about half a unit; the range leaves room for a few
        // frames more or less. The 45 idle frames before this let any drift after the release show
        // up in the exact comparison below.
        Assert.InRange(walked - start, 0.45f, 0.6f);
        Assert.Equal(walked, student.Position.Y);

        // The pointer takes screen pixels, so the world point beside the pad is converted first.
        var grass = Camera.Main!.WorldToScreenPoint(new Vector3(2.0f, 0.3f, 0f));
        play.Scene.Pointer.Press(new Vector2(grass.X, grass.Y));
        play.Runner.Frame(30);
        play.Scene.Pointer.Release();
        play.Runner.Frame();
        Assert.Equal(walked, student.Position.Y);
    }

    [Fact]
    public void The_car_sets_off_only_when_the_student_does()
    {
        using var play = new StagePlay(10);

        play.Runner.Frame(FrameRate.PerSecond * 3);
        Assert.False(play.Named("Car").ActiveSelf);

        play.Do(Walk.Hold(PlayerMove.PadName, 0.3f));
        Assert.True(play.Named("Car").ActiveSelf);
    }

    [Fact]
    public void The_ground_shakes_until_the_student_reaches_the_gate()
    {
        using var play = new StagePlay(10);
        var works = play.Named("Roadworks").Transform;
        // Without this check, roadworks that never shook at all would pass the one after the walk.
        Assert.True(Moves(play, works));

        // Performs the steps without awaiting the ending, so the checks below fall between his
        // arrival and the result.
        foreach (var step in StageCatalog.Default.ByNumber(10)!.Walkthroughs[0].Steps) play.Do(step);

        Assert.True(GM.Instance!.notTap);
        Assert.False(Moves(play, works));
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out var why), why);
    }

    // Whether the object changes place in the next few frames.
    private static bool Moves(StagePlay play, Transform t)
    {
        // Steps up to 12 frames and stops at the first change, so a call also moves the scene on.
        var first = t.Position;
        for (int i = 0; i < 12; i++)
        {
            play.Runner.Frame();
            if (t.Position != first) return true;
        }
        return false;
    }
}
