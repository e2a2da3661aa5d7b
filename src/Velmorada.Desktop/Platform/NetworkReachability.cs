using System.Runtime.CompilerServices;

namespace Velmorada.Desktop.Platform;

/// <summary>Picks the way this system's network state is read.</summary>
public static class NetworkReachability
{
    /// <summary>
    /// On Linux the kernel's routing tables, read as files; elsewhere the runtime's network interfaces and change
    /// events. The Linux path names no networking type of the runtime, so none of those assemblies (nor the thread
    /// that watches for changes) is ever loaded there.
    /// </summary>
    public static INetworkReachability ForThisSystem() =>
        OperatingSystem.IsLinux() ? new RouteTableReachability() : FromInterfaces();

    // Kept out of line so that compiling the method above touches no networking type.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static INetworkReachability FromInterfaces() => new NetworkInterfaceReachability();
}
