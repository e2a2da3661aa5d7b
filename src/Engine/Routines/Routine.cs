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

    internal Routine(Component owner, IEnumerator iterator)
    {
        Owner = owner;
        Iterator = iterator;
    }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it will not resume. Stopping twice is harmless.</summary>
    public void Stop() => IsRunning = false;
}
