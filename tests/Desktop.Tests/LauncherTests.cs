/*
 * Runs Launcher.Run with two string writers and a callback in place of the game. The tests check
 * the exit code, which writer got the text, and whether the callback was reached. xUnit makes a
 * new instance for each test case, so the writers and _ran start empty every time.
 */
using Velmorada.Desktop;

namespace Desktop.Tests;

public class LauncherTests
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();
    private HostOptions? _ran;

    /// <summary>
    /// The callback returns 0, so a 2 can come only from the launcher, and _ran stays null unless
    /// the run was started.
    /// </summary>
    private int Launch(params string[] args) => Launcher.Run(args, _out, _err, o => { _ran = o; return 0; });

    [Theory]
    [InlineData("--nope")]
    [InlineData("--frames", "x")]
    [InlineData("--width")]
    [InlineData("--autoplay", "--stages", "21")]
    [InlineData("--autoplay", "--frames", "9")]
    [InlineData("--stages", "1-3")]
    public void A_bad_command_line_exits_with_code_2_and_prints_the_error_and_usage(params string[] args)
    {
        Assert.Equal(2, Launch(args));
        var lines = _err.ToString().Split('\n');
        Assert.StartsWith("Velmorada: ", lines[0]);
        Assert.Contains("Usage: Velmorada", _err.ToString());
        Assert.Equal("", _out.ToString());
        Assert.Null(_ran);
    }

    [Fact]
    public void Help_prints_the_usage_and_does_not_run()
    {
        Assert.Equal(0, Launch("--help"));
        Assert.Contains("Usage: Velmorada", _out.ToString());
        Assert.Null(_ran);
    }

    [Fact]
    public void Version_prints_the_version_and_does_not_run()
    {
        Assert.Equal(0, Launch("--version"));
        Assert.Equal($"Velmorada {Launcher.Version}", _out.ToString().Trim());
        Assert.DoesNotContain('+', Launcher.Version);
        Assert.Null(_ran);
    }

    [Fact]
    public void Good_options_are_handed_to_the_run_and_its_code_returned()
    {
        // 7 is neither the 0 of help nor the 2 of an error, so it can only be the callback's own
        // result passed through.
        Assert.Equal(7, Launcher.Run(["--headless", "--frames", "5"], _out, _err, o => { _ran = o; return 7; }));
        Assert.True(_ran!.Headless);
        Assert.Equal(5, _ran.Frames);
    }
}
