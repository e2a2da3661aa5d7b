using Raylib_cs;
using Velmorada.Desktop.Platform;

namespace Velmorada.Desktop;

/// <summary>The window's key bindings, as plain rules over the keys pressed in a frame (in the order they came).</summary>
public static class WindowKeys
{
    /// <summary>
    /// What <paramref name="key"/> means, given whether Alt and the command modifier (Ctrl; Cmd on macOS) are held;
    /// a modifier pressed earlier in the same frame counts as held from then on.
    /// </summary>
    public static WindowKey Classify(KeyboardKey key, ref bool alt, ref bool command, HostOs os)
    {
        if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) { alt = true; return WindowKey.None; }
        if (IsCommand(key, os)) { command = true; return WindowKey.None; }
        return key switch
        {
            KeyboardKey.F11 => WindowKey.Fullscreen,
            KeyboardKey.Enter or KeyboardKey.KpEnter when alt => WindowKey.Fullscreen,
            KeyboardKey.Q when command => WindowKey.Quit,
            KeyboardKey.Escape => WindowKey.Back,
            _ => WindowKey.None,
        };
    }

    /// <summary>Whether the command modifier is held now: Ctrl, or Cmd on macOS.</summary>
    public static bool CommandHeld(HostOs os) => os == HostOs.MacOS
        ? Raylib.IsKeyDown(KeyboardKey.LeftSuper) || Raylib.IsKeyDown(KeyboardKey.RightSuper)
        : Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);

    private static bool IsCommand(KeyboardKey key, HostOs os) => os == HostOs.MacOS
        ? key is KeyboardKey.LeftSuper or KeyboardKey.RightSuper
        : key is KeyboardKey.LeftControl or KeyboardKey.RightControl;
}
