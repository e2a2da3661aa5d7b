/*
 * Checks how DataFolderLocator.Choose picks the save folder. A non-blank override comes first;
 * otherwise the system decides which environment variable or folder under the home directory is
 * used. Env passes the variables in as a lookup function, so the outcome does not hang on the
 * environment of the machine running the tests.
 */
using Velmorada.Desktop.Platform;

namespace Desktop.Tests;

public class DataFolderLocatorTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// When no name matches, FirstOrDefault returns a default tuple whose Value is null, so a
    /// variable left out reads as unset.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void The_override_wins_everywhere_and_is_made_absolute()
    {
        // XDG_DATA_HOME is set as well, so on Linux the override has to beat it.
        foreach (var os in Enum.GetValues<HostOs>())
            Assert.Equal(Path.GetFullPath("my-saves"), DataFolderLocator.Choose("my-saves", os, Env(("XDG_DATA_HOME", "/xdg")), Home));
        // An override is the folder itself: no Velmorada part is appended, unlike the folders
        // chosen below.
        Assert.Equal("/srv/saves", DataFolderLocator.Choose("/srv/saves", HostOs.Linux, Env(), Home));
    }

    [Fact]
    public void Linux_uses_XDG_DATA_HOME_when_it_is_absolute()
    {
        Assert.Equal("/data/xdg/Velmorada", DataFolderLocator.Choose(null, HostOs.Linux, Env(("XDG_DATA_HOME", "/data/xdg")), Home));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("relative/xdg")]
    public void Linux_falls_back_to_the_home_share_folder(string? xdg)
    {
        // A null value reads the same as an unset variable; blank and relative values are passed
        // over too.
        Assert.Equal("/home/player/.local/share/Velmorada", DataFolderLocator.Choose(null, HostOs.Linux, Env(("XDG_DATA_HOME", xdg!)), Home));
    }

    [Fact]
    public void A_blank_override_counts_as_none()
    {
        Assert.Equal("/home/player/.local/share/Velmorada", DataFolderLocator.Choose("  ", HostOs.Linux, Env(), Home));
    }

    [Fact]
    public void MacOS_uses_application_support()
    {
        // XDG_DATA_HOME is given here to show that it has no effect on macOS.
        Assert.Equal("/home/player/Library/Application Support/Velmorada", DataFolderLocator.Choose(null, HostOs.MacOS, Env(("XDG_DATA_HOME", "/x")), Home));
    }

    [Fact]
    public void Windows_uses_APPDATA()
    {
        // Path joining follows the machine the tests run on; the parts are what matter.
        var chosen = DataFolderLocator.Choose(null, HostOs.Windows, Env(("APPDATA", "/roaming")), Home);
        Assert.Equal(Path.Combine("/roaming", "Velmorada"), chosen);
        var fallback = DataFolderLocator.Choose(null, HostOs.Windows, Env(), Home);
        Assert.Equal(Path.Combine(Home, "AppData", "Roaming", "Velmorada"), fallback);
    }
}
