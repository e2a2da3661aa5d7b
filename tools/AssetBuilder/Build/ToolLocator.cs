/*
 * Tries the folders of a PATH-style string in their order and returns the first file of the given
 * name that passes the execute test, or null when the list is empty or nothing matches.
 */
namespace AssetBuilder.Build;

/// <summary>Finds an executable on a PATH-style list of folders.</summary>
internal static class ToolLocator
{
    public static string? Find(string name, string? pathVariable)
    {
        if (string.IsNullOrEmpty(pathVariable))
        {
            return null;
        }

        foreach (var dir in pathVariable.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate) && IsExecutable(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsExecutable(string path)
    {
        // Unix file modes are not supported on Windows, so this must return before the mode is
        // read.
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        // One execute bit of any class is enough: mode 755 passes and 644 does not.
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
