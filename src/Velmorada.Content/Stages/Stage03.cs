/*
 * Builds a two-half stage in which one door answers three inputs with three outcomes. Build makes
 * the garden first, because the door's steps need the key and pot that BuildGarden returns, and
 * then the house front. The mat's single step reveals the key; the door answers the key with a
 * clear, and the pot or a bare tap with a miss. Clips, tutorials, walkthroughs and steps refer to
 * objects and to each other by name strings, so a rename has to be made on both sides.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// Locked Out. Two halves: on the left a man stands before his locked front door, on the right lie a doormat and
/// a flower pot. The key is under the mat: fetch it, slide back and unlock the door. Knocking wakes a huge dog;
/// the pot smashes on the door and the neighbour shouts. A hand first points the way to the other half.
/// </summary>
public sealed class Stage03 : StageDefinition
{
    /// <summary>
    /// Miss numbers run on from stage to stage instead of restarting: Stage02 holds 1 and 2, this
    /// stage 3 and 4, Stage04 5.
    /// </summary>
    public const int MissDog = 3;
    public const int MissPot = 4;

    public override int Number => 3;
    public override bool TwoSided => true;
    public override string StagePicture => "locked";
    public override string ClearPicture => "house";
    public override string HintPicture => "old_key";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissDog, "dog"),
        new(MissPot, "anger_bubble"),
    ];

    /// <summary>
    /// Play starts on the left half, so whatever lies in the garden costs a slide right to fetch
    /// and a slide left to use. The key takes two taps, one to lift the mat and one to pick it up;
    /// the pot stands in the open and takes one.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.SlideRight(), Walk.Tap("Mat"), Walk.Tap("Key"), Walk.SlideLeft(), Walk.Drag("Key", "Door")),
        Walk.To(Ending.Miss(MissDog), Walk.Tap("Door")),
        Walk.To(Ending.Miss(MissPot), Walk.SlideRight(), Walk.Tap("Pot"), Walk.SlideLeft(), Walk.Drag("Pot", "Door")),
    ];

    protected override void Build(StageBuilder stage)
    {
        stage.Data.st2Tut = true;
        var (key, pot) = BuildGarden(stage);
        BuildFront(stage, key, pot);
        // The first circle shares the mat's centre and the last one the door's, with the arrow
        // running left between them. These are plain numbers, so moving the mat or the door means
        // moving them too.
        stage.Hint(stage.HintCircle(new Vector2(5.0f, -2.35f), 2.1f), stage.HintArrow(new Vector2(4.9f, -1.4f), new Vector2(3.4f, -1.4f)),
            stage.HintCircle(new Vector2(0.7f, -0.25f), 2.6f));
    }

    // Left half: the house front with the door, the man and the neighbour's window.
    private static void BuildFront(StageBuilder stage, GameObject key, GameObject pot)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#9FD8F7"), Color.FromHex("#C9C3B8"), "Street", sun: false);
        stage.Rect("HouseWall", new Vector2(0f, 1.0f), new Vector2(2f * StageBuilder.HalfWidth, 5.6f), Color.FromHex("#F2B880"), Layer.Wall);
        stage.Rect("Roof", new Vector2(0f, 3.95f), new Vector2(2f * StageBuilder.HalfWidth, 0.5f), Color.FromHex("#B5523B"), Layer.Wall + 2);
        stage.Rect("Step", new Vector2(0.7f, -1.9f), new Vector2(1.9f, 0.22f), Color.FromHex("#9A8F86"), Layer.Floor + 2);
        stage.Prop("Window", "window", new Vector2(-1.9f, 2.2f), 1.3f, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(-1.6f, -1.75f), 1.3f);

        // Children are placed relative to the door's centre at (0.7, -0.25). The order of the
        // sounds matters, because the clips call them by index: Unlock plays 0 and 1, Knock and
        // Smash 2 and 3.
        var door = stage.Gimmick("Door", new Vector2(0.7f, -0.25f), new Vector2(1.35f, 3.05f))
            .Sounds("決定、ボタン押下34", "剣の素振り1", "ビシッとツッコミ2", "間抜け3");
        door.ChildRect("Frame", Vector2.Zero, new Vector2(1.5f, 3.15f), Color.FromHex("#6E3B22"), Layer.Decor);
        // The lit doorway, hidden until a clip opens the door. Unlock shows it at 0.6 and Knock at
        // 1.3, the moment the leaf starts to shrink to a fifth of its width and slide 0.55 left.
        door.ChildRect("Inside", Vector2.Zero, new Vector2(1.3f, 2.95f), Color.FromHex("#FFE7A8"), Layer.Decor + 1, active: false);
        door.Child("Leaf", "door", Vector2.Zero, 3.05f, Layer.Decor + 2, active: true);
        // A child of the door so that the door's clips can move him. His offset puts him at x -1.6
        // on the stage, over the shadow drawn there; Unlock walks him to offset 0, the middle of
        // the doorway.
        var man = door.Child("Man", "person_standing", new Vector2(-2.3f, -0.2f), 2.4f, Layer.Character, active: true);
        // His face as the neighbour shouts at him, and as he is home at last.
        stage.Prop("FaceShock", "astonished_face", new Vector2(0.02f, 0.75f), 0.4f, Layer.Character + 1, man, active: false);
        stage.Prop("FaceHome", "grinning_face", new Vector2(0.02f, 0.75f), 0.4f, Layer.Character + 1, man, active: false);
        var puzzled = door.Child("Puzzled", "thought_balloon", new Vector2(-1.55f, 1.75f), 0.95f, Layer.Effect, active: true);
        stage.Prop("Question", "question_mark", new Vector2(0f, 0.05f), 0.45f, Layer.Effect + 1, puzzled);
        door.Child("Turn", "old_key", new Vector2(0.45f, -0.1f), 0.5f, Layer.Effect);
        door.Child("Heart", "red_heart", new Vector2(0f, 1.95f), 0.6f);
        door.ChildLabel("Knock1", "stage.03.knock", new Vector2(-0.55f, 0.9f), 0.36f, Palette.Ink, outline: Palette.White);
        door.ChildLabel("Knock2", "stage.03.knock", new Vector2(0.45f, 1.45f), 0.36f, Palette.Ink, outline: Palette.White);
        door.Child("Dog", "dog", new Vector2(0.1f, -0.2f), 2.9f, Layer.Character + 1);
        door.ChildLabel("Woof", "stage.03.woof", new Vector2(0.2f, 1.9f), 0.6f, Palette.Coral, outline: Palette.White);
        // Smash throws this sprite, not the item that was dropped. It sets off beside the man and
        // hides at 0.55, just as the wilted flower appears at the foot of the door.
        door.Child("FlyingPot", "potted_plant", new Vector2(-1.9f, 0.3f), 0.9f, Layer.Effect);
        door.Child("Crash", "collision", new Vector2(0f, 0.6f), 1.2f);
        door.Child("Soil", "wilted_flower", new Vector2(0.1f, -1.25f), 0.6f, Layer.Effect);
        // The offset lands at (-1.9, 2.1) on the stage, on the window at (-1.9, 2.2) and one layer
        // above it, so he seems to lean out. The window is not a child of the door, so moving the
        // door would part them.
        var neighbour = door.Child("Neighbour", "old_man", new Vector2(-2.6f, 2.35f), 0.95f, Layer.Decor + 1);
        stage.Prop("FaceCross", "angry_face", new Vector2(0f, -0.05f), 0.5f, Layer.Decor + 2, neighbour, active: false);
        door.ChildLabel("Shout", "stage.03.quiet", new Vector2(-1.3f, 3.2f), 0.45f, Palette.Coral, outline: Palette.White);

        // The slide tutorial: a hand nudging towards the other half, hidden once the camera slides right
        // (and when the player acts on the door instead).
        var nudge = stage.Tutorial("Tut", new Vector2(1.8f, 0.22f),
            new AnimationClip("Nudge", 1.0f, loop: true)
                .Path("Hand", (0f, Vector2.Zero), (0.5f, new Vector2(0.2f, 0f)), (1.0f, Vector2.Zero)));
        // Must be called Hand and sit under the nudge object, since that is the path the looping
        // clip moves.
        stage.Prop("Hand", "pointing_right", Vector2.Zero, 0.6f, Layer.Guide, nudge.GameObject);

        door.HidesWhenActing(puzzled, nudge.GameObject)
            .Clips(Unlock(), Knock(), Smash());
        // Clear names no clip; the one that goes with it is the clip Unlock names "Clear". The two
        // misses pass the names of theirs, which must match Smash and Knock.
        door.Step().OnDrop(key).Clear();
        door.Step().OnDrop(pot).Miss(MissPot, "Smash");
        door.Step().OnTap().Miss(MissDog, "Knock");
    }

    // Right half: the garden with the doormat hiding the key, and the flower pot.
    private static (GameObject Key, GameObject Pot) BuildGarden(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, StageBuilder.RightHalfX, Color.FromHex("#9FD8F7"), Color.FromHex("#8CCB6E"), "Garden");
        // Seven pickets centred from x 3.4 to 8.8, each 0.35 wide, cover 3.225 to 8.975. The rail
        // runs from 3.02 to 8.98, just past both ends, so a new count or spacing needs a new rail
        // width.
        for (int i = 0; i < 7; i++)
            stage.Rect("Picket", new Vector2(3.4f + i * 0.9f, -1.1f), new Vector2(0.35f, 1.5f), Palette.Paper, Layer.Decor);
        stage.Rect("Rail", new Vector2(6f, -0.8f), new Vector2(5.96f, 0.16f), Palette.Paper, Layer.Decor);
        stage.Prop("Tree", "tree", new Vector2(8.0f, 0.9f), 2.6f, Layer.Decor + 1);
        stage.Prop("Tulip", "tulip", new Vector2(3.8f, -1.75f), 0.6f, Layer.Prop);
        stage.Prop("Sunflower", "sunflower", new Vector2(8.5f, -1.6f), 1.0f, Layer.Prop);

        // Lies almost at the mat's centre, and starts hidden as well as covered, so it cannot be
        // picked up before the mat's step shows it.
        var key = stage.Item("Key", "old_key", new Vector2(5.0f, -2.4f), 0.55f).StartsHidden();
        var pot = stage.Item("Pot", "potted_plant", new Vector2(7.5f, -1.6f), 1.2f);

        var mat = stage.Gimmick("Mat", new Vector2(5.0f, -2.35f), new Vector2(1.95f, 0.62f))
            .Sounds("剣の素振り1")
            .PlaysTutorial("Point");
        // Only the rug moves; the trim and the welcome word are its children and go along. Lift
        // leaves it 1.55 to the right, its left edge at about 0.58, clear of the key around the
        // middle.
        var rug = mat.ChildRect("Rug", Vector2.Zero, new Vector2(1.95f, 0.62f), Color.FromHex("#C8553D"), Layer.Prop + 2);
        stage.Rect("Trim", Vector2.Zero, new Vector2(1.8f, 0.48f), Color.FromHex("#E0865F"), Layer.Prop + 3, rug);
        stage.Word("Word", "stage.03.welcome", Vector2.Zero, 0.4f, Palette.Cream, Layer.Prop + 4, rug);
        var glint = mat.Child("Glint", "sparkles", new Vector2(0.75f, 0.35f), 0.45f, Layer.Effect, active: true);
        mat.HidesWhenActing(glint)
            .Clips(new AnimationClip("Lift", 0.9f)
                .Path("Rug", (0f, Vector2.Zero), (0.45f, new Vector2(0.8f, 0.55f)), (0.8f, new Vector2(1.55f, -0.05f)))
                .Rotation("Rug", (0f, 0f), (0.45f, -22f), (0.8f, -6f))
                .Sound(0f, 0)
                .EndsStep());
        // The mat's area covers the spot where the key appears, so the same step closes it and
        // leaves the next tap to the key.
        mat.Step().OnTap().Plays("Lift").ClosesArea().Shows(key);

        // The hand that points at the key once the mat is lifted.
        var pointer = stage.Tutorial("TutObj", new Vector2(5.0f, -1.6f), null,
            new AnimationClip("Point", 3.6f)
                .Shown("Hand", 0.9f, 3.6f)
                .Path("Hand", (0f, Vector2.Zero), (1.3f, new Vector2(0f, 0.25f)), (1.7f, Vector2.Zero), (2.1f, new Vector2(0f, 0.25f)),
                    (2.5f, Vector2.Zero), (2.9f, new Vector2(0f, 0.25f)), (3.3f, Vector2.Zero)));
        // Starts hidden; Point shows it from 0.9, which is the length of Lift, and bobs it three
        // times before it goes.
        stage.Prop("Hand", "pointing_down", Vector2.Zero, 0.7f, Layer.Guide, pointer.GameObject, active: false);
        return (key, pot);
    }

    // The key turns, the door swings open and he steps into the doorway, beaming (still in the clear picture).
    private static AnimationClip Unlock() =>
        new AnimationClip("Clear", 2.6f)
            .Shown("Turn", 0f, 0.8f)
            .Rotation("Turn", (0f, 0f), (0.5f, 90f))
            .Sound(0.15f, 0)
            .Shown("Inside", 0.6f)
            .Scale("Leaf", (0f, Vector3.One), (0.6f, Vector3.One), (1.0f, new Vector3(0.2f, 1f, 1f)))
            .Path("Leaf", (0.6f, Vector2.Zero), (1.0f, new Vector2(-0.55f, 0f)))
            .Sound(0.6f, 1)
            .Path("Man", (0.9f, new Vector2(-2.3f, -0.2f)), (1.9f, new Vector2(0f, -0.2f)))
            .Shown("Man/FaceHome", 1.9f)
            .Shown("Heart", 2.0f)
            .PopIn("Heart", 2.0f)
            .EndsStep();

    // Knock knock: a huge dog fills the doorway and the man runs for it.
    private static AnimationClip Knock() =>
        new AnimationClip("Knock", 3.2f)
            .Shown("Knock1", 0.1f, 1.1f)
            .PopIn("Knock1", 0.1f)
            .Shown("Knock2", 0.5f, 1.2f)
            .PopIn("Knock2", 0.5f)
            .Sound(0.1f, 2).Sound(0.5f, 2)
            .Shown("Inside", 1.3f)
            .Scale("Leaf", (0f, Vector3.One), (1.3f, Vector3.One), (1.6f, new Vector3(0.2f, 1f, 1f)))
            .Path("Leaf", (1.3f, Vector2.Zero), (1.6f, new Vector2(-0.55f, 0f)))
            .Shown("Dog", 1.5f)
            .PopIn("Dog", 1.5f, 1f, 0.35f)
            .Shown("Woof", 1.75f)
            .PopIn("Woof", 1.75f)
            .Sound(1.75f, 3)
            .Swap("Man", (0f, "person_standing"), (1.9f, "runner"))
            .Path("Man", (1.9f, new Vector2(-2.3f, -0.2f)), (2.8f, new Vector2(-5.2f, -0.2f)))
            .EndsStep();

    // The pot flies at the door and smashes; the neighbour leans out of the window.
    private static AnimationClip Smash() =>
        new AnimationClip("Smash", 3.2f)
            .Shown("FlyingPot", 0f, 0.55f)
            .Path("FlyingPot", (0f, new Vector2(-1.9f, 0.3f)), (0.25f, new Vector2(-1.0f, 1.1f)), (0.5f, new Vector2(0f, 0.6f)))
            .Rotation("FlyingPot", (0f, 0f), (0.5f, -200f))
            .Shown("Crash", 0.5f, 1.3f)
            .PopIn("Crash", 0.5f, 1f, 0.15f)
            .Sound(0.5f, 2)
            .Shown("Soil", 0.55f)
            .Wobble("Leaf", 0.5f, 0.9f, 3f, 3)
            .Shown("Neighbour", 1.2f)
            .PopIn("Neighbour", 1.2f)
            .Shown("Shout", 1.5f)
            .PopIn("Shout", 1.5f)
            .Shown("Neighbour/FaceCross", 1.5f)
            .Shown("Man/FaceShock", 1.5f)
            .Sound(1.5f, 3)
            .EndsStep();
}
