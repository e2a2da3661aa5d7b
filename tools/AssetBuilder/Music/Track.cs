namespace AssetBuilder.Music;

/// <summary>One instrument's part: its MIDI channel set-up and its notes.</summary>
internal sealed class Track(Song song, int channel, int program)
{
    private readonly List<Note> _notes = [];

    public int Channel { get; } = channel;
    public int Program { get; } = program;
    public int Volume { get; init; } = 100;
    public int Pan { get; init; } = 64;
    public int Reverb { get; init; } = 40;
    public int Chorus { get; init; }

    /// <summary>Share of each written length that actually sounds (1 legato, 0.5 staccato).</summary>
    public double Gate { get; init; } = 0.9;

    public IReadOnlyList<Note> Notes => _notes;

    /// <summary>Adds whole bars of melody from bar <paramref name="bar"/> (0-based); each bar must fill the metre.</summary>
    public Track Bars(int bar, int velocity, params string[] bars) => Bars(bar, velocity, 0, bars);

    /// <summary>Adds whole bars, moved by <paramref name="transpose"/> semitones.</summary>
    public Track Bars(int bar, int velocity, int transpose, params string[] bars)
    {
        for (var i = 0; i < bars.Length; i++)
        {
            var start = (bar + i) * song.BeatsPerBar;
            var (notes, beats) = Notation.Parse(bars[i], start, velocity);
            CheckBar(bars[i], beats);
            foreach (var note in notes)
            {
                _notes.Add(note with { Key = note.Key + transpose });
            }
        }

        return this;
    }

    /// <summary>
    /// Adds a closing phrase at bar <paramref name="bar"/> that may ring on past the bar line
    /// (a held last chord); its length is not checked against the metre.
    /// </summary>
    public Track Ring(int bar, int velocity, string phrase)
    {
        var (notes, _) = Notation.Parse(phrase, bar * song.BeatsPerBar, velocity);
        _notes.AddRange(notes);
        return this;
    }

    /// <summary>Adds one bar of drum rows at bar <paramref name="bar"/>; every row must fill the bar.</summary>
    public Track Drums(int bar, params string[] rows)
    {
        foreach (var row in rows)
        {
            var (hits, beats) = DrumGrid.Parse(row, bar * song.BeatsPerBar);
            CheckBar(row, beats);
            _notes.AddRange(hits);
        }

        return this;
    }

    private void CheckBar(string text, double beats)
    {
        if (Math.Abs(beats - song.BeatsPerBar) > 1e-6)
        {
            throw new NotationException($"bar '{text}' lasts {beats} beats, not {song.BeatsPerBar}");
        }
    }
}
