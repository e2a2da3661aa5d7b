/*
 * Supplies the blend and the loop offset for tweening a float.
 */
namespace Engine.Tweening;

internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(object? target, object state, Func<object, float> get, Action<object, float> set, float to, float duration)
        : base(target, state, get, set, to, duration) { }

    /// <summary>
    /// Returns b itself at 1, because a + (b - a) can round to a neighbouring value.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => t == 0f ? a : t == 1f ? b : a + (b - a) * t;

    /// <summary>
    /// From 2 to 5, 3 loops add 9.
    /// </summary>
    protected override float Shift(float value, float from, float to, int loops) => value + (to - from) * loops;
}
