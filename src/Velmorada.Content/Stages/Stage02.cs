using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// Banana Monkey. A hungry monkey sits under a palm tree. Shaking the tree (a tap on its crown or its trunk) drops
/// a banana straight into the bar, and a coconut onto the sand. The banana makes him dance; the coconut bonks him; poking him earns you his peel.
/// </summary>
public sealed class Stage02 : StageDefinition
{
    /// <summary>
    /// Miss numbers count across the whole game, so these must not repeat another stage's; Stage01
    /// uses 0.
    /// </summary>
    public const int MissCoconut = 1;
    public const int MissPeel = 2;

    public override int Number => 2;
    public override string StagePicture => "monkey";
    public override string ClearPicture => "monkey_face";
    public override string HintPicture => "banana";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissCoconut, "dizzy_face"),
        new(MissPeel, "see_no_evil_monkey"),
    ];

    /// <summary>
    /// The banana is dragged without a tap because the shaken tree puts it straight into the bar.
    /// The coconut lands on the sand and has to be picked up first.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Bunch"), Walk.Drag("Banana", "Monkey")),
        Walk.To(Ending.Miss(MissCoconut), Walk.Tap("Bunch"), Walk.Tap("Coconut"), Walk.Drag("Coconut", "Monkey")),
        Walk.To(Ending.Miss(MissPeel), Walk.Tap("Monkey")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#8ED3F5"), Color.FromHex("#F2D49B"), sun: true);
        stage.Rect("Sea", new Vector2(0f, Backdrop.FloorLine + 0.3f), new Vector2(6.2f, 0.55f), Color.FromHex("#3FA7E0"), Layer.Sky + 3);
        Backdrop.Shadow(stage, new Vector2(-1.35f, -1.95f), 1.8f);
        Backdrop.Shadow(stage, new Vector2(1.3f, -2.3f), 1.7f);

        // The tree sways about its foot; the fruit in its crown is the part that reacts to taps.
        var treeFoot = stage.Group("PalmTree", new Vector2(-1.4f, -1.9f));
        stage.Prop("Trunk", "palm_tree", new Vector2(0f, 2.3f), 4.6f, Layer.Prop, treeFoot);
        var sway = treeFoot.AddComponent<Animator>();
        sway.AddState(new AnimationClip("Sway", 1.0f).Wobble("", 0f, 1.0f, 4f, 5));

        var banana = stage.Item("Banana", "banana", new Vector2(-1.05f, 1.55f), 0.8f).StartsHidden();
        var coconut = stage.Item("Coconut", "coconut", new Vector2(-0.35f, -2.45f), 0.75f).StartsHidden();
        coconut.Object.AddComponent(new DropIn { height = 4.2f, delay = 0.45f, duration = 0.6f });

        var bunch = stage.Gimmick("Bunch", new Vector2(-1.35f, 1.9f), new Vector2(2.4f, 1.8f))
            .Sounds("剣の素振り1", "間抜け3");
        // The trunk shakes the tree too: a second area under the crown's, down to the foot, that does not overlap it.
        bunch.Object.AddComponent(new BoxCollider2D { Size = new Vector2(1.0f, 2.9f), Offset = new Vector2(-0.05f, -2.35f) });
        bunch.Object.AddComponent(new AnimationCue { target = sway });
        bunch.Child("Hang1", "banana", new Vector2(0.3f, -0.3f), 0.75f, Layer.Prop + 1, active: true)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        bunch.Child("Hang2", "banana", new Vector2(-0.05f, -0.45f), 0.65f, Layer.Prop + 1, active: true)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        bunch.Clips(ShakeTree());
        bunch.Step().OnTap().Plays("Shake").Gives(banana).Shows(coconut).ShowsAtStart().RemovesGimmick();

        var monkey = stage.Gimmick("Monkey", "monkey", new Vector2(1.3f, -1.35f), 2.0f)
            .Sounds("決定、ボタン押下34", "ドンドンパフパフ", "ビシッとツッコミ2", "剣の素振り1");
        var thought = monkey.Child("Thought", "thought_balloon", new Vector2(-0.75f, 1.45f), 1.05f, Layer.Effect, active: true);
        stage.Prop("Wish", "banana", new Vector2(0.05f, 0.08f), 0.45f, Layer.Effect + 1, thought);
        monkey.Child("Snack", "banana", new Vector2(-0.45f, 0.2f), 0.7f, Layer.Character + 1);
        monkey.Child("Hearts", "red_heart", new Vector2(-0.5f, 1.25f), 0.6f);
        monkey.Child("Notes", "musical_notes", new Vector2(0.75f, 1.15f), 0.7f);
        monkey.Child("Coco", "coconut", new Vector2(0f, 3.2f), 0.7f);
        monkey.Child("Bonk", "collision", new Vector2(0.05f, 1.05f), 0.9f);
        monkey.Child("Dizzy", "dizzy", new Vector2(0f, 1.35f), 0.6f);
        monkey.Child("FaceOuch", "see_no_evil_monkey", new Vector2(-0.5f, 0.38f), 0.9f, Layer.Character + 1);
        monkey.Child("Angry", "anger_symbol", new Vector2(0.55f, 0.95f), 0.55f);
        monkey.Child("Peel", "banana", new Vector2(-0.2f, 0.4f), 0.8f, Layer.Guide);

        monkey.HidesWhenActing(thought)
            .Idle(Hungry())
            .Clips(Feast(), Bonked(), PeelThrow());
        monkey.Step().OnDrop(banana).Clear();
        monkey.Step().OnDrop(coconut).Miss(MissCoconut, "Bonk");
        monkey.Step().OnTap().Miss(MissPeel, "Peel");

        stage.Hint(stage.HintCircle(new Vector2(-1.35f, 1.9f), 2.0f), stage.HintArrow(new Vector2(-0.5f, 1.2f), new Vector2(0.9f, -0.3f)));
    }

    /// <summary>
    /// The bubble rises by 0.15 and is back at its starting offset at 1.6 seconds, so the loop
    /// closes smoothly.
    /// </summary>
    private static AnimationClip Hungry() =>
        new AnimationClip("Hungry", 1.6f, loop: true)
            .Path("Thought", (0f, new Vector2(-0.75f, 1.45f)), (0.8f, new Vector2(-0.75f, 1.6f)), (1.6f, new Vector2(-0.75f, 1.45f)));

    // The crown rustles, the tree sways, the fruit lets go.
    private static AnimationClip ShakeTree() =>
        new AnimationClip("Shake", 1.2f)
            .Event(0f, "CueState", "Sway")
            .Wobble("", 0f, 0.7f, 9f, 6)
            .Sound(0f, 0)
            .HiddenFrom("Hang1", 0.45f)
            .HiddenFrom("Hang2", 0.5f)
            .Event(1.05f, "Shake")
            .Sound(1.05f, 1)
            .EndsStep();

    // He peels it, gobbles it up and dances with joy.
    private static AnimationClip Feast() =>
        new AnimationClip("Clear", 2.4f)
            .Shown("Snack", 0f, 1.0f)
            .Sizes("Snack", (0f, 1f), (0.3f, 1.1f), (1.0f, 0.2f))
            .Sound(0.2f, 0).Sound(0.6f, 0)
            .Hop("", new Vector2(1.3f, -1.35f), 1.0f, 2.3f, 0.45f, 3)
            .Shown("Hearts", 1.0f)
            .PopIn("Hearts", 1.0f)
            .Shown("Notes", 1.2f)
            .PopIn("Notes", 1.2f)
            .Sound(1.0f, 1)
            .EndsStep();

    // The coconut lands on his head with a bonk and he sees stars.
    private static AnimationClip Bonked() =>
        new AnimationClip("Bonk", 2.4f)
            .Shown("Coco", 0f, 1.0f)
            .Path("Coco", (0f, new Vector2(0f, 3.2f)), (0.35f, new Vector2(0.05f, 0.95f)), (0.7f, new Vector2(0.8f, 1.3f)), (1.0f, new Vector2(1.3f, -0.4f)))
            .Rotation("Coco", (0f, 0f), (1.0f, -300f))
            .Shown("Bonk", 0.35f, 0.9f)
            .PopIn("Bonk", 0.35f, 1f, 0.15f)
            .Sound(0.35f, 2)
            .Squash("", 0.35f, 0.25f)
            .Shown("FaceOuch", 0.4f)
            .Shown("Dizzy", 0.8f)
            .Rotation("Dizzy", (0f, 0f), (0.8f, 0f), (2.4f, 720f))
            .EndsStep();

    // Annoyed, he flings the peel at the player: it fills the screen.
    private static AnimationClip PeelThrow() =>
        new AnimationClip("Peel", 2.2f)
            .Shown("Angry", 0f, 0.7f)
            .PopIn("Angry", 0f)
            .Wobble("", 0f, 0.55f, 7f, 5)
            .Shown("Peel", 0.6f)
            .Path("Peel", (0.6f, new Vector2(-0.2f, 0.4f)), (1.2f, new Vector2(-1.3f, 1.6f)))
            .Sizes("Peel", (0f, 0.6f), (0.6f, 0.6f), (1.2f, 7.5f))
            .Rotation("Peel", (0f, 0f), (0.6f, 0f), (1.2f, 520f))
            .Sound(0.6f, 3)
            .Sound(1.2f, 2)
            .EndsStep();
}
