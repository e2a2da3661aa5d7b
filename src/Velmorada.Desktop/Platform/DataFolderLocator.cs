namespace Velmorada.Desktop.Platform;

/// <summary>
/// Chooses the app's per-user data folder: the --data-dir override if given, else the system's place for app data
/// (Linux: $XDG_DATA_HOME or ~/.local/share; Windows: %APPDATA%; macOS: ~/Library/Application Support), plus "Velmorada".
/// </summary>
public static class DataFolderLocator
{
    public const string AppFolderName = "Velmorada";

    /// <param name="overrideDir">The --data-dir value, used as it stands (made absolute).</param>
    /// <param name="os">The system to follow.</param>
    /// <param name="environment">Reads an environment variable (null or empty when unset).</param>
    /// <param name="home">The user's home folder.</param>
    public static string Choose(string? overrideDir, HostOs os, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        string root = os switch
        {
            HostOs.Windows => AbsoluteOrNull(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"),
            HostOs.MacOS => Path.Combine(home, "Library", "Application Support"),
            // The XDG rules say a relative value is invalid and must be ignored.
            _ => AbsoluteOrNull(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>The folder for this process and user.</summary>
    public static string ForCurrentUser(string? overrideDir) =>
        Choose(overrideDir, HostOsInfo.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    private static string? AbsoluteOrNull(string? path) =>
        !string.IsNullOrWhiteSpace(path) && Path.IsPathFullyQualified(path) ? path : null;
}
