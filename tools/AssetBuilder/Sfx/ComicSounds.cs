using AssetBuilder.Synth;

namespace AssetBuilder.Sfx;

/// <summary>Comic reaction sounds: a slap, a sword whoosh and a goofy spring boing.</summary>
internal static class ComicSounds
{
    /// <summary>A sharp slap: a crack of band-passed noise over a short fleshy thump.</summary>
    public static MonoBuffer Slap()
    {
        var buffer = new MonoBuffer(0.26);
        var noise = new NoiseSource(47);
        var crack = new StateVariableFilter();
        var air = new StateVariableFilter();
        var second = new StateVariableFilter();
        var thump = new Oscillator(Waveform.Sine);
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var attack = Math.Min(1, t / 0.0004);
            var white = noise.Next();
            var snap = crack.Process(white, 2300, 1.1).Band * Math.Exp(-t / 0.022) * 2.2;
            var hiss = air.Process(white, 6000, 0.7).High * Math.Exp(-t / 0.008) * 0.5;
            var body = thump.Next(190 - 60 * Math.Min(1, t / 0.04)) * Math.Exp(-t / 0.03) * 0.8;
            // A faint second smack a moment later, as a hand slapping skin gives.
            var echo = second.Process(white, 1800, 1.0).Band * (t > 0.009 ? Math.Exp(-(t - 0.009) / 0.012) * 0.6 : 0);
            buffer[n] = (float)((snap + hiss + body + echo) * attack);
        }

        return buffer;
    }

    /// <summary>A blade whoosh: noise through a resonant band-pass that sweeps up and back as it swells and fades.</summary>
    public static MonoBuffer Whoosh()
    {
        var buffer = new MonoBuffer(0.5);
        var noise = new NoiseSource(59);
        var filter = new StateVariableFilter();
        var body = new StateVariableFilter();
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var x = t / 0.5;
            var swell = Math.Pow(Math.Sin(Math.PI * Math.Pow(x, 0.7)), 2.2);
            var cutoff = x < 0.38 ? 450 + 3300 * Math.Pow(x / 0.38, 1.6) : 3750 - 2850 * Math.Pow((x - 0.38) / 0.62, 0.8);
            var white = noise.Next();
            var s = filter.Process(white, cutoff, 2.0).Band * 1.5 + body.Process(white, cutoff * 0.45, 0.8).Low * 0.4;
            buffer[n] = (float)(s * swell);
        }

        return buffer;
    }

    /// <summary>"Boyoyoing": a springy tone whose pitch wobbles fast and settles as it rings out.</summary>
    public static MonoBuffer Boing()
    {
        var buffer = new MonoBuffer(0.95);
        var fundamental = new Oscillator(Waveform.Sine);
        var second = new Oscillator(Waveform.Sine);
        var twang = new Oscillator(Waveform.Square, 0.3);
        var filter = new StateVariableFilter();
        for (var n = 0; n < buffer.Length; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var attack = Math.Min(1, t / 0.004);
            var baseline = 150 + 120 * (1 - Math.Exp(-t / 0.05));
            var wobble = 1 + 0.28 * Math.Exp(-t / 0.32) * Math.Sin(2 * Math.PI * (13 * t - 1.5 * t * t));
            var f = baseline * wobble;
            var ring = Math.Exp(-t / 0.3);
            var s = fundamental.Next(f) + 0.3 * second.Next(2 * f) * Math.Exp(-t / 0.15);
            var edge = filter.Process(twang.Next(f), 900 + 1600 * Math.Exp(-t / 0.1), 1.5).Low * 0.35;
            buffer[n] = (float)((s + edge) * ring * attack);
        }

        return buffer;
    }
}
