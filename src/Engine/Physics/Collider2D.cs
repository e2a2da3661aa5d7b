using System.Numerics;

namespace Engine;

/// <summary>
/// A 2D trigger area on its object's transform (scale and rotation aware). Every pair of live areas interacts:
/// the scene sends OnTriggerEnter2D / OnTriggerExit2D to the components of both objects; disabling the area, or
/// deactivating or destroying its object, sends the leave event.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre offset in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True if the world point lies inside the area.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>World-space bounding box (min, max) of the area, for the broad phase.</summary>
    public abstract (Vector2 Min, Vector2 Max) WorldBounds();

    internal override void Register(Scene scene) => scene.Physics.Add(this);
    internal override void Unregister(Scene scene) => scene.Physics.Remove(this);
}
