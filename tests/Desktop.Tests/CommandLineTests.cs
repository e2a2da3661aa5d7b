using Velmorada.Desktop;

namespace Desktop.Tests;

public class CommandLineTests
{
    private static HostOptions Ok(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Error);
        Assert.NotNull(result.Options);
        return result.Options!;
    }

    [Fact]
    public void No_arguments_give_the_default_window()
    {
        var o = Ok();
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.False(o.Headless || o.Fullscreen || o.Offline || o.Dev || o.TestAds || o.Autoplay || o.Bench);
        Assert.Null(o.Frames);
        Assert.Null(o.Seconds);
        Assert.Null(o.Screenshot);
        Assert.Null(o.DataDir);
        Assert.Null(o.Stages);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = Ok("--width", "720", "--height=1280", "--fullscreen", "--data-dir", "/tmp/v data", "--headless", "--frames", "90",
            "--seconds", "2.5", "--screenshot", "/tmp/shot.png", "--offline", "--dev", "--test-ads", "--autoplay", "--stages", "3-7", "--bench", "--tour");
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Headless && o.Offline && o.Dev && o.TestAds && o.Autoplay && o.Bench && o.Tour);
        Assert.Equal(Path.GetFullPath("/tmp/v data"), o.DataDir);
        Assert.Equal(90, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(Path.GetFullPath("/tmp/shot.png"), o.Screenshot);
        Assert.Equal(new StageRange(3, 7), o.Stages);
    }

    [Fact]
    public void Relative_paths_become_absolute()
    {
        var o = Ok("--screenshot", "out/shot.png", "--data-dir", "save", "--capture-pictures", "pics");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out", "shot.png"), o.Screenshot);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), o.DataDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "pics"), o.CapturePictures);
    }

    [Theory]
    [InlineData("5", 5, 5)]
    [InlineData("1-20", 1, 20)]
    [InlineData("4-4", 4, 4)]
    public void Stage_ranges(string text, int first, int last) => Assert.Equal(new StageRange(first, last), Ok("--stages", text).Stages);

    [Fact]
    public void A_repeated_option_keeps_its_last_value() => Assert.Equal(300, Ok("--frames", "10", "--frames", "300").Frames);

    [Fact]
    public void Help_and_version_win_over_the_rest()
    {
        Assert.True(CommandLine.Parse(["--frames", "3", "--help"]).ShowHelp);
        Assert.True(CommandLine.Parse(["-h"]).ShowHelp);
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
        Assert.Null(CommandLine.Parse(["--help"]).Options);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("stray")]
    [InlineData("--width")]
    [InlineData("--width", "wide")]
    [InlineData("--width", "63")]
    [InlineData("--width", "16385")]
    [InlineData("--height", "-960")]
    [InlineData("--height", "9.5")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "--headless")]
    [InlineData("--frames", "1e3")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "-2")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "ten")]
    [InlineData("--stages", "7-3")]
    [InlineData("--stages", "0-3")]
    [InlineData("--stages", "a-b")]
    [InlineData("--stages", "3-")]
    [InlineData("--screenshot", "")]
    [InlineData("--screenshot", "dir/")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--headless=yes")]
    [InlineData("--capture-pictures")]
    [InlineData("--capture-pictures", "pics", "--headless")]
    public void Bad_input_is_an_error_with_a_one_line_message(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        foreach (var flag in new[] { "--help", "--version", "--width", "--height", "--fullscreen", "--data-dir", "--headless", "--frames",
                     "--seconds", "--screenshot", "--offline", "--dev", "--test-ads", "--autoplay", "--stages", "--bench", "--tour",
                     "--capture-pictures" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
