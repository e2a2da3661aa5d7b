using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Fishing Trip. An angler on a pier dreams of a fish; a worm and a bucket lie beside him, and the lake seems to
/// end at the edge of the view. Baited, he casts far out; something bites and the pull drags the view across the
/// lake to the far bank: a whale is on the hook, and a landing net hangs on a post. The net lands the whale;
/// the bucket is far too small; going back to the angler while the whale runs snaps his rod.
/// </summary>
public sealed class Stage16 : StageDefinition
{
    public const int MissBucket = 21;
    public const int MissSnap = 22;

    private static readonly Vector2 AnglerAt = new(-2.2f, -0.85f);
    private static readonly Vector2 Hand = new(0.3f, 0.15f);
    private static readonly Vector2 WhaleAt = new(5.4f, -1.35f);
    private const float RodLength = 1.7f;
    private const float RodRest = 40f;
    private const float RodBent = 15f;

    /// <summary>How far the bite drags the angler along the pier; the snapped-rod scene stands there.</summary>
    private const float Dragged = 0.3f;

    /// <summary>Where the taut line crosses from one half to the other.</summary>
    private static readonly Vector2 Seam = new(3.05f, -0.95f);

    /// <summary>The seam in the angler's figure, as he stands once dragged.</summary>
    private static readonly Vector2 SeamInPose = Seam - AnglerAt - new Vector2(Dragged, 0f);

    private static readonly Color Line = new(1f, 1f, 1f, 0.85f);
    private static readonly Color Water = Color.FromHex("#3E9BD6");

