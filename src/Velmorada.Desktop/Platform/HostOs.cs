namespace Velmorada.Desktop.Platform;

/// <summary>The desktop systems the host knows how to live on.</summary>
public enum HostOs
{
    Linux,
    Windows,
    MacOS,
}
