using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>
/// Lost Chicks. Two halves of a farmyard: on the left a worried hen sits in her nest, on the right stands the
/// barn. Her four chicks hide around both halves: in the tree, in a bucket, in the hay, on the tractor. Each one
/// brought back to her settles by the nest; with all four home she dances. A fox cub peeks out of a bush among
/// the hiding places: picking it up brings its mother. With four chicks in hand the bar is full, so the cub
/// cannot be taken then: the bar-full notice shows and the cub stays put.
/// </summary>
public sealed class Stage09 : StageDefinition
{
    public const int MissFox = 12;

    private static readonly Vector2 HenHouseAt = new(-0.45f, -1.7f);
    private static readonly Vector2[] ChickAt = [new(-1.55f, 2.15f), new(2.05f, -1.92f), new(4.55f, -1.9f), new(6.55f, -0.1f)];
    private static readonly Vector2[] HomeAt = [new(-1.5f, -0.3f), new(-1.0f, -0.5f), new(1.0f, -0.5f), new(1.5f, -0.3f)];
    private static readonly Vector2 CubAt = new(7.7f, -1.9f);
    private static readonly Vector2 BushAt = new(7.7f, -2.4f);

    public override int Number => 9;
    public override bool TwoSided => true;
    public override string StagePicture => "hen";
    public override string ClearPicture => "hatching_chick";
    public override string HintPicture => "chick";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissFox, "fox"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear,
            Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.SlideRight(), Walk.Tap("Chick3"), Walk.Tap("Chick4"), Walk.SlideLeft(),
            Walk.Drag("Chick1", "Hen"), Walk.Drag("Chick2", "Hen"), Walk.Drag("Chick3", "Hen"), Walk.Drag("Chick4", "Hen")),
        Walk.To(Ending.Miss(MissFox), Walk.SlideRight(), Walk.Tap("FoxCub")),
    ];

    protected override void Build(StageBuilder stage)
    {
        BuildYard(stage);
        BuildBarnSide(stage);

        var chicks = new GameObject[ChickAt.Length];
        for (int i = 0; i < chicks.Length; i++)
        {
            var chick = stage.Item("Chick" + (i + 1), "chick", ChickAt[i], 0.6f);
            chick.Renderer.FlipX = i % 2 == 1;
            chicks[i] = chick;
        }
        var cub = stage.Item("FoxCub", "fox", CubAt, 0.62f).CountsWhenTaken();

        var henHouse = stage.Master("HenHouse", HenHouseAt, chicks.Length, MissFox)
            .Sounds("ドンドンパフパフ");
        var hen = BuildHen(stage, chicks, henHouse.Counter);
        henHouse.Holds(hen, new Vector2(0f, 0.25f));
        henHouse.Child("Hearts", "red_heart", new Vector2(-0.6f, 1.7f), 0.6f);
        henHouse.Child("Notes", "musical_notes", new Vector2(0.75f, 1.6f), 0.65f);
        henHouse.Clips(Reunion());

        var fox = stage.PickUpMiss(CubAt + new Vector2(0f, 0.35f), 1, MissFox, "FoxMother")
            .Sounds("ビシッとツッコミ2", "間抜け3");
        fox.Child("Mother", "fox", new Vector2(0f, -0.9f), 2.0f, Layer.Prop);
        fox.Child("Grr", "anger_symbol", new Vector2(0.75f, 1.6f), 0.7f, Layer.Effect + 1);
        fox.Clips(FoxMother());

        var marks = new GameObject[chicks.Length + 1];
        for (int i = 0; i < chicks.Length; i++) marks[i] = stage.HintRing(ChickAt[i], 1.0f);
        marks[^1] = stage.HintCross(CubAt, 0.7f);
        stage.Hint(marks);
        henHouse.Counter.hideObj = [hen.Object.Transform.Find("Worry")?.GameObject, .. marks];
    }

    // Left half: the fenced yard with the tree and the bucket, and the hen house.
    private static void BuildYard(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#A8DDF5"), Color.FromHex("#9ACD6B"), "Yard", sun: true);
        for (int i = 0; i < 8; i++)
            stage.Rect("Picket", new Vector2(-2.8f + i * 0.8f, -1.25f), new Vector2(0.28f, 1.1f), Palette.Paper, Layer.Decor);
        stage.Rect("Rail", new Vector2(0f, -1.05f), new Vector2(2f * StageBuilder.HalfWidth, 0.14f), Palette.Paper, Layer.Decor);
        stage.Prop("Coop", "house", new Vector2(1.2f, 0.35f), 1.9f, Layer.Decor + 1);
        stage.Prop("Tree", "tree", new Vector2(-1.75f, 1.2f), 3.4f, Layer.Prop);
        stage.Prop("Bucket", "bucket", new Vector2(2.05f, -2.35f), 0.85f, Layer.Item + 1);
        Backdrop.Shadow(stage, new Vector2(2.05f, -2.75f), 0.9f);
    }

    // Right half: the barn with its hay, the tractor and the bush the fox cub hides in.
    private static void BuildBarnSide(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, StageBuilder.RightHalfX, Color.FromHex("#A8DDF5"), Color.FromHex("#9ACD6B"), "Field", sun: false);
        var red = Color.FromHex("#C8483D");
        var gable = stage.Rect("Gable", new Vector2(4.5f, 0.95f), new Vector2(1.6f, 1.6f), Color.FromHex("#9E342C"), Layer.Decor);
        gable.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        stage.Rect("Barn", new Vector2(4.5f, -0.4f), new Vector2(2.3f, 2.4f), red, Layer.Decor + 1);
        stage.Rect("BarnDoor", new Vector2(4.5f, -0.95f), new Vector2(1.2f, 1.3f), Palette.Paper, Layer.Decor + 2);
        stage.Rect("DoorFill", new Vector2(4.5f, -0.95f), new Vector2(1.0f, 1.1f), red, Layer.Decor + 3);
        foreach (float turn in new[] { 47f, -47f })
            stage.Rect("Brace", new Vector2(4.5f, -0.95f), new Vector2(1.45f, 0.1f), Palette.Paper, Layer.Decor + 4)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        stage.Rect("Hay", new Vector2(4.45f, -2.3f), new Vector2(1.5f, 0.62f), Color.FromHex("#E9C45A"), Layer.Item + 1);
        for (int i = 0; i < 3; i++)
            stage.Rect("Straw", new Vector2(4.45f, -2.12f - i * 0.16f), new Vector2(1.4f, 0.03f), Color.FromHex("#C9A03C"), Layer.Item + 2);
        stage.Prop("Tractor", "tractor", new Vector2(6.9f, -0.7f), 1.6f, Layer.Prop);
        stage.Prop("Silo", "evergreen_tree", new Vector2(8.3f, 1.5f), 1.8f, Layer.Decor);
        var bush = stage.Prop("Bush", "cloud", BushAt, 0.9f, Layer.Item + 1);
        bush.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#4E9A3A");
        stage.Prop("Leaves", "cloud", BushAt + new Vector2(0.35f, -0.1f), 0.6f, Layer.Item + 2).GetComponent<SpriteRenderer>()!.Color =
            Color.FromHex("#5FAE48");
    }

    // The hen in her nest; each chick dropped on her settles in its place by the nest and counts at the hen house.
    private static GimmickBuilder BuildHen(StageBuilder stage, GameObject[] chicks, GimmickMaster henHouse)
    {
        var hen = stage.Gimmick("Hen", "hen", Vector2.Zero, 1.7f)
            .Sounds("決定、ボタン押下34");
        hen.Touches(new Vector2(2.2f, 2.0f), new Vector2(0f, -0.1f));
        var nest = hen.Child("Nest", "button", new Vector2(0f, -0.7f), 0.5f, Layer.Character + 1, active: true);
        var straw = nest.GetComponent<SpriteRenderer>()!;
        straw.Size = new Vector2(2.0f, 0.5f);
        straw.Color = Color.FromHex("#C8954F");
        stage.Rect("Twigs", new Vector2(0f, 0.05f), new Vector2(1.6f, 0.05f), Color.FromHex("#7C5632"), Layer.Character + 2, nest);
        var worry = hen.Child("Worry", "thought_balloon", new Vector2(1.05f, 1.15f), 0.95f, Layer.Effect, active: true);
        stage.Prop("Missing", "chick", new Vector2(-0.08f, 0.05f), 0.38f, Layer.Effect + 1, worry);
        stage.Prop("Ask", "question_mark", new Vector2(0.28f, 0.08f), 0.3f, Layer.Effect + 2, worry);
        hen.Child("Sweat", "sweat_droplets", new Vector2(-0.75f, 0.75f), 0.45f, active: true);
        for (int i = 0; i < chicks.Length; i++)
        {
            var home = hen.Child("Home" + i, "chick", HomeAt[i] - new Vector2(0f, 0.25f), 0.55f, Layer.Character + 3);
            home.GetComponent<SpriteRenderer>()!.FlipX = HomeAt[i].X > 0f;
            hen.Clips(SettleIn(i));
            hen.Step().OnDrop(chicks[i]).Plays("Home" + i).Reports(henHouse);
        }
        return hen;
    }

    // The chick hops in beside the nest and the hen bobs with relief.
    private static AnimationClip SettleIn(int index)
    {
        string home = "Home" + index;
        var rest = HomeAt[index] - new Vector2(0f, 0.25f);
        return new AnimationClip(home, 0.9f)
            .Shown(home, 0f)
            .Hop(home, rest, 0.05f, 0.65f, 0.3f, 2)
            .Squash("", 0.3f, 0.12f)
            .Sound(0.1f, 0)
            .EndsStep();
    }

    // All four home: the hen dances and the chicks hop around her.
    private static AnimationClip Reunion()
    {
        var clip = new AnimationClip("Clear", 3.0f)
            .Hop("Hen", new Vector2(0f, 0.25f), 0.2f, 2.6f, 0.35f, 4)
            .Wobble("Hen", 0.2f, 2.6f, 8f, 8)
            .Shown("Hearts", 0.4f)
            .PopIn("Hearts", 0.4f)
            .Shown("Notes", 0.7f)
            .PopIn("Notes", 0.7f)
            .Sound(0.3f, 0);
        for (int i = 0; i < HomeAt.Length; i++)
        {
            var rest = HomeAt[i] - new Vector2(0f, 0.25f);
            clip.Hop("Hen/Home" + i, rest, 0.3f + i * 0.12f, 2.4f + i * 0.12f, 0.3f, 4);
        }
        return clip.EndsStep();
    }

    // The mother fox rises behind the bush, glares, and fills the view.
    private static AnimationClip FoxMother() =>
        new AnimationClip("FoxMother", 3.2f)
            .Shown("Mother", 0.2f)
            .Path("Mother", (0.2f, new Vector2(0f, -0.9f)), (0.8f, new Vector2(0f, 0.55f)))
            .Sound(0.8f, 0)
            .Shown("Grr", 1.0f)
            .PopIn("Grr", 1.0f)
            .Sizes("Mother", (0f, 1f), (1.8f, 1f), (2.4f, 2.3f))
            .Sound(1.9f, 1)
            .EndsStep();
}
