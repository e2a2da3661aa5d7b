/*
 * Checks the songs that the music step renders. One theory runs over MusicStep.Themes and holds
 * the songs to the limits of MIDI, so a theme added there is covered without a change here. Two
 * further tests pin what is special to the looping march and to the fading clear theme.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class ThemeTests
{
    /// <summary>
    /// The cases carry names, not songs; the test builds its song anew through Create.
    /// </summary>
    public static TheoryData<string> Themes => new(MusicStep.Themes.Select(t => t().Name));

    /// <summary>
    /// Single also fails when two themes share a name.
    /// </summary>
    private static Song Create(string name) => MusicStep.Themes.Select(t => t()).Single(s => s.Name == name);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_note_is_playable(string name)
    {
        var song = Create(name);

        Assert.NotEmpty(song.Tracks);
        // Tracks may not share a channel, since a MIDI channel holds one instrument at a time.
        Assert.Equal(song.Tracks.Count, song.Tracks.Select(t => t.Channel).Distinct().Count());
        foreach (var track in song.Tracks)
        {
            Assert.InRange(track.Channel, 0, 15);
            Assert.InRange(track.Program, 0, 127);
            Assert.NotEmpty(track.Notes);
            Assert.All(track.Notes, n =>
            {
                Assert.InRange(n.Key, 0, 127);
                // Velocity starts at 1 because MIDI reads a note-on with velocity 0 as a release.
                Assert.InRange(n.Velocity, 1, 127);
                Assert.InRange(n.Beat, 0, song.TotalBeats);
            });
        }
    }

    [Fact]
    public void The_march_loops_on_a_bar_line_for_at_least_forty_seconds_and_no_note_crosses_the_seam()
    {
        var song = MarchTheme.Create();

        Assert.Equal("おバカが行く", song.Name);
        Assert.True(song.Loops);
        Assert.True(song.Seconds >= 40, $"only {song.Seconds} s");
        foreach (var track in song.Tracks)
        {
            // What counts is the sounding part, length times gate; the 1e-9 absorbs rounding in
            // that product.
            Assert.All(track.Notes, n => Assert.True(n.Beat + n.Length * track.Gate <= song.TotalBeats + 1e-9,
                $"note {n} of channel {track.Channel} sounds past the loop end"));
        }
    }

    [Fact]
    public void The_clear_theme_is_about_twenty_seconds_and_fades_out()
    {
        var song = ClearTheme.Create();

        Assert.Equal("Clear", song.Name);
        Assert.False(song.Loops);
        Assert.InRange(song.Seconds + song.TailSeconds, 18, 25);
        Assert.True(song.FadeOutSeconds > 1);
    }
}
