using System.Numerics;

namespace Engine;

/// <summary>
/// A picture: a texture named by its asset path (for example "sprites/alarm_clock"), its size in pixels,
/// the pivot (0..1 from the bottom-left) and how many pixels make one world unit.
/// <see cref="Border"/> gives nine-slice borders in pixels (left, bottom, right, top) for UI panels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string texture, int width, int height, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 border = default)
    {
        Texture = texture;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Texture { get; }
    public int Width { get; }
    public int Height { get; }
    public float PixelsPerUnit { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }

    /// <summary>Natural size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Optional host-side handle (a loaded texture), cached by the renderer.</summary>
    public object? HostData { get; set; }

    public override string ToString() => Texture;
}
