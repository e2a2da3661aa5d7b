using Velmorada.Desktop;

namespace Desktop.Tests;

public class FrameStatsTests
{
    [Theory]
    [InlineData(100, 5, 50, 50)]         // fewer frames than the capacity
    [InlineData(100, 5, 500, 100)]       // the capacity holds the first frames after the warm-up
    [InlineData(20_000, 30, 15_000, 15_000)] // the store grows past its first length without losing a frame
    [InlineData(20_000, 0, 50_000, 20_000)]
    public void Frames_after_the_warm_up_are_kept_up_to_the_capacity(int capacity, int warmup, int frames, int kept)
    {
        var stats = new FrameStats(capacity, warmup);
        for (int i = 0; i < warmup; i++) stats.Add(1000); // the warm-up's slow frames never count
        for (int i = 1; i <= frames; i++) stats.Add(i);

        Assert.Equal(kept, stats.Count);
        Assert.Equal((kept + 1) / 2.0, stats.Mean, 6);
        Assert.Equal(Math.Ceiling(0.99 * kept), stats.Percentile(0.99));
        Assert.Equal(kept, stats.Percentile(1));
    }
}
