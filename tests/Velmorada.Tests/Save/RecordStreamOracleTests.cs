/*
 * Holds NrbfMapReader to the behaviour of the runtime's NRBF decoder, which PackageMapDecoder
 * wraps: given the same bytes, both must refuse or both must read the same entries. The streams
 * come from random maps put through NrbfMapWriter, from random edits of such streams, and from
 * RecordStreamBytes for cut-off characters, assembly names and type names; the tables of
 * SampleMapRecordStreamTests are run here as well. A refusal is represented as null on both sides,
 * and Sorted puts entries in ordinal key order so that the enumeration order of a dictionary plays
 * no part.
 */
using System.Runtime.Serialization;
using System.Text;
using CsCheck;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

/// <summary>The save's record stream reader against the runtime's decoder, on written maps and on damaged streams.</summary>
public sealed class RecordStreamOracleTests
{
    /// <summary>
    /// Short keys over five letters, fixed non-ASCII texts and strings of up to 40 characters vary
    /// both the length prefix and the number of bytes per character.
    /// </summary>
    private static readonly Gen<string> Key = Gen.OneOf(
        Gen.String[Gen.Char['a', 'e'], 0, 6],
        Gen.Const("ステージ"), Gen.Const("😀 key"), Gen.String[Gen.Char, 0, 40]);

    /// <summary>
    /// Must stay above Damaged, and Key above this field: static fields are initialised in textual
    /// order, and an initialiser that ran too early would see null. The size range starts at 0, so
    /// the empty map is drawn as well.
    /// </summary>
    private static readonly Gen<Dictionary<string, int>> Map = Gen.Dictionary(Key, Gen.Int)[0, 8]
        .Select(d => new Dictionary<string, int>(d, StringComparer.Ordinal));

