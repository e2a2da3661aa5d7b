using System.Numerics;

namespace Engine.Animation;

/// <summary>Degrees about the screen axis, interpolated linearly in degrees (so 0 to 360 is a full turn); writes a rotation about z only.</summary>
internal sealed class RotationTrack(string path, (float Time, float Value)[] keys) : KeyedTrack<float>(path, keys)
{
    private const float DegreesToRadians = MathF.PI / 180f;

    public override AnimationProperty Property => AnimationProperty.Rotation;

    internal override object? FindTarget(GameObject obj) => obj.Transform;

    internal override void Sample(object target, float time)
    {
        Segment(time, out float from, out float to, out float f);
        float degrees = from + (to - from) * f;
        ((Transform)target).LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);
    }

    internal override PoseValue Capture(object target) => new() { Rotation = ((Transform)target).LocalRotation };

    internal override void Restore(object target, in PoseValue pose) => ((Transform)target).LocalRotation = pose.Rotation;
}
