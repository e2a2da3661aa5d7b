using Velmorada.Content.Stages;
using Velmorada.Util;

namespace Velmorada.Content.Soak;

/// <summary>
/// Plays a recorded list of events on a fresh session, and cuts a failing list down to the few events that still
/// break the same invariant: the short replay a regression test keeps.
/// </summary>
public static class MonkeyReplay
{
    /// <summary>The most replays a cut-down may take.</summary>
    public const int MaxReplays = 300;

    /// <summary>Frames of the wait a cut-down list ends with, so that a soft-lock still has its time to show.</summary>
    public const int SettleFrames = FrameRate.PerSecond * ((int)SoakWatch.SoftLockSeconds + 5);

    /// <summary>
    /// Plays <paramref name="events"/> from <paramref name="setup"/> with session seed <paramref name="seed"/> until the
    /// end or the first broken invariant.
    /// </summary>
    public static MonkeyReplayResult Play(MonkeySetup setup, int seed, IReadOnlyList<MonkeyEvent> events, StageCatalog? catalog = null)
    {
        string folder = MonkeyFolder.Create("replay");
        try
        {
            using var session = new MonkeySession(setup, seed, folder) { Catalog = catalog ?? StageCatalog.Default };
            if (session.Begin())
                for (int i = 0; i < events.Count; i++)
                    if (!session.Play(events[i])) break;
            return new MonkeyReplayResult(session.Watch.Fault, session.Watch.Why, [.. session.EventFrames], session.Coverage);
        }
        finally
        {
            MonkeyFolder.Remove(folder);
        }
    }

    /// <summary>
    /// A shorter list that still breaks <paramref name="fault"/>: runs of events, ever shorter, are replaced by a wait
    /// of the frames they took (so that what stays keeps its timing), and the list ends with a wait long enough for a
    /// soft-lock to show. <paramref name="frames"/> are the frames each event took when the list broke.
    /// </summary>
    public static List<MonkeyEvent> Shrink(MonkeySetup setup, int seed, IReadOnlyList<MonkeyEvent> events, IReadOnlyList<int> frames,
        MonkeyFault fault, StageCatalog? catalog = null)
    {
        var current = new List<MonkeyEvent>(events);
        var took = new List<int>(frames);
        int replays = 0;
        // Passes from long runs down to single events, again while a pass still cut something.
        for (int before = -1; current.Count != before && replays < MaxReplays;)
        {
            before = current.Count;
            replays = ShrinkPass(setup, seed, ref current, ref took, fault, catalog, replays);
        }
        ShortenWaits(setup, seed, current, fault, catalog, replays);
        current.Add(MonkeyEvent.Wait(SettleFrames));
        return current;
    }

    // Each wait as short as it can be while the list still breaks: halved until it no longer does.
    private static void ShortenWaits(MonkeySetup setup, int seed, List<MonkeyEvent> events, MonkeyFault fault, StageCatalog? catalog, int replays)
    {
        for (int i = 0; i < events.Count && replays < MaxReplays; i++)
        {
            while (events[i] is { Kind: MonkeyEventKind.Wait, Frames: > 1 } wait && replays < MaxReplays)
            {
                var candidate = new List<MonkeyEvent>(events) { MonkeyEvent.Wait(SettleFrames) };
                candidate[i] = MonkeyEvent.Wait(wait.Frames / 2);
                replays++;
                if (Play(setup, seed, candidate, catalog).Fault != fault) break;
                events[i] = candidate[i];
            }
        }
    }

    private static int ShrinkPass(MonkeySetup setup, int seed, ref List<MonkeyEvent> current, ref List<int> took, MonkeyFault fault,
        StageCatalog? catalog, int replays)
    {
        for (int chunk = Math.Max(1, current.Count / 2); chunk >= 1 && replays < MaxReplays; chunk /= 2)
        {
            for (int start = 0; start < current.Count && replays < MaxReplays; start += chunk)
            {
                int end = Math.Min(current.Count, start + chunk);
                if (OnlyWaits(current, start, end)) continue;
                var candidate = Replaced(current, took, start, end);
                replays++;
                var result = Play(setup, seed, candidate, catalog);
                if (result.Fault != fault) continue;
                // What came after the break never mattered; the settling wait goes, and is put back below.
                candidate.RemoveRange(result.Frames.Count, candidate.Count - result.Frames.Count);
                current = candidate;
                took = new List<int>(result.Frames);
                // The run that replaced [start, end) is one event now: go on right after it.
                start = Math.Max(0, start - chunk + 1);
                if (current.Count > 0 && current[^1] is { Kind: MonkeyEventKind.Wait, Frames: SettleFrames })
                {
                    current.RemoveAt(current.Count - 1);
                    took.RemoveAt(took.Count - 1);
                }
            }
        }
        return replays;
    }

    // The list with events [start, end) replaced by one wait as long as they took, waits around it merged, and the settling wait at the end.
    private static List<MonkeyEvent> Replaced(List<MonkeyEvent> events, List<int> took, int start, int end)
    {
        var list = new List<MonkeyEvent>(events.Count + 1);
        int wait = 0;
        for (int i = 0; i < events.Count; i++)
        {
            bool gone = i >= start && i < end;
            if (gone || events[i].Kind == MonkeyEventKind.Wait)
            {
                wait += gone ? took[i] : events[i].Frames;
                continue;
            }
            if (wait > 0) list.Add(MonkeyEvent.Wait(wait));
            wait = 0;
            list.Add(events[i]);
        }
        if (wait > 0) list.Add(MonkeyEvent.Wait(wait));
        list.Add(MonkeyEvent.Wait(SettleFrames));
        return list;
    }

    private static bool OnlyWaits(List<MonkeyEvent> events, int start, int end)
    {
        for (int i = start; i < end; i++)
            if (events[i].Kind != MonkeyEventKind.Wait) return false;
        return true;
    }
}
