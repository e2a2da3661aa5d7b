using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// The type of a path on Linux and macOS, through the runtime's own portable stat shim: the base class library
/// reports a FIFO or a device as a plain file, and opening a FIFO blocks until a writer comes.
/// </summary>
internal static class UnixFileType
{
    // The shim's portable mode bits (the same on every Unix the runtime supports).
    private const int TypeMask = 0xF000;
    private const int DirectoryType = 0x4000;
    private const int RegularType = 0x8000;

    // errno values that mean "nothing there", equal on Linux and macOS.
    private const int NoEntry = 2;
    private const int NotADirectory = 20;

    // Only the first two fields are read; the size leaves room for every version of the shim's status record.
    [StructLayout(LayoutKind.Sequential, Size = 512)]
    private struct FileStatus
    {
        public int Flags;
        public int Mode;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, out FileStatus status);

    private static bool _unavailable;

    /// <summary>
    /// The kind of <paramref name="path"/>, links followed; null when it cannot be told (the shim is not there, or
    /// the path cannot be looked at, which opening it then reports).
    /// </summary>
    public static FileKind? Of(string path)
    {
        if (_unavailable) return null;
        FileStatus status;
        try
        {
            if (Stat(path, out status) != 0)
                return Marshal.GetLastPInvokeError() is NoEntry or NotADirectory ? FileKind.Missing : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            return null;
        }
        return (status.Mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
    }
}
