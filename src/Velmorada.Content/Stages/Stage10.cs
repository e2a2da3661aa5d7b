using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Morning Commute. A student must walk up the pavement to the school gate. Holding the footprints pad walks him
/// on; letting go stops him. When he steps off, a car comes honking down the road across his way; further up, a
/// digger starts shoving earth back and forth across the pavement, and the roadworks make the ground shake. Wait
/// for each to pass and he reaches the gate as the bell rings (and the roadworks fall quiet). Walk on regardless
/// and the car carries him off on its roof, or the digger scoops him up and carries on working.
/// </summary>
public sealed class Stage10 : StageDefinition
{
    public const int MissCar = 13;
    public const int MissDigger = 14;

    /// <summary>The pavement the student walks up.</summary>
    public const float PathX = -0.8f;

    private const float StartY = -2.6f;
    private const float LaneY = -0.75f;
    private const float WorksY = 1.55f;
    private static readonly Vector2 PadAt = new(1.85f, -2.5f);

    // The digger's home, right of the pavement, and where its blade covers the pavement.
    private const float DiggerHome = 2.1f;
    private const float DiggerReach = -0.65f;

    public override int Number => 10;
    public override string StagePicture => "school";
    public override string ClearPicture => "student";
    public override string HintPicture => "footprints";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissCar, "car"),
        new(MissDigger, "tractor"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear,
            Walk.Hold(PlayerMove.PadName, 1.0f), Walk.Wait(1.6f),
            Walk.Hold(PlayerMove.PadName, 2.1f), Walk.Wait(1.65f),
            Walk.Hold(PlayerMove.PadName, 2.3f)),
        Walk.To(Ending.Miss(MissCar), Walk.Hold(PlayerMove.PadName, 3.0f)),
        Walk.To(Ending.Miss(MissDigger),
            Walk.Hold(PlayerMove.PadName, 1.0f), Walk.Wait(1.6f),
            Walk.Hold(PlayerMove.PadName, 3.5f)),
    ];

    protected override void Build(StageBuilder stage)
    {
        // The stage's own player: its "Quiet" stops the ground's shake (StageData.ShakeStop) and rings the school bell.
        var rootAnime = stage.Root.AddComponent<Animator>();
        rootAnime.AddState(new AnimationClip("Quiet", 1.6f)
            .Event(0f, "ShakeStop")
            .Wobble(PlayerMove.GoalName + "/Bell", 0f, 1.6f, 25f, 10));

        BuildStreet(stage);
        var works = BuildRoadworks(stage);
        var walker = BuildWalker(stage, rootAnime);
        BuildSchool(stage);
        var car = BuildCar(stage);
        var digger = BuildDigger(stage);
        BuildPad(stage);

        // The student (0.7 tall) walks into each cue shortly after setting off, and a good second before the danger.
        Cue(stage, "CarCue", StartY + 0.45f, car, null, "");
        Cue(stage, "WorksCue", LaneY + 1.05f, null, digger, "Work");

        stage.Data.shake = true;
        stage.Data.moveObj = works;
        walker.stageData = stage.Data;

        stage.Hint(stage.HintRing(PadAt, 1.7f),
            stage.HintArrow(new Vector2(PathX + 0.85f, StartY + 0.05f), new Vector2(PathX + 0.85f, LaneY - 0.8f)));
    }

    // Grass on both sides, the pavement up the middle and the road across it, with a line to wait at.
    private static void BuildStreet(StageBuilder stage)
    {
        stage.Rect("Grass", new Vector2(0f, 0f), new Vector2(6.2f, 10.8f), Color.FromHex("#9CCF78"), Layer.Floor - 1);
        stage.Rect("Pavement", new Vector2(PathX, 0f), new Vector2(1.1f, 10.8f), Color.FromHex("#E8D7B0"), Layer.Floor);
        for (int i = 0; i < 9; i++)
            stage.Rect("Slab", new Vector2(PathX, -3.2f + i * 0.75f), new Vector2(1.1f, 0.04f), Color.FromHex("#CDBB93"), Layer.Floor + 1);
        stage.Rect("Road", new Vector2(0f, LaneY), new Vector2(6.2f, 0.95f), Color.FromHex("#6C7178"), Layer.Floor + 2);
        for (int i = 0; i < 5; i++)
            stage.Rect("Dash", new Vector2(-2.4f + i * 1.2f, LaneY), new Vector2(0.55f, 0.07f), Palette.Paper, Layer.Floor + 3);
        stage.Rect("CurbLow", new Vector2(0f, LaneY - 0.5f), new Vector2(6.2f, 0.07f), Color.FromHex("#A9A9A9"), Layer.Floor + 3);
        stage.Rect("CurbHigh", new Vector2(0f, LaneY + 0.5f), new Vector2(6.2f, 0.07f), Color.FromHex("#A9A9A9"), Layer.Floor + 3);
        stage.Rect("WaitLine", new Vector2(PathX, LaneY - 0.85f), new Vector2(1.0f, 0.09f), Palette.Paper, Layer.Floor + 2);
        stage.Prop("Pine", "evergreen_tree", new Vector2(-2.4f, 0.4f), 1.4f, Layer.Decor);
        stage.Prop("Tree", "tree", new Vector2(1.6f, -2.0f), 1.3f, Layer.Decor);
        stage.Prop("Tulip", "tulip", new Vector2(-2.1f, -2.3f), 0.45f, Layer.Decor);
        stage.Prop("Stop", "stop_sign", new Vector2(PathX - 0.85f, LaneY - 0.95f), 0.55f, Layer.Decor + 1);
    }

    // The roadworks across the pavement: churned earth, cones, a heap and a barrier. This is what the ground's shake moves.
    private static GameObject BuildRoadworks(StageBuilder stage)
    {
        var works = stage.Group("Roadworks", new Vector2(0.6f, WorksY));
        stage.Rect("Earth", Vector2.Zero, new Vector2(5.2f, 0.8f), Color.FromHex("#A0764F"), Layer.Floor + 2, works);
        stage.Rect("Crack", new Vector2(-0.6f, 0.05f), new Vector2(1.6f, 0.05f), Color.FromHex("#6E4C2E"), Layer.Floor + 3, works);
        stage.Rect("Crack", new Vector2(0.9f, -0.15f), new Vector2(1.1f, 0.05f), Color.FromHex("#6E4C2E"), Layer.Floor + 3, works);
        stage.Prop("Barrier", "construction", new Vector2(-2.85f, 0.35f), 0.75f, Layer.Decor + 1, works);
        var heap = stage.Prop("Heap", "soft_circle", new Vector2(2.0f, 0.65f), 0.7f, Layer.Decor + 1, works);
        var earth = heap.GetComponent<SpriteRenderer>()!;
        earth.Size = new Vector2(1.4f, 0.7f);
        earth.Color = Color.FromHex("#8A5A33");
        stage.Prop("Crane", "building_construction", new Vector2(2.0f, 1.55f), 1.3f, Layer.Decor, works);
        return works;
    }

    // The student; his picture is a child so that the walk, the cheer and the vanishing act leave his own position to PlayerMove.
    private static PlayerMove BuildWalker(StageBuilder stage, Animator rootAnime)
    {
        var walker = stage.Group("Student", new Vector2(PathX, StartY));
        walker.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.7f) });
        stage.Prop("Shadow", "floor_shadow", new Vector2(0f, -0.5f), 0.28f, Layer.Floor + 4, walker)
            .GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.4f);
        stage.Prop("Body", "walker", new Vector2(0f, 0.05f), 1.1f, Layer.Character, walker);
        stage.Prop("Cap", "student", new Vector2(0.55f, 0.95f), 0.5f, Layer.Effect, walker, active: false);
        stage.Prop("Cheer", "party_popper", new Vector2(-0.6f, 0.9f), 0.55f, Layer.Effect, walker, active: false);
        stage.Prop("Notes", "musical_notes", new Vector2(0.65f, 0.5f), 0.5f, Layer.Effect, walker, active: false);
        stage.Prop("Alarm", "exclamation_mark", new Vector2(0.05f, 0.95f), 0.45f, Layer.Effect, walker, active: false);
        stage.Prop("Dropped", "running_shoe", new Vector2(0.05f, -0.35f), 0.35f, Layer.Character - 1, walker, active: false);
        stage.Prop("Puff", "dashing_away", new Vector2(0.2f, 0.1f), 0.7f, Layer.Effect, walker, active: false);

        var anime = walker.AddComponent<Animator>();
        anime.AddState(Stand()).AddState(Step()).AddState(ArrivesAtGate()).AddState(CarriedOff());
        anime.DefaultState = "Stand";
        var move = walker.AddComponent(new PlayerMove { missNum = MissCar });
        walker.AddComponent(new WalkCycle { anime = anime, walkState = "Walk", standState = "Stand" });
        walker.AddComponent(new AnimationCue { target = rootAnime });
        walker.AddComponent(new SEManager { soundName = ["決定、ボタン押下34", "間抜け3"] });
        return move;
    }

    // The school at the top, its gate the goal.
    private static void BuildSchool(StageBuilder stage)
    {
        stage.Rect("Yard", new Vector2(0f, 3.6f), new Vector2(6.2f, 1.4f), Color.FromHex("#D9C9A3"), Layer.Floor);
        stage.Prop("School", "school", new Vector2(PathX, 3.75f), 1.7f, Layer.Decor);
        for (int i = 0; i < 6; i++)
        {
            float x = i < 3 ? -2.9f + i * 0.45f : 0.4f + (i - 3) * 0.45f;
            stage.Rect("Rail", new Vector2(x, 3.05f), new Vector2(0.1f, 0.5f), Palette.Paper, Layer.Decor + 1);
        }
        var goal = stage.Group(PlayerMove.GoalName, new Vector2(PathX, 3.2f));
        goal.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 0.6f) });
        stage.Prop("Bell", "bell", new Vector2(0.95f, 0.55f), 0.45f, Layer.Effect, goal);
    }

    // The car waits off the right edge; the student stepping off sends it honking across his way, once.
    private static GameObject BuildCar(StageBuilder stage)
    {
        var car = stage.Group("Car", new Vector2(4.8f, LaneY));
        car.Tag = PlayerMove.EnemyTag;
        car.AddComponent(new BoxCollider2D { Size = new Vector2(1.7f, 0.5f) });
        stage.Prop("Shape", "car", new Vector2(0f, 0.15f), 0.95f, Layer.Character + 2, car);
        stage.Word("Honk", "stage.10.beep", new Vector2(-0.3f, 0.95f), 0.4f, Palette.Coral, Layer.Effect, car, 2f, active: false, outline: Palette.White);
        var rider = stage.Prop("Rider", "walker", new Vector2(0.1f, 0.75f), 1.0f, Layer.Character + 3, car, active: false);
        rider.Transform.LocalEulerAngles = new Vector3(0f, 0f, -80f);
        var stars = stage.Prop("RiderStars", "dizzy", new Vector2(-0.55f, 1.0f), 0.45f, Layer.Effect, car, active: false);
        stage.Prop("RiderFace", "dizzy_face", new Vector2(0f, 0.4f), 0.3f, Layer.Character + 4, rider);
        // With him on its roof the car crawls, so that the ending's last frame still shows the two of them.
        car.AddComponent(new EnemyMiss { missNum = MissCar, show = [rider, stars], carrySpeed = 0.15f });
        var anime = car.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Drive", 3.4f)
            .Path("", (0f, new Vector2(4.8f, LaneY)), (3.4f, new Vector2(-5.4f, LaneY)))
            .Shown("Honk", 0f, 1.1f)
            .PopIn("Honk", 0.05f)
            .Rotation("Shape", (0f, 0f), (0.15f, 2f), (0.3f, 0f), (0.45f, 2f), (0.6f, 0f))
            .Sound(0.05f, 0));
        anime.DefaultState = "Drive";
        car.AddComponent(new SEManager { soundName = ["Cancel"] });
        car.SetActive(false);
        return car;
    }

    // The digger idles at its heap until the student comes near, then shoves earth across the pavement and back, on and on.
    private static Animator BuildDigger(StageBuilder stage)
    {
        var digger = stage.Group("Digger", new Vector2(DiggerHome, WorksY));
        var machine = stage.Group("Machine", Vector2.Zero, digger);
        stage.Prop("Tractor", "tractor", new Vector2(0.25f, 0.3f), 1.1f, Layer.Character + 1, machine);
        stage.Rect("Arm", new Vector2(-0.55f, 0.05f), new Vector2(0.7f, 0.12f), Color.FromHex("#E0A526"), Layer.Character, machine);
        var bucket = stage.Rect("Bucket", new Vector2(-0.95f, -0.05f), new Vector2(0.45f, 0.5f), Color.FromHex("#F2B630"), Layer.Character + 2, machine);
        stage.Rect("Teeth", new Vector2(-0.26f, -0.22f), new Vector2(0.08f, 0.1f), Palette.Ink, Layer.Character + 3, bucket);
        var scooped = stage.Prop("Scooped", "walker", new Vector2(-0.95f, 0.55f), 0.95f, Layer.Character + 1, machine, active: false);
        scooped.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        var stars = stage.Prop("ScoopStars", "dizzy", new Vector2(-0.55f, 1.15f), 0.45f, Layer.Effect, machine, active: false);

        var blade = stage.Group("Blade", new Vector2(-0.3f, 0f), digger);
        blade.Tag = PlayerMove.EnemyTag;
        blade.AddComponent(new BoxCollider2D { Size = new Vector2(1.8f, 0.5f) });
        blade.AddComponent(new EnemyMiss { missNum = MissDigger, show = [scooped, stars] });

        var anime = digger.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Idle", 0.4f, loop: true)
            .Path("Machine", (0f, Vector2.Zero), (0.1f, new Vector2(0.02f, 0.03f)), (0.2f, Vector2.Zero), (0.3f, new Vector2(-0.02f, 0.02f)), (0.4f, Vector2.Zero)));
        anime.AddState(new AnimationClip("Work", 4.0f, loop: true)
            .Path("", (0f, new Vector2(DiggerHome, WorksY)), (0.3f, new Vector2(DiggerHome, WorksY)), (0.9f, new Vector2(DiggerReach, WorksY)),
                (1.6f, new Vector2(DiggerReach, WorksY)), (2.3f, new Vector2(DiggerHome, WorksY)), (4.0f, new Vector2(DiggerHome, WorksY)))
            .Path("Machine", (0f, Vector2.Zero), (0.9f, Vector2.Zero), (1.0f, new Vector2(0.05f, 0.05f)), (1.1f, Vector2.Zero), (1.2f, new Vector2(0.05f, 0.05f)), (1.3f, Vector2.Zero))
            .Sound(0.3f, 0));
        anime.DefaultState = "Idle";
        digger.AddComponent(new SEManager { soundName = ["剣の素振り1"] });
        return anime;
    }

    // The footprints pad the finger holds to walk.
    private static void BuildPad(StageBuilder stage)
    {
        var pad = stage.Prop(PlayerMove.PadName, "button_round", PadAt, 1.25f, Layer.Guide);
        pad.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#FFE08A");
        pad.AddComponent(new BoxCollider2D { Size = new Vector2(1.25f, 1.25f) });
        stage.Prop("Feet", "footprints", Vector2.Zero, 0.75f, Layer.Guide + 1, pad);
    }

    // An area across the pavement that sets traffic going when the student first walks into it.
    private static void Cue(StageBuilder stage, string name, float bottom, GameObject? show, Animator? player, string state)
    {
        var cue = stage.Group(name, new Vector2(PathX, bottom + 0.1f));
        cue.AddComponent(new BoxCollider2D { Size = new Vector2(1.2f, 0.2f) });
        cue.AddComponent(new ArrivalCue { show = show == null ? [] : [show], player = player, state = state });
    }

    private static AnimationClip Stand() =>
        new AnimationClip("Stand", 1.6f, loop: true)
            .Sizes("Body", (0f, 1f), (0.8f, 1.03f), (1.6f, 1f));

    private static AnimationClip Step() =>
        new AnimationClip("Walk", 0.5f, loop: true)
            .Path("Body", (0f, new Vector2(0f, 0.05f)), (0.12f, new Vector2(0f, 0.12f)), (0.25f, new Vector2(0f, 0.05f)),
                (0.37f, new Vector2(0f, 0.12f)), (0.5f, new Vector2(0f, 0.05f)))
            .Rotation("Body", (0f, 0f), (0.12f, 4f), (0.25f, 0f), (0.37f, -4f), (0.5f, 0f));

    // In through the gate on time: the bell rings, he cheers, and the roadworks fall quiet.
    private static AnimationClip ArrivesAtGate() =>
        new AnimationClip(PlayerMove.ClearState, 2.6f)
            .Event(0f, "CueState", "Quiet")
            .Hop("Body", new Vector2(0f, 0.05f), 0.3f, 1.5f, 0.35f, 2)
            .Shown("Cap", 0.4f)
            .PopIn("Cap", 0.4f)
            .Shown("Cheer", 0.6f)
            .PopIn("Cheer", 0.6f)
            .Shown("Notes", 0.9f)
            .PopIn("Notes", 0.9f)
            .Sound(0.6f, 0)
            .Event(2.6f, "ClearAnimeEnd");

    // Caught by the traffic: he is gone in a puff, one shoe left behind.
    private static AnimationClip CarriedOff() =>
        new AnimationClip(PlayerMove.MissState, 2.6f)
            .Shown("Alarm", 0f, 0.35f)
            .HiddenFrom("Body", 0.05f)
            .HiddenFrom("Shadow", 0.05f)
            .Shown("Puff", 0.05f, 0.7f)
            .PopIn("Puff", 0.05f, 1f, 0.15f)
            .Shown("Dropped", 0.1f)
            .Path("Dropped", (0.1f, new Vector2(0.05f, -0.35f)), (0.4f, new Vector2(0.3f, 0.5f)), (0.75f, new Vector2(0.45f, -0.35f)))
            .Rotation("Dropped", (0f, 0f), (0.75f, 340f))
            .Sound(0.75f, 1)
            .Event(2.6f, "AnimeEnd");
}
