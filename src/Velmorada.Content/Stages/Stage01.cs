using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// Wake Up! A man sleeps in at 8:59; an alarm clock lies on the floor, a bucket stands by the door.
/// The clock dropped on him rings: he leaps out of bed and dashes off. The bucket soaks him, and he goes back
/// to sleep in the bathtub. A pointing finger shows the first-time player what to do.
/// </summary>
public sealed class Stage01 : StageDefinition
{
    public const int MissSoaked = 0;

    public override int Number => 1;
    public override string StagePicture => "person_in_bed";
    public override string ClearPicture => "runner_right";
    public override string HintPicture => "alarm_clock";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissSoaked, "person_taking_bath"),
    ];

    /// <summary>
    /// The names must match those given to the gimmick and the items in Build.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Clock"), Walk.Drag("Clock", "Man")),
        Walk.To(Ending.Miss(MissSoaked), Walk.Tap("Bucket"), Walk.Drag("Bucket", "Man")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#F7E2C4"), Color.FromHex("#D9A066"));
        stage.Prop("Window", "window", new Vector2(-1.7f, 2.4f), 1.6f, Layer.Decor);
        stage.Prop("Door", "door", new Vector2(2.1f, 0.05f), 3.1f, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(-1.3f, -2.05f), 2.6f);

        // The wall clock turns to 9:00 on a cue from the sleeper's clip.
        var wallClock = stage.Group("WallClock", new Vector2(1.15f, 2.55f));
        stage.Rect("Face", Vector2.Zero, new Vector2(1.5f, 0.72f), Palette.Ink, Layer.Decor + 1, wallClock);
        stage.Label("Time859", "8:59", Vector2.Zero, 0.5f, Palette.Coral, Layer.Decor + 2, wallClock);
        stage.Label("Time900", "9:00", Vector2.Zero, 0.5f, Palette.Sun, Layer.Decor + 2, wallClock, active: false);
        var ticks = wallClock.AddComponent<Animator>();
        ticks.AddState(new AnimationClip("Nine", 0.1f).HiddenFrom("Time859", 0f).Shown("Time900", 0f));

        var man = stage.Gimmick("Man", "person_in_bed", new Vector2(-1.3f, -1.0f), 2.3f)
            .Sounds("決定、ボタン押下34", "ビシッとツッコミ2", "剣の素振り1", "間抜け3");
        man.Object.AddComponent(new AnimationCue { target = ticks });
        var zzz = man.Child("Zzz", "zzz", new Vector2(0.55f, 1.25f), 0.6f, active: true);

        man.Child("Ringing", "alarm_clock", new Vector2(0.9f, 0.95f), 0.8f);
        man.ChildLabel("Rrring", "stage.01.rrring", new Vector2(1.1f, 2.0f), 0.42f, Palette.Coral, outline: Palette.White);
        man.Child("Leaper", "runner_right", new Vector2(0.4f, 0.5f), 1.6f, Layer.Character + 1);
        man.Child("Startle", "exclamation_mark", new Vector2(0.8f, 2.5f), 0.7f);
        // The puff he leaves behind, its streaks pointing after him.
        man.Child("Dash", "dashing_away", new Vector2(0.6f, 0.1f), 0.7f, Layer.Character).GetComponent<SpriteRenderer>()!.FlipX = true;
        man.Child("Bucket", "bucket", new Vector2(1.6f, 2.6f), 1.0f);
        man.Child("Splash", "water_wave", new Vector2(0.2f, 0.9f), 1.3f);
        man.Child("Drops", "sweat_droplets", new Vector2(0.75f, 1.15f), 0.7f);
        man.Child("Tub", "person_taking_bath", new Vector2(2.75f, -0.75f), 1.6f, Layer.Character + 1);
        man.Child("TubZzz", "zzz", new Vector2(3.3f, 0.45f), 0.55f);

        man.HidesWhenActing(zzz)
            .Idle(Snore())
            .Clips(WakesUp(), Soaked());

        var clock = stage.Item("Clock", "alarm_clock", new Vector2(0.35f, -2.5f), 0.85f).TurnsWhenTaken(0f);
        clock.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        var bucket = stage.Item("Bucket", "bucket", new Vector2(2.2f, -2.3f), 0.95f);

        man.Step().OnDrop(clock).Clear();
        man.Step().OnDrop(bucket).Miss(MissSoaked, "Soaked");

        stage.Hint(stage.HintCircle(new Vector2(0.35f, -2.5f), 1.3f), stage.HintArrow(new Vector2(0.5f, -1.9f), new Vector2(-0.8f, -0.6f)));
        stage.Root.AddComponent(new FingerGuide { pickUp = clock.Item, dropOn = man.Object });
    }

    /// <summary>
    /// Path and Sizes drive different properties of the same child, so both can run in one clip.
    /// Each returns to its first value at 2 seconds.
    /// </summary>
    private static AnimationClip Snore() =>
        new AnimationClip("Snore", 2f, loop: true)
            .Path("Zzz", (0f, new Vector2(0.55f, 1.25f)), (1f, new Vector2(0.7f, 1.45f)), (2f, new Vector2(0.55f, 1.25f)))
            .Sizes("Zzz", (0f, 0.9f), (1f, 1.1f), (2f, 0.9f));

    // The clock rings on his pillow, he shoots up and dashes out of the door as the wall clock turns to 9:00 (caught in
    // the doorway, so that the clear picture shows him on his way).
    private static AnimationClip WakesUp() =>
        new AnimationClip("Clear", 2.8f)
            .Shown("Ringing", 0f, 1.4f)
            .Wobble("Ringing", 0f, 1.3f, 22f, 11)
            .Shown("Rrring", 0.05f, 1.3f)
            .PopIn("Rrring", 0.05f)
            .Sound(0f, 0).Sound(0.45f, 0).Sound(0.9f, 0)
            .Swap("", (0f, "person_in_bed"), (1.3f, "bed"))
            .Shown("Leaper", 1.3f)
            .Path("Leaper", (1.3f, new Vector2(0.4f, 0.5f)), (1.6f, new Vector2(0.7f, 2.0f)), (1.9f, new Vector2(1.4f, 0.05f)), (2.6f, new Vector2(3.3f, 0.3f)))
            .Shown("Startle", 1.35f, 1.9f)
            .PopIn("Startle", 1.35f)
            .Sound(1.3f, 1)
            .Shown("Dash", 1.95f)
            .Path("Dash", (1.95f, new Vector2(0.6f, 0.1f)), (2.6f, new Vector2(2.3f, 0.2f)))
            .Sound(1.95f, 2)
            .Event(1.0f, "CueState", "Nine")
            .EndsStep();

    // The bucket tips over him; soaked, he stumbles off and falls asleep again in the bathtub.
    private static AnimationClip Soaked() =>
        new AnimationClip("Soaked", 3.2f)
            .Shown("Bucket", 0f, 1.0f)
            .Path("Bucket", (0f, new Vector2(1.6f, 2.6f)), (0.3f, new Vector2(0.35f, 2.1f)))
            .Rotation("Bucket", (0f, 0f), (0.3f, 0f), (0.5f, 140f))
            .Shown("Splash", 0.45f, 1.3f)
            .PopIn("Splash", 0.45f, 1f, 0.2f)
            .Sound(0.45f, 3)
            .Shown("Drops", 0.7f, 1.6f)
            .Squash("", 0.5f, 0.12f)
            .Swap("", (0f, "person_in_bed"), (1.6f, "bed"))
            .Shown("Tub", 1.75f)
            .PopIn("Tub", 1.75f, 1f, 0.3f)
            .Sound(1.75f, 3)
            .Shown("TubZzz", 2.3f)
            .PopIn("TubZzz", 2.3f)
            .EndsStep();
}
