/*
 * Checks three touch gimmicks, TapGimmick, TapRot and TapSlideGimmick, by playing small stages
 * through a PlayRig. Each gimmick has its own stage builder, which attaches a configured component
 * to an object and then starts the rig; the tests tap, run time forward and read back counters,
 * scales, rotations, sprites and sound requests. Tests that need a known random result create the
 * FixedRandom before the rig, so it is already in place when the stage is built. The clear endings
 * are followed through to the clear panel and the save data.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class TapGimmickTests
{
    private const string Burst = "Burst";
    private static readonly Vector3 SandbagAt = new(1f, 2f, 0f);
    /// <summary>
    /// Not uniform and not one, so a swell that overwrote the scale instead of multiplying it would
    /// show up in the expected values.
    /// </summary>
    private static readonly Vector3 BagScale = new(2f, 1f, 1f);

    // "Sandbag" (tag "TapGimmick", 2×2 area, a 1 s "Burst" clip ending in ClearEndAnime) swells its child "Bag"
    // and hides "Clock" at the last tap.
    private static PlayRig Stage(bool withPool, Action<TapGimmick>? set = null)
    {
        var rig = new PlayRig(root =>
        {
            var obj = StageBits.Area(root, "Sandbag", SandbagAt, new Vector2(2f, 2f), tag: "TapGimmick");
            PlayRig.AddPlayer(obj, StageBits.Clip(Burst, "ClearEndAnime"));
            var bag = PlayRig.Child(obj, "Bag");
            bag.Transform.LocalScale = BagScale;
            var clock = PlayRig.Child(root, "Clock");
            // The null entry makes the last tap walk over an empty place in the list without
            // failing.
            var tap = new TapGimmick { bigObj = bag, animeName = Burst, hideObj = new GameObject?[] { clock, null } };
            // The caller's changes come after the defaults and before the component is attached,
            // so they win and the stage starts with them.
            set?.Invoke(tap);
            obj.AddComponent(tap);
        });
        // The pool must exist before the rig starts. Leaving it out is a supported case: taps then
        // count and sound as usual but show no effect.
        if (withPool) StageBits.AddAttackPool(rig.World);
        return rig.Start();
    }

    private static int Hits(PlayRig rig) => rig.World.SeRequests.Count(n => n == TapGimmick.HitSound);

    /// <summary>
    /// Counts the pool's active children. A stage without a pool gives 0, which lets both rows of
    /// the twenty-tap test share one assertion.
    /// </summary>
    private static int Effects(PlayRig rig)
    {
        var pool = GameObject.Find("AttackPool");
        return pool == null ? 0 : StageBits.ActiveChildren(pool);
    }

    /// <summary>
    /// tapCount runs down from its default of 20, so tap 1 leaves 19 and tap 20 leaves 0. Hiding
    /// the clock and starting the clip belong to the step that reaches 0, hence the n &lt; 20
    /// switches below.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Twenty_taps_each_hit_and_swell_and_the_last_plays_the_clear_state_then_the_stage_clears(bool withPool)
    {
        using var rig = Stage(withPool);
        var sandbag = rig.Get<TapGimmick>("Sandbag");
        var anime = rig.Get<Engine.Animation.Animator>("Sandbag");
        var bag = rig.Obj("Sandbag/Bag").Transform;

        for (int n = 1; n <= 20; n++)
        {
            rig.Tap(sandbag.GameObject);
            Assert.Equal(20 - n, sandbag.tapCount);
            Assert.Equal(n, Hits(rig));
            Assert.Equal(withPool ? n : 0, Effects(rig));
            // Worked out from the starting scale for every n, so a wrong factor at any tap is
            // caught at that tap. The distance check leaves room for float rounding over 20
            // multiplications.
            var expected = BagScale * MathF.Pow(TapGimmick.Growth, n);
            Assert.True(Vector3.Distance(expected, bag.LocalScale) < 1e-3f, $"scale after {n} taps");
            Assert.Equal(n < 20, rig.Obj("Clock").ActiveSelf);
            Assert.Equal(n < 20 ? null : Burst, anime.CurrentState);
        }
        Assert.True(rig.NotTap); // the last tap decides the ending: touch stays blocked through the clear clip

        // A tap after the count has run out must leave it at 0, not -1, and must neither sound nor
        // swell the bag again.
        var swollen = bag.LocalScale;
        rig.Tap(sandbag.GameObject);
        Assert.Equal(0, sandbag.tapCount);
        Assert.Equal(20, Hits(rig));
        Assert.Equal(swollen, bag.LocalScale);

        // The clip lasts 1 s and its end event starts the clear sequence, whose sound is the
        // signal waited for; 1.2 s leaves a small margin.
        rig.RunUntil(() => rig.World.SeRequests.Contains("レベルアップ"), maxSeconds: 1.2f);
        Assert.True(rig.NotTap); // the clear message has begun: nothing more may be touched until the result
        sandbag.Tap(); // once the clear sequence has begun, taps are ignored even when handed over directly
        Assert.Equal(0, sandbag.tapCount);
        Assert.Equal(20, Hits(rig));
        // Long enough for the clear message to play out: by then it has shrunk back to zero scale,
        // the panel is up and the clear is saved.
        rig.Run(1.6f);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
        Assert.True(SaveData.Instance.IsStageCleared(0));
        Assert.Equal(Vector3.Zero, rig.ClearMessage.Transform.LocalScale);
    }

    /// <summary>
    /// Each axis takes one random fraction less a half: 0.1 gives x = -0.4 and 0.9 gives y = 0.4.
    /// Drawing y first would swap the signs and fail the position check.
    /// </summary>
    [Fact]
    public void A_hit_effect_lands_within_half_a_unit_drawn_x_first_with_no_rotation()
    {
        using var random = FixedRandom.Fractions(0.1, 0.9);
        // With three taps to go, the single tap below is an ordinary one, so the effect is seen
        // apart from the ending.
        using var rig = Stage(withPool: true, t => t.tapCount = 3);
        var pool = GameObject.Find("AttackPool")!;

        rig.Tap(rig.Obj("Sandbag"));

        var effect = pool.Transform.GetChild(0);
        Assert.True(effect.GameObject.ActiveSelf);
        Assert.True(Vector3.Distance(SandbagAt + new Vector3(-0.4f, 0.4f, 0f), effect.Position) < 1e-4f);
        Assert.Equal(Quaternion.Identity, effect.Rotation);
    }

    // ---- TapRot ----

    private static readonly Vector3 FrameAt = new(0f, 1f, 0f);

    // "Frame" (2×2 area, "Clear" ending in AnimeEnd) turns "Picture" (resting at 30°) and hides "Guard";
    // "Sign", drawn above the frame, covers its right edge.
    private static PlayRig RotStage() => new PlayRig(root =>
    {
        var frame = StageBits.Area(root, "Frame", FrameAt, new Vector2(2f, 2f));
        PlayRig.AddPlayer(frame, StageBits.Clip(TapRot.ClearState, "AnimeEnd"));
        // Placed well away from the frame, which shows that the tap lands on the frame while the
        // turn happens to another object.
        var picture = PlayRig.Child(root, "Picture", new Vector3(-3f, -3f, 0f));
        picture.Transform.LocalRotation = StageBits.AboutZ(30f);
        var guard = PlayRig.Child(root, "Guard");
        // The null comes first here, so the guard is hidden only if the loop skips the gap and
        // carries on.
        frame.AddComponent(new TapRot { rotObj = picture, hideObj = new GameObject?[] { null, guard } });
        var sign = StageBits.Area(root, "Sign", FrameAt + new Vector3(1f, 0f, 0f));
        // The higher sorting order is what makes the sign win a touch where the two areas overlap.
        sign.AddComponent(new SpriteRenderer { SortingOrder = 10 });
    }).Start();

    /// <summary>
    /// Compares the world rotation with an absolute angle about Z, not with the change since the
    /// last tap.
    /// </summary>
    private static bool PictureAt(PlayRig rig, float degrees) =>
        StageBits.SameRotation(StageBits.AboutZ(degrees), rig.Obj("Picture").Transform.Rotation);

    /// <summary>
    /// The angles are set, not added: from the rest angle of 30°, the first tap gives 90° and not
    /// 120°. The second tap reaches 180°, hides the guard and starts the clear clip, after which
    /// the frame no longer reacts.
    /// </summary>
    [Fact]
    public void The_first_tap_sets_90_degrees_the_second_180_and_clears_and_a_third_does_nothing()
    {
        using var rig = RotStage();
        var frame = rig.Obj("Frame");
        var anime = frame.GetComponent<Engine.Animation.Animator>()!;
        // Half a unit left of the centre, inside the frame but clear of the sign on its right
        // edge.
        var tapAt = FrameAt - new Vector3(0.5f, 0f, 0f);
        // The enter sound count is compared with this starting value, so requests made before the
        // first tap cannot disturb the test.
        int enters = rig.World.EnterCount;

        rig.World.TapWorld(tapAt);
        Assert.True(PictureAt(rig, 90f));
        Assert.Equal(enters + 1, rig.World.EnterCount);
        Assert.Null(anime.CurrentState);

        rig.World.TapWorld(tapAt);
        Assert.True(PictureAt(rig, 180f));
        Assert.Equal(enters + 2, rig.World.EnterCount);
        Assert.Equal(TapRot.ClearState, anime.CurrentState);
        Assert.False(rig.Obj("Guard").ActiveSelf);

        rig.World.TapWorld(tapAt);
        Assert.Equal(enters + 2, rig.World.EnterCount);
        Assert.True(PictureAt(rig, 180f));

        rig.RunUntil(() => rig.World.SeRequests.Contains("レベルアップ"), maxSeconds: 1.2f);
        rig.Run(1.6f);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
        Assert.True(SaveData.Instance.IsStageCleared(0));
    }

    /// <summary>
    /// In each row the picture must keep its 30° rest angle and no enter may be counted.
    /// </summary>
    [Theory]
    [InlineData("cover")]
    [InlineData("blocked")]
    [InlineData("elsewhere")]
    public void A_touch_that_does_not_reach_the_frame_first_is_not_counted(string how)
    {
        using var rig = RotStage();
        int enters = rig.World.EnterCount;
        // The blocked row taps the frame's centre, a spot that would otherwise count, so the block
        // alone must stop it.
        if (how == "blocked") rig.World.BlockTouch();
        var at = how switch
        {
            "cover" => FrameAt + new Vector3(0.8f, 0f, 0f), // inside both areas; the sign is on top
            "elsewhere" => new Vector3(-3f, 5f, 0f),
            _ => FrameAt,
        };

        rig.World.TapWorld(at);

        Assert.Equal(enters, rig.World.EnterCount);
        Assert.True(PictureAt(rig, 30f));
    }

    // ---- TapSlideGimmick ----

    private static readonly Sprite Moving = new("sprites/test_bush_moving", 100, 100);
    private static readonly Sprite Idle = new("sprites/test_bush", 100, 100);

    /// <summary>
    /// The start position is a parameter because a slide's target depends on whether the bush
    /// stands at zero.
    /// </summary>
    private static PlayRig SlideStage(float x) => new PlayRig(root =>
    {
        var bush = StageBits.Area(root, "Bush", new Vector3(x, 0f, 0f));
        bush.AddComponent(new SpriteRenderer { Sprite = Idle });
        bush.AddComponent(new TapSlideGimmick { moveSprite = Moving, idleSprite = Idle });
    }).Start();

    private static Transform Bush(PlayRig rig) => rig.Obj("Bush").Transform;

    /// <summary>
    /// Side 0 means +1 and side 1 means -1. From 0 the first tap goes to the side and the second
    /// returns to 0; from 0.5 the first tap goes to 0 and only the second uses the random side. The
    /// 0.25 s runs outlast a slide, so the idle sprite is back before the next tap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 1f, 0f)]
    [InlineData(0f, 1, -1f, 0f)]
    [InlineData(0.5f, 0, 0f, 1f)]
    [InlineData(0.5f, 1, 0f, -1f)]
    public void A_tap_slides_from_zero_to_a_random_side_and_from_anywhere_else_back_to_zero(float startX, int side, float firstX, float secondX)
    {
        using var random = FixedRandom.Integers(side);
        using var rig = SlideStage(startX);
        var sprite = rig.Get<SpriteRenderer>("Bush");

        rig.Tap(rig.Obj("Bush"));
        Assert.Same(Moving, sprite.Sprite);
        Assert.Equal(1, rig.World.SeRequests.Count(n => n == "剣の素振り1"));
        rig.Run(0.25f);
        Assert.Equal(firstX, Bush(rig).Position.X, 4);
        Assert.Same(Idle, sprite.Sprite);

        rig.Tap(rig.Obj("Bush"));
        rig.Run(0.25f);
        Assert.Equal(secondX, Bush(rig).Position.X, 4);
        Assert.Equal(0f, Bush(rig).Position.Y);
    }

    /// <summary>
    /// If the second tap counted, the swing sound would be requested twice. After the slide the
    /// bush rests at 1, so a tap let through the block would send it back to 0.
    /// </summary>
    [Fact]
    public void A_touch_during_a_slide_is_ignored_and_no_touch_counts_while_input_is_blocked()
    {
        using var random = FixedRandom.Integers(0);
        using var rig = SlideStage(0f);

        rig.Tap(rig.Obj("Bush"));
        rig.Tap(rig.Obj("Bush")); // still sliding
        rig.Run(0.25f);
        Assert.Equal(1f, Bush(rig).Position.X, 4);
        Assert.Equal(1, rig.World.SeRequests.Count(n => n == "剣の素振り1"));

        var block = rig.World.BlockTouch();
        rig.Tap(rig.Obj("Bush"));
        rig.Run(0.25f);
        Assert.Equal(1f, Bush(rig).Position.X, 4);
        Assert.Equal(1, rig.World.SeRequests.Count(n => n == "剣の素振り1"));
    }
}
