using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>
/// Elevator. Two panels side by side: the lobby (left) and the tenth floor (right). As play begins an office
/// worker, late and in a hurry, rides up from the lobby; the doors close on him and his briefcase stays behind
/// before them, under the "Going up!" sign. The elevator's own
/// arrow buttons take the player between the floors instead of the slide controls: the up arrow follows him
/// upstairs, where the doors open on him, and the down arrow comes back. Handing him the briefcase clears the
/// stage. Ringing the call bell once lights it; ringing it again brings the car down full of water.
/// </summary>
public sealed class Stage12 : StageDefinition
{
    public const int MissFlood = 17;

    private static readonly Vector2 LobbyLiftAt = new(-0.7f, -0.35f);
    private static readonly Vector2 LobbyPanelAt = new(0.8f, 0.05f);
    private static readonly Vector2 UpperLiftAt = new(5.3f, -0.35f);
    private static readonly Vector2 UpperPanelAt = new(6.75f, 0.05f);
    private static readonly Vector2 LeafClosed = new(0.45f, 0f);
    private static readonly Vector2 LeafOpen = new(0.82f, 0f);

    /// <summary>Canvas units across one of the panels' round buttons.</summary>
    private const float ButtonSize = 120f;

    public override int Number => 12;
    public override bool TwoSided => true;
    public override string StagePicture => "elevator";
    public override string ClearPicture => "office_worker";
    public override string HintPicture => "briefcase";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissFlood, "water_wave"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Briefcase"), Walk.Press("UpButton"), Walk.Drag("Briefcase", "Lift")),
        Walk.To(Ending.Miss(MissFlood), Walk.Press("UpButton"), Walk.Press("DownButton"), Walk.Wait(0.5f),
            Walk.Press("CallButton"), Walk.Press("CallButtonLit")),
    ];

    protected override void Build(StageBuilder stage)
    {
        // The floors are reached by the elevator's buttons, so the camera's own slide controls stay hidden.
        stage.Data.oneSide = true;

        Backdrop.Room(stage, 0f, Color.FromHex("#E2E6EE"), Color.FromHex("#8F99A8"), "Lobby");
        Backdrop.Room(stage, StageBuilder.RightHalfX, Color.FromHex("#DCE8F3"), Color.FromHex("#7F8A99"), "Upstairs");
        stage.Rect("Gutter", new Vector2(StageBuilder.HalfWidth, 0f), new Vector2(0.12f, 2f * StageBuilder.HalfHeight), Palette.Ink, Layer.Floor + 5);
        BuildLobbyDecor(stage);
        BuildUpstairsDecor(stage);

        var canvas = StageCanvas.Build(stage);
        var buttons = StageCanvas.Group("Buttons", canvas);
        var briefcase = stage.Item("Briefcase", "briefcase", new Vector2(-0.15f, -2.5f), 0.7f);
        var shadow = Backdrop.Shadow(stage, new Vector2(-0.15f, -2.8f), 0.9f);
        briefcase.HidesWhenTaken(shadow);

        var lift = BuildUpperLift(stage);
        var lobbyLift = BuildLobbyLift(stage);
        var panel = BuildCallPanel(stage);
        var upperPanel = stage.Group("UpperPanel", UpperPanelAt);

        // One control component per button, each starting the current step of the element it belongs to.
        var controls = stage.Group("Controls", Vector2.Zero);
        var up = controls.AddComponent(new ButtonGimmick { gimmick = lift.Set, showButtons = [buttons.GameObject] });
        var down = controls.AddComponent(new ButtonGimmick());
        var call = controls.AddComponent(new ButtonGimmick { gimmick = panel.Set });
        var again = controls.AddComponent(new ButtonGimmick { gimmick = lobbyLift.Set });

        var face = Palette.Paper;
        var upButton = StageCanvas.PinnedButton("UpButton", buttons, panel.Object, new Vector2(0f, 0.4f), ButtonSize, "up_arrow", face, () => up.ButtonTap(0));
        var callButton = StageCanvas.PinnedButton("CallButton", buttons, panel.Object, new Vector2(0f, -0.35f), ButtonSize, "bell", face, () => call.ButtonTap(2));
        var callLit = StageCanvas.PinnedButton("CallButtonLit", buttons, panel.Object, new Vector2(0f, -0.35f), ButtonSize, "bell", Palette.Sun, () => again.ButtonTap(2));
        callLit.GameObject.SetActive(false);
        StageCanvas.PinnedButton("DownButton", buttons, upperPanel, Vector2.Zero, ButtonSize, "down_arrow", face, () => down.ButtonTap(1));

        lift.HidesWhenActing(lift.Object.Transform.Find("Thought")!.GameObject, buttons.GameObject);
        lift.Step().Plays("Open").RestoresHiddenObjects();
        lift.Step().OnDrop(briefcase).Clear();

        panel.HidesWhenActing(callButton.GameObject);
        panel.Step().Plays("Ring").Shows(callLit.GameObject);

        var sign = stage.Root.Transform.Find("GoingUp")!.GameObject;
        lobbyLift.HidesWhenActing(buttons.GameObject, briefcase, shadow, sign);
        lobbyLift.Step().Miss(MissFlood, "Flood");

        var hint = stage.Hint(stage.HintArrow(new Vector2(-0.05f, -2.05f), new Vector2(0.45f, 0.15f)));
        StageCanvas.AddHintRings(hint, ButtonSize * 1.5f, upButton);
    }

    private static void BuildLobbyDecor(StageBuilder stage)
    {
        stage.Prop("Plant", "potted_plant", new Vector2(-2.45f, -1.2f), 1.3f, Layer.Decor + 1);
        stage.Prop("Picture", "framed_picture", new Vector2(-2.3f, 1.8f), 0.9f, Layer.Decor);

        // The display over the doors, lit from the first frame by the stage itself.
        var sign = stage.Group("GoingUp", new Vector2(LobbyLiftAt.X, 1.6f), active: false);
        stage.Rect("Plate", Vector2.Zero, new Vector2(2.1f, 0.55f), Color.FromHex("#2E3440"), Layer.Decor + 1, sign);
        stage.Prop("Arrow", "up_arrow", new Vector2(-0.75f, 0f), 0.38f, Layer.Decor + 2, sign);
        stage.Word("Text", "stage.12.going_up", new Vector2(0.22f, 0f), 0.27f, Palette.Sun, Layer.Decor + 2, sign, 1.6f);
        var blink = sign.AddComponent<Animator>();
        blink.AddState(new AnimationClip("Blink", 1.2f, loop: true).Active("Arrow", (0f, true), (0.8f, false)));
        blink.DefaultState = "Blink";
        stage.Data.startObj = sign;
    }

    private static void BuildUpstairsDecor(StageBuilder stage)
    {
        var view = stage.Group("View", new Vector2(7.55f, 1.7f));
        stage.Rect("Frame", Vector2.Zero, new Vector2(2.5f, 2.3f), Color.FromHex("#5C6673"), Layer.Decor, view);
        stage.Rect("Sky", Vector2.Zero, new Vector2(2.3f, 2.1f), Color.FromHex("#A9D8F5"), Layer.Decor + 1, view);
        stage.Prop("Cloud", "cloud", new Vector2(-0.45f, 0.55f), 0.5f, Layer.Decor + 2, view);
        stage.Prop("Tower", "office_building", new Vector2(0.55f, -0.6f), 0.9f, Layer.Decor + 2, view);
        stage.Prop("Tower2", "office_building", new Vector2(-0.5f, -0.75f), 0.6f, Layer.Decor + 2, view);
        stage.Rect("Mullion", Vector2.Zero, new Vector2(0.06f, 2.1f), Color.FromHex("#5C6673"), Layer.Decor + 3, view);
        stage.Prop("Plant", "potted_plant", new Vector2(8.45f, -1.2f), 1.3f, Layer.Decor + 1);

        var floor = stage.Group("FloorNumber", new Vector2(UpperLiftAt.X, 2.2f));
        stage.Rect("Plate", Vector2.Zero, new Vector2(1.1f, 0.55f), Color.FromHex("#2E3440"), Layer.Decor + 1, floor);
        stage.Label("Text", "10", Vector2.Zero, 0.34f, Palette.Sun, Layer.Decor + 2, floor, 1f);
        PanelPlate(stage, UpperPanelAt, 0.9f);
    }

    // A steel plate on the wall for the round buttons.
    private static void PanelPlate(StageBuilder stage, Vector2 at, float height)
    {
        stage.Rect("PanelEdge", at, new Vector2(0.86f, height + 0.1f), Color.FromHex("#6D7682"), Layer.Decor + 1);
        stage.Rect("PanelPlate", at, new Vector2(0.78f, height), Color.FromHex("#C3CAD3"), Layer.Decor + 2);
    }

    // The doors of a car: a steel frame, the lit inside, two sliding leaves.
    private static void Doors(GimmickBuilder lift)
    {
        lift.ChildRect("Frame", Vector2.Zero, new Vector2(2.2f, 3.15f), Color.FromHex("#8C96A3"), Layer.Decor);
        lift.ChildRect("Inside", Vector2.Zero, new Vector2(1.8f, 2.85f), Color.FromHex("#FFF1C9"), Layer.Decor + 1);
        var edge = Color.FromHex("#8C96A3");
        var face = Color.FromHex("#C8CFD8");
        foreach (var (name, at) in new[] { ("LeafL", -LeafClosed), ("LeafR", LeafClosed) })
        {
            var leaf = lift.ChildRect(name, at, new Vector2(0.9f, 2.85f), edge, Layer.Character + 2);
            lift.ChildRect("Face", Vector2.Zero, new Vector2(0.8f, 2.75f), face, Layer.Character + 3).Transform.SetParent(leaf.Transform, false);
        }
    }

    private static AnimationClip MovesLeaves(AnimationClip clip, float shut, float open) =>
        clip.Path("LeafL", (shut, -LeafClosed), (open, -LeafOpen))
            .Scale("LeafL", (0f, Vector3.One), (shut, Vector3.One), (open, new Vector3(0.18f, 1f, 1f)))
            .Path("LeafR", (shut, LeafClosed), (open, LeafOpen))
            .Scale("LeafR", (0f, Vector3.One), (shut, Vector3.One), (open, new Vector3(0.18f, 1f, 1f)));

    // Upstairs: the car with the worker inside, who has noticed what he left behind.
    private static GimmickBuilder BuildUpperLift(StageBuilder stage)
    {
        var lift = stage.Gimmick("Lift", UpperLiftAt, new Vector2(1.8f, 2.85f))
            .Sounds("決定、ボタン押下34", "ドンドンパフパフ", "間抜け3");
        Doors(lift);
        var worker = lift.Child("Worker", "office_worker", new Vector2(0f, -0.3f), 2.2f, Layer.Character, active: true);
        stage.Prop("Sweat", "sweat_droplets", new Vector2(0.55f, 0.85f), 0.45f, Layer.Character + 1, worker);
        stage.Prop("Case", "briefcase", new Vector2(0.45f, -0.35f), 0.6f, Layer.Character + 1, worker, active: false);
        var thought = lift.Child("Thought", "thought_balloon", new Vector2(-0.85f, 1.35f), 0.95f, Layer.Effect);
        stage.Prop("Wish", "briefcase", new Vector2(0.02f, 0.06f), 0.42f, Layer.Effect + 1, thought);
        lift.Child("Lamp", "up_arrow", new Vector2(0f, 1.8f), 0.32f, Layer.Decor + 3);
        lift.Child("Thumbs", "thumbs_up", new Vector2(-0.75f, 1.1f), 0.65f);
        lift.Child("Joy", "sparkles", new Vector2(0.75f, 1.2f), 0.6f);
        lift.Clips(Open(), Delivered());
        return lift;
    }

    // The lobby car: closed while the worker is upstairs; it comes back full of water.
    private static GimmickBuilder BuildLobbyLift(StageBuilder stage)
    {
        var lift = stage.Gimmick("LobbyLift", LobbyLiftAt, new Vector2(1.8f, 2.85f))
            .Sounds("決定、ボタン押下34", "ビシッとツッコミ2", "間抜け3");
        Doors(lift);
        lift.ChildRect("Water", Vector2.Zero, new Vector2(1.8f, 2.85f), Color.FromHex("#3FA7E0"), Layer.Character, active: false);
        var swimmer = lift.Child("Swimmer", "office_worker", new Vector2(0f, 0.25f), 1.6f, Layer.Character + 1);
        // No smile for a man in a lift full of water.
        stage.Prop("FaceFlooded", "screaming_face", new Vector2(0.03f, 0.17f), 0.6f, Layer.Character + 2, swimmer);
        lift.Child("Bubbles", "sweat_droplets", new Vector2(0.5f, 1.0f), 0.45f, Layer.Character + 1);
        lift.ChildRect("Flood", new Vector2(0.7f, -1.95f), new Vector2(6.05f, 1.2f), Color.FromHex("#3FA7E0").WithAlpha(0.85f), Layer.Effect, active: false);
        lift.Child("Wave", "water_wave", new Vector2(0.2f, -0.4f), 1.0f, Layer.Effect + 1);
        lift.Child("Case", "briefcase", new Vector2(0.6f, -1.6f), 0.6f, Layer.Effect + 2);
        lift.Child("Fish", "tropical_fish", new Vector2(0.3f, -0.6f), 0.55f, Layer.Effect + 2);
        var leaver = lift.Child("Leaver", "office_worker", new Vector2(0f, -0.3f), 2.2f, Layer.Character, active: true);
        stage.Prop("Hurry", "sweat_droplets", new Vector2(0.55f, 0.85f), 0.45f, Layer.Character + 1, leaver);
        lift.Child("Late", "stopwatch", new Vector2(-0.6f, 1.15f), 0.55f, Layer.Effect, active: true);
        lift.Child("Up", "up_arrow", new Vector2(0f, 1.8f), 0.32f, Layer.Decor + 3);
        lift.Idle(Leaving()).Clips(Flood());
        return lift;
    }

    // Beside the lobby doors: the panel the up arrow and the call bell sit on.
    private static GimmickBuilder BuildCallPanel(StageBuilder stage)
    {
        PanelPlate(stage, LobbyPanelAt, 1.65f);
        var panel = stage.Gimmick("CallPanel", LobbyPanelAt, new Vector2(0.8f, 1.7f)).Sounds("決定、ボタン押下34");
        // The buttons on it are the controls: a touch there must not reach the panel as well.
        panel.Area.Enabled = false;
        panel.Child("Glow", "soft_circle", new Vector2(0f, -0.35f), 1.05f, Layer.Decor + 3).GetComponent<SpriteRenderer>()!.Color = Palette.Sun.WithAlpha(0.8f);
        panel.Child("Ding", "musical_note", new Vector2(0.45f, 0.1f), 0.45f);
        panel.Clips(new AnimationClip("Ring", 1.0f)
            .Shown("Glow", 0f)
            .PopIn("Glow", 0f)
            .Shown("Ding", 0.1f, 0.9f)
            .Path("Ding", (0.1f, new Vector2(0.45f, -0.2f)), (0.9f, new Vector2(0.6f, 0.4f)))
            .Sound(0.1f, 0)
            .EndsStep());
        return panel;
    }

    // The camera arrives, a ding, the doors slide apart.
    private static AnimationClip Open()
    {
        var clip = MovesLeaves(new AnimationClip("Open", 1.2f), 0.35f, 0.85f);
        return clip.Shown("Lamp", 0.35f)
            .Sound(0.35f, 0)
            .EndsStep();
    }

    // He grabs the briefcase, beams and strides off to his meeting, still in view by the window when the ending shows.
    private static AnimationClip Delivered() =>
        new AnimationClip("Clear", 3.0f)
            .Shown("Worker/Case", 0f)
            .Path("Worker/Case", (0f, new Vector2(0.9f, 0.5f)), (0.35f, new Vector2(0.45f, -0.35f)))
            .HiddenFrom("Worker/Sweat", 0.3f)
            .Shown("Thumbs", 0.5f, 1.6f)
            .PopIn("Thumbs", 0.5f)
            .Shown("Joy", 0.6f)
            .PopIn("Joy", 0.6f)
            .Sound(0.5f, 1)
            .Path("Worker", (1.3f, new Vector2(0f, -0.3f)), (1.55f, new Vector2(0.7f, -0.2f)), (1.8f, new Vector2(1.4f, -0.3f)),
                (2.05f, new Vector2(2.1f, -0.2f)), (2.3f, new Vector2(2.4f, -0.3f)))
            .Sound(1.3f, 2)
            .EndsStep();

    /// <summary>Seconds from the stage's start until the lobby doors have shut on the worker (play begins at 2 s).</summary>
    public const float LeftAt = 4.2f;

    // The stage opens on him in the lobby car, glancing at the clock; the doors shut and the car goes up.
    private static AnimationClip Leaving()
    {
        float shut = LeftAt - 0.5f;
        return new AnimationClip("Leaving", LeftAt + 0.1f)
            .Path("LeafL", (0f, -LeafOpen), (shut, -LeafOpen), (LeftAt, -LeafClosed))
            .Scale("LeafL", (0f, new Vector3(0.18f, 1f, 1f)), (shut, new Vector3(0.18f, 1f, 1f)), (LeftAt, Vector3.One))
            .Path("LeafR", (0f, LeafOpen), (shut, LeafOpen), (LeftAt, LeafClosed))
            .Scale("LeafR", (0f, new Vector3(0.18f, 1f, 1f)), (shut, new Vector3(0.18f, 1f, 1f)), (LeftAt, Vector3.One))
            .Active("Leaver", (0f, true), (LeftAt, false))
            .Active("Late", (0f, true), (shut, false))
            .Wobble("Late", 0f, shut, 15f, 6)
            .Shown("Up", LeftAt)
            .Sound(LeftAt, 0);
    }

    // A ding, the doors open on a car full of water with him inside; the wave floods the lobby.
    private static AnimationClip Flood() =>
        MovesLeaves(new AnimationClip("Flood", 3.2f), 0.3f, 0.7f)
            .HiddenFrom("Leaver", 0f)
            .HiddenFrom("Late", 0f)
            .Sound(0.2f, 0)
            .Shown("Water", 0.3f)
            .Shown("Swimmer", 0.3f)
            .Wobble("Swimmer", 0.3f, 3.2f, 12f, 6)
            .Shown("Bubbles", 0.4f)
            .Shown("Wave", 0.8f)
            .Path("Wave", (0.8f, new Vector2(0.2f, -0.4f)), (1.4f, new Vector2(1.3f, -1.3f)))
            .Sizes("Wave", (0f, 0.5f), (0.8f, 0.5f), (1.4f, 2.1f))
            .Sound(0.8f, 1)
            .Shown("Flood", 1.0f)
            .Scale("Flood", (0f, new Vector3(1f, 0f, 1f)), (1.0f, new Vector3(1f, 0f, 1f)), (1.6f, Vector3.One))
            .Shown("Case", 1.2f)
            .Path("Case", (1.2f, new Vector2(0.6f, -1.6f)), (3.2f, new Vector2(2.6f, -1.5f)))
            .Wobble("Case", 1.2f, 3.2f, 15f, 5)
            .Shown("Fish", 1.2f)
            .Path("Fish", (1.2f, new Vector2(0.3f, -0.6f)), (1.6f, new Vector2(1.1f, 0.4f)), (2.0f, new Vector2(1.7f, -1.5f)))
            .Rotation("Fish", (0f, 0f), (1.2f, 0f), (2.0f, 200f))
            .Sound(1.8f, 2)
            .EndsStep();
}
