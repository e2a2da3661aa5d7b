/*
 * Tests LoopFolder.Fold, which cuts a sound to its loop length and adds what rings on after it to
 * the start.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class LoopFolderTests
{
    [Fact]
    public void The_tail_past_the_loop_end_is_mixed_onto_the_start()
    {
        float[] rendered = [1, 2, 3, 4, 10, 20];

        var loop = LoopFolder.Fold(rendered, 4);

        Assert.Equal([11f, 22f, 3f, 4f], loop);
        // The input must keep its samples; the result is a separate array.
        Assert.Equal(10f, rendered[4]);
    }

    [Fact]
    public void A_tail_longer_than_the_loop_wraps_around_again()
    {
        // Samples 0, 2 and 4 land on index 0, samples 1 and 3 on index 1.
        Assert.Equal([1f + 3 + 5, 2f + 4], LoopFolder.Fold([1, 2, 3, 4, 5], 2));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_loop_length_outside_the_sound_is_refused(int length) =>
        Assert.ThrowsAny<ArgumentException>(() => LoopFolder.Fold([1, 2, 3], length));
}
