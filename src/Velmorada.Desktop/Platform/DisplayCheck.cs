using System.Runtime.InteropServices;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Whether a window can be opened at all. Raylib's native library crashes when its windowing layer finds no display,
/// so on Linux the X display is tried first (as GLFW will use it) and the program can say so and exit cleanly.
/// The test connection stays open until the window has opened (<see cref="Release"/>): an X server with no other
/// client resets itself when its last client leaves, and the window then waited about 18 ms for that reset.
/// </summary>
internal static unsafe class DisplayCheck
{
    private static nint _connection;
    private static nint _close;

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
        Release();
        _close = close;
        _connection = connection;
        return null;
    }

    /// <summary>Closes the test connection, once the window has its own (or the run ends without one).</summary>
    public static void Release()
    {
        nint connection = Interlocked.Exchange(ref _connection, 0);
        if (connection != 0) ((delegate* unmanaged[Cdecl]<nint, int>)_close)(connection);
    }
}
