using System.Numerics;

namespace Velmorada.Desktop;

/// <summary>
/// Where the game screen sits in the window. The game screen is the window clipped to at most 9:16 wide: a wider
/// window gets dark bars left and right; a narrower one is all game screen (the game's camera fit shows more).
/// Window and game-screen points are pixels, origin top-left, y down.
/// </summary>
public readonly struct ScreenLayout
{
    /// <summary>The widest the game screen gets: width over height.</summary>
    public const float MaxAspect = 9f / 16f;

    public ScreenLayout(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        int widest = (int)MathF.Round(WindowHeight * MaxAspect);
        GameWidth = Math.Clamp(widest, 1, WindowWidth);
        GameHeight = WindowHeight;
        GameX = (WindowWidth - GameWidth) / 2;
        GameY = 0;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Left edge of the game screen in the window.</summary>
    public int GameX { get; }
    public int GameY { get; }
    public int GameWidth { get; }
    public int GameHeight { get; }

    /// <summary>The game screen's size: what the scene's screen size is set to.</summary>
    public Vector2 GameSize => new(GameWidth, GameHeight);

    /// <summary>True if there are bars beside the game screen.</summary>
    public bool IsPillarBoxed => GameWidth < WindowWidth;

    /// <summary>True if a window point lies on the game screen.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= GameX && window.X < GameX + GameWidth && window.Y >= GameY && window.Y < GameY + GameHeight;

    /// <summary>A window point in game-screen pixels; points beside the game screen map outside it.</summary>
    public Vector2 WindowToGame(Vector2 window) => new(window.X - GameX, window.Y - GameY);

    /// <summary>A game-screen point in window pixels.</summary>
    public Vector2 GameToWindow(Vector2 game) => new(game.X + GameX, game.Y + GameY);

    /// <summary>A window point as the pointer reports it: in game-screen pixels, held to the game screen's edges.</summary>
    public Vector2 PointerPosition(Vector2 window)
    {
        var p = WindowToGame(window);
        return new Vector2(Math.Clamp(p.X, 0f, GameWidth - 1), Math.Clamp(p.Y, 0f, GameHeight - 1));
    }
}
