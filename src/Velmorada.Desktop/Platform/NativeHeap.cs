using System.Runtime.InteropServices;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// The C heap on Linux, where pictures are decoded and the software GL driver keeps textures. Two things kept the
/// process far above what it uses:
/// <list type="bullet">
/// <item>glibc gives every thread that allocates at once a heap of its own and keeps what is freed there; with
/// pictures decoded on worker threads the process grew by every stage's pictures. At most two heaps are made from
/// start-up on (those the runtime's own threads made before stay).</item>
/// <item>glibc serves a block from a fresh mapping only above a size that it raises to the largest block freed so
/// far, up to 32 MiB; every picture and texture after the first then came from the heaps, and a heap hands back
/// only the free space at its top, so each kept several freed pictures' worth. A fixed size keeps every
/// picture-sized block in a mapping of its own, returned to the system the moment it is freed.</item>
/// </list>
/// Handing the free pages inside the heaps back after textures are released does the rest. Elsewhere (and on a C
/// library without these) nothing happens.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    private const int ArenaMaxOption = -8; // M_ARENA_MAX

    /// <summary>Blocks from this size on get a mapping of their own: a 256 x 256 picture and up, not the small allocations.</summary>
    public const int OwnMappingBytes = 256 * 1024;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>At start-up, before the workers decode anything.</summary>
    public static void Configure() => Call(static () => MallOpt(ArenaMaxOption, 2) & MallOpt(MmapThresholdOption, OwnMappingBytes));

    /// <summary>Returns the free pages of the heaps to the system.</summary>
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
