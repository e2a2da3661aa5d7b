using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Screens;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>
/// Cat Photo. The cat sleeps on the living-room table, right on top of the phone. A fish lures it off to the sofa,
/// where it eats and dozes again, and the phone is free: it opens the photo app (a pop-up panel of the stage, a
/// <see cref="UIGimmick"/>) on a glum, badly framed photo of the cat. Its "filter" button makes the cat in the photo
/// hop into the middle and grin under a rainbow: clear. The close button gives the room back. Poking the real cat
/// wakes it: it leaps at you and scratches the screen; the broom sends it flying, and it lands on the phone.
/// </summary>
public sealed class Stage14 : StageDefinition
{
    public const int MissScratch = 19;
    public const int MissSmashed = 34;

    private static readonly Vector2 CatAt = new(1.45f, -0.6f);
    private static readonly Vector2 PhoneAt = new(1.5f, -0.72f);
    private static readonly Vector2 NapAt = new(-1.35f, -0.78f);
    private static readonly Vector2 FishAt = new(-0.35f, -2.5f);
    private static readonly Vector2 BroomAt = new(2.55f, -1.45f);

    /// <summary>How big the cat looms when it has leapt at the player.</summary>
    private const float LeapSize = 1.8f;

    public override int Number => 14;
    public override string StagePicture => "pouting_cat";
    public override string ClearPicture => "grinning_cat";
    public override string HintPicture => "mobile_phone";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissScratch, "anger_symbol"),
        new(MissSmashed, "mobile_phone"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Fish"), Walk.Drag("Fish", "Cat"),
            Walk.Press("PhoneButton"), Walk.Press("CloseButton"), Walk.Press("PhoneButton"), Walk.Press("FilterButton")),
        Walk.To(Ending.Miss(MissScratch), Walk.Tap("Cat")),
        Walk.To(Ending.Miss(MissSmashed), Walk.Tap("Broom"), Walk.Drag("Broom", "Cat")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#F3E4F2"), Color.FromHex("#B9784A"), "LivingRoom");
        stage.Prop("Window", "window", new Vector2(1.55f, 2.3f), 1.5f, Layer.Decor);
        stage.Prop("Picture", "framed_picture", new Vector2(-1.7f, 2.5f), 0.9f, Layer.Decor);
        stage.Rect("Rug", new Vector2(0f, -2.55f), new Vector2(4.6f, 0.7f), Color.FromHex("#E7A9B8"), Layer.Floor + 3);
        stage.Prop("Sofa", "couch", new Vector2(-1.35f, -0.65f), 2.5f, Layer.Prop);
        var table = stage.Group("Table", new Vector2(PhoneAt.X, -1.05f));
        stage.Rect("Top", Vector2.Zero, new Vector2(1.9f, 0.16f), Palette.WoodDark, Layer.Prop + 1, table);
        stage.Rect("LegL", new Vector2(-0.75f, -0.42f), new Vector2(0.12f, 0.75f), Palette.WoodDark, Layer.Prop, table);
        stage.Rect("LegR", new Vector2(0.75f, -0.42f), new Vector2(0.12f, 0.75f), Palette.WoodDark, Layer.Prop, table);
        var phoneSpot = stage.Group("PhoneSpot", PhoneAt);

        var canvas = StageCanvas.Build(stage);
        var app = canvas.GameObject.AddComponent<UIGimmick>();
        canvas.GameObject.AddComponent(new ClearMessageLink { panel = app });
        var phone = StageCanvas.PinnedPicture("PhoneButton", canvas, phoneSpot, Vector2.Zero, new Vector2(120f, 150f), "mobile_phone", app.UIOpen);
        UiKit.Picture("Ping", phone, "sparkles", Anchor.TopRight, new Vector2(70f, 70f), new Vector2(30f, 25f));
        BuildApp(canvas, app, out var filter);
        // The phone button shows only once the cat is off the phone.
        phone.GameObject.SetActive(false);

        var under = BuildPhoneUnderCat(stage);
        var nap = stage.Group("Nap", NapAt, active: false);
        stage.Prop("Napper", "cat", Vector2.Zero, 0.8f, Layer.Character, nap);
        stage.Prop("Bones", "fish", new Vector2(0.55f, -0.3f), 0.35f, Layer.Character + 1, nap).GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#C8C8C8");
        var napZzz = stage.Prop("NapZzz", "zzz", new Vector2(0.45f, 0.55f), 0.45f, Layer.Effect, nap);
        var snooze = napZzz.AddComponent<Animator>();
        snooze.AddState(new AnimationClip("Float", 2.4f, loop: true)
            .Path("", (0f, new Vector2(0.45f, 0.55f)), (1.2f, new Vector2(0.6f, 0.75f)), (2.4f, new Vector2(0.45f, 0.55f))));
        snooze.DefaultState = "Float";
        // When the filter turns the photo's cat into a grin under a rainbow, the napping cat grins under one too:
        // the clear's picture shows the room, not the app.
        var delight = stage.Group("Delight", NapAt, active: false);
        stage.Prop("Rainbow", "rainbow", new Vector2(0.1f, 0.9f), 1.5f, Layer.Character - 1, delight);
        stage.Prop("Grin", "grinning_cat", new Vector2(-0.2f, 0.2f), 0.46f, Layer.Character + 1, delight);
        stage.Prop("Glitter", "sparkles", new Vector2(0.6f, 0.5f), 0.45f, Layer.Effect, delight);
        canvas.GameObject.AddComponent(new ShowOnPicture { watched = app.NyaaTex, sprite = app.nyaaClearTex, show = [delight], hide = [napZzz] });

        var fish = stage.Item("Fish", "fish", FishAt, 0.55f);
        var broom = stage.Item("Broom", "broom", BroomAt, 1.5f);
        broom.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);

        var cat = BuildCat(stage);
        cat.Object.AddComponent(new AnimationCue { target = under });
        cat.HidesWhenActing(cat.Object.Transform.Find("Zzz")!.GameObject);
        cat.Step().OnDrop(fish).Plays("Lured").RemovesGimmick().Shows(phone.GameObject, nap);
        cat.Step().OnDrop(broom).Miss(MissSmashed, "Swept");
        cat.Step().OnTap().Miss(MissScratch, "Scratch");

        // The fish to the cat in the room; the rings on the phone and the filter button show once they are there.
        var hint = stage.Hint(stage.HintCircle(FishAt, 1.0f), stage.HintArrowBetween(FishAt, CatAt, 0.6f));
        StageCanvas.AddHintRings(hint, 230f, phone);
        StageCanvas.AddHintRings(hint, 360f, filter);
    }

    // The phone on the table, half under the sleeping cat; a player of its own plays its smash, cued by the cat.
    private static Animator BuildPhoneUnderCat(StageBuilder stage)
    {
        var under = stage.Prop("PhoneUnder", "mobile_phone", PhoneAt + new Vector2(-0.3f, -0.12f), 0.5f, Layer.Character + 2);
        under.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        stage.Prop("Crash", "collision", Vector2.Zero, 0.9f, Layer.Effect, under, active: false);
        for (int i = 0; i < 2; i++)
        {
            var crack = stage.Rect("Crack" + (i + 1), new Vector2(-0.05f + i * 0.1f, 0.02f), new Vector2(0.04f, 0.5f), Palette.Ink, Layer.Character, under);
            crack.Transform.LocalEulerAngles = new Vector3(0f, 0f, i == 0 ? 25f : -35f);
            crack.SetActive(false);
        }
        var anime = under.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Smash", 1.2f)
            .Shown("Crash", 0f)
            .PopIn("Crash", 0f, 1f, 0.12f)
            .Active("Crack1", (0f, true))
            .Active("Crack2", (0f, true))
            .Tint("", (0f, Color.White), (0.2f, Color.FromHex("#8A8A8A")))
            .Squash("", 0f, 0.25f));
        // The cat is off it: the phone itself (the button) takes its place.
        anime.AddState(new AnimationClip("Freed", 0.1f).Active("", (0f, false)));
        return anime;
    }

    // The photo app over the room: a phone showing a glum cat off to one side, the filter and the close button.
    private static void BuildApp(Canvas canvas, UIGimmick app, out Button filter)
    {
        var panel = UiKit.Dim("PhotoApp", canvas, 0.6f);
        var body = UIBuild.Image("Phone", panel, Anchor.Center, new Vector2(720f, 1180f), new Vector2(0f, 80f), UiArt.Panel, Color.FromHex("#2B2B33"), ImageType.Sliced);
        var screen = UIBuild.Image("Screen", body, Anchor.Center, new Vector2(650f, 1060f), new Vector2(0f, 0f), UiArt.Panel, Palette.Paper, ImageType.Sliced);
        UiKit.Picture("AppIcon", screen, "camera", Anchor.TopLeft, new Vector2(90f, 90f), new Vector2(30f, -25f));
        UiKit.Round("CloseButton", screen, Anchor.TopRight, 100f, new Vector2(-25f, -20f), "cross_mark", Palette.White, app.UIHide);

        var photo = UIBuild.Image("Photo", screen, Anchor.Center, new Vector2(580f, 580f), new Vector2(0f, 110f), color: Color.FromHex("#C9CED6"));
        var backdrop = UiKit.Picture("Backdrop", photo, "cloud", Anchor.Center, new Vector2(520f, 360f), new Vector2(0f, 90f));
        // The cat's hop ends at (100, 0) of its spot, the middle of the photo.
        var spot = UIBuild.Rect("CatSpot", photo, Anchor.Center, Vector2.Zero, new Vector2(-100f, -70f));
        var nyaa = UiKit.Picture("Nyaa", spot, "pouting_cat", Anchor.Center, new Vector2(300f, 300f), new Vector2(-70f, 0f));
        var bubble = UIBuild.Image("Grumble", photo, Anchor.Center, new Vector2(210f, 150f), new Vector2(130f, -120f), Art.Get("speech_bubble_9slice", 100f, new Vector4(64f)), Palette.White, ImageType.Sliced);
        bubble.RaycastTarget = false;
        UiKit.Picture("Mark", bubble, "anger_symbol", Anchor.Center, new Vector2(100f, 100f));

        filter = UiKit.Wide("FilterButton", screen, Anchor.Bottom, new Vector2(440f, 150f), new Vector2(0f, 90f), "stage.14.filter", "magic_wand", Palette.Sun, app.Tap);

        app.UI = panel.GameObject;
        app.tolvekTex = backdrop;
        app.NyaaTex = nyaa;
        app.clearTex = Art.Get("rainbow");
        app.nyaaClearTex = Art.Get("grinning_cat");
        app.Nyaa = nyaa.GameObject;
        app.hukidasi = bubble.GameObject;
        panel.GameObject.SetActive(false);
    }

    // The fish dangles by its nose: it wakes, its eyes light up, and it hops down after the fish onto the sofa.
    private static AnimationClip Lured()
    {
        var sofa = NapAt - CatAt;
        return new AnimationClip("Lured", 2.4f)
            .Shown("Bait", 0f, 2.2f)
            .PopIn("Bait", 0f)
            .Wobble("Bait", 0.2f, 2.2f, 12f, 6)
            .Shown("Sniff", 0.4f, 1.0f)
            .PopIn("Sniff", 0.4f)
            .Sound(0.4f, 3)
            .Path("Bait", (0f, new Vector2(-0.85f, 0.1f)), (1.0f, new Vector2(-0.85f, 0.1f)), (1.8f, sofa + new Vector2(0.1f, -0.1f)))
            .Path("", (1.0f, CatAt), (1.4f, (CatAt + NapAt) / 2f + new Vector2(0f, 0.9f)), (1.8f, NapAt))
            .Sound(1.8f, 2)
            .Event(2.4f, "CueState", "Freed")
            .EndsStep();
    }

    // The broom swats at it: it shoots up, lands hard on the phone (the screen cracks), and staggers off it, dizzy.
    private static AnimationClip Swept() =>
        new AnimationClip("Swept", 3.0f)
            .Shown("Sweep", 0f, 0.7f)
            .Rotation("Sweep", (0f, -10f), (0.25f, 40f), (0.45f, -20f), (0.7f, 10f))
            .Sound(0.25f, 0)
            .Shown("Shock", 0.3f, 1.3f)
            .PopIn("Shock", 0.3f)
            .Path("", (0.3f, CatAt), (0.7f, CatAt + new Vector2(0f, 1.6f)), (1.0f, CatAt + new Vector2(0.05f, -0.05f)),
                (1.9f, CatAt + new Vector2(0.05f, -0.05f)), (2.7f, CatAt + new Vector2(0.95f, -0.05f)))
            .Rotation("", (0.3f, 0f), (0.7f, 180f), (1.0f, 360f))
            .Event(1.0f, "CueState", "Smash")
            .Sound(1.0f, 1)
            .Event(1.0f, "Shake")
            .Shown("Dizzy", 1.1f)
            .Rotation("Dizzy", (1.1f, 0f), (3.0f, 720f))
            .Shown("Dash", 2.0f)
            .Sound(2.0f, 2)
            .EndsStep();

    // The real cat, asleep on the phone; woken, it leaps at you and claws the screen. It follows a fish to the
    // sofa; swept with the broom, it flies up and comes down on the phone.
    private static GimmickBuilder BuildCat(StageBuilder stage)
    {
        var cat = stage.Gimmick("Cat", "cat", CatAt, 0.8f).Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1", "決定、ボタン押下34");
        cat.Child("Zzz", "zzz", new Vector2(0.45f, 0.55f), 0.45f, active: true);
        cat.Child("Angry", "anger_symbol", new Vector2(-0.4f, 0.5f), 0.45f);
        cat.Child("Bait", "fish", new Vector2(-0.85f, 0.1f), 0.45f, Layer.Character + 1);
        cat.Child("Sniff", "heart_eyes_face", new Vector2(0.1f, 0.7f), 0.45f);
        cat.Child("Sweep", "broom", new Vector2(1.0f, 0.3f), 1.4f, Layer.Character + 1);
        cat.Child("Shock", "exclamation_mark", new Vector2(0.35f, 0.7f), 0.5f);
        cat.Child("Dizzy", "dizzy", new Vector2(0f, 0.55f), 0.45f);
        cat.Child("Dash", "dashing_away", new Vector2(-0.7f, 0f), 0.6f, Layer.Character);
        // Claw marks across the screen, drawn at world size under the cat while it is blown up to LeapSize.
        var claws = stage.Group("Claws", Vector2.Zero, cat.Object, active: false);
        claws.Transform.LocalScale = new Vector3(1f / LeapSize, 1f / LeapSize, 1f);
        for (int i = 0; i < 3; i++)
        {
            var slash = stage.Rect("Slash", new Vector2(-0.55f + i * 0.55f, 0.1f - i * 0.15f), new Vector2(0.22f, 4.4f), Palette.Coral, Layer.Guide, claws);
            slash.Transform.LocalEulerAngles = new Vector3(0f, 0f, -32f);
        }
        var leapTo = new Vector2(0f, 0.9f) - CatAt;
        cat.Idle(new AnimationClip("Doze", 2.4f, loop: true)
                .Sizes("", (0f, 1f), (1.2f, 1.05f), (2.4f, 1f))
                .Path("Zzz", (0f, new Vector2(0.45f, 0.55f)), (1.2f, new Vector2(0.6f, 0.75f)), (2.4f, new Vector2(0.45f, 0.55f))))
            .Clips(new AnimationClip("Scratch", 2.8f)
                .Shown("Angry", 0.05f)
                .PopIn("Angry", 0.05f)
                .Wobble("", 0.05f, 0.5f, 6f, 4)
                .Sound(0.1f, 2)
                .Path("", (0.55f, CatAt), (0.85f, CatAt + leapTo * 0.6f + new Vector2(0f, 0.8f)), (1.05f, CatAt + leapTo))
                .Sizes("", (0f, 1f), (0.55f, 1f), (1.05f, LeapSize))
                .Shown("Claws", 1.05f)
                .Sizes("Claws", (0f, 1f / LeapSize), (1.05f, 0.3f / LeapSize), (1.2f, 1f / LeapSize))
                .Sound(1.05f, 0)
                .Sound(1.7f, 1)
                .EndsStep(), Lured(), Swept());
        return cat;
    }
}
