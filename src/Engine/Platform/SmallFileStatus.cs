namespace Engine.Platform;

/// <summary>How reading a small file went.</summary>
public enum SmallFileStatus
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>There is no file: the normal first-run case.</summary>
    Missing,

    /// <summary>The path is a folder, a FIFO, a device or a link to one; it was not opened.</summary>
    NotRegular,

    /// <summary>The file holds more bytes than the caller allows; the rest was not read.</summary>
    TooLarge,

    /// <summary>The file is there but could not be opened or read (permission denied, I/O error). Leave it alone.</summary>
    Unreadable,
}
