using System.Numerics;

namespace Engine;

/// <summary>A round trigger area of <see cref="Radius"/> local units (scaled by the larger of the x and y scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint) => throw new NotImplementedException();

    public override (Vector2 Min, Vector2 Max) WorldBounds() => throw new NotImplementedException();
}
