/*
 * Each update sets the position afresh from the stored start plus a sine offset, so the motion
 * cannot drift.
 */
using System.Numerics;
using Engine;

namespace Velmorada.Desktop.Demo;

/// <summary>Bobs its object up and down about where it started.</summary>
internal sealed class Bobber : Component
{
    private Vector3 _home;

    public float Height { get; set; } = 0.25f;
    public float Speed { get; set; } = 2f;
    /// <summary>
    /// In radians; different values keep bobbers out of step.
    /// </summary>
    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _home + new Vector3(0f, MathF.Sin(Time.Elapsed * Speed + Phase) * Height, 0f);
}
