namespace Velmorada.Desktop.Platform;

/// <summary>Hands what the process no longer uses back to the system.</summary>
internal static class ProcessMemory
{
    /// <summary>
    /// A full, compacting collection that also gives the collector's free space back (the left screen or stage is
    /// garbage by then), then the C heap's free pages. About a millisecond or two with the game's few MiB of live
    /// objects: for a moment with little else to do, as a stage's start caption is.
    /// </summary>
    public static void ReturnFree()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