    [Fact]
    public void Written_maps_read_as_the_decoder_reads_them()
    {
        Map.Sample(map =>
        {
            byte[] stream = Write(map);

            // Comparing the decoder with the source map first proves that the written stream is
            // one the decoder accepts, since a refusal gives null and null does not equal a list.
            // Comparing only the two readers would let a mistake of the writer pass when both read
            // it alike.
            Assert.Equal(Sorted(map), Sorted(PackageMapDecoder.TryRead(stream)));
            Assert.Equal(Sorted(map), Sorted(Ours(stream)));
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Damaged_streams_are_refused_or_read_as_the_decoder_reads_them()
    {
        // Two nulls are equal, so a stream that both sides refuse passes. Any exception from our
        // reader other than a serialization failure is not turned into null and fails the sample.
        // The failing stream is printed as hex so that it can be replayed.
        Damaged.Sample(stream =>
        {
            Assert.Equal(Sorted(PackageMapDecoder.TryRead(stream)), Sorted(Ours(stream)));
        }, iter: Iterations, threads: 1, print: Convert.ToHexString);
    }

    /// <summary>Every hand-built stream of the reader's own tests but the one where the reader is meant to differ.</summary>
    public static TheoryData<string, byte[]> HandBuilt()
    {
        var rows = new TheoryData<string, byte[]>();
        // Column 0 is the label and column 1 the stream. The third column of this table, the
        // expected map, is dropped because the decoder supplies the expectation here.
        foreach (object?[] row in SampleMapRecordStreamTests.OtherWritersMaps) rows.Add((string)row[0]!, (byte[])row[1]!);
        // The row is left out by its label, so renaming it in NotMaps would bring it back in and
        // fail the theory: the decoder side yields 0 for the null value, where our reader refuses
        // the stream.
        foreach (object?[] row in SampleMapRecordStreamTests.NotMaps.Concat(SampleMapRecordStreamTests.HostileLengths))
            if ((string)row[0]! != "a null value") rows.Add((string)row[0]!, (byte[])row[1]!);
        return rows;
    }

    [Theory]
    [MemberData(nameof(HandBuilt))]
    public void Hand_built_streams_read_as_the_decoder_reads_them(string what, byte[] stream)
    {
        // Binds to the private Equals below, which compares entries; object.Equals would compare
        // the two dictionaries by reference.
        Assert.True(Equals(PackageMapDecoder.TryRead(stream), Ours(stream)), what);
    }

    /// <summary>
    /// Strings of more than 128 bytes decode in one run: a character cut off at the end of one is carried into
    /// the next long string, and dropped when none follows; a short string is decoded on its own.
    /// </summary>
    public static TheoryData<string, byte[]> CutOffNames => new()
    {
        { "in the last string", CutOffNode(b => b.Int(0)) },
        { "completed by the next long string", CutOffNode(b => b.Int(1).RawText([0x82, 0xB9, .. Long("m")]).Byte(0, 8).Int(1)) },
        { "breaking the next long string", CutOffNode(b => b.Int(1).RawText(Long("m")).Byte(0, 8).Int(1)) },
        { "passed over by a short string", CutOffNode(b => b.Int(2).Text("m").RawText(Long("n")).Byte(0, 0, 8, 8).Int(1, 2)) },
        { "completed by a character", CutOffNode(b => b.Int(1).Text("m").Byte(0, 3).Byte(0x82, 0xB9)) },
        { "in a long key", Entries(b => b.Pair(4).Byte(6).Int(5).RawText([.. Long("k"), 0xE3]).Int(1)) },
        { "in a short key", Entries(b => b.Pair(4).Byte(6).Int(5).RawText((byte)'k', 0xE3).Int(1)) },
    };

    // A long text of this letter, past the length that is decoded on its own.
    private static byte[] Long(string letter) => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(letter, 140)));

    // A map whose comparer is a class with a long name ending in the first byte of a three-byte character.
    private static byte[] CutOffNode(Action<RecordStreamBytes> members)
    {
        // The map names record 2 as its comparer and has a null in place of its pairs, so an
        // accepted stream yields an empty map. The class name is 141 bytes, 140 letters and then
        // 0xE3, which the bytes 0x82 0xB9 of some rows would complete to ス. The callback carries
        // on from the member count.
        var b = RecordStreamBytes.Header().Map().Null().Byte(4).Int(2).RawText([.. Long("N"), 0xE3]);
        members(b);
        return b.End().ToArray();
    }

    private static byte[] Entries(Action<RecordStreamBytes> entries)
    {
        // Ids 1 to 3 belong to the map, the comparer and the array, so callbacks number their
        // records from 4. The array has one slot, which the callback has to fill.
        var b = RecordStreamBytes.Header().Map().Reference(3).Comparer().PairArray(3, 1);
        entries(b);
        return b.End().ToArray();
    }

    [Theory]
    [MemberData(nameof(CutOffNames))]
    public void Cut_off_names_read_as_the_decoder_reads_them(string where, byte[] stream)
    {
        Assert.True(Equals(PackageMapDecoder.TryRead(stream), Ours(stream)), where);
    }

    /// <summary>Assembly names within the map's type name: what the name syntax allows and what it refuses.</summary>
    public static TheoryData<string> AssemblyNames => new()
    {
        "mscorlib", " mscorlib", "msc rlib", "msc/rlib:x", "\"mscorlib\"", "msc\"rlib", "mscorlib\\", "msc\\,rlib", "msc\\x", "msc=rlib",
        "msc\0rlib", "msc\u0001rlib", "mscé",
        "mscorlib,", "mscorlib, ", "mscorlib,,", "mscorlib, Foo", "mscorlib, =x", "mscorlib Foo=bar", "mscorlib, Foo=bar", "mscorlib, Foo=bar=baz",
        "mscorlib, Culture=", "mscorlib, Culture=neutral, culture=neutral", "mscorlib, Culture=\"neu,tral\"", "mscorlib, Culture=\"x",
        "mscorlib, Culture='x'", "mscorlib, Culture=neu\"tral", "mscorlib, Culture =x",
        "mscorlib, Version=1", "mscorlib, Version=1.2", "mscorlib, Version=1.2.3.4.5", "mscorlib, Version=65534.0", "mscorlib, Version=65535.0",
        "mscorlib, Version=+1.0", "mscorlib, Version= 1.0", "mscorlib, Version=4.0.0.0\t", "mscorlib, Version=4.0.0. 0", "mscorlib, Version=4,0.0.0",
        "mscorlib, Version=1..2", "mscorlib, version=1.2",
        "mscorlib, PublicKeyToken=null", "mscorlib, PublicKeyToken=NULL", "mscorlib, PublicKeyToken=", "mscorlib, PublicKeyToken=b77a5c561934e08",
        "mscorlib, PublicKeyToken=g77a5c561934e089", "mscorlib, PublicKeyToken=B77A5C561934E089", "mscorlib, PublicKey=00", "mscorlib, PublicKey=0",
        "mscorlib, Retargetable=YES", "mscorlib, Retargetable=maybe", "mscorlib, ProcessorArchitecture=msil",
        "mscorlib, ProcessorArchitecture=Arm64", "mscorlib, ContentType=WindowsRuntime", "mscorlib, ContentType=Default",
        "mscorlib,\vVersion=4.0.0.0", "mscorlib,\fVersion=4.0.0.0", "mscorlib,\rVersion=4.0.0.0", "mscorlib,\nVersion=4.0.0.0",
        "mscorlib,\u00a0Version=4.0.0.0", "mscorlib, Version=\v4.0.0.0", "mscorlib, Version=\n4.0.0.0", "mscorlib, Version=\f4.0.0.0",
        "mscorlib, Version=\u00a04.0.0.0", "mscorlib, Version=\t4.0.0.0", "mscorlib, Version=\u20284.0.0.0", "mscorlib, Version=4.0.0.0\r", "\vmscorlib",
        RecordStreamBytes.CoreLibrary,
    };

    /// <summary>Whole type names: generic arguments, nesting, escapes, white space, suffixes and the limit on their parts.</summary>
    public static TheoryData<string> TypeNames => new()
    {
        "System.Collections.Generic.Dictionary`2[System.String,System.Int32]",
        "System.Collections.Generic.Dictionary`2[System.String, System.Int32]",
        "System.Collections.Generic.Dictionary`2[System.String ,System.Int32]",
        "System.Collections.Generic.Dictionary`2[[System.String],[System.Int32]]",
        "System.Collections.Generic.Dictionary`2[ [System.String, mscorlib],\n[System.Int32, mscorlib] ]",
        "System.Collections.Generic.Dictionary`2[[ System.String, mscorlib ],[System.Int32,mscorlib]]",
        "System.Collections.Generic.Dictionary`2[[System.String , mscorlib],[System.Int32, mscorlib]]",
        "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]] ",
        " System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]]",
        "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]] x",
        "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]], mscorlib",
        "System.Collections.Generic.Dictionary`2[[System.String, mscorlib],[System.Int32, mscorlib]][]",
        "System.Collections.Generic.Dictionary`2[[System.String, ms\\]c],[System.Int32, mscorlib]]",
        "System.Collections.Generic.Dictionary`2[[System.String, ],[System.Int32, mscorlib]]",
        "System.Collections.Generic.Dictionary`2[[System.String]]", "System.Collections.Generic.Dictionary`2[]",
        "System.Collections.Generic.Dictionary`2[[]]", "System.Collections.Generic.Dict\\ionary`2[System.String,System.Int32]",
        "Foo", "Foo ", "Fo o", "Foo\0", "", " ", "Foo.", ".Foo", "Foo`", "Foo]", "Foo,", "Foo\\", "Foo\\[", "Foo\\\\", "Foo\\.",
        "Foo+Bar", "Foo+", "+Foo", "Foo++Bar", "Foo.+Bar", "Foo[A]+Bar", "Foo[A][B]",
        "Foo*", "Foo&", "Foo[]", "Foo[*]", "Foo[,,]", "Foo[ ]", "Foo[,*]", "Foo[*,*]", "Foo[]*", "Foo[][]",
        "A[[B*]]", "A[[B**]]", "A[[B&]]", "A[[B&*]]", "A[[B&&]]", "A[[B&[]]]", "A[[B[]*]]", "A[B[][]]", "A[[B, C]]*",
        "A[B,C,D,E,F,G,H,I,J,K,L,M,N,O,P,Q,R,S]", "A[B,C,D,E,F,G,H,I,J,K,L,M,N,O,P,Q,R,S,T]",
        "A[B[C[D[E[F[G[H[I[J]]]]]]]]]", "A[B[C[D[E[F[G[H[I[J[K]]]]]]]]]]",
        "A[][][][][][][][][][][][][][][][][][][]", "\vSystem.Collections.Generic.Dictionary`2[System.String,System.Int32]",
        "\u00a0System.Collections.Generic.Dictionary`2[System.String,System.Int32]",
        "\nSystem.Collections.Generic.Dictionary`2[System.String,System.Int32]",
        "System.Collections.Generic.Dictionary`2[\vSystem.String,System.Int32]",
        "System.Collections.Generic.Dictionary`2[\fSystem.String,System.Int32]",
        "System.Collections.Generic.Dictionary`2[System.String,System.Int32]\v",
        "System.Collections.Generic.Dictionary`2[System.String,System.Int32]\u00a0",
        "System.Collections.Generic.Dictionary`2[System.String,System.Int32]\n",
        "\vFoo", "\tFoo", "\rFoo", "\u00a0Foo", "A[\vB]", "A[[B,\vC]]", "A[[B]]\v", "A[[B]]\r", "A[][][][][][][][][][][][][][][][][][][][]",
    };

    [Theory]
    [MemberData(nameof(AssemblyNames))]
    public void Assembly_names_are_checked_as_the_decoder_checks_them(string assembly)
    {
        // GenericOf puts the assembly name after both System.String and System.Int32, so the name
        // under test occurs twice in the type name.
        AgreesOnTypeName(RecordStreamBytes.GenericOf("System.Collections.Generic.Dictionary`2", assembly));
    }

    [Theory]
    [MemberData(nameof(TypeNames))]
    public void Type_names_are_checked_as_the_decoder_checks_them(string typeName)
    {
        AgreesOnTypeName(typeName);
    }

    // As the map's own name (read when it matches), and as a member's declared type (read when well formed).
    private static void AgreesOnTypeName(string typeName)
    {
        // The only member is Version, an int of 3. Without KeyValuePairs the decoder side returns
        // an empty map once the type name matches, so null means that the name was refused or
        // names another type.
        byte[] asMap = RecordStreamBytes.Header().Byte(4).Int(1).Text(typeName).Int(1).Text("Version").Byte(0, 8).Int(3).End().ToArray();
        // Here the class name is right and the name under test is only the declared type of
        // Comparer, whose value is null. A well-formed name such as "Foo" can therefore be
        // accepted in this stream although it is no map in the one above.
        byte[] asMember = RecordStreamBytes.Header().Byte(4).Int(1).Text(RecordStreamBytes.MapType).Int(1).Text("Comparer")
            .Byte(3).Text(typeName).Null().End().ToArray();

        // Comparing acceptance alone is enough, because neither stream carries any pairs.
        Assert.Equal(PackageMapDecoder.TryRead(asMap) is null, Ours(asMap) is null);
        Assert.Equal(PackageMapDecoder.TryRead(asMember) is null, Ours(asMember) is null);
    }

    /// <summary>
    /// A refusal matches only a refusal: null against an empty map is false.
    /// </summary>
    private static bool Equals(Dictionary<string, int>? a, Dictionary<string, int>? b) =>
        a is null || b is null ? a is null && b is null : Sorted(a)!.SequenceEqual(Sorted(b)!);

    /// <summary>
    /// An unset or unparsable NRBF_ITER gives 3000 samples; a larger number makes the
    /// damaged-stream test search longer without a code change.
    /// </summary>
    private static readonly long Iterations = long.TryParse(Environment.GetEnvironmentVariable("NRBF_ITER"), out long n) ? n : 3000;

    // A written stream with a few bytes changed, removed or added, or cut short.
    private static readonly Gen<byte[]> Damaged =
        Map.Select(Write).SelectMany(stream => Gen.Select(Gen.Int[0, stream.Length - 1], Gen.Int[0, 5], Gen.Byte, Gen.Int[1, 3])
            .Array[1, 3].Select(edits => Apply(stream, edits)));

    /// <summary>
    /// The edits work in order on a copy, each on the result of the one before, so the generated
    /// stream itself stays unchanged.
    /// </summary>
    private static byte[] Apply(byte[] stream, (int At, int Kind, byte Value, int Span)[] edits)
    {
        var bytes = stream.ToList();
        foreach (var (at0, kind, value, span) in edits)
        {
            // An earlier edit may have emptied the list, and the remainder by a count of zero
            // would throw.
            if (bytes.Count == 0) break;
            // The position was drawn for the undamaged length and may lie past the end after a
            // removal, so it is folded back: 12 in a list of 5 bytes becomes 2.
            int at = at0 % bytes.Count;
            switch (kind)
            {
                case 0: bytes[at] = value; break;
                // A span of 2 adds one, spans of 1 and 3 subtract one, which makes lengths, ids
                // and codes wrong by the smallest step.
                case 1: bytes[at] = (byte)(bytes[at] + (span % 2 == 0 ? 1 : -1)); break;
                // The span is trimmed at the end of the list: 3 bytes asked for at the last
                // position remove just 1, where RemoveRange would otherwise throw.
                case 2: bytes.RemoveRange(at, Math.Min(span, bytes.Count - at)); break;
                case 3: bytes.InsertRange(at, Enumerable.Repeat(value, span)); break;
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                // Kind 5 writes a value from 0 to 19, the low range that holds record codes such
                // as 4, 6, 9 and 11, so it turns one record into another more often than a random
                // byte would.
                default: bytes[at] = (byte)(value % 20); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// Returns just the bytes written, without the zeros that SaveData.Serialize leaves after the
    /// stream. The test that cuts a stream at each length depends on this.
    /// </summary>
    internal static byte[] Write(IReadOnlyDictionary<string, int> map)
    {
        using var stream = new MemoryStream();
        NrbfMapWriter.Write(stream, map);
        return stream.ToArray();
    }

    // Our reader's map, or null when it refused the stream; a refusal must be a serialization failure.
    internal static Dictionary<string, int>? Ours(byte[] stream)
    {
        try
        {
            // Catching more than SerializationException around this call would pass off a crash of
            // the reader as a refusal. PackageMapDecoder.TryRead can catch everything, as the kind
            // of its exceptions is not under test.
            return NrbfMapReader.Read(stream);
        }
        catch (SerializationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Null passes through, which keeps a refusal distinct from the empty list of an empty map.
    /// Keys are unique, so ordinal order leaves no ties and equal maps give equal lists.
    /// </summary>
    internal static List<KeyValuePair<string, int>>? Sorted(Dictionary<string, int>? map) =>
        map?.OrderBy(p => p.Key, StringComparer.Ordinal).ToList();
}
