using AssetBuilder.Synth;

namespace AssetBuilder.Sfx;

/// <summary>Short interface sounds: pop, tick, pick-up chime and the refusal buzz.</summary>
internal static class UiSounds
{
    /// <summary>A soft bubble pop: a sine that drops fast in pitch, with a faint click on top.</summary>
    public static MonoBuffer Pop()
    {
        var buffer = new MonoBuffer(0.16);
        var body = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Sine);
        var noise = new NoiseSource(11);
        var filter = new StateVariableFilter();
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var attack = Math.Min(1, t / 0.0015);
            var f = 420 + 900 * Math.Exp(-t / 0.012);
            var s = body.Next(f) * Math.Exp(-t / 0.035) + 0.25 * overtone.Next(2 * f) * Math.Exp(-t / 0.015);
            var click = filter.Process(noise.Next(), 3200, 1.2).Band * Math.Exp(-t / 0.003) * 0.6;
            buffer[n] = (float)((s + click) * attack);
        }

        return buffer;
    }

    /// <summary>A dry wood-block tick: two inharmonic partials that die within a few hundredths of a second.</summary>
    public static MonoBuffer Tick()
    {
        var buffer = new MonoBuffer(0.08);
        var low = new Oscillator(Waveform.Sine);
        var high = new Oscillator(Waveform.Sine);
        var noise = new NoiseSource(23);
        var filter = new StateVariableFilter();
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var attack = Math.Min(1, t / 0.0005);
            var s = low.Next(1250) * Math.Exp(-t / 0.014) + 0.6 * high.Next(2750) * Math.Exp(-t / 0.007);
            var click = filter.Process(noise.Next(), 5000, 0.9).Band * Math.Exp(-t / 0.002);
            buffer[n] = (float)((s + click) * attack);
        }

        return buffer;
    }

    /// <summary>Two bright bell notes a fourth apart (B5 then E6).</summary>
    public static MonoBuffer PickUpChime()
    {
        var buffer = new MonoBuffer(0.5);
        Bell(buffer, 0.0, Pitch.Hz(83), 0.8f);
        Bell(buffer, 0.075, Pitch.Hz(88), 1.0f);
        return buffer;
    }

    private static void Bell(MonoBuffer buffer, double start, double frequency, float gain)
    {
        var ring = Envelope.Percussive(0.002, 0.38);
        Voice.Add(buffer, start, frequency, Waveform.Sine, ring, 0.4, gain);
        Voice.Add(buffer, start, frequency * 2, Waveform.Sine, Envelope.Percussive(0.002, 0.2), 0.22, gain * 0.35f);
        Voice.Add(buffer, start, frequency * 3.01, Waveform.Sine, Envelope.Percussive(0.001, 0.09), 0.1, gain * 0.15f);
        Voice.Add(buffer, start, frequency, Waveform.Triangle, Envelope.Percussive(0.002, 0.12), 0.12, gain * 0.2f);
    }

    /// <summary>A short low buzz: two detuned band-limited waves through a low-pass, with a rough flutter.</summary>
    public static MonoBuffer Buzz()
    {
        var buffer = new MonoBuffer(0.3);
        var saw = new Oscillator(Waveform.Saw);
        var square = new Oscillator(Waveform.Square, 0.4);
        var filter = new StateVariableFilter();
        var envelope = new Envelope(0.006, 0.05, 0.85, 0.05);
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var drop = 1 - 0.06 * t / 0.22;
            var s = 0.6 * saw.Next(110 * drop) + 0.5 * square.Next(116.5 * drop);
            var flutter = 0.8 + 0.2 * Math.Sin(2 * Math.PI * 32 * t);
            var filtered = filter.Process((float)s, 1400, 0.9).Low;
            buffer[n] = (float)(filtered * flutter * envelope.Level(t, 0.2));
        }

        return buffer;
    }
}
