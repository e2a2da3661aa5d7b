using System.Numerics;

namespace Engine;

/// <summary>A rectangular trigger area of <see cref="Size"/> local units, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint) => throw new NotImplementedException();

    public override (Vector2 Min, Vector2 Max) WorldBounds() => throw new NotImplementedException();
}
