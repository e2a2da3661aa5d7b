using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Stage;

namespace Velmorada.Content.Stages;

/// <summary>
/// Birthday Present. A girl bounces with impatience and dreams of a puppy; a cake with candles and a cupcake stand
/// on the table, a dog bowl with a bone waits on the floor, and a present keeps jiggling. Picked up, the present
/// turns out to hold a hungry puppy, and a hand points to the girl; but a hungry puppy handed over leaps out of her
/// arms and wolfs the cake. Fed at the bowl first, it is a sleepy, happy puppy that makes her day. The cupcake ends
/// up in her face; blowing the candles out before the party sends the cake off the table.
/// </summary>
public sealed class Stage18 : StageDefinition
{
    public const int MissCupcake = 24;
    public const int MissCandles = 25;
    public const int MissGobbled = 32;

    private static readonly Vector2 CakeAt = new(-1.35f, -0.33f);
    private static readonly Vector2 PresentAt = new(-0.2f, -2.45f);
    private static readonly Vector2 GirlAt = new(1.65f, -0.75f);

    // On the girl: her face, the puppy in her arms, where the cupcake flies from.
    private static readonly Vector2 Face = new(0.01f, 0.76f);
    private static readonly Vector2 HeldAt = new(-0.3f, 0.2f);
    private static readonly Vector2 FlyFrom = new(-2.2f, 0.2f);
    private static readonly Vector2 BowlAt = new(-2.2f, -2.6f);
    private const float TableTop = -0.95f;

