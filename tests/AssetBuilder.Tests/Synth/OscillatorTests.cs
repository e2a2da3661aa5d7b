/*
 * Tests the waveforms of Oscillator by drawing samples one at a time; Next takes the frequency and
 * moves the phase on, so the order of calls matters.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Synth;

public class OscillatorTests
{
    /// <summary>
    /// Taken from the enum, so a new shape is tested as soon as it exists.
    /// </summary>
    public static TheoryData<string> Waveforms => new(Enum.GetNames<Waveform>());

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void Every_shape_stays_in_range_and_centred(string waveform)
    {
        var oscillator = new Oscillator(Enum.Parse<Waveform>(waveform));
        // At 44100 samples per second, 441 Hz gives cycles of 100 samples and a whole number of
        // them, so no partial cycle shifts the average.
        var samples = Enumerable.Range(0, MonoBuffer.SampleRate).Select(_ => oscillator.Next(441)).ToArray();

        Assert.All(samples, s => Assert.InRange(s, -1.3f, 1.3f));
        Assert.InRange(samples.Average(s => (double)s), -0.02, 0.02);
        Assert.True(samples.Max() > 0.9f);
    }

    [Fact]
    public void A_sine_repeats_at_its_frequency()
    {
        var oscillator = new Oscillator(Waveform.Sine);
        var samples = Enumerable.Range(0, 4410).Select(_ => oscillator.Next(100)).ToArray();
        var upwardCrossings = Enumerable.Range(1, samples.Length - 1).Count(i => samples[i - 1] < 0 && samples[i] >= 0);

        // 4410 samples at 100 Hz hold 10 cycles; one either way allows for a crossing at the ends.
        Assert.InRange(upwardCrossings, 9, 11);
    }
}
