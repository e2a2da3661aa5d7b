/*
 * Tests the loudness curve of a note: Level gives the value at a time, with or without a gate that
 * starts the release, and Length says how long the sound lasts.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Synth;

public class EnvelopeTests
{
    private static readonly Envelope Adsr = new(Attack: 0.1, Decay: 0.2, Sustain: 0.5, Release: 0.3);

    /// <summary>
    /// 0.05 s is halfway up the attack, and by 5 s the decay has long settled on the sustain level.
    /// </summary>
    [Theory]
    [InlineData(-0.01, 0.0)]
    [InlineData(0.0, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.1, 1.0)]
    [InlineData(5.0, 0.5)]
    public void Attack_is_linear_and_decay_settles_on_the_sustain_level(double time, double level) =>
        Assert.Equal(level, Adsr.Level(time), 2);

    [Fact]
    public void Release_starts_from_the_level_at_the_gate_and_falls_to_about_one_percent()
    {
        var atGate = Adsr.Level(1.0);

        Assert.Equal(atGate, Adsr.Level(1.0, gate: 1.0), 9);
        Assert.True(Adsr.Level(1.15, gate: 1.0) < atGate);
        // 1.3 s is the gate plus one release time, where 1% is left.
        Assert.Equal(0.01 * atGate, Adsr.Level(1.3, gate: 1.0), 3);
        // The length allows two release times, 1.0 + 2 * 0.3; the second takes 1% of the 1%, about
        // 0.00005.
        Assert.Equal(1.6, Adsr.Length(1.0), 9);
        Assert.True(Adsr.Level(Adsr.Length(1.0), gate: 1.0) < 1e-4);
    }

    [Fact]
    public void A_percussive_envelope_has_no_sustain()
    {
        var hit = Envelope.Percussive(0.01, 0.1);

        Assert.Equal(1.0, hit.Level(0.01), 6);
        Assert.True(hit.Level(0.2) < 0.001);
    }
}
