using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>The headless platform's data folder: made at once when named, and only on the first write when it is its own.</summary>
public sealed class HeadlessPlatformTests
{
    [Fact]
    public void Its_own_temporary_folder_appears_only_when_something_is_written_there()
    {
        var platform = new HeadlessPlatform();
        Assert.False(Directory.Exists(platform.DataFolder));

        string shot = Path.Combine(platform.DataFolder, "shot.png");
        try
        {
            platform.CaptureScreenshot(shot);

            Assert.True(File.Exists(shot));
        }
        finally
        {
            if (Directory.Exists(platform.DataFolder)) Directory.Delete(platform.DataFolder, recursive: true);
        }
    }

    [Fact]
    public void A_named_folder_is_made_at_once()
    {
        using var dir = new TempDir();
        string named = dir["data"];

        Assert.Equal(named, new HeadlessPlatform(named).DataFolder);
        Assert.True(Directory.Exists(named));
    }
}
