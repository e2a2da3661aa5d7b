using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Sound;

namespace Velmorada.Content.Stages;

/// <summary>
/// Vending Machine. A hot day in the park: a runner jogs on the spot, dripping and dreaming of a drink; a cat
/// dozes on top of the vending machine. The machine's big button drops a drink straight into the bar (a
/// <see cref="UIButton"/>). The runner gulps it down and dashes off; the cat shakes it up and sprays everyone.
/// Put on the bench, the drink stays where it was set down and can be picked up again.
/// </summary>
public sealed class Stage13 : StageDefinition
{
    public const int MissSpray = 18;

    private static readonly Vector2 MachineAt = new(-1.75f, -0.1f);
    private static readonly Vector2 ButtonAt = new(0f, -0.45f);
    private static readonly Vector2 TrayAt = new(-1.75f, -1.3f);
    private static readonly Vector2 RunnerAt = new(1.7f, -0.7f);
    private static readonly Vector2 CatAt = new(-1.55f, 2.17f);
    private static readonly Vector2 BenchAt = new(0.15f, -2.35f);

    /// <summary>Canvas units across the machine's big button.</summary>
    private const float ButtonSize = 150f;

    public override int Number => 13;
    public override string StagePicture => "runner";
    public override string ClearPicture => "cup_with_straw";
    public override string HintPicture => "juice_box";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissSpray, "droplet"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Press("MachineButton"), Walk.Drag("Drink", "Bench"), Walk.Tap("Drink"), Walk.Drag("Drink", "Runner")),
        Walk.To(Ending.Miss(MissSpray), Walk.Press("MachineButton"), Walk.Drag("Drink", "Cat")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Outdoors(stage, 0f, Color.FromHex("#A8DCF5"), Color.FromHex("#9ECF7A"), "Park");
        stage.Rect("Track", new Vector2(0f, -2.15f), new Vector2(6.2f, 0.55f), Color.FromHex("#E0C9A0"), Layer.Floor + 2);
        stage.Prop("Bush", "bush", new Vector2(2.55f, -1.45f), 0.8f, Layer.Decor);
        Backdrop.Shadow(stage, new Vector2(RunnerAt.X, -1.95f), 1.4f);

        var machine = BuildMachine(stage);
        var drink = stage.Item("Drink", "juice_box", TrayAt, 0.62f).StartsHidden().StaysWhereDropped();
        // Nothing calls its pick-up on the way into the bar, so it takes the bar's drawing order from the start.
        drink.Renderer.SortingOrder = Item.BarSortingOrder;

        var canvas = StageCanvas.Build(stage);
        var controls = stage.Group("Controls", Vector2.Zero);
        var vending = controls.AddComponent(new UIButton { givenItem = drink });
        var shudder = machine.GetComponent<Animator>()!;
        GameObject? pressed = null;
        var button = StageCanvas.PinnedButton("MachineButton", canvas, machine, ButtonAt, ButtonSize, "juice_box", Palette.Sun, () =>
        {
            vending.GetButton(pressed);
            shudder.Play("Vend");
        });
        pressed = button.GameObject;
        vending.showButtons = [pressed];

        BuildRunner(stage, drink);
        BuildCat(stage, drink);
        BuildBench(stage, drink);

        var hint = stage.Hint(stage.HintArrow(new Vector2(-1.0f, -1.2f), new Vector2(0.9f, -0.55f)));
        StageCanvas.AddHintRings(hint, ButtonSize * 1.45f, button);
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
            float y = 0.45f + row * 0.72f;
            stage.Rect("Shelf", new Vector2(0f, y - 0.24f), new Vector2(1.5f, 0.05f), Color.FromHex("#9DB4C2"), Layer.Prop + 2, machine);
            for (int col = 0; col < 3; col++)
                stage.Prop("Can", row == 0 ? "juice_box" : "cup_with_straw", new Vector2(-0.5f + col * 0.5f, y), 0.42f, Layer.Prop + 3, machine);
        }
        stage.Rect("Plate", ButtonAt, new Vector2(1.25f, 0.95f), Color.FromHex("#3B3F46"), Layer.Prop + 1, machine);
        stage.Rect("Tray", TrayAt - MachineAt, new Vector2(1.2f, 0.34f), Color.FromHex("#1F2226"), Layer.Prop + 1, machine);
        Backdrop.Shadow(stage, new Vector2(MachineAt.X, -1.95f), 2.2f);

        machine.AddComponent(new SEManager { soundName = ["決定、ボタン押下34"] });
        var anime = machine.AddComponent<Animator>();
        anime.AddState(new AnimationClip("Vend", 0.6f)
            .Path("", (0f, MachineAt), (0.1f, MachineAt + new Vector2(0.05f, 0f)), (0.2f, MachineAt - new Vector2(0.05f, 0f)),
                (0.3f, MachineAt + new Vector2(0.04f, 0f)), (0.4f, MachineAt - new Vector2(0.03f, 0f)), (0.5f, MachineAt))
            .Sound(0f, 0));
        return machine;
    }

    // The runner jogs on the spot, dripping; he drinks, beams and dashes off.
    private static void BuildRunner(StageBuilder stage, GameObject drink)
    {
        var runner = stage.Gimmick("Runner", "runner", RunnerAt, 2.4f)
            .Sounds("決定、ボタン押下34", "剣の素振り1");
        var sweat = runner.Child("Sweat", "sweat_droplets", new Vector2(-0.15f, 1.25f), 0.5f, active: true);
        var thought = runner.Child("Thought", "thought_balloon", new Vector2(-0.75f, 1.75f), 1.0f, active: true);
        stage.Prop("Wish", "juice_box", new Vector2(0.02f, 0.07f), 0.45f, Layer.Effect + 1, thought);
        runner.Child("Gulp", "juice_box", new Vector2(-0.6f, 0.75f), 0.55f, Layer.Character + 1);
        runner.Child("Ahh", "sparkles", new Vector2(0.45f, 1.35f), 0.6f);
        runner.Child("Hundred", "hundred_points", new Vector2(-0.65f, 1.5f), 0.6f);
        runner.Child("Dash", "dashing_away", new Vector2(-1.0f, -0.4f), 0.7f, Layer.Character);

        runner.HidesWhenActing(sweat, thought, drink)
            .Idle(new AnimationClip("Jog", 0.6f, loop: true)
                .Hop("", RunnerAt, 0f, 0.6f, 0.07f, 2)
                .Path("Sweat", (0f, new Vector2(-0.15f, 1.25f)), (0.6f, new Vector2(-0.3f, 1.05f))))
            .Clips(new AnimationClip("Clear", 3.0f)
                .Shown("Gulp", 0f, 1.3f)
                .Rotation("Gulp", (0f, 20f), (0.3f, 55f), (1.2f, 70f))
                .Sound(0.25f, 0).Sound(0.7f, 0)
                .Shown("Ahh", 1.2f)
                .PopIn("Ahh", 1.2f)
                .Shown("Hundred", 1.35f, 1.9f)
                .PopIn("Hundred", 1.35f)
                .Swap("", (0f, "runner"), (1.7f, "runner_right"))
                .Path("", (1.7f, RunnerAt), (2.8f, RunnerAt + new Vector2(3.6f, 0.1f)))
                .Shown("Dash", 1.75f)
                .Sound(1.7f, 1)
                .EndsStep());
        runner.Step().OnDrop(drink).Clear();
    }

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
    private static void BuildBench(StageBuilder stage, GameObject drink)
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
        bench.Step().OnDrop(drink).Plays("Set");
    }
}
