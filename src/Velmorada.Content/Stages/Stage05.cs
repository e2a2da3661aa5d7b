using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Crooked Picture. In a gallery a painting hangs upside down and the guard beside it keeps an eye on it: he stares
/// at it for a while, then hides behind his book for a while. Touching the art while he looks gets you caught: the
/// whistle blows and the police march in. While he reads, each tap turns the frame a quarter further: sideways,
/// then right way up, and the guard beams. A workman's hammer lies on the floor; taking it to the picture knocks
/// the nail out, and the frame drops over the guard's head: now he is the portrait.
/// </summary>
public sealed class Stage05 : StageDefinition
{
    public const int MissFramed = 6;
    public const int MissCaught = 33;

    /// <summary>Seconds of the guard's round: he watches the picture from 0 to <see cref="ReadFrom"/>, then reads until <see cref="ReadUntil"/>.</summary>
    public const float RoundSeconds = 7f;

    public const float ReadFrom = 3.2f;
    public const float ReadUntil = 6.6f;

    private static readonly Vector2 FrameAt = new(-0.3f, 1.75f);

    // The guard's face, relative to the frame: where the falling frame lands.
    private static readonly Vector2 GuardFace = new(2.15f, -1.95f);

    public override int Number => 5;
    public override string StagePicture => "framed_picture";
    public override string ClearPicture => "thumbs_up";
    public override string HintPicture => "retry";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissFramed, "guard"),
        new(MissCaught, "police_officer"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        // Play begins 2 s into his first round: a little later he is behind his book.
        Walk.To(Ending.Clear, Walk.Wait(ReadFrom - GM.StartCaptionSeconds + 0.6f), Walk.Tap("Frame"), Walk.Tap("Frame")),
        Walk.To(Ending.Miss(MissFramed), Walk.Tap("Hammer"), Walk.Drag("Hammer", "Nail")),
        Walk.To(Ending.Miss(MissCaught), Walk.Tap("Frame")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#F1DDB8"), Color.FromHex("#9C6B47"), "Gallery");
        stage.Rect("Dado", new Vector2(0f, -1.2f), new Vector2(6.2f, 1.1f), Color.FromHex("#7E3B3B"), Layer.Wall + 2);
        stage.Rect("DadoRail", new Vector2(0f, -0.63f), new Vector2(6.2f, 0.08f), Color.FromHex("#C8962E"), Layer.Wall + 3);
        var glow = stage.Prop("Glow", "soft_circle", FrameAt + new Vector2(0f, 0.3f), 3.6f, Layer.Wall + 4);
        glow.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 0.97f, 0.8f, 0.75f);
        stage.Rect("Lamp", FrameAt + new Vector2(0f, 1.62f), new Vector2(0.9f, 0.14f), Color.FromHex("#B8892A"), Layer.Decor);
        stage.Prop("Toolbox", "toolbox", new Vector2(-1.6f, -2.0f), 0.6f, Layer.Prop);
        BuildRope(stage);
        Backdrop.Shadow(stage, new Vector2(1.85f, -2.0f), 1.8f);

        var hammer = stage.Item("Hammer", "hammer", new Vector2(-2.2f, -2.5f), 0.7f);
        hammer.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);

        var puzzled = BuildGuard(stage);
        var watch = BuildWatch(stage, puzzled);
        var nail = BuildNail(stage, hammer, puzzled, watch);
        var frame = BuildFrame(stage, nail, puzzled, watch);

        nail.Object.AddComponent(new AnimationCue { target = frame.GetComponent<Animator>() });
        // The picture, and the guard: turn it while he reads.
        stage.Hint(stage.HintRing(FrameAt, 2.9f), stage.HintCircle(FrameAt + GuardFace + new Vector2(-0.1f, 0.1f), 1.3f));
    }

    private static void BuildRope(StageBuilder stage)
    {
        var brass = Color.FromHex("#D4A640");
        // The posts at -1.5 and 0.9 and the rope between them are centred on x = -0.3, the x of
        // FrameAt, but as plain numbers. Lamp, glow and hint ring follow FrameAt when it changes;
        // these do not.
        stage.Rect("PostL", new Vector2(-1.5f, -1.75f), new Vector2(0.12f, 1.0f), brass, Layer.Prop);
        stage.Rect("PostR", new Vector2(0.9f, -1.75f), new Vector2(0.12f, 1.0f), brass, Layer.Prop);
        stage.Rect("Rope", new Vector2(-0.3f, -1.4f), new Vector2(2.4f, 0.1f), Color.FromHex("#B3263A"), Layer.Prop + 1);
    }

    // The guard stands behind his desk, puzzled by the picture; returns his thought balloon.
    private static GameObject BuildGuard(StageBuilder stage)
    {
        // FrameAt (-0.3, 1.75) plus GuardFace (2.15, -1.95) gives (1.85, -0.2), just above this
        // centre, so moving the guard means changing GuardFace. At 1.8 high he ends at y = -1.2,
        // where the strip of the desk top covers his lower edge and he seems to stand behind it.
        var guard = stage.Prop("Guard", "guard", new Vector2(1.85f, -0.3f), 1.8f, Layer.Character);
        stage.Rect("Desk", new Vector2(1.85f, -1.65f), new Vector2(1.7f, 0.95f), Palette.WoodDark, Layer.Character + 1);
        stage.Rect("DeskTop", new Vector2(1.85f, -1.2f), new Vector2(1.85f, 0.12f), Palette.Wood, Layer.Character + 2);
        var puzzled = stage.Prop("Puzzled", "thought_balloon", new Vector2(1.5f, 0.9f), 0.95f, Layer.Effect);
        stage.Prop("Question", "question_mark", new Vector2(0f, 0.06f), 0.45f, Layer.Effect + 1, puzzled);
        // The balloon has an Animator of its own, so the mark bobs from the start without a cue.
        // The first and last keys are equal, which keeps the loop from jumping.
        var bob = puzzled.AddComponent<Animator>();
        bob.AddState(new AnimationClip("Bob", 1.6f, loop: true)
            .Path("Question", (0f, new Vector2(0f, 0.06f)), (0.8f, new Vector2(0f, 0.14f)), (1.6f, new Vector2(0f, 0.06f))));
        bob.DefaultState = "Bob";
        return puzzled;
    }

    // The guard's round on a player of its own: he stares at the picture (eyes up, and touching it then is caught),
    // then lifts his book and reads, and his book twitches just before he looks again. Returns the round's object.
    private static GameObject BuildWatch(StageBuilder stage, GameObject puzzled)
    {
        var watch = stage.Group("Watch", FrameAt);
        var guardHead = GuardFace + new Vector2(-0.05f, 0.2f);
        stage.Prop("Eyes", "eyes", guardHead + new Vector2(-0.95f, 0.75f), 0.5f, Layer.Effect, watch);
        stage.Prop("Book", "open_book", guardHead + new Vector2(-0.1f, -1.2f), 0.75f, Layer.Character + 3, watch);

        // Over the frame while he looks: the topmost area there, so the tap is his, not the frame's.
        var caught = stage.Gimmick("Caught", Vector2.Zero, new Vector2(2.6f, 2.6f));
        stage.Place(caught.Object, Vector2.Zero, watch);
        caught.Object.AddComponent(new SpriteRenderer { Size = new Vector2(0.01f, 0.01f), Color = Color.Clear, SortingOrder = Layer.Effect + 2 });
        caught.Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1");
        caught.Child("Alarm", "exclamation_mark", guardHead + new Vector2(0.45f, 1.0f), 0.7f);
        caught.Child("FaceAlarm", "astonished_face", GuardFace, 0.55f, Layer.Character + 1);
        caught.Child("Whistle", "postal_horn", guardHead + new Vector2(-0.55f, -0.2f), 0.55f, Layer.Effect + 1);
        caught.Child("Blast", "collision", guardHead + new Vector2(-1.2f, 0.05f), 0.7f);
        caught.Child("Stop", "stop_sign", new Vector2(0f, 0.1f), 1.5f, Layer.Effect + 1);
        caught.Child("Officer", "police_officer", new Vector2(3.6f, -2.3f), 1.7f, Layer.Effect + 1);
        caught.Child("Siren", "police_car", new Vector2(-3.9f, -3.4f), 1.0f, Layer.Effect + 1);
        caught.HidesWhenActing(puzzled)
            .Clips(Caught());
        caught.Step().OnTap().Miss(MissCaught, "Caught").StopsParentAnimation();

        var anime = watch.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Round", RoundSeconds, loop: true)
            .Active("Caught", (0f, true), (ReadFrom, false), (ReadUntil, true))
            .Active("Eyes", (0f, true), (ReadFrom, false), (ReadUntil, true))
            .Path("Eyes", (0f, guardHead + new Vector2(-0.95f, 0.75f)), (1.4f, guardHead + new Vector2(-1.05f, 0.8f)), (2.8f, guardHead + new Vector2(-0.95f, 0.75f)))
            .Path("Book", (0f, guardHead + new Vector2(-0.1f, -1.2f)), (ReadFrom, guardHead + new Vector2(-0.1f, -1.2f)),
                (ReadFrom + 0.3f, guardHead + new Vector2(-0.1f, -0.1f)), (ReadUntil - 0.3f, guardHead + new Vector2(-0.1f, -0.1f)),
                (ReadUntil, guardHead + new Vector2(-0.1f, -1.2f)))
            .Rotation("Book", (0f, 0f), (ReadUntil - 0.8f, 0f), (ReadUntil - 0.7f, 10f), (ReadUntil - 0.6f, -10f), (ReadUntil - 0.5f, 8f), (ReadUntil - 0.4f, 0f)));
        anime.DefaultState = "Round";
        return watch;
    }

    // Caught in the act: the guard jumps, blows his whistle, a stop sign covers the picture and the police march in.
    private static AnimationClip Caught() =>
        new AnimationClip("Caught", 3.0f)
            .Shown("Alarm", 0f)
            .Shown("FaceAlarm", 0f)
            .PopIn("Alarm", 0f, 1f, 0.15f)
            .Sound(0f, 0)
            .Shown("Whistle", 0.3f)
            .Wobble("Whistle", 0.3f, 1.4f, 12f, 8)
            .Shown("Blast", 0.35f, 1.4f)
            .Sizes("Blast", (0.35f, 0.6f), (0.6f, 1.1f), (0.85f, 0.7f), (1.1f, 1.1f), (1.4f, 0.7f))
            .Sound(0.35f, 2).Sound(0.8f, 2)
            .Event(0.4f, "Shake")
            .Shown("Stop", 0.6f)
            .PopIn("Stop", 0.6f, 1f, 0.2f)
            .Shown("Officer", 1.2f)
            .Path("Officer", (1.2f, new Vector2(3.6f, -2.3f)), (2.0f, new Vector2(0.9f, -2.3f)))
            .Hop("Officer", new Vector2(0.9f, -2.3f), 2.0f, 2.6f, 0.15f, 2)
            .Shown("Siren", 1.5f)
            .Path("Siren", (1.5f, new Vector2(-3.9f, -3.4f)), (2.2f, new Vector2(-1.8f, -3.4f)))
            .Sound(2.2f, 1)
            .EndsStep();

    // The nail the frame hangs on: dropping the hammer anywhere on the picture hammers it.
    private static GimmickBuilder BuildNail(StageBuilder stage, GameObject hammer, GameObject puzzled, GameObject watch)
    {
        var nail = stage.Gimmick("Nail", FrameAt, new Vector2(2.5f, 2.8f))
            .Touches(new Vector2(2.5f, 2.8f), new Vector2(0f, 0.2f))
            .Sounds("ビシッとツッコミ2", "剣の素振り1", "間抜け3");
        nail.ChildRect("Pin", new Vector2(0f, 1.28f), new Vector2(0.16f, 0.16f), Palette.Ink, Layer.Decor + 6);
        nail.Child("Swing", "hammer", new Vector2(0.75f, 1.75f), 0.9f, Layer.Effect);
        nail.Child("Bang", "collision", new Vector2(0f, 1.3f), 0.9f, Layer.Effect + 1);
        nail.Child("Stars", "dizzy", GuardFace + new Vector2(0f, 1.2f), 0.6f, Layer.Effect);
        nail.Child("Angry", "anger_symbol", GuardFace + new Vector2(0.65f, 0.75f), 0.5f, Layer.Effect);
        nail.Child("FaceCross", "angry_face", GuardFace, 0.55f, Layer.Character + 1);
        nail.HidesWhenActing(puzzled, watch).Clips(Bang());
        nail.Step().OnDrop(hammer).Miss(MissFramed, "Bang");
        return nail;
    }

    // The frame turns on each tap; its painting is built upside down inside it, so that 180° shows it right way up.
    private static GameObject BuildFrame(StageBuilder stage, GimmickBuilder nail, GameObject puzzled, GameObject watch)
    {
        var frame = stage.Group("Frame", FrameAt);
        frame.AddComponent(new BoxCollider2D { Size = new Vector2(2.4f, 2.4f) });
        var picture = stage.Group("Picture", Vector2.Zero, frame);
        stage.Rect("Wood", Vector2.Zero, new Vector2(2.3f, 1.8f), Color.FromHex("#C8962E"), Layer.Decor + 1, picture);
        stage.Rect("Bevel", Vector2.Zero, new Vector2(2.12f, 1.62f), Color.FromHex("#8F6515"), Layer.Decor + 2, picture);
        var art = stage.Group("Art", Vector2.Zero, picture);
        art.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        stage.Rect("Sky", new Vector2(0f, 0.2f), new Vector2(2.0f, 1.1f), Color.FromHex("#9ED6F2"), Layer.Decor + 3, art);
        stage.Rect("Meadow", new Vector2(0f, -0.52f), new Vector2(2.0f, 0.46f), Color.FromHex("#7DC46A"), Layer.Decor + 3, art);
        stage.Prop("Sun", "sun", new Vector2(0.65f, 0.45f), 0.45f, Layer.Decor + 4, art);
        stage.Prop("Cottage", "house", new Vector2(-0.3f, -0.2f), 0.85f, Layer.Decor + 4, art);
        stage.Prop("Oak", "tree", new Vector2(0.5f, -0.3f), 0.6f, Layer.Decor + 4, art);

        Hidden(stage, frame, "Shine", "sparkles", new Vector2(-1.15f, 0.95f), 0.6f);
        Hidden(stage, frame, "Shine2", "sparkles", new Vector2(1.1f, -0.85f), 0.5f);
        Hidden(stage, frame, "Thumb", "thumbs_up", GuardFace + new Vector2(-0.7f, 1.35f), 0.7f);
        Hidden(stage, frame, "Clap", "clapping_hands", GuardFace + new Vector2(0.15f, -0.95f), 0.6f);
        Hidden(stage, frame, "Heart", "red_heart", GuardFace + new Vector2(0.55f, 1.35f), 0.5f);

        var anime = frame.AddComponent<Animator>();
        anime.AddState(Straightened()).AddState(Fall());
        frame.AddComponent(new TapRot { rotObj = picture, hideObj = [nail.Object, puzzled, watch] });
        frame.AddComponent(new SEManager { soundName = ["決定、ボタン押下34", "ドンドンパフパフ"] });
        return frame;
    }

    /// <summary>
    /// Places a piece relative to its parent and leaves it inactive, so a clip has to show it.
    /// Straightened does so for all five, from Shine at 0.1 s to Heart at 1.2 s; a new piece needs
    /// its own Shown track there.
    /// </summary>
    private static void Hidden(StageBuilder stage, GameObject parent, string name, string sprite, Vector2 at, float height) =>
        stage.Prop(name, sprite, at, height, Layer.Effect, parent, active: false);

    // Right way up at last: the picture glows and the guard gives a thumbs up and claps.
    private static AnimationClip Straightened() =>
        new AnimationClip("Clear", 2.6f)
            .Sizes("Picture", (0f, 1f), (0.15f, 1.08f), (0.35f, 1f))
            .Shown("Shine", 0.1f)
            .PopIn("Shine", 0.1f)
            .Shown("Shine2", 0.25f)
            .PopIn("Shine2", 0.25f)
            .Sound(0.1f, 0)
            .Shown("Thumb", 0.6f)
            .PopIn("Thumb", 0.6f)
            .Shown("Clap", 0.9f)
            .Wobble("Clap", 0.9f, 2.4f, 15f, 8)
            .Shown("Heart", 1.2f)
            .PopIn("Heart", 1.2f)
            .Sound(0.9f, 1)
            .Event(2.6f, "AnimeEnd");

    // The nail gives way: the frame drops, bounces and lands over the guard's head.
    private static AnimationClip Fall() =>
        new AnimationClip("Fall", 1.1f)
            .Path("Picture", (0f, Vector2.Zero), (0.15f, new Vector2(0f, -0.15f)), (0.55f, GuardFace + new Vector2(0f, 0.25f)),
                (0.7f, GuardFace + new Vector2(0f, 0.45f)), (0.85f, GuardFace))
            .Sizes("Picture", (0f, 1f), (0.55f, 0.9f));

    // Bang on the nail; it pops out, the frame falls and the guard, framed, sees stars.
    private static AnimationClip Bang() =>
        new AnimationClip("Bang", 2.8f)
            .Shown("Swing", 0f, 0.75f)
            .Rotation("Swing", (0f, 0f), (0.2f, 35f), (0.35f, -30f), (0.6f, 10f))
            .Shown("Bang", 0.35f, 0.7f)
            .PopIn("Bang", 0.35f, 1f, 0.12f)
            .Sound(0.35f, 0)
            .Path("Pin", (0.4f, new Vector2(0f, 1.28f)), (0.7f, new Vector2(-0.8f, 2.0f)), (1.1f, new Vector2(-1.6f, -3.5f)))
            .HiddenFrom("Pin", 1.1f)
            .Event(0.45f, "CueState", "Fall")
            .Sound(0.5f, 1)
            .Shown("Stars", 1.35f)
            .Rotation("Stars", (0f, 0f), (1.35f, 0f), (2.8f, 540f))
            .Shown("Angry", 1.7f)
            .Shown("FaceCross", 1.35f)
            .PopIn("Angry", 1.7f)
            .Sound(1.35f, 2)
            .EndsStep();
}
