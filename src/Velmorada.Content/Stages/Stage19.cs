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
/// Microwave. A hungry man dreams of popcorn; the bag lies on the counter and the microwave stands empty. A few
/// seconds into play he sets it (three beeps, then he presses start) and waits: 00:10 on the display. Waiting is not
/// enough: an empty microwave just dings and he stares into nothing. The popcorn dropped on the microwave goes in
/// (the empty microwave gives way to a loaded one, which he starts at once); at 00:00 it dings and the popcorn is
/// his. A fork put in makes sparks fly; opening the loaded door early lets the popcorn explode all over him. The
/// header picture is the hint.
/// </summary>
public sealed class Stage19 : StageDefinition
{
    public const int MissFork = 26;
    public const int MissDoor = 27;
    public const int MissEmpty = 35;

    /// <summary>Seconds of play before the man sets the empty microwave (the beeps of setting it).</summary>
    public const int SettingSeconds = 4;

    /// <summary>Seconds before he starts the microwave once the popcorn is in.</summary>
    public const int RestartSeconds = 1;

    /// <summary>The cooking time on the display.</summary>
    public const int CookingSeconds = 10;

    private static readonly Vector2 OvenAt = new(-0.8f, 0.35f);
    private static readonly Vector2 DoorAt = new(-1.2f, 0.35f);
    private static readonly Vector2 DisplayAt = new(0.15f, 0.85f);
    private static readonly Vector2 StartAt = new(0.15f, 0.25f);
    private static readonly Vector2 ManAt = new(2.0f, -0.4f);
    private const float CounterTop = -0.6f;

    // Where the exploding popcorn flies, from the door outwards.
    private static readonly Vector2[] Flight =
    [
        new(-1.6f, 2.6f), new(0.4f, 3.2f), new(2.4f, 2.2f), new(-1.3f, -1.6f), new(1.6f, -1.2f), new(3.2f, 0.6f),
    ];

