/*
 * Turns the parsed options into the concrete paths a build reads and reports which of them are not
 * there. Locate fills an instance once, choosing the emoji package folder and searching PATH for
 * oggenc, and leaves gaps for later instead of failing on them. Check then probes the disk for the
 * selected parts and gathers the gaps in one list, so a single run can name them together. Build
 * steps receive a BuildInputs and open its paths, so Check belongs before them.
 */
using AssetBuilder.Fonts;
using AssetBuilder.Sprites;
using AssetBuilder.Ui;

namespace AssetBuilder.Build;

/// <summary>Where every outside input of the build lives, and which of them are missing.</summary>
internal sealed class BuildInputs
{
    public const string EmojiPackage = "fluentui-emoji";
    public const string EmojiPackageVersion = "1.3.0";
    public const string FontCopyrightFile = "/usr/share/doc/fonts-mplus/copyright";
    public const string SoundFontCopyrightFile = "/usr/share/doc/fluid-soundfont-gm/copyright";

    public required string EmojiSearchDir { get; init; }
    public required string EmojiPackageDir { get; init; }
    public required string FontDir { get; init; }
    public required string FontCopyright { get; init; }
    public required string SoundFont { get; init; }
    public required string SoundFontCopyright { get; init; }
    /// <summary>
    /// Null means the encoder was not found; Check reports that only when music is selected, so
    /// other parts build without it.
    /// </summary>
    public string? OggEnc { get; init; }

    /// <summary>The sprites folder of the assets being written.</summary>
    public required string SpriteDir { get; init; }

    /// <summary>
    /// Built on the resolved package folder: an npm project at /tmp/emoji gives
    /// /tmp/emoji/node_modules/fluentui-emoji/icons/modern.
    /// </summary>
    public string EmojiSvgDir => Path.Combine(EmojiPackageDir, "icons", "modern");
    public string EmojiLicense => Path.Combine(EmojiPackageDir, "LICENSE");
    public string FontRegular => Path.Combine(FontDir, FontSet.RegularFile);
    public string FontBold => Path.Combine(FontDir, FontSet.BoldFile);

    public static BuildInputs Locate(BuildOptions options, string assets, string? pathVariable, string fontCopyright = FontCopyrightFile,
        string soundFontCopyright = SoundFontCopyrightFile) => new()
    {
        SpriteDir = Path.Combine(assets, "sprites"),
        EmojiSearchDir = options.EmojiDir,
        EmojiPackageDir = ResolveEmojiPackage(options.EmojiDir),
        FontDir = options.FontDir,
        FontCopyright = fontCopyright,
        SoundFont = options.SoundFont,
        SoundFontCopyright = soundFontCopyright,
        OggEnc = ToolLocator.Find("oggenc", pathVariable),
    };

    /// <summary>Lists every input that the chosen parts need and that is not there.</summary>
    public IReadOnlyList<MissingInput> Check(AssetParts parts)
    {
        var missing = new List<MissingInput>();
        var npmHint = $"mkdir -p {BuildOptions.DefaultEmojiDir} && cd {BuildOptions.DefaultEmojiDir} && " +
            $"npm install {EmojiPackage}@{EmojiPackageVersion}, then pass --emoji with that folder (default {BuildOptions.DefaultEmojiDir})";
        var fontHint = "install the Debian package fonts-mplus (apt-get update && apt-get install -y fonts-mplus)";

        if (parts.HasFlag(AssetParts.Sprites))
        {
            // Without the SVG folder each sprite would be missing too, so one entry stands for the
            // whole package. It shows the folder the user passed, not the resolved one, because
            // that is what --emoji changes.
            if (!Directory.Exists(EmojiSvgDir))
            {
                missing.Add(new($"the Fluent Emoji SVGs of the npm package {EmojiPackage}", EmojiSearchDir, npmHint));
            }
            else
            {
                if (!File.Exists(EmojiLicense))
                {
                    missing.Add(new($"the licence file of the npm package {EmojiPackage}", EmojiLicense, npmHint));
                }

                foreach (var sprite in SpriteCatalog.All)
                {
                    var svg = Path.Combine(EmojiSvgDir, sprite.SvgFile);
                    if (!File.Exists(svg))
                    {
                        missing.Add(new($"the emoji SVG for sprite '{sprite.Name}'", svg,
                            $"reinstall {EmojiPackage}@{EmojiPackageVersion} (this file ships with it)"));
                    }
                }
            }
        }

        // A mask test, not HasFlag: either part alone needs both font files, whereas HasFlag with
        // the combined value would demand that both parts be selected.
        if ((parts & (AssetParts.Fonts | AssetParts.Ui)) != 0)
        {
            AddIfNoFile(missing, FontRegular, "the M+ font " + FontSet.RegularFile, fontHint);
            AddIfNoFile(missing, FontBold, "the M+ font " + FontSet.BoldFile, fontHint);
        }

        // Only the fonts part reads the licence text, so a build of just the UI art passes without
        // it.
        if (parts.HasFlag(AssetParts.Fonts))
        {
            AddIfNoFile(missing, FontCopyright, "the M+ font licence (Debian copyright file)", fontHint);
        }

        if (parts.HasFlag(AssetParts.Music))
        {
            var sf2Hint = "install the Debian package fluid-soundfont-gm (apt-get update && apt-get install -y fluid-soundfont-gm), or pass --sf2 FILE";
            AddIfNoFile(missing, SoundFont, "the General MIDI SoundFont FluidR3_GM.sf2", sf2Hint);
            AddIfNoFile(missing, SoundFontCopyright, "the FluidR3 SoundFont licence (Debian copyright file)",
                "install the Debian package fluid-soundfont-gm (apt-get update && apt-get install -y fluid-soundfont-gm)");
            if (OggEnc is null)
            {
                missing.Add(new("the Ogg Vorbis encoder oggenc", "every folder on PATH",
                    "install the Debian package vorbis-tools (apt-get update && apt-get install -y vorbis-tools)"));
            }
        }

        return missing;
    }

    private static void AddIfNoFile(List<MissingInput> missing, string path, string what, string how)
    {
        if (!File.Exists(path))
        {
            missing.Add(new(what, path, how));
        }
    }

    /// <summary>Accepts the package folder itself or an npm project folder that has it under node_modules.</summary>
    private static string ResolveEmojiPackage(string dir)
    {
        var nested = Path.Combine(dir, "node_modules", EmojiPackage);
        // The folder itself wins when it has an icons folder; otherwise node_modules is used if
        // the package is there. When neither exists, the folder comes back unchanged and Check
        // reports it as missing.
        return Directory.Exists(Path.Combine(dir, "icons")) || !Directory.Exists(nested) ? dir : nested;
    }
}
