using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Sound;
using Timer = Velmorada.Gimmicks.Timer;

namespace Velmorada.Content.Stages;

/// <summary>
/// Final Boss. Two halves: in the courtyard a bare-handed hero trembles before a giant troll that blocks the
/// castle gate, and an hourglass counts down; in the armoury next door lie a sword, a shield, a power gem and a
/// cake. Armed with all three the hero powers up, and twenty blows bring the troll down; the gate is free. The
/// cake makes the troll grow so big that the armed hero is flicked away; leaving the hero alone until the
/// hourglass runs out gets him stomped.
/// </summary>
public sealed class Stage20 : StageDefinition
{
    public const int MissCake = 28;
    public const int MissAlone = 29;

    /// <summary>Seconds on the hourglass.</summary>
    public const int PatienceSeconds = 59;

    /// <summary>Blows it takes to bring the troll down.</summary>
    public const int Blows = 20;

    /// <summary>How much bigger the cake makes the troll.</summary>
    public const float Grown = 1.35f;

    private const float TrollHeight = 3.3f;
    private static readonly Vector2 ShowdownAt = new(0.95f, Backdrop.FloorLine + TrollHeight / 2f);
    private static readonly Vector2 HeroAt = new(-1.9f, Backdrop.FloorLine + 0.95f);
    private static readonly Vector2 PatienceAt = new(-1.9f, 2.45f);

    /// <summary>Where the flicked hero ends up: up over the battlements at the top left, small and dizzy, still in view.</summary>
    private static readonly Vector2 FlungTo = new(-2.1f, 2.6f);

    /// <summary>The troll's place in the showdown once grown, its feet still on the ground.</summary>
    private static readonly Vector2 GrownAt = new(0f, TrollHeight / 2f * (Grown - 1f));

