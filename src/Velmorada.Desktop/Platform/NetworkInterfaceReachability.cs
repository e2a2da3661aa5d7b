using System.Net.NetworkInformation;
using Engine;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Reachability on Windows and macOS, from the runtime's network interfaces: the system says a network is available
/// and some interface other than loopback is up with a default gateway. The answer is cached until the system
/// reports a change of addresses or availability.
/// </summary>
public sealed class NetworkInterfaceReachability : INetworkReachability
{
    private readonly bool _watching = true;
    private volatile int _cached = -1;  // -1 unknown, 0 no, 1 yes

    public NetworkInterfaceReachability()
    {
        try
        {
            NetworkChange.NetworkAddressChanged += OnChanged;
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        }
        catch (Exception ex) when (ex is PlatformNotSupportedException or NetworkInformationException)
        {
            // Without change events the state is read every time.
            _watching = false;
        }
    }

    public bool IsReachable
    {
        get
        {
            int cached = _cached;
            if (cached >= 0 && _watching) return cached == 1;
            bool now = ReadSystemState();
            _cached = now ? 1 : 0;
            return now;
        }
    }

    private static bool ReadSystemState()
    {
        try
        {
            if (!NetworkInterface.GetIsNetworkAvailable()) return false;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                if (nic.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                if (nic.GetIPProperties().GatewayAddresses.Count > 0) return true;
            }
            return false;
        }
        catch (Exception ex) when (ex is NetworkInformationException or PlatformNotSupportedException or IOException)
        {
            Log.WarningOnce("net-state", $"Could not read the network state: {ex.Message}");
            return false;
        }
    }

    private void OnChanged(object? sender, EventArgs e) => _cached = -1;

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => _cached = -1;

    public void Dispose()
    {
        if (!_watching) return;
        NetworkChange.NetworkAddressChanged -= OnChanged;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }
}
