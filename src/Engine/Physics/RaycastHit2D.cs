using System.Numerics;

namespace Engine;

/// <summary>The result of a single-hit ray: the area hit (null for none) and the point.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point)
{
    public bool Hit => Collider != null;
    public Transform? Transform => Collider?.Transform;
}
