using System.Collections;

namespace Engine;

/// <summary>Steps the scene's timed routines. New routines join the list at once; finished ones leave it after the pass.</summary>
public sealed class RoutineRunner
{
    // Resume a hair early so that fixed steps that add up to the wait (90 × 1/45 s) are not off by a frame.
    private const double Epsilon = 1e-6;
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator iterator)
    {
        var routine = new Routine(owner, iterator);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive.");
            routine.IsRunning = false;
            return routine;
        }
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner == owner) _routines[i].IsRunning = false;
    }

    internal void StopAllOn(GameObject obj)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i].Owner.GameObject == obj) _routines[i].IsRunning = false;
    }

    /// <summary>One pass: every routine whose wait is over moves on to its next yield.</summary>
    internal void Step()
    {
        int count = _routines.Count; // routines started during the pass wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning || Time.FrameCount < routine.ResumeFrame) continue;
            if (routine.WaitingFor != null)
            {
                if (routine.WaitingFor.IsRunning) continue;
                routine.WaitingFor = null;
            }
            else if (Time.ElapsedPrecise + Epsilon < routine.ResumeAt) continue;
            Advance(routine);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private static void Advance(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Iterator.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Error($"Routine of '{routine.Owner.Name}' failed: {ex}");
            more = false;
        }
        if (!more || !routine.IsRunning)
        {
            routine.IsRunning = false;
            ResumeWaiter(routine);
            return;
        }
        routine.ResumeFrame = Time.FrameCount + 1;

        switch (routine.Iterator.Current)
        {
            case WaitSeconds wait:
                routine.ResumeAt = Time.ElapsedPrecise + wait.Seconds;
                break;
            case Routine inner:
                routine.WaitingFor = inner;
                inner.Waiter ??= routine;
                break;
            case IEnumerator nested:
                var child = routine.Owner.StartRoutine(nested);
                routine.WaitingFor = child;
                if (child.IsRunning)
                {
                    child.Waiter = routine;
                    child.IsNested = true;
                }
                break;
            default:
                routine.ResumeAt = 0; // next frame
                break;
        }
    }

    /// <summary>A routine that waited for <paramref name="finished"/> goes on in the same frame, not one later.</summary>
    private static void ResumeWaiter(Routine finished)
    {
        var waiter = finished.Waiter;
        finished.Waiter = null;
        if (waiter == null || !waiter.IsRunning || waiter.WaitingFor != finished) return;
        if (waiter.ResumeFrame > Time.FrameCount) return; // yielded this very frame: the next frame, as usual
        waiter.WaitingFor = null;
        Advance(waiter);
    }
}
