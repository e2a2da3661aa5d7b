namespace AssetBuilder.Music;

/// <summary>
/// Reads drum rows written as step grids: one character per step (a sixteenth note by default),
/// '.' for silence, an instrument letter for a hit — upper case full, lower case soft.
/// Spaces and '|' are only there for the reader.
/// </summary>
internal static class DrumGrid
{
    public const int Loud = 104;
    public const int Soft = 64;

    /// <summary>General MIDI percussion keys (channel 10) by letter.</summary>
    public static readonly IReadOnlyDictionary<char, int> Keys = new Dictionary<char, int>
    {
        ['K'] = 36, // bass drum
        ['S'] = 38, // snare
        ['X'] = 37, // side stick
        ['P'] = 39, // hand clap
        ['H'] = 42, // closed hi-hat
        ['O'] = 46, // open hi-hat
        ['C'] = 49, // crash cymbal
        ['R'] = 51, // ride cymbal
        ['L'] = 45, // low tom
        ['M'] = 47, // mid tom
        ['T'] = 50, // high tom
        ['B'] = 56, // cowbell
        ['V'] = 58, // vibraslap
        ['W'] = 76, // high wood block
        ['U'] = 77, // low wood block
        ['G'] = 81, // open triangle
        ['J'] = 54, // tambourine
    };

    /// <summary>Parses one row from <paramref name="startBeat"/>; returns its hits and its length in beats.</summary>
    public static (List<Note> Hits, double Beats) Parse(string row, double startBeat, double stepBeats = 0.25)
    {
        var hits = new List<Note>();
        var step = 0;
        foreach (var c in row)
        {
            if (c == ' ' || c == '|')
            {
                continue;
            }

            if (c != '.')
            {
                if (!Keys.TryGetValue(char.ToUpperInvariant(c), out var key))
                {
                    throw new NotationException($"'{c}' is not a drum letter in '{row}'");
                }

                hits.Add(new Note(startBeat + step * stepBeats, stepBeats, key, char.IsUpper(c) ? Loud : Soft));
            }

            step++;
        }

        return (hits, step * stepBeats);
    }
}
