namespace Engine.Platform;

/// <summary>The outcome of <see cref="SafeFiles.ReadSmall"/>: the bytes when <see cref="Status"/> is Read, else why not.</summary>
public readonly record struct SmallFileRead(SmallFileStatus Status, byte[] Bytes, string Reason)
{
    public bool IsRead => Status == SmallFileStatus.Read;

    internal static SmallFileRead Failed(SmallFileStatus status, string reason) => new(status, Array.Empty<byte>(), reason);
}
