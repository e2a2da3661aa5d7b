namespace Velmorada.Save;

/// <summary>
/// Whether progress can be saved in this run, and what waits to be said on screen about it. Written by the load and
/// by the save writer thread, read by the frame thread.
/// </summary>
public static class SaveStatus
{
    // Why this run saves nothing (the file there could not be opened or kept aside), or null.
    private static volatile string? _off;
    // Whether the last write failed: a notice goes up at the first failure of a run of them.
    private static volatile bool _failing;
    // The text key of why progress can't be saved, for the screen.
    private static string? _notice;

    /// <summary>Whether saves are off for this run, because the file there could not be opened or kept aside.</summary>
    public static bool SavingOff => _off != null;

    /// <summary>
    /// The text key of why progress can't be saved, when that waits to be said on screen; taken once, null when
    /// there is nothing to say.
    /// </summary>
    public static string? TakeNotice() => Volatile.Read(ref _notice) == null ? null : Interlocked.Exchange(ref _notice, null);

    /// <summary>A write failed for the reason <paramref name="reasonKey"/> names; said only at the first of a run of failures.</summary>
    internal static void Failed(string reasonKey)
    {
        if (_failing) return;
        _failing = true;
        Volatile.Write(ref _notice, reasonKey);
    }

    /// <summary>A write reached the disk: the next failure is said again.</summary>
    internal static void Written() => _failing = false;

    /// <summary>Saves are off for the rest of the run, for <paramref name="why"/> (logged) and <paramref name="reasonKey"/> (shown).</summary>
    internal static void TurnOff(string why, string reasonKey)
    {
        _off = why;
        Volatile.Write(ref _notice, reasonKey);
    }

    /// <summary>Another save file is loaded: its own state starts afresh; a notice not yet shown stays.</summary>
    internal static void NewFile()
    {
        _off = null;
        _failing = false;
    }

    /// <summary>As at process start.</summary>
    internal static void Reset()
    {
        NewFile();
        _notice = null;
    }
}
