using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Vending Machine. A hot day in the park: a runner jogs on the spot under a blazing sun, dripping and dreaming of a
/// drink; a cat dozes on top of the vending machine. The machine has two buttons, a blue one for a cold juice and a
/// red one for a hot coffee, and each drops its drink straight into the bar (a <see cref="UIButton"/>). The runner
/// gulps the cold juice down and dashes off; the hot coffee makes him boil over. The cat shakes the juice up and
/// sprays everyone. Put on the bench, a drink stays where it was set down and can be picked up again.
/// </summary>
public sealed class Stage13 : StageDefinition
{
    public const int MissSpray = 18;
    public const int MissBoiled = 31;

    private static readonly Vector2 MachineAt = new(-1.75f, -0.1f);
    private static readonly Vector2 ButtonAt = new(0f, -0.45f);
    private static readonly Vector2 ColdAt = ButtonAt + new Vector2(-0.36f, 0f);
    private static readonly Vector2 HotAt = ButtonAt + new Vector2(0.36f, 0f);
    private static readonly Vector2 TrayAt = new(-1.75f, -1.3f);
    private static readonly Vector2 RunnerAt = new(1.7f, -0.7f);
    private static readonly Vector2 CatAt = new(-1.55f, 2.17f);
    private static readonly Vector2 BenchAt = new(0.15f, -2.35f);

    /// <summary>Canvas units across the machine's big button.</summary>
    private const float ButtonSize = 112f;

