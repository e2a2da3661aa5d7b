using System.Numerics;

namespace Engine.Physics;

/// <summary>A trigger area placed in the world: an oriented box or a circle, with its axis-aligned bounds.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector2 Center;
    /// <summary>Unit world directions of the area's local x and y axes.</summary>
    public Vector2 AxisX;
    public Vector2 AxisY;
    public Vector2 HalfSize;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>An area without surface (scaled or sized to zero) touches nothing and contains nothing.</summary>
    public readonly bool IsEmpty => Kind == ShapeKind.Circle ? !(Radius > 0f) : !(HalfSize.X > 0f && HalfSize.Y > 0f);
}
