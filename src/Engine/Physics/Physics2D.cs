using System.Numerics;

namespace Engine;

/// <summary>Queries against the active scene's trigger areas.</summary>
public static class Physics2D
{
    /// <summary>Every area containing the point, topmost first (see <see cref="Physics.PhysicsWorld.OverlapPointAll"/>).</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results) =>
        Scene.Active?.Physics.OverlapPointAll(point, results) ?? 0;

    /// <summary>
    /// The single-hit ray. With a zero direction it is a point query and returns the topmost area at the origin;
    /// otherwise the first area along the ray within <paramref name="distance"/>.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity) =>
        Scene.Active?.Physics.Raycast(origin, direction, distance) ?? default;
}
