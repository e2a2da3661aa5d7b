using System.Numerics;
using Engine;
using Engine.Audio;

namespace Velmorada.Desktop.Demo;

/// <summary>
/// A small scene that shows the host at work until the game's own scene takes its place: the camera, a title,
/// some sprites from the asset folder (or coloured tiles without one) bobbing and turning.
/// </summary>
public static class DemoScene
{
    private static readonly Color Sky = Color.FromHex("#8FD3E8");
    private static readonly Color Ink = Color.FromHex("#2B2545");
    private static readonly Color[] TileColors =
        [Color.FromHex("#F28B50"), Color.FromHex("#F6C85F"), Color.FromHex("#6FB07F"), Color.FromHex("#E86F8C"), Color.FromHex("#7B8CDE")];

    /// <summary>How many sprites the demonstration shows.</summary>
    public const int SpriteCount = 5;

    public static Scene Create(IAudioBackend audio)
    {
        var scene = new Scene(audio);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camera.AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        cam.BackgroundColor = Sky;
        scene.Add(camera);

        var ground = new GameObject("Ground");
        ground.Transform.LocalPosition = new Vector3(0f, -4.2f, 0f);
        ground.AddComponent(new SpriteRenderer { Size = new Vector2(40f, 3f), Color = Color.FromHex("#F3E9D2"), SortingOrder = -10 });
        scene.Add(ground);

        var sun = new GameObject("Sun");
        sun.Transform.LocalPosition = new Vector3(1.8f, 3.9f, 0f);
        sun.AddComponent(new SpriteRenderer { Size = new Vector2(0.9f, 0.9f), Color = Color.FromHex("#FFE38A"), SortingOrder = -5 });
        sun.AddComponent(new Spinner { DegreesPerSecond = 30f });
        scene.Add(sun);

        AddText(scene, "Title", "Velmorada", new Vector3(0f, 2.6f, 0f), 1.1f, Ink, Color.White, 0.05f);
        AddText(scene, "Subtitle", "ゆび一本の まんがパズル", new Vector3(0f, 1.55f, 0f), 0.42f, Ink, Color.Clear, 0f);
        AddText(scene, "Footer", "A comic puzzle in twenty stages. Tap, drag, and find every ending.",
            new Vector3(0f, -3.9f, 0f), 0.3f, Ink, Color.Clear, 0f, new Vector2(4.6f, 1.2f));

        var sprites = PickSprites();
        for (int i = 0; i < SpriteCount; i++)
        {
            float x = (i - (SpriteCount - 1) * 0.5f) * 1.05f;
            var obj = new GameObject("Piece " + i);
            obj.Transform.LocalPosition = new Vector3(x, -0.6f + (i % 2) * 0.5f, 0f);
            var renderer = new SpriteRenderer { SortingOrder = i };
            if (i < sprites.Count)
            {
                renderer.Sprite = sprites[i];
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
            if (i % 2 == 1) obj.AddComponent(new Spinner { DegreesPerSecond = i == 1 ? 40f : -25f });
            scene.Add(obj);
        }
        return scene;
    }

    private static void AddText(Scene scene, string name, string text, Vector3 position, float size, Color color, Color outline, float outlineWidth, Vector2? box = null)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new TextRenderer
        {
            Text = text,
            FontSize = size,
            Color = color,
            OutlineColor = outline,
            OutlineWidth = outlineWidth,
            BoxSize = box ?? new Vector2(5.4f, size * 1.4f),
            SortingOrder = 20,
        });
        scene.Add(obj);
    }

    /// <summary>Up to <see cref="SpriteCount"/> pictures from the asset folder, in name order.</summary>
    private static List<Sprite> PickSprites()
    {
        var list = new List<Sprite>();
        var dir = AssetPaths.Resolve("sprites");
        if (!Directory.Exists(dir)) return list;
        var files = Directory.GetFiles(dir, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (list.Count == SpriteCount) break;
            list.Add(SpriteLibrary.Get(Path.GetFileNameWithoutExtension(file)));
        }
        return list;
    }
}
