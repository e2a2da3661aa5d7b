namespace AssetBuilder.Music;

/// <summary>A piece of music written as tracks of notes, with how it is to be rendered.</summary>
internal sealed class Song(string name, double tempo, int bars, int beatsPerBar = 4)
{
    /// <summary>General MIDI's percussion channel (channel 10, counted from 0).</summary>
    public const int DrumChannel = 9;

    private readonly List<Track> _tracks = [];

    public string Name { get; } = name;
    public double Tempo { get; } = tempo;
    public int Bars { get; } = bars;
    public int BeatsPerBar { get; } = beatsPerBar;

    /// <summary>True when the end runs straight back into the start; the ringing tail is folded onto the start.</summary>
    public bool Loops { get; init; }

    /// <summary>Time rendered past the last bar so that notes and reverb can ring out.</summary>
    public double TailSeconds { get; init; } = 3;

    /// <summary>For a song that does not loop: a fade to silence over the end of the rendered sound.</summary>
    public double FadeOutSeconds { get; init; }

    /// <summary>Beat from which the tempo slows steadily towards the end (null: steady tempo).</summary>
    public double? RitardandoFromBeat { get; init; }

    /// <summary>How much longer a beat is at the last bar line than before the ritardando (0.3: 30% longer).</summary>
    public double Ritardando { get; init; }

    public IReadOnlyList<Track> Tracks => _tracks;
    public double BeatSeconds => 60.0 / Tempo;
    public double TotalBeats => Bars * BeatsPerBar;
    public double Seconds => SecondsAt(TotalBeats);

    /// <summary>
    /// The time of a beat. Within a ritardando the beat length grows linearly up to the last bar line
    /// and keeps that length after it, so held closing notes stay at the slowed pace.
    /// </summary>
    public double SecondsAt(double beat)
    {
        if (RitardandoFromBeat is not { } from || beat <= from || Ritardando <= 0)
        {
            return beat * BeatSeconds;
        }

        var span = Math.Max(TotalBeats - from, 1e-9);
        var growth = Ritardando / span;
        var inside = Math.Min(beat - from, span);
        var seconds = from + inside + growth * inside * inside / 2;
        if (beat - from > span)
        {
            seconds += (beat - from - span) * (1 + Ritardando);
        }

        return seconds * BeatSeconds;
    }

    public Track AddTrack(int channel, int program, int volume = 100, int pan = 64, int reverb = 40, double gate = 0.9, int chorus = 0)
    {
        var track = new Track(this, channel, program) { Volume = volume, Pan = pan, Reverb = reverb, Gate = gate, Chorus = chorus };
        _tracks.Add(track);
        return track;
    }
}
