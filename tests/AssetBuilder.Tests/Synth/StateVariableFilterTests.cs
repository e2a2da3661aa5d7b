/*
 * Feeds a sine tone through the filter and compares the level at one output for tones far below,
 * at and far above the cutoff.
 */
using AssetBuilder.Synth;

namespace AssetBuilder.Tests.Synth;

public class StateVariableFilterTests
{
    private static double OutputLevel(double toneHz, double cutoff, Func<FilterOutput, float> pick)
    {
        var tone = new Oscillator(Waveform.Sine);
        var filter = new StateVariableFilter();
        double sum = 0;
        var n = MonoBuffer.SampleRate / 2;
        for (var i = 0; i < n; i++)
        {
            var y = pick(filter.Process(tone.Next(toneHz), cutoff));
            // The first half of the run is left out, so the filter's start-up swing does not
            // count.
            if (i >= n / 2)
            {
                sum += y * y;
            }
        }

        // A sine's RMS is its peak divided by the square root of 2, so this gives the peak back: a
        // tone of peak 1 that passes unchanged reads 1.
        return Math.Sqrt(sum / (n / 2)) * Math.Sqrt(2);
    }

    [Fact]
    public void Low_pass_keeps_low_tones_and_cuts_high_ones()
    {
        Assert.InRange(OutputLevel(100, 1000, o => o.Low), 0.95, 1.05);
        Assert.True(OutputLevel(10000, 1000, o => o.Low) < 0.02);
    }

    [Fact]
    public void High_pass_does_the_opposite()
    {
        Assert.True(OutputLevel(100, 1000, o => o.High) < 0.02);
        Assert.InRange(OutputLevel(10000, 1000, o => o.High), 0.95, 1.05);
    }

    [Fact]
    public void Band_pass_peaks_at_the_cutoff()
    {
        var atCutoff = OutputLevel(1000, 1000, o => o.Band);

        Assert.True(atCutoff > 3 * OutputLevel(100, 1000, o => o.Band));
        Assert.True(atCutoff > 3 * OutputLevel(10000, 1000, o => o.Band));
    }
}
