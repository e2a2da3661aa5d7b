using System.Numerics;

namespace Engine.Tests.Support;

/// <summary>Remembers where its object stood when it woke.</summary>
public sealed class PlacementProbe : Component
{
    public Vector3 AwakePosition { get; private set; }

    public float AwakeAngle { get; private set; }

    protected internal override void Awake()
    {
        AwakePosition = Transform.Position;
        AwakeAngle = Transform.EulerAngles.Z;
    }
}
