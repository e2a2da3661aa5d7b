namespace Engine.Tweening;

/// <summary>The state of a z-rotation tween: its transform and the target angle, to start from the angle nearest the target.</summary>
internal sealed class ShortestAngle(Transform transform, float target)
{
    public Transform Transform { get; } = transform;

    /// <summary>The current z angle, shifted by whole turns to lie within half a turn of the target.</summary>
    public float Start()
    {
        float angle = EulerMath.ZAngle(Transform.LocalRotation);
        float offset = (angle - target) % 360f;
        if (offset > 180f) offset -= 360f;
        else if (offset < -180f) offset += 360f;
        return target + offset;
    }
}
