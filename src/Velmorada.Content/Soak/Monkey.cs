using System.Globalization;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Soak;

/// <summary>
/// The random-input soak: plays sessions of a few thousand random events, each on a fresh save (some starting inside a
/// late stage, so that endings and the finale come up), until the run's event count is reached. Every failure prints
/// the seed, the session, the frame, the broken invariant, the screen, the last events and a command line that
/// replays that session alone; the run ends with one line,
/// <c>monkey: N events, S seed, E exceptions, P stale panels, L soft-locks</c>, after a line that says what the play
/// reached. A session ends at its first failure.
/// </summary>
public static class Monkey
{
    /// <summary>Runs the soak; the exit code is 0 only when no session failed.</summary>
    public static int Run(MonkeyOptions options, TextWriter output) => Run(options, output, StageCatalog.Default);

    public static int Run(MonkeyOptions options, TextWriter output, StageCatalog catalog)
    {
        var c = CultureInfo.InvariantCulture;
        string folder = MonkeyFolder.Create("monkey");
        long played = 0, remaining = options.Events;
        var faults = new int[Enum.GetValues<MonkeyFault>().Length];
        var coverage = new MonkeyCoverage();
        try
        {
            for (int index = 0; remaining > 0; index++)
            {
                int seed = MonkeySeeds.ForSession(options.Seed, index);
                var random = new Random(seed);
                var setup = MonkeySetup.Draw(random, catalog.Stages.Count);
                int length = (int)Math.Min(remaining, random.Next(MonkeyOptions.SessionMin, MonkeyOptions.SessionMax + 1));
                remaining -= length;
                if (options.Session is int only && only != index) continue;

                int sessionSeed = random.Next();
                using var session = new MonkeySession(setup, sessionSeed, folder) { Catalog = catalog };
                int events = 0;
                if (session.Begin())
                    while (events < length && session.Play(session.Next())) events++;
                played += events;
                coverage.Add(session.Coverage);
                if (session.Watch.Fault is { } fault)
                {
                    faults[(int)fault]++;
                    Report(output, options, index, session);
                    // Replaying one session alone: also cut it down to the events that matter, for a regression test.
                    if (options.Session is not null) ReportShortest(output, setup, sessionSeed, session, fault, catalog);
                }
                if (options.Session is not null) break;
            }
        }
        finally
        {
            MonkeyFolder.Remove(folder);
        }
        output.WriteLine($"monkey reached: {coverage}");
        output.WriteLine(string.Create(c,
            $"monkey: {played} events, {options.Seed} seed, {faults[(int)MonkeyFault.Exception]} exceptions, {faults[(int)MonkeyFault.StalePanel]} stale panels, {faults[(int)MonkeyFault.SoftLock]} soft-locks"));
        return faults.Sum() == 0 ? 0 : 1;
    }

    private static void Report(TextWriter output, MonkeyOptions options, int index, MonkeySession session)
    {
        var c = CultureInfo.InvariantCulture;
        var watch = session.Watch;
        var events = session.Played;
        output.WriteLine(string.Create(c,
            $"monkey: FAILED seed {options.Seed}, session {index} ({session.Setup}), frame {watch.Frames} ({watch.Seconds:0.0} s of game time), event {events.Count}: {watch.Fault}: {FirstLine(watch.Why)}"));
        output.WriteLine($"  screen: {watch.DescribeScreen()}");
        output.WriteLine($"  controls a touch reaches: {watch.DescribeControls()}");
        if (watch.Why.Contains('\n')) output.WriteLine("  detail: " + watch.Why.Replace("\n", "\n    "));
        int from = Math.Max(0, events.Count - MonkeyOptions.RecentEvents);
        output.WriteLine(string.Create(c, $"  last events ({from + 1} to {events.Count}):"));
        for (int i = from; i < events.Count; i++) output.WriteLine($"    {events[i]}");
        output.WriteLine(string.Create(c,
            $"  replay: dotnet run --project src/Velmorada.Desktop -- --headless --monkey {options.Events} --seed {options.Seed} --session {index}"));
    }

    private static void ReportShortest(TextWriter output, MonkeySetup setup, int seed, MonkeySession session, MonkeyFault fault, StageCatalog catalog)
    {
        var events = session.Played;
        var full = MonkeyReplay.Play(setup, seed, events, catalog);
        var shortest = MonkeyReplay.Shrink(setup, seed, events, session.EventFrames, fault, catalog);
        var again = MonkeyReplay.Play(setup, seed, shortest, catalog);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the same {again.Fault} with {shortest.Count} of the {events.Count} events: {FirstLine(again.Why)}"));
        output.WriteLine($"    MonkeyReplay.Play({setup.ToCode()}, {seed.ToString(CultureInfo.InvariantCulture)},");
        output.WriteLine("    [");
        foreach (var e in shortest) output.WriteLine($"        MonkeyEvent.{e},");
        output.WriteLine("    ]);");
    }

    private static string FirstLine(string text)
    {
        int newline = text.IndexOf('\n');
        return newline < 0 ? text : text[..newline].TrimEnd('\r');
    }
}
