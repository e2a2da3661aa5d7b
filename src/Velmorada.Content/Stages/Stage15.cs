using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// Ticket Gate. A traveller stands before the closed ticket gate, his train waiting behind it; a guard watches
/// from his booth, and a ticket lies under the bench. Tapping the gate with the ticket in hand, he shows it and
/// the guard nods: the gate's reader lights up, and the stage goes on. The ticket on the reader opens the flaps
/// and he boards the train. Handed straight to him, to the gate or to the guard, the ticket does the same in one
/// go: he holds it up, the guard nods and the flaps open. Tapping the gate without a ticket, he tries to climb
/// over and the guard stops him.
/// </summary>
public sealed class Stage15 : StageDefinition
{
    public const int MissCaught = 20;

    // The gate's trigger is the passage between its cabinets; everything it animates is placed relative to it.
    private static readonly Vector2 GateAt = new(0f, -1.1f);
    private static readonly Vector2 TravellerAt = new(0f, -1.0f);
    private static readonly Vector2 GuardAt = new(2.2f, 1.2f);
    private static readonly Vector2 TrainAt = new(0f, 2.6f);

    /// <summary>Where he gets on the train.</summary>
    private static readonly Vector2 BoardingDoor = TrainAt + new Vector2(0f, -0.75f);
    private static readonly Vector2 ReaderAt = new(-1.1f, 0.72f);
    private static readonly Vector2 TicketAt = new(-2.05f, -2.78f);

