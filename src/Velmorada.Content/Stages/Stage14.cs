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
/// Cat Photo. A phone lies on the living-room table; the cat sleeps on the sofa. The phone opens the photo app
/// (a pop-up panel of the stage, a <see cref="UIGimmick"/>) on a glum, badly framed photo of the cat. Its
/// "filter" button makes the cat in the photo hop into the middle and grin under a rainbow: clear. The close
/// button gives the room back. Poking the real cat wakes it: it leaps at you and scratches the screen.
/// </summary>
public sealed class Stage14 : StageDefinition
{
    public const int MissScratch = 19;

    private static readonly Vector2 CatAt = new(-1.95f, -0.95f);
    private static readonly Vector2 PhoneAt = new(1.5f, -0.72f);

    /// <summary>How big the cat looms when it has leapt at the player.</summary>
    private const float LeapSize = 1.8f;

    public override int Number => 14;
    public override string StagePicture => "pouting_cat";
    public override string ClearPicture => "grinning_cat";
    public override string HintPicture => "mobile_phone";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissScratch, "anger_symbol"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Press("PhoneButton"), Walk.Press("CloseButton"), Walk.Press("PhoneButton"), Walk.Press("FilterButton")),
        Walk.To(Ending.Miss(MissScratch), Walk.Press("PhoneButton"), Walk.Press("CloseButton"), Walk.Tap("Cat")),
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
        app.showButtons = [phone.GameObject];

        var cat = BuildCat(stage);
        cat.HidesWhenActing(cat.Object.Transform.Find("Zzz")!.GameObject, phone.GameObject);
        cat.Step().OnTap().Miss(MissScratch, "Scratch");

        // Both marks ring UI: the phone, and the filter button, seen once the app is open.
        var hint = stage.Hint();
        StageCanvas.AddHintRings(hint, 230f, phone);
        StageCanvas.AddHintRings(hint, 360f, filter);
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

    // The real cat, asleep on the sofa; woken, it leaps at you and claws the screen.
    private static GimmickBuilder BuildCat(StageBuilder stage)
    {
        var cat = stage.Gimmick("Cat", "cat", CatAt, 0.8f).Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1");
        cat.Child("Zzz", "zzz", new Vector2(0.45f, 0.55f), 0.45f, active: true);
        cat.Child("Angry", "anger_symbol", new Vector2(-0.4f, 0.5f), 0.45f);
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
                .EndsStep());
        return cat;
    }
}
