using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmorada.Desktop;

/// <summary>
/// Every press and release of the mouse buttons, also a press and release between two frames (a quick click, a
/// touchpad tap) that Raylib's per-frame button state cannot show. A callback of ours is chained in front of
/// Raylib's own on the window's GLFW mouse-button callback and counts what it sees before handing it on, so Raylib
/// works as before. Raylib links GLFW in without exporting it, so the two GLFW functions are found in the library's
/// full symbol table, and used only when a symbol that Raylib does export lies at the address the table says. On
/// anything else (another system, a stripped or different library) the hook stays off and the host reads the
/// button states alone, as it always did.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    // Left, right, middle, then the side buttons: a mouse's back button is GLFW's fourth (X's button 8) or,
    // on some mice, the seventh.
    private const int Buttons = 7;
    private const int GlfwPress = 1;
    private const int GlfwRelease = 0;
    private const string CheckExport = "InitWindow";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentContext = "glfwGetCurrentContext";

    private static readonly int[] _presses = new int[Buttons];
    private static readonly int[] _releases = new int[Buttons];
    private static readonly Vector2[] _pressedAt = new Vector2[Buttons];
    private static nint _previous;

    /// <summary>True once the callback is installed.</summary>
    public static bool Installed { get; private set; }

    /// <summary>What one button did since the last <see cref="Take"/>.</summary>
    public readonly record struct Edges(int Presses, int Releases, Vector2 FirstPressAt);

    private static nint _setCallback;
    private static nint _currentContext;
    private static string _notFound = "";

    /// <summary>
    /// Finds GLFW's functions in the loaded Raylib library; needs no window and touches no GL or window state, so it
    /// may run on a worker (it reads the library file). Then <see cref="TryInstall"/> on the window's thread.
    /// </summary>
    public static void Locate()
    {
        if (_setCallback != 0 || _notFound.Length > 0) return;
        try
        {
            if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) _notFound = "only on x64 Linux";
            else if (FindGlfw(out nint setCallback, out nint currentContext, out string why))
            {
                _currentContext = currentContext;
                _setCallback = setCallback;
            }
            else _notFound = why;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or InvalidOperationException or NotSupportedException)
        {
            _notFound = ex.Message.Length > 0 ? ex.Message : ex.GetType().Name;
        }
    }

    /// <summary>Installs the callback on the window Raylib has opened (its context is current); false, with the reason, if it cannot.</summary>
    public static bool TryInstall(out string why)
    {
        if (Installed) { why = ""; return true; }
        Locate();
        if (_setCallback == 0)
        {
            why = _notFound;
            return false;
        }
        nint window = ((delegate* unmanaged[Cdecl]<nint>)_currentContext)();
        if (window == 0) { why = "no current window"; return false; }
        _previous = ((delegate* unmanaged[Cdecl]<nint, nint, nint>)_setCallback)(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton);
        Installed = true;
        why = "";
        return true;
    }

    /// <summary>What <paramref name="button"/> (0 left, 1 right, 2 middle, 3-6 side buttons, numbered as Raylib's) did since the last call; the count starts again.</summary>
    public static Edges Take(int button)
    {
        if ((uint)button >= Buttons) return default;
        var edges = new Edges(_presses[button], _releases[button], _pressedAt[button]);
        _presses[button] = 0;
        _releases[button] = 0;
        return edges;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        // Runs inside Raylib's event poll on the main thread; it must never throw into native code.
        try
        {
            if ((uint)button < Buttons)
            {
                if (action == GlfwPress)
                {
                    if (_presses[button]++ == 0) _pressedAt[button] = Raylib.GetMousePosition();
                }
                else if (action == GlfwRelease) _releases[button]++;
            }
        }
        catch (Exception)
        {
            // A lost count only means the host falls back to the button state for this press.
        }
        if (_previous != 0) ((delegate* unmanaged[Cdecl]<nint, int, int, int, void>)_previous)(window, button, action, mods);
    }

    // The GLFW functions inside the loaded Raylib library, checked against an export of the same file.
    private static bool FindGlfw(out nint setCallback, out nint currentContext, out string why)
    {
        setCallback = currentContext = 0;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, CheckExport, out var exported))
        {
            why = "the Raylib library is not loaded";
            return false;
        }
        // The file and load address of the library that holds the export, from the dynamic loader itself.
        DlInfo info;
        if (DlAddr(exported, &info) == 0 || info.FileName == 0 || info.Base == 0)
        {
            why = "the Raylib library file is not found";
            return false;
        }
        string file = Marshal.PtrToStringUTF8(info.FileName)!;
        var symbols = ElfSymbols.FindFunctions(File.ReadAllBytes(file), [CheckExport, SetCallback, CurrentContext]);
        nint loadBase = info.Base;
        if (!symbols.TryGetValue(CheckExport, out var check) || loadBase + (nint)check.Value != exported
            || !symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(CurrentContext, out var context))
        {
            why = "the Raylib library does not carry GLFW's symbols as expected";
            return false;
        }
        setCallback = loadBase + (nint)set.Value;
        currentContext = loadBase + (nint)context.Value;
        why = "";
        return true;
    }

    // dladdr's answer (glibc's Dl_info): the object's path and load address, the nearest symbol's name and address.
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    // In libc since glibc 2.34; an older system fails the call and the hook stays off.
    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, DlInfo* info);
}
