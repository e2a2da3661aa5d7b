using System.Runtime.Serialization;

namespace Velmorada.Save;

/// <summary>
/// Reads a text-to-int map from an MS-NRBF record stream: the records are read as data
/// (<see cref="NrbfRecordParser"/>) and no type is ever instantiated from the stream. The map is a generic
/// dictionary's record whose pair array holds key and value records, as <see cref="NrbfMapWriter"/> and the
/// desktop runtime write it; assembly names within type names are not compared.
/// </summary>
internal static class NrbfMapReader
{
    private const string MapType = "System.Collections.Generic.Dictionary`2[System.String,System.Int32]";
    private const string PairType = "System.Collections.Generic.KeyValuePair`2[System.String,System.Int32]";

    /// <summary>Parses the stream from its start; bytes after the message end are ignored.</summary>
    /// <exception cref="SerializationException">The stream is malformed or does not hold such a map.</exception>
    public static Dictionary<string, int> Read(ReadOnlySpan<byte> payload)
    {
        NrbfRecordSet records = NrbfRecordParser.Parse(payload.ToArray());

        if (records.Root is not NrbfClass mapRecord || !Is(mapRecord.Layout.TypeName, MapType))
            throw new SerializationException($"The stream holds a {Describe(records.Root)}, not a text-to-int map.");

        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        int pairsAt = mapRecord.Layout.IndexOf("KeyValuePairs");
        if (pairsAt < 0) return map;

        NrbfObject? pairsRecord = records.Resolve(mapRecord.Values[pairsAt]);
        if (pairsRecord is null) return map;
        if (pairsRecord is not NrbfArray pairs)
            throw new SerializationException("The map's pairs are not an array.");
        if (pairs.Rank != 1)
            throw new SerializationException("The map's pairs are not a one-dimensional array.");
        if (!pairs.IsSingleDimension || pairs.ElementType.Binary is not (NrbfBinaryType.SystemClass or NrbfBinaryType.Class)
            || !Is(pairs.ElementType.ClassName, PairType))
            throw new SerializationException("The map's pair array is not an array of text-to-int pairs.");
        if (pairs.NullCount > 0)
            throw new SerializationException("The map's pair array holds a null entry.");

        foreach (NrbfValue element in pairs.Elements)
        {
            if (records.Resolve(element) is not NrbfClass pair || !Is(pair.Layout.TypeName, PairType))
                throw new SerializationException("A map entry is not a text-to-int pair.");
            string key = Key(records, pair);
            if (!map.TryAdd(key, Value(pair)))
                throw new SerializationException("The map holds the same key twice.");
        }
        return map;
    }

    private static string Key(NrbfRecordSet records, NrbfClass pair)
    {
        int at = pair.Layout.IndexOf("key");
        if (at < 0) throw new SerializationException("A map entry has no key member.");
        NrbfValue value = pair.Values[at];
        if (value.Kind == NrbfValueKind.Primitive) throw new SerializationException("A map entry's key is not text.");
        return records.Resolve(value) switch
        {
            null => throw new SerializationException("A map entry has no key."),
            NrbfString text => text.Value,
            _ => throw new SerializationException("A map entry's key is not text."),
        };
    }

    private static int Value(NrbfClass pair)
    {
        int at = pair.Layout.IndexOf("value");
        if (at < 0) throw new SerializationException("A map entry has no value member.");
        NrbfValue value = pair.Values[at];
        if (value.Kind != NrbfValueKind.Primitive || value.Primitive != NrbfPrimitiveType.Int32)
            throw new SerializationException("A map entry's value is not a 32-bit integer.");
        return (int)value.Bits;
    }

    private static bool Is(string? typeName, string expected) =>
        typeName is not null && NrbfTypeName.WithoutAssemblies(typeName) == expected;

    private static string Describe(NrbfObject root) => root switch
    {
        NrbfClass c => c.Layout.TypeName,
        NrbfArray => "array",
        _ => "string",
    };
}
