using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// On Linux, ALSA prints a dozen lines to standard error when there is no sound card, before Raylib even reports
/// the failure. This hands ALSA an error handler that drops them, so that a machine without sound shows the
/// host's one line instead. Nothing happens where ALSA is not installed.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The handler is variadic in C; a callee that reads only the fixed arguments is safe on the C calling convention.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
