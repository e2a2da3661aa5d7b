/*
 * Tests how a Track places notation on the song's bars. Bars and Drums insist that a bar is filled
 * exactly, while Ring lets a closing note run on.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class TrackTests
{
    /// <summary>
    /// Three and five beats against a metre of four: too short and too long.
    /// </summary>
    [Theory]
    [InlineData("C4:1 D4:1 E4:1")]
    [InlineData("C4:2 D4:2 E4:1")]
    public void A_bar_that_does_not_fill_the_metre_is_refused(string bar)
    {
        var track = new Song("t", 120, 4).AddTrack(0, 0);

        Assert.Throws<NotationException>(() => track.Bars(0, 90, bar));
    }

    [Fact]
    public void A_drum_row_that_does_not_fill_the_bar_is_refused()
    {
        var drums = new Song("t", 120, 4).AddTrack(Song.DrumChannel, 0);

        // Four sixteenths fill one beat of the four.
        Assert.Throws<NotationException>(() => drums.Drums(0, "K..."));
    }

    [Fact]
    public void Bars_start_at_their_bar_and_move_by_the_transposition()
    {
        var track = new Song("t", 120, 4, beatsPerBar: 3).AddTrack(0, 0);

        track.Bars(2, 80, -12, "C5:3", "D5:1 E5:2");

        // Bar 2 of a 3-beat metre starts at beat 6, and C5 (72) moved by -12 gives 60.
        Assert.Equal([new Note(6, 3, 60, 80), new Note(9, 1, 62, 80), new Note(10, 2, 64, 80)], track.Notes);
    }

    [Fact]
    public void A_closing_ring_may_hold_past_the_bar_line()
    {
        var track = new Song("t", 120, 2).AddTrack(0, 0);

        track.Ring(1, 70, "F3:7");

        // Bar 1 starts at beat 4, so the note holds to beat 11 although the song has 8 beats.
        Assert.Equal([new Note(4, 7, 53, 70)], track.Notes);
    }
}
