using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Components;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Screens;

/// <summary>
/// The game's ending picture, played by the ending sequence: a curtain call. The curtains open on an empty stage,
/// and the cast of all twenty stages comes on one by one, each with its stage's number; the end is announced, the
/// cast bows, confetti falls, and a few of them cannot help themselves (the sleeper dozes off again, the whale
/// spouts, the troll keels over). The review prompt of the sequence comes over the middle while the cast stays in
/// view above and below it. The skip control appears after the first seconds.
/// </summary>
public static class FinaleScreen
{
    /// <summary>How long the finale's clip runs: the ending sequence shows it for 17.5 seconds.</summary>
    public const float Seconds = 17.5f;

    /// <summary>When the skip control appears.</summary>
    public const float SkipFrom = 3f;

    /// <summary>When the first of the cast steps on (the ending music starts at 3.5 seconds).</summary>
    public const float CastFrom = 3.6f;

    /// <summary>Seconds between two of the cast stepping on.</summary>
    public const float CastStep = 0.28f;

    /// <summary>When the whole cast bows, together.</summary>
    public static readonly float[] Bows = [9.4f, 12.4f, 15.4f];

    // One of each stage's cast, in stage order: the sprite that stands for the stage on the curtain call.
    private static readonly string[] Cast =
    [
        "person_in_bed", "monkey", "person_standing", "boxing_glove", "guard", "dog", "cook",
        "pig", "hen", "student", "baby", "office_worker", "runner", "grinning_cat",
        "train", "spouting_whale", "ghost", "girl", "popcorn", "troll",
    ];

    // Where each row of the cast stands: above the review prompt, and two rows below it.
    private static readonly (float Y, int First, int Count)[] Rows = [(560f, 0, 7), (-470f, 7, 7), (-700f, 14, 6)];

    private static readonly Color Wall = Color.FromHex("#2B2250");
    private static readonly Color Velvet = Color.FromHex("#B3283A");
    private static readonly Color VelvetDark = Color.FromHex("#821A2B");
    private static readonly Color Gold = Color.FromHex("#F2C14E");

    public static void Build(SceneParts parts, Canvas canvas)
    {
        var gm = parts.GM;
        var panel = UIBuild.Panel("CompObj", canvas, Wall);
        var clip = new AnimationClip("Finale", Seconds);

        // The stage: a spotlight on the boards.
        var light = UiKit.Picture("Spotlight", panel, "soft_circle", Anchor.Center, new Vector2(1500f, 1500f), new Vector2(0f, 40f));
        clip.Tint("Spotlight", (0f, Color.White.WithAlpha(0f)), (1.2f, Color.White.WithAlpha(0f)), (2.4f, Gold.WithAlpha(0.35f)));
        light.Color = Color.White.WithAlpha(0f);
        var boards = UIBuild.Image("Boards", panel, Anchor.Bottom, new Vector2(0f, 300f), Vector2.Zero, null, Palette.Wood);
        boards.Rect!.SetAnchors(Anchor.BottomLeft, Anchor.BottomRight);
        boards.RaycastTarget = false;
        var edge = UIBuild.Image("Edge", boards, Anchor.Top, new Vector2(0f, 22f), Vector2.Zero, null, Palette.WoodDark);
        edge.Rect!.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        edge.RaycastTarget = false;

        // The heading and the end, between the cast's rows.
        UiKit.Caption("CurtainCall", panel, "ending.curtain_call", 96f, Anchor.Center, new Vector2(1000f, 120f), new Vector2(0f, 725f), Gold, Palette.Ink);
        clip.PopIn("CurtainCall", 1.9f, 1f, 0.35f);
        UiKit.Caption("End", panel, "ending.the_end", 150f, Anchor.Center, new Vector2(1000f, 180f), new Vector2(0f, 170f), Palette.Coral, Palette.White);
        clip.PopIn("End", 8.0f, 1f, 0.4f);
        UiKit.Caption("Thanks", panel, "ending.thanks", 64f, Anchor.Center, new Vector2(1000f, 90f), new Vector2(0f, 20f), Palette.White, Palette.Ink);
        clip.PopIn("Thanks", 8.6f);

        BuildCast(panel, clip);
        BuildGags(panel, clip);
        BuildConfetti(panel, clip);
        BuildCurtains(panel, clip);

        var skip = UiKit.Wide("SkipButton", panel, Anchor.TopRight, new Vector2(300f, 128f), new Vector2(-30f, -30f), "title.skip", "next_button",
            Palette.Paper, gm.CompSkip);
        skip.GameObject.SetActive(false);
        clip.Shown("SkipButton", SkipFrom);

        // A drum roll as the curtains part (the music begins with the cast), a silly note as the troll keels over.
        clip.Event(0.5f, nameof(SoundCue.PlayCue), "ドンドンパフパフ").Event(13.6f, nameof(SoundCue.PlayCue), "間抜け3");
        panel.GameObject.AddComponent<SoundCue>();
        var anime = panel.GameObject.AddComponent<Animator>();
        anime.AddState(clip);
        anime.DefaultState = clip.Name;
        panel.GameObject.SetActive(false);
        parts.CompObj = panel.GameObject;
    }

