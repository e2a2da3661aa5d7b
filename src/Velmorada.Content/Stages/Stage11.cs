using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Quiet, Please. A baby wails in its crib while mother walks home along the street seen high on the wall:
/// when she reaches the house she opens the door. The bottle on the shelf is steaming hot: given as it is, it
/// burns the baby's tongue and the howl doubles; dipped in the bucket of cold water first, it calms the baby and
/// it falls asleep before she is in. If she arrives first she finds toys everywhere and screams; the drum only
/// makes the baby howl louder. Her walk is one clip (a <see cref="TimeUp"/>) that sets off when play begins: it
/// blocks touch as the door handle rattles, records the miss when the door opens and ends in the miss result.
/// Every step on the baby stops that clip first.
/// </summary>
public sealed class Stage11 : StageDefinition
{
    public const int MissChaos = 15;
    public const int MissDrum = 16;
    public const int MissBurnt = 30;

    /// <summary>Seconds of the walk's clip before mother sets off: the stage start caption, when nothing can be touched.</summary>
    public const float SetOffTime = GM.StartCaptionSeconds;

    /// <summary>Seconds of play mother takes to walk home.</summary>
    public const float WalkSeconds = 15f;

    /// <summary>Seconds from the stage's start (its caption included) until mother opens the door.</summary>
    public const float ArrivalTime = SetOffTime + WalkSeconds;

    /// <summary>The door handle rattles: from here touch is blocked.</summary>
    public const float HandleTime = ArrivalTime - 0.6f;

    public const float ArrivalEnd = ArrivalTime + 2.6f;

    private static readonly Vector2 BabyAt = new(-0.55f, -0.35f);
    private static readonly Vector2 DoorAt = new(2.15f, -0.35f);
    private static readonly Vector2 MumStart = new(-1.95f, 3.22f);
    private static readonly Vector2 MumHome = new(1.85f, 3.22f);
    private static readonly Vector2 BottleAt = new(-2.25f, 0.98f);
    private static readonly Vector2 BucketAt = new(-2.3f, -2.35f);

