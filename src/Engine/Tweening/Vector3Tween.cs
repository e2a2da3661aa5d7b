/*
 * Supplies the Vector3 arithmetic with which ValueTween blends and loop-shifts the values it
 * passes through its accessors.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(object? target, object state, Func<object, Vector3> get, Action<object, Vector3> set, Vector3 to, float duration)
        : base(target, state, get, set, to, duration) { }

    /// <summary>
    /// Rounding in a + (b - a) * t can miss b at t = 1.
    /// </summary>
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;

    /// <summary>
    /// With x from 2 to 5, loop 2 runs from 8 to 11.
    /// </summary>
    protected override Vector3 Shift(Vector3 value, Vector3 from, Vector3 to, int loops) => value + (to - from) * loops;
}
