using System.Numerics;

namespace Engine;

/// <summary>
/// The orthographic camera. It looks along +z; <see cref="OrthographicSize"/> is half the visible height in world
/// units. Screen points are game-screen pixels, origin top-left, y down; their z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";
    // Weak: a scene replaced by one that never asks for its camera (a headless run draws nothing) is still let go.
    private static readonly WeakReference<Camera?> _main = new(null);
    private static readonly List<Camera> _search = new(); // reused: Main is read every frame, with or without a camera

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    /// <summary>The first active camera tagged "MainCamera" in the active scene.</summary>
    public static Camera? Main
    {
        get
        {
            if (_main.TryGetTarget(out var main) && main.IsAlive() && main!.GameObject.Scene == Scene.Active && main.IsActiveAndEnabled && main.GameObject.CompareTag(MainCameraTag))
                return main;
            main = null;
            var scene = Scene.Active;
            if (scene != null)
            {
                var found = _search;
                found.Clear();
                scene.FindObjectsOfType(found);
                for (int i = 0; i < found.Count; i++)
                    if (found[i].GameObject.CompareTag(MainCameraTag)) { main = found[i]; break; }
                found.Clear();
            }
            _main.SetTarget(main);
            return main;
        }
    }

    private Vector2 ScreenSize => GameObject.Scene?.ScreenSize ?? Scene.Active?.ScreenSize ?? new Vector2(1080, 1920);

    /// <summary>Width over height of the game screen.</summary>
    public float Aspect { get { var s = ScreenSize; return s.Y <= 0 ? 1f : s.X / s.Y; } }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel { get { var s = ScreenSize; return s.Y <= 0 ? 0f : 2f * OrthographicSize / s.Y; } }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var size = ScreenSize;
        var pos = Transform.Position;
        float upp = UnitsPerPixel;
        return new Vector3(
            pos.X + (screen.X - size.X * 0.5f) * upp,
            pos.Y + (size.Y * 0.5f - screen.Y) * upp,
            pos.Z + screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0f));

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var size = ScreenSize;
        var pos = Transform.Position;
        float upp = UnitsPerPixel;
        if (upp == 0f) return Vector3.Zero;
        return new Vector3(
            size.X * 0.5f + (world.X - pos.X) / upp,
            size.Y * 0.5f - (world.Y - pos.Y) / upp,
            world.Z - pos.Z);
    }

    /// <summary>The ray from the camera plane through a screen point, along the view direction.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => new(ScreenToWorldPoint(new Vector3(screen, 0f)), Vector3.UnitZ);
}
