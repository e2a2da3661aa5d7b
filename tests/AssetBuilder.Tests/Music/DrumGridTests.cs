/*
 * Tests how DrumGrid.Parse turns a row of letters into timed drum notes.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class DrumGridTests
{
    [Fact]
    public void Each_step_is_a_sixteenth_and_case_sets_the_strength()
    {
        var (hits, beats) = DrumGrid.Parse("K..s | ....", 4);

        // Eight steps of 0.25 beat make 2; blanks and the bar line take no time, so the 's' falls
        // on 4 + 0.75.
        Assert.Equal(2, beats);
        Assert.Equal([new Note(4, 0.25, 36, DrumGrid.Loud), new Note(4.75, 0.25, 38, DrumGrid.Soft)], hits);
    }

    [Fact]
    public void Unknown_letters_are_rejected() => Assert.Throws<NotationException>(() => DrumGrid.Parse("K..Z", 0));
}
