using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite (or, with no sprite, a solid rectangle of <see cref="Size"/>) at its object's transform.
/// Higher <see cref="SortingOrder"/> draws later, on top; equal orders draw in hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Drawn size in local units; null uses the sprite's natural size (or 1×1 without a sprite).</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.One;

    public Vector2 Pivot => Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
}
