/*
 * Checks single tweens: their values over time, eases, delays, loops, pausing, killing and the
 * loss of their target. The test over all kinds gets its tween from Make, together with a reader
 * for the value and the numbers expected at both ends; other tests build their own objects. Where
 * frames matter, the scene is ticked at 1/45 s, so a 1 s tween takes 45 frames; where round times
 * are handier, Scene.Tweens.Step is given the interval directly. OnFirstUpdate lets a test create
 * a tween from inside Update.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : SceneFixture
{
    /// <summary>
    /// Each name must have a case in Make, since an unknown one falls through to its default and
    /// would test "To" again.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "MoveX", "MoveY", "Move", "LocalMove", "LocalMoveX", "LocalMoveY", "Scale", "ScaleUniform", "LocalRotateZ",
        "SpriteColor", "SpriteFade", "TextColor", "ImageFill", "GraphicColor", "GraphicFade", "To",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_linear_tween_reaches_its_exact_end_at_its_exact_time(string kind)
    {
        var (tween, read, start, end) = Make(kind);
        int completions = 0;
        tween.SetEase(Ease.Linear).OnComplete(() => completions++);

        // Frames 1 to 44 lie before the end: each channel must be at frame/45 of its way, and
        // channels the tween does not touch have equal start and end, so they must stay put.
        for (int frame = 1; frame <= 44; frame++)
        {
            Scene.Tick(Step);
            var value = read();
            for (int i = 0; i < value.Length; i++)
                Assert.Equal(start[i] + (end[i] - start[i]) * frame / 45f, value[i], 3);
        }
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        Scene.Tick(Step);
        // The last frame is compared without tolerance, so the tween has to write the end value
        // itself rather than a computed near miss.
        Assert.Equal(end, read());
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
        Assert.Equal(0, Scene.Tweens.Count);
    }

    /// <summary>
    /// Tweens advance after Update within a frame, so a tween made in Update moves in that same
    /// frame. One made by a tween callback is born while the tweens are being stepped and has to
    /// wait for the next frame.
    /// </summary>
    [Theory]
    [InlineData("before the frame", 1)]
    [InlineData("in Update", 1)]
    [InlineData("in a tween callback", 2)]
    public void A_new_tween_first_moves_in_the_tween_phase_that_follows_its_creation(string where, int firstMovingFrame)
    {
        var obj = Scene.Add(new GameObject("Box"));
        Tween? made = null;
        // The tween covers 1 unit in 1 s, so its first moving frame must end at x = 1/45.
        Tween Make() => made = obj.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        switch (where)
        {
            case "before the frame": Make(); break;
            case "in Update": obj.AddComponent(new OnFirstUpdate(() => Make())); break;
            // A tween of zero length completes in the first frame's tween phase, which makes its
            // callback run inside that phase.
            default: Tweens.To(() => 0f, _ => { }, 1f, 0f).OnComplete(() => Make()); break;
        }

        for (int frame = 1; frame < firstMovingFrame; frame++)
        {
            Scene.Tick(Step);
            Assert.Equal(0f, obj.Transform.LocalPosition.X);
        }
        Scene.Tick(Step);
        Assert.NotNull(made);
        Assert.Equal(Step, obj.Transform.LocalPosition.X, 5);
    }

    /// <summary>
    /// Out quad at half time is 1 - 0.5^2 = 0.75, where linear would give 0.5.
    /// </summary>
    [Fact]
    public void The_default_ease_is_out_quad_not_linear()
    {
        var obj = Scene.Add(new GameObject("Box"));
        var tween = obj.Transform.TweenLocalMoveX(1f, 1f);

        Scene.Tweens.Step(0.5f);

        Assert.Equal(Ease.OutQuad, Tween.DefaultEase);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal(0.75f, obj.Transform.LocalPosition.X, 5);
    }

    /// <summary>
    /// Read from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_exactly_zero_to_exactly_one_and_mirrors_its_family(Ease ease)
    {
        Assert.Equal(0f, ease.Evaluate(0f));
        Assert.Equal(1f, ease.Evaluate(1f));
        string name = ease.ToString();
        // An Out ease must be its In partner turned around: for OutQuad at 0.3, 1 - InQuad(0.7) =
        // 1 - 0.49 = 0.51. Names without an In partner skip the check, and InOut names do not
        // start with "Out".
        if (name.StartsWith("Out", StringComparison.Ordinal) && Enum.TryParse<Ease>("In" + name[3..], out var inEase))
            foreach (float t in new[] { 0.1f, 0.3f, 0.7f })
                Assert.Equal(1f - inEase.Evaluate(1f - t), ease.Evaluate(t), 5);
        // The two halves of an InOut ease meet in the middle.
        if (name.StartsWith("InOut", StringComparison.Ordinal))
            Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
    }

    /// <summary>
    /// Worked by formula: OutCubic 1 - 0.5^3, InOutQuad 2 * 0.25^2, InSine 1 - cos(45 degrees).
    /// OutBounce first touches 1 at t = 1/2.75, and OutBack is above 1 at half time because it
    /// overshoots.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    public void Eases_have_their_known_values(Ease ease, float t, float expected) => Assert.Equal(expected, ease.Evaluate(t), 3);

    /// <summary>
    /// The object is moved during the delay, so a start value read at creation would give x = 0
    /// instead of 4 when the tween begins.
    /// </summary>
    [Fact]
    public void Start_values_are_read_when_the_delay_is_over()
    {
        var obj = Scene.Add(new GameObject("Box"));
        obj.Transform.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.2f);

        Tick(5);
        obj.Transform.LocalPosition = new Vector3(4, 0, 0);
        Tick(4); // 0.2 s: the tween starts here, from x = 4
        Assert.Equal(4f, obj.Transform.LocalPosition.X);
        // Integer division makes this 22 + 1 = 23 frames, hence 4 + 6 * 23/45 = 7.067.
        Tick(45 / 2 + 1);
        Assert.Equal(4f + 6f * (23f / 45f), obj.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// One loop takes 1 s and covers 1 unit. At 1.25 s Restart is at 0.25 again, Yoyo is on its way
    /// back at 1 - 0.25 = 0.75, and Incremental has added the finished loop: 1 + 0.25.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 2.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2.25f, 0.25f)]
    [InlineData(LoopType.Incremental, 1.25f, 1.25f)]
    [InlineData(LoopType.Incremental, 2.5f, 2.5f)]
    public void Endless_loops_keep_going_by_their_loop_type(LoopType type, float seconds, float expected)
    {
        var obj = Scene.Add(new GameObject("Box"));
        int loopsEnded = 0, completions = 0;
        var tween = obj.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, type)
            .OnStepComplete(() => loopsEnded++).OnComplete(() => completions++);

        // Rounded before the cast, because a float quotient slightly below 25 would be cut to 24.
        int steps = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < steps; i++) Scene.Tweens.Step(0.05f);

        Assert.Equal(expected, obj.Transform.LocalPosition.X, 4);
        Assert.True(tween.IsActive);
        // The whole seconds are the finished loops: 2.5 s gives 2.
        Assert.Equal((int)seconds, loopsEnded);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// Two loops of 0.5 s: at 0.75 s only the first has ended, and the step to 1.25 s overshoots
    /// the end at 1 s. The last loop reports its own end as well as the completion, so the counts
    /// are 2 and 1.
    /// </summary>
    [Fact]
    public void A_finite_yoyo_ends_on_its_start_value_and_completes_once()
    {
        var obj = Scene.Add(new GameObject("Box"));
        int loopsEnded = 0, completions = 0;
        obj.Transform.TweenScale(2f, 0.5f).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => loopsEnded++).OnComplete(() => completions++);

        Scene.Tweens.Step(0.75f);
        Assert.Equal(1, loopsEnded);
        Scene.Tweens.Step(0.5f);

        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
        Assert.Equal(2, loopsEnded);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Complete moves the target to the end value but stays as silent as a plain kill, for loop
    /// callbacks too.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_runs_no_callbacks(bool complete)
    {
        var obj = Scene.Add(new GameObject("Box"));
        int callbacks = 0;
        var tween = obj.Transform.TweenLocalMoveX(3f, 1f).SetLoops(2)
            .OnStepComplete(() => callbacks++).OnComplete(() => callbacks++);
        Tick(10);
        float x = obj.Transform.LocalPosition.X;

        tween.Kill(complete);
        // 100 frames are 2.22 s, longer than both loops together, so a tween still alive would
        // move the box or call back.
        Tick(100);

        Assert.Equal(complete ? 3f : x, obj.Transform.LocalPosition.X);
        Assert.Equal(0, callbacks);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Scene.Tweens.Count);
    }

    /// <summary>
    /// After 30 frames (0.667 s) the tween is in its second loop, where Yoyo is running back to 0.
    /// Completing must still land on 3, not on the value at which that loop would end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Killing_an_endless_tween_with_complete_lands_on_its_end_values(LoopType type)
    {
        var obj = Scene.Add(new GameObject("Box"));
        var tween = obj.Transform.TweenLocalMoveX(3f, 0.5f).SetLoops(-1, type);
        Tick(30);

        tween.Kill(complete: true);

        Assert.Equal(3f, obj.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Paused time does not count: 9 + 9 running frames give 18/45 = 0.4, while counting the 20
    /// paused ones would give 38/45 = 0.844.
    /// </summary>
    [Fact]
    public void A_paused_tween_holds_until_played()
    {
        var obj = Scene.Add(new GameObject("Box"));
        var tween = obj.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        Tick(9);
        tween.Pause();
        Tick(20);
        Assert.Equal(0.2f, obj.Transform.LocalPosition.X, 4);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Tick(9);
        Assert.Equal(0.4f, obj.Transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// A tween has to end when its object or just its component is destroyed, and a sequence when
    /// the target of a nested tween is. No callback runs and no error is logged.
    /// </summary>
    [Theory]
    [InlineData("object")]
    [InlineData("component")]
    [InlineData("object of a nested tween")]
    public void A_destroyed_target_ends_the_tween_silently(string what)
    {
        var obj = Scene.Add(new GameObject("Box"));
        var renderer = obj.AddComponent(new SpriteRenderer());
        int callbacks = 0;
        Tween tween = what switch
        {
            "object" => obj.Transform.TweenMoveX(5f, 1f),
            "component" => renderer.TweenFade(0f, 1f),
            _ => Tweens.Sequence().Append(obj.Transform.TweenScale(2f, 1f)).AppendCallback(() => callbacks++),
        };
        tween.OnComplete(() => callbacks++);
        Tick(10);

        // The component case leaves the object alive, so the tween must watch the renderer itself.
        if (what == "component") Scene.Destroy(renderer);
        else GameObject.Destroy(obj);
        // Longer than the 1 s tween, so that a survivor would have completed.
        Tick(60);

        Assert.Equal(0, callbacks);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Scene.Tweens.Count);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// Killing by object covers the tweens of its components, here the transform and the renderer,
    /// while a component can be passed as the target too. The return value is the number killed,
    /// and the count drops without another step.
    /// </summary>
    [Fact]
    public void Kill_by_target_stops_the_tweens_of_that_object()
    {
        var a = Scene.Add(new GameObject("A"));
        var renderer = a.AddComponent(new SpriteRenderer());
        var b = Scene.Add(new GameObject("B"));
        a.Transform.TweenMoveX(1f, 1f);
        renderer.TweenFade(0f, 1f);
        var other = b.Transform.TweenMoveX(1f, 1f);

        Assert.Equal(2, Tweens.Kill(a));
        Assert.Equal(1, Scene.Tweens.Count);
        Assert.True(other.IsActive);
        Assert.Equal(1, Tweens.Kill(b.Transform));
    }

    /// <summary>
    /// Builds a 1 s tween of the given kind and returns it with a reader and the expected start and
    /// end, channel by channel in the reader's order.
    /// </summary>
    private (Tween Tween, Func<float[]> Read, float[] Start, float[] End) Make(string kind)
    {
        // A parent that is moved and scaled, so that world and local moves differ.
        var parent = Scene.Add(new GameObject("Parent"));
        parent.Transform.LocalPosition = new Vector3(10, 20, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new GameObject("Box");
        obj.Transform.SetParent(parent.Transform, false);
        // In the world this is 10 + 2 * 1 = 12 and 20 + 2 * 1 = 22, the start of the world moves
        // below. A tween that mixed up the two spaces would miss its numbers.
        obj.Transform.LocalPosition = new Vector3(1, 1, 0);
        var t = obj.Transform;
        float[] world() => new[] { t.Position.X, t.Position.Y, t.Position.Z };
        float[] local() => new[] { t.LocalPosition.X, t.LocalPosition.Y, t.LocalPosition.Z };
        float[] scale() => new[] { t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z };
        float[] rgba(Color c) => new[] { c.R, c.G, c.B, c.A };
        switch (kind)
        {
            case "MoveX": return (t.TweenMoveX(15f, 1f), world, new[] { 12f, 22f, 0f }, new[] { 15f, 22f, 0f });
            case "MoveY": return (t.TweenMoveY(10f, 1f), world, new[] { 12f, 22f, 0f }, new[] { 12f, 10f, 0f });
            case "Move": return (t.TweenMove(new Vector3(0, 0, 4), 1f), world, new[] { 12f, 22f, 0f }, new[] { 0f, 0f, 4f });
            case "LocalMove": return (t.TweenLocalMove(new Vector3(-1, 3, 0), 1f), local, new[] { 1f, 1f, 0f }, new[] { -1f, 3f, 0f });
            case "LocalMoveX": return (t.TweenLocalMoveX(4f, 1f), local, new[] { 1f, 1f, 0f }, new[] { 4f, 1f, 0f });
            case "LocalMoveY": return (t.TweenLocalMoveY(-2f, 1f), local, new[] { 1f, 1f, 0f }, new[] { 1f, -2f, 0f });
            case "Scale": return (t.TweenScale(new Vector3(0, 2, 1), 1f), scale, new[] { 1f, 1f, 1f }, new[] { 0f, 2f, 1f });
            case "ScaleUniform": return (t.TweenScale(3f, 1f), scale, new[] { 1f, 1f, 1f }, new[] { 3f, 3f, 3f });
            case "LocalRotateZ":
                // Read back as an angle about z, because the transform keeps a rotation and not
                // degrees.
                return (t.TweenLocalRotateZ(90f, 1f), () => new[] { EulerMath.ZAngle(t.LocalRotation) }, new[] { 0f }, new[] { 90f });
            case "SpriteColor":
            {
                var r = obj.AddComponent(new SpriteRenderer { Color = Color.White });
                return (r.TweenColor(new Color(1, 0, 0.5f, 0.5f), 1f), () => rgba(r.Color), rgba(Color.White), new[] { 1f, 0f, 0.5f, 0.5f });
            }
            case "SpriteFade":
            {
                var r = obj.AddComponent(new SpriteRenderer { Color = new Color(0.2f, 0.4f, 0.6f) });
                return (r.TweenFade(0f, 1f), () => rgba(r.Color), new[] { 0.2f, 0.4f, 0.6f, 1f }, new[] { 0.2f, 0.4f, 0.6f, 0f });
            }
            case "TextColor":
            {
                var r = obj.AddComponent(new TextRenderer { Color = Color.Black });
                return (r.TweenColor(Color.White, 1f), () => rgba(r.Color), rgba(Color.Black), rgba(Color.White));
            }
            case "ImageFill":
            {
                var image = obj.AddComponent(new Image { FillAmount = 0f });
                return (image.TweenFillAmount(0.35f, 1f), () => new[] { image.FillAmount }, new[] { 0f }, new[] { 0.35f });
            }
            case "GraphicColor":
            {
                // Typed as Graphic so that the call binds to what Graphic offers, not to something
                // specific to Image.
                Graphic image = obj.AddComponent(new Image());
                return (image.TweenColor(Color.Gray, 1f), () => rgba(image.Color), rgba(Color.White), rgba(Color.Gray));
            }
            case "GraphicFade":
            {
                Graphic image = obj.AddComponent(new Image());
                return (image.TweenFade(0.25f, 1f), () => rgba(image.Color), rgba(Color.White), new[] { 1f, 1f, 1f, 0.25f });
            }
            default:
            {
                // A captured local is the target here: the tween reads and writes it through the
                // two delegates, and no object is involved.
                float value = 2f;
                return (Tweens.To(() => value, v => value = v, -1f, 1f), () => new[] { value }, new[] { 2f }, new[] { -1f });
            }
        }
    }

    /// <summary>
    /// Runs its action in the first Update and ignores later ones.
    /// </summary>
    public sealed class OnFirstUpdate(Action action) : Component
    {
        private bool _done;

        protected internal override void Update()
        {
            if (_done) return;
            // Set before the call, so an action that throws is not tried again on the next frame.
            _done = true;
            action();
        }
    }
}
