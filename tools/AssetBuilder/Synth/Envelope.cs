namespace AssetBuilder.Synth;

/// <summary>
/// An attack-decay-sustain-release envelope. The attack is linear; decay and release fall
/// exponentially and reach about 1% of their start after the given time.
/// </summary>
internal sealed record Envelope(double Attack, double Decay, double Sustain, double Release)
{
    private const double Steepness = 4.6; // e^-4.6 ≈ 0.01

    /// <summary>How long a note released at <paramref name="gate"/> lasts until it is about 80 dB down.</summary>
    public double Length(double gate) => gate + 2 * Release;

    /// <summary>A hit that rises in <paramref name="attack"/> seconds and dies away over <paramref name="decay"/>.</summary>
    public static Envelope Percussive(double attack, double decay) => new(attack, decay, 0, decay);

    /// <summary>The level at <paramref name="time"/> seconds for a note released at <paramref name="gate"/> seconds.</summary>
    public double Level(double time, double gate = double.PositiveInfinity)
    {
        if (time < 0)
        {
            return 0;
        }

        if (time <= gate)
        {
            return Held(time);
        }

        var releaseStart = Held(gate);
        return Release <= 0 ? 0 : releaseStart * Math.Exp(-Steepness * (time - gate) / Release);
    }

    private double Held(double time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        return Decay <= 0 ? Sustain : Sustain + (1 - Sustain) * Math.Exp(-Steepness * (time - Attack) / Decay);
    }
}
