/*
 * Copies both font files under their FontSet names, then writes one licence text that names them.
 */
using AssetBuilder.Build;

namespace AssetBuilder.Fonts;

/// <summary>Copies the M+ fonts from the system into assets/fonts, with their licence.</summary>
internal static class FontStep
{
    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        writer.CopyFrom(inputs.FontRegular, "fonts/" + FontSet.RegularFile);
        writer.CopyFrom(inputs.FontBold, "fonts/" + FontSet.BoldFile);
        writer.WriteText("LICENSES/mplus-fonts-OFL.txt",
            $"Fonts in assets/fonts ({FontSet.RegularFile}, {FontSet.BoldFile}) are M+ FONTS, taken from Debian's " +
            $"{FontSet.Package} package.\nBelow is that package's copyright file, which carries the SIL Open Font License 1.1.\n\n" +
            File.ReadAllText(inputs.FontCopyright));
    }
}
