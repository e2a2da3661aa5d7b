using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Velmorada.Tests.Save;

/// <summary>
/// The map as the runtime's record decoder reads it, with the checks the game made before it had a reader of its
/// own: the oracle that the save's reader must agree with.
/// </summary>
internal static class PackageMapDecoder
{
    /// <summary>The map, or null when the decoder or the checks refuse the stream (with any exception).</summary>
    public static Dictionary<string, int>? TryRead(byte[] payload)
    {
        try
        {
            return Read(payload);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Dictionary<string, int> Read(byte[] payload)
    {
        SerializationRecord root;
        using (var stream = new MemoryStream(payload, writable: false))
            root = NrbfDecoder.Decode(stream);

        if (root is not ClassRecord mapRecord || !mapRecord.TypeNameMatches(typeof(Dictionary<string, int>)))
            throw new SerializationException("not a text-to-int map");

        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!mapRecord.HasMember("KeyValuePairs")) return map;

        ArrayRecord? pairs = mapRecord.GetArrayRecord("KeyValuePairs");
        if (pairs is null) return map;
        if (pairs.Rank != 1) throw new SerializationException("not one-dimensional");

        foreach (object? element in pairs.GetArray(typeof(KeyValuePair<string, int>[]), allowNulls: false))
        {
            if (element is not ClassRecord pair || !pair.TypeNameMatches(typeof(KeyValuePair<string, int>)))
                throw new SerializationException("not a pair");
            string key = pair.GetString("key") ?? throw new SerializationException("no key");
            if (!map.TryAdd(key, pair.GetInt32("value"))) throw new SerializationException("same key twice");
        }
        return map;
    }
}
