namespace Velmorada.Settings;

/// <summary>
/// What the player set and the game remembers between runs, apart from the progress: the window, the sound and the
/// language. Kept in "settings.json" beside the save (see <see cref="SettingsFile"/>); the save file never holds it.
/// </summary>
public sealed class GameSettings
{
    public const int MinWindowSide = 64;
    public const int MaxWindowSide = 16384;

    /// <summary>Window positions further out than this are not a desktop's.</summary>
    public const int MaxWindowOffset = 65536;

    /// <summary>The window's size in screen pixels when it was last closed in a window; null: the program's default.</summary>
    public int? WindowWidth { get; set; }
    public int? WindowHeight { get; set; }

    /// <summary>The window's top-left corner on the desktop; null: where the system puts it.</summary>
    public int? WindowX { get; set; }
    public int? WindowY { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The sound is off.</summary>
    public bool Mute { get; set; }

    /// <summary>The language the player chose ("en", "ja"); null: the system's.</summary>
    public string? Language { get; set; }

    /// <summary>The settings of this run; defaults until the host loads them.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Where <see cref="SaveCurrent"/> writes; null (the default, and headless runs) writes nothing.</summary>
    public static string? Path { get; set; }

    /// <summary>Writes <see cref="Current"/> to <see cref="Path"/>; false if it could not (logged) or there is no path.</summary>
    public static bool SaveCurrent() => Path != null && SettingsFile.Write(Path, Current);

    public GameSettings Clone() => (GameSettings)MemberwiseClone();
}
