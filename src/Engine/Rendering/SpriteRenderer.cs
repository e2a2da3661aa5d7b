using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a sprite (or, with no sprite, a solid rectangle of <see cref="Size"/>) at its object's transform.
/// Higher <see cref="SortingOrder"/> draws later, on top; equal orders draw in hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;
    private Color _color = Color.White;
    private int _sortingOrder;
    private bool _flipX;
    private bool _flipY;
    private Vector2? _size;

    public Sprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; Changed(); }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; Changed(); }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; Changed(); }
    }

    public bool FlipX
    {
        get => _flipX;
        set { _flipX = value; Changed(); }
    }

    public bool FlipY
    {
        get => _flipY;
        set { _flipY = value; Changed(); }
    }

    /// <summary>Drawn size in local units; null uses the sprite's natural size (or 1×1 without a sprite).</summary>
    public Vector2? Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    public Vector2 DrawSize => Size ?? Sprite?.WorldSize ?? Vector2.One;

    public Vector2 Pivot => Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
}
