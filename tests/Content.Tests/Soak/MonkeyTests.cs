/*
 * Plays short seeded sessions and compares what they record. Session plays up to a given number of
 * events in a folder of its own and hands back the events, their frames and the fault, if one was
 * found. One test compares two such runs, another feeds the recorded events to MonkeyReplay, and
 * the last goes through Monkey.Run and reads its printed text and exit code.
 */
using System.Text.RegularExpressions;
using Velmorada.Content.Soak;

namespace Content.Tests.Soak;

/// <summary>The soak run itself: the same seed plays the same events, a recorded session replays alike, and the report reads as documented.</summary>
public sealed class MonkeyTests
{
    private static readonly MonkeySetup LastStage = new(20, MonkeySetup.Screens[0]);

    [Fact]
    public void A_seed_plays_the_same_events_frame_for_frame()
    {
        var (events, frames, _) = Session(LastStage, 77, 400);
        var (again, framesAgain, _) = Session(LastStage, 77, 400);
        Assert.Equal(events, again);
        Assert.Equal(frames, framesAgain);
        // Both kinds must occur, or two equal but dull lists would be enough to pass.
        Assert.Contains(events, e => e.Kind == MonkeyEventKind.Walk);
        Assert.Contains(events, e => e.Kind == MonkeyEventKind.Button);
    }

    [Fact]
    public void A_recorded_session_replays_to_the_same_frames_and_the_same_end()
    {
        var setup = new MonkeySetup(1, MonkeySetup.Screens[3], TestAds: true);
        var (events, frames, fault) = Session(setup, 5, 300);

        var replay = MonkeyReplay.Play(setup, 5, events);

        Assert.Equal(frames, replay.Frames);
        Assert.Equal(fault, replay.Fault);
    }

    [Fact]
    public void A_run_ends_with_its_one_line_and_reports_each_failure_with_a_replay()
    {
        var output = new StringWriter();

        int code = Monkey.Run(new MonkeyOptions(600, Seed: 3), output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var summary = Regex.Match(lines[^1], @"^monkey: (\d+) events, 3 seed, (\d+) exceptions, (\d+) stale panels, (\d+) soft-locks$");
        Assert.True(summary.Success, lines[^1]);
        int failures = int.Parse(summary.Groups[2].Value) + int.Parse(summary.Groups[3].Value) + int.Parse(summary.Groups[4].Value);
        // The three counts add up: 1 exception, 2 stale panels and 0 soft-locks make 3 failures,
        // which call for exit code 1, three FAILED lines and three replay lines.
        Assert.Equal(failures == 0 ? 0 : 1, code);
        Assert.Equal(failures, lines.Count(l => l.StartsWith("monkey: FAILED seed 3, session ", StringComparison.Ordinal)));
        Assert.Equal(failures, lines.Count(l => l.StartsWith("replay: ", StringComparison.Ordinal) && l.EndsWith("--headless --monkey 600 --seed 3 --session 0", StringComparison.Ordinal)));
    }

    private static (List<MonkeyEvent> Events, List<int> Frames, MonkeyFault? Fault) Session(MonkeySetup setup, int seed, int count)
    {
        string folder = MonkeyFolder.Create("monkey-test");
        try
        {
            using var session = new MonkeySession(setup, seed, folder);
            // The loop condition does the work, and a false from Begin or Play ends the session
            // early, so fewer than count events may come back.
            if (session.Begin())
                for (int i = 0; i < count && session.Play(session.Next()); i++) { }
            // The lists are copied before the session is disposed, which happens on leaving the
            // try block and so before the folder is removed.
            return ([.. session.Played], [.. session.EventFrames], session.Watch.Fault);
        }
        finally
        {
            MonkeyFolder.Remove(folder);
        }
    }
}
