namespace AssetBuilder.Synth;

/// <summary>Adds simple enveloped oscillator notes into a buffer.</summary>
internal static class Voice
{
    /// <summary>
    /// Adds a note starting at <paramref name="start"/> seconds. <paramref name="frequency"/> gives the
    /// pitch at each time since the note's start; the envelope is released at <paramref name="gate"/> seconds.
    /// </summary>
    public static void Add(MonoBuffer buffer, double start, Func<double, double> frequency, Waveform waveform, Envelope envelope,
        double gate, float gain, double pulseWidth = 0.5)
    {
        var oscillator = new Oscillator(waveform, pulseWidth);
        var first = MonoBuffer.ToSamples(start);
        var length = MonoBuffer.ToSamples(envelope.Length(gate));
        for (var n = 0; n < length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var level = envelope.Level(t, gate);
            buffer.Add(first + n, oscillator.Next(frequency(t)) * (float)level * gain);
        }
    }

    /// <summary>A note of steady pitch.</summary>
    public static void Add(MonoBuffer buffer, double start, double frequency, Waveform waveform, Envelope envelope,
        double gate, float gain, double pulseWidth = 0.5) =>
        Add(buffer, start, _ => frequency, waveform, envelope, gate, gain, pulseWidth);
}
