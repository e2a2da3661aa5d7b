namespace Velmorada.Platform;

/// <summary>Opens a local file with the system's default viewer. The host implements it without a shell.</summary>
public interface IFileViewer
{
    /// <summary>Opens the file at <paramref name="path"/>; false when it cannot.</summary>
    bool Open(string path);
}
