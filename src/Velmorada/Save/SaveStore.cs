using System.Globalization;
using System.Text;
using Engine.Platform;

namespace Velmorada.Save;

/// <summary>
/// File handling of the save: bounded reads of plain files, atomic replacement, and setting an unusable file
/// aside under a new name so that nothing the player had is ever overwritten unseen.
/// </summary>
internal static class SaveStore
{
    /// <summary>Save files are a few kilobytes; anything over this is not ours and is not read.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    // errno values (Linux and macOS) and Windows error codes that the reasons below tell apart.
    private const int NotADirectory = 20;
    private const int IsADirectory = 21;
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const int WindowsDiskFull = 112;
    private const int WindowsHandleDiskFull = 39;

    /// <summary>Reads the save file; tests replace it to stand for what the machine cannot show them (a file root may not open).</summary>
    internal static Func<string, SmallFileRead> Reader { get; set; } = DefaultReader;

    internal static SmallFileRead DefaultReader(string path) => SafeFiles.ReadSmall(path, MaxFileBytes);

    /// <summary>The file's bytes as text: UTF-8, or what a byte-order mark says.</summary>
    public static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Replaces the save file with <paramref name="text"/> (ASCII, no newline). Throws what stopped it.</summary>
    public static void Write(string path, string text) => SafeFiles.ReplaceAtomic(path, Encoding.ASCII.GetBytes(text));

    /// <summary>
    /// Renames the file to "&lt;name&gt;.corrupt-&lt;UTC time&gt;" beside it and returns the new path,
    /// or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path, DateTime utcNow)
    {
        string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = path + ".corrupt-" + stamp;
        for (int n = 1; Exists(target); n++)
            target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            // Moves the entry itself: a link is renamed, never what it points to.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The text key of a few words for the player on why a save failed; the log line carries the details.</summary>
    public static string ReasonKey(Exception e) => e switch
    {
        UnauthorizedAccessException => "save.reason.no_permission",
        DirectoryNotFoundException => "save.reason.no_folder",
        IOException io => ErrorCode(io) switch
        {
            NoSpace or QuotaExceeded or WindowsDiskFull or WindowsHandleDiskFull => "save.reason.disk_full",
            ReadOnlyFileSystem => "save.reason.read_only",
            IsADirectory => "save.reason.folder_in_way",
            NotADirectory => "save.reason.not_folder",
            _ => "save.reason.write_failed",
        },
        _ => "save.reason.write_failed",
    };

    private static int ErrorCode(IOException e) => e.HResult & 0xFFFF;

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;
}