    public override int Number => 11;
    public override string StagePicture => "baby";
    public override string ClearPicture => "sleeping_face";
    public override string HintPicture => "baby_bottle";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissChaos, "screaming_face"),
        new(MissDrum, "loudly_crying_face"),
        new(MissBurnt, "hot_face"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Bottle"), Walk.Drag("Bottle", "Bucket"), Walk.Drag("CoolBottle", "Baby")),
        Walk.To(Ending.Miss(MissChaos), Walk.Wait(WalkSeconds)),
        Walk.To(Ending.Miss(MissDrum), Walk.Tap("Drum"), Walk.Drag("Drum", "Baby")),
        Walk.To(Ending.Miss(MissBurnt), Walk.Tap("Bottle"), Walk.Drag("Bottle", "Baby")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#E4F2E1"), Color.FromHex("#C9B48D"), "Nursery");
        BuildStreet(stage);
        BuildCrib(stage);

        var bottle = HotBottle(stage);
        var cool = stage.Item("CoolBottle", "baby_bottle", BucketAt, 0.75f).StartsHidden();
        // Nothing picks the cooled bottle up itself (the bucket hands it over), so it takes the bar's drawing order from the start.
        cool.Renderer.SortingOrder = Velmorada.Items.Item.BarSortingOrder;
        cool.Renderer.Color = Color.FromHex("#D8F0FF");
        var drum = stage.Item("Drum", "drum", new Vector2(1.0f, -2.5f), 0.75f);
        BuildBucket(stage, bottle, cool);

        // The gimmick has no picture of its own: its clips move the face, not the objects placed under it.
        var baby = stage.Gimmick("Baby", BabyAt, new Vector2(2.2f, 2.1f))
            .Touches(new Vector2(2.2f, 2.1f), new Vector2(0f, -0.45f))
            .Sounds("決定、ボタン押下34", "ビシッとツッコミ2", "間抜け3");
        baby.Child("Face", "baby", Vector2.Zero, 1.15f, Layer.Character, active: true);
        var tears = baby.Child("Tears", "droplet", new Vector2(-0.32f, -0.05f), 0.3f, active: true);
        var tears2 = baby.Child("Tears2", "droplet", new Vector2(0.32f, -0.05f), 0.3f, active: true);
        var waah = baby.ChildLabel("Waah", "stage.11.waah", new Vector2(0.95f, 0.85f), 0.42f, Palette.Coral, active: true, outline: Palette.White);
        baby.Child("Milk", "baby_bottle", new Vector2(0.32f, -0.28f), 0.62f, Layer.Character + 4);
        baby.Child("Zzz", "zzz", new Vector2(0.7f, 0.75f), 0.55f);
        baby.Child("Drumming", "drum", new Vector2(0.1f, -0.6f), 0.7f, Layer.Character + 4);
        baby.Child("Boom", "collision", new Vector2(0.8f, -0.25f), 0.75f);
        baby.ChildLabel("Howl", "stage.11.howl", new Vector2(0.35f, 1.1f), 0.5f, Palette.Coral, outline: Palette.White);
        baby.Child("HotMilk", "baby_bottle", new Vector2(0.32f, -0.28f), 0.62f, Layer.Character + 4).GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#FFB4A2");
        baby.Child("Flames", "fire", new Vector2(0.05f, 0.75f), 0.6f, Layer.Character + 5);
        baby.Child("Fume", "face_with_steam", new Vector2(-0.9f, 0.7f), 0.55f);

        var arrival = BuildArrival(stage, baby.Object);
        arrival.GetComponent<TimeUp>()!.hideObj = [bottle, cool, drum];

        baby.HidesWhenActing(tears, tears2, waah)
            .Idle(Wailing())
            .Clips(FallsAsleep(), Drummed(), Burnt());
        var walk = arrival.GetComponent<Animator>()!;
        baby.Step().OnDrop(cool).StopsAnimation(walk).Clear();
        baby.Step().OnDrop(bottle).StopsAnimation(walk).Miss(MissBurnt, "Burnt");
        baby.Step().OnDrop(drum).StopsAnimation(walk).Miss(MissDrum, "Drum");

        stage.Hint(
            stage.HintCircle(BottleAt, 1.1f),
            stage.HintArrowBetween(BottleAt, BucketAt, 0.7f),
            stage.HintArrow(BucketAt + new Vector2(0.6f, 0.4f), BabyAt + new Vector2(-0.6f, -0.6f)));
    }

    // The bottle on the shelf, far too hot: tinted red with steam curling up from it, in the bar too.
    private static ItemBuilder HotBottle(StageBuilder stage)
    {
        var bottle = stage.Item("Bottle", "baby_bottle", BottleAt, 0.75f);
        bottle.Renderer.Color = Color.FromHex("#FFB4A2");
        var steam = stage.Prop("Steam", "cloud", new Vector2(0.05f, 0.5f), 0.35f, Layer.Item + 1, bottle.Object);
        steam.GetComponent<SpriteRenderer>()!.Color = Palette.White.WithAlpha(0.85f);
        var curl = steam.AddComponent<Animator>();
        curl.AddState(new AnimationClip("Curl", 1.2f, loop: true)
            .Path("", (0f, new Vector2(0.05f, 0.4f)), (1.2f, new Vector2(-0.05f, 0.75f)))
            .Sizes("", (0f, 0.6f), (0.6f, 1.1f), (1.2f, 0.6f)));
        curl.DefaultState = "Curl";
        return bottle;
    }

    // A bucket of cold water on the floor: the hot bottle dipped in it comes out cool (a new item handed to the bar).
    private static void BuildBucket(StageBuilder stage, GameObject hot, GameObject cool)
    {
        var bucket = stage.Gimmick("Bucket", "bucket", BucketAt, 0.9f, Layer.Prop + 2)
            .Touches(new Vector2(1.2f, 1.3f), new Vector2(0f, 0.15f))
            .Sounds("剣の素振り1", "決定、ボタン押下34");
        var water = bucket.Child("Water", "water_wave", new Vector2(0f, 0.45f), 0.45f, Layer.Prop + 1, active: true);
        var ripple = water.AddComponent<Animator>();
        ripple.AddState(new AnimationClip("Ripple", 1.6f, loop: true).Wobble("", 0f, 1.6f, 6f, 2));
        ripple.DefaultState = "Ripple";
        bucket.Child("Dunk", "baby_bottle", new Vector2(0f, 1.2f), 0.7f, Layer.Prop + 1).GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#FFB4A2");
        bucket.Child("Hiss", "cloud", new Vector2(0f, 0.8f), 0.7f).GetComponent<SpriteRenderer>()!.Color = Palette.White.WithAlpha(0.9f);
        bucket.Child("Splash", "sweat_droplets", new Vector2(0.1f, 0.8f), 0.6f);
        bucket.Child("Cool", "sparkles", new Vector2(0.45f, 1.2f), 0.45f);
        bucket.Clips(new AnimationClip("Dip", 2.0f)
                .Shown("Dunk", 0f, 1.7f)
                .Path("Dunk", (0f, new Vector2(0f, 1.3f)), (0.3f, new Vector2(0f, 0.45f)), (1.2f, new Vector2(0f, 0.45f)), (1.5f, new Vector2(0f, 1.2f)))
                .Tint("Dunk", (0f, Color.FromHex("#FFB4A2")), (0.5f, Color.FromHex("#FFB4A2")), (1.1f, Color.FromHex("#D8F0FF")))
                .Shown("Splash", 0.3f, 0.8f)
                .PopIn("Splash", 0.3f, 1f, 0.12f)
                .Sound(0.3f, 0)
                .Shown("Hiss", 0.35f, 1.2f)
                .Path("Hiss", (0.35f, new Vector2(0f, 0.8f)), (1.2f, new Vector2(0.1f, 1.6f)))
                .FadeOut("Hiss", 0.6f, 1.2f, Palette.White)
                .Shown("Cool", 1.4f, 2.0f)
                .PopIn("Cool", 1.4f)
                .Sound(1.4f, 1)
                .EndsStep());
        bucket.Step().OnDrop(hot).Plays("Dip").Gives(cool);
    }

    // High on the wall, a strip of street from the town to the house: mother walks it while the baby cries.
    private static void BuildStreet(StageBuilder stage)
    {
        var street = stage.Group("Street", new Vector2(0f, 3.35f));
        stage.Rect("Frame", Vector2.Zero, new Vector2(5.75f, 1.3f), Color.FromHex("#9C7A5B"), Layer.Decor, street);
        stage.Rect("Sky", new Vector2(0f, 0.05f), new Vector2(5.5f, 1.05f), Color.FromHex("#BFE6FA"), Layer.Decor + 1, street);
        stage.Rect("Road", new Vector2(0f, -0.36f), new Vector2(5.5f, 0.22f), Color.FromHex("#A7A9AC"), Layer.Decor + 2, street);
        stage.Prop("Town", "office_building", new Vector2(-2.35f, 0.02f), 0.95f, Layer.Decor + 2, street);
        stage.Prop("Tree", "tree", new Vector2(-0.8f, -0.02f), 0.7f, Layer.Decor + 2, street);
        stage.Prop("Pine", "evergreen_tree", new Vector2(0.75f, -0.05f), 0.6f, Layer.Decor + 2, street);
        stage.Prop("Home", "house", new Vector2(2.3f, 0.0f), 0.9f, Layer.Decor + 2, street);
    }

    // The crib around the baby, the mobile over it and the shelf the bottle stands on.
    private static void BuildCrib(StageBuilder stage)
    {
        var wood = Color.FromHex("#E8C79A");
        var rail = Color.FromHex("#C99A62");
        var crib = stage.Group("Crib", new Vector2(BabyAt.X, -1.2f));
        stage.Rect("Back", new Vector2(0f, 0.05f), new Vector2(2.3f, 1.3f), wood, Layer.Prop, crib);
        stage.Rect("Blanket", new Vector2(0f, 0.05f), new Vector2(2.0f, 0.55f), Color.FromHex("#9BC8F0"), Layer.Character + 1, crib);
        stage.Rect("Rail", new Vector2(0f, 0.35f), new Vector2(2.4f, 0.14f), rail, Layer.Character + 3, crib);
        stage.Rect("Foot", new Vector2(0f, -0.6f), new Vector2(2.4f, 0.14f), rail, Layer.Character + 3, crib);
        for (int i = 0; i < 8; i++)
            stage.Rect("Bar", new Vector2(-1.05f + i * 0.3f, -0.12f), new Vector2(0.08f, 0.95f), rail, Layer.Character + 3, crib);
        stage.Prop("Teddy", "teddy_bear", new Vector2(0.72f, 0.42f), 0.6f, Layer.Character + 2, crib);
        Backdrop.Shadow(stage, new Vector2(BabyAt.X, -1.9f), 2.6f);

        var mobile = stage.Group("Mobile", new Vector2(BabyAt.X, 1.55f));
        stage.Rect("String", new Vector2(0f, 0.35f), new Vector2(0.03f, 0.7f), Palette.InkSoft, Layer.Decor, mobile);
        stage.Rect("Bar", Vector2.Zero, new Vector2(1.3f, 0.04f), Palette.InkSoft, Layer.Decor, mobile);
        stage.Prop("Star", "star", new Vector2(-0.6f, -0.3f), 0.35f, Layer.Decor + 1, mobile);
        stage.Prop("Moon", "crescent_moon", new Vector2(0f, -0.35f), 0.35f, Layer.Decor + 1, mobile);
        stage.Prop("Star2", "star", new Vector2(0.6f, -0.3f), 0.35f, Layer.Decor + 1, mobile);
        var swing = mobile.AddComponent<Animator>();
        swing.AddState(new AnimationClip("Swing", 3f, loop: true).Wobble("", 0f, 3f, 5f, 2));
        swing.DefaultState = "Swing";

        stage.Rect("Shelf", new Vector2(-2.25f, 0.55f), new Vector2(1.2f, 0.12f), Palette.Wood, Layer.Decor + 1);
    }

    // Mother's walk home with the door she comes in by, placed in stage space under the baby (whose clips take
    // them over once a step has stopped the walk).
    private static GameObject BuildArrival(StageBuilder stage, GameObject baby)
    {
        var arrival = stage.Group("Arrival", -BabyAt, baby);
        var mum = stage.Group("Mum", MumStart, arrival);
        stage.Prop("Body", "walker_right", Vector2.Zero, 0.72f, Layer.Decor + 3, mum);
        stage.Prop("Head", "mother", new Vector2(0.06f, 0.3f), 0.3f, Layer.Decor + 4, mum);

        var door = stage.Group("Door", DoorAt, arrival);
        stage.Rect("Frame", Vector2.Zero, new Vector2(1.9f, 3.05f), Color.FromHex("#7A5236"), Layer.Decor, door);
        stage.Rect("Inside", Vector2.Zero, new Vector2(1.7f, 2.9f), Color.FromHex("#FFE7A8"), Layer.Decor + 1, door).SetActive(false);
        var inMum = stage.Group("MumIn", new Vector2(-0.1f, -0.1f), door, active: false);
        stage.Prop("Body", "person_standing", Vector2.Zero, 2.4f, Layer.Decor + 2, inMum);
        stage.Prop("Head", "mother", new Vector2(0.02f, 0.95f), 0.72f, Layer.Decor + 3, inMum);
        stage.Prop("Leaf", "door", Vector2.Zero, 2.9f, Layer.Decor + 4, door);
        stage.Prop("Shock", "exclamation_mark", new Vector2(-0.85f, 1.25f), 0.7f, Layer.Effect, door, active: false);
        // Over the baby's face (this group sits at the baby's place turned back): the wailing at its worst when mother comes in.
        stage.Prop("Howler", "loudly_crying_face", BabyAt, 1.15f, Layer.Character + 1, arrival, active: false);
        stage.Prop("Love", "red_heart", new Vector2(-0.85f, 1.2f), 0.6f, Layer.Effect, door, active: false);

        var mess = stage.Group("Mess", new Vector2(0f, -1.2f), arrival, active: false);
        // What the wailing baby has flung about, in stage space around the room's middle.
        (string Sprite, Vector2 At, float Size, float Turn)[] toys =
        [
            ("sock", new Vector2(-2.15f, -1.0f), 0.7f, 35f), ("candy", new Vector2(0.35f, -1.55f), 0.6f, -20f),
            ("lollipop", new Vector2(-2.2f, 0.95f), 0.65f, 60f), ("shoe", new Vector2(1.65f, -1.2f), 0.5f, 150f),
            ("balloon", new Vector2(-1.55f, 2.55f), 0.75f, -25f), ("framed_picture", new Vector2(1.0f, 2.75f), 0.8f, 24f),
            ("broken_heart", new Vector2(0.45f, 1.75f), 0.55f, 10f),
        ];
        foreach (var toy in toys)
            stage.Prop("Toy", toy.Sprite, toy.At, toy.Size, Layer.Effect, mess).Transform.LocalEulerAngles = new Vector3(0f, 0f, toy.Turn);

        arrival.AddComponent(new SEManager { soundName = ["決定、ボタン押下34", "ビシッとツッコミ2", "間抜け3"] });
        arrival.AddComponent(new TimeUp { missNum = MissChaos });
        var anime = arrival.AddComponent<Animator>();
        anime.AddState(MumComes());
        anime.DefaultState = "MumComes";
        return arrival;
    }

    private static AnimationClip Wailing() =>
        new AnimationClip("Wail", 1.2f, loop: true)
            .Wobble("Face", 0f, 1.2f, 4f, 3)
            .Path("Tears", (0f, new Vector2(-0.32f, -0.05f)), (1.2f, new Vector2(-0.45f, -0.6f)))
            .Path("Tears2", (0f, new Vector2(0.32f, -0.1f)), (1.2f, new Vector2(0.45f, -0.65f)))
            .Sizes("Waah", (0f, 0.85f), (0.3f, 1.1f), (0.6f, 0.9f), (1.2f, 0.85f));

    // Mother walks the street; the handle rattles (touch is blocked), the door opens on the mess and she screams.
    private static AnimationClip MumComes()
    {
        var clip = new AnimationClip("MumComes", ArrivalEnd);
        int steps = (int)(WalkSeconds / 0.5f);
        var walk = new (float, Vector3)[steps + 2];
        walk[0] = (0f, new Vector3(MumStart, 0f));
        for (int i = 0; i <= steps; i++)
        {
            float t = i * 0.5f;
            var p = Vector2.Lerp(MumStart, MumHome, t / WalkSeconds) + new Vector2(0f, i % 2 == 1 ? 0.06f : 0f);
            walk[i + 1] = (SetOffTime + t, new Vector3(p, 0f));
        }
        clip.Position("Mum", walk)
            .HiddenFrom("Mum", ArrivalTime)
            .Event(HandleTime, "NoTap")
            .Wobble("Door/Leaf", HandleTime, ArrivalTime, 2.5f, 5)
            .Sound(HandleTime, 0)
            .Event(ArrivalTime, "TimeUpAnime");
        return OpenDoor(clip, ArrivalTime, "")
            .Shown("Mess", ArrivalTime + 0.4f)
            .PopIn("Mess", ArrivalTime + 0.4f, 1f, 0.35f)
            .Swap("Door/MumIn/Head", (0f, "mother"), (ArrivalTime + 0.6f, "screaming_face"))
            .Shown("Howler", ArrivalTime + 0.4f)
            .PopIn("Howler", ArrivalTime + 0.4f, 1f, 0.2f)
            .Shown("Door/Shock", ArrivalTime + 0.6f)
            .PopIn("Door/Shock", ArrivalTime + 0.6f)
            .Sound(ArrivalTime + 0.4f, 1)
            .Sound(ArrivalTime + 1.0f, 2)
            .Event(ArrivalEnd, "TimeUpAnimeEnd");
    }

    // A few gulps, the tears stop, it nods off; mother tiptoes in to a sleeping baby.
    private static AnimationClip FallsAsleep() =>
        OpenDoor(new AnimationClip("Clear", 3.0f), 2.0f, "Arrival/")
            .HiddenFrom("Arrival/Mum", 0f)
            .Shown("Milk", 0f, 1.5f)
            .Rotation("Milk", (0f, 40f), (0.4f, 30f), (0.7f, 42f), (1.0f, 30f), (1.3f, 42f))
            .Sound(0.3f, 0).Sound(0.8f, 0)
            .Rotation("Face", (0f, 0f), (1.4f, 0f), (1.8f, 18f))
            .Shown("Zzz", 1.8f)
            .PopIn("Zzz", 1.8f)
            .Shown("Arrival/Door/Love", 2.5f)
            .PopIn("Arrival/Door/Love", 2.5f)
            .EndsStep();

    // A gulp of the hot milk: the face glows red, steam puffs out, it howls twice as loud; mother hears and rushes in.
    private static AnimationClip Burnt() =>
        OpenDoor(new AnimationClip("Burnt", 3.2f), 2.0f, "Arrival/")
            .Shown("HotMilk", 0f, 0.7f)
            .Rotation("HotMilk", (0f, 40f), (0.4f, 30f))
            .Sound(0.3f, 0)
            .Swap("Face", (0f, "baby"), (0.7f, "hot_face"), (1.6f, "loudly_crying_face"))
            .Squash("Face", 0.7f, 0.2f)
            .Shown("Flames", 0.75f, 1.7f)
            .Wobble("Flames", 0.75f, 1.7f, 14f, 6)
            .Shown("Fume", 0.8f, 1.8f)
            .PopIn("Fume", 0.8f)
            .Sound(0.75f, 1)
            .Shown("Howl", 1.3f)
            .Sizes("Howl", (0f, 0f), (1.3f, 0f), (1.5f, 1.1f), (1.9f, 1.45f))
            .Path("Arrival/Mum", (0.8f, MumStart), (1.8f, MumHome))
            .HiddenFrom("Arrival/Mum", 1.85f)
            .Swap("Arrival/Door/MumIn/Head", (0f, "mother"), (2.4f, "astonished_face"))
            .Shown("Arrival/Door/Shock", 2.4f)
            .PopIn("Arrival/Door/Shock", 2.4f)
            .Sound(2.4f, 2)
            .EndsStep();

    // It bangs the drum, the room shakes, the howl grows; mother hears it from the street and rushes in.
    private static AnimationClip Drummed() =>
        OpenDoor(new AnimationClip("Drum", 3.2f), 2.0f, "Arrival/")
            .Shown("Drumming", 0f)
            .Wobble("Drumming", 0.2f, 1.6f, 12f, 7)
            .Active("Boom", (0f, false), (0.3f, true), (0.55f, false), (0.9f, true), (1.15f, false))
            .Sound(0.3f, 1).Sound(0.9f, 1)
            .Event(0.3f, "Shake").Event(0.9f, "Shake")
            .Squash("Face", 1.0f, 0.18f)
            .Shown("Howl", 1.0f)
            .Sizes("Howl", (0f, 0f), (1.0f, 0f), (1.2f, 1.1f), (1.6f, 1.45f))
            .Swap("Face", (0f, "baby"), (1.0f, "loudly_crying_face"))
            .Swap("Arrival/Door/MumIn/Head", (0f, "mother"), (2.4f, "astonished_face"))
            .Path("Arrival/Mum", (0.8f, MumStart), (1.8f, MumHome))
            .HiddenFrom("Arrival/Mum", 1.85f)
            .Shown("Arrival/Door/Shock", 2.4f)
            .PopIn("Arrival/Door/Shock", 2.4f)
            .Sound(2.4f, 2)
            .EndsStep();

    // The door swings open and mother steps into the doorway; paths below the clip's object start with prefix.
    private static AnimationClip OpenDoor(AnimationClip clip, float at, string prefix) =>
        clip.Shown(prefix + "Door/Inside", at)
            .Scale(prefix + "Door/Leaf", (0f, Vector3.One), (at, Vector3.One), (at + 0.3f, new Vector3(0.18f, 1f, 1f)))
            .Path(prefix + "Door/Leaf", (at, Vector2.Zero), (at + 0.3f, new Vector2(0.72f, 0f)))
            .Shown(prefix + "Door/MumIn", at + 0.1f)
            .Path(prefix + "Door/MumIn", (at + 0.1f, new Vector2(0.45f, -0.1f)), (at + 0.45f, new Vector2(-0.1f, -0.1f)));
}
