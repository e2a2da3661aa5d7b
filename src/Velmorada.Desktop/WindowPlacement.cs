using System.Numerics;
using Raylib_cs;
using Velmorada.Settings;

namespace Velmorada.Desktop;

/// <summary>
/// The window's size, place and fullscreen state across runs: chosen at start from the command line, else the
/// settings, else the defaults; followed while the game runs; written back to the settings when it ends.
/// </summary>
internal sealed class WindowPlacement
{
    private int _width, _height;
    private Vector2? _position;
    private bool _fullscreen;

    /// <summary>The size to open the window at: the command line's, else the remembered one, else the default.</summary>
    public static (int Width, int Height) StartSize(HostOptions options, GameSettings settings) =>
        !options.SizeGiven && settings.WindowWidth is int w && settings.WindowHeight is int h ? (w, h) : (options.Width, options.Height);

    /// <summary>Whether to start in fullscreen: --fullscreen, else as the window was left.</summary>
    public static bool StartFullscreen(HostOptions options, GameSettings settings) =>
        options.FullscreenGiven ? options.Fullscreen : settings.Fullscreen;

    /// <summary>
    /// True if a window at (<paramref name="x"/>, <paramref name="y"/>) of the given width would show its top strip
    /// (where it is dragged from) on one of <paramref name="monitors"/>, so a remembered place never hides the window.
    /// </summary>
    public static bool IsReachable(int x, int y, int width, IReadOnlyList<(int X, int Y, int Width, int Height)> monitors)
    {
        const int Strip = 40;
        foreach (var m in monitors)
        {
            int left = Math.Max(x, m.X), right = Math.Min(x + width, m.X + m.Width);
            if (right - left >= Strip && y >= m.Y && y + Strip <= m.Y + m.Height) return true;
        }
        return false;
    }

    /// <summary>After the window opened: moves it to the remembered place if that is on a monitor now.</summary>
    public void Restore(GameSettings settings)
    {
        if (settings.WindowX is int x && settings.WindowY is int y && IsReachable(x, y, Raylib.GetScreenWidth(), Monitors()))
            Raylib.SetWindowPosition(x, y);
        Track();
    }

    /// <summary>Notes the window as it is this frame; the size and place only while it is a window, not fullscreen.</summary>
    public void Track()
    {
        _fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();
        if (_fullscreen || Raylib.IsWindowMinimized()) return;
        _width = Raylib.GetScreenWidth();
        _height = Raylib.GetScreenHeight();
        _position = Raylib.GetWindowPosition();
    }

    /// <summary>Puts the window as last seen into <paramref name="settings"/>.</summary>
    public void Remember(GameSettings settings)
    {
        settings.Fullscreen = _fullscreen;
        if (_width >= GameSettings.MinWindowSide && _height >= GameSettings.MinWindowSide)
        {
            settings.WindowWidth = Math.Min(_width, GameSettings.MaxWindowSide);
            settings.WindowHeight = Math.Min(_height, GameSettings.MaxWindowSide);
        }
        if (_position is Vector2 p)
        {
            settings.WindowX = Math.Clamp((int)p.X, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset);
            settings.WindowY = Math.Clamp((int)p.Y, -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset);
        }
    }

    private static List<(int, int, int, int)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }
}
