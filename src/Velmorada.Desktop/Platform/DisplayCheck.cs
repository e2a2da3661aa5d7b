using System.Runtime.InteropServices;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib's native library crashes when its windowing layer finds no display,
/// so on Linux the X display is tried first (as GLFW will use it) and the program can say so and exit cleanly.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        if (display.Length == 0) return "no X display is set (DISPLAY is empty)";
        // The library stays loaded: the window opens on it right after, and loading it anew would cost that again.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 library (libX11.so.6) is not installed";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return null;
        var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (connection == 0) return $"the X display '{display}' cannot be opened";
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return null;
    }
}
