/*
 * Checks how a sequence lays out its parts in time, runs callbacks, loops and ends when killed,
 * and how shake and jump tweens move, alone or inside a sequence. A test builds its objects and
 * tweens, advances the scene, then reads transforms, callback records and the tween count. Tick
 * runs whole scene frames of 1/45 s, so an event at time t shows on the first frame n with n/45 at
 * or past t. Scene.Tweens.Step instead gives the tweens one interval of a chosen length without a
 * scene frame.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : SceneFixture
{
    [Fact]
    public void Scale_then_pause_then_callback_run_at_their_times()
    {
        var message = Scene.Add(new GameObject("Message"));
        message.Transform.LocalScale = Vector3.Zero;
        // 0 stands for "not called yet", which the check just before 1.5 s relies on.
        int calledOnFrame = 0, completedOnFrame = 0;
        var sequence = Tweens.Sequence()
            .Append(message.Transform.TweenScale(Vector3.One, 0.5f))
            .AppendInterval(1f)
            .AppendCallback(() => { calledOnFrame = Time.FrameCount; message.Transform.LocalScale = Vector3.Zero; });
        sequence.OnComplete(() => completedOnFrame = Time.FrameCount);
        // 0.5 s of scaling plus 1 s of interval; the callback adds no time.
        Assert.Equal(1.5f, sequence.Duration);

        Tick(11);
        // Linear progress would be 0.489 here, while out quad gives 1 - (1 - 0.489)^2 = 0.739.
        Assert.True(message.Transform.LocalScale.X > 11f / 22.5f); // the default ease runs ahead of linear
        Tick(11); // 0.489 s
        Assert.True(message.Transform.LocalScale.X < 1f);
        Tick(1); // 0.511 s
        Assert.Equal(Vector3.One, message.Transform.LocalScale);

        Tick(44); // 1.489 s
        Assert.Equal(0, calledOnFrame);
        Tick(1); // 1.511 s
        // 67/45 = 1.489 and 68/45 = 1.511, so frame 68 is the first past 1.5 s and has to run both
        // the callback and the completion.
        Assert.Equal(68, calledOnFrame);
        Assert.Equal(68, completedOnFrame);
        // The zero set by the callback must survive: the finished scale tween may not write its
        // end value again afterwards.
        Assert.Equal(Vector3.Zero, message.Transform.LocalScale);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The parts lie at 0 to 1 s (x), 0 to 0.5 s (scale), 1 to 2 s (y) and 0.25 to 0.5 s (B). The
    /// joined and inserted parts end inside the appended ones, so the duration stays 2 s.
    /// </summary>
    [Fact]
    public void Join_starts_with_the_last_appended_and_insert_at_its_time()
    {
        var a = Scene.Add(new GameObject("A"));
        var b = Scene.Add(new GameObject("B"));
        var sequence = Tweens.Sequence()
            .Append(a.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear))
            .Join(a.Transform.TweenScale(2f, 0.5f).SetEase(Ease.Linear))
            .Append(a.Transform.TweenLocalMoveY(1f, 1f).SetEase(Ease.Linear))
            .Insert(0.25f, b.Transform.TweenLocalMoveX(1f, 0.25f).SetEase(Ease.Linear));
        Assert.Equal(2f, sequence.Duration);

        Tick(11); // 0.244 s
        Assert.Equal(1f + 11f / 22.5f, a.Transform.LocalScale.X, 4);
        Assert.Equal(11f / 45f, a.Transform.LocalPosition.X, 4);
        // 0.244 s is just short of the insert time of 0.25 s.
        Assert.Equal(0f, b.Transform.LocalPosition.X);

        Tick(12); // 0.511 s
        Assert.Equal(new Vector3(2), a.Transform.LocalScale);
        Assert.Equal(1f, b.Transform.LocalPosition.X);
        Assert.Equal(0f, a.Transform.LocalPosition.Y);

        Tick(23); // 1.022 s
        Assert.Equal(1f, a.Transform.LocalPosition.X);
        // 46 frames put the y move one frame into its run, since it starts at 1 s, where the x
        // move ends.
        Assert.Equal(1f / 45f, a.Transform.LocalPosition.Y, 4);
    }

    /// <summary>
    /// The total is the latest end of the parts, with delays and loops counted: the joined 1 s
    /// outlasts the appended 0.5 s, the delayed case gives 0.25 + 0.25 + 0.5 = 1, and the looped
    /// one 1 + 2 * 0.5 = 2.
    /// </summary>
    [Theory]
    [InlineData("append 0.5, join 1", 1f)]
    [InlineData("append 0.5, interval 1, callback", 1.5f)]
    [InlineData("insert at 2 into 0.5", 2.5f)]
    [InlineData("prepend 0.25 before append 0.5 with delay 0.25", 1f)]
    [InlineData("prepend interval 1 before a tween of two loops", 2f)]
    public void The_duration_comes_from_the_parts(string layout, float expected)
    {
        var t = Scene.Add(new GameObject("Box")).Transform;
        var sequence = Tweens.Sequence();
        switch (layout)
        {
            case "append 0.5, join 1": sequence.Append(t.TweenMoveX(1, 0.5f)).Join(t.TweenScale(2, 1f)); break;
            case "append 0.5, interval 1, callback": sequence.Append(t.TweenMoveX(1, 0.5f)).AppendInterval(1f).AppendCallback(() => { }); break;
            case "insert at 2 into 0.5": sequence.Append(t.TweenMoveX(1, 0.5f)).Insert(2f, t.TweenScale(2, 0.5f)); break;
            case "prepend 0.25 before append 0.5 with delay 0.25":
                sequence.Append(t.TweenMoveX(1, 0.5f).SetDelay(0.25f)).Prepend(t.TweenScale(2, 0.25f));
                break;
            // Takes the "prepend interval" row, but also a new row whose label has no case of its
            // own.
            default: sequence.Append(t.TweenMoveX(1, 0.5f).SetLoops(2)).PrependInterval(1f); break;
        }

        Assert.Equal(expected, sequence.Duration, 5);
    }

    /// <summary>
    /// Prepending 0.2 s moves the callback from 0 to 0.2 s, which is frame 9 (9/45). Both entries
    /// fall on that frame, and their order shows that the tween's end is handled before a callback
    /// at the same time.
    /// </summary>
    [Fact]
    public void Prepended_parts_run_first_and_push_the_rest_later()
    {
        var t = Scene.Add(new GameObject("Box")).Transform;
        var order = new List<string>();
        Tweens.Sequence()
            .AppendCallback(() => order.Add($"appended at {Time.FrameCount}"))
            .Prepend(t.TweenLocalMoveX(1f, 0.2f).OnComplete(() => order.Add($"prepended done at {Time.FrameCount}")));

        Tick(10);

        Assert.Equal(new[] { "prepended done at 9", "appended at 9" }, order);
    }

    /// <summary>
    /// The callbacks lie at 0, 0.05, 0.1 and 0.6 s, and a single 2 s step passes them all. They
    /// must run by time, not by order of adding, with the move applied in between: x is still 0 at
    /// b and already 2 at c.
    /// </summary>
    [Fact]
    public void A_long_frame_runs_every_passed_callback_in_order()
    {
        var box = Scene.Add(new GameObject("Box"));
        var order = new List<string>();
        Tweens.Sequence()
            .AppendCallback(() => order.Add("a"))
            .AppendInterval(0.1f)
            .AppendCallback(() => order.Add($"b x={box.Transform.LocalPosition.X}"))
            .Append(box.Transform.TweenLocalMoveX(2f, 0.5f))
            .AppendCallback(() => order.Add($"c x={box.Transform.LocalPosition.X}"))
            .InsertCallback(0.05f, () => order.Add("inserted"));

        Scene.Tweens.Step(2f);

        Assert.Equal(new[] { "a", "inserted", "b x=0", "c x=2" }, order);
    }

    /// <summary>
    /// Kill(true) puts every part on its end value, even the y move that has not begun after 5
    /// frames; Kill(false) leaves the box where it is. Neither may call the callbacks of the
    /// sequence or of its nested tweens.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_runs_none_of_its_callbacks(bool complete)
    {
        var box = Scene.Add(new GameObject("Box"));
        int callbacks = 0;
        var sequence = Tweens.Sequence()
            .Append(box.Transform.TweenLocalMoveX(1f, 0.5f).OnComplete(() => callbacks++))
            .AppendCallback(() => callbacks++)
            .Append(box.Transform.TweenLocalMoveY(1f, 0.5f).OnComplete(() => callbacks++))
            .AppendCallback(() => callbacks++);
        sequence.OnComplete(() => callbacks++);
        Tick(5);

        sequence.Kill(complete);
        // 60 frames are 1.33 s, longer than the whole 1 s sequence, so a survivor would have
        // called back by now.
        Tick(60);

        Assert.Equal(0, callbacks);
        // Without completion the x reached is not predicted: this checks that y and z are still 0,
        // and the next line that x is short of 1.
        Assert.Equal(complete ? new Vector3(1, 1, 0) : new Vector3(box.Transform.LocalPosition.X, 0, 0), box.Transform.LocalPosition);
        Assert.True(complete || box.Transform.LocalPosition.X < 1f);
        Assert.Equal(0, Scene.Tweens.Count);
    }

    /// <summary>
    /// "after" sits at the same 0.2 s as "stop", so the kill has to take effect within the step
    /// that is already running callbacks, not on the next frame.
    /// </summary>
    [Fact]
    public void A_callback_that_kills_its_sequence_stops_what_follows()
    {
        var order = new List<string>();
        // Declared before it is assigned so that the callback can capture the variable; it holds
        // the sequence by the time the callback runs.
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => { order.Add("stop"); sequence!.Kill(); })
            .AppendCallback(() => order.Add("after"));
        sequence.OnComplete(() => order.Add("complete"));

        Tick(30);

        Assert.Equal(new[] { "stop" }, order);
        Assert.Equal(0, Scene.Tweens.Count);
    }

    /// <summary>
    /// A loop of 0.5 s is 22.5 frames. Restart is 56 - 45 = 11 frames into its third loop, Yoyo 34
    /// - 22.5 = 11.5 frames into its second.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 56, 11f / 22.5f)] // 1.244 s: third loop, 0.244 s in, from the start again
    [InlineData(LoopType.Yoyo, 34, 1f - 11.5f / 22.5f)] // 0.756 s: second loop, running back
    public void AnEndlessSequenceLoopsAsAWhole(LoopType type, int frames, float expectedX)
    {
        var box = Scene.Add(new GameObject("Box"));
        int loopCallbacks = 0;
        var sequence = Tweens.Sequence()
            .Append(box.Transform.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => loopCallbacks++);
        sequence.SetLoops(-1, type);

        Tick(frames);
        Assert.Equal(expectedX, box.Transform.LocalPosition.X, 3);

        Tick(90 * 2 - frames); // 4 s in all: 8 loops
        Assert.True(sequence.IsActive);
        // Restart calls back in each of the 8 loops, Yoyo once for each pair of there and back, so
        // 4 times.
        Assert.Equal(type == LoopType.Restart ? 8 : 4, loopCallbacks);
    }

    [Fact]
    public void Nested_tweens_are_driven_by_their_sequence_only()
    {
        var box = Scene.Add(new GameObject("Box"));
        var move = box.Transform.TweenLocalMoveX(1f, 1f).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence().AppendInterval(0.5f).Append(move);
        // Only the sequence counts; the appended move has been taken over by it.
        Assert.Equal(1, Scene.Tweens.Count);

        move.Pause(); // the sequence decides
        Tick(45);

        // 45 frames are 1 s, so after the 0.5 s interval the move is halfway, in spite of its own
        // Pause.
        Assert.Equal(0.5f, box.Transform.LocalPosition.X, 3);
        Assert.True(move.IsPlaying);
        Tick(23);
        Assert.Equal(1f, box.Transform.LocalPosition.X);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The 27 samples span the 0.6 s of the shake, so the last one is its end. The upper bound
    /// allows for rounding, and the lower one proves that the object moved at all.
    /// </summary>
    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_started()
    {
        var positions = ShakeSamples(Scene);
        var start = new Vector3(1, 2, 0);

        Assert.All(positions, p => Assert.True(Vector3.Distance(p, start) <= 0.2f + 1e-4f));
        Assert.Contains(positions, p => Vector3.Distance(p, start) > 0.05f);
        Assert.Equal(start, positions[^1]);

        // The shake system's random source is seeded: a fresh scene shakes the same way.
        Assert.Equal(positions, ShakeSamples(new Scene()));
    }

    /// <summary>
    /// One loop of 0.6 s is 27 frames: 13 frames in, the shake is under way, and 14 more reach the
    /// loop's end. Three loops would show an offset that builds up from one to the next.
    /// </summary>
    [Fact]
    public void An_endless_shake_sequence_comes_back_to_its_start_every_loop()
    {
        var obj = Scene.Add(new GameObject("Stage"));
        obj.Transform.Position = new Vector3(3, 0, 0);
        var sequence = Tweens.Sequence().Append(obj.Transform.TweenShakePosition(0.6f, 0.2f, 10, 90f, true));
        sequence.SetLoops(-1);

        for (int loop = 1; loop <= 3; loop++)
        {
            Tick(13);
            Assert.NotEqual(new Vector3(3, 0, 0), obj.Transform.Position);
            Tick(14);
            Assert.Equal(3f, obj.Transform.Position.X, 3);
            Assert.Equal(0f, obj.Transform.Position.Y, 3);
        }
        Assert.True(sequence.IsActive);
    }

    /// <summary>
    /// Two hops of height 1 share 1 s, so each takes 0.5 s and steps of 0.25 s hit the peaks and
    /// the touchdowns in turn.
    /// </summary>
    [Fact]
    public void A_jump_hops_on_the_way_and_lands_on_its_target()
    {
        var obj = Scene.Add(new GameObject("Cat"));
        obj.Transform.TweenLocalJump(new Vector3(4, 0, 0), 1f, 2, 1f).SetEase(Ease.Linear);

        var path = new List<Vector3>();
        for (int i = 0; i < 4; i++)
        {
            Scene.Tweens.Step(0.25f);
            path.Add(obj.Transform.LocalPosition);
        }

        Assert.Equal(1f, path[0].X, 4);
        Assert.Equal(1f, path[0].Y, 4); // top of the first hop
        Assert.Equal(0f, path[1].Y, 4); // touching down between hops
        Assert.Equal(1f, path[2].Y, 4);
        Assert.Equal(new Vector3(4, 0, 0), path[3]);
    }

    [Fact]
    public void Many_quick_hops_in_a_sequence_land_exactly()
    {
        var obj = Scene.Add(new GameObject("Nyaa"));
        float highest = 0f;
        Tweens.Sequence().Append(obj.Transform.TweenLocalJump(new Vector3(100, 0, 0), 0.2f, 10, 0.5f));

        // 0.5 s is 22.5 frames, so 22 frames stay in flight and the one after the loop passes the
        // end.
        for (int i = 0; i < 22; i++)
        {
            Scene.Tick(Step);
            Assert.True(obj.Transform.LocalPosition.Y >= 0f);
            highest = Math.Max(highest, obj.Transform.LocalPosition.Y);
        }
        Scene.Tick(Step);

        // Ten hops in 22.5 frames leave about two samples a hop, which can miss the 0.2 peak, so
        // half of it is enough.
        Assert.True(highest > 0.1f);
        Assert.Equal(new Vector3(100, 0, 0), obj.Transform.LocalPosition);
    }

    /// <summary>
    /// Takes the scene as a parameter so that the same shake can be sampled in two scenes. The
    /// first sample is taken after one frame, not at the start position.
    /// </summary>
    private static List<Vector3> ShakeSamples(Scene scene)
    {
        var obj = scene.Add(new GameObject("Camera"));
        obj.Transform.Position = new Vector3(1, 2, 0);
        obj.Transform.TweenShakePosition(0.6f, 0.2f, 10, 90f, true);
        var positions = new List<Vector3>();
        for (int i = 0; i < 27; i++)
        {
            scene.Tick(Step);
            positions.Add(obj.Transform.Position);
        }
        return positions;
    }

}