    public override int Number => 15;
    public override string StagePicture => "station";
    public override string ClearPicture => "train";
    public override string HintPicture => "ticket";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissCaught, "police_officer"),
    ];

    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Ticket"), Walk.Tap("Gate"), Walk.Drag("Ticket", "Reader")),
        Walk.To(Ending.Miss(MissCaught), Walk.Tap("Gate")),
    ];

    protected override void Build(StageBuilder stage)
    {
        BuildConcourse(stage);
        var ticket = stage.Item("Ticket", "ticket", TicketAt, 0.36f);
        ticket.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        ticket.HidesWhenTaken(stage.Prop("Glint", "sparkles", TicketAt + new Vector2(0.45f, 0.2f), 0.32f, Layer.Item + 1));

        var gate = stage.Gimmick("Gate", GateAt, new Vector2(1.4f, 1.6f))
            .Sounds("決定、ボタン押下34", "ビシッとツッコミ2", "剣の素振り1", "ドンドンパフパフ", "間抜け3");
        BuildGateArt(stage, gate);
        var reader = BuildReader(stage, gate, ticket);
        gate.Clips(ShowTicket(), Caught(), Through(0f, "Through"), Through(PassShown, "Pass"));
        // The ticket in the bar lets him through to the reader (the stage goes on); without it the guard stops him.
        gate.Step().OnTap().NeedsInBar(ticket, MissCaught, "Caught");
        reader.Object.AddComponent(new AnimationCue { target = gate.Anime });
        // The ticket dropped on the traveller or the gate, or on the guard, works as well.
        TicketTaker(stage, "TicketToGate", new Vector2(0f, -0.9f), new Vector2(3.0f, 2.3f), gate, ticket);
        TicketTaker(stage, "TicketToGuard", GateAt + GuardAt, new Vector2(1.4f, 2.2f), gate, ticket);

        stage.Hint(stage.HintRing(TicketAt, 0.95f), stage.HintArrowBetween(TicketAt, GateAt));
    }

    // The station hall: the passage to the platform with the train, the guard's booth, the bench.
    private static void BuildConcourse(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#E4EAF0"), Color.FromHex("#B4B8BC"));
        stage.Rect("Passage", new Vector2(0f, 1.1f), new Vector2(4.4f, 4.0f), Color.FromHex("#56616C"), Layer.Decor);
        stage.Rect("Platform", new Vector2(0f, -0.55f), new Vector2(4.4f, 0.7f), Color.FromHex("#8D969E"), Layer.Decor + 1);
        stage.Rect("SafetyLine", new Vector2(0f, -0.25f), new Vector2(4.4f, 0.08f), Palette.Sun, Layer.Decor + 2);
        stage.Rect("Signboard", new Vector2(-1.75f, 3.55f), new Vector2(1.5f, 0.6f), Color.FromHex("#2F4E7A"), Layer.Decor + 3);
        stage.Prop("SignTrain", "train", new Vector2(-2.15f, 3.55f), 0.45f, Layer.Decor + 4);
        stage.Prop("SignArrow", "up_arrow", new Vector2(-1.45f, 3.55f), 0.42f, Layer.Decor + 4);

        var seat = new Vector2(-2.15f, -2.35f);
        stage.Rect("BenchBack", seat + new Vector2(0f, 0.45f), new Vector2(1.5f, 0.14f), Palette.WoodDark, Layer.Prop);
        stage.Rect("BenchSeat", seat, new Vector2(1.6f, 0.16f), Palette.Wood, Layer.Prop + 1);
        foreach (float x in new[] { -0.6f, 0.6f })
        {
            stage.Rect("BenchLeg", seat + new Vector2(x, -0.32f), new Vector2(0.1f, 0.5f), Palette.Ink, Layer.Prop);
            stage.Rect("BenchPost", seat + new Vector2(x, 0.25f), new Vector2(0.08f, 0.4f), Palette.Ink, Layer.Prop);
        }
    }

    // The cabinets, the flaps, the booth with the guard, the traveller and the train, all moved by the gate's clips.
    private static void BuildGateArt(StageBuilder stage, GimmickBuilder gate)
    {
        var steel = Color.FromHex("#A3AEBA");
        foreach (var (name, x) in new[] { ("LeftCabinet", -1.1f), ("RightCabinet", 1.1f) })
        {
            var cabinet = gate.ChildRect(name, new Vector2(x, -0.1f), new Vector2(0.75f, 1.45f), steel, Layer.Prop + 2);
            stage.Rect("Top", new Vector2(0f, 0.68f), new Vector2(0.82f, 0.14f), Color.FromHex("#6F7C89"), Layer.Prop + 3, cabinet);
        }
        gate.ChildRect("ReaderPanel", ReaderAt, new Vector2(0.5f, 0.2f), Palette.Ink, Layer.Prop + 4);
        gate.ChildRect("LeftFlap", new Vector2(-0.37f, 0.05f), new Vector2(0.72f, 0.3f), Palette.Coral, Layer.Prop + 3);
        gate.ChildRect("RightFlap", new Vector2(0.37f, 0.05f), new Vector2(0.72f, 0.3f), Palette.Coral, Layer.Prop + 3);

        gate.ChildRect("Booth", GuardAt + new Vector2(0f, -0.3f), new Vector2(1.5f, 3.2f), Color.FromHex("#CFE3F2"), Layer.Prop);
        gate.ChildRect("BoothFront", GuardAt + new Vector2(0f, -1.35f), new Vector2(1.5f, 1.1f), Color.FromHex("#7FA7C9"), Layer.Character + 1);
        var guard = gate.Child("Guard", "police_officer", GuardAt, 1.9f, Layer.Character, active: true);
        stage.Prop("FaceStern", "angry_face", new Vector2(0f, -0.02f), 0.68f, Layer.Character + 1, guard, active: false);
        gate.Child("Nod", "check_mark_button", GuardAt + new Vector2(-0.2f, 1.25f), 0.55f);
        gate.Child("Stop", "stop_sign", GuardAt + new Vector2(-0.95f, 0.1f), 0.9f, Layer.Effect + 1);
        gate.Child("Horn", "megaphone", GuardAt + new Vector2(-0.55f, 0.45f), 0.5f);
        gate.Child("Shout", "exclamation_mark", GuardAt + new Vector2(0.3f, 1.2f), 0.7f);

        var train = gate.Child("Train", "train", TrainAt, 2.4f, Layer.Decor + 3, active: true);
        // Aboard, he grins and waves from the door as the train pulls out (it takes him along as it goes).
        var rider = stage.Prop("Rider", "person_standing", BoardingDoor - TrainAt, 1.05f, Layer.Character + 2, train, active: false);
        stage.Prop("FaceAboard", "grinning_face", new Vector2(0.01f, 0.33f), 0.18f, Layer.Character + 3, rider);
        stage.Prop("Wave", "waving_hand", new Vector2(0.42f, 0.3f), 0.36f, Layer.Character + 3, rider);
        var traveller = gate.Child("Traveller", "person_standing", TravellerAt, 2.1f, Layer.Character + 2, active: true);
        stage.Prop("FaceCaught", "astonished_face", new Vector2(0.02f, 0.66f), 0.35f, Layer.Character + 3, traveller, active: false);
        gate.Child("Held", "ticket", TravellerAt + new Vector2(0.65f, 0.45f), 0.4f);
        gate.Child("Sweat", "sweat_droplets", TravellerAt + new Vector2(0.5f, 0.8f), 0.5f);
        gate.Child("Hearts", "red_heart", TrainAt + new Vector2(0.9f, 0.6f), 0.55f);
    }

    /// <summary>Seconds of "Pass" before the flaps open: he holds the ticket up and the guard nods.</summary>
    private const float PassShown = 1.0f;

    // An area that takes the ticket and lets him through at once: the gate plays "Pass", this ends in the clear.
    private static void TicketTaker(StageBuilder stage, string name, Vector2 at, Vector2 area, GimmickBuilder gate, GameObject ticket)
    {
        var taker = stage.Gimmick(name, at, area);
        taker.Object.AddComponent(new AnimationCue { target = gate.Anime });
        taker.Clips(new AnimationClip("Clear", PassShown + 3.3f).Event(0f, "CueState", "Pass").EndsStep());
        taker.Step().OnDrop(ticket).Clear();
    }

    // The reader on the left cabinet: dark until the guard nods, then lit with a hand pointing at it.
    private static GimmickBuilder BuildReader(StageBuilder stage, GimmickBuilder gate, GameObject ticket)
    {
        var reader = stage.Gimmick("Reader", Vector2.Zero, new Vector2(0.8f, 0.8f))
            .Sounds("決定、ボタン押下34");
        reader.Object.Transform.SetParent(gate.Object.Transform, false);
        reader.Object.Transform.LocalPosition = new Vector3(ReaderAt, 0f);
        reader.ChildRect("Glow", Vector2.Zero, new Vector2(0.5f, 0.24f), Palette.Mint, Layer.Prop + 5);
        reader.Child("Point", "pointing_down", new Vector2(0f, 0.45f), 0.42f, Layer.Guide, active: true);
        reader.Child("InTicket", "ticket", new Vector2(0f, 0.6f), 0.3f, Layer.Effect);
        reader.Child("Ok", "check_mark_button", new Vector2(0f, 0.45f), 0.4f);
        reader.Idle(new AnimationClip("Beckon", 0.9f, loop: true)
                .Path("Point", (0f, new Vector2(0f, 0.45f)), (0.45f, new Vector2(0f, 0.3f)), (0.9f, new Vector2(0f, 0.45f))))
            .Clips(Insert());
        reader.Step().OnDrop(ticket).Clear();
        reader.Object.SetActive(false);
        return reader;
    }

    // He holds the ticket up, the guard nods, and the reader lights up.
    private static AnimationClip ShowTicket() =>
        new AnimationClip("Clear", 1.8f)
            .Shown("Held", 0.1f, 1.5f)
            .PopIn("Held", 0.1f)
            .Shown("Nod", 0.6f, 1.6f)
            .PopIn("Nod", 0.6f)
            .Hop("Guard", GuardAt, 0.6f, 1.2f, 0.15f, 2)
            .Sound(0.6f, 0)
            .Shown("Reader", 1.2f)
            .EndsStep();

    // He tries to climb over the flaps; the guard blasts his megaphone and holds up the stop sign; he slides back.
    private static AnimationClip Caught() =>
        new AnimationClip("Caught", 2.8f)
            .Path("Traveller", (0.1f, TravellerAt), (0.5f, TravellerAt + new Vector2(0f, 0.85f)), (1.2f, TravellerAt + new Vector2(0f, 0.85f)),
                (1.5f, TravellerAt))
            .Wobble("Traveller", 0.5f, 1.2f, 12f, 4)
            .Shown("Horn", 0.6f, 2.0f)
            .PopIn("Horn", 0.6f)
            .Shown("Shout", 0.7f)
            .PopIn("Shout", 0.7f)
            .Shown("Guard/FaceStern", 0.7f)
            .Shown("Traveller/FaceCaught", 0.7f)
            .Sound(0.7f, 1)
            .Sound(1.0f, 1)
            .Shown("Stop", 0.9f)
            .PopIn("Stop", 0.9f, 1f, 0.2f)
            .Shown("Sweat", 1.5f)
            .PopIn("Sweat", 1.5f)
            .Sound(1.5f, 4)
            .EndsStep();

    // Cued by the reader: the flaps fold away, he walks through and boards, and the train pulls out with him waving. As "Pass",
    // cued by a ticket handed over directly, he first holds the ticket up and the guard nods.
    private static AnimationClip Through(float at, string name)
    {
        var door = BoardingDoor;
        var clip = new AnimationClip(name, at + 2.6f);
        if (at > 0f)
        {
            clip.Shown("Held", 0f, at)
                .PopIn("Held", 0f)
                .Shown("Nod", 0.4f, at + 0.6f)
                .PopIn("Nod", 0.4f)
                .Hop("Guard", GuardAt, 0.4f, at, 0.15f, 2)
                .Sound(0.4f, 0);
        }
        return clip
            .Scale("LeftFlap", (0f, Vector3.One), (at, Vector3.One), (at + 0.3f, new Vector3(0.15f, 1f, 1f)))
            .Path("LeftFlap", (at, new Vector2(-0.37f, 0.05f)), (at + 0.3f, new Vector2(-0.68f, 0.05f)))
            .Scale("RightFlap", (0f, Vector3.One), (at, Vector3.One), (at + 0.3f, new Vector3(0.15f, 1f, 1f)))
            .Path("RightFlap", (at, new Vector2(0.37f, 0.05f)), (at + 0.3f, new Vector2(0.68f, 0.05f)))
            .Sound(at, 2)
            .Path("Traveller", (at + 0.35f, TravellerAt), (at + 0.8f, new Vector2(0f, 0.3f)), (at + 1.5f, door))
            .Sizes("Traveller", (at + 0.35f, 1f), (at + 1.5f, 0.5f))
            .HiddenFrom("Traveller", at + 1.5f)
            .Shown("Train/Rider", at + 1.5f)
            .Sizes("Train", (0f, 1f), (at + 1.8f, 1f), (at + 2.6f, 0.7f))
            .Path("Train", (at + 1.8f, TrainAt), (at + 2.6f, TrainAt + new Vector2(0f, 0.15f)))
            .Shown("Hearts", at + 1.6f)
            .PopIn("Hearts", at + 1.6f)
            .Sound(at + 1.7f, 3);
    }

    // The ticket slides into the reader, which beeps its check and cues the gate; the stage clears once he is away.
    private static AnimationClip Insert() =>
        new AnimationClip("Clear", 3.3f)
            .HiddenFrom("Point", 0f)
            .Shown("InTicket", 0f, 0.5f)
            .Path("InTicket", (0f, new Vector2(0f, 0.6f)), (0.45f, new Vector2(0f, 0.05f)))
            .Sizes("InTicket", (0f, 1f), (0.45f, 0.6f))
            .Sound(0.45f, 0)
            .Shown("Ok", 0.5f)
            .PopIn("Ok", 0.5f)
            .Event(0.55f, "CueState", "Through")
            .EndsStep();
}
