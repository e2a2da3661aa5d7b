namespace Velmorada.Desktop;

/// <summary>Frame durations of a run for the --bench report: mean and 99th percentile, after a warm-up.</summary>
/// <remarks>
/// The store grows with the frames, up to the capacity: a run that never draws its own frames (the tour and the
/// autoplay step theirs) would otherwise hold the whole capacity in memory that its own figures count.
/// </remarks>
public sealed class FrameStats
{
    private const int FirstStoreLength = 4096;

    private readonly int _capacity;
    private readonly int _warmup;
    private double[] _millis;
    private int _seen;

    public FrameStats(int capacity, int warmupFrames)
    {
        _capacity = Math.Max(1, capacity);
        _millis = new double[Math.Min(_capacity, FirstStoreLength)];
        _warmup = Math.Max(0, warmupFrames);
    }

    /// <summary>Frames kept (after the warm-up, up to the capacity).</summary>
    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (_seen++ < _warmup || Count == _capacity) return;
        if (Count == _millis.Length) Array.Resize(ref _millis, Math.Min(_capacity, _millis.Length * 2));
        _millis[Count++] = milliseconds;
    }

    public double Mean
    {
        get
        {
            if (Count == 0) return 0;
            double sum = 0;
            for (int i = 0; i < Count; i++) sum += _millis[i];
            return sum / Count;
        }
    }

    /// <summary>The duration that <paramref name="fraction"/> of the frames do not exceed (nearest rank).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = _millis[..Count];
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }
}
