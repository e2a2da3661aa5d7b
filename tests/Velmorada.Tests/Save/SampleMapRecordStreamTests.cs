/*
 * Tests the save's map format in both directions. SaveData.Serialize and Deserialize are checked
 * on whole round trips through Base64 text, on the padding of the buffer, and against the
 * runtime's decoder for the layout. NrbfMapReader is then fed streams built record by record with
 * RecordStreamBytes: layouts of other writers that it must read, and damaged, foreign or oversized
 * ones that it must refuse with a SerializationException. The last group of tests bounds what bad
 * input may cost, in memory for false lengths and in stack for deep nesting.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

/// <summary>
/// RecordStreamOracleTests replays the tables OtherWritersMaps, NotMaps and HostileLengths against
/// the decoder, taking the label from column 0 and the stream from column 1, so that column order
/// is shared between the two classes.
/// </summary>
public sealed class SampleMapRecordStreamTests
{
    /// <summary>
    /// The rows cover the empty map, a small one, the extremes of int with an empty and a non-ASCII
    /// key, and 120 entries. Those last keys have at least 14 characters each, 1680 or more in
    /// total, so the stream outgrows the smallest buffer of 256 bytes.
    /// </summary>
    public static TheoryData<Dictionary<string, int>> Maps => new()
    {
        new Dictionary<string, int>(),
        new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 },
        new Dictionary<string, int> { ["ステージ"] = int.MinValue, [""] = int.MaxValue, ["a b"] = -1 },
        Enumerable.Range(0, 120).ToDictionary(i => "entry number " + i, i => i * 1000),
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Written_map_is_read_back_into_the_same_map(Dictionary<string, int> map)
    {
        Dictionary<string, int> back = SaveData.Deserialize<Dictionary<string, int>>(SaveData.Serialize(map));

        // Both sides are sorted because the order in which a dictionary enumerates is not part of
        // what is promised here.
        Assert.Equal(map.OrderBy(p => p.Key, StringComparer.Ordinal), back.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Buffer_is_a_doubling_of_256_bytes_with_zeros_after_the_stream(Dictionary<string, int> map)
    {
        byte[] bytes = Convert.FromBase64String(SaveData.Serialize(map));

        // A power of two shares no bit with the number below it: 512 & 511 is 0, while 768 & 767
        // leaves 512. Together with the minimum this admits 256, 512, 1024 and so on.
        Assert.True(bytes.Length >= 256 && (bytes.Length & (bytes.Length - 1)) == 0, $"length {bytes.Length}");
        // 11 is the message end code. Padding is zero, so searching from the back finds the end of
        // the stream even when the same byte also occurs earlier, inside a length or a value.
        int end = Array.LastIndexOf(bytes, (byte)11);
        Assert.True(end > 0);
        Assert.All(bytes.Skip(end + 1), b => Assert.Equal(0, b));
        // The stream has to fill more than half of the buffer, or half the size would have done:
        // 300 bytes belong in 512, and in 1024 they would fail. The smallest buffer is exempt, as
        // nothing smaller is used.
        Assert.True(end + 1 > bytes.Length / 2 || bytes.Length == 256, "the buffer is no larger than one doubling past the stream");
    }

    [Fact]
    public void Stream_has_the_layout_of_a_runtime_dictionary()
    {
        var map = new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 };
        using var stream = new MemoryStream(Convert.FromBase64String(SaveData.Serialize(map)));

        // The stream is decoded by the runtime's library and not by NrbfMapReader, so a mistake
        // that our writer and reader share cannot cancel itself out.
        SerializationRecord root = NrbfDecoder.Decode(stream);

        var record = Assert.IsAssignableFrom<ClassRecord>(root);
        Assert.True(record.TypeNameMatches(typeof(Dictionary<string, int>)));
        // Compares the names in sequence, so the order of the members is fixed as well as their
        // presence.
        Assert.Equal(new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" }, record.MemberNames);
        Assert.Equal(3, record.GetInt32("Version"));
        Assert.Equal(3, record.GetInt32("HashSize"));
        Assert.Contains("GenericEqualityComparer", record.GetClassRecord("Comparer")!.TypeName.FullName);
        var pairs = record.GetArrayRecord("KeyValuePairs")!;
        Assert.Equal(new[] { 3 }, pairs.Lengths.ToArray());
        // The array comes back as records, not as real pairs, hence the cast and the reading of
        // each member by name. A null key becomes "" and then fails the comparison below.
        var entries = pairs.GetArray(typeof(KeyValuePair<string, int>[])).Cast<ClassRecord>()
            .Select(p => (p.GetString("key") ?? "", p.GetInt32("value")));
        Assert.Equal(new[] { ("Key1", 50), ("Key2", 150), ("Key3", 550) }, entries);
    }

    [Fact]
    public void Reading_as_another_type_fails()
    {
        string text = SaveData.Serialize(new Dictionary<string, int> { ["Key1"] = 1 });

        // The text itself is valid; only the requested type differs from the map it holds.
        Assert.Throws<SerializationException>(() => SaveData.Deserialize<List<int>>(text));
    }

    [Fact]
    public void A_stream_holding_something_else_is_refused()
    {
        // Header, a lone string record as the root, message end.
        byte[] stream = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 2, (byte)'h', (byte)'i', 11];

        // The stream is well formed, a 17-byte header, the string "hi" as record 1 and the end
        // code, so the refusal has to come from the kind of the root record.
        Assert.Throws<SerializationException>(() => SaveData.Deserialize<Dictionary<string, int>>(Convert.ToBase64String(stream)));
    }

    /// <summary>
    /// The second text is valid Base64 for 12 zero bytes, fewer than the 17 of a header; the third
    /// is no Base64 at all. These fail at different stages, which is why the test accepts any
    /// exception type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AAAAAAAAAAAAAAAA")]
    [InlineData("not base64")]
    public void Unreadable_text_fails(string text)
    {
        Assert.ThrowsAny<Exception>(() => SaveData.Deserialize<Dictionary<string, int>>(text));
    }

    /// <summary>
    /// Goes into the library record, the map's type name and the pair's type name of one row below.
    /// The comparer and the declared array type in that row keep the old library's name, so the
    /// reader has to cope with both in a single stream.
    /// </summary>
    private const string NewCoreLibrary = "System.Private.CoreLib, Version=10.0.0.0, Culture=neutral, PublicKeyToken=7cec85d7bea7798e";

    /// <summary>Streams that other writers of such a map write, or could: each with the map it holds.</summary>
    public static TheoryData<string, byte[], Dictionary<string, int>> OtherWritersMaps => new()
    {
        {
            "the desktop runtime's layout: negative pair ids, the first pair's layout reused by the others",
            RecordStreamBytes.Header().Map().Reference(3).Comparer().PairArray(3, 3)
                .Pair(-4).String(5, "Key1").Int(50)
                .PairLike(-6, -4).String(7, "Key2").Int(150)
                .PairLike(-8, -4).String(9, "Key3").Int(550).End().ToArray(),
            new() { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 }
        },
        {
            "the new core library's names, the map in a library record's class",
            RecordStreamBytes.Header().Library(20, NewCoreLibrary)
                .Map(typeName: RecordStreamBytes.GenericOf("System.Collections.Generic.Dictionary`2", NewCoreLibrary), library: 20)
                .Reference(3).Comparer().PairArray(3, 1)
                .Pair(4, RecordStreamBytes.GenericOf("System.Collections.Generic.KeyValuePair`2", NewCoreLibrary)).String(5, "a").Int(1)
                .End().ToArray(),
            new() { ["a"] = 1 }
        },
        {
            "pairs referenced before they are written, a key referenced after its string was written",
            RecordStreamBytes.Header().Map().Reference(3).Comparer().String(10, "early").PairArray(3, 2).Reference(20).Reference(21)
                .Pair(20).Reference(10).Int(1)
                .PairLike(21, 20).String(22, "late").Int(2).End().ToArray(),
            new() { ["early"] = 1, ["late"] = 2 }
        },
        {
            "no pair array: a null in its place",
            RecordStreamBytes.Header().Map().Null().Comparer().End().ToArray(),
            new()
        },
        {
            "bytes after the message end",
            RecordStreamBytes.Header().Map().Reference(3).Comparer().PairArray(3, 1).Pair(4).String(5, "k").Int(-7).End()
                .Byte(0xFF, 0x00, 0x07, 0x0B).ToArray(),
            new() { ["k"] = -7 }
        },
    };

    [Theory]
    [MemberData(nameof(OtherWritersMaps))]
    public void Streams_of_other_writers_are_read(string what, byte[] stream, Dictionary<string, int> expected)
    {
        // Only the map that was read gets sorted, so each row has to list its expected entries in
        // ordinal key order, as with "early" before "late". The comparison depends on that order.
        Assert.True(expected.SequenceEqual(NrbfMapReader.Read(stream).OrderBy(p => p.Key, StringComparer.Ordinal)), what);
    }

    /// <summary>Streams that do not hold a text-to-int map, or are damaged.</summary>
    public static TheoryData<string, byte[]> NotMaps => new()
    {
        { "a null key", Entries(b => b.Pair(4).Null().Int(1)) },
        { "the same key twice", Entries(b => b.Pair(4).String(5, "k").Int(1).PairLike(6, 4).String(7, "k").Int(2), count: 2) },
        { "a null entry", Entries(b => b.Pair(4).String(5, "k").Int(1).Null(), count: 2) },
        { "a run of null entries", Entries(b => b.Byte(13, 2), count: 2) },
        { "an entry of another pair type", Entries(b => b.Pair(4, RecordStreamBytes.PairType.Replace("Int32", "Int64")).String(5, "k").Int(1)) },
        { "a 64-bit value", Entries(b => b.Byte(4).Int(4).Text(RecordStreamBytes.PairType).Int(2).Text("key").Text("value").Byte(1, 0, 9).String(5, "k").Int(1, 0)) },
        // The runtime's decoder read a null value as 0; a map entry without a value is damage.
        { "a null value", Entries(b => b.Byte(4).Int(4).Text(RecordStreamBytes.PairType).Int(2).Text("key").Text("value").Byte(1, 2).String(5, "k").Null()) },
        { "a key that is a number", Entries(b => b.Byte(4).Int(4).Text(RecordStreamBytes.PairType).Int(2).Text("key").Text("value").Byte(2, 0, 8).Byte(8, 8).Int(5).Int(1)) },
        { "a map of another type", RecordStreamBytes.Header().Map(typeName: RecordStreamBytes.MapType.Replace("Int32", "Int64")).Null().Comparer().End().ToArray() },
        { "pairs that are no array", RecordStreamBytes.Header().Map().Reference(2).Comparer().End().ToArray() },
        { "pairs in a two-dimensional array", RecordStreamBytes.Header().Map().Reference(3).Comparer()
            .Byte(7).Int(3).Byte(2).Int(2, 1, 1).Byte(3).Text(RecordStreamBytes.PairType).Pair(4).String(5, "k").Int(1).End().ToArray() },
        { "a reference to a record the stream does not hold", RecordStreamBytes.Header().Map().Reference(99).Comparer().End().ToArray() },
        { "a layout reused before it is written", RecordStreamBytes.Header().Map().Reference(3).Comparer().PairArray(3, 2)
            .PairLike(4, 6).String(5, "a").Int(1).Pair(6).String(7, "b").Int(2).End().ToArray() },
        { "two records with one id", Entries(b => b.Pair(4).String(2, "k").Int(1)) },
        { "a record with id 0", Entries(b => b.Pair(4).String(0, "k").Int(1)) },
        { "no message end", Entries(b => b.Pair(4).String(5, "k").Int(1)).SkipLast(1).ToArray() },
        { "no header", RecordStreamBytes.Header().Map().Null().Comparer().End().ToArray().Skip(17).ToArray() },
        { "format version 2.0", new RecordStreamBytes().Byte(0).Int(1, -1, 2, 0).Map().Null().Comparer().End().ToArray() },
        { "a class record without member types", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(2).Int(30).Text("Foo").Int(0)) },
        { "a method call record", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(21)) },
        { "a malformed type name", RecordStreamBytes.Header().Map(typeName: RecordStreamBytes.MapType + "]").Null().Comparer().End().ToArray() },
        { "a key that is not UTF-8", Entries(b => b.Pair(4).Byte(6).Int(5).Byte(2, 0xC3, 0x28).Int(1)) },
        { "a key whose last character is cut off", Entries(b => b.Pair(4).Byte(6).Int(5).Byte(3, (byte)'k', 0xE3, 0x82).Int(1)) },
        { "a class naming a library that is not there", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(5).Int(30).Text("Foo").Int(0).Int(77)) },
    };

    [Theory]
    [MemberData(nameof(NotMaps))]
    public void Streams_without_a_map_are_refused(string what, byte[] stream)
    {
        // Catches whatever is thrown so that the assertion can name the row along with the wrong
        // exception type, or "read" when the stream was accepted.
        var e = Record.Exception(() => NrbfMapReader.Read(stream));

        Assert.True(e is SerializationException, $"{what}: {e?.GetType().Name ?? "read"}");
    }

    [Fact]
    public void Every_cut_short_stream_is_refused()
    {
        // Uses the bare stream from Write. In the text of SaveData.Serialize zeros may follow the
        // end code, and cutting off only those would leave a complete stream that reads normally.
        byte[] stream = RecordStreamOracleTests.Write(new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 });

        // Runs from the empty stream up to one byte short, where only the end code is missing. The
        // full length is left out because that stream is valid.
        for (int length = 0; length < stream.Length; length++)
            Assert.Throws<SerializationException>(() => NrbfMapReader.Read(stream.AsSpan(0, length)));
    }

    /// <summary>Lengths and counts that claim far more than the stream holds.</summary>
    public static TheoryData<string, byte[]> HostileLengths => new()
    {
        { "a class of int.MaxValue members", Entries(b => b.Byte(4).Int(4).Text("Foo").Int(int.MaxValue).Text("m")) },
        { "a string of 2^31 - 1 bytes", Entries(b => b.Pair(4).Byte(6).Int(5).Byte(0xFF, 0xFF, 0xFF, 0xFF, 0x07).Byte(0x61)) },
        { "a primitive array of int.MaxValue longs", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(15).Int(30, int.MaxValue).Byte(9).Int(1, 2)) },
        { "an array of rank int.MaxValue", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(7).Int(30).Byte(2).Int(int.MaxValue, 1, 1)) },
        { "pairs of two billion entries, all null in one run", RecordStreamBytes.Header().Map().Reference(3).Comparer()
            .PairArray(3, 2_000_000_000).Byte(14).Int(2_000_000_000).End().ToArray() },
        { "a rectangular array of 2^62 elements", Entries(b => b.Pair(4).String(5, "k").Int(1).Byte(7).Int(30).Byte(2).Int(2, int.MaxValue, int.MaxValue).Byte(2).Byte(11)) },
    };

    [Theory]
    [MemberData(nameof(HostileLengths))]
    public void Hostile_lengths_are_refused_without_allocating_what_they_claim(string what, byte[] stream)
    {
        // The counter belongs to the current thread, so tests running in parallel do not disturb
        // the difference, provided that the read stays on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var e = Record.Exception(() => NrbfMapReader.Read(stream));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(e is SerializationException, $"{what}: {e?.GetType().Name ?? "read"}");
        // The limit is 1 MiB, whereas an array of int.MaxValue longs would take about 16 GB.
        // Buffers therefore cannot be sized from a claimed count before the bytes behind it are
        // known to exist.
        Assert.True(allocated < 1 << 20, $"{what}: {allocated} bytes allocated");
    }

    [Fact]
    public void Deeply_nested_records_do_not_exhaust_the_stack()
    {
        // The comparer holds a chain of 200,000 nested objects, each in the one member of the one before.
        const int depth = 200_000;
        // Record 2 is a class Node whose single member, next, is declared as a plain object. The
        // map refers ahead to array 3, which is written only after the whole chain.
        var b = RecordStreamBytes.Header().Map().Reference(3).Byte(4).Int(2).Text("Node").Int(1).Text("next").Byte(2);
        // PairLike only writes "same layout as record 2", which suits any class, not just pairs.
        // Ids run from 100 to 200,099 and so stay clear of records 1 to 5. Each record fills the
        // next member of the one before it.
        for (int id = 100; id < 100 + depth; id++) b.PairLike(id, 2);
        // The null fills the innermost next member and closes the chain; the array that follows is
        // then a top-level record again.
        b.Null().PairArray(3, 1).Pair(4).String(5, "k").Int(9).End();

        // Reading the entry shows that the reader got through the whole chain. One call level per
        // record could overflow the stack, which ends the test process instead of failing a single
        // test.
        Assert.Equal(new Dictionary<string, int> { ["k"] = 9 }, NrbfMapReader.Read(b.ToArray()));
    }

    // A map whose pair array of count entries holds what entries writes, with the pair layout as record 4.
    private static byte[] Entries(Action<RecordStreamBytes> entries, int count = 1)
    {
        // Ids 1, 2 and 3 are taken by the map, the comparer and the array, which is why a string
        // with id 2 serves as the duplicate id. The callback fills count slots, and whatever it
        // writes after them stands as further records behind the full array, as the method call
        // record does.
        var b = RecordStreamBytes.Header().Map().Reference(3).Comparer().PairArray(3, count);
        entries(b);
        return b.End().ToArray();
    }

    [Fact]
    public void Only_maps_are_written()
    {
        // An unsupported type is turned down when writing, with NotSupportedException; asking for
        // the wrong type when reading gives a SerializationException instead.
        Assert.Throws<NotSupportedException>(() => SaveData.Serialize(new List<int> { 1 }));
    }
}
