using Engine;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Reachability on Linux, read from the kernel's routing tables: reachable while some interface other than loopback
/// has a default route through a gateway (<see cref="DefaultRoutes"/>) and has not lost its carrier. An interface
/// that is down has no routes in those tables at all (the kernel drops them with the link); one whose cable or radio
/// link is gone keeps them, marked "linkdown" in a way the tables do not show, hence the look at its carrier.
/// The tables have no change events, so the answer is kept and read again on a pool thread once it is older than
/// <see cref="MaxAge"/>: an ask returns the kept answer at once and allocates nothing, and only the very first ask,
/// with no answer yet, reads on the caller's thread.
/// </summary>
public sealed class RouteTableReachability : INetworkReachability, IThreadPoolWorkItem
{
    public const string Ipv4Table = "/proc/net/route";
    public const string Ipv6Table = "/proc/net/ipv6_route";

    /// <summary>How old the kept answer may get before an ask starts a new read.</summary>
    public static readonly TimeSpan MaxAge = TimeSpan.FromSeconds(3);

    private static readonly Action<IThreadPoolWorkItem> OnThreadPool =
        static item => ThreadPool.UnsafeQueueUserWorkItem(item, preferLocal: false);

    private readonly Func<string, string> _readFile;
    private readonly TimeProvider _clock;
    private readonly Action<IThreadPoolWorkItem> _queue;
    private readonly List<string> _interfaces = new();  // used by one read at a time
    private volatile int _answer = -1;  // -1 none yet, 0 no, 1 yes
    private long _readAt;               // the clock's timestamp when the kept answer's read began
    private int _reading;               // 1 while a read is queued or running

    public RouteTableReachability() : this(File.ReadAllText, TimeProvider.System, OnThreadPool) { }

    /// <param name="readFile">Reads a whole file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot.</param>
    /// <param name="clock">Gives the timestamps the answer's age is measured with.</param>
    /// <param name="queue">Runs a read away from the caller's thread.</param>
    public RouteTableReachability(Func<string, string> readFile, TimeProvider clock, Action<IThreadPoolWorkItem> queue)
    {
        _readFile = readFile;
        _clock = clock;
        _queue = queue;
    }

    public bool IsReachable
    {
        get
        {
            int answer = _answer;
            if (answer < 0) return Read();
            if (_clock.GetElapsedTime(Volatile.Read(ref _readAt)) >= MaxAge && Interlocked.CompareExchange(ref _reading, 1, 0) == 0)
                _queue(this);
            return answer == 1;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        try { Read(); }
        finally { Volatile.Write(ref _reading, 0); }
    }

    public void Dispose() { }

    private bool Read()
    {
        long at = _clock.GetTimestamp();
        bool reachable;
        lock (_interfaces) reachable = ReadTables();
        Volatile.Write(ref _readAt, at);
        _answer = reachable ? 1 : 0;
        return reachable;
    }

    private bool ReadTables()
    {
        _interfaces.Clear();
        if (TryRead(Ipv4Table, out var ipv4)) DefaultRoutes.AddIpv4(ipv4, _interfaces);
        if (TryRead(Ipv6Table, out var ipv6)) DefaultRoutes.AddIpv6(ipv6, _interfaces);
        foreach (var name in _interfaces)
            if (HasCarrier(name)) return true;
        return false;
    }

    /// <summary>False only when the interface says it has no carrier; a link that cannot tell (no /sys) keeps its routes' word.</summary>
    private bool HasCarrier(string name)
    {
        try { return _readFile($"/sys/class/net/{name}/carrier").AsSpan().Trim() is not "0"; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return true; }
    }

    private bool TryRead(string path, out string text)
    {
        try
        {
            text = _readFile(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A kernel built or booted without IPv6 has no IPv6 table: nothing to say about that.
            if (!(path == Ipv6Table && ex is FileNotFoundException or DirectoryNotFoundException))
                Log.WarningOnce("net-state", $"Could not read the routing table {path} ({ex.Message}); it counts as having no default route.");
            text = "";
            return false;
        }
    }
}
