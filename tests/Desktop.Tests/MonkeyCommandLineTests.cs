/*
 * Feeds argument arrays to CommandLine.Parse and checks the result it returns. Good input gives
 * Options; bad input gives null Options and an Error of one line. The last test checks that the
 * usage text lists the same flags.
 */
using Velmorada.Desktop;

namespace Desktop.Tests;

/// <summary>The random-input soak's flags: the event count, the seed, one session; only on a headless run.</summary>
public class MonkeyCommandLineTests
{
    [Fact]
    public void The_monkey_takes_its_events_seed_and_session()
    {
        // Values come both as the next argument and after an equals sign, and -42 must be read as
        // the seed, not as another flag.
        var o = CommandLine.Parse(["--headless", "--monkey", "1000000", "--seed", "-42", "--session=7"]).Options!;
        Assert.Equal(1_000_000L, o.Monkey);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(7, o.Session);

        var plain = CommandLine.Parse(["--headless", "--monkey", "5000"]).Options!;
        // A seed or session left out stays null, not 0, so it can be told from a given 0.
        Assert.Equal((5000L, (int?)null, (int?)null), (plain.Monkey, plain.Seed, plain.Session));
        Assert.Null(CommandLine.Parse([]).Options!.Monkey);
    }

    [Theory]
    [InlineData("--headless", "--monkey", "0")]
    [InlineData("--headless", "--monkey", "many")]
    [InlineData("--headless", "--monkey", "-5")]
    [InlineData("--monkey", "100")]
    [InlineData("--headless", "--monkey", "100", "--seed", "1.5")]
    [InlineData("--headless", "--monkey", "100", "--session", "-1")]
    [InlineData("--headless", "--seed", "3")]
    [InlineData("--headless", "--session", "3")]
    public void Bad_monkey_input_is_an_error_with_a_one_line_message(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
        Assert.DoesNotContain('\n', result.Error!);
    }

    [Fact]
    public void The_usage_names_the_monkey_flags()
    {
        foreach (var flag in new[] { "--monkey", "--seed", "--session" }) Assert.Contains(flag, CommandLine.Usage);
    }
}
