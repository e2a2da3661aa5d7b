namespace AssetBuilder.Synth;

/// <summary>
/// A phase-accumulating oscillator. Square and saw are band-limited with PolyBLEP steps, so
/// high notes do not fold back into harsh alias tones.
/// </summary>
internal sealed class Oscillator(Waveform waveform, double pulseWidth = 0.5, double startPhase = 0)
{
    private double _phase = startPhase;

    public Waveform Waveform { get; } = waveform;

    /// <summary>Returns the next sample at <paramref name="frequency"/> Hz and advances the phase.</summary>
    public float Next(double frequency)
    {
        var step = Math.Clamp(frequency / MonoBuffer.SampleRate, 0, 0.49);
        var t = _phase;
        double value = Waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => 1 - 4 * Math.Abs(t - 0.5),
            Waveform.Square => Square(t, step),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, step),
            _ => 0,
        };

        _phase += step;
        if (_phase >= 1)
        {
            _phase -= 1;
        }

        return (float)value;
    }

    private double Square(double t, double step)
    {
        var value = t < pulseWidth ? 1.0 : -1.0;
        value += PolyBlep(t, step);
        var falling = t - pulseWidth;
        if (falling < 0)
        {
            falling += 1;
        }

        return value - PolyBlep(falling, step);
    }

    /// <summary>The correction that rounds off a unit step at phase 0, spread over one sample each side.</summary>
    private static double PolyBlep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }

        return 0;
    }
}
