/*
 * Supplies the arithmetic for tweening a color: blending between two colors and offsetting one by
 * whole loops.
 */
namespace Engine.Tweening;

internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(object? target, object state, Func<object, Color> get, Action<object, Color> set, Color to, float duration)
        : base(target, state, get, set, to, duration) { }

    protected override Color Lerp(Color a, Color b, float t) => t == 0f ? a : t == 1f ? b : Color.Lerp(a, b, t);

    /// <summary>
    /// Shifts each channel without clamping: R going from 0.2 to 0.5 with 2 loops adds 0.6.
    /// </summary>
    protected override Color Shift(Color value, Color from, Color to, int loops) =>
        new(value.R + (to.R - from.R) * loops, value.G + (to.G - from.G) * loops,
            value.B + (to.B - from.B) * loops, value.A + (to.A - from.A) * loops);
}
