/*
 * Tests that NoiseSource gives repeatable noise from a seed, spread over -1 to 1 and centred on
 * zero.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Synth;

public class NoiseSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_spread_out_noise()
    {
        var a = new NoiseSource(7);
        var b = new NoiseSource(7);
        var values = Enumerable.Range(0, 20000).Select(_ => a.Next()).ToArray();

        // The values from a are already stored, so b can replay the first hundred from its own
        // start.
        Assert.Equal(values[..100], Enumerable.Range(0, 100).Select(_ => b.Next()));
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(values.Average(v => (double)v), -0.03, 0.03);
        Assert.True(values.Min() < -0.99f && values.Max() > 0.99f);
    }

    [Fact]
    public void A_zero_seed_still_makes_noise()
    {
        var noise = new NoiseSource(0);

        // Two calls in a row must differ, so a zero seed may not leave the source stuck on one
        // value.
        Assert.NotEqual(noise.Next(), noise.Next());
    }
}
