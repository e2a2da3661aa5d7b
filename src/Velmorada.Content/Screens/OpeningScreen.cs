using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Screens;

/// <summary>
/// The title's opening, a scene in the game's own manner: a man strolls onto the lawn whistling, a lit bomb rolls
/// up to his feet, he freezes; three things drop into an item bar (a bucket, a banana, a key) and the question is
/// put to the player, "What will YOU do?", before the logo lands.
/// </summary>
public static class OpeningScreen
{
    /// <summary>How long the opening plays.</summary>
    public const float Seconds = 5.6f;

    /// <summary>When the question is put.</summary>
    public const float QuestionAt = 3.0f;

    private static readonly Vector2 ManAt = new(-250f, -170f);
    private static readonly Vector2 BombAt = new(230f, -290f);
    private static readonly string[] Items = ["bucket", "banana", "old_key"];

    public static GameObject Build(Image title)
    {
        var opening = UIBuild.Rect("Opening", title, Anchor.Center, Vector2.Zero, Vector2.Zero);
        opening.Stretch();
        var sky = UIBuild.Image("Sky", opening, Anchor.Center, Vector2.Zero, Vector2.Zero, UiArt.Icon("sky_gradient"));
        sky.Rect!.Stretch();
        sky.RaycastTarget = false;
        UiKit.Plate("Lawn", opening, Anchor.Bottom, new Vector2(1240f, 820f), new Vector2(0f, -60f), Color.FromHex("#8CCB6E"));
        UiKit.Picture("Tree", opening, "tree", Anchor.Center, new Vector2(280f, 330f), new Vector2(-410f, 390f));
        UiKit.Picture("House", opening, "house", Anchor.Center, new Vector2(330f, 330f), new Vector2(300f, 230f));
        UiKit.Picture("Cloud", opening, "cloud", Anchor.Center, new Vector2(260f, 170f), new Vector2(-200f, 700f));

        var clip = new AnimationClip("Play", Seconds);
        BuildMan(opening, clip);
        BuildBomb(opening, clip);
        BuildQuestion(opening, clip);

        UiKit.Picture("Logo", opening, "logo", Anchor.Center, new Vector2(900f, 300f), new Vector2(0f, 640f));
        clip.PopIn("Logo", 4.5f, 1f, 0.35f);

        var anime = opening.GameObject.AddComponent<Animator>();
        anime.AddState(clip);
        anime.DefaultState = clip.Name;
        opening.GameObject.SetActive(false);
        return opening.GameObject;
    }

    // He strolls in with a bounce and a tune, and stops dead when the bomb arrives.
    private static void BuildMan(RectTransform opening, AnimationClip clip)
    {
        var start = ManAt - new Vector2(560f, 0f);
        UiKit.Picture("Man", opening, "person_standing", Anchor.Center, new Vector2(300f, 420f), start);
        clip.Position("Man",
            (0f, new Vector3(start, 0f)),
            (0.3f, new Vector3(start + new Vector2(140f, 24f), 0f)),
            (0.6f, new Vector3(start + new Vector2(280f, 0f), 0f)),
            (0.9f, new Vector3(start + new Vector2(420f, 24f), 0f)),
            (1.2f, new Vector3(ManAt, 0f)),
            (2.0f, new Vector3(ManAt, 0f)),
            (2.08f, new Vector3(ManAt + new Vector2(0f, 40f), 0f)),
            (2.2f, new Vector3(ManAt, 0f)));
        UiKit.Picture("Tune", opening, "musical_notes", Anchor.Center, new Vector2(110f, 110f), ManAt + new Vector2(130f, 250f));
        clip.Shown("Tune", 0.2f, 1.9f).Wobble("Tune", 0.2f, 1.9f, 14f, 5);
        UiKit.Picture("Startle", opening, "exclamation_mark", Anchor.Center, new Vector2(130f, 130f), ManAt + new Vector2(170f, 230f));
        clip.PopIn("Startle", 2.0f);
        UiKit.Picture("Sweat", opening, "sweat_droplets", Anchor.Center, new Vector2(100f, 100f), ManAt + new Vector2(150f, 160f));
        clip.Shown("Sweat", 2.3f).Path("Sweat", (2.3f, ManAt + new Vector2(150f, 170f)), (2.8f, ManAt + new Vector2(165f, 130f)),
            (3.3f, ManAt + new Vector2(150f, 170f)), (3.8f, ManAt + new Vector2(165f, 130f)), (4.3f, ManAt + new Vector2(150f, 170f)));
        UiKit.Caption("UhOh", opening, "opening.uh_oh", 64f, Anchor.Center, new Vector2(360f, 90f), ManAt + new Vector2(0f, 330f), Palette.Coral, Palette.White);
        clip.PopIn("UhOh", 2.2f);
    }

    // The bomb rolls in from the right, spinning to a stop, and its fuse fizzes on.
    private static void BuildBomb(RectTransform opening, AnimationClip clip)
    {
        var start = BombAt + new Vector2(620f, 0f);
        var bomb = UIBuild.Rect("Bomb", opening, Anchor.Center, new Vector2(240f, 240f), start);
        UiKit.Picture("Body", bomb, "bomb", Anchor.Center, new Vector2(240f, 240f));
        UiKit.Picture("Spark", bomb, "sparkles", Anchor.Center, new Vector2(90f, 90f), new Vector2(70f, 120f));
        clip.Path("Bomb", (1.0f, start), (1.9f, BombAt))
            .Rotation("Bomb", (0f, 0f), (1.0f, 0f), (1.9f, 720f), (2.05f, 700f), (2.2f, 720f))
            .Sizes("Bomb/Spark", (1.9f, 0.8f), (2.1f, 1.25f), (2.3f, 0.8f), (2.5f, 1.25f), (2.7f, 0.8f), (2.9f, 1.25f), (3.1f, 0.8f),
                (3.3f, 1.25f), (3.5f, 0.8f), (3.7f, 1.25f), (3.9f, 0.8f), (4.1f, 1.25f), (4.3f, 0.8f), (4.5f, 1.25f), (4.7f, 0.8f));
    }

    // Three things drop into an item bar, and the player is asked.
    private static void BuildQuestion(RectTransform opening, AnimationClip clip)
    {
        var bar = UiKit.Plate("Bar", opening, Anchor.Center, new Vector2(720f, 220f), new Vector2(0f, -640f), Palette.Paper);
        clip.PopIn("Bar", 2.6f, 1f, 0.3f);
        for (int i = 0; i < Items.Length; i++)
        {
            string slot = "Slot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cell = UIBuild.Image(slot, bar, Anchor.Center, new Vector2(180f, 180f), new Vector2(-230f + i * 230f, 0f), UiArt.Icon("item_slot"));
            cell.RaycastTarget = false;
            UiKit.Picture("Item", cell, Items[i], Anchor.Center, new Vector2(140f, 140f));
            clip.PopIn("Bar/" + slot + "/Item", 2.9f + i * 0.22f);
        }
        UiKit.Caption("Line", opening, "opening.line", 96f, Anchor.Center, new Vector2(1000f, 130f), new Vector2(0f, -440f), Palette.Ink, Palette.White);
        clip.PopIn("Line", QuestionAt + 0.6f, 1f, 0.35f);
    }
}
