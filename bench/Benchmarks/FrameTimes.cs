/*
 * Collects frame durations up to a fixed capacity, so that adding one allocates nothing, and
 * summarises those added so far.
 */
namespace Velmorada.Benchmarks;

/// <summary>Per-frame durations in milliseconds, kept in a preallocated array.</summary>
public sealed class FrameTimes
{
    private readonly double[] _ms;
    private int _count;

    public FrameTimes(int capacity) => _ms = new double[capacity];

    public int Count => _count;

    public void Add(double milliseconds) => _ms[_count++] = milliseconds;

    public double Mean()
    {
        double sum = 0;
        for (int i = 0; i < _count; i++) sum += _ms[i];
        return _count == 0 ? 0 : sum / _count;
    }

    public double Percentile(double fraction)
    {
        if (_count == 0) return 0;
        var sorted = _ms[.._count];
        Array.Sort(sorted);
        // Nearest rank, without interpolation: 0.99 of 450 values is 445.5, rounded up to the
        // 446th, index 445.
        int index = Math.Clamp((int)Math.Ceiling(fraction * _count) - 1, 0, _count - 1);
        return sorted[index];
    }
}
