namespace AssetBuilder.Synth;

/// <summary>
/// A trapezoidal (zero-delay feedback) state-variable filter: stable while its cutoff moves
/// every sample, which the sweeps and wah sounds need.
/// </summary>
internal sealed class StateVariableFilter
{
    private double _ic1;
    private double _ic2;

    /// <summary>Filters one sample; <paramref name="q"/> of 0.707 is flat, higher rings at the cutoff.</summary>
    public FilterOutput Process(float input, double cutoff, double q = 0.707)
    {
        var fc = Math.Clamp(cutoff, 10, MonoBuffer.SampleRate * 0.45);
        var g = Math.Tan(Math.PI * fc / MonoBuffer.SampleRate);
        var k = 1 / Math.Max(q, 0.05);
        var a1 = 1 / (1 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;

        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        return new FilterOutput((float)v2, (float)v1, (float)(input - k * v1 - v2));
    }
}
