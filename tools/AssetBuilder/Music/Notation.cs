/*
 * Turns a written phrase into notes in one pass: Parse takes tokens from Tokenize, SplitToken cuts
 * each into pitches, length and accent, and Key and Beats turn those parts into numbers. Numbers
 * are read with the invariant culture, so the machine's locale does not matter. Malformed text
 * throws NotationException instead of being skipped; checking the total against the metre is left
 * to Track.
 */
using System.Globalization;

namespace AssetBuilder.Music;

/// <summary>
/// Reads melodies written as text. Tokens are separated by spaces:
/// <c>C5:1</c> (C in octave 5 for one beat; C4 is middle C, key 60), <c>F#4:0.5</c>, <c>Bb3:1/3</c>,
/// <c>r:1</c> (a rest), <c>[C4 E4 G4]:2</c> (a chord). A trailing <c>!</c> accents a note, <c>?</c> softens it.
/// A <c>|</c> stands between bars and is only there for the reader.
/// </summary>
internal static class Notation
{
    /// <summary>
    /// Velocity added for an accent or taken away for a soft note: at 92, "!" gives 110 and "?"
    /// gives 74.
    /// </summary>
    private const int AccentStep = 18;

    /// <summary>Parses <paramref name="phrase"/> from <paramref name="startBeat"/>; returns its notes and its length in beats.</summary>
    public static (List<Note> Notes, double Beats) Parse(string phrase, double startBeat, int velocity)
    {
        var notes = new List<Note>();
        var beat = startBeat;
        foreach (var token in Tokenize(phrase))
        {
            // The bar sign takes no time and needs spaces around it; in "A4:1|" it would become
            // part of the length and fail.
            if (token == "|")
            {
                continue;
            }

            var (pitches, length, accent) = SplitToken(token);
            // The floor is 1 because MIDI treats a note-on with velocity 0 as a note-off.
            var noteVelocity = Math.Clamp(velocity + accent, 1, 127);
            foreach (var pitch in pitches)
            {
                // A rest adds no note, but its length still moves the beat on below.
                if (pitch != "r")
                {
                    notes.Add(new Note(beat, length, Key(pitch), noteVelocity));
                }
            }

            // Advances once per token, after all its pitches, so the notes of a chord share one
            // start.
            beat += length;
        }

        return (notes, beat - startBeat);
    }

    /// <summary>The MIDI key of a pitch such as "C4" (60), "F#3" or "Bb5".</summary>
    public static int Key(string pitch)
    {
        if (pitch.Length < 2)
        {
            throw new NotationException($"'{pitch}' is not a pitch");
        }

        var semitone = char.ToUpperInvariant(pitch[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new NotationException($"'{pitch}' does not start with a note letter A-G"),
        };

        var rest = pitch.AsSpan(1);
        // Accidentals add up and may cross the octave: "Cb4" is 59, one below C4.
        while (rest.Length > 0 && (rest[0] == '#' || rest[0] == 'b'))
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new NotationException($"'{pitch}' has no octave number");
        }

        // Octave -1 starts at key 0, hence the + 1: "Bb3" is (3 + 1) * 12 + 10 = 58. The highest
        // key, 127, is G9.
        var key = (octave + 1) * 12 + semitone;
        if (key is < 0 or > 127)
        {
            throw new NotationException($"'{pitch}' is outside the MIDI range");
        }

        return key;
    }

    /// <summary>
    /// Splitting on spaces alone would break chords apart, so the scan steps over a bracketed group
    /// as a whole.
    /// </summary>
    private static IEnumerable<string> Tokenize(string phrase)
    {
        var i = 0;
        while (i < phrase.Length)
        {
            if (char.IsWhiteSpace(phrase[i]))
            {
                i++;
                continue;
            }

            var start = i;
            if (phrase[i] == '[')
            {
                var close = phrase.IndexOf(']', i);
                if (close < 0)
                {
                    throw new NotationException($"chord without ']' in '{phrase}'");
                }

                // Continues after the bracket, so the loop below adds the ":2!" part to the same
                // token.
                i = close + 1;
            }

            while (i < phrase.Length && !char.IsWhiteSpace(phrase[i]))
            {
                i++;
            }

            yield return phrase[start..i];
        }
    }

    private static (string[] Pitches, double Length, int Accent) SplitToken(string token)
    {
        var accent = 0;
        var body = token;
        if (body.EndsWith('!'))
        {
            accent = AccentStep;
            body = body[..^1];
        }
        else if (body.EndsWith('?'))
        {
            accent = -AccentStep;
            body = body[..^1];
        }

        // The first test rejects a missing colon or an empty pitch, the second a missing length.
        var colon = body.LastIndexOf(':');
        if (colon <= 0 || colon == body.Length - 1)
        {
            throw new NotationException($"'{token}' needs the form pitch:beats");
        }

        var head = body[..colon];
        var length = Beats(body[(colon + 1)..], token);
        string[] pitches = head.StartsWith('[') && head.EndsWith(']')
            ? head[1..^1].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            : [head];
        if (pitches.Length == 0)
        {
            throw new NotationException($"'{token}' is an empty chord");
        }

        return (pitches, length, accent);
    }

    private static double Beats(string text, string token)
    {
        var slash = text.IndexOf('/');
        double value;
        if (slash > 0)
        {
            // The single & runs both parses, so bottom is assigned even when the first one fails.
            var ok = double.TryParse(text[..slash], NumberStyles.Float, CultureInfo.InvariantCulture, out var top)
                & double.TryParse(text[(slash + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var bottom);
            // NaN marks an unreadable length or a divisor that is not positive; the check below
            // turns it into the exception.
            value = ok && bottom > 0 ? top / bottom : double.NaN;
        }
        else
        {
            value = double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
        }

        // Written as a negation because NaN fails every comparison: value <= 0 would let it
        // through.
        if (!(value > 0) || double.IsInfinity(value))
        {
            throw new NotationException($"'{token}' has no positive length");
        }

        return value;
    }
}
