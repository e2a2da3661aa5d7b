/*
 * Builds the haunted closets stage and holds its animation clips, its ending data and the scripted
 * routes through it. Build makes the child and the flashlight first, since the closets and the
 * ghost take them as arguments, and then wires a flashlight drop on each target to a clip. Clips
 * drive child objects by name, and their CueState events pass through an AnimationCue to the
 * child's Animator, so he reacts in time with the closet or ghost. Closet1 returns to its starting
 * look, Closet2 ends the stage with a miss, and Closet3 brings out the inactive ghost, whose own
 * drop step clears the stage.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Content.Components;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Stages;

/// <summary>
/// Ghost House. A trembling child in a dark room with three closets; something glints on the floor, and the
/// right-hand closet rattles, eyes peering through its crack. The glint is a flashlight that stays in the bar:
/// shone into the left closet it scares out a mouse, into the rattling one it brings out the ghost, and shone
/// on the ghost it makes it faint. The middle closet hides a lit bomb.
/// </summary>
public sealed class Stage17 : StageDefinition
{
    /// <summary>
    /// Ties three places together: the Misses entry, the second walkthrough and the drop step of
    /// Closet2. They must keep using the same number.
    /// </summary>
    public const int MissBomb = 23;

    private const float DoorHeight = 2.5f;
    /// <summary>
    /// Centre height of a closet, chosen so that the door's lower edge meets the floor line: half
    /// of 2.5 puts the centre 1.25 above it.
    /// </summary>
    private const float ClosetY = Backdrop.FloorLine + DoorHeight / 2f;
    /// <summary>
    /// Rise, Float and Faint all use this as an absolute position, so each clip takes over where
    /// the one before leaves the ghost. Its x matches the 2.0 passed for Closet3, so moving that
    /// closet means moving this too.
    /// </summary>
    private static readonly Vector2 GhostRest = new(2.0f, 0.55f);
    private static readonly Color DoorTint = new(0.72f, 0.66f, 0.88f, 1f);
    /// <summary>
    /// Shared by the closets' Beam and the ghost's Shine, so the light looks the same wherever the
    /// flashlight is used.
    /// </summary>
    private static readonly Color Beam = Palette.Sun.WithAlpha(0.55f);

    public override int Number => 17;
    public override string StagePicture => "haunted_house";
    public override string ClearPicture => "ghost";
    public override string HintPicture => "flashlight";

    public override IReadOnlyList<MissEnding> Misses { get; } =
    [
        new(MissBomb, "bomb"),
    ];

    /// <summary>
    /// The strings must match the names given to the item and gimmicks below. In the clear route
    /// Closet3 has to come before Ghost, because the ghost is inactive until that step shows it;
    /// the visit to Closet1 unlocks nothing.
    /// </summary>
    public override IReadOnlyList<Walkthrough> Walkthroughs { get; } =
    [
        Walk.To(Ending.Clear, Walk.Tap("Flashlight"), Walk.Drag("Flashlight", "Closet1"), Walk.Drag("Flashlight", "Closet3"),
            Walk.Drag("Flashlight", "Ghost")),
        Walk.To(Ending.Miss(MissBomb), Walk.Tap("Flashlight"), Walk.Drag("Flashlight", "Closet2")),
    ];

    protected override void Build(StageBuilder stage)
    {
        Backdrop.Room(stage, 0f, Color.FromHex("#3B3560"), Color.FromHex("#2A2340"));
        var window = stage.Prop("Window", "window", new Vector2(-0.1f, 3.05f), 1.3f, Layer.Decor);
        window.GetComponent<SpriteRenderer>()!.Color = new Color(0.55f, 0.55f, 0.8f, 1f);
        // One layer above the window, so the moon is drawn over the panes.
        stage.Prop("Moon", "crescent_moon", new Vector2(-0.1f, 3.1f), 0.5f, Layer.Decor + 1);
        var portrait = stage.Prop("Portrait", "framed_picture", new Vector2(2.15f, 3.0f), 0.9f, Layer.Decor);
        portrait.GetComponent<SpriteRenderer>()!.Color = DoorTint;
        stage.Prop("Candle", "candle", new Vector2(-2.2f, 2.55f), 0.6f, Layer.Decor);

        var (kid, worry) = BuildKid(stage);
        var flashlight = BuildFlashlight(stage);

        var mouseCloset = Closet(stage, "Closet1", -2.0f, kid, worry);
        mouseCloset.Child("Mouse", "mouse", new Vector2(0f, -0.85f), 0.6f, Layer.Character);
        mouseCloset.Clips(MouseRunsOut());
        // Peek brings the leaf back to full size at 2.3 s and has hidden Mouse, Beam and Inside by
        // then, so the closet looks unopened again. Restoring the hidden objects fits that: the
        // worry balloon returns because the ghost is still a threat.
        mouseCloset.Step().OnDrop(flashlight).Plays("Peek").RestoresHiddenObjects();

        var bombCloset = Closet(stage, "Closet2", 0f, kid, worry);
        bombCloset.Child("Bomb", "bomb", new Vector2(0f, -0.72f), 0.85f, Layer.Character);
        bombCloset.Child("Fuse", "fire", new Vector2(0.28f, -0.2f), 0.35f, Layer.Character + 1);
        bombCloset.Child("Blast", "collision", new Vector2(0f, -0.3f), 2.6f, Layer.Effect + 1);
        bombCloset.Child("Flames", "fire", new Vector2(0f, -0.6f), 1.4f, Layer.Effect);
        bombCloset.Child("Smoke1", "cloud", new Vector2(-0.3f, 0.4f), 0.9f, Layer.Effect).GetComponent<SpriteRenderer>()!.Color = Palette.InkSoft;
        bombCloset.Child("Smoke2", "cloud", new Vector2(0.35f, 0.9f), 0.7f, Layer.Effect).GetComponent<SpriteRenderer>()!.Color = Palette.InkSoft;
        bombCloset.Clips(Boom());
        // The name must equal the one inside Boom(). Unlike Peek, that clip leaves the door blown
        // away and the smoke showing, which suits a step that ends the stage.
        bombCloset.Step().OnDrop(flashlight).Miss(MissBomb, "Boom");

        // Built before Closet3 because that closet's step needs the finished object to show.
        var ghost = BuildGhost(stage, kid, worry, flashlight);
        var ghostCloset = Closet(stage, "Closet3", 2.0f, kid, worry);
        // Drawn above the leaf, which sits at Layer.Prop + 2. The position repeats the first key
        // of the Eyes path in Rattle, so change both together.
        ghostCloset.Child("Eyes", "eyes", new Vector2(0.42f, 0.35f), 0.42f, Layer.Prop + 4);
        // Creak can interrupt Rattle at any moment, for example at 0.4 s with the leaf tilted or
        // at 1.5 s with the eyes out. That is why Creak sets the leaf's rotation to 0 and hides
        // Eyes from its first instant.
        ghostCloset.Idle(Rattle()).Clips(Creak());
        // Showing the ghost at the start lets its 1.2 s Rise run beside the 1.6 s Creak, reaching
        // full visibility at 0.6 s, just as the door is open. The worry stays hidden now that the
        // ghost is out, and the closet's area closes so that the next drop is meant for the ghost
        // standing in front of it.
        ghostCloset.Step().OnDrop(flashlight).Plays("Creak")
            .ShowsAtStart()
            .Shows(ghost)
            .KeepsHiddenObjects()
            .ClosesArea();

        // These positions are copies: the first ring repeats the flashlight's spot in
        // BuildFlashlight, and the arrow and second ring use the x of Closet3. Move those and the
        // hint must follow.
        stage.Hint(
            stage.HintRing(new Vector2(0.9f, -2.6f), 0.95f),
            stage.HintArrow(new Vector2(1.15f, -2.15f), new Vector2(1.85f, ClosetY - 0.7f)),
            stage.HintRing(new Vector2(2.0f, ClosetY), 2.2f));
    }

    // The child trembles in the foreground and reacts to what each closet does; the thought of a ghost worries him.
    private static (Animator Kid, GameObject Worry) BuildKid(StageBuilder stage)
    {
        // A whole child, as every character stands in the game, not a head in the foreground.
        var at = new Vector2(-1.75f, -2.1f);
        // Not parented to the child, so the shadow stays on the floor while he hops. The offset of
        // 0.88 is just under half his size of 1.8, which puts it at his feet.
        Backdrop.Shadow(stage, at + new Vector2(0f, -0.88f), 1.0f);
        var kid = stage.Prop("Kid", "person_standing", at, 1.8f, Layer.Character + 2);
        // This and the next four props are children of the child with local positions, so they
        // move and tilt with him. They start inactive, and his clips switch them on by name.
        stage.Prop("FaceSooty", "dizzy_face", new Vector2(0.01f, 0.57f), 0.3f, Layer.Character + 3, kid, active: false);
        stage.Prop("Shout", "exclamation_mark", new Vector2(0.45f, 0.85f), 0.5f, Layer.Effect, kid, active: false);
        stage.Prop("Soot", "cloud", new Vector2(0f, 0.75f), 0.8f, Layer.Effect, kid, active: false)
            .GetComponent<SpriteRenderer>()!.Color = Palette.InkSoft;
        stage.Prop("Dizzy", "dizzy", new Vector2(0f, 0.85f), 0.5f, Layer.Effect + 1, kid, active: false);
        stage.Prop("Popper", "party_popper", new Vector2(0.7f, 0.5f), 0.6f, Layer.Effect, kid, active: false);
        var anime = kid.AddComponent<Animator>();
        // Handles the ChainState event with which Jump hands back to Tremble.
        kid.AddComponent<StateChain>();
        anime.AddState(new AnimationClip("Tremble", 0.5f, loop: true).Wobble("", 0f, 0.5f, 2.5f, 3));
        // The single rotation key clears whatever tilt Tremble left. The hop needs the resting
        // position as its base and lands at 0.6 s; at 0.9 s the event returns him to Tremble, so
        // he can be startled again by another closet.
        anime.AddState(new AnimationClip("Jump", 0.9f)
            .Hop("", at, 0f, 0.6f, 0.35f, 1)
            .Rotation("", (0f, 0f))
            .Shown("Shout", 0f, 0.8f)
            .PopIn("Shout", 0f, 1f, 0.15f)
            .Event(0.9f, "ChainState", "Tremble"));
        // Boom cues this at 1.3 s, so it finishes at 2.9 s, just inside that clip's 3.0 s. No
        // event leads back to Tremble: he stays sooty for the ending.
        anime.AddState(new AnimationClip("Sooty", 1.6f)
            .Rotation("", (0f, 0f), (0.1f, -12f), (0.3f, 8f), (0.5f, 0f))
            .Tint("", (0f, Color.White), (0.1f, new Color(0.35f, 0.32f, 0.38f, 1f)))
            .Shown("Soot", 0.1f)
            .Path("Soot", (0.1f, new Vector2(0f, 0.75f)), (1.6f, new Vector2(0.1f, 1.3f)))
            .Shown("Dizzy", 0.5f)
            .Shown("FaceSooty", 0.1f)
            .Rotation("Dizzy", (0.5f, 0f), (1.6f, 540f)));
        anime.AddState(new AnimationClip("Cheer", 1.4f)
            .Rotation("", (0f, 0f))
            .Hop("", at, 0f, 1.2f, 0.4f, 2)
            .Shown("Popper", 0.1f)
            .PopIn("Popper", 0.1f));
        anime.DefaultState = "Tremble";

        // Kept separate from the child so that it neither trembles with him nor hops, and so that
        // closets can hide it alone. Fear is its child and disappears with it.
        var worry = stage.Prop("Worry", "thought_balloon", new Vector2(-0.85f, -1.45f), 0.9f, Layer.Effect);
        stage.Prop("Fear", "ghost", new Vector2(0f, 0.06f), 0.42f, Layer.Effect + 1, worry);
        return (anime, worry);
    }

    // A glint on the floor that turns out to be a flashlight: upright and a size bigger in the bar, and back in
    // its slot after every use.
    private static GameObject BuildFlashlight(StageBuilder stage)
    {
        // Reusable is essential, since clearing the stage takes at least two drops of this item,
        // on Closet3 and then on Ghost.
        var flashlight = stage.Item("Flashlight", "sparkles", new Vector2(0.9f, -2.6f), 0.55f)
            .BarSprite("flashlight")
            .BarScale(1.25f)
            .TurnsWhenTaken(0f)
            .Reusable();
        // A tilt for lying on the floor; TurnsWhenTaken(0f) straightens it on pick-up.
        flashlight.Object.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        var glow = stage.Prop("Glow", "soft_circle", Vector2.Zero, 0.95f, Layer.Item - 1, flashlight.Object);
        glow.GetComponent<SpriteRenderer>()!.Color = Palette.Sun.WithAlpha(0.5f);
        var pulse = glow.AddComponent<Animator>();
        // The empty path addresses the object that carries the Animator. First and last sizes are
        // both 0.8, so the loop repeats without a jump.
        pulse.AddState(new AnimationClip("Pulse", 1.2f, loop: true).Sizes("", (0f, 0.8f), (0.6f, 1.15f), (1.2f, 0.8f)));
        pulse.DefaultState = "Pulse";
        // The glow is a child of the flashlight and would otherwise follow it into the bar.
        flashlight.HidesWhenTaken(glow);
        return flashlight;
    }

    // A closet: frame, dark inside, door leaf and the flashlight's beam; its steps hide the child's worry.
    private static GimmickBuilder Closet(StageBuilder stage, string name, float x, Animator kid, GameObject worry)
    {
        // Sound(time, index) in the closet clips picks from this list by position, 0 to 3.
        // Reordering it changes the sounds of Peek, Boom and Creak together.
        var closet = stage.Gimmick(name, new Vector2(x, ClosetY), new Vector2(1.45f, DoorHeight))
            .Sounds("剣の素振り1", "間抜け3", "ビシッとツッコミ2", "決定、ボタン押下34");
        // Carries the clips' CueState events to the child's Animator; the event's text must be one
        // of his state names.
        closet.Object.AddComponent(new AnimationCue { target = kid });
        closet.ChildRect("Frame", Vector2.Zero, new Vector2(1.62f, DoorHeight + 0.12f), Color.FromHex("#1E1830"), Layer.Decor + 1);
        closet.ChildRect("Inside", Vector2.Zero, new Vector2(1.42f, DoorHeight - 0.06f), Color.FromHex("#0F0C18"), Layer.Decor + 2, active: false);
        // The clips open the door by narrowing it to 0.18 while sliding it 0.62 to the left, which
        // imitates a hinge on that side. With an edge 0.76 from the centre, the narrowed half is
        // about 0.14, and 0.62 + 0.14 keeps the left edge at 0.76. Change scale and slide
        // together.
        var leaf = closet.Child("Leaf", "door", Vector2.Zero, DoorHeight, Layer.Prop + 2, active: true);
        leaf.GetComponent<SpriteRenderer>()!.Color = DoorTint;
        var beam = closet.Child("Beam", "soft_circle", new Vector2(0f, -0.3f), 1.9f, Layer.Effect - 1);
        beam.GetComponent<SpriteRenderer>()!.Color = Beam;
        closet.HidesWhenActing(worry);
        return closet;
    }

    // The door opens, the beam falls on a mouse; it squeaks and scurries across the floor; the door swings shut.
    private static AnimationClip MouseRunsOut() =>
        new AnimationClip("Peek", 2.6f)
            .Scale("Leaf", (0f, Vector3.One), (0.35f, new Vector3(0.18f, 1f, 1f)), (1.9f, new Vector3(0.18f, 1f, 1f)), (2.3f, Vector3.One))
            .Path("Leaf", (0f, Vector2.Zero), (0.35f, new Vector2(-0.62f, 0f)), (1.9f, new Vector2(-0.62f, 0f)), (2.3f, Vector2.Zero))
            .Shown("Inside", 0.15f, 2.3f)
            .Shown("Beam", 0.3f, 2.0f)
            .Sizes("Beam", (0f, 0f), (0.3f, 0f), (0.5f, 1f))
            .Sound(0f, 0)
            .Shown("Mouse", 0.45f, 2.1f)
            .Path("Mouse", (0.45f, new Vector2(0f, -0.85f)), (0.8f, new Vector2(0f, -0.75f)), (1.2f, new Vector2(0.9f, -1.55f)),
                (2.1f, new Vector2(5.2f, -1.85f)))
            .Sound(0.8f, 1)
            .Event(0.85f, "CueState", "Jump")
            .Sound(2.2f, 3)
            .EndsStep();

    // The beam finds a bomb with a lit fuse: it blows the door off and the child comes out sooty.
    private static AnimationClip Boom() =>
        new AnimationClip("Boom", 3.0f)
            .Scale("Leaf", (0f, Vector3.One), (0.35f, new Vector3(0.18f, 1f, 1f)))
            .Path("Leaf", (0f, Vector2.Zero), (0.35f, new Vector2(-0.62f, 0f)), (1.2f, new Vector2(-0.62f, 0f)), (1.8f, new Vector2(-2.6f, 2.4f)))
            .Rotation("Leaf", (0f, 0f), (1.2f, 0f), (1.8f, 200f))
            .Shown("Inside", 0.15f)
            .Shown("Beam", 0.3f, 1.2f)
            .Sizes("Beam", (0f, 0f), (0.3f, 0f), (0.5f, 1f))
            .Sound(0f, 0)
            .Shown("Bomb", 0.4f, 1.2f)
            .Shown("Fuse", 0.4f, 1.2f)
            .Sizes("Fuse", (0.4f, 0.8f), (0.6f, 1.2f), (0.8f, 0.8f), (1.0f, 1.3f), (1.2f, 0.9f))
            .Sound(0.5f, 3)
            .Shown("Blast", 1.2f, 2.0f)
            .PopIn("Blast", 1.2f, 1f, 0.2f)
            .Sound(1.2f, 2)
            .Shown("Flames", 1.25f, 2.3f)
            .Event(1.3f, "CueState", "Sooty")
            .Shown("Smoke1", 1.8f)
            .Path("Smoke1", (1.8f, new Vector2(-0.3f, 0.2f)), (3.0f, new Vector2(-0.5f, 1.6f)))
            .Shown("Smoke2", 2.0f)
            .Path("Smoke2", (2.0f, new Vector2(0.35f, 0.5f)), (3.0f, new Vector2(0.6f, 1.9f)))
            .Sound(2.2f, 1)
            .EndsStep();

    // Now and then the door rattles and a pair of eyes peers out of the crack.
    private static AnimationClip Rattle() =>
        new AnimationClip("Rattle", 2.4f, loop: true)
            .Wobble("Leaf", 0.2f, 0.7f, 2.5f, 5)
            .Shown("Eyes", 1.1f, 2.1f)
            .Path("Eyes", (1.1f, new Vector2(0.42f, 0.35f)), (1.6f, new Vector2(0.46f, 0.38f)), (2.1f, new Vector2(0.42f, 0.35f)));

    // It creaks open: the ghost rises out of the beam (the ghost's own clip) and the child gasps.
    private static AnimationClip Creak() =>
        new AnimationClip("Creak", 1.6f)
            .Rotation("Leaf", (0f, 0f))
            .HiddenFrom("Eyes", 0f)
            .Scale("Leaf", (0f, Vector3.One), (0.6f, new Vector3(0.18f, 1f, 1f)))
            .Path("Leaf", (0f, Vector2.Zero), (0.6f, new Vector2(-0.62f, 0f)))
            .Shown("Inside", 0.2f)
            .Shown("Beam", 0.3f)
            .Sizes("Beam", (0f, 0f), (0.3f, 0f), (0.6f, 1f))
            .Sound(0f, 0)
            .Sound(0.5f, 1)
            .Event(0.7f, "CueState", "Jump")
            .EndsStep();

    /// <summary>
    /// Prepares the ghost completely but leaves it inactive for the Closet3 step to show. Its idle
    /// clip Rise then plays once and chains to Float, which loops until the flashlight is dropped
    /// on it.
    /// </summary>
    private static GameObject BuildGhost(StageBuilder stage, Animator kid, GameObject worry, GameObject flashlight)
    {
        // The ghost has its own sound order: index 0 here is index 1 in the closets' list, so
        // Sound numbers cannot be copied between their clips.
        var ghost = stage.Gimmick("Ghost", "ghost", GhostRest, 1.5f, Layer.Character)
            .Touches(new Vector2(1.4f, 1.5f))
            .Sounds("間抜け3", "ビシッとツッコミ2", "ドンドンパフパフ");
        ghost.Object.AddComponent(new AnimationCue { target = kid });
        ghost.Child("Shriek", "exclamation_mark", new Vector2(0.7f, 0.8f), 0.6f);
        ghost.Child("Shine", "soft_circle", Vector2.Zero, 2.0f, Layer.Effect - 1).GetComponent<SpriteRenderer>()!.Color = Beam;
        ghost.Child("Stars", "dizzy", new Vector2(0f, 0.8f), 0.55f);
        ghost.Child("Sparkle", "sparkles", new Vector2(-0.8f, 0.6f), 0.6f);
        // Float is registered beside Faint because the event at the end of Rise looks it up by
        // name.
        ghost.HidesWhenActing(worry)
            .Idle(Rise())
            .Clips(Float(), Faint());
        ghost.Object.AddComponent<StateChain>();
        // No clip name is passed; the matching clip is the one Faint() names "Clear". It resets
        // opacity to 0.9 and position to GhostRest, so a drop during Rise or mid-bob still starts
        // cleanly. Its spin ends at 810 degrees, two full turns plus 90, which leaves the ghost
        // lying flat.
        ghost.Step().OnDrop(flashlight).Clear();
        // Keeps the flashlight from being used on the ghost before Closet3 has opened.
        ghost.Object.SetActive(false);
        return ghost;
    }

    /// <summary>
    /// Climbs 1.3 units from y -0.75 to 0.55 while fading in, and stops at 0.9 opacity so the ghost
    /// stays slightly see-through. The event fires exactly when it reaches GhostRest, where Float
    /// begins.
    /// </summary>
    private static AnimationClip Rise() =>
        new AnimationClip("Rise", 1.2f)
            .Path("", (0f, GhostRest + new Vector2(0f, -1.3f)), (1.2f, GhostRest))
            .Tint("", (0f, Color.White.WithAlpha(0f)), (0.6f, Color.White.WithAlpha(0.9f)))
            .Event(1.2f, "ChainState", "Float");

    /// <summary>
    /// Starts and ends at GhostRest, rising 0.2 at the halfway point, so neither the handover from
    /// Rise nor the loop shows a jump.
    /// </summary>
    private static AnimationClip Float() =>
        new AnimationClip("Float", 1.6f, loop: true)
            .Path("", (0f, GhostRest), (0.8f, GhostRest + new Vector2(0f, 0.2f)), (1.6f, GhostRest))
            .Wobble("", 0f, 1.6f, 5f, 3);

    // Caught in the beam it shrieks, spins and faints flat on the floor; the child cheers.
    private static AnimationClip Faint() =>
        new AnimationClip("Clear", 2.8f)
            .Tint("", (0f, Color.White.WithAlpha(0.9f)))
            .Shown("Shine", 0f, 1.0f)
            .PopIn("Shine", 0f, 1f, 0.2f)
            .Shown("Shriek", 0.15f, 1.0f)
            .PopIn("Shriek", 0.15f, 1f, 0.15f)
            .Sound(0.15f, 1)
            .Rotation("", (0f, 0f), (0.4f, 0f), (1.2f, 720f), (1.6f, 810f))
            .Path("", (0f, GhostRest), (1.2f, GhostRest), (1.6f, new Vector2(2.0f, -2.2f)))
            .Sound(1.6f, 0)
            .Shown("Stars", 1.7f)
            .Event(1.7f, "CueState", "Cheer")
            .Shown("Sparkle", 2.0f)
            .PopIn("Sparkle", 2.0f)
            .Sound(2.0f, 2)
            .EndsStep();
}
