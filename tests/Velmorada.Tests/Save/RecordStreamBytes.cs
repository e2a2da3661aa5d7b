using System.Text;

namespace Velmorada.Tests.Save;

/// <summary>
/// Builds record streams by hand, record by record, for the cases a writer of maps never produces: other
/// writers' layouts, references, damaged and hostile streams.
/// </summary>
internal sealed class RecordStreamBytes
{
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public static readonly string MapType = GenericOf("System.Collections.Generic.Dictionary`2", CoreLibrary);
    public static readonly string PairType = GenericOf("System.Collections.Generic.KeyValuePair`2", CoreLibrary);
    public static readonly string ComparerType =
        "System.Collections.Generic.GenericEqualityComparer`1[[System.String, " + CoreLibrary + "]]";

    private readonly MemoryStream _bytes = new();
    private readonly BinaryWriter _w;

    public RecordStreamBytes() => _w = new BinaryWriter(_bytes, Encoding.UTF8);

    public static string GenericOf(string definition, string library) =>
        definition + "[[System.String, " + library + "],[System.Int32, " + library + "]]";

    /// <summary>Header naming <paramref name="root"/>.</summary>
    public static RecordStreamBytes Header(int root = 1) => new RecordStreamBytes().Byte(0).Int(root, -1, 1, 0);

    /// <summary>
    /// The map's class record with its four members, of the system library or of <paramref name="library"/>;
    /// the pairs value follows as the caller writes it.
    /// </summary>
    public RecordStreamBytes Map(int id = 1, string? typeName = null, int comparer = 2, int library = 0)
    {
        Byte(library == 0 ? (byte)4 : (byte)5).Int(id).Text(typeName ?? MapType)
            .Int(4).Text("Version").Text("Comparer").Text("HashSize").Text("KeyValuePairs")
            .Byte(0, 3, 0, 3).Byte(8).Text(ComparerType).Byte(8).Text(PairType + "[]");
        if (library != 0) Int(library);
        return Int(3).Reference(comparer).Int(3);
    }

    /// <summary>The comparer's class record, with no members.</summary>
    public RecordStreamBytes Comparer(int id = 2) => Byte(4).Int(id).Text(ComparerType).Int(0);

    /// <summary>A one-dimensional array header of <paramref name="length"/> pairs; its elements follow.</summary>
    public RecordStreamBytes PairArray(int id, int length) => Byte(7).Int(id).Byte(0).Int(1).Int(length).Byte(3).Text(PairType);

    /// <summary>A pair's class record with its member layout; the key record and the value follow.</summary>
    public RecordStreamBytes Pair(int id, string? typeName = null) =>
        Byte(4).Int(id).Text(typeName ?? PairType).Int(2).Text("key").Text("value").Byte(1, 0, 8);

    /// <summary>A pair that reuses the layout of record <paramref name="layout"/>.</summary>
    public RecordStreamBytes PairLike(int id, int layout) => Byte(1).Int(id, layout);

    public RecordStreamBytes String(int id, string value) => Byte(6).Int(id).Text(value);

    public RecordStreamBytes Library(int id, string name) => Byte(12).Int(id).Text(name);

    public RecordStreamBytes Reference(int id) => Byte(9).Int(id);

    public RecordStreamBytes Null() => Byte(10);

    public RecordStreamBytes End() => Byte(11);

    public RecordStreamBytes Byte(params byte[] values)
    {
        _w.Write(values);
        return this;
    }

    public RecordStreamBytes Int(params int[] values)
    {
        foreach (int v in values) _w.Write(v);
        return this;
    }

    /// <summary>A length-prefixed UTF-8 string.</summary>
    public RecordStreamBytes Text(string value)
    {
        _w.Write(value);
        return this;
    }

    /// <summary>A string of raw bytes, which need not be well-formed UTF-8, after its length.</summary>
    public RecordStreamBytes RawText(params byte[] utf8)
    {
        _w.Write7BitEncodedInt(utf8.Length);
        return Byte(utf8);
    }

    public byte[] ToArray()
    {
        _w.Flush();
        return _bytes.ToArray();
    }
}
