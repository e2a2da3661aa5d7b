/*
 * Tests how a Song converts beats to seconds, at a steady tempo and with a slowdown towards the
 * end.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class SongTimingTests
{
    [Fact]
    public void A_steady_song_puts_every_beat_at_the_tempo()
    {
        var song = new Song("t", 120, 4);

        Assert.Equal(0.5, song.BeatSeconds);
        // 4 bars of 4 beats at 0.5 s.
        Assert.Equal(8.0, song.Seconds, 9);
        Assert.Equal(3.25, song.SecondsAt(6.5), 9);
    }

    [Fact]
    public void A_ritardando_lengthens_beats_steadily_and_keeps_the_slowed_pace_after_the_end()
    {
        var song = new Song("t", 60, 2) { RitardandoFromBeat = 4, Ritardando = 0.5 };

        Assert.Equal(4.0, song.SecondsAt(4), 9);
        // Beats 4..8 grow from 1 s to 1.5 s long: 4 + 4 * 1.25 on average.
        Assert.Equal(9.0, song.SecondsAt(8), 9);
        // Past the last beat the length stays at 1.5 s, so beat 9 comes at 9 + 1.5.
        Assert.Equal(10.5, song.SecondsAt(9), 9);

        var previous = 0.0;
        for (var beat = 0.0; beat <= 10; beat += 0.125)
        {
            var now = song.SecondsAt(beat);
            // Time must rise strictly, or notes could swap places; beat 0 is exempt because it
            // equals the starting value.
            Assert.True(now > previous || beat == 0);
            previous = now;
        }
    }
}