    public override int Number => 19;
    public override string StagePicture => "timer_clock";
    public override string ClearPicture => "popcorn";
    public override string HintPicture => "hourglass";
    public override bool NoHint => true;

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissFork, "high_voltage"),
        new(MissDoor, "collision"),
        new(MissEmpty, "timer_clock"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave")),
        Walk.To(Ending.Miss(MissFork), Walk.Tap("Fork"), Walk.Drag("Fork", "Microwave")),
        Walk.To(Ending.Miss(MissDoor), Walk.Tap("Popcorn"), Walk.Drag("Popcorn", "Microwave"), Walk.Wait(RestartSeconds + 2f),
            Walk.Tap("LoadedMicrowave")),
        Walk.To(Ending.Miss(MissEmpty), Walk.Wait(SettingSeconds + CookingSeconds)),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#DDF1E6"), Color.FromHex("#C9B79C"));
        var window = stage.Prop("Window", "window", new Vector2(1.9f, 3.0f), 1.3f, Layer.Decor);
        window.GetComponent<SpriteRenderer>()!.Color = Color.White;
        stage.Rect("Shelf", new Vector2(-1.3f, 2.55f), new Vector2(2.2f, 0.1f), Palette.Wood, Layer.Decor);
        stage.Prop("Bread", "bread", new Vector2(-1.9f, 2.85f), 0.5f, Layer.Decor);
        stage.Prop("Pot", "pot_of_food", new Vector2(-0.85f, 2.9f), 0.6f, Layer.Decor);

        var man = BuildMan(stage);
        BuildCounter(stage);

        var popcorn = stage.Item("Popcorn", "popcorn", new Vector2(0.8f, CounterTop + 0.33f), 0.6f);
        var fork = stage.Item("Fork", "fork_and_knife", new Vector2(1.55f, CounterTop + 0.33f), 0.62f);
        stage.Item("Cup", "hot_beverage", new Vector2(-2.6f, CounterTop + 0.28f), 0.55f);

        var loaded = BuildOven(stage, "LoadedMicrowave", man, fork, loaded: true, out _);
        loaded.Object.SetActive(false);
        var empty = BuildOven(stage, "Microwave", man, fork, loaded: false, out var setter);
        // The popcorn goes in: this microwave makes way for the loaded one (its own setting and countdown stop).
        empty.Step().OnDrop(popcorn).Plays("Load").RemovesGimmick().Shows(loaded.Object);
        // The man sets the microwave a few seconds into play, not during the start caption.
        stage.Group("PlayStart", Vector2.Zero).AddComponent(new ShowWhenPlayBegins { show = [setter] });
    }

    // One microwave over the cavity: its door, its setting (the start button's beeps) and its countdown. The empty
    // one takes the popcorn; the loaded one starts almost at once, and its door can be opened too early.
    private static GimmickBuilder BuildOven(StageBuilder stage, string name, Animator man, GameObject fork, bool loaded, out GameObject setter)
    {
        var oven = stage.Gimmick(name, DoorAt, new Vector2(1.8f, 1.45f))
            .Sounds("ビシッとツッコミ2", "間抜け3", "剣の素振り1", "決定、ボタン押下34");
        oven.Object.AddComponent(new AnimationCue { target = man });
        BuildDoor(stage, oven, loaded);
        var display = BuildDisplay(stage, oven, man, loaded);
        setter = BuildSetter(stage, oven, display, loaded);
        // Whatever the door does first, the countdown and the setting stop, so only one ending can follow.
        oven.HidesWhenActing(display, setter).Clips(Sparks(), loaded ? Explode() : Load());
        oven.Step().OnDrop(fork).Miss(MissFork, "Sparks");
        if (loaded) oven.Step().OnTap().Miss(MissDoor, "Pop");
        else setter.SetActive(false);
        return oven;
    }

    private static Animator BuildMan(StageBuilder stage)
    {
        // The whole man behind the counter, at the scale of every grown-up in the game; the counter hides his legs.
        var man = stage.Prop("Man", "man_standing", ManAt, 2.6f, Layer.Character);
        var bubble = stage.Prop("Want", "thought_balloon", new Vector2(-0.6f, 1.6f), 0.9f, Layer.Effect, man);
        stage.Prop("Wish", "popcorn", new Vector2(0f, 0.07f), 0.42f, Layer.Effect + 1, bubble);
        stage.Prop("Hair", "exclamation_mark", new Vector2(0.4f, 1.4f), 0.6f, Layer.Effect, man, active: false);
        stage.Prop("Sweat", "sweat_droplets", new Vector2(-0.35f, 1.05f), 0.4f, Layer.Effect, man, active: false);
        stage.Prop("Dizzy", "dizzy", new Vector2(0f, 1.35f), 0.55f, Layer.Effect + 3, man, active: false);
        stage.Prop("Yum", "heart_eyes_face", new Vector2(0.55f, 1.4f), 0.5f, Layer.Effect, man, active: false);
        stage.Prop("Munch", "popcorn", new Vector2(-0.3f, 0.2f), 0.6f, Layer.Character + 1, man, active: false);
        // His face as the ending turns: aghast, out cold under the heap, blissful, staring at an empty oven.
        foreach (var (name, face) in new[] { ("FaceShock", "screaming_face"), ("FaceOut", "dizzy_face"), ("FaceYum", "heart_eyes_face"), ("FaceStare", "thinking_face") })
            stage.Prop(name, face, new Vector2(0.01f, 0.9f), 0.44f, Layer.Character + 1, man, active: false);
        var anime = man.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Wait", 1.6f, loop: true)
            .Path("Want", (0f, new Vector2(-0.55f, 1.45f)), (0.8f, new Vector2(-0.55f, 1.6f)), (1.6f, new Vector2(-0.55f, 1.45f)))
            .Rotation("", (0f, 0f), (0.4f, 2f), (0.8f, 0f), (1.2f, -2f), (1.6f, 0f)));
        anime.AddState(new AnimationClip("Shock", 1.4f)
            .HiddenFrom("Want", 0f)
            .Hop("", ManAt, 0f, 0.4f, 0.35f, 1)
            .Rotation("", (0f, 0f), (0.5f, 8f), (0.7f, -8f), (0.9f, 0f))
            .Shown("Hair", 0f)
            .Shown("FaceShock", 0f)
            .PopIn("Hair", 0f, 1f, 0.15f)
            .Shown("Sweat", 0.4f));
        anime.AddState(new AnimationClip("Buried", 1.4f)
            .HiddenFrom("Want", 0f)
            .Rotation("", (0f, 0f), (0.3f, -18f))
            .Path("", (0f, ManAt), (0.3f, ManAt + new Vector2(0f, -0.3f)))
            .Shown("Dizzy", 0.5f)
            .Shown("FaceOut", 0.3f)
            .Rotation("Dizzy", (0.5f, 0f), (1.4f, 540f)));
        anime.AddState(new AnimationClip("Eat", 1.4f)
            .HiddenFrom("Want", 0f)
            .Rotation("", (0f, 0f))
            .Hop("", ManAt, 0f, 1.2f, 0.3f, 2)
            .Shown("Munch", 0f)
            .Shown("FaceYum", 0.15f)
            .Shown("Yum", 0.15f)
            .PopIn("Yum", 0.15f));
        anime.AddState(new AnimationClip("Stare", 1.6f)
            .Rotation("", (0f, 0f), (0.4f, -6f))
            .Path("", (0f, ManAt), (0.4f, ManAt + new Vector2(-0.15f, -0.1f)))
            .Shown("Sweat", 0.3f)
            .Shown("FaceStare", 0.3f)
            .Swap("Want/Wish", (0f, "popcorn"), (0.5f, "cross_mark"))
            .Wobble("Want", 0.5f, 1.4f, 10f, 3));
        anime.DefaultState = "Wait";
        return anime;
    }

    // The counter hides the man's legs; the microwave stands on it.
    private static void BuildCounter(StageBuilder stage)
    {
        // The distance from the worktop down to the lower edge of the stage, which lies at
        // -HalfHeight. Centring the cabinet half that distance below CounterTop puts its top edge
        // exactly there.
        float height = CounterTop - (-StageBuilder.HalfHeight);
        stage.Rect("Cabinet", new Vector2(0f, CounterTop - height / 2f), new Vector2(Backdrop.Width, height), Color.FromHex("#E9E2D0"), Layer.Prop + 6);
        for (int i = 0; i < 3; i++)
            stage.Rect("CabinetLine", new Vector2(-1.5f + i * 1.5f, CounterTop - 1.3f), new Vector2(0.04f, 1.9f), Color.FromHex("#C8BFA8"), Layer.Prop + 7);
        stage.Rect("Worktop", new Vector2(0f, CounterTop), new Vector2(Backdrop.Width, 0.18f), Color.FromHex("#8A6F5A"), Layer.Prop + 7);

        // From here the layers climb from the rim to the parts on the front. The rim is 0.1 larger
        // than the body each way, which leaves a border of 0.05 around it.
        stage.Rect("OvenRim", OvenAt, new Vector2(3.0f, 1.95f), Color.FromHex("#8C9396"), Layer.Prop + 1);
        stage.Rect("OvenBody", OvenAt, new Vector2(2.9f, 1.85f), Color.FromHex("#EEF1F2"), Layer.Prop + 2);
        stage.Rect("Cavity", DoorAt, new Vector2(1.7f, 1.3f), Color.FromHex("#2F3B40"), Layer.Prop + 3);
        stage.Rect("Screen", DisplayAt, new Vector2(0.72f, 0.34f), Color.FromHex("#1D2B22"), Layer.Prop + 3);
        stage.Rect("StartButton", StartAt, new Vector2(0.34f, 0.3f), Palette.Mint, Layer.Prop + 3);
        stage.Rect("Knob", new Vector2(0.15f, -0.25f), new Vector2(0.3f, 0.3f), Color.FromHex("#8C9396"), Layer.Prop + 3);
        stage.Rect("Foot", OvenAt + new Vector2(-1.2f, -0.97f), new Vector2(0.3f, 0.08f), Palette.Ink, Layer.Prop + 1);
        stage.Rect("Foot", OvenAt + new Vector2(1.2f, -0.97f), new Vector2(0.3f, 0.08f), Palette.Ink, Layer.Prop + 1);
    }

    // The door over the cavity: glass and handle that open, the lit inside, and what the endings throw out. The
    // empty microwave has the bag that goes in; the loaded one the popcorn that explodes.
    private static void BuildDoor(StageBuilder stage, GimmickBuilder oven, bool loaded)
    {
        oven.ChildRect("Inside", Vector2.Zero, new Vector2(1.6f, 1.2f), Color.FromHex("#FFE7A8"), Layer.Prop + 4, active: false);
        var door = stage.Group("Door", Vector2.Zero, oven);
        stage.Rect("Pane", Vector2.Zero, new Vector2(1.74f, 1.34f), new Color(0.55f, 0.7f, 0.78f, 0.35f), Layer.Prop + 6, door);
        stage.Rect("Handle", new Vector2(0.78f, 0f), new Vector2(0.09f, 0.95f), Color.FromHex("#8C9396"), Layer.Prop + 7, door);
        var forkIn = oven.Child("ForkIn", "fork_and_knife", new Vector2(0f, -0.15f), 0.6f, Layer.Prop + 5);
        forkIn.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        oven.Child("Zap1", "high_voltage", new Vector2(-0.45f, 0.3f), 0.55f, Layer.Effect);
        oven.Child("Zap2", "high_voltage", new Vector2(0.45f, 0.15f), 0.5f, Layer.Effect);
        oven.Child("Zap3", "high_voltage", new Vector2(0.05f, 0.45f), 0.6f, Layer.Effect);
        oven.ChildRect("Soot", OvenAt - DoorAt, new Vector2(2.95f, 1.9f), new Color(0.15f, 0.13f, 0.13f, 0f), Layer.Effect - 1, active: false);
        oven.Child("Smoke1", "cloud", new Vector2(-0.3f, 0.9f), 0.8f).GetComponent<SpriteRenderer>()!.Color = Palette.InkSoft;
        oven.Child("Smoke2", "cloud", new Vector2(0.5f, 1.2f), 0.65f).GetComponent<SpriteRenderer>()!.Color = Palette.InkSoft;
        if (!loaded)
        {
            oven.Child("Bag", "popcorn", new Vector2(1.1f, 0f), 0.6f, Layer.Prop + 5);
            return;
        }
        var snack = oven.Child("Snack", "popcorn", new Vector2(0f, -0.15f), 0.6f, Layer.Prop + 5, active: true);
        var turn = snack.AddComponent<Animator>();
        turn.AddState(new AnimationClip("Turn", 1.6f, loop: true)
            .Scale("", (0f, Vector3.One), (0.4f, new Vector3(0.3f, 1f, 1f)), (0.8f, Vector3.One), (1.2f, new Vector3(0.3f, 1f, 1f)), (1.6f, Vector3.One)));
        turn.DefaultState = "Turn";
        oven.Child("Burst", "collision", Vector2.Zero, 1.8f, Layer.Effect + 1);
        for (int i = 0; i < Flight.Length; i++) oven.Child("Pop" + (i + 1), "popcorn", Vector2.Zero, 0.55f, Layer.Effect);
        // Up to his chin: his dazed face still shows over it.
        oven.Child("Heap", "popcorn", new Vector2(3.1f, -1.25f), 2.0f, Layer.Prop + 8);
    }

    // Three beeps while it is set (the ticks of this short timer), then his finger presses start and it lights up;
    // touch comes back at the end and the display starts counting.
    private static GameObject BuildSetter(StageBuilder stage, GimmickBuilder oven, GameObject display, bool loaded)
    {
        var setter = stage.Group("Setter", StartAt - DoorAt, oven);
        stage.Prop("Finger", "pointing_left", new Vector2(1.4f, 0f), 0.55f, Layer.Effect, setter, active: false);
        stage.Prop("Beep", "sparkles", Vector2.Zero, 0.4f, Layer.Effect, setter, active: false);
        var light = stage.Rect("Light", DoorAt - StartAt, new Vector2(1.6f, 1.2f), Palette.Sun.WithAlpha(0.3f), Layer.Prop + 5, setter);
        light.SetActive(false);

        var anime = setter.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Press", 1.4f)
            .Shown("Finger", 0f, 1.15f)
            .Path("Finger", (0f, new Vector2(1.4f, 0f)), (0.45f, new Vector2(0.32f, 0f)), (0.6f, new Vector2(0.4f, 0f)), (1.1f, new Vector2(1.4f, 0f)))
            .Shown("Beep", 0.45f, 0.85f)
            .PopIn("Beep", 0.45f, 1f, 0.15f)
            .Sound(0.45f, 0)
            .Shown("Light", 0.5f)
            .Event(1.4f, Moves.AnimeEnd));
        setter.AddComponent(new SEManager { soundName = ["決定、ボタン押下34"] });
        setter.AddComponent(new Timer { timerCount = loaded ? RestartSeconds : SettingSeconds, animeName = "Press", hideObj = [display] });
        return setter;
    }

    // The display's countdown. Loaded: at 00:00 it dings, the door swings open on puffed-up popcorn and the man gets
    // it. Empty: it dings, the door swings open on nothing, and he stares.
    private static GameObject BuildDisplay(StageBuilder stage, GimmickBuilder oven, Animator man, bool loaded)
    {
        var display = stage.Group("Display", DisplayAt - DoorAt, oven);
        var label = stage.Label("Time", "00:" + CookingSeconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture),
            Vector2.Zero, 0.27f, Color.FromHex("#7CFC9A"), Layer.Prop + 4, display, boxWidth: 0.7f);
        stage.Prop("Bell", "bell", new Vector2(-0.15f, 0.65f), 0.55f, Layer.Effect, display, active: false);
        var door = DoorAt - DisplayAt;
        var glow = stage.Rect("Glow", door, new Vector2(1.7f, 1.3f), Color.FromHex("#FFE7A8"), Layer.Prop + 8, display);
        glow.SetActive(false);
        var leaf = stage.Rect("OpenLeaf", door + new Vector2(-1.02f, 0f), new Vector2(0.34f, 1.4f), Color.FromHex("#8C9396"), Layer.Prop + 9, display);
        leaf.SetActive(false);
        stage.Prop("Ready", "popcorn", door, 0.95f, Layer.Prop + 9, display, active: false);
        stage.Prop("Steam", "cloud", door + new Vector2(0f, 0.7f), 0.7f, Layer.Effect, display, active: false);
        stage.Prop("Nothing", "question_mark", door, 0.7f, Layer.Prop + 9, display, active: false);

        var anime = display.AddComponent<Animator>();
        anime.AddState(DoorDings("Ding")
            .Shown("Ready", 0.3f, 1.55f)
            .Sizes("Ready", (0.3f, 0.6f), (0.55f, 1.15f), (0.7f, 1f), (2.8f, 1f))
            .Path("Ready", (0.9f, door), (1.5f, ManAt - DisplayAt + new Vector2(-0.5f, -0.2f)))
            .Shown("Steam", 0.5f, 2.4f)
            .Path("Steam", (0.5f, door + new Vector2(0f, 0.7f)), (2.4f, door + new Vector2(0.2f, 1.8f)))
            .Event(1.5f, "CueState", "Eat")
            .Sound(1.5f, 1));
        anime.AddState(DoorDings("Empty")
            .Shown("Nothing", 0.7f)
            .PopIn("Nothing", 0.7f)
            .Wobble("Nothing", 0.9f, 2.2f, 12f, 4)
            .Event(0.8f, "CueState", "Stare")
            .Sound(1.1f, 2));
        display.AddComponent(new SEManager { soundName = ["決定、ボタン押下34", "ドンドンパフパフ", "間抜け3"] });
        display.AddComponent(new AnimationCue { target = man });
        display.AddComponent(new Timer
        {
            timeText = label.GetComponent<TextRenderer>(),
            timerCount = CookingSeconds,
            animeName = loaded ? "Ding" : "Empty",
            clear = loaded,
            miss = !loaded,
            missNum = MissEmpty,
        });
        display.SetActive(false);
        return display;
    }

    // At 00:00 the bell dings and the door swings open on the lit inside; the clip ends the countdown.
    private static AnimationClip DoorDings(string name) =>
        new AnimationClip(name, 2.8f)
            .Shown("Bell", 0f, 1.3f)
            .PopIn("Bell", 0f, 1f, 0.15f)
            .Sound(0f, 0)
            .Shown("Glow", 0.3f)
            .Shown("OpenLeaf", 0.3f)
            .Event(2.8f, Moves.AnimeEnd);

    // The popcorn goes in: the door swings open, the bag slides into the light and the door shuts on it.
    private static AnimationClip Load() =>
        new AnimationClip("Load", 1.4f)
            .Scale("Door", (0f, Vector3.One), (0.25f, new Vector3(0.15f, 1f, 1f)), (1.0f, new Vector3(0.15f, 1f, 1f)), (1.25f, Vector3.One))
            .Path("Door", (0f, Vector2.Zero), (0.25f, new Vector2(-0.75f, 0f)), (1.0f, new Vector2(-0.75f, 0f)), (1.25f, Vector2.Zero))
            .Shown("Inside", 0.1f, 1.2f)
            .Sound(0f, 3)
            .Shown("Bag", 0.2f)
            .Path("Bag", (0.2f, new Vector2(1.1f, 0f)), (0.8f, new Vector2(0f, -0.15f)))
            .Sound(1.25f, 3)
            .EndsStep();

    // Sparks crackle round the fork, the room shakes with each one, and the microwave goes up in smoke.
    private static AnimationClip Sparks() =>
        new AnimationClip("Sparks", 2.8f)
            .Shown("ForkIn", 0f)
            .Active("Zap1", (0f, false), (0.3f, true), (0.6f, false), (1.4f, true), (1.7f, false))
            .Active("Zap2", (0f, false), (0.55f, true), (0.9f, false))
            .Active("Zap3", (0f, false), (0.85f, true), (1.25f, false))
            .Sound(0.3f, 0).Sound(0.85f, 0).Sound(1.4f, 0)
            .Event(0.35f, "Shake")
            .Event(0.9f, "Shake")
            .Event(1.45f, "Shake")
            .Event(0.4f, "CueState", "Shock")
            .Shown("Soot", 1.6f)
            .Tint("Soot", (1.6f, new Color(0.15f, 0.13f, 0.13f, 0f)), (2.0f, new Color(0.15f, 0.13f, 0.13f, 0.8f)))
            .Shown("Smoke1", 1.7f)
            .Path("Smoke1", (1.7f, new Vector2(-0.3f, 0.7f)), (2.8f, new Vector2(-0.6f, 1.9f)))
            .Shown("Smoke2", 1.9f)
            .Path("Smoke2", (1.9f, new Vector2(0.5f, 0.9f)), (2.8f, new Vector2(0.8f, 2.1f)))
            .Sound(2.0f, 1)
            .EndsStep();

    // The door opens mid-cooking: the popcorn explodes out in all directions and buries him.
    private static AnimationClip Explode()
    {
        var clip = new AnimationClip("Pop", 2.8f)
            .Scale("Door", (0f, Vector3.One), (0.25f, new Vector3(0.15f, 1f, 1f)))
            .Path("Door", (0f, Vector2.Zero), (0.25f, new Vector2(-0.75f, 0f)))
            .Shown("Inside", 0.1f)
            .Sound(0f, 2)
            .HiddenFrom("Snack", 0.3f)
            .Shown("Burst", 0.3f, 1.0f)
            .PopIn("Burst", 0.3f, 1f, 0.15f)
            .Sound(0.3f, 0);
        for (int i = 0; i < Flight.Length; i++)
        {
            string path = "Pop" + (i + 1);
            float start = 0.3f + i * 0.05f;
            clip.Shown(path, start)
                .Path(path, (start, Vector2.Zero), (start + 0.45f, Flight[i]))
                .Rotation(path, (start, 0f), (start + 0.45f, i % 2 == 0 ? 300f : -300f));
        }
        return clip
            .Shown("Heap", 0.9f)
            .Sizes("Heap", (0.9f, 0.2f), (1.3f, 1.1f), (1.5f, 1f))
            .Event(1.0f, "CueState", "Buried")
            .Sound(1.3f, 1)
            .EndsStep();
    }
}
