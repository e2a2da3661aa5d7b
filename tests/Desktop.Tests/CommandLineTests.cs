/*
 * Feeds argument lists to the desktop host's command-line parser and checks which of its outcomes
 * comes back: options, an error, or a request for help or the version. Accepted input goes through
 * Ok, which insists on options without an error; the refusal tests call the parser directly and
 * expect an error and no options. Nothing is started, so paths and stage numbers are checked only
 * as parsed values.
 */
using Velmorada.Desktop;

namespace Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Checks the error first, so that when a line is refused by mistake the test shows the
    /// parser's reason and not just a missing result.
    /// </summary>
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
        // Covers both ways of giving a value, after a space and after an equals sign, and a path
        // with a space in it, which has to stay one argument.
        var o = Ok("--width", "720", "--height=1280", "--fullscreen", "--data-dir", "/tmp/v data", "--headless", "--frames", "90",
            "--seconds", "2.5", "--screenshot", "/tmp/shot.png", "--offline", "--dev", "--test-ads", "--bench", "--tour", "--stages", "3-7");
        Assert.Equal((720, 1280), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Headless && o.Offline && o.Dev && o.TestAds && o.Bench && o.Tour);
        Assert.Equal(Path.GetFullPath("/tmp/v data"), o.DataDir);
        Assert.Equal(90, o.Frames);
        Assert.Equal(2.5, o.Seconds);
        Assert.Equal(Path.GetFullPath("/tmp/shot.png"), o.Screenshot);
        Assert.Equal(StageSelection.Range(3, 7), o.Stages);

        // Autoplay needs a line of its own because it refuses --frames, --seconds, --screenshot
        // and --data-dir, all used above. A list of ranges is allowed here, while --tour takes a
        // single range.
        var autoplay = Ok("--autoplay", "--headless", "--offline", "--dev", "--test-ads", "--bench", "--stages", "1-6,10-14");
        Assert.True(autoplay.Autoplay && autoplay.Headless && autoplay.Offline && autoplay.Bench);
        Assert.Equal([1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 14], autoplay.Stages!.Numbers);
    }

    [Fact]
    public void Relative_paths_become_absolute()
    {
        var o = Ok("--screenshot", "out/shot.png", "--data-dir", "save", "--capture-pictures", "pics");
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "out", "shot.png"), o.Screenshot);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "save"), o.DataDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "pics"), o.CapturePictures);
    }

    /// <summary>
    /// The selection is sorted, merged and written in its shortest form: "3,1,2-3,7" holds 1, 2, 3
    /// and 7 and comes out as "1-3,7", and "4-4" shrinks to "4".
    /// </summary>
    [Theory]
    [InlineData("5", "5")]
    [InlineData("1-20", "1-20")]
    [InlineData("4-4", "4")]
    [InlineData("20", "20")]
    [InlineData("1-6,10-14", "1-6,10-14")]
    [InlineData("3,1,2-3,7", "1-3,7")]
    [InlineData("9,8", "8-9")]
    public void Stage_numbers_ranges_and_lists(string text, string chosen) =>
        Assert.Equal(chosen, Ok("--autoplay", "--stages", text).Stages!.ToString());

    /// <summary>
    /// Two kinds of refusal: a well-formed number outside 1 to 20 is named in the message, as 99 is
    /// for "20-99", while a malformed text gets examples of the right form. 99999999999 does not
    /// fit an int, yet it must be reported as a missing stage and not as bad syntax.
    /// </summary>
    [Theory]
    [InlineData("21", "there is no stage 21; the game has stages 1 to 20")]
    [InlineData("99", "there is no stage 99")]
    [InlineData("20-99", "there is no stage 99")]
    [InlineData("1-6,10-25", "there is no stage 25")]
    [InlineData("0-3", "there is no stage 0")]
    [InlineData("99999999999", "there is no stage 99999999999")]
    [InlineData("7-3", "the range 7-3 runs backwards")]
    [InlineData("a-b", "such as 5, 3-7 or 1-6,10-14")]
    [InlineData("3-", "such as")]
    [InlineData("-3", "such as")]
    [InlineData("1--3", "such as")]
    [InlineData("1-6,", "such as")]
    [InlineData(",", "such as")]
    [InlineData("+3", "such as")]
    [InlineData("1 - 3", "such as")]
    public void Stages_the_game_does_not_have_are_refused_with_the_reason(string text, string reason)
    {
        var result = CommandLine.Parse(["--autoplay", "--stages", text]);
        Assert.Null(result.Options);
        // Looks for a part of the message, so a row can give just the words that matter to it.
        Assert.Contains(reason, result.Error);
    }

    /// <summary>
    /// The --seconds row puts its option before --autoplay, so the check can't depend on the order
    /// of the arguments.
    /// </summary>
    [Theory]
    [InlineData("--frames does not go with --autoplay", "--autoplay", "--frames", "10")]
    [InlineData("--seconds does not go with --autoplay", "--seconds", "2", "--autoplay")]
    [InlineData("--screenshot does not go with --autoplay", "--autoplay", "--screenshot", "x.png")]
    [InlineData("--data-dir does not go with --autoplay: the autoplay plays on temporary saves", "--autoplay", "--data-dir", "saves")]
    [InlineData("--stages goes with --autoplay, --tour or --capture-pictures", "--stages", "1-3")]
    [InlineData("--stages goes with --autoplay, --tour or --capture-pictures", "--headless", "--frames", "5", "--stages", "2")]
    [InlineData("--tour takes one range of stages (A-B), not the list 1,3", "--tour", "--stages", "1,3")]
    [InlineData("--capture-pictures takes one range of stages (A-B), not the list 1-2,5", "--capture-pictures", "p", "--stages", "1-2,5")]
    public void Options_that_mean_nothing_together_are_refused(string reason, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.StartsWith(reason, result.Error);
    }

    [Fact]
    public void The_usage_says_the_autoplay_never_touches_the_players_save() =>
        Assert.Contains("temporary saves and never touches the player's", CommandLine.Usage);

    [Fact]
    public void A_repeated_option_keeps_its_last_value() => Assert.Equal(300, Ok("--frames", "10", "--frames", "300").Frames);

    /// <summary>
    /// Asking for help leaves Options null without being an error, so a caller has to look at
    /// ShowHelp and ShowVersion before it uses the options.
    /// </summary>
    [Fact]
    public void Help_and_version_win_over_the_rest()
    {
        Assert.True(CommandLine.Parse(["--frames", "3", "--help"]).ShowHelp);
        Assert.True(CommandLine.Parse(["-h"]).ShowHelp);
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
        Assert.Null(CommandLine.Parse(["--help"]).Options);
    }

    /// <summary>
    /// The rows cover unknown names, missing values, numbers out of range and values of the wrong
    /// kind. NaN and Infinity are there because .NET can parse them as doubles, so a plain parse
    /// would let them through. "dir/" names a folder where a file is wanted, and --headless is a
    /// switch that takes no value.
    /// </summary>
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
        // The message has to fit on one line, even when it quotes what was typed.
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void The_usage_names_every_option()
    {
        // The list is kept by hand: a new option must be added here as well, or its absence from
        // the usage goes unnoticed.
        foreach (var flag in new[] { "--help", "--version", "--width", "--height", "--fullscreen", "--data-dir", "--headless", "--frames",
                     "--seconds", "--screenshot", "--offline", "--dev", "--test-ads", "--autoplay", "--stages", "--bench", "--tour",
                     "--capture-pictures" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
