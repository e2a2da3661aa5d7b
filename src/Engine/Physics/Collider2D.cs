using System.Numerics;
using Engine.Physics;

namespace Engine;

/// <summary>
/// A 2D trigger area on its object's transform (scale and rotation aware). Every pair of live areas on different
/// objects interacts: the scene sends OnTriggerEnter2D / OnTriggerExit2D to the components of both objects;
/// disabling the area, or deactivating or destroying its object, sends the leave event at once.
/// The offset and size follow the object's lossy scale and turn with its world z rotation.
/// </summary>
public abstract class Collider2D : Component
{
    private Vector2 _offset;
    private WorldShape _shape;
    private uint _shapeVersion;
    private bool _shapeValid;

    /// <summary>Slot in the scene's physics world while registered, -1 otherwise.</summary>
    internal int PhysicsId = -1;

    /// <summary>The physics world this area is registered in, or null.</summary>
    internal PhysicsWorld? World;

    /// <summary>Centre offset in local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; InvalidateShape(); }
    }

    /// <summary>True if the world point lies inside the area (edges included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => ShapeMath.Contains(Shape, worldPoint);

    /// <summary>World-space bounding box (min, max) of the area, for the broad phase.</summary>
    public (Vector2 Min, Vector2 Max) WorldBounds()
    {
        ref readonly var shape = ref Shape;
        return (shape.Min, shape.Max);
    }

    /// <summary>The area as placed in the world now; rebuilt only when the transform or the area changed.</summary>
    internal ref readonly WorldShape Shape => ref RefreshShape(out _);

    /// <summary>
    /// The shape as last placed, without looking at the transform: inside the physics step, after every area that
    /// moved was placed again.
    /// </summary>
    internal ref readonly WorldShape PlacedShape => ref _shape;

    /// <summary>The shape as <see cref="Shape"/> gives it; <paramref name="changed"/> says whether it was rebuilt now.</summary>
    internal ref readonly WorldShape RefreshShape(out bool changed)
    {
        var t = GameObject.Transform;
        changed = !_shapeValid || _shapeVersion != t.Version;
        if (changed)
        {
            BuildShape(t, ref _shape);
            _shapeVersion = t.Version;
            _shapeValid = true;
        }
        return ref _shape;
    }

    /// <summary>The area placed from its transform now, past every cache (for checks).</summary>
    internal WorldShape FreshShape()
    {
        WorldShape shape = default;
        BuildShape(GameObject.Transform, ref shape);
        return shape;
    }

    private protected abstract void BuildShape(Transform transform, ref WorldShape shape);

    private protected void InvalidateShape()
    {
        _shapeValid = false;
        PlacementChanged();
    }

    /// <summary>The area's transform or its own size changed: the next physics step tests its pairs again.</summary>
    internal override void PlacementChanged()
    {
        if (PhysicsId >= 0) World?.MarkMoved(PhysicsId);
    }

    /// <summary>Writes a placed area: its kind, centre, axes, half size, radius and bounds (centre ± <paramref name="extent"/>).</summary>
    private protected static void SetShape(ref WorldShape shape, ShapeKind kind, Vector2 center, Vector2 axisX, Vector2 halfSize, float radius, Vector2 extent)
    {
        shape.Kind = kind;
        shape.Center = center;
        shape.AxisX = axisX;
        shape.AxisY = new Vector2(-axisX.Y, axisX.X);
        shape.HalfSize = halfSize;
        shape.Radius = radius;
        shape.Min = center - extent;
        shape.Max = center + extent;
    }

    /// <summary>The world centre of the offset and the unit world x axis, from the world z rotation and lossy scale.</summary>
    private protected void Place(Transform transform, out Vector2 center, out Vector2 axisX, out Vector2 scale)
    {
        var position = transform.Position;
        var lossy = transform.LossyScale;
        var q = transform.Rotation;
        // cos and sin of the z Euler angle without trigonometry.
        float cos = 1f - 2f * (q.X * q.X + q.Z * q.Z);
        float sin = 2f * (q.W * q.Z + q.X * q.Y);
        float length = MathF.Sqrt(cos * cos + sin * sin);
        axisX = length > 1e-6f ? new Vector2(cos / length, sin / length) : Vector2.UnitX;
        scale = new Vector2(lossy.X, lossy.Y);
        var offset = _offset * scale;
        center = new Vector2(
            position.X + offset.X * axisX.X - offset.Y * axisX.Y,
            position.Y + offset.X * axisX.Y + offset.Y * axisX.X);
    }

    internal override void Register(Scene scene)
    {
        scene.Physics.Add(this);
        GameObject.Transform.AddPlacementListener(this);
    }

    internal override void Unregister(Scene scene)
    {
        GameObject.Transform.RemovePlacementListener(this);
        scene.Physics.Remove(this);
    }
}
