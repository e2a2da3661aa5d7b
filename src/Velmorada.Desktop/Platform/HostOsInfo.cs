namespace Velmorada.Desktop.Platform;

/// <summary>Which <see cref="HostOs"/> this process runs on (other Unix-likes follow the Linux conventions).</summary>
public static class HostOsInfo
{
    public static HostOs Current =>
        OperatingSystem.IsWindows() ? HostOs.Windows :
        OperatingSystem.IsMacOS() ? HostOs.MacOS :
        HostOs.Linux;
}
