/*
 * Tests the MIDI event list that SongRenderer.Events builds from a song: its order, and the sample
 * positions of note starts and ends. Commands are compared without a channel number: 0x90 starts a
 * note, 0x80 ends it, 0xB0 sets a controller and 0xC0 picks the instrument.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class SongRendererEventTests
{
    [Fact]
    public void Channel_set_up_comes_first_and_a_repeated_note_is_released_before_it_sounds_again()
    {
        var song = new Song("t", 120, 1);
        // A gate of 1.0 holds the first C4 right up to the second, so its end and the next start
        // fall on the same sample.
        song.AddTrack(3, 71, volume: 90, gate: 1.0).Bars(0, 80, "C4:2 C4:2");

        var events = SongRenderer.Events(song);

        Assert.All(events.Take(5), e =>
        {
            Assert.Equal(0, e.Sample);
            Assert.Contains(e.Command, new[] { 0xB0, 0xC0 });
        });
        Assert.Equal(0xC0, events[0].Command);
        Assert.Equal(71, events[0].Data1);
        var atSecondNote = events.Where(e => e.Sample == SongRenderer.SampleAt(song, 2)).ToList();
        // With the order reversed, the release would silence the note that has just begun on the
        // same key.
        Assert.Equal([0x80, 0x90], atSecondNote.Select(e => e.Command));
        Assert.Equal(SongRenderer.SampleAt(song, 4), events[^1].Sample);
        Assert.Equal(0x80, events[^1].Command);
    }

    [Fact]
    public void The_gate_shortens_the_sounding_part_of_each_note()
    {
        var song = new Song("t", 60, 1);
        song.AddTrack(0, 0, gate: 0.5).Bars(0, 80, "C4:4");

        var events = SongRenderer.Events(song);
        var on = events.Single(e => e.Command == 0x90);
        var off = events.Single(e => e.Command == 0x80);

        Assert.Equal(0, on.Sample);
        // At 60 beats per minute the 4-beat note lasts 4 s, and the gate of 0.5 leaves 2 s of it.
        Assert.Equal(2 * SongRenderer.SampleRate, off.Sample);
    }
}
