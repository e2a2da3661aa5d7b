using Velmorada.Gimmicks;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// Replaces the gimmicks' random source for the life of a test: fractions and integers come from fixed lists,
/// each repeated from its start when used up.
/// </summary>
public sealed class FixedRandom : Random, IDisposable
{
    private readonly Random _previous;
    private readonly double[] _fractions;
    private readonly int[] _integers;
    private int _nextFraction;
    private int _nextInteger;

    private FixedRandom(double[] fractions, int[] integers)
    {
        _fractions = fractions.Length > 0 ? fractions : new[] { 0.5 };
        _integers = integers.Length > 0 ? integers : new[] { 0 };
        _previous = GimmickRandom.Source;
        GimmickRandom.Source = this;
    }

    /// <summary>Fractions in [0, 1) for the float draws.</summary>
    public static FixedRandom Fractions(params double[] values) => new(values, Array.Empty<int>());

    /// <summary>Integers for the whole-number draws (each must lie in the range asked for).</summary>
    public static FixedRandom Integers(params int[] values) => new(Array.Empty<double>(), values);

    public override double NextDouble() => _fractions[_nextFraction++ % _fractions.Length];

    public override int Next(int minValue, int maxValue)
    {
        int value = _integers[_nextInteger++ % _integers.Length];
        if (value < minValue || value >= maxValue) throw new InvalidOperationException($"{value} is outside [{minValue}, {maxValue}).");
        return value;
    }

    public void Dispose() => GimmickRandom.Source = _previous;
}
