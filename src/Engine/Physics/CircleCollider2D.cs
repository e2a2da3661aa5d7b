using System.Numerics;
using Engine.Physics;

namespace Engine;

/// <summary>A round trigger area of <see cref="Radius"/> local units (scaled by the larger of the x and y scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { _radius = value; InvalidateShape(); }
    }

    private protected override void BuildShape(Transform transform, ref WorldShape shape)
    {
        Place(transform, out var center, out var axisX, out var scale);
        float radius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var half = new Vector2(radius, radius);
        SetShape(ref shape, ShapeKind.Circle, center, axisX, half, radius, half);
    }
}
