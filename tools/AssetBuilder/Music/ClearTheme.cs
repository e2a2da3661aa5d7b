/*
 * Describes the ending theme as note text and assembles it into a Song. The string tables hold one
 * entry per bar, and Create lays them on tracks by their starting bar. Melody, Pads and Bass cover
 * bars 0 to 6, and separate Ring calls give those tracks their held notes in bar 7. Harp has an
 * eighth entry instead, the closing sweep.
 */
namespace AssetBuilder.Music;

/// <summary>
/// "Clear": the warm ending theme after the last stage. F major at 108 BPM: eight bars that slow
/// down over the last two and settle on a long-held chord under a harp sweep, then fade gently (about 22 s).
/// </summary>
internal static class ClearTheme
{
    public const string Name = "Clear";

    /// <summary>
    /// Bars count from 0, so the song is LastBar + 1 = 8 bars long.
    /// </summary>
    private const int LastBar = 7;

    /// <summary>
    /// The number after each colon is a length in beats, and each entry must add up to 4 to fill
    /// its bar: the first is 1.5 + 0.5 + 1 + 1.
    /// </summary>
    private static readonly string[] Melody =
    [
        "A4:1.5 G4:0.5 F4:1 C5:1",
        "D5:2 C5:1 A4:1",
        "Bb4:1.5 C5:0.5 D5:1 F5:1",
        "E5:2 D5:1 C5:1",
        "C5:1.5 Bb4:0.5 A4:1 E5:1",
        "F5:2 E5:1 D5:1",
        "D5:1.5 C5:0.5 Bb4:1 E4:1",
    ];

    private static readonly string[] Pads =
    [
        "[F3 A3 C4 F4]:4",
        "[D3 F3 A3 D4]:4",
        "[Bb2 D3 F3 Bb3]:4",
        "[C3 E3 G3 C4]:4",
        "[A2 E3 A3 C4]:4",
        "[D3 F3 A3 D4]:4",
        "[G2 D3 F3 Bb3]:2 [C3 E3 G3 Bb3]:2",
    ];

    /// <summary>
    /// The last entry still fills four beats: eight notes of 0.25 make 2, and the final C6 holds
    /// for the other 2.
    /// </summary>
    private static readonly string[] Harp =
    [
        "F3:0.5 C4:0.5 F4:0.5 A4:0.5 C5:0.5 A4:0.5 F4:0.5 C4:0.5",
        "D3:0.5 A3:0.5 D4:0.5 F4:0.5 A4:0.5 F4:0.5 D4:0.5 A3:0.5",
        "Bb2:0.5 F3:0.5 Bb3:0.5 D4:0.5 F4:0.5 D4:0.5 Bb3:0.5 F3:0.5",
        "C3:0.5 G3:0.5 C4:0.5 E4:0.5 G4:0.5 E4:0.5 C4:0.5 G3:0.5",
        "A2:0.5 E3:0.5 A3:0.5 C4:0.5 E4:0.5 C4:0.5 A3:0.5 E3:0.5",
        "D3:0.5 A3:0.5 D4:0.5 F4:0.5 A4:0.5 F4:0.5 D4:0.5 A3:0.5",
        "G2:0.5 D3:0.5 F3:0.5 Bb3:0.5 C3:0.5 G3:0.5 Bb3:0.5 E4:0.5",
        "F3:0.25 A3:0.25 C4:0.25 F4:0.25 A4:0.25 C5:0.25 F5:0.25 A5:0.25 C6:2",
    ];

    private static readonly string[] Bass = ["F2:4", "D2:4", "Bb1:4", "C2:4", "A1:4", "D2:4", "G1:2 C2:2"];

    public static Song Create()
    {
        // The slowdown starts at beat 5 * 4 + 2 = 22, halfway through bar 5 counted from 0.
        var song = new Song(Name, 108, LastBar + 1)
        {
            RitardandoFromBeat = 5 * 4 + 2,
            Ritardando = 0.4,
            TailSeconds = 3.6,
            FadeOutSeconds = 3.2,
        };

        // The held note lasts 6 beats, longer than the four-beat bar it starts in, so it sounds on
        // past the last bar line.
        song.AddTrack(0, GmProgram.Flute, volume: 96, pan: 58, reverb: 70, gate: 0.95)
            .Bars(0, 86, Melody)
            .Ring(LastBar, 80, "F4:6");
        // The horn joins at bar 4, and the slice starts at the same index so that it plays the
        // same bars of the tune as the flute.
        song.AddTrack(1, GmProgram.FrenchHorn, volume: 84, pan: 70, reverb: 70, gate: 0.95)
            .Bars(4, 74, -12, Melody[4..])
            .Ring(LastBar, 70, "[F3 A3]:6");
        song.AddTrack(2, GmProgram.Strings, volume: 78, pan: 64, reverb: 80, gate: 1.0)
            .Bars(0, 64, Pads)
            .Ring(LastBar, 62, "[F2 C3 F3 A3]:7");
        song.AddTrack(3, GmProgram.Harp, volume: 82, pan: 44, reverb: 70, gate: 1.0).Bars(0, 70, Harp);
        song.AddTrack(4, GmProgram.Contrabass, volume: 84, pan: 64, reverb: 60, gate: 1.0)
            .Bars(0, 72, Bass)
            .Ring(LastBar, 70, "F1:7");
        song.AddTrack(5, GmProgram.Celesta, volume: 70, pan: 84, reverb: 80, gate: 0.8)
            .Bars(3, 60, "r:2 C6:1 G5:1")
            .Bars(LastBar, 58, "r:1 A5:1 C6:1 F6:1");

        // Each row has 16 steps of a quarter beat, one full bar. In DrumGrid's letters, "g" is a
        // soft triangle hit and "G" a full one, kept for the final chord.
        var drums = song.AddTrack(Song.DrumChannel, GmProgram.Standard, volume: 70, reverb: 80);
        drums.Drums(0, "g...............");
        drums.Drums(4, "g...............");
        drums.Drums(LastBar, "G...............");
        return song;
    }
}
