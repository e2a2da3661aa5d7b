using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The root of a UI tree, drawn above the world. Canvas units are reference pixels (y up, origin at the centre):
/// the canvas is <see cref="ReferenceResolution"/> wide and as tall as the game screen's aspect makes it
/// (at least the reference height on a 9:16 or narrower screen). Higher <see cref="SortOrder"/> draws on top;
/// equal orders draw in root order.
/// The canvas object needs a <see cref="RectTransform"/>, which the canvas sizes itself (one is added if missing).
/// A canvas is meant to be a root object at the origin: canvas space is the world space of its tree. A canvas
/// placed inside another canvas's tree is drawn as a layer of its own (by its own order) and sized like a root one.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly Vector2 FallbackScreen = new(1080, 1920);

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);
    public int SortOrder { get; set; }

    /// <summary>Order of registration, to keep equal canvases in a stable order.</summary>
    internal long Sequence;

    private Vector2 ScreenSize
    {
        get
        {
            var s = GameObject?.Scene?.ScreenSize ?? Scene.Active?.ScreenSize ?? FallbackScreen;
            return s.X <= 0f || s.Y <= 0f ? FallbackScreen : s;
        }
    }

    /// <summary>Current size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            var screen = ScreenSize;
            float width = ReferenceResolution.X;
            return new Vector2(width, width * screen.Y / screen.X);
        }
    }

    /// <summary>Canvas units per game-screen pixel.</summary>
    public float Scale => ReferenceResolution.X / ScreenSize.X;

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform Rect => GameObject.Rect ?? GameObject.AddComponent<RectTransform>();

    /// <summary>Game-screen pixels (top-left origin, y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var size = ScreenSize;
        float s = ReferenceResolution.X / size.X;
        return new Vector2((screen.X - size.X * 0.5f) * s, (size.Y * 0.5f - screen.Y) * s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        var size = ScreenSize;
        float s = size.X / ReferenceResolution.X;
        return new Vector2(canvas.X * s + size.X * 0.5f, size.Y * 0.5f - canvas.Y * s);
    }

    /// <summary>The canvas a UI object belongs to: the nearest one on it or above it.</summary>
    public static Canvas? Of(Transform transform) => transform.GameObject.GetComponentInParent<Canvas>();

    protected internal override void Awake()
    {
        if (GameObject.Rect == null) GameObject.AddComponent<RectTransform>();
    }

    internal override void Register(Scene scene) => scene.UI.Add(this);
    internal override void Unregister(Scene scene) => scene.UI.Remove(this);
}
