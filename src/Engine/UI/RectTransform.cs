using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A UI rectangle. Anchors (0..1 of the parent rectangle), pivot (0..1 of its own), <see cref="SizeDelta"/> and
/// <see cref="AnchoredPosition"/> work as in common UI toolkits. The transform's local position is the truth:
/// <see cref="AnchoredPosition"/> is derived from it and the anchors, so tweening the local position moves the
/// rectangle, and a parent that changes size keeps each child's anchored position.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The actual size: the anchored span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => throw new NotImplementedException();

    /// <summary>The rectangle in canvas units (axis-aligned; rotation ignored), for hit tests and clipping.</summary>
    public (Vector2 Min, Vector2 Max) CanvasRect() => throw new NotImplementedException();

    /// <summary>True if the canvas point is inside the rectangle (rotation and scale aware).</summary>
    public bool Contains(Vector2 canvasPoint) => throw new NotImplementedException();

    /// <summary>Anchors min and max to one point (and the pivot with it), keeping the size.</summary>
    public RectTransform AnchorAt(Vector2 anchorAndPivot) => throw new NotImplementedException();

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f) => throw new NotImplementedException();
}
