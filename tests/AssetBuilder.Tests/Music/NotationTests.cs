/*
 * Tests the text notation for music: Notation.Key turns a pitch name into a MIDI key, and
 * Notation.Parse turns a phrase into notes plus its length in beats. Faulty text must end in
 * NotationException in both.
 */
using AssetBuilder.Music;

namespace AssetBuilder.Tests.Music;

public class NotationTests
{
    /// <summary>
    /// C-1 is key 0 and an octave adds 12; F2 is 41, so F##2 gives 43. G9 is the highest key MIDI
    /// has.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("F##2", 43)]
    [InlineData("c5", 72)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Pitch_names_map_to_midi_keys(string pitch, int key) => Assert.Equal(key, Notation.Key(pitch));

    /// <summary>
    /// G#9 is well formed but would be key 128, one past the range.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("Cx4")]
    [InlineData("G#9")]
    [InlineData("")]
    public void Bad_pitches_are_rejected(string pitch) => Assert.Throws<NotationException>(() => Notation.Key(pitch));

    [Fact]
    public void Phrase_places_notes_rests_and_chords_one_after_another()
    {
        var (notes, beats) = Notation.Parse("C4:1 r:0.5 [E4 G4]:1/2 | A4:2", 8, 90);

        // This is the length of the phrase, not its end: it starts at beat 8 and the bar line adds
        // nothing. The chord's two notes share one start and advance the time once.
        Assert.Equal(4, beats);
        Assert.Equal(
            [new Note(8, 1, 60, 90), new Note(9.5, 0.5, 64, 90), new Note(9.5, 0.5, 67, 90), new Note(10, 2, 69, 90)],
            notes);
    }

    [Fact]
    public void Accents_raise_and_soft_marks_lower_the_velocity_within_midi_range()
    {
        var (notes, _) = Notation.Parse("C4:1! D4:1? E4:1", 0, 120);

        // The accent on 120 stops at 127, and the third note shows that marks affect only their
        // own note.
        Assert.Equal([127, 102, 120], notes.Select(n => n.Velocity));
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("C4:")]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:1/0")]
    [InlineData("C4:abc")]
    [InlineData("[C4 E4:1")]
    [InlineData("[]:1")]
    public void Malformed_tokens_are_rejected(string phrase) =>
        Assert.Throws<NotationException>(() => Notation.Parse(phrase, 0, 90));
}