    public override int Number => 13;
    public override string StagePicture => "runner";
    public override string ClearPicture => "cup_with_straw";
    public override string HintPicture => "juice_box";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissSpray, "droplet"),
        new(MissBoiled, "hot_face"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Press("MachineButton"), Walk.Drag("Drink", "Bench"), Walk.Tap("Drink"), Walk.Drag("Drink", "Runner")),
        Walk.To(Ending.Miss(MissSpray), Walk.Press("MachineButton"), Walk.Drag("Drink", "Cat")),
        Walk.To(Ending.Miss(MissBoiled), Walk.Press("HotButton"), Walk.Drag("Coffee", "Runner")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#A8DCF5"), Color.FromHex("#9ECF7A"), "Park");
        stage.Rect("Track", new Vector2(0f, -2.15f), new Vector2(6.2f, 0.55f), Color.FromHex("#E0C9A0"), Layer.Floor + 2);
        stage.Prop("Bush", "bush", new Vector2(2.55f, -1.45f), 0.8f, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(RunnerAt.X, -1.95f), 1.4f);

        var machine = BuildMachine(stage);
        var drink = stage.Item("Drink", "juice_box", TrayAt, 0.62f).StartsHidden().StaysWhereDropped();
        var coffee = stage.Item("Coffee", "hot_beverage", TrayAt, 0.62f).StartsHidden().StaysWhereDropped();
        // Nothing calls their pick-up on the way into the bar, so they take the bar's drawing order from the start.
        drink.Renderer.SortingOrder = Item.BarSortingOrder;
        coffee.Renderer.SortingOrder = Item.BarSortingOrder;

        var canvas = StageCanvas.Build(stage);
        var cold = VendingButton(stage, canvas, machine, "MachineButton", ColdAt, "juice_box", Palette.Sky, drink);
        VendingButton(stage, canvas, machine, "HotButton", HotAt, "hot_beverage", Palette.Coral, coffee);

        BuildRunner(stage, drink, coffee);
        BuildCat(stage, drink);
        BuildBench(stage, drink, coffee);

        var hint = stage.Hint(stage.HintArrow(new Vector2(-1.0f, -1.2f), new Vector2(0.9f, -0.55f)));
        StageCanvas.AddHintRings(hint, ButtonSize * 1.45f, cold);
    }

    // One of the machine's buttons: it shudders and drops its drink into the bar; hidden during the start caption.
    private static Button VendingButton(StageBuilder stage, Canvas canvas, GameObject machine, string name, Vector2 at, string icon,
        Color face, GameObject drink)
    {
        var controls = stage.Group(name + "Controls", Vector2.Zero);
        var vending = controls.AddComponent(new UIButton { givenItem = drink });
        var shudder = machine.GetComponent<Animator>()!;
        GameObject? pressed = null;
        var button = StageCanvas.PinnedButton(name, canvas, machine, at, ButtonSize, icon, face, () =>
        {
            vending.GetButton(pressed);
            shudder.Play("Vend");
        });
        pressed = button.GameObject;
        vending.showButtons = [pressed];
        return button;
    }

    // The machine: a red body with drinks behind glass, the plate the big button sits on and the tray.
    private static GameObject BuildMachine(StageBuilder stage)
    {
        var machine = stage.Group("Machine", MachineAt);
        stage.Rect("Body", Vector2.Zero, new Vector2(2.0f, 3.6f), Color.FromHex("#D8473F"), Layer.Prop, machine);
        stage.Rect("Cap", new Vector2(0f, 1.75f), new Vector2(2.1f, 0.24f), Color.FromHex("#A8322C"), Layer.Prop + 1, machine);
        stage.Rect("Glass", new Vector2(0f, 0.85f), new Vector2(1.6f, 1.5f), Color.FromHex("#D7F1FF"), Layer.Prop + 1, machine);
        for (int row = 0; row < 2; row++)
        {
            // Rows sit at 0.45 and 1.17 with their shelves 0.24 lower, at 0.21 and 0.93. Both stay
            // inside the glass, which spans 0.10 to 1.60; a third row at 1.89 would not.
            float y = 0.45f + row * 0.72f;
            stage.Rect("Shelf", new Vector2(0f, y - 0.24f), new Vector2(1.5f, 0.05f), Color.FromHex("#9DB4C2"), Layer.Prop + 2, machine);
            for (int col = 0; col < 3; col++)
                stage.Prop("Can", row == 0 ? "juice_box" : "cup_with_straw", new Vector2(-0.5f + col * 0.5f, y), 0.42f, Layer.Prop + 3, machine);
        }
        stage.Rect("Plate", ButtonAt, new Vector2(1.25f, 0.95f), Color.FromHex("#3B3F46"), Layer.Prop + 1, machine);
        // TrayAt is a stage position shared with the drink, so the machine's own position is taken
        // off to get the local offset (0, -1.2). Moving TrayAt moves both the tray and the drink.
        stage.Rect("Tray", TrayAt - MachineAt, new Vector2(1.2f, 0.34f), Color.FromHex("#1F2226"), Layer.Prop + 1, machine);
        Backdrop.Shadow(stage, new Vector2(MachineAt.X, -1.95f), 2.2f);

        machine.AddComponent(new SEManager { soundName = ["決定、ボタン押下34"] });
        var anime = machine.AddComponent<Animator>();
        // The empty path animates the machine itself, so each key is a full position built on
        // MachineAt; bare offsets would throw the machine to the middle of the stage. The last
        // key, at 0.5, puts it back exactly where it started.
        anime.AddState(new AnimationClip("Vend", 0.6f)
            .Path("", (0f, MachineAt), (0.1f, MachineAt + new Vector2(0.05f, 0f)), (0.2f, MachineAt - new Vector2(0.05f, 0f)),
                (0.3f, MachineAt + new Vector2(0.04f, 0f)), (0.4f, MachineAt - new Vector2(0.03f, 0f)), (0.5f, MachineAt))
            .Sound(0f, 0));
        return machine;
    }

    // The runner jogs on the spot, dripping and thirsty; the cold drink: he gulps, beams and dashes off; the hot one:
    // he turns red, steams and flops onto the track.
    private static void BuildRunner(StageBuilder stage, GameObject drink, GameObject coffee)
    {
        var runner = stage.Gimmick("Runner", "runner", RunnerAt, 2.4f)
            .Sounds("決定、ボタン押下34", "剣の素振り1", "ビシッとツッコミ2", "間抜け3");
        var sweat = runner.Child("Sweat", "sweat_droplets", new Vector2(-0.15f, 1.25f), 0.5f, active: true);
        var thought = runner.Child("Thought", "thought_balloon", new Vector2(-0.75f, 1.75f), 1.0f, active: true);
        stage.Prop("Wish", "droplet", new Vector2(0.02f, 0.07f), 0.45f, Layer.Effect + 1, thought);
        runner.Child("Sip", "hot_beverage", new Vector2(-0.6f, 0.75f), 0.55f, Layer.Character + 1);
        runner.Child("Red", "hot_face", new Vector2(0.05f, 0.85f), 0.75f, Layer.Character + 2);
        runner.Child("Steam", "face_with_steam", new Vector2(0.6f, 1.55f), 0.6f);
        runner.Child("Flames", "fire", new Vector2(-0.45f, 1.5f), 0.55f);
        runner.Child("Flop", "dizzy", new Vector2(0.3f, 0.1f), 0.55f);
        runner.Child("Gulp", "juice_box", new Vector2(-0.6f, 0.75f), 0.55f, Layer.Character + 1);
        runner.Child("Ahh", "sparkles", new Vector2(0.45f, 1.35f), 0.6f);
        runner.Child("Hundred", "hundred_points", new Vector2(-0.65f, 1.5f), 0.6f);
        // The puff he leaves behind, its streaks pointing after him.
        runner.Child("Dash", "dashing_away", new Vector2(-1.0f, -0.4f), 0.7f, Layer.Character).GetComponent<SpriteRenderer>()!.FlipX = true;

        runner.HidesWhenActing(sweat, thought, drink, coffee)
            .Idle(new AnimationClip("Jog", 0.6f, loop: true)
                .Hop("", RunnerAt, 0f, 0.6f, 0.07f, 2)
                .Path("Sweat", (0f, new Vector2(-0.15f, 1.25f)), (0.6f, new Vector2(-0.3f, 1.05f))))
            .Clips(new AnimationClip("Clear", 3.0f)
                .Shown("Gulp", 0f, 1.3f)
                .Rotation("Gulp", (0f, 20f), (0.3f, 55f), (1.2f, 70f))
                .Sound(0.25f, 0).Sound(0.7f, 0)
                .Shown("Ahh", 1.2f)
                .PopIn("Ahh", 1.2f)
                .Shown("Hundred", 1.35f)
                .PopIn("Hundred", 1.35f)
                // He springs off to the right, leaning into his stride, still in view when the ending shows.
                .Swap("", (0f, "runner"), (1.7f, "runner_right"))
                .Path("", (1.7f, RunnerAt), (2.2f, RunnerAt + new Vector2(0.15f, 0.35f)), (2.6f, RunnerAt + new Vector2(0.25f, 0.15f)))
                .Rotation("", (0f, 0f), (1.7f, 0f), (2.0f, -8f))
                .Shown("Dash", 1.75f)
                .Sound(1.7f, 1)
                .EndsStep(), Boiled());
        runner.Step().OnDrop(drink).Clear();
        runner.Step().OnDrop(coffee).Miss(MissBoiled, "Boiled");
    }

    // A sip of the hot coffee: his face glows red, steam shoots out, and he flops down on the track.
    private static AnimationClip Boiled() =>
        new AnimationClip("Boiled", 3.2f)
            .Shown("Sip", 0f, 1.0f)
            .Rotation("Sip", (0f, 20f), (0.3f, 55f), (0.6f, 55f), (0.9f, 20f))
            .Sound(0.3f, 0)
            .Shown("Red", 0.7f)
            .PopIn("Red", 0.7f, 1f, 0.15f)
            .Sound(0.7f, 2)
            .Shown("Steam", 0.9f)
            .Path("Steam", (0.9f, new Vector2(0.5f, 1.3f)), (1.6f, new Vector2(0.8f, 2.0f)))
            .Shown("Flames", 1.1f)
            .Wobble("Flames", 1.1f, 2.2f, 15f, 6)
            .Wobble("", 0.8f, 1.8f, 6f, 6)
            .Rotation("", (1.8f, 0f), (2.3f, 90f))
            .Path("", (1.8f, RunnerAt), (2.3f, RunnerAt + new Vector2(0.3f, -0.9f)))
            .Shown("Flop", 2.4f)
            .Rotation("Flop", (2.4f, 0f), (3.2f, 400f))
            .Sound(2.3f, 3)
            .EndsStep();

    // The cat on the machine: it shakes the drink it is given and sprays the whole park.
    private static void BuildCat(StageBuilder stage, GameObject drink)
    {
        var cat = stage.Gimmick("Cat", "cat", CatAt, 0.95f)
            .Sounds("剣の素振り1", "ビシッとツッコミ2", "間抜け3");
        cat.Child("Can", "juice_box", new Vector2(-0.35f, -0.05f), 0.5f, Layer.Character + 1);
        cat.Child("Pop", "collision", new Vector2(-0.45f, 0.2f), 0.8f);
        var runnerFromCat = RunnerAt - CatAt;
        (string Name, Vector2 To)[] jets =
        [
            ("Jet1", runnerFromCat + new Vector2(-0.1f, 0.6f)), ("Jet2", runnerFromCat + new Vector2(0.3f, -0.6f)),
            ("Jet3", new Vector2(0.9f, -4.3f)), ("Jet4", new Vector2(-1.0f, -2.6f)), ("Jet5", new Vector2(2.6f, 0.3f)),
        ];
        foreach (var jet in jets) cat.Child(jet.Name, "sweat_droplets", new Vector2(-0.45f, 0.2f), 0.5f);
        cat.Child("Drenched", "water_wave", runnerFromCat + new Vector2(0f, 0.2f), 1.4f);
        cat.Child("Note", "musical_note", new Vector2(0.5f, 0.55f), 0.45f);
        // The runner is drawn in profile: a fuming mark behind his head and a front-facing face in a bubble say how he takes it.
        cat.Child("Fuming", "anger_symbol", runnerFromCat + new Vector2(0.35f, 1.4f), 0.5f, Layer.Effect + 2);
        var grumble = cat.Child("Grumble", "speech_balloon", runnerFromCat + new Vector2(0.7f, 2.15f), 0.95f, Layer.Effect + 2);
        stage.Prop("GrumbleFace", "angry_face", new Vector2(0f, 0.08f), 0.5f, Layer.Effect + 3, grumble);

        var spray = new AnimationClip("Spray", 3.2f)
            .Shown("Can", 0f, 1.35f)
            .Wobble("Can", 0.1f, 1.25f, 35f, 8)
            .Wobble("", 0.1f, 1.25f, 8f, 8)
            .Sound(0.2f, 0).Sound(0.6f, 0).Sound(1.0f, 0)
            .Shown("Pop", 1.3f, 1.8f)
            .PopIn("Pop", 1.3f, 1f, 0.15f)
            .Sound(1.3f, 1)
            .Shown("Drenched", 1.9f)
            .PopIn("Drenched", 1.9f, 1f, 0.3f)
            .Shown("Note", 2.5f)
            .PopIn("Note", 2.5f)
            .Shown("Fuming", 2.2f)
            .PopIn("Fuming", 2.2f)
            .Shown("Grumble", 2.35f)
            .PopIn("Grumble", 2.35f)
            .Sound(2.3f, 2)
            .EndsStep();
        for (int i = 0; i < jets.Length; i++)
        {
            float at = 1.3f + i * 0.08f;
            spray.Shown(jets[i].Name, at, 2.8f)
                .Path(jets[i].Name, (at, new Vector2(-0.45f, 0.2f)), (at + 0.6f, jets[i].To))
                .Sizes(jets[i].Name, (0f, 0.6f), (at, 0.6f), (at + 0.6f, 1.6f));
        }
        cat.HidesWhenActing(drink)
            .Idle(new AnimationClip("Doze", 2.4f, loop: true).Sizes("", (0f, 1f), (1.2f, 1.04f), (2.4f, 1f)))
            .Clips(spray);
        cat.Step().OnDrop(drink).Miss(MissSpray, "Spray");
    }

    // A park bench: a drink given to it is simply set down there.
    private static void BuildBench(StageBuilder stage, GameObject drink, GameObject coffee)
    {
        var bench = stage.Gimmick("Bench", BenchAt, new Vector2(1.8f, 0.8f))
            .Touches(new Vector2(1.8f, 0.8f), new Vector2(0f, 0.25f))
            .Sounds("決定、ボタン押下34");
        var wood = Color.FromHex("#B07A4A");
        var iron = Color.FromHex("#4A4F57");
        bench.ChildRect("LegL", new Vector2(-0.7f, -0.12f), new Vector2(0.1f, 0.45f), iron, Layer.Prop);
        bench.ChildRect("LegR", new Vector2(0.7f, -0.12f), new Vector2(0.1f, 0.45f), iron, Layer.Prop);
        bench.ChildRect("Seat", new Vector2(0f, 0.12f), new Vector2(1.75f, 0.16f), wood, Layer.Prop + 1);
        bench.ChildRect("Post", new Vector2(0f, 0.4f), new Vector2(1.5f, 0.06f), iron, Layer.Prop);
        bench.ChildRect("Back", new Vector2(0f, 0.62f), new Vector2(1.75f, 0.16f), wood, Layer.Prop + 1);
        bench.Clips(new AnimationClip("Set", 0.5f).Squash("", 0f, 0.06f).Sound(0f, 0).EndsStep());
        bench.Step().OnDrop(drink, coffee).Plays("Set");
    }
}
