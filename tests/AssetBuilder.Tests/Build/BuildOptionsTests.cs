/*
 * Covers how BuildOptions.Parse turns an argument array into part flags, paths and the help flag:
 * the defaults of an empty command line, one line that sets everything, the part list after
 * --only, and the lines that must end in an OptionException.
 */
using AssetBuilder.Build;

namespace AssetBuilder.Tests.Build;

public class BuildOptionsTests
{
    [Fact]
    public void No_arguments_build_everything_from_the_documented_places()
    {
        var options = BuildOptions.Parse([]);

        Assert.Equal(AssetParts.All, options.Parts);
        Assert.Equal("/tmp/emoji", options.EmojiDir);
        Assert.Equal("/usr/share/sounds/sf2/FluidR3_GM.sf2", options.SoundFont);
        Assert.Null(options.OutputDir);
        Assert.False(options.ShowHelp);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The list "sounds, music" has a space after its comma, so part names must be trimmed
        // before they are matched.
        var options = BuildOptions.Parse(["--emoji", "/e", "--fonts", "/f", "--sf2", "/s.sf2", "--out", "/o", "--only", "sounds, music", "-h"]);

        Assert.Equal(("/e", "/f", "/s.sf2", "/o"), (options.EmojiDir, options.FontDir, options.SoundFont, options.OutputDir));
        Assert.Equal(AssetParts.Sounds | AssetParts.Music, options.Parts);
        Assert.True(options.ShowHelp);
    }

    [Theory]
    [InlineData("ui", (int)AssetParts.Ui)]
    [InlineData("sprites,ui,fonts", (int)(AssetParts.Sprites | AssetParts.Ui | AssetParts.Fonts))]
    public void Only_names_the_parts_to_rebuild(string list, int expected) =>
        Assert.Equal((AssetParts)expected, BuildOptions.Parse(["--only", list]).Parts);

    /// <summary>
    /// In order: an unknown option, a value missing at the end, an option name standing where a
    /// value belongs, two unknown part names, and a list that holds no name.
    /// </summary>
    [Theory]
    [InlineData("--colour")]
    [InlineData("--emoji")]
    [InlineData("--emoji", "--out")]
    [InlineData("--only", "textures")]
    [InlineData("--only", "pictures")]
    [InlineData("--only", ",")]
    public void Bad_command_lines_are_refused(params string[] args) =>
        Assert.Throws<OptionException>(() => BuildOptions.Parse(args));
}