    public override int Number => 20;
    public override bool TwoSided => true;
    public override string StagePicture => "troll";
    public override string ClearPicture => "crown";
    public override string HintPicture => "crossed_swords";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissCake, "shortcake"),
        new(MissAlone, "hourglass_done"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } = [ClearWalk(), CakeWalk(), Walk.To(Ending.Miss(MissAlone), Walk.Wait(PatienceSeconds + 3))];

    private static Walkthrough ClearWalk()
    {
        var steps = new List<WalkStep>
        {
            Walk.SlideRight(), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.Tap("Gem"), Walk.SlideLeft(),
            Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"), Walk.Drag("Gem", "Hero"),
        };
        for (int i = 0; i < Blows; i++) steps.Add(Walk.Tap("Brawl"));
        return Walk.To(Ending.Clear, [.. steps]);
    }

    private static Walkthrough CakeWalk() =>
        Walk.To(Ending.Miss(MissCake),
            Walk.SlideRight(), Walk.Tap("Cake"), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.SlideLeft(),
            Walk.Drag("Cake", "Monster"), Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"));

    protected override void Build(StageBuilder stage)
    {
        BuildCourtyard(stage);
        var (sword, shield, gem, cake) = BuildArmoury(stage);

        var (hero, fear) = BuildHero(stage);
        var showdown = stage.Group("Showdown", ShowdownAt);
        var master = showdown.AddComponent(new GimmickMaster { gimmickCount = 3, missNum = MissCake });
        var patience = BuildPatience(stage, showdown);
        var monster = BuildMonster(stage, showdown, cake);
        var brawl = BuildBrawl(stage, showdown, hero.Anime, patience);
        stage.Prop("Laugh", "face_with_tears_of_joy", new Vector2(-1.15f, 2.45f), 0.8f, Layer.Effect, showdown, active: false);
        // The puff the flicked hero leaves on his way up, its streaks pointing after him.
        var whoosh = stage.Prop("Whoosh", "dashing_away", FlungTo + new Vector2(0.8f, -0.5f) - ShowdownAt, 0.6f, Layer.Effect, showdown, active: false);
        whoosh.Transform.LocalEulerAngles = new Vector3(0f, 0f, -32f);
        master.hideObj = [fear];
        master.showObj = [brawl];

        var anime = showdown.AddComponent<Animator>();
        anime.AddState(PowerUp()).AddState(Flick()).AddState(Grow());
        showdown.AddComponent(new AnimationCue { target = hero.Anime });
        showdown.AddComponent<CameraQuake>();
        showdown.AddComponent(new SEManager { soundName = ["ドンドンパフパフ", "ビシッとツッコミ2", "間抜け3", "剣の素振り1"] });
        monster.Object.AddComponent(new AnimationCue { target = anime });

        hero.Step().OnDrop(sword).Plays("TakeSword").Reports(master);
        hero.Step().OnDrop(shield).Plays("TakeShield").Reports(master);
        hero.Step().OnDrop(gem).Plays("TakeGem").Reports(master);

        stage.Hint(
            stage.HintArrow(new Vector2(1.5f, 3.3f), new Vector2(2.9f, 3.3f)),
            stage.HintRing(new Vector2(4.4f, 0.35f), 1.2f),
            stage.HintRing(new Vector2(6.1f, 1.3f), 1.2f),
            stage.HintRing(new Vector2(7.9f, 0.05f), 0.9f),
            stage.HintRing(HeroAt, 2.2f));
    }

    // Left half: the castle wall and its gate under a dusky sky.
    private static void BuildCourtyard(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#C9B6E8"), Color.FromHex("#7A6A91"), "Courtyard", sun: false);
        stage.Prop("Moon", "crescent_moon", new Vector2(2.3f, 3.6f), 0.6f, Layer.Sky + 2);
        var wall = Color.FromHex("#9C8FB3");
        var (x, width) = Backdrop.Span(stage, 0f);
        stage.Rect("CastleWall", new Vector2(x, 0.3f), new Vector2(width, 4.2f), wall, Layer.Wall);
        for (int i = 0; i < 7; i++)
            stage.Rect("Battlement", new Vector2(-2.7f + i * 0.9f, 2.6f), new Vector2(0.5f, 0.45f), wall, Layer.Wall);
        stage.Rect("Gate", new Vector2(1.3f, -0.3f), new Vector2(2.2f, 3.0f), Color.FromHex("#2E2640"), Layer.Wall + 1);
        for (int i = 0; i < 5; i++)
            stage.Rect("Bar", new Vector2(0.5f + i * 0.4f, -0.3f), new Vector2(0.06f, 3.0f), Color.FromHex("#5C5270"), Layer.Wall + 2);
        stage.Prop("Torch", "fire", new Vector2(-0.45f, 1.0f), 0.45f, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(HeroAt.X, Backdrop.FloorLine - 0.1f), 1.6f);
        Backdrop.Shadow(stage, new Vector2(ShowdownAt.X, Backdrop.FloorLine - 0.1f), 3.0f);
    }

    // Right half: the armoury with the three parts, and a cake left on the table.
    private static (GameObject Sword, GameObject Shield, GameObject Gem, GameObject Cake) BuildArmoury(StageBuilder stage)
    {
        Backdrop.Room(stage, StageBuilder.RightHalfX, Color.FromHex("#B7A5CF"), Color.FromHex("#6E5D85"), "Armoury");
        stage.Rect("Rack", new Vector2(4.4f, -0.5f), new Vector2(1.1f, 0.12f), Palette.WoodDark, Layer.Decor);
        stage.Rect("RackPost", new Vector2(4.4f, -1.15f), new Vector2(0.12f, 1.3f), Palette.WoodDark, Layer.Decor);
        stage.Rect("Hook", new Vector2(6.1f, 1.95f), new Vector2(0.3f, 0.1f), Palette.Ink, Layer.Decor);
        stage.Rect("Pedestal", new Vector2(7.9f, -1.0f), new Vector2(0.7f, 1.6f), Color.FromHex("#8C7FA3"), Layer.Decor);
        stage.Rect("PedestalTop", new Vector2(7.9f, -0.25f), new Vector2(0.9f, 0.12f), Color.FromHex("#5C5270"), Layer.Decor);
        stage.Rect("Table", new Vector2(6.2f, -1.35f), new Vector2(1.5f, 0.12f), Palette.Wood, Layer.Decor);
        stage.Rect("TableLeg", new Vector2(6.2f, -1.6f), new Vector2(0.14f, 0.45f), Palette.WoodDark, Layer.Decor);
        stage.Prop("Banner", "crossed_swords", new Vector2(7.9f, 2.6f), 0.9f, Layer.Decor);

        var sword = stage.Item("Sword", "dagger", new Vector2(4.4f, 0.35f), 0.9f);
        var shield = stage.Item("Shield", "shield", new Vector2(6.1f, 1.3f), 1.0f);
        var gem = stage.Item("Gem", "gem", new Vector2(7.9f, 0.05f), 0.5f);
        var cake = stage.Item("Cake", "shortcake", new Vector2(6.2f, -0.95f), 0.7f);
        return (sword, shield, gem, cake);
    }

    // The hero: bare-handed and trembling, he wears each part he is given; the showdown cues his power-up,
    // his fling and his victory.
    private static (GimmickBuilder Hero, GameObject Fear) BuildHero(StageBuilder stage)
    {
        var hero = stage.Gimmick("Hero", "hero", HeroAt, 1.9f)
            .Touches(new Vector2(1.7f, 1.9f))
            .Sounds("剣の素振り1", "決定、ボタン押下34", "ビシッとツッコミ2", "間抜け3");
        var fear = hero.Child("Fear", "thought_balloon", new Vector2(0.85f, 1.3f), 0.9f, Layer.Effect, active: true);
        stage.Prop("Scary", "troll", new Vector2(0f, 0.07f), 0.42f, Layer.Effect + 1, fear);
        hero.Child("Aura", "soft_circle", Vector2.Zero, 2.6f, Layer.Character - 1).GetComponent<SpriteRenderer>()!.Color = Palette.Sun.WithAlpha(0.6f);
        hero.Child("WornShield", "shield", new Vector2(-0.75f, -0.35f), 0.85f, Layer.Character + 1);
        hero.Child("WornSword", "dagger", new Vector2(0.8f, -0.05f), 0.9f, Layer.Character + 1);
        hero.Child("WornGem", "gem", new Vector2(0f, -0.5f), 0.35f, Layer.Character + 1);
        hero.Child("Sparkle", "sparkles", new Vector2(0.3f, 0.6f), 0.55f);
        hero.Child("Zap", "high_voltage", new Vector2(-0.7f, 0.75f), 0.55f);
        hero.Child("Crown", "crown", new Vector2(0f, 1.1f), 0.6f);
        hero.Child("Star", "collision", new Vector2(1.3f, 0.2f), 0.8f);
        hero.Child("Dazed", "dizzy_face", new Vector2(-0.02f, 0.36f), 0.74f, Layer.Character + 2);
        hero.HidesWhenActing(fear)
            .Idle(new AnimationClip("Tremble", 0.5f, loop: true)
                .Wobble("", 0f, 0.5f, 2f, 3)
                .Path("Fear", (0f, new Vector2(0.85f, 1.3f)), (0.25f, new Vector2(0.85f, 1.38f)), (0.5f, new Vector2(0.85f, 1.3f))))
            .Clips(Take("TakeSword", "WornSword"), Take("TakeShield", "WornShield"), Take("TakeGem", "WornGem"),
                Empowered(), Flung(), Victory());
        return (hero, fear);
    }

    // The hourglass on the wall. When it runs out, a cut-in plays wherever the player is looking.
    private static GameObject BuildPatience(StageBuilder stage, GameObject showdown)
    {
        var patience = stage.Group("Patience", PatienceAt - ShowdownAt, showdown);
        stage.Prop("Glass", "hourglass", new Vector2(0f, 0.4f), 0.85f, Layer.Decor + 2, patience);
        var label = stage.Label("Time", "00:" + PatienceSeconds.ToString("00", CultureInfo.InvariantCulture), new Vector2(0f, -0.32f), 0.36f,
            Palette.White, Layer.Decor + 2, patience, boxWidth: 1.4f, outline: Palette.Ink);

        var doom = stage.Group("Doom", -PatienceAt, patience);
        doom.AddComponent<FollowView>();
        stage.Rect("Dim", Vector2.Zero, new Vector2(6.2f, 2f * StageBuilder.HalfHeight + 0.2f), Palette.Ink.WithAlpha(0f), Layer.Effect + 1, doom);
        stage.Prop("Clock", "hourglass_done", new Vector2(-1.6f, 3.1f), 1.1f, Layer.Effect + 2, doom, active: false);
        var sleeper = stage.Prop("Sleeper", "hero", new Vector2(0f, -1.3f), 1.6f, Layer.Effect + 2, doom, active: false);
        stage.Prop("Dozing", "sleeping_face", new Vector2(-0.02f, 0.3f), 0.62f, Layer.Effect + 3, sleeper, active: false);
        stage.Prop("Flattened", "knocked_out_face", new Vector2(-0.02f, 0.3f), 0.62f, Layer.Effect + 3, sleeper, active: false);
        stage.Prop("Zzz", "zzz", new Vector2(0.9f, -0.3f), 0.6f, Layer.Effect + 3, doom, active: false);
        stage.Prop("Foot", "troll", new Vector2(0.4f, 7.5f), 4.6f, Layer.Effect + 3, doom, active: false);
        stage.Prop("Boom", "collision", new Vector2(0f, -1.6f), 1.8f, Layer.Effect + 4, doom, active: false);
        stage.Prop("Stars", "dizzy", new Vector2(-1.1f, -1.35f), 0.6f, Layer.Effect + 4, doom, active: false);
        doom.SetActive(false);

        var anime = patience.AddComponent<Animator>();
        anime.AddState(Doom());
        patience.AddComponent<CameraQuake>();
        patience.AddComponent(new SEManager { soundName = ["間抜け3", "ビシッとツッコミ2"] });
        var timer = patience.AddComponent(new Timer
        {
            timeText = label.GetComponent<TextRenderer>(),
            timerCount = PatienceSeconds,
            animeName = "Doom",
            miss = true,
            missNum = MissAlone,
            hideObj = [doom],
        });
        // The hourglass starts running when play begins, not during the start caption.
        timer.Enabled = false;
        patience.AddComponent(new ShowWhenPlayBegins { enable = [timer] });
        return patience;
    }

    // The troll on guard: it takes the cake and, through the showdown's clip, grows.
    private static GimmickBuilder BuildMonster(StageBuilder stage, GameObject showdown, GameObject cake)
    {
        var monster = stage.Gimmick("Monster", "troll", Vector2.Zero, TrollHeight)
            .Touches(new Vector2(2.6f, TrollHeight))
            .Sounds("剣の素振り1", "間抜け3");
        stage.Place(monster.Object, Vector2.Zero, showdown);
        monster.Child("Snack", "shortcake", new Vector2(-2.4f, -0.6f), 0.6f);
        monster.Child("Chomp", "collision", new Vector2(-0.15f, 0.35f), 0.7f);
        monster.Idle(new AnimationClip("Menace", 2.0f, loop: true).Wobble("", 0f, 2.0f, 3f, 3))
            .Clips(Gobble());
        monster.Step().OnDrop(cake).Plays("Gobble");
        return monster;
    }

    // The troll to be fought, shown once the hero has powered up: a ring marks where to hit, a bump grows with
    // each blow, and the last one brings it down.
    private static GameObject BuildBrawl(StageBuilder stage, GameObject showdown, Animator hero, GameObject patience)
    {
        var brawl = new GameObject("Brawl") { Tag = "TapGimmick" };
        stage.Place(brawl, Vector2.Zero, showdown);
        var art = Art.Get("troll");
        brawl.AddComponent(new SpriteRenderer
        {
            Sprite = art,
            Size = Art.SizeAtHeight(art, TrollHeight),
            Color = new Color(1f, 0.85f, 0.85f, 1f),
            SortingOrder = Layer.Character,
        });
        brawl.AddComponent(new BoxCollider2D { Size = new Vector2(2.6f, TrollHeight) });
        var target = stage.Prop("Target", "tap_ring", new Vector2(-0.3f, 0.1f), 1.1f, Layer.Guide, brawl);
        var lump = stage.Prop("Lump", "dizzy", new Vector2(-0.1f, 1.55f), 1.0f, Layer.Effect, brawl);
        lump.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);
        stage.Prop("Thud", "collision", new Vector2(0.2f, -0.4f), 1.8f, Layer.Effect, brawl, active: false);
        stage.Prop("Dust", "cloud", new Vector2(-0.5f, -1.3f), 1.0f, Layer.Effect, brawl, active: false);

        var anime = brawl.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Taunt", 1.0f, loop: true)
            .Wobble("", 0f, 1.0f, 4f, 1)
            .Sizes("Target", (0f, 0.9f), (0.5f, 1.1f), (1.0f, 0.9f)));
        anime.AddState(Fall());
        anime.DefaultState = "Taunt";
        brawl.AddComponent(new AnimationCue { target = hero });
        brawl.AddComponent<CameraQuake>();
        brawl.AddComponent(new SEManager { soundName = ["ビシッとツッコミ2", "ドンドンパフパフ"] });
        brawl.AddComponent(new TapGimmick { tapCount = Blows, bigObj = lump, hideObj = [patience, target], animeName = "Fall" });
        brawl.SetActive(false);
        return brawl;
    }

    private static AnimationClip Take(string name, string part) =>
        new AnimationClip(name, 1.4f)
            .Rotation("", (0f, 0f))
            .Shown(part, 0.1f)
            .PopIn(part, 0.1f, 1f, 0.3f)
            .Sound(0.1f, 0)
            .Shown("Sparkle", 0.35f, 1.2f)
            .PopIn("Sparkle", 0.35f)
            .Squash("", 0.4f, 0.1f)
            .Sound(0.45f, 1)
            .EndsStep();

    // Fully armed, the hero glows and grows a little; the trembling is over.
    private static AnimationClip Empowered() =>
        new AnimationClip("PowerUp", 1.4f)
            .Rotation("", (0f, 0f))
            .Shown("Aura", 0f)
            .Sizes("Aura", (0f, 0.2f), (0.4f, 1.2f), (0.7f, 1f), (1.4f, 1f))
            .Sizes("", (0f, 1f), (0.4f, 1.15f), (0.7f, 1.08f))
            .Shown("Zap", 0.3f, 1.2f)
            .PopIn("Zap", 0.3f);

    // He charges at the grown troll and is flicked away, spinning up over the battlements, dizzy and smaller with
    // the distance.
    private static AnimationClip Flung() =>
        new AnimationClip("Flung", 2.0f)
            .Path("", (0f, HeroAt), (0.5f, HeroAt + new Vector2(1.1f, 0f)), (0.7f, HeroAt + new Vector2(0.9f, 0.1f)),
                (1.1f, new Vector2(-1.2f, 3.2f)), (1.5f, FlungTo))
            .Rotation("", (0f, 0f), (0.7f, 0f), (1.5f, 1050f))
            .Sizes("", (0f, 1f), (0.7f, 1f), (1.5f, 0.62f))
            .Shown("Dazed", 0.75f)
            .Shown("Star", 0.5f, 0.9f)
            .PopIn("Star", 0.5f, 1f, 0.15f)
            .Sound(0.5f, 2);

    private static AnimationClip Victory() =>
        new AnimationClip("Victory", 1.6f)
            .Rotation("", (0f, 0f))
            .Hop("", HeroAt, 0f, 1.4f, 0.35f, 2)
            .Shown("Crown", 0.2f)
            .PopIn("Crown", 0.2f, 1f, 0.3f)
            .Sound(0.2f, 1);

    // The showdown's "Clear": the parts are complete, so the fight begins (it ends no stage itself: the blows do).
    private static AnimationClip PowerUp() =>
        new AnimationClip(GimmickMaster.ClearState, 1.2f)
            .HiddenFrom("Monster", 0f)
            .Event(0f, "ItemIns")
            .Event(0f, "CueState", "PowerUp")
            .Sound(0f, 0);

    // The showdown's "Miss": the troll, grown by the cake, flicks the hero away and laughs.
    private static AnimationClip Flick() =>
        new AnimationClip(GimmickMaster.MissState, 2.6f)
            .HiddenFrom("Patience", 0f)
            // The master shows the brawl when this clip ends; at no size it stays out of the picture, one troll.
            .Sizes("Brawl", (0f, 0f))
            .Sizes("Monster", (0f, Grown))
            .Path("Monster", (0f, GrownAt))
            .Event(0.2f, "CueState", "Flung")
            .Wobble("Monster", 0.6f, 1.0f, 8f, 2)
            .Sound(0.7f, 1)
            .Shown("Laugh", 1.2f)
            .PopIn("Laugh", 1.2f)
            .Shown("Whoosh", 1.3f)
            .PopIn("Whoosh", 1.3f, 1f, 0.2f)
            .Sound(1.4f, 2)
            .Event(2.6f, Moves.AnimeEnd);

    // Cued by the troll's gobble: it grows in three stomps that shake the view, and the showdown counts the
    // cake against the hero.
    private static AnimationClip Grow() =>
        new AnimationClip("Grow", 1.2f)
            .Sizes("Monster", (0f, 1f), (0.25f, 1.12f), (0.5f, 1.22f), (0.8f, Grown))
            .Path("Monster", (0f, Vector2.Zero), (0.25f, GrownAt * (0.12f / (Grown - 1f))), (0.5f, GrownAt * (0.22f / (Grown - 1f))), (0.8f, GrownAt))
            .Event(0.2f, "ShakeStage")
            .Sound(0.25f, 2).Sound(0.5f, 2).Sound(0.8f, 2)
            .Event(0.95f, "ShakeStop")
            .Event(1.0f, "MissGimmickCount");

    // The cake flies into its mouth, chomp chomp; then the showdown's "Grow" takes over.
    private static AnimationClip Gobble() =>
        new AnimationClip("Gobble", 2.2f)
            .Shown("Snack", 0f, 0.5f)
            .Path("Snack", (0f, new Vector2(-2.4f, -0.6f)), (0.45f, new Vector2(-0.15f, 0.35f)))
            .Rotation("Snack", (0f, 0f), (0.45f, -220f))
            .Sound(0f, 0)
            .Shown("Chomp", 0.45f, 0.8f)
            .PopIn("Chomp", 0.45f, 1f, 0.12f)
            .Rotation("", (0f, 0f), (0.5f, 6f), (0.65f, -6f), (0.8f, 0f))
            .Sound(0.5f, 1)
            .Event(0.8f, "CueState", "Grow")
            .EndsStep();

    // The last blow: it staggers, topples over with a thud that shakes the view, and the hero wins.
    private static AnimationClip Fall() =>
        new AnimationClip("Fall", 2.8f)
            .Rotation("", (0f, 0f), (0.4f, 10f), (0.6f, 4f), (1.2f, -88f))
            .Path("", (0f, Vector2.Zero), (0.6f, Vector2.Zero), (1.2f, new Vector2(0.3f, -0.95f)))
            .Sound(0f, 0)
            .Shown("Thud", 1.2f, 1.9f)
            .PopIn("Thud", 1.2f, 1f, 0.15f)
            .Event(1.2f, "ShakeStage")
            .Shown("Dust", 1.25f, 2.4f)
            .Event(1.7f, "ShakeStop")
            .Event(1.5f, "CueState", "Victory")
            .Sound(1.5f, 1)
            .Event(2.8f, "ClearEndAnime");

    // Time is up: the view darkens, the hero dozes off, and a huge foot comes down on him.
    private static AnimationClip Doom() =>
        new AnimationClip("Doom", 3.4f)
            .Tint("Doom/Dim", (0f, Palette.Ink.WithAlpha(0f)), (0.4f, Palette.Ink.WithAlpha(0.88f)))
            .Shown("Doom/Clock", 0.1f)
            .PopIn("Doom/Clock", 0.1f)
            .Shown("Doom/Sleeper", 0.3f)
            .Scale("Doom/Sleeper", (0f, Vector3.One), (1.2f, Vector3.One), (1.3f, new Vector3(1.35f, 0.3f, 1f)))
            .Path("Doom/Sleeper", (0f, new Vector2(0f, -1.3f)), (1.2f, new Vector2(0f, -1.3f)), (1.3f, new Vector2(0f, -1.85f)))
            .Shown("Doom/Sleeper/Dozing", 0.3f, 1.2f)
            .Shown("Doom/Sleeper/Flattened", 1.2f)
            .Shown("Doom/Zzz", 0.6f, 1.2f)
            .Sound(0.6f, 0)
            .Shown("Doom/Foot", 0.9f)
            .Path("Doom/Foot", (0.9f, new Vector2(0.4f, 7.5f)), (1.2f, new Vector2(0.1f, 0.6f)))
            .Event(1.2f, "ShakeStage")
            .Shown("Doom/Boom", 1.2f, 1.8f)
            .PopIn("Doom/Boom", 1.2f, 1f, 0.15f)
            .Sound(1.2f, 1)
            .Event(1.8f, "ShakeStop")
            .Shown("Doom/Stars", 1.9f)
            .Rotation("Doom/Stars", (1.9f, 0f), (3.4f, 540f))
            .Sound(2.0f, 0)
            .Event(3.4f, Moves.AnimeEnd);
}