    public override int Number => 18;
    public override string StagePicture => "wrapped_gift";
    public override string ClearPicture => "puppy";
    public override string HintPicture => "wrapped_gift";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissCupcake, "cupcake"),
        new(MissCandles, "birthday_cake"),
        new(MissGobbled, "puppy"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Present"), Walk.Drag("Puppy", "Bowl"), Walk.Drag("FedPuppy", "Girl")),
        Walk.To(Ending.Miss(MissCupcake), Walk.Tap("Cupcake"), Walk.Drag("Cupcake", "Girl")),
        Walk.To(Ending.Miss(MissCandles), Walk.Tap("Cake")),
        Walk.To(Ending.Miss(MissGobbled), Walk.Tap("Present"), Walk.Drag("Puppy", "Girl")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#F9D5E5"), Color.FromHex("#D9A066"));
        Bunting(stage);
        stage.Prop("Balloon", "balloon", new Vector2(-2.35f, 2.55f), 1.1f, Layer.Decor);
        stage.Prop("Balloon", "balloon", new Vector2(2.45f, 2.85f), 1.0f, Layer.Decor);
        Table(stage);

        var girl = BuildGirl(stage);
        var cupcake = stage.Item("Cupcake", "cupcake", new Vector2(-2.45f, TableTop + 0.33f), 0.62f);
        var cake = BuildCake(stage, girl.Anime);
        girl.Object.AddComponent(new AnimationCue { target = cake.Anime });

        var tut = PointAtGirl(stage);
        // The puppy is a whole little dog, as the dogs of the other stages are; only her dream shows its face.
        var puppy = stage.Item("Puppy", "dog", PresentAt, 0.7f).StartsHidden();
        // Nothing picks the puppies up themselves (the present and the bowl do), so they carry the bar's drawing order from the start.
        puppy.Renderer.SortingOrder = Layer.Bar + 1;
        var fed = stage.Item("FedPuppy", "dog", PresentAt, 0.7f).StartsHidden();
        fed.Renderer.SortingOrder = Layer.Bar + 1;
        BuildBowl(stage, puppy, fed);
        var present = stage.Item("Present", "wrapped_gift", PresentAt, 0.95f)
            .BarScale(0f)
            .BecomesWhenTaken(puppy)
            .TutorialWhenTaken(tut, "Point");
        var jiggle = present.Object.AddComponent<Animator>();
        jiggle.AddState(Jiggle());
        jiggle.DefaultState = "Jiggle";
        present.HidesWhenTaken(Backdrop.Shadow(stage, PresentAt + new Vector2(0f, -0.45f), 1.1f));

        girl.Step().OnDrop(fed).Clear().StopsParentAnimation();
        girl.Step().OnDrop(puppy).Miss(MissGobbled, "Gobble").StopsParentAnimation();
        girl.Step().OnDrop(cupcake).Miss(MissCupcake, "Splat").StopsParentAnimation();

        stage.Hint(
            stage.HintRing(PresentAt, 1.3f),
            stage.HintArrowBetween(PresentAt, BowlAt, 0.6f),
            stage.HintArrow(BowlAt + new Vector2(0.6f, 0.55f), GirlAt + new Vector2(-0.75f, -0.45f)));
    }

    private static void Bunting(StageBuilder stage)
    {
        Color[] flags = [Palette.Coral, Palette.Sun, Palette.Mint, Palette.Sky, Palette.Grape];
        stage.Rect("String", new Vector2(0f, 3.75f), new Vector2(6.1f, 0.04f), Palette.InkSoft, Layer.Decor);
        // Nine flags step 0.675 apart from x = -2.7 to 2.7, centred on the string. The modulo
        // restarts the five colours, so the sixth flag is Coral again.
        for (int i = 0; i < 9; i++)
        {
            var flag = stage.Rect("Flag", new Vector2(-2.7f + i * 0.675f, 3.62f), new Vector2(0.3f, 0.3f), flags[i % flags.Length], Layer.Decor + 1);
            // Turning the 0.3 square by 45 degrees makes a diamond about 0.42 high, whose top
            // corner reaches above the string.
            flag.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        }
    }

    private static void Table(StageBuilder stage)
    {
        // The midpoint of table top and floor line centres the leg between them. The legs lie one
        // layer behind the cloth, which covers their upper ends.
        stage.Rect("Leg", new Vector2(-2.55f, (TableTop + Backdrop.FloorLine) / 2f), new Vector2(0.14f, Backdrop.FloorLine - TableTop), Palette.WoodDark, Layer.Prop - 2);
        stage.Rect("Leg", new Vector2(-0.35f, (TableTop + Backdrop.FloorLine) / 2f), new Vector2(0.14f, Backdrop.FloorLine - TableTop), Palette.WoodDark, Layer.Prop - 2);
        stage.Rect("Cloth", new Vector2(-1.45f, TableTop - 0.2f), new Vector2(2.6f, 0.42f), Color.FromHex("#F5A3C0"), Layer.Prop - 1);
        stage.Rect("Top", new Vector2(-1.45f, TableTop), new Vector2(2.7f, 0.12f), Palette.White, Layer.Prop - 1);
    }

    // The girl bounces on the spot (her place's own player, which her steps stop) and dreams of a puppy.
    private static GimmickBuilder BuildGirl(StageBuilder stage)
    {
        Backdrop.Shadow(stage, new Vector2(GirlAt.X, Backdrop.FloorLine - 0.15f), 1.8f);
        var spot = stage.Group("GirlSpot", GirlAt);
        // The whole girl, standing, as every character does in the game; her face is at Face.
        var girl = stage.Gimmick("Girl", "woman_standing", Vector2.Zero, 2.2f)
            .Sounds("決定、ボタン押下34", "ドンドンパフパフ", "ビシッとツッコミ2", "間抜け3");
        stage.Place(girl.Object, Vector2.Zero, spot);
        var fidget = spot.AddComponent<Animator>();
        fidget.AddState(new AnimationClip("Fidget", 0.9f, loop: true)
            .Path("Girl", (0f, Vector2.Zero), (0.45f, new Vector2(0f, 0.12f)), (0.9f, Vector2.Zero)));
        fidget.DefaultState = "Fidget";

        var wish = girl.Child("Wish", "thought_balloon", new Vector2(-0.85f, 1.95f), 1.0f, Layer.Effect, active: true);
        stage.Prop("Dream", "puppy", new Vector2(0f, 0.07f), 0.45f, Layer.Effect + 1, wish);
        girl.Child("Pup", "dog", HeldAt, 0.7f, Layer.Character + 1);
        girl.Child("Hearts", "sparkling_heart", Face + new Vector2(0.6f, 0.75f), 0.6f);
        girl.Child("Confetti", "confetti", Face + new Vector2(-0.8f, 0.9f), 0.9f);
        girl.Child("Flying", "cupcake", FlyFrom, 0.6f);
        girl.Child("Cream", "cloud", Face, 0.55f).GetComponent<SpriteRenderer>()!.Color = Palette.Paper;
        girl.Child("Stuck", "cupcake", Face + new Vector2(0f, 0.12f), 0.4f, Layer.Effect + 1).Transform.LocalEulerAngles = new Vector3(0f, 0f, 160f);
        girl.Child("Tears", "sweat_droplets", Face + new Vector2(0.3f, 0.18f), 0.4f);
        girl.Child("Broken", "broken_heart", Face + new Vector2(0.55f, 0.7f), 0.55f);
        girl.Child("Leaper", "dog", HeldAt, 0.7f, Layer.Effect + 2);
        girl.Child("Shock", "exclamation_mark", Face + new Vector2(0.35f, 0.85f), 0.6f);
        girl.Child("FaceShock", "astonished_face", Face, 0.38f, Layer.Character + 1);
        girl.Child("FaceSad", "loudly_crying_face", Face, 0.38f, Layer.Character + 1);

        girl.HidesWhenActing(wish)
            .Idle(new AnimationClip("Dreaming", 1.6f, loop: true)
                .Path("Wish", (0f, new Vector2(-0.85f, 1.95f)), (0.8f, new Vector2(-0.85f, 2.1f)), (1.6f, new Vector2(-0.85f, 1.95f))))
            .Clips(Hug(), Splat(), Cry(), Gobble());
        return girl;
    }

    // The dog bowl with a meaty bone in it: the hungry puppy dropped on it eats, grows round and drowsy, and goes back
    // into the bar as the fed puppy.
    private static void BuildBowl(StageBuilder stage, GameObject puppy, GameObject fed)
    {
        Backdrop.Shadow(stage, BowlAt + new Vector2(0f, -0.25f), 1.0f);
        var bowl = stage.Gimmick("Bowl", "bowl", BowlAt, 0.75f, Layer.Prop + 2)
            .Touches(new Vector2(1.3f, 1.2f), new Vector2(0f, 0.2f))
            .Sounds("剣の素振り1", "決定、ボタン押下34", "ドンドンパフパフ");
        var bone = bowl.Child("Bone", "meat_on_bone", new Vector2(-0.1f, 0.3f), 0.6f, Layer.Prop + 1, active: true);
        bone.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        bowl.Child("Eater", "dog", new Vector2(-0.35f, 0.45f), 0.8f, Layer.Prop + 3);
        bowl.Child("Crumbs", "sparkles", new Vector2(0.2f, 0.5f), 0.4f);
        bowl.Child("Full", "sparkling_heart", new Vector2(-0.1f, 1.15f), 0.45f);
        bowl.Clips(new AnimationClip("Feed", 2.4f)
                .Shown("Eater", 0f, 2.2f)
                .PopIn("Eater", 0f, 1f, 0.2f)
                .Rotation("Eater", (0.2f, 0f), (0.35f, -18f), (0.5f, 0f), (0.65f, -18f), (0.8f, 0f), (0.95f, -18f), (1.1f, 0f))
                .Sound(0.35f, 0).Sound(0.65f, 0).Sound(0.95f, 0)
                .Shown("Crumbs", 0.35f, 1.1f)
                .HiddenFrom("Bone", 1.0f)
                .Sizes("Eater", (1.1f, 1f), (1.4f, 1.2f), (2.2f, 1.2f))
                .Shown("Full", 1.3f, 2.2f)
                .PopIn("Full", 1.3f)
                .Sound(1.3f, 2)
                .EndsStep());
        bowl.Step().OnDrop(puppy).Plays("Feed").Gives(fed);
    }

    // The cake with its candles: their glow flickers on a player of its own, which the tap stops.
    private static GimmickBuilder BuildCake(StageBuilder stage, Animator girl)
    {
        var cake = stage.Gimmick("Cake", "birthday_cake", CakeAt, 1.25f, Layer.Prop + 1)
            .Touches(new Vector2(1.3f, 1.25f))
            .Sounds("剣の素振り1", "ビシッとツッコミ2", "間抜け3");
        cake.Object.AddComponent(new AnimationCue { target = girl });
        var glow = cake.Child("Glow", "soft_circle", new Vector2(0f, 0.5f), 0.9f, Layer.Prop + 2, active: true);
        glow.GetComponent<SpriteRenderer>()!.Color = Palette.Sun.WithAlpha(0.45f);
        var flicker = glow.AddComponent<Animator>();
        flicker.AddState(new AnimationClip("Flicker", 0.3f, loop: true).Sizes("", (0f, 0.9f), (0.15f, 1.1f), (0.3f, 0.9f)));
        flicker.DefaultState = "Flicker";
        float[] candles = [-0.3f, 0f, 0.27f];
        for (int i = 0; i < candles.Length; i++)
            cake.Child("Smoke" + (i + 1), "cloud", new Vector2(candles[i], 0.5f), 0.36f, Layer.Prop + 3)
                .GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#B9B3BE");
        cake.Child("Puff", "dashing_away", new Vector2(-1.3f, -0.2f), 0.7f);
        cake.Child("Splat", "collision", Vector2.Zero, 1.4f);
        cake.Child("Muncher", "dog", new Vector2(-0.1f, 0.15f), 0.85f, Layer.Prop + 4);
        cake.Child("Chomp", "collision", new Vector2(0.1f, 0.3f), 0.8f, Layer.Prop + 5);
        cake.Clips(Blow(), Eaten());
        cake.Step().OnTap().Miss(MissCandles, "Blow").StopsAnimation(flicker);
        return cake;
    }

    // The hand the present's pick-up brings out: it points at the girl for a few seconds.
    private static Velmorada.Stage.Tut PointAtGirl(StageBuilder stage)
    {
        var tut = stage.Tutorial("GiftTut", GirlAt + new Vector2(0.15f, 1.75f), null,
            new AnimationClip("Point", 3.6f)
                .Shown("Hand", 0.3f, 3.4f)
                .Path("Hand", (0f, Vector2.Zero), (0.7f, new Vector2(0f, 0.25f)), (1.1f, Vector2.Zero), (1.5f, new Vector2(0f, 0.25f)),
                    (1.9f, Vector2.Zero), (2.3f, new Vector2(0f, 0.25f)), (2.7f, Vector2.Zero), (3.1f, new Vector2(0f, 0.25f)), (3.4f, Vector2.Zero)));
        stage.Prop("Hand", "pointing_down", Vector2.Zero, 0.75f, Layer.Guide, tut.GameObject, active: false);
        return tut;
    }

    // Every so often the present hops and shakes: something inside wants out.
    private static AnimationClip Jiggle() =>
        new AnimationClip("Jiggle", 2.2f, loop: true)
            .Rotation("", (0f, 0f), (1.2f, 0f), (1.3f, -10f), (1.4f, 10f), (1.5f, -8f), (1.6f, 8f), (1.7f, 0f))
            .Path("", (0f, PresentAt), (1.2f, PresentAt), (1.35f, PresentAt + new Vector2(0f, 0.14f)), (1.5f, PresentAt),
                (1.65f, PresentAt + new Vector2(0f, 0.08f)), (1.8f, PresentAt));

    // She hugs the puppy and hops for joy under confetti.
    private static AnimationClip Hug() =>
        new AnimationClip("Clear", 2.8f)
            .Shown("Pup", 0f)
            .PopIn("Pup", 0f, 1f, 0.3f)
            .Sound(0.1f, 0)
            .Hop("", Vector2.Zero, 0.6f, 2.2f, 0.3f, 2)
            .Shown("Hearts", 0.5f)
            .PopIn("Hearts", 0.5f)
            .Shown("Confetti", 1.0f)
            .PopIn("Confetti", 1.0f, 1f, 0.3f)
            .Sound(1.0f, 1)
            .EndsStep();

    // The cupcake flies into her face: cream everywhere, and tears.
    private static AnimationClip Splat() =>
        new AnimationClip("Splat", 2.6f)
            .Shown("Flying", 0f, 0.36f)
            .Path("Flying", (0f, FlyFrom), (0.2f, Face + new Vector2(-1.1f, 0.4f)), (0.36f, Face + new Vector2(0f, 0.1f)))
            .Rotation("Flying", (0f, 0f), (0.36f, -200f))
            .Shown("Cream", 0.36f)
            .PopIn("Cream", 0.36f, 1f, 0.12f)
            .Shown("Stuck", 0.36f, 1.6f)
            .Path("Stuck", (0.36f, Face + new Vector2(0f, 0.12f)), (1.2f, Face + new Vector2(0f, 0.12f)), (1.6f, new Vector2(0.15f, -0.2f)))
            .Sound(0.36f, 2)
            .Squash("", 0.36f, 0.15f)
            .Shown("Tears", 1.0f)
            .Shown("FaceSad", 0.36f)
            .Wobble("", 1.0f, 2.0f, 6f, 5)
            .Shown("Broken", 1.3f)
            .PopIn("Broken", 1.3f)
            .Sound(1.3f, 3)
            .EndsStep();

    // The hungry puppy wriggles out of her arms and leaps onto the table; the cake's own clip eats it.
    private static AnimationClip Gobble() =>
        new AnimationClip("Gobble", 3.4f)
            .Shown("Leaper", 0f, 0.8f)
            .PopIn("Leaper", 0f, 1f, 0.2f)
            .Wobble("Leaper", 0.2f, 0.5f, 15f, 3)
            .Sound(0.1f, 0)
            .Path("Leaper", (0.5f, HeldAt), (0.65f, new Vector2(-1.7f, 0.9f)), (0.8f, CakeAt - GirlAt + new Vector2(-0.1f, 0.15f)))
            .Event(0.8f, "CueState", "Eaten")
            .Shown("Shock", 0.7f, 1.6f)
            .Shown("FaceShock", 0.7f, 2.0f)
            .PopIn("Shock", 0.7f)
            .Sound(0.8f, 2)
            .Shown("Tears", 2.0f)
            .Shown("FaceSad", 2.0f)
            .Wobble("", 2.0f, 3.0f, 6f, 5)
            .Shown("Broken", 2.2f)
            .PopIn("Broken", 2.2f)
            .Sound(2.2f, 3)
            .EndsStep();

    // The puppy on the table eats the cake down to the plate and sits there, round and pleased; it ends no step.
    private static AnimationClip Eaten() =>
        new AnimationClip("Eaten", 2.4f)
            .Shown("Muncher", 0f)
            .Shown("Chomp", 0.1f, 1.3f)
            .PopIn("Chomp", 0.1f, 1f, 0.15f)
            .Wobble("Muncher", 0.1f, 1.4f, 14f, 6)
            .Sound(0.1f, 1).Sound(0.6f, 1)
            .Swap("", (0f, "birthday_cake"), (0.6f, "shortcake"))
            .FadeOut("", 0.9f, 1.4f)
            .HiddenFrom("Glow", 0.5f)
            .Sizes("Muncher", (1.4f, 1f), (1.8f, 1.3f));

    // Her reaction to the fallen cake, started by the cake's clip; it ends no step.
    private static AnimationClip Cry() =>
        new AnimationClip("Cry", 1.6f)
            .Shown("Tears", 0f)
            .Shown("FaceSad", 0f)
            .Shown("Broken", 0.2f)
            .PopIn("Broken", 0.2f)
            .Sound(0.2f, 3);

    // A puff blows the candles out; the cake slides to the table's edge, topples and splats on the floor.
    private static AnimationClip Blow() =>
        new AnimationClip("Blow", 2.6f)
            .Shown("Puff", 0f, 0.45f)
            .Path("Puff", (0f, new Vector2(-1.3f, -0.2f)), (0.35f, new Vector2(-0.45f, 0.45f)))
            .Sound(0f, 0)
            .HiddenFrom("Glow", 0.35f)
            .Shown("Smoke1", 0.35f)
            .Shown("Smoke2", 0.38f)
            .Shown("Smoke3", 0.41f)
            .Sizes("Smoke1", (0.35f, 0.6f), (0.5f, 1.2f), (2.6f, 1.0f))
            .Sizes("Smoke2", (0.38f, 0.6f), (0.53f, 1.2f), (2.6f, 1.0f))
            .Sizes("Smoke3", (0.41f, 0.6f), (0.56f, 1.2f), (2.6f, 1.0f))
            .Path("", (0f, CakeAt), (0.7f, CakeAt), (1.2f, CakeAt + new Vector2(1.0f, 0f)), (1.6f, new Vector2(0.05f, -2.3f)))
            .Rotation("", (0f, 0f), (1.2f, 0f), (1.6f, -100f))
            .Shown("Splat", 1.6f, 2.3f)
            .PopIn("Splat", 1.6f, 1f, 0.15f)
            .Sound(1.6f, 1)
            .Event(1.7f, "CueState", "Cry")
            .EndsStep();
}
