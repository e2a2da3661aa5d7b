/*
 * Pins what an Animator does to its objects over time: starting, restarting, ending, pausing,
 * resetting and writing each kind of track. Simple cases use Build and MoveClip on a single
 * object; the others assemble a small hierarchy by hand, since tracks address children by path.
 * Play or a default state starts a clip, Tick advances it by frames of Step seconds (1/45), and
 * the tests compare poses and StateTime with the number of frames run.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;

namespace Engine.Tests.Animation;

public sealed class AnimatorPlaybackTests : AnimatorFixture
{
    [Fact]
    public void An_unknown_state_is_logged_once_and_changes_nothing()
    {
        var (_, animator) = Build(MoveClip("Idle", 1f, loop: true));
        animator.Play("Idle");
        Tick(10);

        // Neither stops nor restarts Idle: after 10 frames before and 1 after, StateTime is 11
        // steps. Three calls with the same unknown name give one warning.
        for (int i = 0; i < 3; i++) animator.Play("NoSuchStateAnywhere");
        Tick(1);

        Assert.Single(Logs.Warnings, w => w.Contains("NoSuchStateAnywhere"));
        Assert.True(animator.IsPlaying("Idle"));
        Assert.Equal(11 * Step, animator.StateTime, 4);
    }

    [Fact]
    public void Play_restarts_a_state_that_is_already_playing()
    {
        var clip = MoveClip("Walk", 1f).Event(0f, "Tally");
        var counter = new Counter();
        var (obj, animator) = Build(clip, counter);

        animator.Play("Walk");
        Tick(20);
        // Playing the current state again starts it from zero, so after one more frame the time is
        // 1 step and not 21. The event at 0 s fires a second time, which the counter shows.
        animator.Play("Walk");
        Tick(1);

        Assert.Equal(Step, animator.StateTime, 5);
        Assert.Equal(Step, obj.Transform.LocalPosition.X, 4);
        Assert.Equal(2, counter.Count);
    }

    [Fact]
    public void A_non_looping_clip_holds_its_last_frame_and_stops_playing()
    {
        var clip = new AnimationClip("Pop", 0.5f).Position("", (0f, Vector3.Zero), (0.5f, new Vector3(2, 1, 0)));
        var (obj, animator) = Build(clip);

        animator.Play("Pop");
        // Frame 22 is at 0.489 s, still inside the clip; frame 23 would be at 0.511 s, past its
        // end. The pose must then be exactly the last key, with no overshoot.
        Tick(22);
        Assert.True(animator.IsPlaying("Pop"));
        Tick(1);

        Assert.Equal(new Vector3(2, 1, 0), obj.Transform.LocalPosition);
        Assert.False(animator.IsPlaying());
        // An ended clip stays the current state at normalized time 1, although nothing is playing
        // any more.
        Assert.Equal("Pop", animator.CurrentState);
        Assert.Equal(1f, animator.NormalizedTime);

        // Once ended the clip writes nothing more: a later change stays.
        obj.Transform.LocalPosition = new Vector3(5, 0, 0);
        Tick(5);
        Assert.Equal(new Vector3(5, 0, 0), obj.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disabled_player_does_not_advance(bool deactivateObject)
    {
        var (obj, animator) = Build(MoveClip("Slide", 2f));
        animator.Play("Slide");
        Tick(10);
        float x = obj.Transform.LocalPosition.X;

        if (deactivateObject) obj.SetActive(false);
        else animator.Enabled = false;
        Tick(20);
        Assert.Equal(x, obj.Transform.LocalPosition.X);
        Assert.Equal(10 * Step, animator.StateTime, 4);

        // Without a default state, enabling again resumes where the clip stood: 10 steps become
        // 11, and the 20 frames in between count for nothing.
        if (deactivateObject) obj.SetActive(true);
        else animator.Enabled = true;
        Tick(1);
        Assert.Equal(11 * Step, animator.StateTime, 4);
    }

    [Fact]
    public void The_default_state_plays_whenever_the_player_is_enabled()
    {
        var obj = new GameObject("Idler");
        var animator = obj.AddComponent(new Animator { DefaultState = "Idle" });
        animator.AddState(MoveClip("Idle", 1f, loop: true));
        Scene.Add(obj);

        Tick(10);
        Assert.True(animator.IsPlaying("Idle"));
        Assert.Equal(10 * Step, animator.StateTime, 4);

        // Switching the object off and on starts the default state afresh, so the time is 1 step
        // instead of 11.
        obj.SetActive(false);
        obj.SetActive(true);
        Tick(1);
        Assert.Equal(Step, animator.StateTime, 5);
    }

    [Fact]
    public void A_default_state_added_right_after_the_player_woke_still_plays()
    {
        // The object is already in the scene, so the player can wake inside AddComponent, before
        // AddState has given it Idle. The default state must therefore not be judged unknown at
        // that moment, and no warning may be logged.
        var obj = Scene.Add(new GameObject("Late"));
        var animator = obj.AddComponent(new Animator { DefaultState = "Idle" }).AddState(MoveClip("Idle", 1f, loop: true));

        Tick(1);

        Assert.True(animator.IsPlaying("Idle"));
        Assert.Empty(Logs.Warnings);
    }

    [Fact]
    public void Reset_restores_the_default_pose_and_stops()
    {
        var idle = new Sprite("idle", 10, 10);
        var hurt = new Sprite("hurt", 10, 10);
        var root = new GameObject("Cat");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform);
        // The starting pose differs from both the identity and the clip's keys, so a reset to
        // neutral values or a leftover clip value would fail the checks below.
        body.Transform.LocalPosition = new Vector3(1, 2, 0);
        body.Transform.LocalRotation = EulerMath.FromEuler(0, 0, 30);
        body.Transform.LocalScale = new Vector3(2, 2, 1);
        var renderer = body.AddComponent(new SpriteRenderer { Sprite = idle, Color = Color.White });
        var badge = new GameObject("Badge");
        badge.Transform.SetParent(root.Transform);
        var clip = new AnimationClip("Hurt", 1f)
            .Position("Body", (0f, Vector3.Zero), (1f, new Vector3(4, 0, 0)))
            .Scale("Body", (0f, Vector3.One), (1f, new Vector3(3, 3, 1)))
            .Rotation("Body", (0f, 0f), (1f, 90f))
            .Sprite("Body", (0f, hurt))
            .Tint("Body", (0f, Color.White), (1f, Color.Black))
            .Active("Badge", (0f, false));
        var animator = root.AddComponent(new Animator());
        animator.AddState(clip);
        Scene.Add(root);

        animator.Play("Hurt");
        Tick(20);
        Assert.Same(hurt, renderer.Sprite);
        Assert.False(badge.ActiveSelf);

        animator.ResetToDefaultPose();
        // Ten more frames make sure that nothing writes the clip's values again after the reset.
        Tick(10);

        Assert.Equal(new Vector3(1, 2, 0), body.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), body.Transform.LocalScale);
        Assert.Equal(30f, EulerMath.ZAngle(body.Transform.LocalRotation), 3);
        Assert.Same(idle, renderer.Sprite);
        Assert.Equal(Color.White, renderer.Color);
        Assert.True(badge.ActiveSelf);
        Assert.False(animator.IsPlaying());
        // A reset leaves no current state, unlike a clip that has run to its end, which keeps its
        // name.
        Assert.Null(animator.CurrentState);
    }

    [Fact]
    public void An_active_track_shows_a_descendant_that_started_hidden()
    {
        var root = new GameObject("Door");
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform);
        var badge = new GameObject("Badge");
        badge.Transform.SetParent(panel.Transform);
        var enables = badge.AddComponent(new EnableCounter());
        // Hidden before the hierarchy enters the scene, so the badge beneath it has not been
        // enabled yet. The paths Panel and Panel/Badge must resolve through the inactive object
        // all the same.
        panel.SetActive(false);
        var clip = new AnimationClip("Open", 1f)
            .Active("Panel", (0f, false), (0.5f, true))
            .Scale("Panel/Badge", (0f, Vector3.Zero), (1f, Vector3.One));
        var animator = root.AddComponent(new Animator());
        animator.AddState(clip);
        Scene.Add(root);

        animator.Play("Open");
        Tick(10);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(10 * Step, badge.Transform.LocalScale.X, 4); // animated while hidden

        // Frame 23 (0.511 s) is the first past the key at 0.5 s. Showing the panel enables the
        // badge exactly once.
        Tick(13);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(1, enables.Count);
    }

    [Fact]
    public void Tracks_interpolate_or_step_on_each_kind_of_target()
    {
        var first = new Sprite("a", 10, 10);
        var second = new Sprite("b", 10, 10);
        var root = new GameObject("Sign");
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(root.Transform);
        var image = icon.AddComponent(new Image());
        var label = new GameObject("Label");
        label.Transform.SetParent(root.Transform);
        var text = label.AddComponent(new TextRenderer { Color = Color.Black });
        // Rotations of 0 and 360 degrees are the same orientation, so only interpolating the angle
        // itself makes the sign turn. The tint tracks drive both an Image and a TextRenderer.
        var clip = new AnimationClip("Show", 1f)
            .Rotation("", (0f, 0f), (1f, 360f))
            .Sprite("Icon", (0f, first), (0.5f, second))
            .Tint("Icon", (0f, Color.White), (1f, Color.Clear))
            .Tint("Label", (0f, Color.Black), (1f, Color.White));
        var animator = root.AddComponent(new Animator());
        animator.AddState(clip);
        Scene.Add(root);

        animator.Play("Show");
        Tick(22); // 0.489 s
        Assert.Same(first, image.Sprite);
        Tick(1); // 0.511 s
        Assert.Same(second, image.Sprite);
        Assert.Equal(23f / 45f * 360f, EulerMath.ZAngle(root.Transform.LocalRotation), 1); // linear in degrees: past half a turn
        // The tint fades linearly from opaque to clear, so 0.511 of the way through, alpha is
        // 0.489.
        Assert.Equal(1f - 23f / 45f, image.Color.A, 4);
        Assert.Equal(23f / 45f, text.Color.R, 4);
    }

    [Fact]
    public void Find_missing_track_targets_names_paths_that_do_not_resolve()
    {
        // Two different failures: no child is called Nowhere, while the empty path finds the
        // object itself but no component there that can show a sprite. The clip need not be
        // playing for the check.
        var clip = new AnimationClip("Odd", 1f)
            .Position("Nowhere", (0f, Vector3.Zero))
            .Sprite("", (0f, null));
        var (_, animator) = Build(clip);

        var missing = new List<string>();
        Assert.Equal(2, animator.FindMissingTrackTargets(missing));
        Assert.Contains(missing, m => m.Contains("'Nowhere'"));
        Assert.Contains(missing, m => m.Contains("Sprite"));
    }

    /// <summary>
    /// Moves along X by one unit per second whatever the length, so within the first pass X equals
    /// the state time: 20 frames give 0.444 for both.
    /// </summary>
    private static AnimationClip MoveClip(string name, float length, bool loop = false) =>
        new AnimationClip(name, length, loop).Position("", (0f, Vector3.Zero), (length, new Vector3(length, 0, 0)));

    /// <summary>
    /// Takes the event at 0 s, so Count is the number of times the clip was started.
    /// </summary>
    public sealed class Counter : Component
    {
        public int Count { get; private set; }
        public void Tally() => Count++;
    }

    /// <summary>
    /// Counts how often the engine enables the component, which tells a single activation from
    /// repeated or early ones.
    /// </summary>
    public sealed class EnableCounter : Component
    {
        public int Count { get; private set; }
        protected internal override void OnEnable() => Count++;
    }
}
