/*
 * Drives RouteTableReachability without a real system: files come from a dictionary, time from a
 * manual clock, and background work lands in a list. The first IsReachable reads the tables in the
 * call itself. Later calls return the kept answer, and once it is MaxAge old they queue one new
 * read. A test runs that queued item by hand, so it decides exactly when the new answer takes
 * effect.
 */
using Velmorada.Desktop.Platform;
using static Desktop.Tests.Network.RouteTableTexts;

namespace Desktop.Tests.Network;

public class RouteTableReachabilityTests
{
    private readonly Dictionary<string, string> _files = new();
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Work waits here until a test calls Execute, which stands for the thread pool getting round
    /// to it.
    /// </summary>
    private readonly List<IThreadPoolWorkItem> _queued = new();
    private int _reads;

    /// <summary>
    /// Each test sets its tables before the first IsReachable, because that call reads them.
    /// </summary>
    private RouteTableReachability Make() => new(Read, _clock, _queued.Add);

    /// <summary>
    /// Counts failed reads too, and throws for an absent path as a real file read would.
    /// </summary>
    private string Read(string path)
    {
        _reads++;
        if (_files.TryGetValue(path, out var text)) return text;
        throw new FileNotFoundException("no such file", path);
    }

    /// <summary>
    /// Null removes the table, so reading it throws; an empty string leaves a file that is there
    /// but has no rows.
    /// </summary>
    private void Tables(string? ipv4, string? ipv6)
    {
        _files.Remove(RouteTableReachability.Ipv4Table);
        _files.Remove(RouteTableReachability.Ipv6Table);
        if (ipv4 != null) _files[RouteTableReachability.Ipv4Table] = ipv4;
        if (ipv6 != null) _files[RouteTableReachability.Ipv6Table] = ipv6;
    }

    public static TheoryData<string?, string?, string?, bool> Systems => new()
    {
        // IPv4 table, IPv6 table, carrier of the routes' interface (eth0 or wlan0; null: no such file), reachable
        { Ipv4DefaultViaEth0, Ipv6LoopbackOnly, "1\n", true },
        { Ipv4DefaultViaEth0, null, "1\n", true },            // a kernel without IPv6
        { Ipv4NoDefault, Ipv6DefaultViaWlan0, "1\n", true },
        { Ipv4OnlyLoopback, Ipv6LoopbackOnly, "1\n", false },
        { Ipv4DefaultOnLoopback, Ipv6DefaultOnLoopback, "1\n", false },
        { Ipv4NoDefault, Ipv6DefaultWithZeroNextHop, "1\n", false },
        { Ipv4DefaultViaEth0, Ipv6DefaultViaWlan0, "0\n", false },  // the cable and the radio link are gone
        { Ipv4DefaultViaEth0, Ipv6LoopbackOnly, null, true },  // no /sys: the route is all there is to go by
        { null, null, "1\n", false },
        { null, Ipv6DefaultViaWlan0, "1\n", true },
        { "", "", "1\n", false },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void The_first_ask_reads_the_tables_at_once(string? ipv4, string? ipv6, string? carrier, bool reachable)
    {
        Tables(ipv4, ipv6);
        if (carrier != null)
        {
            // Both interfaces get the same carrier, so a case need not say which of them its route
            // uses.
            _files["/sys/class/net/eth0/carrier"] = carrier;
            _files["/sys/class/net/wlan0/carrier"] = carrier;
        }

        Assert.Equal(reachable, Make().IsReachable);
        // Nothing may be queued: the first answer was worked out on the caller's thread.
        Assert.Empty(_queued);
    }

    [Fact]
    public void A_fresh_answer_is_kept_without_reading_again()
    {
        Tables(Ipv4DefaultViaEth0, null);
        var network = Make();
        Assert.True(network.IsReachable);
        int reads = _reads;

        // The tables now say unreachable, so an answer that stays true proves it was kept.
        Tables(Ipv4NoDefault, null);
        // One millisecond short of MaxAge is the last step at which the answer still counts as
        // fresh.
        _clock.Advance(RouteTableReachability.MaxAge - TimeSpan.FromMilliseconds(1));
        for (int i = 0; i < 10; i++) Assert.True(network.IsReachable);

        Assert.Equal(reads, _reads);
        Assert.Empty(_queued);
    }

    [Fact]
    public void An_old_answer_is_read_again_off_the_callers_thread_once_and_kept_until_that_read_ends()
    {
        Tables(Ipv4DefaultViaEth0, null);
        var network = Make();
        Assert.True(network.IsReachable);

        Tables(Ipv4NoDefault, null);
        _clock.Advance(RouteTableReachability.MaxAge);
        int reads = _reads;
        // Five asks on an old answer all return the old value, read no file and queue a single
        // item between them.
        for (int i = 0; i < 5; i++) Assert.True(network.IsReachable);
        Assert.Equal(reads, _reads);
        var read = Assert.Single(_queued);

        read.Execute();
        Assert.False(network.IsReachable);
        // The finished read renewed the age, so this ask queues nothing and the list still holds
        // only the item already run.
        Assert.Single(_queued);
    }

    [Fact]
    public void The_age_counts_from_the_last_read()
    {
        Tables(Ipv4NoDefault, null);
        var network = Make();
        Assert.False(network.IsReachable);
        _clock.Advance(RouteTableReachability.MaxAge);
        Assert.False(network.IsReachable);
        // The second read ends at time MaxAge, and the next age is counted from there, not from
        // the first read.
        _queued[0].Execute();

        Tables(Ipv4DefaultViaEth0, null);
        _clock.Advance(RouteTableReachability.MaxAge / 2);
        // Half of MaxAge after the second read the answer is still fresh, so the new default route
        // is not seen yet.
        Assert.False(network.IsReachable);
        Assert.Single(_queued);

        _clock.Advance(RouteTableReachability.MaxAge / 2);
        // The second half makes the age exactly MaxAge, which is old enough to queue a read, but
        // this ask still gets the old answer.
        Assert.False(network.IsReachable);
        Assert.Equal(2, _queued.Count);
        _queued[1].Execute();
        Assert.True(network.IsReachable);
    }

    [Fact]
    public void Tables_that_become_unreadable_make_the_network_unreachable()
    {
        Tables(Ipv4DefaultViaEth0, Ipv6DefaultViaWlan0);
        var network = Make();
        Assert.True(network.IsReachable);

        Tables(null, null);
        _clock.Advance(RouteTableReachability.MaxAge);
        // The value is not needed; asking is what queues the read that the next line runs.
        _ = network.IsReachable;
        _queued[0].Execute();

        Assert.False(network.IsReachable);
    }

    private sealed class ManualClock : TimeProvider
    {
        private long _ticks;

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so Advance can add by.Ticks without converting.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => _ticks;

        public void Advance(TimeSpan by) => _ticks += by.Ticks;
    }
}
