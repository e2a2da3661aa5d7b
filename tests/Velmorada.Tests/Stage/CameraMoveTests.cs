/*
 * Checks CameraMove, which fits the view to the screen, slides it between the left half of a stage
 * (x 0) and the right half (x 6), and shakes it. Slides take 0.3 seconds and hold a touch block of
 * their own, seen through GM.notTap. Tests start an action on a GameWorld, run some time, then
 * look at the camera, the slide buttons and the block. Many of them overlap two actions, because
 * slides, shakes and other blocks may meet at any moment and must not undo each other's work.
 */
using System.Numerics;
using Engine;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Tests.Fixtures;
using Velmorada.Play;
using Velmorada.Stage;

namespace Velmorada.Tests.Stage;

public sealed class CameraMoveTests
{
    /// <summary>
    /// Gives a world with stage 0 in play, which the caller has to dispose. The optional callback
    /// can change the stage's root object while it is built.
    /// </summary>
    private static GameWorld Playing(Action<int, GameObject>? buildStage = null)
    {
        var world = new GameWorld(buildStage: buildStage);
        world.StartStage(0);
        return world;
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 19.5f / 16f)]
    [InlineData(1440, 1920, 9f / 12f)]
    public void The_view_fits_the_screen_against_nine_by_sixteen(int width, int height, float factor)
    {
        using var world = new GameWorld(screenSize: new Vector2(width, height));

        world.Frame();

        // The factor is the screen's height over width, divided by 16/9. For 1080 × 2340 that is
        // 2.1667 / 1.7778 = 1.21875, a taller view; for 1440 × 1920 it is 0.75.
        Assert.Equal(GameWorld.CameraSize * factor, world.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void The_view_is_fitted_again_when_the_screen_changes_shape_and_back()
    {
        using var world = new GameWorld(screenSize: new Vector2(540, 960));
        world.Frame();
        Assert.Equal(GameWorld.CameraSize, world.Camera.OrthographicSize, 4);

        // Width over height falls from 0.5625 to 0.375, so the view has to grow by 1.5.
        world.Scene.ScreenSize = new Vector2(360, 960);
        world.Frame();
        // The view keeps the stage's width: 9 units across a screen 360 wide shows 24 units of height.
        Assert.Equal(GameWorld.CameraSize * (9f / 16f) / (360f / 960f), world.Camera.OrthographicSize, 4);

        world.Scene.ScreenSize = new Vector2(540, 960);
        world.Frame();
        Assert.Equal(GameWorld.CameraSize, world.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void Right_slides_to_the_right_half_in_three_tenths_with_input_blocked_and_Left_slides_back()
    {
        using var world = Playing();
        // Starting the stage may already have played Enter, so later counts are taken relative to
        // this one.
        int enter = world.EnterCount;

        world.CameraMove.Right();
        Assert.True(world.GM.notTap);
        Assert.Equal(enter + 1, world.EnterCount);
        // Halfway through the slide the camera has to be on its way; a jump straight to 6 would
        // fail the range. The second run brings the time to 0.35 seconds, just past the end.
        world.Run(0.15f);
        Assert.InRange(world.Camera.Transform.Position.X, 1f, 5f);
        world.Run(0.2f);
        Assert.Equal(6f, world.Camera.Transform.Position.X, 3);
        Assert.False(world.GM.notTap);
        Assert.False(world.CameraMove.IsLeft);
        // The buttons follow the camera's side in a frame update, so one more frame runs before
        // they are checked.
        world.Frame();
        Assert.True(world.LeftButton.ActiveSelf);
        Assert.False(world.RightButton.ActiveSelf);

        world.CameraMove.Left();
        world.Run(0.35f);
        Assert.Equal(0f, world.Camera.Transform.Position.X, 3);
        Assert.True(world.CameraMove.IsLeft);
        // A slide must keep the depth; only the horizontal position changes.
        Assert.Equal(-10f, world.Camera.Transform.Position.Z);
        world.Frame();
        Assert.False(world.LeftButton.ActiveSelf);
        Assert.True(world.RightButton.ActiveSelf);
    }

    [Fact]
    public void A_slide_control_does_nothing_and_plays_nothing_while_input_is_blocked()
    {
        using var world = Playing();
        var block = world.BlockTouch();
        int enter = world.EnterCount;

        world.CameraMove.Right();
        // Longer than a whole slide, so a slide that was merely delayed would show as well.
        world.Run(0.4f);

        Assert.Equal(0f, world.Camera.Transform.Position.X);
        Assert.Equal(enter, world.EnterCount);
    }

    [Fact]
    public void CameraInit_returns_without_a_sound_whatever_blocks_input_and_frees_nothing()
    {
        using var world = Playing();
        world.CameraMove.Right();
        // The camera has to be on the right half first, or the return below would have no distance
        // to cover.
        world.Run(0.4f);
        var block = world.BlockTouch();
        int enter = world.EnterCount;

        // Unlike Left and Right, CameraInit moves even though input is blocked, and it takes no
        // block of its own.
        world.CameraMove.CameraInit();
        world.Run(0.35f);

        Assert.Equal(0f, world.Camera.Transform.Position.X, 3);
        Assert.True(world.GM.notTap); // the block is its holder's to release
        Assert.Equal(enter, world.EnterCount);
    }

    [Fact]
    public void CameraInit_stops_a_running_slide_first_so_the_slide_releases_only_its_own_block()
    {
        using var world = Playing();
        world.CameraMove.Right();
        // Interrupts the slide a third of the way through, while it still holds its block.
        world.Run(0.1f);

        world.CameraMove.CameraInit();
        Assert.False(world.GM.notTap); // the player's slide stopped at once and gave its block back
        var caption = world.BlockTouch(TouchScope.Stage); // what comes next blocks, like a stage's caption
        // Long enough for the stopped slide to have ended, had it gone on; it must neither pull
        // the camera right nor free the caption's block.
        world.Run(0.5f);

        Assert.Equal(0f, world.Camera.Transform.Position.X, 3);
        Assert.True(world.CameraMove.IsLeft);
        Assert.True(world.GM.notTap);
    }

    [Fact]
    public void Right_hides_the_slide_tutorial_and_Left_leaves_it()
    {
        using var world = Playing();
        var tutObj = world.Scene.Add(new GameObject("Tut"));
        world.CameraMove.tut = tutObj.AddComponent<Tut>();

        world.CameraMove.Right();
        Assert.False(tutObj.ActiveSelf);
        world.Run(0.4f);

        // Right has hidden the tutorial, so it is shown again to see that Left does not hide it.
        tutObj.SetActive(true);
        world.CameraMove.Left();
        Assert.True(tutObj.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_registered_gimmick_starts_only_on_a_slide_in_its_direction(bool slideLeft, bool slideRight, bool started)
    {
        using var world = Playing();
        var gimmick = world.Scene.Add(new GameObject("Slider")).AddComponent<GimmickSet>();
        // The flag names the direction the gimmick waits for: true for Left, false for Right.
        world.CameraMove.slideGimmick(gimmick, slideLeft);

        // The stage opens on the left half, yet Left still starts a gimmick registered for it: the
        // control counts, not the distance moved.
        if (slideRight) world.CameraMove.Right();
        else world.CameraMove.Left();

        Assert.Equal(started, gimmick.slideIns);
    }

    [Fact]
    public void On_a_one_sided_stage_both_slide_controls_stay_hidden()
    {
        using var world = Playing((_, root) => root.GetComponent<Velmorada.Stage.StageData>()!.oneSide = true);
        // Both buttons are switched on by hand, so the frame has to hide them actively.
        world.LeftButton.SetActive(true);
        world.RightButton.SetActive(true);

        world.Frame();

        Assert.True(world.GM.oneSide);
        Assert.False(world.LeftButton.ActiveSelf);
        Assert.False(world.RightButton.ActiveSelf);
    }

    [Theory]
    [InlineData("no stage")]
    [InlineData("clear card")]
    [InlineData("miss card")]
    public void Neither_slide_control_shows_without_a_stage_in_play(string state)
    {
        using var world = state == "no stage" ? new GameWorld() : Playing();
        // The cards are switched on directly, without playing a stage to its end, so the card
        // alone has to hide the controls.
        if (state == "no stage") world.Boot();
        else (state == "clear card" ? world.ClearPanel : world.MissPanel).SetActive(true);

        world.Frame();

        // Input is not blocked here, so the buttons are hidden because of the state and not
        // because of a block.
        Assert.False(world.GM.notTap);
        Assert.False(world.LeftButton.ActiveSelf);
        Assert.False(world.RightButton.ActiveSelf);
    }

    [Fact]
    public void The_short_shake_puts_the_camera_back_where_it_was()
    {
        using var world = Playing();
        var rest = world.Camera.Transform.Position;

        world.CameraMove.CameraShake();
        world.Run(0.1f);
        world.Run(0.4f);

        // Compared without tolerance: the shake has to restore the stored position, since small
        // leftovers would add up over repeated shakes.
        Assert.Equal(rest, world.Camera.Transform.Position);
    }

    [Fact]
    public void The_endless_shake_runs_until_stopped()
    {
        using var world = Playing();
        var rest = world.Camera.Transform.Position;

        world.CameraMove.ShakeStage();
        // Far longer than the short shake, which is over within half a second.
        world.Run(1.5f);
        bool moved = false;
        // In a single frame the shake might happen to pass through the resting position, so up to
        // ten frames are tried before the camera counts as still.
        for (int i = 0; i < 10 && !moved; i++)
        {
            world.Frame();
            moved = world.Camera.Transform.Position != rest;
        }
        world.CameraMove.ShakeStop();
        // Taken right after the stop; half a second later the camera must not have moved from it.
        var stopped = world.Camera.Transform.Position;
        world.Run(0.5f);

        Assert.True(moved);
        Assert.Equal(stopped, world.Camera.Transform.Position);
    }

    /// <summary>
    /// What is called in the middle of a slide: the short shake, the endless one, or a stop with no
    /// shake running.
    /// </summary>
    public static TheoryData<string> ShakesOverASlide => new() { "short", "endless", "stop" };

    [Theory]
    [MemberData(nameof(ShakesOverASlide))]
    public void A_shake_or_stop_during_a_slide_lets_the_slide_arrive_and_gives_touch_back(string what)
    {
        using var world = Playing();
        world.CameraMove.Right();
        world.Run(0.1f);

        if (what == "short") world.CameraMove.CameraShake();
        else if (what == "endless") world.CameraMove.ShakeStage();
        else world.CameraMove.ShakeStop();
        // Runs in each case, so an endless shake does not outlast the slide, and the "stop" case
        // stops twice in a row.
        world.CameraMove.ShakeStop();
        world.Run(0.6f);

        Assert.False(world.GM.notTap);
        Assert.False(world.CameraMove.IsLeft);
        // The whole vector is compared exactly, so a leftover shake offset in x or y would fail.
        Assert.Equal(new Vector3(6f, 0f, -10f), world.Camera.Transform.Position);
    }

    [Fact]
    public void Stopping_the_endless_shake_puts_the_camera_back_where_it_began()
    {
        using var world = Playing();
        var rest = world.Camera.Transform.Position;
        world.CameraMove.ShakeStage();
        world.Run(0.37f);
        // Makes sure the shake really has moved the camera; otherwise the check after the stop
        // would prove nothing.
        Assert.NotEqual(rest, world.Camera.Transform.Position);

        world.CameraMove.ShakeStop();

        Assert.Equal(rest, world.Camera.Transform.Position);
    }

    [Fact]
    public void The_slide_home_at_the_end_of_a_stage_stops_an_endless_shake()
    {
        using var world = Playing();
        // Starting from the right half makes CameraInit do two things at once: end the shake and
        // travel home.
        world.CameraMove.Right();
        world.Run(0.4f);
        world.CameraMove.ShakeStage();
        world.Run(0.37f);

        world.CameraMove.CameraInit();
        // Much longer than the slide, so a shake that was still running would have moved the
        // camera off again.
        world.Run(1f);

        Assert.Equal(new Vector3(0f, 0f, -10f), world.Camera.Transform.Position);
        Assert.True(world.CameraMove.IsLeft);
        Assert.False(world.GM.notTap);
    }

    [Fact]
    public void A_slide_from_a_shaking_view_arrives_level()
    {
        using var world = Playing();
        world.CameraMove.ShakeStage();
        world.Run(0.37f);

        // The slide begins while the camera is off its resting place, and must not carry the
        // vertical offset along to the right half.
        world.CameraMove.Right();
        world.Run(0.4f);

        Assert.Equal(new Vector3(6f, 0f, -10f), world.Camera.Transform.Position);
        Assert.False(world.GM.notTap);
    }

    [Fact]
    public void A_slide_arriving_after_touch_was_blocked_again_leaves_that_block_to_its_owner()
    {
        using var world = Playing();
        world.CameraMove.Right();
        world.Run(0.1f);

        var block = world.BlockTouch(); // a countdown runs out during the slide and its ending begins
        world.Run(0.4f);

        Assert.Equal(6f, world.Camera.Transform.Position.X, 3);
        Assert.False(world.CameraMove.IsLeft);
        // The slide has given back its own block on arrival. Touch stays blocked because the later
        // block is still held, so blocks have to be released per holder and not through one shared
        // flag.
        Assert.True(world.GM.notTap);
    }
}
