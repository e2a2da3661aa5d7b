/*
 * Runs Autoplay against freshly created game scenes and reads its text report and exit code. The
 * three tests cover the whole game, a range of stages and an explicit list. Expected totals come
 * from the stage catalogue, so adding a miss ending there needs no change to the tallies here.
 */
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Content;

namespace Content.Tests;

/// <summary>
/// The autoplay's report: one line per ending, and, when the whole game is played on one save, the ending after
/// the last stage's first clear and the complete album.
/// </summary>
public sealed class AutoplayTests
{
    [Fact]
    public void The_whole_game_reaches_every_ending_runs_the_ending_and_completes_the_album()
    {
        var output = new StringWriter();

        int code = Autoplay.Run(GameSceneFactory.Create, 1, 20, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int endings = StageCatalog.Default.Stages.Sum(s => s.Walkthroughs.Count);
        // Ties the catalogue to one clear for each of the 20 stages plus its misses.
        Assert.Equal(20 + StageCatalog.Default.MissCount, endings);
        // The whole report serves as the failure message, since it names the endings that failed.
        Assert.True(code == 0, output.ToString());
        Assert.Equal($"{endings} passed, 0 failed", lines[^1]);
        Assert.Contains("the ending after stage 20's first clear: ran to the after-ending title", lines);
        Assert.Contains($"the album: {40 + StageCatalog.Default.MissCount}/{40 + StageCatalog.Default.MissCount} found, complete", lines);
    }

    [Fact]
    public void A_range_of_stages_reports_its_endings_only()
    {
        var output = new StringWriter();

        int code = Autoplay.Run(GameSceneFactory.Create, 19, 20, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(0, code);
        // All lines before the tally must be about stages, so a partial run reports neither the
        // game's ending nor the album.
        Assert.All(lines[..^1], line => Assert.StartsWith("stage ", line));
        int endings = StageCatalog.Default.ByNumber(19)!.Walkthroughs.Count + StageCatalog.Default.ByNumber(20)!.Walkthroughs.Count;
        Assert.Equal($"{endings} passed, 0 failed", lines[^1]);
    }

    [Fact]
    public void A_list_of_stages_plays_those_only_and_refuses_a_number_without_a_stage()
    {
        var output = new StringWriter();

        int code = Autoplay.Run(GameSceneFactory.Create, [2, 4, 21], output, StageCatalog.Default);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Stage 21 does not exist: it counts as one failure and makes the exit code 1, yet stages
        // 2 and 4 are still played.
        Assert.Equal(1, code);
        // Keeps the first two words of each "reached" line; Distinct folds a stage's several
        // endings into one entry.
        Assert.Equal(["stage 2", "stage 4"], lines.Where(l => l.EndsWith(": reached")).Select(l => string.Join(' ', l.Split(' ')[..2])).Distinct());
        Assert.Contains("stage 21: NOT played (the game has stages 1 to 20)", lines);
        int endings = StageCatalog.Default.ByNumber(2)!.Walkthroughs.Count + StageCatalog.Default.ByNumber(4)!.Walkthroughs.Count;
        Assert.Equal($"{endings} passed, 1 failed", lines[^1]);
    }
}
