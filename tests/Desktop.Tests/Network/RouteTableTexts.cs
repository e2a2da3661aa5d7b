/*
 * Holds the routing table samples that DefaultRoutesTests parses and RouteTableReachabilityTests
 * serves as files. Most samples differ from a usable default route in one respect, so a wrong
 * answer points to the rule that failed. Tables are built by joining constants, so each piece must
 * end with a newline or the next row would run into its last one.
 */
namespace Desktop.Tests.Network;

/// <summary>Routing tables as a Linux kernel prints them, cut down to the lines that matter.</summary>
internal static class RouteTableTexts
{
    public const string Ipv4Header =
        "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT                                                       \n";

    /// <summary>
    /// The first row is the default route through a gateway; the second is the local network on the
    /// same interface and must not add a name. The trailing spaces are part of the sample, so the
    /// parser has to cope with padded rows.
    /// </summary>
    public const string Ipv4DefaultViaEth0 = Ipv4Header +
        "eth0\t00000000\t0100A8C0\t0003\t0\t0\t100\t00000000\t0\t0\t0                                                                               \n" +
        "eth0\t0000A8C0\t00000000\t0001\t0\t0\t100\t00FFFFFF\t0\t0\t0                                                                               \n";

    public const string Ipv4OnlyLoopback = Ipv4Header +
        "lo\t0000007F\t00000000\t0001\t0\t0\t0\t000000FF\t0\t0\t0\n";

    /// <summary>
    /// Destination, gateway and flags are those of a usable default route; only the interface, lo,
    /// rules it out.
    /// </summary>
    public const string Ipv4DefaultOnLoopback = Ipv4Header +
        "lo\t00000000\t0100007F\t0003\t0\t0\t0\t00000000\t0\t0\t0\n";

    /// <summary>
    /// The second row has a gateway but not an all-zero destination, so a gateway alone must not
    /// make a route count.
    /// </summary>
    public const string Ipv4NoDefault = Ipv4Header +
        "eth0\t0000A8C0\t00000000\t0001\t0\t0\t100\t00FFFFFF\t0\t0\t0\n" +
        "eth0\t0010A8C0\t0100A8C0\t0003\t0\t0\t100\t00FFFFFF\t0\t0\t0\n";

    /// <summary>A default route with no gateway (a point-to-point link) lacks RTF_GATEWAY.</summary>
    public const string Ipv4DefaultWithoutGateway = Ipv4Header +
        "ppp0\t00000000\t00000000\t0001\t0\t0\t0\t00000000\t0\t0\t0\n";

    /// <summary>
    /// Every row must be skipped without an exception, down to one with only separators and one
    /// with none.
    /// </summary>
    public const string Ipv4Malformed = Ipv4Header +
        "eth0\t00000000\t0100A8C0\t0003\n" +                                  // cut short: no mask
        "eth0\t0000000\t0100A8C0\t0003\t0\t0\t0\t00000000\t0\t0\t0\n" +         // destination one digit short
        "eth0\t00000000\t0100A8C0\tzz\t0\t0\t0\t00000000\t0\t0\t0\n" +          // flags not hex
        "\t\t\n" +
        "garbage\n";

    /// <summary>
    /// The second row has an all-zero destination and prefix 00, like a default route, but it has
    /// no next hop and is on lo.
    /// </summary>
    public const string Ipv6LoopbackOnly =
        "00000000000000000000000000000001 80 00000000000000000000000000000000 00 00000000000000000000000000000000 00000000 00000002 00000000 80200001       lo\n" +
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 00000000000000000000000000000000 ffffffff 00000001 00000000 00200200       lo\n";

    /// <summary>
    /// Only the second row is a default route with a next hop. DefaultRoutesTests replaces the
    /// digits 123456 to get a second next hop, so they must stay in that address.
    /// </summary>
    public const string Ipv6DefaultViaWlan0 =
        "fe800000000000000000000000000000 40 00000000000000000000000000000000 00 00000000000000000000000000000000 00000100 00000002 00000000 00000001    wlan0\n" +
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 fe80000000000000022500fffe123456 00000400 00000001 00000000 00000003    wlan0\n" +
        Ipv6LoopbackOnly;

    /// <summary>
    /// The destination is that of a default route, but the all-zero next hop means there is no
    /// gateway to go through.
    /// </summary>
    public const string Ipv6DefaultWithZeroNextHop =
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 00000000000000000000000000000000 00000400 00000001 00000000 00000001    wlan0\n" +
        Ipv6LoopbackOnly;

    /// <summary>
    /// The next hop is set here, so the interface is what rules the route out.
    /// </summary>
    public const string Ipv6DefaultOnLoopback =
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 fe80000000000000000000000000beef 00000400 00000001 00000000 00000003       lo\n";

    public const string Ipv6Malformed =
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 fe80000000000000022500fffe123456\n" +           // no device
        "0000000000000000000000000000000 00 00000000000000000000000000000000 00 fe80000000000000022500fffe123456 0 0 0 3 eth0\n" +  // destination short
        "00000000000000000000000000000000 00 00000000000000000000000000000000 00 fe8000000000000002250zzzfe123456 0 0 0 3 eth0\n" + // next hop not hex
        "00000000000000000000000000000000 40 00000000000000000000000000000000 00 fe80000000000000022500fffe123456 0 0 0 3 eth0\n";  // not ::/0
}
