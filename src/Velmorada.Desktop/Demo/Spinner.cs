using System.Numerics;
using Engine;

namespace Velmorada.Desktop.Demo;

/// <summary>Turns its object about the screen axis.</summary>
internal sealed class Spinner : Component
{
    private float _angle;

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        _angle = (_angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }
}
