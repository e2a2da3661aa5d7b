using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>
/// Ramen Chef. At a ramen bar a customer waits before an empty bowl; noodles, an egg and a fish cake stand on
/// the shelf, the cook's sock hangs to dry over the stove. Noodles, egg and fish cake in the bowl make the
/// perfect ramen. The sock in the soup knocks the customer out at once. The egg cracked on the cook's head
/// goes missing from the bowl: once the rest is in, the customer gets a bowl without an egg and points at it.
/// </summary>
public sealed class Stage07 : StageDefinition
{
    public const int MissSock = 9;
    public const int MissEgg = 10;

    // The bowl's place on the counter and where it slides to, in front of the customer.
    private static readonly Vector2 BowlAt = new(-0.2f, -0.3f);
    private static readonly Vector2 ServedAt = new(-1.05f, -0.3f);
    private static readonly Vector2 CustomerAt = new(-1.8f, 0.15f);
    private static readonly Vector2 CookAt = new(1.6f, 0.3f);
    private static readonly Vector2 NoodlesAt = new(-2.3f, 2.72f);
    private static readonly Vector2 EggAt = new(-1.45f, 2.66f);
    private static readonly Vector2 FishCakeAt = new(-0.65f, 2.66f);

    public override int Number => 7;
    public override string StagePicture => "cook";
    public override string ClearPicture => "ramen";
    public override string HintPicture => "bowl";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissSock, "nauseated_face"),
        new(MissEgg, "egg"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear,
            Walk.Tap("Noodles"), Walk.Tap("Egg"), Walk.Tap("FishCake"),
            Walk.Drag("Noodles", "Bowl"), Walk.Drag("Egg", "Bowl"), Walk.Drag("FishCake", "Bowl")),
        Walk.To(Ending.Miss(MissSock), Walk.Tap("Noodles"), Walk.Drag("Noodles", "Bowl"), Walk.Tap("Sock"), Walk.Drag("Sock", "Bowl")),
        Walk.To(Ending.Miss(MissEgg),
            Walk.Tap("Egg"), Walk.Drag("Egg", "Cook"),
            Walk.Tap("Noodles"), Walk.Drag("Noodles", "Bowl"), Walk.Tap("FishCake"), Walk.Drag("FishCake", "Bowl")),
    ];

    protected override void Build(StageBuilder stage)
    {
        BuildShop(stage);
        var noodles = stage.Item("Noodles", "spaghetti", NoodlesAt, 0.72f);
        var egg = stage.Item("Egg", "egg", EggAt, 0.58f);
        var fishCake = stage.Item("FishCake", "fish_cake", FishCakeAt, 0.6f);
        var sock = stage.Item("Sock", "sock", new Vector2(1.45f, 2.72f), 0.72f);

        // The customer's ending (the sock) holds the whole bar, so its clip can reach the bowl and the customer;
        // the ramen's ending (three reports) holds the customer, the bowl and the cook.
        var counter = stage.Master("Counter", Vector2.Zero, 1, MissSock)
            .Sounds("ビシッとツッコミ2", "間抜け3");
        var ramen = stage.Master("Ramen", Vector2.Zero, 3, MissEgg, counter)
            .Sounds("ドンドンパフパフ", "間抜け3", "決定、ボタン押下34");

        var customer = ramen.Holds(stage.Prop("Customer", "office_worker", Vector2.Zero, 2.4f, Layer.Character), CustomerAt);
        // His face in the misses: out cold after the sock soup, puzzled at the bowl without an egg.
        stage.Prop("FaceOut", "knocked_out_face", new Vector2(0.03f, 0.26f), 0.92f, Layer.Character + 1, customer, active: false);
        stage.Prop("FacePuzzled", "thinking_face", new Vector2(0.03f, 0.26f), 0.92f, Layer.Character + 1, customer, active: false);
        var thought = stage.Prop("Thought", "thought_balloon", new Vector2(1.0f, 1.35f), 0.95f, Layer.Effect, customer);
        stage.Prop("Wish", "ramen", new Vector2(0f, 0.05f), 0.45f, Layer.Effect + 1, thought);

        var bowl = BuildBowl(stage, noodles, egg, fishCake, sock, ramen.Counter, counter.Counter);
        ramen.Holds(bowl, BowlAt);
        var cook = BuildCook(stage, egg, ramen.Counter);
        ramen.Holds(cook, CookAt);

        ramen.Child("Hearts", "red_heart", CustomerAt + new Vector2(-0.2f, 1.55f), 0.6f);
        ramen.Child("Yum", "sparkles", ServedAt + new Vector2(0.45f, 0.6f), 0.55f);
        ramen.Child("Thumb", "thumbs_up", CookAt + new Vector2(0.85f, 0.5f), 0.65f);
        ramen.Child("Puzzled", "question_mark", CustomerAt + new Vector2(0.35f, 1.5f), 0.6f);
        ramen.Child("Point", "pointing_right", CustomerAt + new Vector2(0.9f, 0.9f), 0.55f);
        ramen.Child("Sweat", "sweat_droplets", CookAt + new Vector2(0.8f, 1.2f), 0.55f);
        ramen.Clips(Perfect(), NoEgg());

        counter.Child("Green", "nauseated_face", CustomerAt + new Vector2(0.1f, 1.55f), 1.0f);
        counter.Child("Out", "dizzy", CustomerAt + new Vector2(-0.3f, 0.5f), 0.6f, Layer.Effect + 1);
        counter.Child("Shock", "exclamation_mark", CookAt + new Vector2(0.75f, 1.35f), 0.7f);
        counter.Clips(KnockedOut());

        var marks = new[]
        {
            stage.HintRing(NoodlesAt, 0.9f),
            stage.HintRing(EggAt, 0.9f),
            stage.HintRing(FishCakeAt, 0.9f),
            stage.HintArrowBetween(EggAt, BowlAt, 0.6f),
        };
        stage.Hint(marks);
        ramen.Counter.hideObj = [thought, .. marks];
        counter.Counter.hideObj = [thought, .. marks];
    }

    // The bar: a curtain over the wall, the shelf of ingredients, the stove with the drying line, the counter.
    private static void BuildShop(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#F6DDBB"), Color.FromHex("#9C6B4A"));
        stage.Rect("Noren", new Vector2(0f, 3.85f), new Vector2(6.2f, 0.8f), Color.FromHex("#2F3E73"), Layer.Decor);
        for (int i = 0; i < 4; i++)
            stage.Rect("Slit", new Vector2(-2.25f + i * 1.5f, 3.7f), new Vector2(0.06f, 0.5f), Color.FromHex("#F6DDBB"), Layer.Decor + 1);
        stage.Prop("Sign", "ramen", new Vector2(0.75f, 3.85f), 0.55f, Layer.Decor + 2);

        stage.Rect("Shelf", new Vector2(-1.5f, 2.3f), new Vector2(2.9f, 0.14f), Palette.WoodDark, Layer.Decor + 2);
        stage.Rect("Bracket", new Vector2(-2.6f, 2.1f), new Vector2(0.1f, 0.35f), Palette.WoodDark, Layer.Decor + 1);
        stage.Rect("Bracket", new Vector2(-0.4f, 2.1f), new Vector2(0.1f, 0.35f), Palette.WoodDark, Layer.Decor + 1);

        stage.Rect("Line", new Vector2(1.75f, 3.12f), new Vector2(2.3f, 0.03f), Palette.Ink, Layer.Decor + 1);
        stage.Rect("Towel", new Vector2(0.8f, 2.88f), new Vector2(0.45f, 0.5f), Palette.Paper, Layer.Decor + 2);
        stage.Rect("Pin", new Vector2(1.45f, 3.12f), new Vector2(0.08f, 0.16f), Palette.Coral, Layer.Item + 1);
        stage.Rect("Stove", new Vector2(2.35f, 1.98f), new Vector2(1.1f, 0.12f), Palette.Ink, Layer.Decor + 2);
        stage.Prop("Pot", "pot_of_food", new Vector2(2.35f, 2.38f), 0.7f, Layer.Decor + 3);
        stage.Prop("Flame", "fire", new Vector2(2.35f, 1.8f), 0.3f, Layer.Decor + 1);

        stage.Rect("CounterTop", new Vector2(0f, -0.9f), new Vector2(6.2f, 0.24f), Palette.Wood, Layer.Character + 2);
        stage.Rect("CounterFront", new Vector2(0f, -1.82f), new Vector2(6.2f, 1.6f), Color.FromHex("#7A4A2E"), Layer.Character + 2);
        for (int i = 0; i < 3; i++)
            stage.Rect("Panel", new Vector2(-2.0f + i * 2.0f, -1.82f), new Vector2(1.6f, 1.2f), Color.FromHex("#8E5A3A"), Layer.Character + 3);
    }

    // The bowl takes the three ingredients one by one (each a completion for the ramen) and the sock (a failure).
    private static GimmickBuilder BuildBowl(StageBuilder stage, GameObject noodles, GameObject egg, GameObject fishCake, GameObject sock,
        GimmickMaster ramen, GimmickMaster counter)
    {
        var bowl = stage.Gimmick("Bowl", "bowl", Vector2.Zero, 1.1f, Layer.Character + 4)
            .Sounds("決定、ボタン押下34", "剣の素振り1", "間抜け3");
        bowl.Touches(new Vector2(1.3f, 1.2f));
        // The noodles fill the bowl to the brim; egg and fish cake sit on top.
        var brim = bowl.Child("InNoodles", "button", new Vector2(-0.08f, 0.2f), 0.24f, Layer.Character + 5);
        brim.GetComponent<SpriteRenderer>()!.Size = new Vector2(0.9f, 0.24f);
        brim.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#F6D36B");
        bowl.Child("InEgg", "egg", new Vector2(-0.3f, 0.34f), 0.34f, Layer.Character + 6);
        bowl.Child("InFishCake", "fish_cake", new Vector2(0.15f, 0.34f), 0.34f, Layer.Character + 6);
        bowl.Child("InSock", "sock", new Vector2(-0.05f, 0.36f), 0.45f, Layer.Character + 7);
        bowl.Child("Stink", "cloud", new Vector2(0f, 0.6f), 0.6f).GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#9BD36A");
        bowl.Child("Steam", "cloud", new Vector2(0f, 0.95f), 0.4f).GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.75f);
        foreach (var (name, sprite) in new[] { ("DropNoodles", "spaghetti"), ("DropEgg", "egg"), ("DropFishCake", "fish_cake"), ("DropSock", "sock") })
            bowl.Child(name, sprite, new Vector2(0f, 1.4f), 0.5f, Layer.Effect);

        bowl.Clips(AddTopping("AddNoodles", "DropNoodles", "InNoodles"),
            AddTopping("AddEgg", "DropEgg", "InEgg"),
            AddTopping("AddFishCake", "DropFishCake", "InFishCake"),
            AddSock());
        bowl.Step().OnDrop(noodles).Plays("AddNoodles").Reports(ramen);
        bowl.Step().OnDrop(egg).Plays("AddEgg").Reports(ramen);
        bowl.Step().OnDrop(fishCake).Plays("AddFishCake").Reports(ramen);
        bowl.Step().OnDrop(sock).Plays("AddSock").Reports(counter, failure: true);
        return bowl;
    }

    // The egg dropped on the cook cracks on his hat: one miss counted at the ramen, which now cannot have its egg.
    private static GimmickBuilder BuildCook(StageBuilder stage, GameObject egg, GimmickMaster ramen)
    {
        var cook = stage.Gimmick("Cook", "cook", Vector2.Zero, 2.7f)
            .Sounds("ビシッとツッコミ2", "間抜け3");
        cook.Touches(new Vector2(1.5f, 2.0f), new Vector2(0f, 0.25f));
        cook.Child("FlyEgg", "egg", new Vector2(-1.6f, 0.6f), 0.45f);
        cook.Child("Crack", "collision", new Vector2(0f, 1.25f), 0.75f);
        var hat = stage.Group("EggHat", new Vector2(0.05f, 1.22f), cook, active: false);
        var white = stage.Prop("White", "button_round", Vector2.Zero, 0.42f, Layer.Effect, hat);
        white.GetComponent<SpriteRenderer>()!.Size = new Vector2(0.8f, 0.42f);
        stage.Prop("Yolk", "button_round", new Vector2(0.04f, 0.04f), 0.24f, Layer.Effect + 1, hat)
            .GetComponent<SpriteRenderer>()!.Color = Palette.Sun;
        cook.Child("Dizzy", "dizzy", new Vector2(0f, 1.6f), 0.5f);
        // His face in the misses: aghast at the sock soup, sheepish under the egg.
        stage.Prop("FaceShock", "astonished_face", new Vector2(-0.02f, 0.38f), 0.88f, Layer.Character + 1, cook.Object, active: false);
        stage.Prop("FaceSheepish", "woozy_face", new Vector2(-0.02f, 0.38f), 0.88f, Layer.Character + 1, cook.Object, active: false);

        cook.Clips(EggOnHead());
        cook.Step().OnDrop(egg).Plays("EggHead").Reports(ramen, countsMiss: true);
        return cook;
    }

    // An ingredient falls into the bowl, which bobs as it lands.
    private static AnimationClip AddTopping(string state, string drop, string lands) =>
        new AnimationClip(state, 1.0f)
            .Shown(drop, 0f, 0.45f)
            .Path(drop, (0f, new Vector2(0f, 1.4f)), (0.45f, new Vector2(0f, 0.2f)))
            .Shown(lands, 0.45f)
            .Squash("", 0.45f, 0.15f)
            .Sound(0.45f, 0)
            .EndsStep();

    // The sock plops in and the soup turns green.
    private static AnimationClip AddSock() =>
        new AnimationClip("AddSock", 1.3f)
            .Shown("DropSock", 0f, 0.45f)
            .Path("DropSock", (0f, new Vector2(0f, 1.4f)), (0.45f, new Vector2(0f, 0.25f)))
            .Rotation("DropSock", (0f, 0f), (0.45f, -160f))
            .Shown("InSock", 0.45f)
            .Squash("", 0.45f, 0.15f)
            .Sound(0.45f, 1)
            .Shown("Stink", 0.55f)
            .Path("Stink", (0.55f, new Vector2(0f, 0.5f)), (1.3f, new Vector2(0.1f, 1.0f)))
            .Sound(0.8f, 2)
            .EndsStep();

    // The egg flies at the cook, cracks on his hat and stays there; he sees stars.
    private static AnimationClip EggOnHead() =>
        new AnimationClip("EggHead", 1.7f)
            .Shown("FlyEgg", 0f, 0.45f)
            .Path("FlyEgg", (0f, new Vector2(-1.6f, 0.6f)), (0.25f, new Vector2(-0.8f, 1.6f)), (0.45f, new Vector2(0f, 1.25f)))
            .Rotation("FlyEgg", (0f, 0f), (0.45f, -260f))
            .Shown("Crack", 0.45f, 0.85f)
            .PopIn("Crack", 0.45f, 1f, 0.15f)
            .Sound(0.45f, 0)
            .Shown("EggHat", 0.5f)
            .PopIn("EggHat", 0.5f)
            .Squash("", 0.45f, 0.12f)
            .Shown("Dizzy", 0.8f, 1.6f)
            .Rotation("Dizzy", (0f, 0f), (0.8f, 0f), (1.7f, 540f))
            .Sound(0.9f, 1)
            .EndsStep();

    // The bowl steams, slides to the customer, he slurps it up with hearts; the cook gives a thumbs-up.
    private static AnimationClip Perfect() =>
        new AnimationClip("Clear", 3.0f)
            .Shown("Bowl/Steam", 0.1f)
            .Path("Bowl/Steam", (0.1f, new Vector2(0f, 0.85f)), (1.5f, new Vector2(0.05f, 1.1f)), (3.0f, new Vector2(-0.05f, 0.95f)))
            .Path("Bowl", (0.3f, BowlAt), (0.9f, ServedAt))
            .Sound(0.3f, 2)
            .Hop("Customer", CustomerAt, 1.0f, 2.4f, 0.25f, 3)
            .Shown("Hearts", 1.1f)
            .PopIn("Hearts", 1.1f)
            .Shown("Yum", 1.2f)
            .PopIn("Yum", 1.2f)
            .Sound(1.1f, 0)
            .Shown("Thumb", 1.6f)
            .PopIn("Thumb", 1.6f)
            .EndsStep();

    // The bowl is served without its egg: the customer looks puzzled and points at the egg on the cook's hat.
    private static AnimationClip NoEgg() =>
        new AnimationClip("Miss", 3.2f)
            .Path("Bowl", (0.3f, BowlAt), (0.9f, ServedAt))
            .Sound(0.3f, 2)
            .Shown("Puzzled", 1.0f)
            .PopIn("Puzzled", 1.0f)
            .Shown("Customer/FacePuzzled", 1.0f)
            .Shown("Point", 1.6f)
            .PopIn("Point", 1.6f)
            .Sizes("Cook/EggHat", (0f, 1f), (1.8f, 1f), (2.0f, 1.35f), (2.2f, 1f), (2.4f, 1.35f), (2.6f, 1f))
            .Sound(1.8f, 1)
            .Shown("Cook/FaceSheepish", 1.8f)
            .Wobble("Cook", 1.9f, 2.8f, 6f, 4)
            .Shown("Sweat", 2.0f)
            .PopIn("Sweat", 2.0f)
            .EndsStep();

    // One sip of the sock soup: the customer turns green and keels over; the cook is shocked.
    private static AnimationClip KnockedOut()
    {
        const string customer = "Ramen/Customer";
        return new AnimationClip("Miss", 3.2f)
            .Path("Ramen/Bowl", (0.2f, BowlAt), (0.8f, ServedAt))
            .Shown("Green", 0.9f, 1.5f)
            .PopIn("Green", 0.9f)
            .Sound(0.9f, 0)
            .Rotation(customer, (0f, 0f), (1.5f, 0f), (1.9f, 80f))
            .Path(customer, (1.5f, CustomerAt), (1.9f, CustomerAt + new Vector2(-0.4f, -0.7f)))
            .Sound(1.5f, 1)
            .Shown(customer + "/FaceOut", 1.5f)
            .Shown("Out", 1.9f)
            .Rotation("Out", (0f, 0f), (1.9f, 0f), (3.2f, 540f))
            .Shown("Shock", 2.0f)
            .PopIn("Shock", 2.0f)
            .Shown("Ramen/Cook/FaceShock", 2.0f)
            .EndsStep();
    }
}