    /// <summary>Where member <paramref name="index"/> of the cast (stage number minus one) stands.</summary>
    public static Vector2 Spot(int index)
    {
        foreach (var (y, first, count) in Rows)
        {
            if (index < first || index >= first + count) continue;
            const float spacing = 148f;
            return new Vector2((index - first - (count - 1) / 2f) * spacing, y);
        }
        return Vector2.Zero;
    }

    // Each member pops on in turn over its stage's number, then bows with the others.
    private static void BuildCast(Image panel, AnimationClip clip)
    {
        for (int i = 0; i < Cast.Length; i++)
        {
            string name = "Cast" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            var spot = UIBuild.Rect(name, panel, Anchor.Center, new Vector2(140f, 180f), Spot(i));
            var plate = UiKit.Plate("Plate", spot, Anchor.Bottom, new Vector2(80f, 56f), new Vector2(0f, -8f), Gold);
            UiKit.Caption("Number", plate, "", 48f, Anchor.Center, new Vector2(80f, 56f), Vector2.Zero, Palette.Ink).Value =
                (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            UiKit.Picture("Who", spot, Cast[i], Anchor.Bottom, new Vector2(132f, 132f), new Vector2(0f, 46f));
            clip.Scale(name, BowKeys(CastFrom + i * CastStep));
        }
    }

    // Scale keys of one member: nothing until it steps on, a pop, then a squash for each bow.
    private static (float, Vector3)[] BowKeys(float on)
    {
        var keys = new List<(float, Vector3)> { (0f, Vector3.Zero), (on, Vector3.Zero), (on + 0.18f, new Vector3(1.18f, 1.18f, 1f)), (on + 0.28f, Vector3.One) };
        foreach (float bow in Bows)
        {
            keys.Add((bow, Vector3.One));
            keys.Add((bow + 0.15f, new Vector3(1.12f, 0.78f, 1f)));
            keys.Add((bow + 0.45f, new Vector3(0.96f, 1.06f, 1f)));
            keys.Add((bow + 0.6f, Vector3.One));
        }
        return keys.ToArray();
    }

    // The cast being themselves: the sleeper of stage 1 nods off again, the whale spouts, the troll keels over.
    private static void BuildGags(Image panel, AnimationClip clip)
    {
        var zzz = UiKit.Picture("Zzz", panel, "zzz", Anchor.Center, new Vector2(80f, 80f), Spot(0) + new Vector2(60f, 80f));
        zzz.GameObject.SetActive(false);
        clip.Shown("Zzz", 10.6f)
            .Path("Zzz", (10.6f, Spot(0) + new Vector2(60f, 70f)), (12.0f, Spot(0) + new Vector2(80f, 120f)), (13.4f, Spot(0) + new Vector2(60f, 70f)),
                (14.8f, Spot(0) + new Vector2(80f, 120f)), (16.2f, Spot(0) + new Vector2(60f, 70f)));

        var spout = UiKit.Picture("Spout", panel, "water_wave", Anchor.Center, new Vector2(100f, 100f), Spot(15) + new Vector2(10f, 120f));
        spout.GameObject.SetActive(false);
        clip.Shown("Spout", 11.2f, 12.2f).PopIn("Spout", 11.2f);

        // The troll turns about its feet and topples over.
        clip.Rotation("Cast20/Who", (0f, 0f), (13.2f, 0f), (13.5f, 12f), (13.9f, -90f), (14.1f, -82f), (14.3f, -90f));
        var bump = UiKit.Picture("Bump", panel, "dizzy", Anchor.Center, new Vector2(90f, 90f), Spot(19) + new Vector2(-70f, 40f));
        bump.GameObject.SetActive(false);
        clip.Shown("Bump", 14.0f).PopIn("Bump", 14.0f);
    }

    // Confetti drifting down through the second half, each piece on its own path.
    private static void BuildConfetti(Image panel, AnimationClip clip)
    {
        string[] pieces = ["confetti", "sparkles", "party_popper", "confetti", "star", "sparkles", "confetti", "balloon", "sparkles", "confetti"];
        for (int i = 0; i < pieces.Length; i++)
        {
            string name = "Confetti" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            float x = -440f + i * 98f;
            float start = 8.2f + (i % 5) * 0.9f + (i / 5) * 0.45f;
            float drift = i % 2 == 0 ? 90f : -90f;
            UiKit.Picture(name, panel, pieces[i], Anchor.Center, new Vector2(90f, 90f), new Vector2(x, 1040f));
            clip.Path(name, (start, new Vector2(x, 1040f)), (start + 3.6f, new Vector2(x + drift, -100f)), (start + 7.2f, new Vector2(x, -1060f)))
                .Rotation(name, (0f, 0f), (start, 0f), (start + 7.2f, i % 2 == 0 ? 300f : -300f));
        }
    }

    // Two velvet halves under a pelmet, drawn over everything; they part in the first two seconds.
    private static void BuildCurtains(Image panel, AnimationClip clip)
    {
        Curtain(panel, clip, "CurtainLeft", -1f);
        Curtain(panel, clip, "CurtainRight", 1f);
        var pelmet = UIBuild.Image("Pelmet", panel, Anchor.Top, new Vector2(0f, 150f), Vector2.Zero, null, Velvet);
        pelmet.Rect!.SetAnchors(Anchor.TopLeft, Anchor.TopRight);
        pelmet.RaycastTarget = false;
        var trim = UIBuild.Image("Trim", pelmet, Anchor.Bottom, new Vector2(0f, 18f), Vector2.Zero, null, Gold);
        trim.Rect!.SetAnchors(Anchor.BottomLeft, Anchor.BottomRight);
        trim.RaycastTarget = false;
    }

    private static void Curtain(Image panel, AnimationClip clip, string name, float side)
    {
        var closed = new Vector2(side * 275f, 0f);
        var curtain = UIBuild.Image(name, panel, Anchor.Center, new Vector2(560f, 2000f), closed, null, Velvet);
        curtain.RaycastTarget = false;
        for (int i = 0; i < 4; i++)
        {
            var fold = UIBuild.Image("Fold", curtain, Anchor.Center, new Vector2(34f, 2000f), new Vector2(-210f + i * 140f, 0f), null, VelvetDark);
            fold.RaycastTarget = false;
        }
        clip.Path(name, (0.5f, closed), (1.9f, new Vector2(side * 830f, 0f)));
    }
}
