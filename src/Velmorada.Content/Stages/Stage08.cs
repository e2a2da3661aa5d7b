/*
 * Builds a stage won by bringing a drop counter to four: three slot zones each take one item, and
 * pressing the sofa cushion adds the fourth count directly. Build makes the items first, then the
 * gimmicks that take them as drop targets, then the counter with its piggy, slots and dream
 * balloon, and last the sofa, its press pad and the hints. The hammer links two paths: dropped on
 * the floorboard it reveals the gem, dropped on the piggy it ends in the miss. Clips find the
 * objects they move by child name and path, so a name given in a builder method must match the
 * string in its clip.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Piggy Bank. A piggy bank dreams of four coins. Its back has three slots, each shaped for what goes in: a coin
/// on the rug, a banknote on the shelf, a gem under a loose floorboard that the hammer knocks open. The fourth
/// coin is stuck in the sofa cushion: pressing the cushion pops it straight into the piggy's mouth. All four in,
/// the piggy dances and spits confetti. The hammer, still in hand after the floorboard, smashes the piggy.
/// </summary>
public sealed class Stage08 : StageDefinition
{
    /// <summary>
    /// The id ties three places together: the picture in Misses, the second walkthrough, and the
    /// hammer step in BuildPiggy. Stage07 uses 9 and 10, so this value does not clash with those.
    /// </summary>
    public const int MissSmash = 11;

    // The piggy bank (the drop counter) and its three slots, relative to it.
    private static readonly Vector2 PiggyAt = new(0.95f, -1.0f);
    /// <summary>
    /// Slot positions are offsets from PiggyAt, unlike the stage positions below them. The coin
    /// slot, for instance, lies at (0.95 - 0.5, -1.0 + 0.7) = (0.45, -0.3) on the stage, which is
    /// why the hint arrows add PiggyAt.
    /// </summary>
    private static readonly Vector2 CoinSlotAt = new(-0.5f, 0.7f);
    private static readonly Vector2 NoteSlotAt = new(0.2f, 0.74f);
    private static readonly Vector2 GemSlotAt = new(0.9f, 0.7f);
    private static readonly Vector2 CushionAt = new(-2.05f, -1.05f);
    private static readonly Vector2 CushionSize = new(1.2f, 0.45f);
    private static readonly Vector2 PlankAt = new(-1.85f, -2.62f);
    private static readonly Vector2 CoinAt = new(0.3f, -2.72f);
    private static readonly Vector2 NoteAt = new(2.15f, 1.72f);
    private static readonly Vector2 HammerAt = new(2.45f, -2.62f);

    public override int Number => 8;
    public override string StagePicture => "pig";
    public override string ClearPicture => "confetti";
    public override string HintPicture => "coin";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissSmash, "loudly_crying_face"),
    ];

    /// <summary>
    /// The clear route makes one press and three slot drops, which gives the four counts. The
    /// hammer must reach the floorboard before the gem is tapped, because the gem starts hidden.
    /// The miss needs no floorboard at all: the hammer can go straight to the piggy.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear,
            Walk.Press("Cushion"),
            Walk.Tap("Hammer"), Walk.Drag("Hammer", "Floorboard"),
            Walk.Tap("Gem"), Walk.Tap("Coin"), Walk.Tap("Banknote"),
            Walk.Drag("Coin", "CoinSlot"), Walk.Drag("Banknote", "NoteSlot"), Walk.Drag("Gem", "GemSlot")),
        Walk.To(Ending.Miss(MissSmash), Walk.Tap("Hammer"), Walk.Drag("Hammer", "Piggy")),
    ];

    /// <summary>
    /// The order follows what each part needs: the plank takes the hammer and gem, the slots take
    /// the counter and their items, and the piggy can be told what to hide once the slots and dream
    /// exist.
    /// </summary>
    protected override void Build(StageBuilder stage)
    {
        BuildRoom(stage);
        var coin = stage.Item("Coin", "coin", CoinAt, 0.55f);
        var note = stage.Item("Banknote", "banknote", NoteAt, 0.5f);
        // Placed relative to the plank so that it lies in the hole if PlankAt moves. It stays
        // hidden until the floorboard's Knock step shows it.
        var gem = stage.Item("Gem", "gem", PlankAt + new Vector2(-0.05f, 0.12f), 0.5f).StartsHidden();
        // Reusable keeps the hammer available after the floorboard has taken it, so it can still
        // be dropped on the piggy afterwards.
        var hammer = stage.Item("Hammer", "hammer", HammerAt, 0.7f).Reusable();
        hammer.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        BuildPlank(stage, hammer, gem);

        // The target of 4 is the three slots plus the cushion's ItemOk call. Changing it also
        // means changing the number of coins in BuildDream and the clear walkthrough.
        var bank = stage.DropCounter("PiggyBank", PiggyAt, 4)
            .Sounds("ドンドンパフパフ", "決定、ボタン押下34");
        var piggy = BuildPiggy(stage, hammer);
        // Held at zero because the Dance clip hops the piggy around Vector2.Zero. Another offset
        // here would make it jump aside when the dance starts.
        bank.Holds(piggy, Vector2.Zero);
        var slots = new[]
        {
            Slot(stage, bank, "CoinSlot", CoinSlotAt, coin, "coin", new Vector2(0.42f, 0.16f), 0f),
            Slot(stage, bank, "NoteSlot", NoteSlotAt, note, "banknote", new Vector2(0.5f, 0.12f), 0f),
            Slot(stage, bank, "GemSlot", GemSlotAt, gem, "gem", new Vector2(0.22f, 0.22f), 45f),
        };
        var dream = BuildDream(stage, bank);
        // The dream and the slot marks hang under the bank and not under the piggy, so they have
        // to be listed here to disappear while the piggy is being smashed.
        piggy.HidesWhenActing([dream, .. slots]);
        bank.Child("Spit", "confetti", new Vector2(-1.95f, 0.3f), 1.0f);
        bank.Child("Popper", "party_popper", new Vector2(1.6f, 1.4f), 0.8f);
        bank.Child("Love", "sparkling_heart", new Vector2(0.4f, 1.7f), 0.65f);
        // Dance moves the piggy, confetti, popper and heart, so it belongs to the bank, the parent
        // of them all. The confetti starts at the mouth, (-1.35, -0.1), and ends at the place
        // given to Spit above.
        bank.Clips(Dance());

        CushionPad(stage, BuildSofa(stage), bank.Counter);

        var marks = new[]
        {
            stage.HintRing(CushionAt, 1.3f),
            stage.HintArrowBetween(HammerAt, PlankAt),
            stage.HintArrowBetween(CoinAt, PiggyAt + CoinSlotAt),
            stage.HintArrowBetween(NoteAt, PiggyAt + NoteSlotAt),
            stage.HintArrowBetween(PlankAt, PiggyAt + GemSlotAt),
        };
        stage.Hint(marks);
        bank.Counter.hideObj = marks;
    }

    private static void BuildRoom(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#DCEBD5"), Color.FromHex("#C79F76"));
        stage.Prop("Picture", "framed_picture", new Vector2(-1.7f, 2.55f), 1.25f, Layer.Decor);
        stage.Prop("Window", "window", new Vector2(1.6f, 3.15f), 1.1f, Layer.Decor);
        stage.Rect("Shelf", new Vector2(1.8f, 1.42f), new Vector2(1.9f, 0.12f), Palette.WoodDark, Layer.Decor + 1);
        stage.Prop("Books", "books", new Vector2(1.3f, 1.82f), 0.7f, Layer.Decor + 2);
        stage.Rect("Rug", new Vector2(0.5f, -2.72f), new Vector2(3.4f, 0.55f), Palette.Coral.WithAlpha(0.45f), Layer.Floor + 2);
        // The offset of -1.2 is half the piggy's size of 2.4, which puts the shadow at its feet,
        // at y = -2.2.
        Backdrop.Shadow(stage, PiggyAt + new Vector2(0.1f, -1.2f), 2.8f);
    }

    // A loose floorboard with a nail sticking up and something glinting under it.
    private static void BuildPlank(StageBuilder stage, GameObject hammer, GameObject gem)
    {
        var plank = stage.Gimmick("Floorboard", PlankAt, new Vector2(1.4f, 0.7f))
            .Sounds("決定、ボタン押下34", "剣の素振り1");
        plank.ChildRect("Hole", Vector2.Zero, new Vector2(1.15f, 0.24f), Palette.Ink.WithAlpha(0.8f), Layer.Floor + 3);
        // Slightly larger than the hole (1.2 by 0.26 against 1.15 by 0.24), so the closed board
        // covers it.
        var board = plank.ChildRect("Board", Vector2.Zero, new Vector2(1.2f, 0.26f), Color.FromHex("#E0B98A"), Layer.Prop);
        // Nail and head are children of the board, so they flip up with it. In the Knock clip both
        // sink by the same amounts at 0.25 and 0.65 seconds, as the hammer strikes; their start
        // heights, 0.14 and 0.24, are repeated there and must stay equal.
        stage.Rect("Nail", new Vector2(0.45f, 0.14f), new Vector2(0.05f, 0.2f), Palette.InkSoft, Layer.Prop + 1, board);
        stage.Rect("Head", new Vector2(0.45f, 0.24f), new Vector2(0.16f, 0.05f), Palette.InkSoft, Layer.Prop + 1, board);
        var glint = plank.Child("Glint", "sparkles", new Vector2(-0.35f, 0.3f), 0.4f, active: true);
        plank.Child("Swing", "hammer", new Vector2(0.75f, 0.55f), 0.6f);
        plank.HidesWhenActing(glint).Clips(KnockOpen());
        // The state name must match the clip from KnockOpen. The step also closes the drop area
        // and brings out the gem.
        plank.Step().OnDrop(hammer).Plays("Knock").ClosesArea().Shows(gem);
    }

    private static GimmickBuilder BuildPiggy(StageBuilder stage, GameObject hammer)
    {
        var piggy = stage.Gimmick("Piggy", "pig", Vector2.Zero, 2.4f)
            .Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1");
        // This area overlaps the lower part of the slot zones, reaching y = 1.0 where they begin
        // at 0.55. They accept different things: the piggy's step takes the hammer, each zone its
        // own item.
        piggy.Touches(new Vector2(2.9f, 1.8f), new Vector2(0f, 0.1f));
        piggy.Child("Swing", "hammer", new Vector2(0.5f, 2.0f), 1.0f);
        piggy.Child("Crack", "collision", new Vector2(0.2f, 0.7f), 1.1f);
        // Three cracks form a zigzag: x runs -0.2, 0.06, 0.32, the middle one sits 0.18 lower, and
        // the tilt alternates 30, -30, 30 degrees.
        for (int i = 0; i < 3; i++)
            piggy.ChildRect("Split" + i, new Vector2(-0.2f + i * 0.26f, 0.3f - (i % 2) * 0.18f), new Vector2(0.06f, 0.55f), Palette.Ink, Layer.Character + 1, active: false)
                .Transform.LocalEulerAngles = new Vector3(0f, 0f, i % 2 == 0 ? 30f : -30f);
        // One coin per landing place. Smash loops over the same array, so adding a place to Spills
        // adds both the coin and its flight.
        for (int i = 0; i < Spills.Length; i++)
            piggy.Child("Spill" + i, "coin", new Vector2(0.2f, 0.5f), 0.38f);
        piggy.Child("Cry", "loudly_crying_face", new Vector2(-1.1f, 1.5f), 0.9f);
        piggy.Child("Tears", "sweat_droplets", new Vector2(-1.7f, 0.2f), 0.55f);
        piggy.Clips(Smash());
        piggy.Step().OnDrop(hammer).Miss(MissSmash, "Smash");
        return piggy;
    }

    // A slot on the piggy's back: the hole, a picture of what goes in bobbing over it, and the item sitting in it once taken.
    private static GameObject Slot(StageBuilder stage, CounterBuilder<CountGimmickMaster> bank, string name, Vector2 at, GameObject item,
        string sprite, Vector2 hole, float turn)
    {
        // The zone sits 0.25 above the hole, taking in the floating picture as well. Slots are 0.7
        // apart and zones 0.6 wide, so neighbours keep a gap of 0.1; widening them beyond 0.7
        // would make them overlap.
        var zone = bank.Zone(stage, name, at + new Vector2(0f, 0.25f), new Vector2(0.6f, 0.8f), item);
        var group = stage.Group(name + "Marks", at, bank);
        var shape = stage.Rect("Hole", Vector2.Zero, hole, Palette.Ink, Layer.Character + 1, group);
        // The gem slot passes 45 degrees, which turns its square hole into a diamond; the other
        // two pass 0.
        shape.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        var ghost = stage.Prop("Ghost", sprite, new Vector2(0f, 0.42f), 0.38f, Layer.Effect, group);
        ghost.GetComponent<SpriteRenderer>()!.Color = Color.White.WithAlpha(0.55f);
        // The animator sits on the ghost itself, hence the empty path. The loop starts and ends at
        // y = 0.42, so it repeats without a jump.
        var bob = ghost.AddComponent<Animator>();
        bob.AddState(new AnimationClip("Bob", 1.2f, loop: true)
            .Path("", (0f, new Vector2(0f, 0.42f)), (0.6f, new Vector2(0f, 0.55f)), (1.2f, new Vector2(0f, 0.42f))));
        bob.DefaultState = "Bob";
        var seated = stage.Prop("Seated", sprite, new Vector2(0f, 0.1f), 0.3f, Layer.Character + 2, group, active: false);
        group.AddComponent(new ZoneMarks { area = zone.GetComponent<BoxCollider2D>(), open = ghost, closed = seated });
        return group;
    }

    // The piggy's dream: four coins in a thought balloon, lit one by one as they are counted.
    private static GameObject BuildDream(StageBuilder stage, CounterBuilder<CountGimmickMaster> bank)
    {
        var balloon = bank.Child("Dream", "thought_balloon", new Vector2(-1.1f, 1.95f), 1.2f, Layer.Effect, active: true);
        var lit = new GameObject?[4];
        for (int i = 0; i < lit.Length; i++)
        {
            // Starting at -0.51 with steps of 0.34 gives -0.51, -0.17, 0.17 and 0.51, a row
            // centred in the balloon.
            var at = new Vector2(-0.51f + i * 0.34f, 0.05f);
            stage.Prop("Want" + i, "coin", at, 0.28f, Layer.Effect + 1, balloon).GetComponent<SpriteRenderer>()!.Color =
                new Color(0.3f, 0.3f, 0.3f, 0.35f);
            // A little larger than the dim coin and one layer above it, so the lit coin covers it.
            lit[i] = stage.Prop("Got" + i, "coin", at, 0.31f, Layer.Effect + 2, balloon, active: false);
        }
        bank.Object.AddComponent(new CountMarks { counter = bank.Counter, marks = lit });
        return balloon;
    }

    // The cushion is drawn in the world; an invisible pad of the stage's canvas lies over it and takes the press,
    // once, while touch is free: the coin counts at once and the sofa plays it flying into the piggy's mouth.
    private static void CushionPad(StageBuilder stage, Animator sofa, CountGimmickMaster bank)
    {
        var canvas = StageCanvas.Build(stage);
        // The pad is larger than the drawn cushion, 1.4 by 0.75 units against 1.2 by 0.45, and is
        // then scaled to canvas units.
        var size = (CushionSize + new Vector2(0.2f, 0.3f)) * StageCanvas.PerUnit;
        // Declared before the assignment because the press handler refers to the button it is
        // being passed to.
        Button? pad = null;
        pad = UIBuild.Button("Cushion", canvas, Anchor.Center, size, CushionAt * StageCanvas.PerUnit, InputGate.Guard(() =>
        {
            // Switched off first, so a second press cannot count the same coin again.
            pad!.GameObject.SetActive(false);
            sofa.Play("Pop");
            bank.ItemOk();
        }), color: Color.Clear);
        // The state colours are cleared as well, so that pressing or disabling the pad does not
        // tint it into view.
        pad.NormalColor = Color.Clear;
        pad.PressedColor = Color.Clear;
        pad.DisabledColor = Color.Clear;
        // Finds the cushion by name, so the prop in BuildSofa must stay called Pillow.
        pad.GameObject.AddComponent(new WorldPin { target = sofa.Transform.Find("Pillow") });
        pad.GameObject.AddComponent(new InputGate { button = pad });
    }

    // The sofa with the cushion the fourth coin is stuck in; its player throws the coin to the piggy.
    private static Animator BuildSofa(StageBuilder stage)
    {
        // The group stands at zero, so its children and the Pop clip can use stage positions such
        // as CushionAt unchanged.
        var sofa = stage.Group("Sofa", Vector2.Zero);
        stage.Prop("Couch", "couch", new Vector2(-1.85f, -0.65f), 2.5f, Layer.Prop, sofa);
        var pillow = stage.Prop("Pillow", "button", CushionAt, CushionSize.Y, Layer.Prop + 2, sofa);
        var art = pillow.GetComponent<SpriteRenderer>()!;
        art.Size = CushionSize;
        art.Color = Palette.Sun;
        // One layer behind the pillow and higher than its centre, so the coin's top peeks out over
        // the edge.
        stage.Prop("Peek", "coin", CushionAt + new Vector2(0.3f, 0.2f), 0.3f, Layer.Prop + 1, sofa);
        stage.Prop("Glint", "sparkles", CushionAt + new Vector2(0.55f, 0.35f), 0.35f, Layer.Prop + 3, sofa);
        stage.Prop("Flying", "coin", CushionAt, 0.42f, Layer.Effect, sofa, active: false);
        var anime = sofa.AddComponent<Animator>();
        sofa.AddComponent(new SEManager { soundName = ["決定、ボタン押下34", "剣の素振り1"] });
        anime.AddState(PopCoin());
        return anime;
    }

    // The cushion bounces and the coin arcs over into the piggy's mouth.
    private static AnimationClip PopCoin()
    {
        // Works out to (-0.4, -1.1) on the stage. Dance spits the confetti from the same offset,
        // so move both if the mouth moves.
        var mouth = PiggyAt + new Vector2(-1.35f, -0.1f);
        // Peek vanishes and Flying appears at 0.1 seconds in the same spot, so they read as one
        // coin. The clip ends no step, since the pad has already reported the count.
        return new AnimationClip("Pop", 1.1f)
            .Path("Pillow", (0f, CushionAt), (0.12f, CushionAt + new Vector2(0f, 0.18f)), (0.3f, CushionAt))
            .HiddenFrom("Peek", 0.1f)
            .HiddenFrom("Glint", 0f)
            .Shown("Flying", 0.1f, 0.95f)
            .Path("Flying", (0.1f, CushionAt + new Vector2(0.3f, 0.2f)), (0.5f, new Vector2(-1.0f, 0.8f)), (0.9f, mouth))
            .Rotation("Flying", (0.1f, 0f), (0.9f, -540f))
            .Sound(0.1f, 0)
            .Sound(0.3f, 1);
    }

    // Two knocks on the nail and the floorboard flips up.
    private static AnimationClip KnockOpen() =>
        new AnimationClip("Knock", 1.5f)
            .Shown("Swing", 0f, 1.0f)
            .Rotation("Swing", (0f, 40f), (0.25f, -15f), (0.45f, 40f), (0.65f, -15f), (0.85f, 40f))
            .Sound(0.25f, 0)
            .Sound(0.65f, 0)
            .Path("Board/Nail", (0f, new Vector2(0.45f, 0.14f)), (0.25f, new Vector2(0.45f, 0.08f)), (0.65f, new Vector2(0.45f, 0.01f)))
            .Path("Board/Head", (0f, new Vector2(0.45f, 0.24f)), (0.25f, new Vector2(0.45f, 0.18f)), (0.65f, new Vector2(0.45f, 0.11f)))
            .Path("Board", (0.8f, Vector2.Zero), (1.1f, new Vector2(0.55f, 0.35f)), (1.3f, new Vector2(0.75f, 0.25f)))
            .Rotation("Board", (0f, 0f), (0.8f, 0f), (1.1f, -35f), (1.3f, -25f))
            .Sound(0.85f, 1)
            .EndsStep();

    // Where the spilled coins land, around the piggy.
    private static readonly Vector2[] Spills =
    [
        new(-1.8f, -1.0f), new(-0.8f, -1.15f), new(1.2f, -1.1f), new(1.9f, -0.9f), new(0.3f, -1.25f),
    ];

    // The hammer comes down, the piggy cracks, coins fly everywhere and it bursts into tears.
    private static AnimationClip Smash()
    {
        // The blow lands at 0.5 seconds: the swing reaches its end, and the crack, its sound and
        // the squash start together. Splits and coins follow at 0.55, under the crack picture.
        var clip = new AnimationClip("Smash", 3.0f)
            .Shown("Swing", 0f, 0.7f)
            .Rotation("Swing", (0f, 0f), (0.2f, 60f), (0.5f, -30f))
            .Path("Swing", (0f, new Vector2(0.5f, 2.0f)), (0.2f, new Vector2(0.6f, 2.1f)), (0.5f, new Vector2(0.25f, 1.1f)))
            .Sound(0.2f, 2)
            .Shown("Crack", 0.5f, 1.0f)
            .PopIn("Crack", 0.5f, 1f, 0.15f)
            .Sound(0.5f, 0)
            .Squash("", 0.5f, 0.2f);
        for (int i = 0; i < 3; i++) clip.Shown("Split" + i, 0.55f);
        for (int i = 0; i < Spills.Length; i++)
        {
            string path = "Spill" + i;
            var land = Spills[i];
            // The peak lies at 80% of the landing distance, at a height of 1.5, 1.8 or 2.1 in
            // turn. The last coin, i = 4, peaks at (0.24, 1.8) and lands at (0.3, -1.25).
            var top = new Vector2(land.X * 0.8f, 1.5f + (i % 3) * 0.3f);
            // Later coins take longer, so they do not land together: the first at 1.25 seconds,
            // the last at 1.45, well inside the clip's 3.0.
            clip.Shown(path, 0.55f)
                .Path(path, (0.55f, new Vector2(0.2f, 0.5f)), (0.85f + i * 0.04f, top), (1.25f + i * 0.05f, land))
                .Rotation(path, (0.55f, 0f), (1.25f + i * 0.05f, i % 2 == 0 ? 400f : -400f));
        }
        return clip
            .Shown("Cry", 1.3f)
            .PopIn("Cry", 1.3f)
            .Sound(1.3f, 1)
            .Shown("Tears", 1.4f)
            .Path("Tears", (1.4f, new Vector2(-1.7f, 0.2f)), (2.2f, new Vector2(-1.75f, -0.05f)), (3.0f, new Vector2(-1.7f, 0.2f)))
            .EndsStep();
    }

    // A wiggle of joy, then it hops and spits confetti with a popper going off.
    private static AnimationClip Dance() =>
        new AnimationClip("Clear", 2.8f)
            .Wobble("Piggy", 0f, 0.8f, 5f, 4)
            .Hop("Piggy", Vector2.Zero, 0.9f, 2.4f, 0.35f, 3)
            .Shown("Spit", 0.9f)
            .Path("Spit", (0.9f, new Vector2(-1.35f, -0.1f)), (1.3f, new Vector2(-1.95f, 0.3f)))
            .PopIn("Spit", 0.9f)
            .Shown("Popper", 1.1f)
            .PopIn("Popper", 1.1f)
            .Shown("Love", 1.4f)
            .PopIn("Love", 1.4f)
            .Sound(0.9f, 0)
            .EndsStep();
}
