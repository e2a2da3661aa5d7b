/*
 * Builds a 24-bar looping song from text tables when Create is called. Melody phrases are placed
 * on tracks by start bar, while bass, chords and drums are generated bar by bar from Harmony and
 * the bar number. The text is parsed as the tracks are filled, so a mistyped pitch or a bar that
 * does not last four beats throws NotationException out of Create. Bars 7, 15, 16 and 23 are
 * written into the code as turning points of the form, so a change of length has to touch the
 * tables, the loop and both helpers together.
 */
namespace AssetBuilder.Music;

/// <summary>
/// "おバカが行く": the title and stage music, a goofy oom-pah march in F major at 128 BPM.
/// Form A A' B, 24 bars (45 s); the last bar walks back into the first, so it loops without a seam.
/// </summary>
internal static class MarchTheme
{
    /// <summary>
    /// MusicStep also uses this as the .ogg file name and the title tag, so it has to be valid in a
    /// path.
    /// </summary>
    public const string Name = "おバカが行く";

    // One chord pair per bar (first and second half), used by the bass and the off-beat chords.
    private static readonly string[] Harmony =
    [
        "F F", "F F", "C7 C7", "F F", "Bb Bb", "F F", "G7 C7", "F F",
        "F F", "F F", "C7 C7", "F F", "Bb Bb", "Bbm Bbm", "F C7", "F F",
        "Dm Dm", "A7 A7", "Dm Dm", "A7 A7", "Gm Gm", "C7 C7", "F F", "C7 C7",
    ];

    /// <summary>
    /// Each name in Harmony must be a key here, or the lookup in Create throws. Voicing keeps its
    /// brackets because Create puts a length straight after it to form a chord token; Root and
    /// Fifth are bare pitches for the bass.
    /// </summary>
    private static readonly Dictionary<string, (string Voicing, string Root, string Fifth)> Chords = new()
    {
        ["F"] = ("[A3 C4 F4]", "F2", "C2"),
        ["C7"] = ("[G3 Bb3 E4]", "C3", "G2"),
        ["Bb"] = ("[Bb3 D4 F4]", "Bb2", "F2"),
        ["Bbm"] = ("[Bb3 Db4 F4]", "Bb2", "F2"),
        ["G7"] = ("[G3 B3 F4]", "G2", "D3"),
        ["Dm"] = ("[A3 D4 F4]", "D2", "A2"),
        ["A7"] = ("[G3 C#4 E4]", "A2", "E2"),
        ["Gm"] = ("[G3 Bb3 D4]", "G2", "D3"),
    };

    /// <summary>
    /// Each bar must add up to four beats: the first is six halves plus one whole beat. Create also
    /// takes slices of this table, so bars 0-3 and 4-7 must each work alone.
    /// </summary>
    private static readonly string[] TuneA =
    [
        "C5:0.5! r:0.5 A4:0.5 r:0.5 F4:0.5 A4:0.5 C5:1",
        "D5:0.5 C5:0.5 A4:0.5 F4:0.5 G4:1 r:1",
        "E4:0.5 G4:0.5 Bb4:0.5 G4:0.5 C5:0.5 Bb4:0.5 G4:1",
        "A4:0.5 F4:0.5 C4:0.5 F4:0.5 A4:1 r:1",
        "Bb4:0.5! r:0.5 D5:0.5 r:0.5 F5:1 D5:1",
        "C5:0.5 A4:0.5 F4:0.5 A4:0.5 C5:1 r:1",
        "B4:0.5 D5:0.5 F5:1 E5:0.5 D5:0.5 C5:0.5 Bb4:0.5",
        "A4:0.5 G4:0.5 A4:0.5 C5:0.5 F4:1 r:1",
    ];

    /// <summary>
    /// Takes the place of TuneA's second half in bars 12-15. Its second bar uses Db to fit the Bbm
    /// chord in Harmony[13].
    /// </summary>
    private static readonly string[] TuneAnswer =
    [
        "F5:0.5 E5:0.5 D5:0.5 C5:0.5 Bb4:1 D5:1",
        "Db5:0.5! r:0.5 Bb4:0.5 r:0.5 Db5:1 F5:1",
        "C5:1 A4:0.5 F4:0.5 E4:0.5 G4:0.5 Bb4:0.5 E4:0.5",
        "F4:0.5 r:0.5 C4:0.5 r:0.5 F4:1! r:1",
    ];

    /// <summary>
    /// Written at clarinet pitch; the bassoon plays it an octave lower. The last bar lies over C7,
    /// which leads back to the F chord of bar 0.
    /// </summary>
    private static readonly string[] TuneB =
    [
        "D4:0.5! F4:0.5 A4:0.5 F4:0.5 D4:0.5 F4:0.5 A4:1",
        "C#4:0.5 E4:0.5 G4:0.5 E4:0.5 A4:1 r:1",
        "D4:0.5! F4:0.5 A4:0.5 D5:0.5 C#5:0.5 D5:0.5 A4:1",
        "G4:0.5 F4:0.5 E4:0.5 C#4:0.5 A3:1 r:1",
        "G4:0.5! Bb4:0.5 D5:0.5 Bb4:0.5 G4:1 D5:1",
        "E5:0.5 D5:0.5 C5:0.5 Bb4:0.5 G4:1 E4:1",
        "F4:0.5! A4:0.5 C5:0.5 F5:0.5 E5:0.5 F5:0.5 C5:1",
        "Bb4:0.5 A4:0.5 G4:0.5 F4:0.5 E4:0.5 F4:0.5 G4:1",
    ];

