/*
 * Checks DesktopPlatform against a real temporary folder: creating the data folder, reachability,
 * clipboard, screenshots and language. Each test builds its own platform, and the host's part is
 * played by setting Clipboard or HasPixels on it. The platform is disposed when the test method
 * ends, before Dispose here removes the folder.
 */
using Velmorada.Desktop.Platform;

namespace Desktop.Tests;

public sealed class DesktopPlatformTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder name
    /// and sees no files of another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "velmorada-platform-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void The_data_folder_is_created()
    {
        // Two levels are missing below the test folder, so the parents have to be created too.
        var folder = Path.Combine(_dir, "nested", "data");
        using var platform = new DesktopPlatform(folder, offline: false, HostOs.Linux);
        Assert.Equal(folder, platform.DataFolder);
        Assert.True(Directory.Exists(folder));
    }

    [Fact]
    public void Offline_means_unreachable()
    {
        using var platform = new DesktopPlatform(_dir, offline: true, HostOs.Linux);
        Assert.False(platform.IsInternetReachable);
    }

    [Fact]
    public void Without_a_window_there_is_no_clipboard()
    {
        using var platform = new DesktopPlatform(_dir, false, HostOs.Linux);
        // With no Clipboard delegate set, the call returns false instead of throwing; once one is
        // set, the text is passed to it.
        Assert.False(platform.SetClipboardText("hello"));
        string? copied = null;
        platform.Clipboard = t => { copied = t; return true; };
        Assert.True(platform.SetClipboardText("hello"));
        Assert.Equal("hello", copied);
    }

    [Fact]
    public void Screenshots_wait_for_the_drawn_frame_when_there_are_pixels()
    {
        using var platform = new DesktopPlatform(_dir, false, HostOs.Linux) { HasPixels = true };
        var path = Path.Combine(_dir, "image.png");
        platform.CaptureScreenshot(path);
        Assert.False(File.Exists(path));
        // Taking the request also clears it, so one capture leads to one picture and the second
        // call finds nothing.
        Assert.True(platform.TryTakeScreenshotRequest(out var requested));
        Assert.Equal(path, requested);
        Assert.False(platform.TryTakeScreenshotRequest(out _));
    }

    [Fact]
    public void Without_pixels_an_empty_file_stands_in_at_once()
    {
        using var platform = new DesktopPlatform(_dir, false, HostOs.Linux);
        // The "shots" folder does not exist yet, so the capture has to create it.
        var path = Path.Combine(_dir, "shots", "image.png");
        platform.CaptureScreenshot(path);
        Assert.True(File.Exists(path));
        Assert.Equal(0, new FileInfo(path).Length);
        Assert.False(platform.TryTakeScreenshotRequest(out _));
    }

    [Fact]
    public void The_system_language_is_a_short_lower_case_code()
    {
        using var platform = new DesktopPlatform(_dir, false, HostOs.Linux);
        // The language depends on the machine, so only its form is checked.
        Assert.Matches("^[a-z]{2,3}$", platform.SystemLanguage);
    }
}