    public override int Number => 16;
    public override bool TwoSided => true;
    public override string StagePicture => "fishing_pole";
    public override string ClearPicture => "spouting_whale";
    public override string HintPicture => "worm";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissBucket, "bucket"),
        new(MissSnap, "dizzy_face"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Worm"), Walk.Drag("Worm", "Angler"), Walk.Tap("Net"), Walk.Drag("Net", "Whale")),
        Walk.To(Ending.Miss(MissBucket), Walk.Tap("Worm"), Walk.Tap("Bucket"), Walk.Drag("Worm", "Angler"), Walk.Drag("Bucket", "Whale")),
        Walk.To(Ending.Miss(MissSnap), Walk.Tap("Worm"), Walk.Drag("Worm", "Angler"), Walk.SlideLeft()),
    ];

    protected override void Build(StageBuilder stage)
    {
        // Both halves are built, but the far bank stays out of reach (no slide controls) until the bite.
        stage.Data.oneSide = true;

        Backdrop.Outdoors(stage, StageBuilder.RightHalfX, Color.FromHex("#9FD8F7"), Water, "FarSide", sun: false);
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#9FD8F7"), Water, "Lake");
        BuildPier(stage);

        var worm = stage.Item("Worm", "worm", new Vector2(-0.55f, -1.62f), 0.45f);
        var bucket = stage.Item("Bucket", "bucket", new Vector2(-1.15f, -1.53f), 0.65f);

        var whale = BuildFarBank(stage, bucket);
        var snap = BuildSnap(stage);
        var angler = BuildAngler(stage);
        angler.Step().OnDrop(worm).Plays("Cast")
            .KeepsHiddenObjects()
            .OpensOtherSide()
            .RevealsOnSlide(true, snap)
            .Shows(whale);

        stage.Hint(
            stage.HintArrow(new Vector2(-0.75f, -1.3f), AnglerAt + new Vector2(0.45f, 0.2f)),
            stage.HintRing(new Vector2(8.05f, 0.2f), 1.7f),
            stage.HintArrow(new Vector2(7.35f, 0.1f), WhaleAt + new Vector2(0.7f, 0.35f)));
    }

    private static void BuildPier(StageBuilder stage)
    {
        stage.Prop("Hills", "evergreen_tree", new Vector2(-1.0f, -1.45f), 0.7f, Layer.Sky + 3);
        stage.Prop("Hills", "evergreen_tree", new Vector2(0.4f, -1.5f), 0.6f, Layer.Sky + 3);
        for (int i = 0; i < 3; i++)
            stage.Rect("PierPost", new Vector2(-2.8f + i * 1.1f, -2.5f), new Vector2(0.16f, 1.1f), Palette.WoodDark, Layer.Prop - 2);
        stage.Rect("Pier", new Vector2(-1.75f, -2.0f), new Vector2(2.7f, 0.3f), Palette.Wood, Layer.Prop - 1);
        stage.Rect("PierEdge", new Vector2(-1.75f, -1.87f), new Vector2(2.7f, 0.05f), Color.Lerp(Palette.Wood, Palette.White, 0.35f), Layer.Prop - 1);
        stage.Rect("Ripple", new Vector2(1.4f, -2.6f), new Vector2(1.2f, 0.05f), new Color(1f, 1f, 1f, 0.5f), Layer.Floor + 2);
        stage.Rect("Ripple", new Vector2(2.2f, -3.0f), new Vector2(0.8f, 0.05f), new Color(1f, 1f, 1f, 0.5f), Layer.Floor + 2);
    }

    // The angler: his figure and rod ("Pose", hidden when the rod snaps), the line and the bobber, and his wish.
    private static GimmickBuilder BuildAngler(StageBuilder stage)
    {
        var angler = stage.Gimmick("Angler", AnglerAt, new Vector2(1.3f, 2.1f))
            .Sounds("剣の素振り1", "ビシッとツッコミ2", "決定、ボタン押下34", "間抜け3");
        var pose = stage.Group("Pose", Vector2.Zero, angler);
        stage.Prop("Man", "person_standing", Vector2.Zero, 2.0f, Layer.Character, pose);
        var rod = stage.Group("Rod", Hand, pose);
        rod.Transform.LocalEulerAngles = new Vector3(0f, 0f, RodRest);
        stage.Segment("Stick", Vector2.Zero, new Vector2(RodLength, 0f), 0.07f, Palette.WoodDark, Layer.Character + 1, rod);
        stage.Rect("Reel", new Vector2(0.25f, -0.06f), new Vector2(0.16f, 0.16f), Palette.Ink, Layer.Character + 2, rod);

        var tip = Tip(RodRest);
        stage.Segment("IdleLine", tip, tip - new Vector2(0f, 0.72f), 0.025f, Line, Layer.Character, pose);
        stage.Segment("CastLine", tip, new Vector2(5.9f, -1.05f), 0.03f, Line, Layer.Character, pose, active: false);
        stage.Segment("TautLine", Tip(RodBent), SeamInPose, 0.035f, Line, Layer.Character, pose, active: false);

        var bobber = stage.Group("Bobber", tip - new Vector2(0f, 0.75f), angler);
        stage.Rect("Red", new Vector2(0f, -0.05f), new Vector2(0.16f, 0.12f), Palette.Coral, Layer.Character + 2, bobber);
        stage.Rect("White", new Vector2(0f, 0.06f), new Vector2(0.16f, 0.1f), Palette.White, Layer.Character + 2, bobber);

        var wish = angler.Child("Wish", "thought_balloon", new Vector2(0.95f, 1.75f), 0.95f, Layer.Effect, active: true);
        stage.Prop("Fish", "fish", new Vector2(0f, 0.06f), 0.42f, Layer.Effect + 1, wish);
        angler.Child("Note", "musical_note", new Vector2(-0.35f, 1.3f), 0.45f);
        stage.Prop("Startle", "exclamation_mark", new Vector2(0.35f, 1.45f), 0.65f, Layer.Effect, pose, active: false);
        stage.Prop("Sweat", "sweat_droplets", new Vector2(-0.45f, 0.95f), 0.45f, Layer.Effect, pose, active: false);

        angler.HidesWhenActing(pose)
            .Idle(new AnimationClip("Dream", 1.6f, loop: true)
                .Path("Wish", (0f, new Vector2(0.95f, 1.75f)), (0.8f, new Vector2(0.95f, 1.9f)), (1.6f, new Vector2(0.95f, 1.75f))))
            .Clips(Cast(tip));
        return angler;
    }

    private static Vector2 Tip(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return Hand + RodLength * new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    // The far bank: the net on its post, and the hooked whale that the bite reveals (hidden until then).
    private static GameObject BuildFarBank(StageBuilder stage, GameObject bucket)
    {
        stage.Rect("Bank", new Vector2(8.33f, -3.48f), new Vector2(1.45f, 3.85f), Color.FromHex("#6DBE5A"), Layer.Prop - 3);
        stage.Rect("BankLip", new Vector2(8.33f, -1.58f), new Vector2(1.45f, 0.1f), Color.FromHex("#4E9A3F"), Layer.Prop - 3);
        stage.Prop("Reeds", "seedling", new Vector2(8.75f, -1.25f), 0.6f, Layer.Prop - 2);
        stage.Prop("Reeds", "seedling", new Vector2(7.75f, -1.3f), 0.5f, Layer.Prop - 2);
        stage.Prop("Tree", "evergreen_tree", new Vector2(8.75f, -0.85f), 1.5f, Layer.Decor);
        stage.Rect("Post", new Vector2(8.05f, -0.55f), new Vector2(0.16f, 2.1f), Palette.WoodDark, Layer.Prop);
        stage.Rect("Peg", new Vector2(8.05f, 0.62f), new Vector2(0.5f, 0.1f), Palette.WoodDark, Layer.Prop);
        var net = stage.Item("Net", "net", new Vector2(8.05f, 0.2f), 0.95f);

        // In front of the whale: the water's surface, so that it swims rather than stands.
        stage.Rect("Waves", new Vector2(5.3f, -2.22f), new Vector2(4.6f, 0.9f), Water.WithAlpha(0.92f), Layer.Character + 2);
        stage.Rect("WaveCrest", new Vector2(5.3f, -1.78f), new Vector2(4.6f, 0.05f), new Color(1f, 1f, 1f, 0.6f), Layer.Character + 2);

        var whale = stage.Gimmick("Whale", "whale", WhaleAt, 2.3f)
            .Touches(new Vector2(2.1f, 2.0f))
            .Sounds("剣の素振り1", "ビシッとツッコミ2", "ドンドンパフパフ", "間抜け3");
        var mouth = new Vector2(-1.0f, -0.05f);
        stage.Segment("FarLine", Seam - new Vector2(0.1f, 0f) - WhaleAt, mouth, 0.035f, Line, Layer.Character - 1, whale);
        whale.Child("Splash", "water_wave", new Vector2(0.9f, -0.2f), 0.8f, Layer.Character + 3);
        whale.Child("Drops", "sweat_droplets", new Vector2(-0.6f, 0.95f), 0.5f);
        whale.Child("Netted", "net", new Vector2(0f, 3.5f), 1.55f, Layer.Character + 1);
        whale.Child("Rainbow", "rainbow", new Vector2(0.9f, 1.9f), 1.3f, Layer.Character - 1);
        whale.Child("Trophy", "trophy", new Vector2(-1.5f, 1.3f), 0.9f);
        whale.Child("Hearts", "sparkling_heart", new Vector2(1.0f, 1.4f), 0.6f);
        whale.Child("TinyBucket", "bucket", new Vector2(-2.0f, 1.8f), 0.45f, Layer.Character + 1);
        whale.Child("Laugh", "face_with_tears_of_joy", new Vector2(-0.8f, 1.55f), 0.8f);

        whale.Idle(Thrash())
            .Clips(Landed(), Spouted());
        whale.Step().OnDrop(net).Clear();
        whale.Step().OnDrop(bucket).Miss(MissBucket, "Bucket");
        whale.Object.SetActive(false);
        return whale;
    }

    // The snapped-rod scene the slide back to the angler reveals: it plays at once and ends the stage.
    private static GameObject BuildSnap(StageBuilder stage)
    {
        var snap = stage.Group("Snap", AnglerAt + new Vector2(Dragged, 0f));
        var man = stage.Prop("Man", "person_standing", Vector2.Zero, 2.0f, Layer.Character, snap);
        stage.Prop("FaceSnap", "dizzy_face", new Vector2(0.02f, 0.63f), 0.33f, Layer.Character + 1, man, active: false);
        var stub = stage.Group("Stub", Hand, snap);
        stub.Transform.LocalEulerAngles = new Vector3(0f, 0f, RodBent);
        stage.Segment("Stick", Vector2.Zero, new Vector2(0.9f, 0f), 0.07f, Palette.WoodDark, Layer.Character + 1, stub);
        stage.Rect("Reel", new Vector2(0.25f, -0.06f), new Vector2(0.16f, 0.16f), Palette.Ink, Layer.Character + 2, stub);
        var breakAt = Tip(RodBent) - (RodLength - 0.9f) * new Vector2(MathF.Cos(RodBent * MathF.PI / 180f), MathF.Sin(RodBent * MathF.PI / 180f));
        var top = stage.Group("Top", breakAt, snap);
        top.Transform.LocalEulerAngles = new Vector3(0f, 0f, RodBent);
        stage.Segment("Stick", Vector2.Zero, new Vector2(RodLength - 0.9f, 0f), 0.06f, Palette.WoodDark, Layer.Character + 1, top);
        stage.Segment("Line", Tip(RodBent), SeamInPose, 0.035f, Line, Layer.Character, snap);
        stage.Prop("Crack", "collision", breakAt, 0.8f, Layer.Effect, snap, active: false);
        stage.Prop("Dizzy", "dizzy", new Vector2(-0.7f, -0.25f), 0.55f, Layer.Effect, snap, active: false);
        stage.Prop("Tail", "whale", new Vector2(4.3f, -0.95f), 0.9f, Layer.Floor + 3, snap, active: false)
            .GetComponent<SpriteRenderer>()!.FlipX = true;

        var anime = snap.AddComponent<Animator>();
        var clip = SnapClip(breakAt);
        anime.AddState(clip);
        anime.DefaultState = clip.Name;
        snap.AddComponent(new TimeUp { missNum = MissSnap });
        snap.AddComponent(new SEManager { soundName = ["ビシッとツッコミ2", "間抜け3", "剣の素振り1"] });
        snap.SetActive(false);
        return snap;
    }

    // He casts far out of view, hums while he waits, then the bite: the rod bends, he is dragged along the pier,
    // and the pull takes the view across the lake. The camera event comes right after the step's end in the same
    // frame: while the step holds touch blocked, the camera does not move.
    private static AnimationClip Cast(Vector2 tip) =>
        new AnimationClip("Cast", 3.0f)
            .HiddenFrom("Wish", 0f)
            .Rotation("Pose/Rod", (0f, RodRest), (0.2f, 110f), (0.4f, 25f), (0.6f, RodRest), (1.95f, RodRest), (2.05f, RodBent),
                (2.3f, 24f), (2.5f, 12f), (2.7f, 19f), (3.0f, RodBent))
            .HiddenFrom("Pose/IdleLine", 0.15f)
            .Shown("Bobber", 0f, 1.0f)
            .Path("Bobber", (0f, tip - new Vector2(0f, 0.75f)), (0.2f, new Vector2(1.0f, 1.7f)), (0.4f, new Vector2(1.9f, 1.6f)),
                (0.7f, new Vector2(3.6f, 2.5f)), (1.0f, new Vector2(5.7f, -1.0f)))
            .Sound(0.35f, 0)
            .Shown("Pose/CastLine", 0.95f, 1.95f)
            .Shown("Note", 1.15f, 1.8f)
            .PopIn("Note", 1.15f, 1f, 0.2f)
            .Sound(1.2f, 2)
            .Shown("Pose/TautLine", 1.95f)
            .Shown("Pose/Startle", 1.95f)
            .PopIn("Pose/Startle", 1.95f, 1f, 0.15f)
            .Sound(1.95f, 1)
            .Shown("Pose/Sweat", 2.3f)
            .Path("Pose", (0f, Vector2.Zero), (1.95f, Vector2.Zero), (2.05f, new Vector2(0.35f, 0f)), (2.3f, new Vector2(0.18f, 0f)),
                (2.5f, new Vector2(0.4f, 0f)), (2.7f, new Vector2(0.22f, 0f)), (3.0f, new Vector2(Dragged, 0f)))
            .Sound(2.5f, 3)
            .EndsStep()
            .Event(3.0f, "CameraMove", 1);

    private static AnimationClip Thrash() =>
        new AnimationClip("Thrash", 1.0f, loop: true)
            .Wobble("", 0f, 1.0f, 6f, 3)
            .Path("", (0f, WhaleAt), (0.5f, WhaleAt + new Vector2(0f, 0.15f)), (1.0f, WhaleAt))
            .Shown("Splash", 0.15f, 0.65f)
            .PopIn("Splash", 0.15f, 1f, 0.2f)
            .Shown("Drops", 0.5f, 0.95f);

    // The net drops over it; calmed, it spouts with joy under a rainbow.
    private static AnimationClip Landed() =>
        new AnimationClip("Clear", 2.8f)
            .Rotation("", (0f, 0f))
            .Path("", (0f, WhaleAt))
            .HiddenFrom("Splash", 0f)
            .HiddenFrom("Drops", 0f)
            .Shown("Netted", 0f)
            .Path("Netted", (0f, new Vector2(-0.3f, 3.5f)), (0.4f, new Vector2(-0.3f, -0.05f)))
            .Sound(0f, 0)
            .Squash("", 0.4f, 0.12f)
            .Swap("", (0f, "whale"), (1.0f, "spouting_whale"))
            .Shown("Rainbow", 1.2f)
            .PopIn("Rainbow", 1.2f, 1f, 0.35f)
            .Sound(1.2f, 2)
            .Shown("Hearts", 1.4f)
            .PopIn("Hearts", 1.4f)
            .Shown("Trophy", 1.7f)
            .PopIn("Trophy", 1.7f)
            .EndsStep();

    // The bucket sits on its head like a hat; a spout sends it sky-high, and the whale sinks away laughing while the
    // bucket drops back upside down on the water beside it.
    private static AnimationClip Spouted() =>
        new AnimationClip("Bucket", 2.8f)
            .HiddenFrom("Splash", 0f)
            .HiddenFrom("Drops", 0f)
            .Shown("TinyBucket", 0f)
            .Path("TinyBucket", (0f, new Vector2(-2.0f, 1.8f)), (0.4f, new Vector2(0.15f, 0.95f)), (1.0f, new Vector2(0.15f, 0.95f)),
                (1.6f, new Vector2(0.6f, 6.0f)), (2.6f, new Vector2(-1.4f, -0.1f)))
            .Rotation("TinyBucket", (0f, 0f), (1.0f, 0f), (1.6f, 400f), (2.6f, 540f))
            .Sound(0.4f, 1)
            .Swap("", (0f, "whale"), (1.0f, "spouting_whale"), (1.7f, "whale"))
            .Sound(1.0f, 0)
            .Shown("Laugh", 1.35f)
            .PopIn("Laugh", 1.35f)
            .Sound(1.4f, 3)
            .Path("", (0f, WhaleAt), (1.9f, WhaleAt), (2.6f, WhaleAt + new Vector2(0.4f, -0.5f)))
            .Rotation("", (0f, 0f), (1.9f, 0f), (2.6f, -15f))
            .HiddenFrom("FarLine", 1.9f)
            .EndsStep();

    // The rod snaps at the bend, its top flies off with the line, and the angler falls flat on his back along the
    // pier, away from the bucket that would hide his face;
    // far out, the whale's tail waves goodbye. The snap records the miss, the clip's end shows it.
    private static AnimationClip SnapClip(Vector2 breakAt) =>
        new AnimationClip("Snap", 2.6f)
            .Rotation("Man", (0f, 0f), (0.08f, 4f), (0.16f, -4f), (0.24f, 4f), (0.3f, 0f), (0.5f, 0f), (1.0f, 85f))
            .Shown("Man/FaceSnap", 0.5f)
            .Shown("Line", 0f, 0.33f)
            .Shown("Crack", 0.32f, 0.75f)
            .PopIn("Crack", 0.32f, 1f, 0.15f)
            .Path("Top", (0f, breakAt), (0.32f, breakAt), (0.7f, new Vector2(2.6f, 2.3f)), (1.1f, new Vector2(5.6f, 1.2f)))
            .Rotation("Top", (0f, RodBent), (0.32f, RodBent), (1.1f, -300f))
            .Sound(0.32f, 0)
            .Event(0.35f, "TimeUpAnime")
            .Path("Stub", (0f, Hand), (0.5f, Hand), (1.0f, new Vector2(0.7f, -0.82f)))
            .Rotation("Stub", (0f, RodBent), (0.5f, RodBent), (1.0f, -8f))
            .Path("Man", (0f, Vector2.Zero), (0.5f, Vector2.Zero), (1.0f, new Vector2(0.15f, -0.72f)))
            .Shown("Dizzy", 1.1f)
            .PopIn("Dizzy", 1.1f)
            .Sound(1.1f, 1)
            .Shown("Tail", 1.4f)
            .Path("Tail", (1.4f, new Vector2(4.3f, -0.95f)), (2.4f, new Vector2(5.1f, -1.3f)))
            .Sound(1.5f, 2)
            .Event(2.6f, "TimeUpAnimeEnd");
}
