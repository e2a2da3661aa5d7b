/*
 * Builds three multi-note clips by summing notes into one MonoBuffer. LevelUp places its notes
 * through Voice.Add and then low-passes the mix, while the other two clips use private per-note
 * methods that run their own oscillators and filters sample by sample. Each note is added at its
 * start offset, so overlapping tails mix, and MonoBuffer.Add drops samples past the end, which
 * makes the buffer length the final cut. Noise and random draws use fixed seeds, and levels are
 * not normalized here.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Sfx;

/// <summary>The longer jingles: level-up fanfare, failure trombone, and drums-and-horns.</summary>
internal static class FanfareSounds
{
    /// <summary>A quick rising C-major arpeggio that lands on a shimmering held chord, with sparkles.</summary>
    public static MonoBuffer LevelUp()
    {
        // The chord would last until 0.42 + 0.6 + 2 * 0.25 = 1.52 s, so its tail is cut at 1.3 s,
        // where the release has already fallen to about 0.6% of its starting level.
        var buffer = new MonoBuffer(1.3);
        int[] arpeggio = [72, 76, 79, 84, 88];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            var f = Pitch.Hz(arpeggio[i]);
            var start = i * 0.075;
            Voice.Add(buffer, start, f, Waveform.Square, Envelope.Percussive(0.003, 0.22), 0.2, 0.28f, 0.25);
            Voice.Add(buffer, start, f, Waveform.Triangle, Envelope.Percussive(0.003, 0.3), 0.28, 0.4f);
        }

        // The held chord with a vibrato that grows in.
        int[] chord = [84, 88, 91];
        foreach (var key in chord)
        {
            var f = Pitch.Hz(key);
            // Vibrato depth grows to 0.6% over 0.3 s. The oscillator accumulates phase, so a
            // changing frequency bends the pitch without jumps in the waveform.
            double Wobble(double t) => f * (1 + 0.006 * Math.Min(1, t / 0.3) * Math.Sin(2 * Math.PI * 6 * t));
            var hold = new Envelope(0.01, 0.4, 0.55, 0.25);
            Voice.Add(buffer, 0.42, Wobble, Waveform.Triangle, hold, 0.6, 0.34f);
            Voice.Add(buffer, 0.42, Wobble, Waveform.Square, hold, 0.6, 0.07f, 0.125);
        }

        var random = new Random(5);
        int[] sparkle = [96, 100, 103, 108];
        for (var i = 0; i < 7; i++)
        {
            // The jitter stays under 20 ms, less than the 85 ms spacing, so sparkles keep their
            // order. Each pass draws the jitter before the key; swapping the draws changes the
            // result.
            var start = 0.46 + i * 0.085 + random.NextDouble() * 0.02;
            Voice.Add(buffer, start, Pitch.Hz(sparkle[random.Next(sparkle.Length)]), Waveform.Sine,
                Envelope.Percussive(0.001, 0.09), 0.08, 0.12f);
        }

        return Soften(buffer, 7000);
    }

    /// <summary>"Wah, wah, wah, waaah": four falling muted-brass notes, the last one long and wobbling.</summary>
    public static MonoBuffer SadTrombone()
    {
        var buffer = new MonoBuffer(1.65);
        (int Key, double Start, double Length)[] notes = [(55, 0.0, 0.27), (54, 0.3, 0.27), (53, 0.6, 0.27), (52, 0.9, 0.64)];
        foreach (var (key, start, length) in notes)
        {
            // Only the 0.64 s note passes the threshold. The shorter notes ring 0.14 s past their
            // gate, overlapping the next start by 0.11 s.
            Brass(buffer, key, start, length, vibrato: length > 0.5);
        }

        return buffer;
    }

    private static void Brass(MonoBuffer buffer, int key, double start, double length, bool vibrato)
    {
        var saw = new Oscillator(Waveform.Saw);
        var square = new Oscillator(Waveform.Square, 0.45);
        var filter = new StateVariableFilter();
        var envelope = new Envelope(0.025, 0.1, 0.9, 0.07);
        var target = Pitch.Hz(key);
        var first = MonoBuffer.ToSamples(start);
        var total = MonoBuffer.ToSamples(envelope.Length(length));
        for (var n = 0; n < total; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            // The note starts 3.5% flat and slides up to pitch with a 35 ms time constant.
            var scoop = 1 - 0.035 * Math.Exp(-t / 0.035);
            // After 0.25 s a long note sinks by 3% per second, about 1.2% by a gate of 0.64 s.
            var sag = vibrato ? 1 - 0.03 * Math.Max(0, t - 0.25) : 1;
            var wobble = vibrato ? 1 + 0.018 * Math.Min(1, t / 0.2) * Math.Sin(2 * Math.PI * 5.5 * t) : 1;
            var f = target * scoop * sag * wobble;
            var s = 0.7 * saw.Next(f) + 0.35 * square.Next(f);

            // The plunger mute: the tone opens quickly, then closes again towards the end of the note.
            var open = Math.Min(1, t / 0.07) * (1 - 0.65 * Math.Min(1, Math.Max(0, t - 0.08) / Math.Max(0.1, length - 0.08)));
            // For a 0.27 s note the cutoff peaks at 280 + 1700 = 1980 Hz and closes to 280 + 1700
            // * 0.35 = 875 Hz at the gate. With vibrato it also swings in step with the pitch
            // wobble.
            var cutoff = 280 + 1700 * open * (vibrato ? 0.85 + 0.15 * Math.Sin(2 * Math.PI * 5.5 * t) : 1);
            var filtered = filter.Process((float)s, cutoff, 2.2).Low;
            buffer.Add(first + n, (float)(filtered * envelope.Level(t, length)));
        }
    }

    /// <summary>"Don, don, paf, paf": two deep drum hits, then two squeezed bulb-horn honks.</summary>
    public static MonoBuffer DrumsAndHorns()
    {
        var buffer = new MonoBuffer(1.4);
        Drum(buffer, 0.0, 1.0f);
        Drum(buffer, 0.27, 0.95f);
        Honk(buffer, 0.6, 72, 0.8f);
        Honk(buffer, 0.9, 74, 0.85f);
        return buffer;
    }

    private static void Drum(MonoBuffer buffer, double start, float gain)
    {
        var body = new Oscillator(Waveform.Sine);
        var skin = new Oscillator(Waveform.Sine);
        // Seed and phases restart on every call, so both hits have the same waveform and differ
        // only in gain.
        var noise = new NoiseSource(31);
        var filter = new StateVariableFilter();
        var first = MonoBuffer.ToSamples(start);
        // Long enough for the body to fall about 80 dB, so the hit never ends on a click.
        var total = MonoBuffer.ToSamples(1.5);
        for (var n = 0; n < total; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            var attack = Math.Min(1, t / 0.001);
            var f = 62 + 95 * Math.Exp(-t / 0.03);
            var s = body.Next(f) * Math.Exp(-t / 0.16) + 0.3 * skin.Next(f * 1.6) * Math.Exp(-t / 0.05);
            var thwack = filter.Process(noise.Next(), 900, 0.8).Low * Math.Exp(-t / 0.012) * 1.2;
            buffer.Add(first + n, (float)((s + thwack) * attack * gain));
        }
    }

    private static void Honk(MonoBuffer buffer, double start, int key, float gain)
    {
        var reedA = new Oscillator(Waveform.Square, 0.3);
        var reedB = new Oscillator(Waveform.Saw);
        var nasal = new StateVariableFilter();
        var tone = new StateVariableFilter();
        var envelope = new Envelope(0.012, 0.05, 0.8, 0.05);
        const double length = 0.2;
        var first = MonoBuffer.ToSamples(start);
        var total = MonoBuffer.ToSamples(envelope.Length(length));
        // Sounds an octave below the given key: 72 becomes 60, about 261.6 Hz.
        var pitch = Pitch.Hz(key - 12);
        for (var n = 0; n < total; n++)
        {
            var t = (double)n / MonoBuffer.SampleRate;
            // Pitch rises 5% in 60 ms, then drops from 0.15 s on, reaching 1.01 at the gate and
            // about 0.93 when the release ends.
            var squeeze = 1 + 0.05 * Math.Min(1, t / 0.06) - 0.04 * Math.Max(0, t - 0.15) / 0.05;
            var f = pitch * squeeze;
            var s = 0.6 * reedA.Next(f) + 0.5 * reedB.Next(f * 1.005);
            var honk = nasal.Process((float)s, 1250, 3.0).Band * 1.6 + tone.Process((float)s, 2400, 0.7).Low * 0.35;
            buffer.Add(first + n, (float)(honk * envelope.Level(t, length) * gain));
        }
    }

    private static MonoBuffer Soften(MonoBuffer buffer, double cutoff)
    {
        // One filter runs over the samples in order because its state carries from each to the
        // next. The buffer is overwritten in place and returned.
        var filter = new StateVariableFilter();
        for (var n = 0; n < buffer.Length; n++)
        {
            buffer[n] = filter.Process(buffer[n], cutoff).Low;
        }

        return buffer;
    }
}
