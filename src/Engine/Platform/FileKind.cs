namespace Engine.Platform;

/// <summary>What a path names, with links followed to their final target.</summary>
public enum FileKind
{
    /// <summary>Nothing there (or a link to nothing).</summary>
    Missing,

    /// <summary>A plain file with bytes on disk.</summary>
    Regular,

    /// <summary>A folder.</summary>
    Directory,

    /// <summary>A FIFO, a device, a socket or anything else that is not a plain file.</summary>
    Special,
}
