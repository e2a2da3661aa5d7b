/*
 * Checks which interface names DefaultRoutes takes from the text of an IPv4 or IPv6 routing table.
 * The parser adds names to a list it is given, and Names turns that list into one string to
 * compare. Most tables come from RouteTableTexts, some with rows added or characters replaced.
 */
using Velmorada.Desktop.Platform;
using static Desktop.Tests.Network.RouteTableTexts;

namespace Desktop.Tests.Network;

public class DefaultRoutesTests
{
    public static TheoryData<string, string> Ipv4Tables => new()
    {
        { Ipv4DefaultViaEth0, "eth0" },
        { Ipv4OnlyLoopback, "" },
        { Ipv4DefaultOnLoopback, "" },
        { Ipv4NoDefault, "" },
        { Ipv4DefaultWithoutGateway, "" },
        { Ipv4Malformed, "" },
        { Ipv4Header, "" },
        { "", "" },
        { Ipv4DefaultViaEth0.Replace("\n", "\r\n"), "eth0" },
        { Ipv4DefaultViaEth0 + "wlan0\t00000000\t0101A8C0\t0003\t0\t0\t600\t00000000\t0\t0\t0\n", "eth0 wlan0" },
    };

    [Theory]
    [MemberData(nameof(Ipv4Tables))]
    public void Ipv4_default_routes_through_a_gateway_name_their_interfaces(string table, string expected) =>
        Assert.Equal(expected, Names(list => DefaultRoutes.AddIpv4(table, list)));

    /// <summary>
    /// The loopback table has an all-zero destination row on lo as well, so that row must be passed
    /// over.
    /// </summary>
    public static TheoryData<string, string> Ipv6Tables => new()
    {
        { Ipv6DefaultViaWlan0, "wlan0" },
        { Ipv6DefaultWithZeroNextHop, "" },
        { Ipv6LoopbackOnly, "" },
        { Ipv6DefaultOnLoopback, "" },
        { Ipv6Malformed, "" },
        { "", "" },
        // Two next hops through one interface name it once.
        { Ipv6DefaultViaWlan0 + Ipv6DefaultViaWlan0.Replace("123456", "abcdef"), "wlan0" },
    };

    [Theory]
    [MemberData(nameof(Ipv6Tables))]
    public void Ipv6_default_routes_with_a_next_hop_name_their_interfaces(string table, string expected) =>
        Assert.Equal(expected, Names(list => DefaultRoutes.AddIpv6(table, list)));

    [Theory]
    [InlineData("..")]
    [InlineData("a/b")]
    public void A_name_that_could_leave_the_interfaces_folder_is_not_taken(string name)
    {
        // The rest of the row is a valid default route through a gateway, so only the name can be
        // the reason it is refused.
        var table = Ipv4Header + $"{name}\t00000000\t0100A8C0\t0003\t0\t0\t0\t00000000\t0\t0\t0\n";
        Assert.Equal("", Names(list => DefaultRoutes.AddIpv4(table, list)));
    }

    /// <summary>
    /// Names are joined in the order they were added: an empty string means none was taken, and a
    /// name added twice would show twice.
    /// </summary>
    private static string Names(Action<List<string>> parse)
    {
        var list = new List<string>();
        parse(list);
        return string.Join(' ', list);
    }
}