    public static Song Create()
    {
        // The bar count must match the length of Harmony, which the loop below indexes by bar.
        var song = new Song(Name, 128, 24) { Loops = true, TailSeconds = 3 };

        var clarinet = song.AddTrack(0, GmProgram.Clarinet, volume: 104, pan: 54, reverb: 36, gate: 0.82);
        clarinet.Bars(0, 92, TuneA);
        clarinet.Bars(8, 92, TuneA[..4]);
        clarinet.Bars(12, 96, TuneAnswer);
        // The clarinet rests in bars 16-19 and joins the bassoon for the second half of B. Slice
        // and start bar must move together: TuneB[4..] belongs at 16 + 4 = 20.
        clarinet.Bars(20, 84, TuneB[4..]);

        var piccolo = song.AddTrack(1, GmProgram.Piccolo, volume: 74, pan: 84, reverb: 40, gate: 0.7);
        // The third number is a transposition in semitones, so the piccolo doubles the clarinet an
        // octave higher. The highest note, F5 (77), becomes 89.
        piccolo.Bars(8, 70, 12, TuneA[..4]);
        piccolo.Bars(12, 72, 12, TuneAnswer);

        var bassoon = song.AddTrack(2, GmProgram.Bassoon, volume: 112, pan: 44, reverb: 30, gate: 0.55);
        // The lowest note, A3 (57), sounds as 45.
        bassoon.Bars(16, 100, -12, TuneB);

        var glockenspiel = song.AddTrack(3, GmProgram.Glockenspiel, volume: 70, pan: 90, reverb: 50, gate: 0.5);
        glockenspiel.Bars(4, 74, 12, TuneA[4..]);

        var tuba = song.AddTrack(4, GmProgram.Tuba, volume: 112, pan: 64, reverb: 24, gate: 0.45);
        var brass = song.AddTrack(5, GmProgram.Brass, volume: 70, pan: 76, reverb: 34, gate: 0.32);
        var pizzicato = song.AddTrack(6, GmProgram.Pizzicato, volume: 88, pan: 70, reverb: 36, gate: 0.5);
        for (var bar = 0; bar < song.Bars; bar++)
        {
            var pair = Harmony[bar].Split(' ');
            var (first, second) = (Chords[pair[0]], Chords[pair[1]]);
            // BassLine normally plays the root, then the fifth if the chord stays or the new root
            // if it changes: "G7 C7" gives G2 then C3. Bars 7, 15 and 23 step towards the next
            // downbeat instead, for example C3 Bb2 A2 G2 into the F2 of bar 0.
            tuba.Bars(bar, 100, BassLine(bar, first, second));
            if (bar < 16)
            {
                // "F C7" becomes "r:1 [A3 C4 F4]:1 r:1 [G3 Bb3 E4]:1", with chords on beats two
                // and four between the bass notes.
                brass.Bars(bar, 80, $"r:1 {first.Voicing}:1 r:1 {second.Voicing}:1");
            }
            else
            {
                var a = first.Voicing;
                var b = second.Voicing;
                // In B the chords fall on the second half of every beat, two per harmony; eight
                // half-beat tokens fill the bar.
                pizzicato.Bars(bar, 78, $"r:0.5 {a}:0.5 r:0.5 {a}:0.5 r:0.5 {b}:0.5 r:0.5 {b}:0.5");
            }
        }

        AddDrums(song.AddTrack(Song.DrumChannel, GmProgram.Standard, volume: 96, reverb: 30), song.Bars);
        return song;
    }

    /// <summary>Oom-pah on beats one and three; the last bar of each phrase walks up to the next.</summary>
    private static string BassLine(int bar, (string Voicing, string Root, string Fifth) first, (string Voicing, string Root, string Fifth) second) =>
        bar switch
        {
            7 => $"{first.Root}:2 C2:1 E2:1",
            15 => $"{first.Root}:2 E2:1 C#2:1",
            23 => "C3:1 Bb2:1 A2:1 G2:1",
            _ => $"{first.Root}:2 {(first == second ? first.Fifth : second.Root)}:2",
        };

    /// <summary>
    /// Lays four rows over each other in every bar. Each row has sixteen characters and must
    /// measure four beats, or Track.Drums throws.
    /// </summary>
    private static void AddDrums(Track drums, int bars)
    {
        for (var bar = 0; bar < bars; bar++)
        {
            // True for bars 0, 8 and 16; phraseEnd is true for bars 7, 15 and 23, where the busier
            // snare row leads into the next phrase.
            var sectionStart = bar % 8 == 0;
            var phraseEnd = bar % 8 == 7;
            var inB = bar >= 16;
            var kick = "K.......K.......";
            var snare = phraseEnd ? "S.s.S.s.SsSsSSSS" : "....S.......S.s.";
            var cymbal = sectionStart ? "C..............." : "................";
            var extra = inB ? "W.U.W.U.W.U.W.U." : "................";
            // Bar 15 comes before B, so this replaces an empty row with a single hit halfway
            // through the bar.
            if (bar == 15)
            {
                extra = "........V.......";
            }

            drums.Drums(bar, kick, snare, cymbal, extra);
        }
    }
}
