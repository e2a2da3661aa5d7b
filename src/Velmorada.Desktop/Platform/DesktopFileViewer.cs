using System.Diagnostics;
using Engine;
using Velmorada.Platform;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Opens a file of the game's own data folder (the shared screenshot) with the system's viewer. The path goes to
/// the opener as one argument of its own, never through a shell, and only existing files inside the data folder go.
/// </summary>
public sealed class DesktopFileViewer : IFileViewer
{
    private readonly string _dataFolder;
    private readonly HostOs _os;

    public DesktopFileViewer(string dataFolder, HostOs os)
    {
        _dataFolder = Path.GetFullPath(dataFolder);
        _os = os;
    }

    public bool Open(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warning($"Refused to open the file {path}: {ex.Message}");
            return false;
        }
        if (!IsInside(full, _dataFolder) || !File.Exists(full))
        {
            Log.Warning($"Refused to open a file outside the data folder or missing: {full}");
            return false;
        }
        try
        {
            using var process = Process.Start(SystemOpener.StartInfo(_os, full));
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not open {full}: {ex.Message}");
            return false;
        }
    }

    /// <summary>True if <paramref name="path"/> lies in <paramref name="folder"/> or below it.</summary>
    public static bool IsInside(string path, string folder)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        return Path.GetFullPath(path).StartsWith(root, StringComparison.Ordinal);
    }
}
