using System.Runtime.InteropServices;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// The C heap on Linux, where pictures are decoded and held. glibc gives every thread that allocates at once a heap
/// of its own and keeps what is freed there; with pictures decoded on worker threads the process then grew by every
/// stage's pictures instead of holding one stage's. Two heaps, and handing freed pages back after textures are
/// released, keep the resident size near what is in use. Elsewhere (and on a C library without these) nothing happens.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMaxOption = -8; // M_ARENA_MAX
    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>At start-up, before the workers decode anything.</summary>
    public static void LimitArenas() => Call(static () => MallOpt(ArenaMaxOption, 2));

    /// <summary>Returns the free pages at the top of the heaps to the system.</summary>
    public static void Trim() => Call(static () => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (_unavailable) return;
        try { call(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _unavailable = true; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
