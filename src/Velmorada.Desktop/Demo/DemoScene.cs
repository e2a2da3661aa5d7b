/*
 * Builds a scene that can run without any asset files. `Create` sets up the camera, then hands the
 * same scene to `AddWorld` for the moving objects and to `AddInterface` for the canvas. Both look
 * a picture up before loading it and fall back to text, coloured tiles or plain images when it is
 * missing. After that the components drive the motion, and the button's listener holds the only
 * state kept here: a press count tied to the bar, label and speaker it captures.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Velmorada.Desktop.Demo;

/// <summary>
/// A small scene that shows the host at work until the game's own scene takes its place: the camera, the title,
/// sprites from the asset folder bobbing and turning (coloured tiles without assets), and a UI canvas whose button
/// plays the "Enter" effect and fills a bar.
/// </summary>
public static class DemoScene
{
    private static readonly Color Sky = Color.FromHex("#8FD3E8");
    private static readonly Color Ink = Color.FromHex("#3B2A20");
    private static readonly Color Accent = Color.FromHex("#F28B50");
    /// <summary>
    /// Indexed modulo its length, so a larger `SpriteCount` would repeat colours instead of running
    /// off the end.
    /// </summary>
    private static readonly Color[] TileColors =
        [Color.FromHex("#F28B50"), Color.FromHex("#F6C85F"), Color.FromHex("#6FB07F"), Color.FromHex("#E86F8C"), Color.FromHex("#7B8CDE")];

    /// <summary>Pictures the demonstration would like to show, if the asset folder has them.</summary>
    private static readonly string[] Favourites = ["alarm_clock", "banana", "bell", "balloon", "bomb"];

    /// <summary>How many sprites the demonstration shows.</summary>
    public const int SpriteCount = 5;

    public static Scene Create(IAudioBackend audio)
    {
        var scene = new Scene(audio);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        // The same 5 as `HalfHeight` in `KeepViewWidth`, which rewrites the size on each update;
        // changing it only here would not last.
        camera.AddComponent(new Camera { OrthographicSize = 5f, BackgroundColor = Sky });
        // At an aspect of 0.5 the size becomes 5 × 0.5625 / 0.5 = 5.625, which keeps the
        // half-width at 2.8125. The positions in `AddWorld` rely on that width.
        camera.AddComponent<KeepViewWidth>();
        scene.Add(camera);

        AddWorld(scene);
        AddInterface(scene);
        return scene;
    }

    private static void AddWorld(Scene scene)
    {
        var ground = new GameObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, -4.4f, 0f);
        // 40 units wide against about 5.6 in view at 9:16, so wide windows are covered too. World
        // objects all sit at z = 0 and are layered by sorting order: ground -10, sun -5, pieces
        // from 0, title 10.
        ground.AddComponent(new SpriteRenderer { Size = new Vector2(40f, 3f), Color = Color.FromHex("#F3E9D2"), SortingOrder = -10 });
        scene.Add(ground);

        var sun = new GameObject("Sun");
        sun.Transform.LocalPosition = new Vector3(1.9f, 4.1f, 0f);
        sun.AddComponent(new SpriteRenderer { Size = new Vector2(0.8f, 0.8f), Color = Color.FromHex("#FFE38A"), SortingOrder = -5 });
        sun.AddComponent(new Spinner { DegreesPerSecond = 30f });
        scene.Add(sun);

        var title = new GameObject("Title");
        title.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        if (SpriteLibrary.Exists("title_art"))
        {
            var art = SpriteLibrary.Get("title_art");
            // Fits the art to 5 units wide and keeps its proportions: art 10 units wide gets a
            // scale of 0.5.
            float scale = 5f / art.WorldSize.X;
            title.Transform.LocalScale = new Vector3(scale, scale, 1f);
            title.AddComponent(new SpriteRenderer { Sprite = art, SortingOrder = 10 });
        }
        else
        {
            title.AddComponent(new TextRenderer
            {
                Text = "Velmorada", FontSize = 1.1f, Color = Ink, OutlineColor = Color.White, OutlineWidth = 0.05f,
                BoxSize = new Vector2(5.4f, 1.5f), SortingOrder = 10,
            });
        }
        title.AddComponent(new Bobber { Height = 0.08f, Speed = 1.5f });
        scene.Add(title);

        var sprites = PickSprites();
        for (int i = 0; i < SpriteCount; i++)
        {
            // Centres the row on x = 0: with five pieces, x runs -2.1, -1.05, 0, 1.05, 2.1.
            float x = (i - (SpriteCount - 1) * 0.5f) * 1.05f;
            var obj = new GameObject("Piece " + i);
            obj.Transform.LocalPosition = new Vector3(x, -1.1f + (i % 2) * 0.45f, 0f);
            var renderer = new SpriteRenderer { SortingOrder = i };
            // `PickSprites` may return fewer than `SpriteCount`; the remaining places become
            // tiles.
            if (i < sprites.Count)
            {
                renderer.Sprite = sprites[i];
                // Scaling by the longer side fits any picture into a 0.9 square: 2 × 1.5 units
                // becomes 0.9 × 0.675.
                float side = MathF.Max(sprites[i].WorldSize.X, sprites[i].WorldSize.Y);
                obj.Transform.LocalScale = new Vector3(0.9f / side, 0.9f / side, 1f);
            }
            else
            {
                renderer.Size = new Vector2(0.8f, 0.8f);
                renderer.Color = TileColors[i % TileColors.Length];
            }
            obj.AddComponent(renderer);
            obj.AddComponent(new Bobber { Phase = i * 0.9f, Height = 0.18f });
            // Of the five, only pieces 1 and 3 turn, in opposite directions.
            if (i % 2 == 1) obj.AddComponent(new Spinner { DegreesPerSecond = i == 1 ? 40f : -25f });
            scene.Add(obj);
        }
    }

    private static void AddInterface(Scene scene)
    {
        var canvas = UIBuild.Canvas("UI", scene);

        UIBuild.Text("Subtitle", canvas, "ゆび一本の まんがパズル", 60f, Anchor.Center, new Vector2(1000f, 90f), new Vector2(0f, 130f), Ink);

        // Null when the picture is missing, which also switches the panel from sliced to simple,
        // as there are no borders to slice.
        Sprite? panelSprite = SpriteLibrary.Exists("panel_9slice") ? SpriteLibrary.Get("panel_9slice", border: new Vector4(32f)) : null;
        var panel = UIBuild.Image("Panel", canvas, Anchor.Bottom, new Vector2(960f, 520f), new Vector2(0f, 60f),
            panelSprite, new Color(1f, 1f, 1f, 0.92f), panelSprite != null ? ImageType.Sliced : ImageType.Simple);

        // May be null; the button still works then, and the label reports the missing sound.
        var effect = FindClip(scene.Audio.LoadFolder("Audio/SE/"), "Enter");
        var speaker = panel.GameObject.AddComponent(new AudioSource { Clip = effect });

        var count = UIBuild.Text("Count", panel, "Tap the button to hear the “Enter” sound.", 40f, Anchor.Top, new Vector2(860f, 120f), new Vector2(0f, -40f), Ink);
        count.OutlineColor = Color.White;
        count.OutlineWidth = 3f;

        // 8 larger than the bar both ways at the same offset, leaving a rim of 4 around it.
        UIBuild.Image("Bar Track", panel, Anchor.Center, new Vector2(768f, 48f), new Vector2(0f, 20f), null, new Color(0f, 0f, 0f, 0.12f));
        var bar = UIBuild.Image("Bar", panel, Anchor.Center, new Vector2(760f, 40f), new Vector2(0f, 20f), null, Accent, ImageType.FilledHorizontal);
        bar.FillAmount = 0f;

        Sprite? buttonSprite = SpriteLibrary.Exists("button_9slice") ? SpriteLibrary.Get("button_9slice", border: new Vector4(72f)) : null;
        // Captured by the listener, so the count lasts between presses and starts at zero for each
        // new scene.
        int presses = 0;
        var button = UIBuild.Button("Play", panel, Anchor.Bottom, new Vector2(520f, 150f), new Vector2(0f, 50f), null,
            buttonSprite, Accent, "おとをならす", 56f, Color.White);
        button.GetComponent<Image>()!.PixelsPerUnitMultiplier = 1.5f;
        button.AddListener(() =>
        {
            presses++;
            speaker.Play();
            // Each press adds a fifth: two give 0.4, five fill the bar. Later presses still count
            // but leave it full.
            bar.FillAmount = Math.Min(1f, presses / 5f);
            count.Value = effect != null ? $"“{effect.Name}” played {presses} time{(presses == 1 ? "" : "s")}." : "No “Enter” sound in the asset folder.";
        });
    }

    /// <summary>
    /// The first clip whose name matches exactly, including case, or null.
    /// </summary>
    private static AudioClip? FindClip(IReadOnlyList<AudioClip> clips, string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name) return clip;
        return null;
    }

    /// <summary>Up to <see cref="SpriteCount"/> pictures from the asset folder: the favourites, else the first by name.</summary>
    private static List<Sprite> PickSprites()
    {
        var list = new List<Sprite>();
        foreach (var name in Favourites)
            if (list.Count < SpriteCount && SpriteLibrary.Exists(name)) list.Add(SpriteLibrary.Get(name));
        var dir = AssetPaths.Resolve("sprites");
        // If places remain, every favourite that exists is already in the list. Without a sprites
        // folder the short list is returned as it is.
        if (list.Count == SpriteCount || !Directory.Exists(dir)) return list;
        var files = Directory.GetFiles(dir, "*.png");
        // `GetFiles` promises no order; sorting by ordinal makes the same folder give the same
        // pictures.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (list.Count == SpriteCount) break;
            var name = Path.GetFileNameWithoutExtension(file);
            // Favourites were handled above, so skipping them prevents duplicates.
            if (Array.IndexOf(Favourites, name) < 0) list.Add(SpriteLibrary.Get(name));
        }
        return list;
    }
}
