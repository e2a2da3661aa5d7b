using System.Globalization;

namespace Velmorada.Desktop.Platform;

/// <summary>
/// Finds the default routes through a gateway in the text of Linux's routing tables, /proc/net/route and
/// /proc/net/ipv6_route, and names their interfaces. Loopback never counts. Lines that do not have the table's shape
/// are skipped, so a header, a truncated line or a format this code does not know gives no route rather than an error.
/// </summary>
public static class DefaultRoutes
{
    /// <summary>The kernel's loopback interface.</summary>
    public const string Loopback = "lo";

    private const int RouteUp = 0x1;       // RTF_UP
    private const int RouteGateway = 0x2;  // RTF_GATEWAY

    /// <summary>
    /// Adds to <paramref name="interfaces"/> each interface with an IPv4 default route through a gateway in the text
    /// of /proc/net/route: tab-separated columns Iface, Destination, Gateway, Flags, RefCnt, Use, Metric, Mask, ...,
    /// addresses and flags in hex, after a header line. Destination and mask 00000000 make it a default route.
    /// </summary>
    public static void AddIpv4(ReadOnlySpan<char> table, ICollection<string> interfaces)
    {
        foreach (var line in table.EnumerateLines())
        {
            var rest = line;
            var name = NextField(ref rest);
            var destination = NextField(ref rest);
            NextField(ref rest);  // gateway
            var flags = NextField(ref rest);
            NextField(ref rest);  // reference count
            NextField(ref rest);  // use
            NextField(ref rest);  // metric
            var mask = NextField(ref rest);
            if (!IsZeroHex(destination, 8) || !IsZeroHex(mask, 8)) continue;
            if (!int.TryParse(flags, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int bits)) continue;
            if ((bits & (RouteUp | RouteGateway)) != (RouteUp | RouteGateway)) continue;
            Add(name, interfaces);
        }
    }

    /// <summary>
    /// Adds to <paramref name="interfaces"/> each interface with an IPv6 default route through a gateway in the text
    /// of /proc/net/ipv6_route: space-separated columns destination, its prefix length, source, its prefix length,
    /// next hop, metric, reference count, use, flags, device; addresses as 32 hex digits. A default route is ::/0
    /// with a next hop other than ::. The kernel's own ::/0 entry on loopback (the "unreachable" one) has none.
    /// </summary>
    public static void AddIpv6(ReadOnlySpan<char> table, ICollection<string> interfaces)
    {
        foreach (var line in table.EnumerateLines())
        {
            var rest = line;
            var destination = NextField(ref rest);
            var prefixLength = NextField(ref rest);
            NextField(ref rest);  // source
            NextField(ref rest);  // source prefix length
            var nextHop = NextField(ref rest);
            NextField(ref rest);  // metric
            NextField(ref rest);  // reference count
            NextField(ref rest);  // use
            NextField(ref rest);  // flags
            var device = NextField(ref rest);
            if (!IsZeroHex(destination, 32) || !IsZeroHex(prefixLength, 2)) continue;
            if (!IsHex(nextHop, 32) || IsZeroHex(nextHop, 32)) continue;
            Add(device, interfaces);
        }
    }

    private static void Add(ReadOnlySpan<char> name, ICollection<string> interfaces)
    {
        // Interface names never hold a slash or a dot-only name, and they become part of a path in /sys.
        if (name.IsEmpty || name.SequenceEqual(Loopback) || name.Contains('/') || name.Trim('.').IsEmpty) return;
        var text = name.ToString();
        if (!interfaces.Contains(text)) interfaces.Add(text);
    }

    /// <summary>The next run of characters other than spaces and tabs, removed from <paramref name="rest"/>; empty at the end.</summary>
    private static ReadOnlySpan<char> NextField(ref ReadOnlySpan<char> rest)
    {
        int start = 0;
        while (start < rest.Length && IsBlank(rest[start])) start++;
        int end = start;
        while (end < rest.Length && !IsBlank(rest[end])) end++;
        var field = rest[start..end];
        rest = rest[end..];
        return field;
    }

    private static bool IsBlank(char c) => c == ' ' || c == '\t';

    private static bool IsZeroHex(ReadOnlySpan<char> field, int length) =>
        field.Length == length && !field.ContainsAnyExcept('0');

    private static bool IsHex(ReadOnlySpan<char> field, int length) =>
        field.Length == length && !field.ContainsAnyExcept(HexDigits);

    private static readonly System.Buffers.SearchValues<char> HexDigits =
        System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");
}
