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

    public override bool OverlapPoint(Vector2 worldPoint) => ShapeMath.Contains(Shape, worldPoint);

    public override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        ref readonly var shape = ref Shape;
        return (shape.Min, shape.Max);
    }

    private protected override void BuildShape(Transform transform, ref WorldShape shape)
    {
        Place(transform, out var center, out var axisX, out var scale);
        float radius = MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        shape.Kind = ShapeKind.Circle;
        shape.Center = center;
        shape.AxisX = axisX;
        shape.AxisY = new Vector2(-axisX.Y, axisX.X);
        shape.HalfSize = new Vector2(radius, radius);
        shape.Radius = radius;
        shape.Min = center - shape.HalfSize;
        shape.Max = center + shape.HalfSize;
    }
}
