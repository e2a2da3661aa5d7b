/*
 * Checks how web addresses are handed to the desktop's own opener program. The tests pass a launch
 * callback that records or fakes the process start, so the address rules and the exact start
 * information can be examined without a browser. One test does run a real process, and the last
 * one asks for the start information directly, once per operating system.
 */
using System.Diagnostics;
using Velmorada.Desktop.Platform;

namespace Desktop.Tests;

public class SystemOpenerTests
{
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>
    /// Records the start information and returns null in place of a process, so nothing is
    /// launched. The recorded list tells whether the launch step was reached at all.
    /// </summary>
    private bool Open(string url) => SystemOpener.OpenUrl(url, HostOs.Linux, info => { _started.Add(info); return null; });

    [Theory]
    [InlineData("https://example.com/")]
    [InlineData("http://example.com/page?q=1&r=2#top")]
    [InlineData("HTTPS://EXAMPLE.COM/Path")]
    [InlineData("https://example.com/a;b&c=$(id)")]
    public void Web_addresses_go_to_the_opener_as_one_argument_without_a_shell(string url)
    {
        Open(url);
        var info = Assert.Single(_started);
        Assert.Equal("xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        // Shell characters such as ; & and $( ) must arrive unchanged inside one argument list
        // entry, with the plain argument string left empty.
        Assert.Equal(url, Assert.Single(info.ArgumentList));
        Assert.Equal("", info.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.com/page")]
    [InlineData("../relative/page.html")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://example.com/\t")]
    [InlineData("-https://example.com/")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("https://")]
    public void Anything_else_is_refused_before_any_process_starts(string url)
    {
        Assert.False(Open(url));
        // A false result alone could also come from a failed launch; the empty list proves that
        // the callback was not called.
        Assert.Empty(_started);
    }

    [Fact]
    public void A_failing_opener_returns_false()
    {
        bool opened = SystemOpener.OpenUrl("https://example.com/", HostOs.Linux,
            _ => throw new System.ComponentModel.Win32Exception(2, "No such file"));
        Assert.False(opened);
    }

    [Fact]
    public void A_started_opener_returns_true()
    {
        // Starts the harmless Unix command "true", so this test needs a system that has it.
        bool opened = SystemOpener.OpenUrl("https://example.com/", HostOs.Linux, info => Process.Start(new ProcessStartInfo("true") { UseShellExecute = false }));
        Assert.True(opened);
    }

    [Theory]
    [InlineData(HostOs.Linux, "xdg-open")]
    [InlineData(HostOs.MacOS, "open")]
    [InlineData(HostOs.Windows, "explorer.exe")]
    public void Each_system_has_its_opener(HostOs os, string opener)
    {
        var info = SystemOpener.StartInfo(os, "https://example.com/");
        Assert.Equal(opener, info.FileName);
        Assert.Equal("https://example.com/", Assert.Single(info.ArgumentList));
    }
}
