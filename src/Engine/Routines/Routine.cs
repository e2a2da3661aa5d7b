using System.Collections;

namespace Engine;

/// <summary>A running timed routine: an iterator stepped once per frame, after Update. A stop handle.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly IEnumerator Iterator;
    internal double ResumeAt;
    internal int ResumeFrame;
    internal Routine? WaitingFor;
    /// <summary>The routine that yielded this one and goes on as soon as it ends.</summary>
    internal Routine? Waiter;
    /// <summary>True if this routine was started for a nested iterator of <see cref="Waiter"/>; it stops with it.</summary>
    internal bool IsNested;

    internal Routine(Component owner, IEnumerator iterator)
    {
        Owner = owner;
        Iterator = iterator;
    }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine, and the nested routine it is waiting in; neither resumes. Stopping twice is harmless.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (WaitingFor is { IsNested: true } nested && nested.Waiter == this) nested.Stop();
    }
}
