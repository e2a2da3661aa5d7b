/*
 * Tests the sample buffer behind the sound effects: levelling, fading, trimming and adding. Its
 * constructor reads a whole number as a count of samples and a fraction as seconds, so
 * MonoBuffer(4) and MonoBuffer(0.1) differ in kind.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Synth;

public class MonoBufferTests
{
    [Fact]
    public void Normalizing_puts_the_loudest_sample_at_the_given_level()
    {
        var buffer = new MonoBuffer(4);
        buffer[1] = 0.2f;
        buffer[2] = -0.4f;

        buffer.NormalizePeak(-6);

        // The loudest sample is the negative one; both are scaled alike, so 0.2 stays half of 0.4
        // and the signs remain.
        Assert.Equal(Math.Pow(10, -6 / 20.0), buffer.Peak(), 5);
        Assert.Equal(0.5 * buffer.Peak(), buffer[1], 5);
        Assert.Equal(-buffer.Peak(), buffer[2], 5);
    }

    [Fact]
    public void Silence_stays_silent_when_normalized()
    {
        var buffer = new MonoBuffer(10);

        buffer.NormalizePeak(-3);

        // Silence has no peak to scale from, and dividing by it would not give usable samples.
        Assert.All(buffer.Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Fades_bring_both_ends_to_zero_and_leave_the_middle()
    {
        var buffer = new MonoBuffer(0.1);
        Array.Fill(buffer.Samples, 1f);

        buffer.FadeEdges(0.01, 0.02);

        Assert.Equal(0f, buffer[0]);
        Assert.Equal(0f, buffer[buffer.Length - 1]);
        Assert.Equal(1f, buffer[buffer.Length / 2]);
        // The fade-in of 0.01 s spans 441 samples, so both points lie on the slope.
        Assert.True(buffer[200] < buffer[400]);
    }

    [Fact]
    public void Trimming_cuts_only_the_quiet_end()
    {
        var buffer = new MonoBuffer(100);
        buffer[10] = 1f;
        buffer[50] = 0.01f;
        buffer[90] = 0.0001f;

        buffer.TrimTail(-60);

        // -60 dB is a factor of 0.001: 0.01 at index 50 is kept, 0.0001 at index 90 is cut,
        // leaving 0 to 50.
        Assert.Equal(51, buffer.Length);
    }

    [Fact]
    public void Adding_outside_the_buffer_is_ignored()
    {
        var buffer = new MonoBuffer(3);

        buffer.Add(-1, 1f);
        buffer.Add(3, 1f);
        buffer.Add(1, 0.5f);

        Assert.Equal([0f, 0.5f, 0f], buffer.Samples);
    }
}
