/*
 * Tests the text form in which SaveData stores a map from string to int: a binary record stream in
 * a zero-padded buffer, written as Base64. The maps in Maps go through a full round trip and a
 * check of the buffer's size. NrbfDecoder then reads one stream independently of SaveData's own
 * reader, to check its members. The remaining tests cover refusals: a wrong target type, a
 * different root record, unreadable text and a value that is not a map.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class SampleMapRecordStreamTests
{
    /// <summary>
    /// The maps cover an empty one, a plain one, and one with an empty key, non-ASCII text and both
    /// int extremes. The last has 120 entries, whose keys and values alone exceed 2000 bytes, so
    /// the buffer has to grow well past 256.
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
    public void Written_map_is_read_back_by_the_safe_decoder_into_the_same_map(Dictionary<string, int> map)
    {
        Dictionary<string, int> back = SaveData.Deserialize<Dictionary<string, int>>(SaveData.Serialize(map));

        // Both sides are sorted by key, since the order in which a dictionary lists its entries is
        // not part of what must survive.
        Assert.Equal(map.OrderBy(p => p.Key, StringComparer.Ordinal), back.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Buffer_is_a_doubling_of_256_bytes_with_zeros_after_the_stream(Dictionary<string, int> map)
    {
        byte[] bytes = Convert.FromBase64String(SaveData.Serialize(map));

        // A power of two has a single bit set, so n & (n - 1) is zero: 512 & 511 gives 0, but 768
        // & 767 gives 512.
        Assert.True(bytes.Length >= 256 && (bytes.Length & (bytes.Length - 1)) == 0, $"length {bytes.Length}");
        // Byte 11 is the record that ends a message. The padding is all zeros, so the last 11 in
        // the buffer is the end of the stream.
        int end = Array.LastIndexOf(bytes, (byte)11);
        Assert.True(end > 0);
        Assert.All(bytes.Skip(end + 1), b => Assert.Equal(0, b));
        // The stream must fill more than half of any buffer above the minimum: 300 bytes fit a
        // buffer of 512, since 300 > 256, but one of 1024 would be too large.
        Assert.True(end + 1 > bytes.Length / 2 || bytes.Length == 256, "the buffer is no larger than one doubling past the stream");
    }

    [Fact]
    public void Stream_has_the_layout_of_a_runtime_dictionary()
    {
        var map = new Dictionary<string, int> { ["Key1"] = 50, ["Key2"] = 150, ["Key3"] = 550 };
        using var stream = new MemoryStream(Convert.FromBase64String(SaveData.Serialize(map)));

        SerializationRecord root = NrbfDecoder.Decode(stream);

        var record = Assert.IsAssignableFrom<ClassRecord>(root);
        Assert.True(record.TypeNameMatches(typeof(Dictionary<string, int>)));
        // The names and their order follow the layout that the runtime's own Dictionary uses when
        // serialized, so both are compared.
        Assert.Equal(new[] { "Version", "Comparer", "HashSize", "KeyValuePairs" }, record.MemberNames);
        Assert.Equal(3, record.GetInt32("Version"));
        Assert.Equal(3, record.GetInt32("HashSize"));
        Assert.Contains("GenericEqualityComparer", record.GetClassRecord("Comparer")!.TypeName.FullName);
        var pairs = record.GetArrayRecord("KeyValuePairs")!;
        Assert.Equal(new[] { 3 }, pairs.Lengths.ToArray());
        var entries = pairs.GetArray(typeof(KeyValuePair<string, int>[])).Cast<ClassRecord>()
            .Select(p => (p.GetString("key") ?? "", p.GetInt32("value")));
        // Here the order of the entries is compared as well, and it must be the order in which
        // they were added.
        Assert.Equal(new[] { ("Key1", 50), ("Key2", 150), ("Key3", 550) }, entries);
    }

    [Fact]
    public void Reading_as_another_type_fails()
    {
        string text = SaveData.Serialize(new Dictionary<string, int> { ["Key1"] = 1 });

        // The stream itself is valid, but its root is a dictionary. Asking for a list must fail
        // instead of returning null or an empty object.
        Assert.Throws<SerializationException>(() => SaveData.Deserialize<List<int>>(text));
    }

    [Fact]
    public void A_stream_holding_something_else_is_refused()
    {
        // Header, a lone string record as the root, message end.
        byte[] stream = [0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0, 0, 0, 0, 0, 6, 1, 0, 0, 0, 2, (byte)'h', (byte)'i', 11];

        // This stream is well formed and would decode, so the refusal has to come from checking
        // the root's type and not from a parsing error.
        Assert.Throws<SerializationException>(() => SaveData.Deserialize<Dictionary<string, int>>(Convert.ToBase64String(stream)));
    }

    /// <summary>
    /// The texts fail at different stages, some as Base64 and some as a record stream, so the test
    /// accepts any type of exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("AAAAAAAAAAAAAAAA")]
    [InlineData("not base64")]
    public void Unreadable_text_fails(string text)
    {
        Assert.ThrowsAny<Exception>(() => SaveData.Deserialize<Dictionary<string, int>>(text));
    }

    [Fact]
    public void Only_maps_are_written()
    {
        // Unsupported types are refused when writing, so no text is produced that could not be
        // read back later.
        Assert.Throws<NotSupportedException>(() => SaveData.Serialize(new List<int> { 1 }));
    }
}
