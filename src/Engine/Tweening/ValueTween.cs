namespace Engine.Tweening;

/// <summary>
/// A tween of a value read and written through accessors on a state object (usually the target itself).
/// The accessors are static lambdas, so making a tween allocates only the tween.
/// </summary>
internal abstract class ValueTween<T> : Tweener where T : struct
{
    private readonly object _state;
    private readonly Func<object, T> _get;
    private readonly Action<object, T> _set;
    private readonly T _to;
    private T _from;

    protected ValueTween(object? target, object state, Func<object, T> get, Action<object, T> set, T to, float duration)
        : base(target, duration)
    {
        _state = state;
        _get = get;
        _set = set;
        _to = to;
    }

    /// <summary>a + (b - a) t, giving exactly a at 0 and exactly b at 1.</summary>
    protected abstract T Lerp(T a, T b, float t);

    /// <summary>value + (to - from) × loops: where loop <paramref name="loops"/> of an incremental tween starts.</summary>
    protected abstract T Shift(T value, T from, T to, int loops);

    protected sealed override void Capture() => _from = _get(_state);

    protected sealed override void Apply(float eased, float linear, int loopOffset)
    {
        T a = _from, b = _to;
        if (loopOffset != 0)
        {
            a = Shift(_from, _from, _to, loopOffset);
            b = Shift(_to, _from, _to, loopOffset);
        }
        _set(_state, Lerp(a, b, eased));
    }
}
