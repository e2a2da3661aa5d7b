namespace Velmorada.Benchmarks;

/// <summary>Figures over repeated measurements.</summary>
public static class Stats
{
    /// <summary>The middle value (the mean of the two middle ones for an even count); 0 with no values.</summary>
    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.ToArray();
        if (sorted.Length == 0) return 0;
        Array.Sort(sorted);
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
