/*
 * Runs a race between a tap counter and a count-down, played out by three animators: the boxer's,
 * the bag's and the timer's. Each punch plays Punch and Swing together; the twentieth plays Burst
 * on the bag, which cues the boxer's Win and ends with the ClearEndAnime event. If time runs out
 * first, the timer's TimeUp cues the boxer's Faint, which in turn cues the bag's Bonk. Build
 * therefore makes the boxer, then the bag, then the clock and gauge that refer to them, and
 * afterwards adds the link that points back from boxer to bag.
 */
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
/// Sandbag. A boxer squares up to a sandbag under a ten-second clock. Every tap is a punch: the bag swings, sand
/// trickles into a growing heap, and the twentieth punch bursts it. If the clock runs out first, the worn-out
/// boxer lowers his guard and the bag swings back and knocks him flat. No hint: the clock says it all.
/// </summary>
public sealed class Stage04 : StageDefinition
{
    public const int MissKnockedOut = 5;

    /// <summary>Punches the bag takes.</summary>
    public const int Punches = 20;

    /// <summary>Seconds on the clock.</summary>
    public const int Seconds = 10;

    public override int Number => 4;
    public override string StagePicture => "boxing_glove";
    public override string ClearPicture => "trophy";
    public override string HintPicture => "stopwatch";
    /// <summary>
    /// Goes with Build, which makes no call to stage.Hint, unlike the three stages before it.
    /// </summary>
    public override bool NoHint => true;

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissKnockedOut, "knocked_out_face"),
    ];

    /// <summary>
    /// The miss route punches only twice, far short of twenty, then waits eleven seconds, one more
    /// than the clock, so the count-down is over however quick the taps were. The clear's taps and
    /// the wait come from the constants and follow a change to them.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, PunchAway()),
        Walk.To(Ending.Miss(MissKnockedOut), Walk.Tap("Sandbag"), Walk.Tap("Sandbag"), Walk.Wait(Seconds + 1f)),
    ];

    private static WalkStep[] PunchAway()
    {
        var taps = new WalkStep[Punches];
        for (int i = 0; i < taps.Length; i++) taps[i] = Walk.Tap("Sandbag");
        return taps;
    }

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#D5E1EE"), Color.FromHex("#C49A6C"), "Gym");
        // The beam spans y 4.175 to 4.525 and the bag's hook sits at 4.2, so the chain seems fixed
        // to its underside.
        stage.Rect("Beam", new Vector2(0f, 4.35f), new Vector2(6.2f, 0.35f), Color.FromHex("#5E6B7A"), Layer.Decor + 1);
        stage.Rect("Mat", new Vector2(0f, -2.35f), new Vector2(5.6f, 0.9f), Color.FromHex("#3F7CC4"), Layer.Floor + 2);
        stage.Rect("MatEdge", new Vector2(0f, -1.9f), new Vector2(5.6f, 0.07f), Color.FromHex("#E8F1FB"), Layer.Floor + 3);
        var poster = stage.Rect("Poster", new Vector2(2.35f, 2.3f), new Vector2(1.0f, 1.3f), Palette.Paper, Layer.Decor);
        stage.Prop("PosterGlove", "boxing_glove", new Vector2(0f, 0.15f), 0.8f, Layer.Decor + 1, poster);
        stage.Prop("PosterStar", "glowing_star", new Vector2(0.3f, -0.45f), 0.4f, Layer.Decor + 1, poster);
        stage.Prop("Trophy", "trophy", new Vector2(-2.45f, 1.25f), 0.6f, Layer.Decor);
        stage.Rect("Shelf", new Vector2(-2.45f, 0.9f), new Vector2(0.9f, 0.1f), Palette.WoodDark, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(-1.05f, -2.05f), 1.5f);

        var (boxer, boxerAnime) = BuildBoxer(stage);
        var bag = BuildBag(stage, boxerAnime);
        BuildClock(stage, bag, boxerAnime);
        BuildGauge(stage, bag.GetComponent<TapGimmick>()!);
        // Boxer and bag cue each other, so one link has to wait until both exist; the bag got its
        // own in BuildBag. This one lets Faint start the bag's Bonk 0.3 seconds in.
        boxer.AddComponent(new AnimationCue { target = bag.GetComponent<Animator>() });
        // The arrays line up by index: entry 0 is the boxer with Punch and Guard, entry 1 the bag
        // with Swing. Add or reorder players only together with their states and rest states.
        bag.AddComponent(new TapCountCue
        {
            tap = bag.GetComponent<TapGimmick>(),
            players = [boxerAnime, bag.GetComponent<Animator>()],
            states = ["Punch", "Swing"],
            restStates = ["Guard", ""],
        });
    }

    // The boxer, on the left, in his guard; his clips punch, celebrate and faint.
    private static (GameObject Boxer, Animator Anime) BuildBoxer(StageBuilder stage)
    {
        // The origin is the centre of a body 2.6 tall, so his feet come to -0.75 - 1.3 = -2.05,
        // the height of the shadow. The names of the parts are the paths his clips use.
        var boxer = stage.Group("Boxer", new Vector2(-1.05f, -0.75f));
        stage.Prop("Body", "person_standing", Vector2.Zero, 2.6f, Layer.Character, boxer);
        stage.Prop("BackGlove", "boxing_glove", new Vector2(0.05f, 0.55f), 0.5f, Layer.Character - 1, boxer);
        stage.Prop("Glove", "boxing_glove", new Vector2(0.4f, 0.4f), 0.55f, Layer.Character + 1, boxer);
        // From here on the parts start hidden and wait for a clip: Sweat, Bonk, Stars and Out
        // belong to Faint, Cup and Shine to Win.
        stage.Prop("Sweat", "sweat_droplets", new Vector2(0.35f, 1.35f), 0.5f, Layer.Effect, boxer, active: false);
        stage.Prop("Bonk", "collision", new Vector2(0.3f, 0.95f), 0.9f, Layer.Effect, boxer, active: false);
        stage.Prop("Stars", "dizzy", new Vector2(-1.4f, -0.4f), 0.6f, Layer.Effect, boxer, active: false);
        stage.Prop("Out", "knocked_out_face", new Vector2(-0.75f, 0.15f), 0.6f, Layer.Effect, boxer, active: false);
        stage.Prop("Cup", "trophy", new Vector2(0.1f, 2.05f), 0.8f, Layer.Effect, boxer, active: false);
        stage.Prop("Shine", "sparkles", new Vector2(0.6f, 2.3f), 0.55f, Layer.Effect, boxer, active: false);
        var anime = boxer.AddComponent<Animator>();
        anime.AddState(Guard()).AddState(Punch()).AddState(Win()).AddState(Faint());
        anime.DefaultState = "Guard";
        boxer.AddComponent(new SEManager { soundName = ["ビシッとツッコミ2", "間抜け3"] });
        return (boxer, anime);
    }

    // The bag hangs from the beam on a chain; it swings about the hook. The sand heap under it swells at every tap.
    private static GameObject BuildBag(StageBuilder stage, Animator boxerAnime)
    {
        var sand = stage.Prop("Sand", "soft_circle", new Vector2(1.2f, -2.05f), 0.75f, Layer.Prop);
        var heap = sand.GetComponent<SpriteRenderer>()!;
        heap.Size = new Vector2(1.9f, 0.75f);
        heap.Color = Color.FromHex("#E3BC6A");
        // Starts at 0.15 of its size, a patch about 0.29 wide instead of 1.9. The heap is not a
        // child of the bag, so it stays on the floor while the bag swings.
        sand.Transform.LocalScale = new Vector3(0.15f, 0.15f, 1f);

        var bag = stage.Group("Sandbag", new Vector2(1.2f, 0.35f));
        bag.Tag = "TapGimmick";
        // The area sits on the bag itself, not on the swinging part, so it stays in place for the
        // next tap even in mid-swing.
        bag.AddComponent(new BoxCollider2D { Size = new Vector2(1.35f, 2.4f) });
        // The pivot of the swing, 3.85 above the bag's centre. Clips turn this object, and chain
        // and body follow as its children; the body's offset of -3.85 brings it back to the bag's
        // centre.
        var hang = stage.Group("Hang", new Vector2(0f, 3.85f), bag);
        stage.Rect("Chain", new Vector2(0f, -1.3f), new Vector2(0.08f, 2.6f), Color.FromHex("#7D8794"), Layer.Prop, hang);
        stage.Rect("Hook", Vector2.Zero, new Vector2(0.3f, 0.18f), Color.FromHex("#4A5360"), Layer.Prop + 1, hang);
        var body = stage.Prop("Body", "shade_block", new Vector2(0f, -3.85f), 2.3f, Layer.Prop + 2, hang);
        var leather = body.GetComponent<SpriteRenderer>()!;
        leather.Size = new Vector2(1.2f, 2.3f);
        leather.Color = Color.FromHex("#C8412F");
        stage.Rect("TopBand", new Vector2(0f, 0.85f), new Vector2(1.2f, 0.16f), Color.FromHex("#7E2418"), Layer.Prop + 3, body);
        stage.Rect("LowBand", new Vector2(0f, -0.85f), new Vector2(1.2f, 0.16f), Color.FromHex("#7E2418"), Layer.Prop + 3, body);
        stage.Rect("Gleam", new Vector2(-0.35f, 0.1f), new Vector2(0.14f, 1.2f), Color.FromHex("#E9806E"), Layer.Prop + 3, body);
        // Falls from the body's bottom edge: centred at -1.95 and 1.6 long, it starts at -1.15,
        // half the body's height of 2.3. Swing shows it at the path Hang/Body/Trickle, so it must
        // stay under the body.
        stage.Rect("Trickle", new Vector2(0f, -1.95f), new Vector2(0.07f, 1.6f), Color.FromHex("#E3BC6A"), Layer.Prop + 1, body).SetActive(false);

        // The parts of the burst belong to the bag and not to the body: Burst hides the body at
        // 0.32, just as the first of them appear, and they would vanish with it.
        stage.Prop("Boom", "collision", new Vector2(0f, 0f), 2.4f, Layer.Effect + 1, bag, active: false);
        // The halves span 1.125 to -0.025 and -0.05 to -1.15, together nearly the whole bag.
        // Burst's paths start from these same offsets, so the bag comes apart without a jump.
        Piece(stage, bag, "TopHalf", new Vector2(0f, 0.55f), 1.15f, Color.FromHex("#C8412F"));
        Piece(stage, bag, "LowHalf", new Vector2(0f, -0.6f), 1.1f, Color.FromHex("#B13828"));
        var cloud = stage.Prop("Cloud", "soft_circle", new Vector2(0f, -0.3f), 3.2f, Layer.Effect, bag, active: false);
        cloud.GetComponent<SpriteRenderer>()!.Color = Color.FromHex("#EBC77A");
        stage.Prop("Confetti", "confetti", new Vector2(-0.9f, 2.2f), 1.1f, Layer.Effect + 1, bag, active: false);

        var anime = bag.AddComponent<Animator>();
        anime.AddState(Swing()).AddState(Burst()).AddState(Bonk());
        // Ties the punches to the ending: animeName must equal the name Burst gives its clip, and
        // tapCount is the constant that the walkthrough uses too.
        bag.AddComponent(new TapGimmick { tapCount = Punches, bigObj = sand, animeName = "Burst" });
        bag.AddComponent(new AnimationCue { target = boxerAnime });
        // The order matters, because the bag's clips call these by index: Burst plays 0 and 1,
        // Bonk plays 2.
        bag.AddComponent(new SEManager { soundName = ["ビシッとツッコミ2", "ドンドンパフパフ", "剣の素振り1"] });
        return bag;
    }

    // Beside the bag, a power meter that fills with every punch, a star at its top: how far there is to go.
    private static void BuildGauge(StageBuilder stage, TapGimmick tap)
    {
        const float height = 1.8f;
        var gauge = stage.Rect("Gauge", new Vector2(2.5f, -0.1f), new Vector2(0.46f, height + 0.16f), Palette.Ink, Layer.Decor + 1);
        stage.Rect("Well", Vector2.Zero, new Vector2(0.32f, height), Color.FromHex("#3A2A2A"), Layer.Decor + 2, gauge);
        // Placed at the floor of the well, y -0.9, and given a height scale of 0, so the meter
        // starts empty. TapGauge receives the fill together with its full height.
        var fill = stage.Rect("Fill", new Vector2(0f, -height / 2f), new Vector2(0.32f, height), Palette.Coral, Layer.Decor + 3, gauge);
        fill.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        stage.Prop("Goal", "glowing_star", new Vector2(0f, height / 2f + 0.35f), 0.5f, Layer.Decor + 3, gauge);
        stage.Prop("Fist", "boxing_glove", new Vector2(0f, -height / 2f - 0.35f), 0.45f, Layer.Decor + 3, gauge);
        gauge.AddComponent(new TapGauge { tap = tap, fill = fill, height = height });
    }

    // One half of the burst bag, rounded like the bag itself, hidden until the burst.
    private static void Piece(StageBuilder stage, GameObject bag, string name, Vector2 at, float height, Color color)
    {
        var piece = stage.Prop(name, "shade_block", at, height, Layer.Prop + 2, bag, active: false);
        var art = piece.GetComponent<SpriteRenderer>()!;
        art.Size = new Vector2(1.2f, height);
        art.Color = color;
    }

    // The wall clock shows 00:10 from the start; its count-down runs from the moment play begins and stops when the bag bursts.
    private static void BuildClock(StageBuilder stage, GameObject bag, Animator boxerAnime)
    {
        var board = stage.Rect("Clock", new Vector2(-1.55f, 3.1f), new Vector2(2.0f, 0.95f), Palette.Ink, Layer.Decor + 1);
        stage.Rect("Screen", Vector2.Zero, new Vector2(1.8f, 0.75f), Color.FromHex("#1D1414"), Layer.Decor + 2, board);
        // Built from Seconds, so the board agrees with the timer before it runs: 10 gives 00:10,
        // and 5 would give 00:05.
        var digits = stage.Label("Digits", "00:" + Seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(0f, -0.02f), 0.55f, Color.FromHex("#FF5A4E"), Layer.Decor + 3, board, boxWidth: 1.8f);

        // The count-down has an object of its own, so that it can be switched on and off while the
        // board and its digits stay in view.
        var timerObj = stage.Group("Timer", Vector2.Zero, board);
        var bell = stage.Prop("Bell", "bell", new Vector2(1.35f, 0.25f), 0.7f, Layer.Effect, timerObj, active: false);
        stage.Prop("Alarm", "exclamation_mark", new Vector2(1.85f, 0.55f), 0.5f, Layer.Effect, timerObj, active: false);
        var anime = timerObj.AddComponent<Animator>();
        anime.AddState(TimeUp());
        timerObj.AddComponent(new Timer
        {
            timeText = digits.GetComponent<TextRenderer>(),
            timerCount = Seconds,
            animeName = "TimeUp",
            miss = true,
            missNum = MissKnockedOut,
            hideObj = [bell],
        });
        // Starts a chain that spans three clips: TimeUp cues Faint at 0.35, Faint cues Bonk 0.3
        // later, and the bag reaches its full -15 degrees 0.5 after that, at 1.15. Faint's impact
        // shows at 0.35 + 0.75 = 1.1, where TimeUp also shakes the screen, so a shift in one clip
        // has to be matched in the others.
        timerObj.AddComponent(new AnimationCue { target = boxerAnime });
        timerObj.AddComponent(new SEManager { soundName = ["Cancel"] });
        // Off until play begins, so the clock does not run down early. The component that turns it
        // on sits on the board, which stays active.
        timerObj.SetActive(false);
        board.AddComponent(new ShowWhenPlayBegins { show = [timerObj] });

        // The burst stops the clock, so the time-out can never follow the clear.
        bag.GetComponent<TapGimmick>()!.hideObj = [timerObj];
    }

    /// <summary>
    /// The gloves bob in opposite directions by 0.1, and the loop ends where it begins. Those
    /// resting offsets are the ones set in BuildBoxer, and Punch brings the front glove back to its
    /// own, so the clips join smoothly.
    /// </summary>
    private static AnimationClip Guard() =>
        new AnimationClip("Guard", 1.2f, loop: true)
            .Path("Glove", (0f, new Vector2(0.4f, 0.4f)), (0.6f, new Vector2(0.4f, 0.5f)), (1.2f, new Vector2(0.4f, 0.4f)))
            .Path("BackGlove", (0f, new Vector2(0.05f, 0.55f)), (0.6f, new Vector2(0.05f, 0.45f)), (1.2f, new Vector2(0.05f, 0.55f)));

    // A straight jab into the bag and back.
    private static AnimationClip Punch() =>
        new AnimationClip("Punch", 0.3f)
            .Path("Glove", (0f, new Vector2(0.4f, 0.4f)), (0.08f, new Vector2(1.35f, 0.55f)), (0.3f, new Vector2(0.4f, 0.4f)))
            .Rotation("Body", (0f, 0f), (0.08f, -6f), (0.3f, 0f));

    // The last punch, then the champion's pose with the cup.
    private static AnimationClip Win() =>
        new AnimationClip("Win", 2.4f)
            .Path("Glove", (0f, new Vector2(0.4f, 0.4f)), (0.1f, new Vector2(1.45f, 0.7f)), (0.5f, new Vector2(0.4f, 0.4f)),
                (0.8f, new Vector2(0.45f, 1.55f)))
            .Path("BackGlove", (0.5f, new Vector2(0.05f, 0.55f)), (0.8f, new Vector2(-0.4f, 1.55f)))
            .Hop("Body", Vector2.Zero, 0.9f, 2.2f, 0.3f, 3)
            .Shown("Cup", 1.0f)
            .PopIn("Cup", 1.0f)
            .Shown("Shine", 1.2f)
            .PopIn("Shine", 1.2f);

    // Worn out, he drops his guard; the bag swings back and flattens him.
    private static AnimationClip Faint() =>
        new AnimationClip("Faint", 2.6f)
            .Shown("Sweat", 0f, 0.9f)
            .Path("Glove", (0f, new Vector2(0.4f, 0.4f)), (0.4f, new Vector2(0.35f, -0.2f)), (0.8f, new Vector2(0.35f, -0.2f)), (1.25f, new Vector2(-0.35f, -0.7f)))
            .Path("BackGlove", (0f, new Vector2(0.05f, 0.55f)), (0.4f, new Vector2(0.0f, -0.25f)), (0.8f, new Vector2(0.0f, -0.25f)), (1.25f, new Vector2(-0.75f, -0.72f)))
            .Event(0.3f, "CueState", "Bonk")
            .Shown("Bonk", 0.75f, 1.15f)
            .PopIn("Bonk", 0.75f, 1f, 0.12f)
            .Sound(0.75f, 0)
            .Rotation("Body", (0f, 0f), (0.8f, 0f), (1.25f, 90f))
            .Path("Body", (0.8f, Vector2.Zero), (1.25f, new Vector2(-0.2f, -0.9f)))
            .Shown("Stars", 1.3f)
            .Rotation("Stars", (0f, 0f), (1.3f, 0f), (2.6f, 540f))
            .Shown("Out", 1.5f)
            .PopIn("Out", 1.5f)
            .Sound(1.5f, 1);

    // A tap's swing: the bag rocks back on its chain and sand trickles out.
    private static AnimationClip Swing() =>
        new AnimationClip("Swing", 0.45f)
            .Rotation("Hang", (0f, 0f), (0.1f, 5f), (0.3f, -2f), (0.45f, 0f))
            .Shown("Hang/Body/Trickle", 0.05f, 0.45f);

    // The twentieth punch: the bag swells, bursts in a cloud of sand, and the halves fly apart.
    private static AnimationClip Burst() =>
        new AnimationClip("Burst", 2.6f)
            .Event(0f, "CueState", "Win")
            .Sizes("Hang/Body", (0f, 1f), (0.12f, 1.08f), (0.3f, 1.22f))
            .HiddenFrom("Hang/Body", 0.32f)
            .Shown("Boom", 0.32f, 0.9f)
            .PopIn("Boom", 0.32f, 1f, 0.15f)
            .Sound(0.32f, 0)
            .Shown("TopHalf", 0.32f)
            .Path("TopHalf", (0.32f, new Vector2(0f, 0.55f)), (0.7f, new Vector2(0.7f, 2.3f)), (1.3f, new Vector2(1.6f, -1.9f)))
            .Rotation("TopHalf", (0f, 0f), (0.32f, 0f), (1.3f, 260f))
            .Shown("LowHalf", 0.32f)
            .Path("LowHalf", (0.32f, new Vector2(0f, -0.6f)), (0.7f, new Vector2(-0.4f, -1.2f)), (1.0f, new Vector2(-0.3f, -2.35f)))
            .Rotation("LowHalf", (0f, 0f), (0.32f, 0f), (1.0f, -80f))
            .Shown("Cloud", 0.32f, 1.6f)
            .PopIn("Cloud", 0.32f, 1f, 0.3f)
            .FadeOut("Cloud", 0.7f, 1.6f, Color.FromHex("#EBC77A"))
            .Wobble("Hang", 0.32f, 1.6f, 9f, 5)
            .Shown("Confetti", 1.2f)
            .PopIn("Confetti", 1.2f)
            .Sound(1.2f, 1)
            .Event(2.6f, "ClearEndAnime");

    // Time up: the bag swings back at the boxer.
    private static AnimationClip Bonk() =>
        new AnimationClip("Bonk", 1.4f)
            .Rotation("Hang", (0f, 0f), (0.25f, 6f), (0.5f, -15f), (0.8f, -4f), (1.1f, 3f), (1.4f, 0f))
            .Sound(0.25f, 2);

    // The bell rings over the clock and the boxer runs out of steam; the screen shakes as the bag knocks him down.
    private static AnimationClip TimeUp() =>
        new AnimationClip("TimeUp", 2.9f)
            .Wobble("Bell", 0f, 1.2f, 25f, 9)
            .Shown("Alarm", 0.05f, 1.3f)
            .PopIn("Alarm", 0.05f)
            .Sound(0f, 0)
            .Event(0.35f, "CueState", "Faint")
            .Event(1.1f, "Shake")
            .Event(2.9f, "AnimeEnd");
}
