using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Velmorada.Save;

/// <summary>
/// Reads a text-to-int map from an MS-NRBF record stream with the safe record decoder: records
/// are inspected as data and no type is ever instantiated from the stream.
/// </summary>
internal static class NrbfMapReader
{
    /// <summary>Parses the stream from its start; bytes after the message end are ignored.</summary>
    /// <exception cref="SerializationException">The stream is malformed or does not hold such a map.</exception>
    public static Dictionary<string, int> Read(ReadOnlySpan<byte> payload)
    {
        SerializationRecord root;
        using (var stream = new MemoryStream(payload.ToArray(), writable: false))
            root = NrbfDecoder.Decode(stream);

        if (root is not ClassRecord mapRecord || !mapRecord.TypeNameMatches(typeof(Dictionary<string, int>)))
            throw new SerializationException($"The stream holds a {root.TypeName.FullName}, not a text-to-int map.");

        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!mapRecord.HasMember("KeyValuePairs")) return map;

        ArrayRecord? pairs = mapRecord.GetArrayRecord("KeyValuePairs");
        if (pairs is null) return map;
        if (pairs.Rank != 1)
            throw new SerializationException("The map's pairs are not a one-dimensional array.");

        foreach (object? element in pairs.GetArray(typeof(KeyValuePair<string, int>[]), allowNulls: false))
        {
            if (element is not ClassRecord pair || !pair.TypeNameMatches(typeof(KeyValuePair<string, int>)))
                throw new SerializationException("A map entry is not a text-to-int pair.");
            string key = pair.GetString("key") ?? throw new SerializationException("A map entry has no key.");
            if (!map.TryAdd(key, pair.GetInt32("value")))
                throw new SerializationException("The map holds the same key twice.");
        }
        return map;
    }
}
