using Engine;
using Engine.Animation;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;

namespace Content.Tests;

/// <summary>Stage 12 (the elevator): its own arrow buttons in place of the slide controls, and the doors upstairs.</summary>
public sealed class Stage12Tests
{
    [Fact]
    public void The_elevator_arrows_move_between_the_floors_and_the_slide_controls_stay_hidden()
    {
        using var play = new StagePlay(12);
        var cam = Camera.Main!.Transform;
        var slides = GM.Instance!.cameraMove!.buttons;

        play.Do(Walk.Press("UpButton"));
        play.Until(() => GM.Instance!.notTap == false);
        Assert.Equal(StageBuilder.RightHalfX, cam.Position.X, 3);
        Assert.True(play.At("Lift/Thought").ActiveSelf);

        play.Do(Walk.Press("DownButton"));
        play.Until(() => GM.Instance!.notTap == false);
        Assert.Equal(0f, cam.Position.X, 3);

        Assert.All(slides, s => Assert.False(s!.ActiveSelf));
        Assert.True(play.At("GoingUp").ActiveSelf);
    }

    [Fact]
    public void The_doors_upstairs_take_no_drop_before_they_are_open()
    {
        using var play = new StagePlay(12);
        play.Do(Walk.Tap("Briefcase"), Walk.Press("UpButton"));
        var lift = play.At("Lift");

        // The camera arrives 0.3 s after the press and frees touch; the opening doors take it again at once.
        play.Until(() => Camera.Main!.Transform.Position.X >= StageBuilder.RightHalfX - 1e-3f);
        for (int i = 0; i < 6; i++)
        {
            if (lift.GetComponent<Animator>()!.CurrentState == "Open" && lift.GetComponent<Animator>()!.IsPlaying())
                Assert.True(GM.Instance!.notTap);
            play.Runner.Frame();
        }
    }
}
