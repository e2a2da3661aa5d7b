/*
 * Holds the settings of one build and turns command-line arguments into them. Parse starts from
 * the defaults and walks the arguments once; ValueOf takes the value that follows an option, and
 * ParseParts turns the --only list into flags. Bad input surfaces as an OptionException, but paths
 * are not checked here: BuildInputs does that later.
 */
namespace AssetBuilder.Build;

/// <summary>Settings of one asset build, read from the command line.</summary>
internal sealed class BuildOptions
{
    /// <summary>Scratch folder where the emoji npm package is expected (see <see cref="Usage"/>).</summary>
    public const string DefaultEmojiDir = "/tmp/emoji";
    public const string DefaultFontDir = "/usr/share/fonts/opentype/mplus";
    public const string DefaultSoundFont = "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public string EmojiDir { get; init; } = DefaultEmojiDir;
    public string FontDir { get; init; } = DefaultFontDir;
    public string SoundFont { get; init; } = DefaultSoundFont;

    /// <summary>The assets folder to write; null means the repository's own assets/.</summary>
    public string? OutputDir { get; init; }

    public AssetParts Parts { get; init; } = AssetParts.All;
    public bool ShowHelp { get; init; }

    /// <summary>
    /// The defaults are interpolated, but the package name and version are typed out, so a change
    /// to the constants in BuildInputs must be repeated here.
    /// </summary>
    public static string Usage => $"""
        Regenerates the committed assets/ folder (sprites, UI art, fonts, sound effects, music);
        the stage pictures are captured from the game by tools/capture-pictures.sh.

        Usage: dotnet run --project tools/AssetBuilder -- [options]

          --emoji DIR    folder holding the npm package fluentui-emoji: either the package itself
                         or a folder with node_modules/fluentui-emoji in it (default {DefaultEmojiDir};
                         fill it with: mkdir -p {DefaultEmojiDir} && cd {DefaultEmojiDir} && npm install fluentui-emoji@1.3.0)
          --fonts DIR    folder of the M+ OpenType fonts (default {DefaultFontDir})
          --sf2 FILE     General MIDI SoundFont used to render the music (default {DefaultSoundFont})
          --out DIR      assets folder to write (default: assets/ of the repository around the working folder)
          --only LIST    comma-separated parts to rebuild: sprites, ui, fonts, sounds, music (default: all)
          -h, --help     show this text

        Nothing is installed by this tool: a missing input is named together with the package that brings it.
        """;

    /// <summary>Reads the arguments; throws <see cref="OptionException"/> on anything it does not know.</summary>
    public static BuildOptions Parse(IReadOnlyList<string> args)
    {
        var emoji = DefaultEmojiDir;
        var fonts = DefaultFontDir;
        var sf2 = DefaultSoundFont;
        string? output = null;
        var parts = AssetParts.All;
        var help = false;

        // A repeated option replaces its earlier value, and that includes --only: "--only ui
        // --only fonts" selects fonts alone.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "-h":
                case "--help":
                    // Parsing goes on after the help flag, so an unknown option later in the line
                    // still throws.
                    help = true;
                    break;
                case "--emoji":
                    emoji = ValueOf(args, ref i);
                    break;
                case "--fonts":
                    fonts = ValueOf(args, ref i);
                    break;
                case "--sf2":
                    sf2 = ValueOf(args, ref i);
                    break;
                case "--out":
                    output = ValueOf(args, ref i);
                    break;
                case "--only":
                    parts = ParseParts(ValueOf(args, ref i));
                    break;
                default:
                    throw new OptionException($"unknown option '{arg}' (see --help)");
            }
        }

        return new BuildOptions
        {
            EmojiDir = emoji,
            FontDir = fonts,
            SoundFont = sf2,
            OutputDir = output,
            Parts = parts,
            ShowHelp = help,
        };
    }

    /// <summary>
    /// Moves the caller's index onto the value, so the loop's own increment then steps past it.
    /// With "--out build", i goes from 0 to 1 here and to 2 in the loop.
    /// </summary>
    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        // The bounds test must come first, as the other two read the next element. A following
        // "--" word counts as the next option, so "--out --only ui" is reported as a missing value
        // for --out.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            throw new OptionException($"option '{name}' needs a value");
        }

        i++;
        return args[i];
    }

    private static AssetParts ParseParts(string list)
    {
        var parts = AssetParts.None;
        // Blank entries vanish and case is ignored: "Sprites, ,UI" gives Sprites | Ui.
        foreach (var raw in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            parts |= raw.ToLowerInvariant() switch
            {
                "sprites" => AssetParts.Sprites,
                "ui" => AssetParts.Ui,
                "fonts" => AssetParts.Fonts,
                "sounds" => AssetParts.Sounds,
                "music" => AssetParts.Music,
                "all" => AssetParts.All,
                _ => throw new OptionException($"unknown part '{raw}' in --only (sprites, ui, fonts, sounds, music)"),
            };
        }

        // Reached by a list of nothing but commas or spaces, such as ",", which adds no flag;
        // without this check the build would select no steps.
        if (parts == AssetParts.None)
        {
            throw new OptionException("--only needs at least one part");
        }

        return parts;
    }
}
