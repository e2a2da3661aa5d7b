/*
 * Builds each theme, renders it through one shared SoundFont, encodes it and hands the bytes to
 * the AssetWriter, then writes the licence text. Themes run one after another, and an exception in
 * any of them ends the run before the licence is written.
 */
using AssetBuilder.Build;
using MeltySynth;

namespace AssetBuilder.Music;

/// <summary>Renders the themes with the General MIDI SoundFont into assets/Audio/BGM as Ogg Vorbis.</summary>
internal static class MusicStep
{
    /// <summary>
    /// The position in this list sets the Ogg serial number, starting at 1, so inserting a theme
    /// before others changes their files too.
    /// </summary>
    public static IReadOnlyList<Func<Song>> Themes { get; } = [MarchTheme.Create, ClearTheme.Create];

    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        var soundFont = new SoundFont(inputs.SoundFont);
        var serial = 1;
        foreach (var theme in Themes)
        {
            var song = theme();
            var sound = SongRenderer.Render(song, soundFont);
            // Both values count samples per channel. Render has already folded the tail, so Length
            // is exactly one loop: 45 s at 44100 Hz gives 1984500 for the march.
            List<string> comments = song.Loops ? ["LOOPSTART=0", $"LOOPLENGTH={sound.Length}"] : [];
            var ogg = OggEncoder.Encode(inputs.OggEnc!, sound, SongRenderer.SampleRate, song.Name, comments, serial++);
            writer.Write($"Audio/BGM/{song.Name}.ogg", ogg);
        }

        writer.WriteText("LICENSES/FluidR3_GM-soundfont.txt",
            "The music in assets/Audio/BGM was written as notes in tools/AssetBuilder/Music and rendered at build time with\n" +
            "the FluidR3_GM General MIDI SoundFont from Debian's fluid-soundfont-gm package. The SoundFont itself is not part\n" +
            "of this repository. Below is that package's copyright file (the SoundFont is under the MIT licence).\n\n" +
            File.ReadAllText(inputs.SoundFontCopyright));
    }
}
