using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>
/// Hide and Seek. A dog is looking for the child he plays with; three round bushes stand in a row down the lawn.
/// Tapped, a bush hops aside: behind the far one lies a bone, behind the middle one the child hides in a hole,
/// behind the near one lies a shoe. The bone makes the dog dig, and he digs the child out. Given to the child, the
/// dog pounces on him for it; given the shoe, the dog gallops off with it.
/// </summary>
public sealed class Stage06 : StageDefinition
{
    public const int MissPounced = 7;
    public const int MissShoeThief = 8;

    private static readonly Vector2 DogAt = new(-2.05f, -2.45f);
    private static readonly Vector2 HoleAt = new(0f, 0.55f);

    // Where the dog digs, and the hole seen from the dog.
    private static readonly Vector2 DigSpot = new(1.05f, 2.7f);
    private static readonly Vector2 HoleFromDog = HoleAt - DogAt;

    // Where the dog stops with the shoe, from where he stood: the lawn's right edge, still in the picture.
    private static readonly Vector2 RunTo = new(3.95f, 0.85f);

    private const int BushOrder = Layer.Item + 2;

    public override int Number => 6;
    public override string StagePicture => "dog";
    public override string ClearPicture => "child";
    public override string HintPicture => "bone";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissPounced, "loudly_crying_face"),
        new(MissShoeThief, "shoe"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("FarBush"), Walk.Tap("Bone"), Walk.Drag("Bone", "Dog")),
        Walk.To(Ending.Miss(MissPounced), Walk.Tap("MidBush"), Walk.Tap("FarBush"), Walk.Tap("Bone"), Walk.Drag("Bone", "Hideout")),
        Walk.To(Ending.Miss(MissShoeThief), Walk.Tap("NearBush"), Walk.Tap("Shoe"), Walk.Drag("Shoe", "Dog")),
    ];

    protected override void Build(StageBuilder stage)
    {
        BuildGarden(stage);

        var dog = BuildDog(stage);
        var craving = dog.Object.Transform.Find("Craving")!.GameObject;
        var bone = stage.Item("Bone", "bone", new Vector2(0f, 2.25f), 0.42f).StartsHidden().RevealsWhenTaken(craving);
        var shoe = stage.Item("Shoe", "shoe", new Vector2(0f, -1.55f), 0.45f).StartsHidden();
        var hideout = BuildHideout(stage, bone, dog.Object);

        Bush(stage, "FarBush", new Vector2(0f, 2.5f), 1.2f, 1.2f, bone);
        Bush(stage, "MidBush", new Vector2(0f, 0.8f), 1.45f, 1.4f, hideout);
        Bush(stage, "NearBush", new Vector2(0f, -1.25f), 1.65f, 1.45f, shoe);

        dog.Step().OnDrop(bone).Clear();
        dog.Step().OnDrop(shoe).Miss(MissShoeThief, "RunOff");

        stage.Hint(stage.HintRing(new Vector2(0f, 2.55f), 1.9f), stage.HintArrow(new Vector2(-0.75f, 1.75f), new Vector2(-1.85f, -1.55f)));
    }

    // A lawn in stripes up to a picket fence, a house beyond it and flowers along the sides.
    private static void BuildGarden(StageBuilder stage)
    {
        stage.Rect("Sky", new Vector2(0f, 4.4f), new Vector2(6.2f, 2.2f), Color.FromHex("#A8DDF5"), Layer.Sky);
        stage.Prop("Cloud", "cloud", new Vector2(1.9f, 4.0f), 0.6f, Layer.Sky + 1);
        stage.Prop("House", "house", new Vector2(-1.9f, 3.75f), 1.3f, Layer.Sky + 2);
        stage.Rect("Lawn", new Vector2(0f, -1.05f), new Vector2(6.2f, 8.6f), Color.FromHex("#86C75F"), Layer.Floor);
        for (int i = 0; i < 4; i++)
            stage.Rect("Stripe", new Vector2(0f, 2.4f - i * 1.9f), new Vector2(6.2f, 0.8f), Color.FromHex("#93D06B"), Layer.Floor + 1);
        for (int i = 0; i < 8; i++)
            stage.Rect("Picket", new Vector2(-2.8f + i * 0.8f, 3.35f), new Vector2(0.32f, 0.75f), Palette.Paper, Layer.Decor);
        stage.Rect("Rail", new Vector2(0f, 3.4f), new Vector2(6.2f, 0.12f), Palette.Paper, Layer.Decor);
        stage.Prop("Tulip", "tulip", new Vector2(2.35f, 1.6f), 0.55f, Layer.Decor + 1);
        stage.Prop("Tulip", "tulip", new Vector2(2.65f, 1.45f), 0.45f, Layer.Decor + 1);
        stage.Prop("Sunflower", "sunflower", new Vector2(2.4f, -0.6f), 0.9f, Layer.Decor + 1);
        stage.Prop("Tulip", "tulip", new Vector2(-2.5f, 0.6f), 0.5f, Layer.Decor + 1);
        stage.Prop("Seedling", "seedling", new Vector2(-2.2f, 2.2f), 0.45f, Layer.Decor + 1);
    }

    // A round bush standing exactly on x = 0: a tap makes it hop one unit to a random side, the next tap back.
    // What it hides shows once it has moved out of the way.
    private static void Bush(StageBuilder stage, string name, Vector2 at, float height, float width, GameObject hidden)
    {
        var bush = stage.Prop(name, "tree", at, height, BushOrder);
        var leaves = bush.GetComponent<SpriteRenderer>()!;
        leaves.Size = new Vector2(width, height);
        bush.AddComponent(new BoxCollider2D { Size = new Vector2(width * 0.95f, height * 0.9f) });
        bush.AddComponent(new TapSlideGimmick { idleSprite = leaves.Sprite, moveSprite = Hopping(leaves.Sprite!) });
        bush.AddComponent(new SlideReveal { reveal = [hidden] });
        var shadow = stage.Prop("Shadow", "floor_shadow", new Vector2(0f, -height * 0.45f), width * 0.4f, Layer.Floor + 3, bush);
        shadow.GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.35f);
    }

    // The same leaves drawn a little higher: the bush leaves the ground while it hops aside.
    private static Sprite Hopping(Sprite idle) =>
        new(idle.Texture, idle.Width, idle.Height, idle.PixelsPerUnit, new Vector2(0.5f, 0.3f));

    // The dog, sniffing around for his friend; his picture is a child so his clips can run him about.
    private static GimmickBuilder BuildDog(StageBuilder stage)
    {
        var dog = stage.Gimmick("Dog", DogAt, new Vector2(1.45f, 1.2f))
            .Sounds("剣の素振り1", "ドンドンパフパフ", "間抜け3", "決定、ボタン押下34");
        var body = dog.Child("Body", "dog", Vector2.Zero, 1.25f, BushOrder + 2, active: true);
        body.GetComponent<SpriteRenderer>()!.FlipX = true;
        stage.Prop("Shadow", "floor_shadow", new Vector2(0f, -0.55f), 0.5f, Layer.Floor + 3, body)
            .GetComponent<SpriteRenderer>()!.Color = new Color(1f, 1f, 1f, 0.35f);
        stage.Prop("Treat", "bone", new Vector2(0.55f, 0.05f), 0.35f, BushOrder + 3, body, active: false);
        stage.Prop("Stolen", "shoe", new Vector2(0.6f, -0.05f), 0.4f, BushOrder + 3, body, active: false);
        var thought = dog.Child("Thought", "thought_balloon", new Vector2(0.85f, 1.3f), 0.95f, Layer.Effect, active: true);
        stage.Prop("Friend", "child", new Vector2(0f, 0.06f), 0.5f, Layer.Effect + 1, thought);
        var craving = dog.Child("Craving", "thought_balloon", new Vector2(-0.25f, 1.55f), 0.8f, Layer.Effect);
        stage.Prop("Wish", "bone", new Vector2(0f, 0.05f), 0.4f, Layer.Effect + 1, craving);
        dog.Child("Dirt", "soft_circle", DigSpot + new Vector2(0.45f, -0.1f), 1.2f, BushOrder + 3)
            .GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#A4764C");
        dog.Child("Clod", "rock", DigSpot + new Vector2(0.3f, 0.3f), 0.3f, BushOrder + 4);
        dog.Child("Found", "child", HoleFromDog + new Vector2(0f, 0.3f), 0.8f, BushOrder + 5);
        dog.Child("Hooray", "party_popper", HoleFromDog + new Vector2(0.75f, 1.05f), 0.6f, BushOrder + 5);
        dog.Child("Hearts", "sparkling_heart", DigSpot + new Vector2(0f, 1.0f), 0.55f, BushOrder + 5);
        var lonely = dog.Child("Lonely", "child", HoleFromDog + new Vector2(0f, 0.6f), 0.72f, BushOrder - 1);
        stage.Prop("Gasp", "astonished_face", new Vector2(0f, -0.078f), 0.44f, BushOrder - 1, lonely);
        dog.Child("Where", "exclamation_question_mark", HoleFromDog + new Vector2(0.55f, 1.7f), 0.45f, BushOrder + 5);
        var dash = dog.Child("Dash", "dashing_away", RunTo + new Vector2(-1.05f, -0.1f), 0.65f, BushOrder + 1);
        dash.GetComponent<SpriteRenderer>()!.FlipX = true;
        dog.HidesWhenActing(thought, craving)
            .Idle(Sniff())
            .Clips(DigsOut(), RunOff());
        return dog;
    }

    // The child's hiding place: a hole with a heap of earth, his eyes just over the rim. Shown once the middle bush has moved.
    private static GameObject BuildHideout(StageBuilder stage, GameObject bone, GameObject dog)
    {
        var hideout = stage.Gimmick("Hideout", HoleAt, new Vector2(1.2f, 1.0f))
            .Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1");
        var hole = hideout.Child("Hole", "floor_shadow", new Vector2(0f, -0.15f), 0.42f, Layer.Item - 2, active: true);
        var pit = hole.GetComponent<SpriteRenderer>()!;
        pit.Size = new Vector2(1.1f, 0.42f);
        pit.Color = new Color(0.25f, 0.16f, 0.1f, 1f);
        hideout.Child("Peek", "child", new Vector2(0f, 0.1f), 0.55f, Layer.Item - 1, active: true);
        var heap = hideout.Child("Heap", "soft_circle", new Vector2(0.05f, -0.3f), 0.5f, Layer.Item, active: true);
        var earth = heap.GetComponent<SpriteRenderer>()!;
        earth.Size = new Vector2(1.3f, 0.5f);
        earth.Color = Color.FromHex("#8A5A33");
        hideout.Child("Gift", "bone", new Vector2(0.35f, 0.25f), 0.35f, Layer.Item + 1);
        hideout.Child("Pouncer", "dog", DogAt - HoleAt, 1.25f, BushOrder + 2).GetComponent<SpriteRenderer>()!.FlipX = true;
        hideout.Child("Tumble", "soft_circle", new Vector2(0f, 0.2f), 1.8f, BushOrder + 3)
            .GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#C9A27A");
        hideout.Child("Crier", "loudly_crying_face", new Vector2(0f, 0.2f), 0.7f, BushOrder + 4);
        hideout.Child("Bonk", "collision", new Vector2(0f, 0.55f), 0.8f, BushOrder + 5);
        hideout.HidesWhenActing(dog).Clips(Pounce());
        hideout.Step().OnDrop(bone).Miss(MissPounced, "Pounce");
        hideout.Object.SetActive(false);
        return hideout;
    }

    private static AnimationClip Sniff() =>
        new AnimationClip("Sniff", 2.4f, loop: true)
            .Rotation("Body", (0f, 0f), (0.3f, -7f), (0.6f, 0f), (0.9f, -7f), (1.2f, 0f), (2.4f, 0f))
            .Path("Body", (0f, Vector2.Zero), (1.4f, Vector2.Zero), (1.8f, new Vector2(0.15f, 0f)), (2.4f, Vector2.Zero))
            .Path("Thought", (0f, new Vector2(0.85f, 1.3f)), (1.2f, new Vector2(0.85f, 1.42f)), (2.4f, new Vector2(0.85f, 1.3f)));

    // Bone in his mouth, he trots to the middle bush to bury it, digs, and out pops the child.
    private static AnimationClip DigsOut() =>
        new AnimationClip("Clear", 3.0f)
            .Shown("Body/Treat", 0f)
            .Path("Body", (0f, Vector2.Zero), (0.35f, new Vector2(0.4f, 1.2f)), (0.8f, DigSpot))
            .Rotation("Body", (0f, 0f), (0.8f, 0f), (0.9f, -12f), (1.0f, 4f), (1.1f, -12f), (1.2f, 4f), (1.3f, -12f), (1.4f, 0f))
            .Shown("Dirt", 0.85f, 1.6f)
            .PopIn("Dirt", 0.85f, 1f, 0.2f)
            .FadeOut("Dirt", 1.2f, 1.6f, Color.FromHex("#A4764C"))
            .Shown("Clod", 0.9f, 1.5f)
            .Path("Clod", (0.9f, DigSpot + new Vector2(0.3f, 0.3f)), (1.2f, DigSpot + new Vector2(-0.4f, 1.2f)), (1.5f, DigSpot + new Vector2(-1.0f, 0.2f)))
            .Sound(0.85f, 0).Sound(1.15f, 0)
            .Shown("Found", 1.45f)
            .Path("Found", (1.45f, HoleFromDog + new Vector2(0f, 0.3f)), (1.75f, HoleFromDog + new Vector2(0f, 1.35f)), (1.95f, HoleFromDog + new Vector2(0f, 1.05f)))
            .Shown("Hooray", 1.8f)
            .PopIn("Hooray", 1.8f)
            .Sound(1.8f, 1)
            .Shown("Hearts", 2.0f)
            .PopIn("Hearts", 2.0f)
            .EndsStep();

    // He snatches the shoe, hops for joy and gallops off with it to the edge of the lawn, leaving a puff of dust;
    // the child pops up behind the bushes, aghast.
    private static AnimationClip RunOff() =>
        new AnimationClip("RunOff", 2.8f)
            .Shown("Body/Stolen", 0f)
            .Sound(0.1f, 3)
            .Path("Body", (0.1f, Vector2.Zero), (0.22f, new Vector2(0f, 0.3f)), (0.35f, Vector2.Zero), (0.47f, new Vector2(0f, 0.3f)),
                (0.6f, Vector2.Zero), (0.85f, new Vector2(1.2f, 0.45f)), (1.05f, new Vector2(2.0f, 0.1f)), (1.25f, new Vector2(2.9f, 0.5f)),
                (1.45f, RunTo + new Vector2(0f, -0.2f)), (1.6f, RunTo))
            .Rotation("Body", (0f, 0f), (0.6f, 0f), (0.7f, -12f), (1.6f, -12f))
            .Sound(0.6f, 0)
            .Shown("Dash", 1.45f)
            .PopIn("Dash", 1.45f)
            .Shown("Lonely", 1.6f)
            .Path("Lonely", (1.6f, HoleFromDog + new Vector2(0f, 0.6f)), (1.9f, HoleFromDog + new Vector2(0f, 1.2f)))
            .Shown("Where", 2.0f)
            .PopIn("Where", 2.0f)
            .Sound(2.0f, 2)
            .EndsStep();

    // The child takes the bone; the dog leaps at him, and he flees in tears with the dog at his heels (both still in view
    // when the ending shows).
    private static AnimationClip Pounce() =>
        new AnimationClip("Pounce", 3.0f)
            .Shown("Gift", 0f, 0.75f)
            .PopIn("Gift", 0f)
            .Shown("Pouncer", 0f)
            .Path("Pouncer", (0.35f, DogAt - HoleAt), (0.7f, new Vector2(-1.0f, 0.6f)), (0.85f, new Vector2(0f, 0.15f)),
                (1.5f, new Vector2(0f, 0.15f)), (2.7f, new Vector2(1.15f, -0.7f)))
            .Sound(0.35f, 2)
            .HiddenFrom("Peek", 0.85f)
            .Shown("Tumble", 0.85f, 1.5f)
            .PopIn("Tumble", 0.85f, 1f, 0.2f)
            .Shown("Bonk", 0.85f, 1.2f)
            .Sound(0.85f, 0)
            .Shown("Crier", 1.4f)
            .Path("Crier", (1.4f, new Vector2(0f, 0.2f)), (2.4f, new Vector2(2.15f, -0.6f)))
            .Sound(1.5f, 1)
            .EndsStep();
}
