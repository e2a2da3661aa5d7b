namespace Engine.Animation;

/// <summary>A track with keys sorted by time. Before the first key the first value holds, after the last the last.</summary>
internal abstract class KeyedTrack<T> : AnimationTrack
{
    private readonly float[] _times;
    private readonly T[] _values;

    protected KeyedTrack(string path, (float Time, T Value)[] keys)
    {
        Path = path;
        _times = new float[keys.Length];
        _values = new T[keys.Length];
        // Stable insertion sort: keys at one time keep their order, so the later one wins a step.
        for (int i = 0; i < keys.Length; i++)
        {
            int j = i;
            for (; j > 0 && _times[j - 1] > keys[i].Time; j--)
            {
                _times[j] = _times[j - 1];
                _values[j] = _values[j - 1];
            }
            _times[j] = keys[i].Time;
            _values[j] = keys[i].Value;
        }
    }

    public override int KeyCount => _times.Length;

    public override float LastKeyTime => _times.Length == 0 ? 0f : _times[^1];

    /// <summary>The value of the last key at or before <paramref name="time"/>.</summary>
    protected T StepValue(float time)
    {
        Locate(time, out int index, out _);
        return _values[index];
    }

    /// <summary>The two keys around <paramref name="time"/> and how far between them it lies (0 = on the first).</summary>
    protected void Segment(float time, out T from, out T to, out float fraction)
    {
        Locate(time, out int index, out fraction);
        from = _values[index];
        to = fraction > 0f ? _values[index + 1] : from;
    }

    private void Locate(float time, out int index, out float fraction)
    {
        int last = _times.Length - 1;
        fraction = 0f;
        if (time <= _times[0]) { index = 0; return; }
        if (time >= _times[last]) { index = last; return; }
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        float span = _times[lo + 1] - _times[lo];
        fraction = span <= 0f ? 0f : (time - _times[lo]) / span;
    }
}
