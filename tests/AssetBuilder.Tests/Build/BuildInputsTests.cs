/*
 * Checks how BuildInputs finds the outside files an asset build needs and reports the absent ones.
 * Each test lays out a TempFolder, and those that go through Locate point every input path into
 * it, so the result doesn't depend on what the machine has installed. Check is then asked for one
 * set of asset parts, and its entries are compared by What and HowToGet; the encoder tests look at
 * the resolved tool path instead.
 */
using AssetBuilder.Build;
using AssetBuilder.Fonts;
using AssetBuilder.Sprites;

namespace AssetBuilder.Tests.Build;

public class BuildInputsTests
{
    private static BuildInputs Locate(TempFolder temp, string emojiDir, string? path = null) =>
        BuildInputs.Locate(
            new BuildOptions { EmojiDir = emojiDir, FontDir = Path.Combine(temp.Path, "fonts"), SoundFont = Path.Combine(temp.Path, "gm.sf2") },
            Path.Combine(temp.Path, "assets"),
            path,
            fontCopyright: Path.Combine(temp.Path, "fonts-copyright"),
            soundFontCopyright: Path.Combine(temp.Path, "sf2-copyright"));

    [Fact]
    public void Each_missing_input_names_the_package_that_brings_it()
    {
        using var temp = new TempFolder();

        // The folder "nothing" is never created and no search path is passed, so emoji, fonts,
        // sound font and encoder are all absent at once.
        var missing = Locate(temp, Path.Combine(temp.Path, "nothing")).Check(AssetParts.All);

        Assert.Contains(missing, m => m.HowToGet.Contains("npm install fluentui-emoji", StringComparison.Ordinal));
        // Both conditions sit in one predicate, so the same entry must name the file and its
        // package.
        Assert.Contains(missing, m => m.What.Contains(FontSet.BoldFile, StringComparison.Ordinal) && m.HowToGet.Contains("fonts-mplus", StringComparison.Ordinal));
        Assert.Contains(missing, m => m.What.Contains("FluidR3", StringComparison.Ordinal) && m.HowToGet.Contains("fluid-soundfont-gm", StringComparison.Ordinal));
        Assert.Contains(missing, m => m.What.Contains("oggenc", StringComparison.Ordinal) && m.HowToGet.Contains("vorbis-tools", StringComparison.Ordinal));
    }

    [Fact]
    public void Sound_effects_need_no_outside_input()
    {
        using var temp = new TempFolder();

        Assert.Empty(Locate(temp, Path.Combine(temp.Path, "nothing")).Check(AssetParts.Sounds));
    }

    [Fact]
    public void An_npm_project_folder_leads_to_the_package_inside_it_and_lists_each_missing_svg()
    {
        using var temp = new TempFolder();
        var package = Path.Combine(temp.Path, "node_modules", BuildInputs.EmojiPackage);
        temp.File(Path.Combine(package, "LICENSE"), "MIT");
        // Only the first catalog sprite gets its SVG, hence All.Count - 1 missing entries below;
        // another sprite sharing that SvgFile would break the count.
        temp.File(Path.Combine(package, "icons", "modern", SpriteCatalog.All[0].SvgFile), "<svg/>");

        var inputs = Locate(temp, temp.Path);
        var missing = inputs.Check(AssetParts.Sprites);

        Assert.Equal(package, inputs.EmojiPackageDir);
        Assert.Equal(SpriteCatalog.All.Count - 1, missing.Count);
        Assert.All(missing, m => Assert.Contains("emoji SVG for sprite", m.What, StringComparison.Ordinal));
    }

    [Fact]
    public void The_encoder_is_found_on_the_path()
    {
        // File.SetUnixFileMode throws on Windows, so the test ends there without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var temp = new TempFolder();
        var tool = temp.File(Path.Combine("bin", "oggenc"), "#!/bin/sh\n");
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // "elsewhere" doesn't exist and comes first, so the search has to go past it to reach
        // "bin".
        var inputs = Locate(temp, temp.Path, path: Path.Combine(temp.Path, "elsewhere") + Path.PathSeparator + Path.Combine(temp.Path, "bin"));

        Assert.Equal(tool, inputs.OggEnc);
    }

    [Fact]
    public void A_file_that_cannot_be_run_is_not_taken_for_the_encoder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var temp = new TempFolder();
        var tool = temp.File(Path.Combine("bin", "oggenc"), "text");
        // Without the execute bit, the file's name and folder alone must not be enough for a
        // match.
        File.SetUnixFileMode(tool, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.Null(ToolLocator.Find("oggenc", Path.Combine(temp.Path, "bin")));
        Assert.Null(ToolLocator.Find("oggenc", null));
    }
}
