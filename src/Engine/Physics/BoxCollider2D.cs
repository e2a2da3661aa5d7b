/*
 * Turns a local size into a turned world-space box and its axis-aligned bounds, rebuilt on the
 * next shape read after a change.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine;

/// <summary>A rectangular trigger area of <see cref="Size"/> local units, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = value; InvalidateShape(); }
    }

    private protected override void BuildShape(Transform transform, ref WorldShape shape)
    {
        Place(transform, out var center, out var axisX, out var scale);
        // Absolute values keep the half size non-negative under mirrored scales.
        var half = new Vector2(MathF.Abs(_size.X * scale.X), MathF.Abs(_size.Y * scale.Y)) * 0.5f;
        float cos = MathF.Abs(axisX.X), sin = MathF.Abs(axisX.Y);
        // Half size (2, 1) turned 90 degrees has cos 0, sin 1, giving extent (1, 2).
        var extent = new Vector2(cos * half.X + sin * half.Y, sin * half.X + cos * half.Y);
        SetShape(ref shape, ShapeKind.Box, center, axisX, half, 0f, extent);
    }
}
