/*
 * Turns a song into stereo samples. Events flattens the tracks into one list of channel messages
 * sorted by sample; Render walks that list, sends the messages that are due and lets the
 * synthesizer fill the gap up to the next one. SampleAt places both the notes and the loop end, so
 * they round alike. The result is then folded or faded, and its peak is set last.
 */
using MeltySynth;

namespace AssetBuilder.Music;

/// <summary>Plays a song's notes through a General MIDI SoundFont and returns the stereo sound.</summary>
internal static class SongRenderer
{
    public const int SampleRate = 44100;

    private const int ProgramChange = 0xC0;
    private const int ControlChange = 0xB0;
    private const int NoteOn = 0x90;
    private const int NoteOff = 0x80;
    private const int VolumeController = 7;
    private const int PanController = 10;
    private const int ReverbController = 91;
    private const int ChorusController = 93;

    /// <summary>
    /// Renders the song. A looping song comes back exactly one loop long with its tail folded onto the start;
    /// any other song keeps its tail and fades out over <see cref="Song.FadeOutSeconds"/>.
    /// </summary>
    public static StereoBuffer Render(Song song, SoundFont soundFont)
    {
        var loopLength = SampleAt(song, song.TotalBeats);
        // The tail is rendered for looping songs too, since folding needs it: 3 s adds 132300
        // samples.
        var total = loopLength + (int)Math.Round(song.TailSeconds * SampleRate);
        var left = new float[total];
        var right = new float[total];

        var synthesizer = new Synthesizer(soundFont, new SynthesizerSettings(SampleRate) { EnableReverbAndChorus = true });
        var events = Events(song);
        long position = 0;
        var next = 0;
        while (position < total)
        {
            // Sends everything due at this sample before rendering on. The next message then lies
            // strictly later, so each pass moves position forward.
            while (next < events.Count && events[next].Sample <= position)
            {
                var e = events[next++];
                synthesizer.ProcessMidiMessage(e.Channel, e.Command, e.Data1, e.Data2);
            }

            // Capped at total, so messages beyond the end of the buffer are never reached.
            var until = next < events.Count ? Math.Min(total, events[next].Sample) : total;
            var count = (int)(until - position);
            synthesizer.Render(left.AsSpan((int)position, count), right.AsSpan((int)position, count));
            position = until;
        }

        StereoBuffer sound;
        if (song.Loops)
        {
            sound = new StereoBuffer(LoopFolder.Fold(left, loopLength), LoopFolder.Fold(right, loopLength));
        }
        else
        {
            sound = new StereoBuffer(left, right);
            sound.FadeEdges(0, (int)Math.Round(song.FadeOutSeconds * SampleRate));
        }

        // Comes after folding because adding the tail to the start can raise the peak.
        sound.NormalizePeak(-2);
        return sound;
    }

    /// <summary>
    /// Rounds from the absolute beat rather than adding up rounded lengths, so errors do not build
    /// up. At 128 BPM, beat 0.5 is 10335.94, giving sample 10336.
    /// </summary>
    internal static int SampleAt(Song song, double beat) => (int)Math.Round(song.SecondsAt(beat) * SampleRate);

    internal static List<MidiEvent> Events(Song song)
    {
        var events = new List<MidiEvent>();
        foreach (var track in song.Tracks)
        {
            var ch = track.Channel;
            events.Add(new MidiEvent(0, 0, ch, ProgramChange, track.Program, 0));
            events.Add(new MidiEvent(0, 0, ch, ControlChange, VolumeController, track.Volume));
            events.Add(new MidiEvent(0, 0, ch, ControlChange, PanController, track.Pan));
            events.Add(new MidiEvent(0, 0, ch, ControlChange, ReverbController, track.Reverb));
            events.Add(new MidiEvent(0, 0, ch, ControlChange, ChorusController, track.Chorus));
            foreach (var note in track.Notes)
            {
                var start = SampleAt(song, note.Beat);
                // The gate shortens the sound, not the spacing of notes: two tuba beats at 0.45
                // sound for 0.9. Very short notes keep at least 0.05 beats.
                var sounding = Math.Max(note.Length * track.Gate, 0.05);
                // The end goes through SampleAt as well, so a ritardando stretches it, and it lies
                // at least one sample after the start.
                var end = Math.Max(start + 1, SampleAt(song, note.Beat + sounding));
                events.Add(new MidiEvent(start, 2, ch, NoteOn, note.Key, note.Velocity));
                // Order 1 puts this before a note-on at the same sample; otherwise a repeated key
                // could be cut off as it starts.
                events.Add(new MidiEvent(end, 1, ch, NoteOff, note.Key, 0));
            }
        }

        // List.Sort does not keep equal items in sequence, so Order must separate messages whose
        // sequence matters.
        events.Sort((a, b) => a.Sample != b.Sample ? a.Sample.CompareTo(b.Sample) : a.Order.CompareTo(b.Order));
        return events;
    }
}
