using System.Numerics;

namespace Engine.Physics;

/// <summary>The scene's trigger areas: overlap tracking with enter/leave events each frame, and point queries.</summary>
public sealed class PhysicsWorld
{
    internal void Add(Collider2D collider) { }
    internal void Remove(Collider2D collider) { }

    /// <summary>Computes this frame's overlaps and sends enter and leave events.</summary>
    internal void Step() { }

    /// <summary>
    /// Adds to <paramref name="results"/> every live area containing the world point, topmost first: the area whose
    /// object draws last (highest sprite sorting order of the object or its nearest ancestor with a renderer, then
    /// later in hierarchy order) comes first. Returns the number added.
    /// </summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results) => throw new NotImplementedException();
}
