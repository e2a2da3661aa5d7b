/*
 * Pins ContentHash.Of to known xxHash64 results and checks that its value depends on both the seed
 * and the data; the method is called on plain byte arrays with no shared state.
 */
using System.Text;
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class ContentHashTests
{
    // Published xxHash64 values (seed 0), across the short, the 4-byte and the 32-byte stripe paths.
    [Theory]
    [InlineData("", 0xEF46DB3751D8E999UL)]
    [InlineData("a", 0xD24EC4F1A98C6E5BUL)]
    [InlineData("abc", 0x44BC2CF5AD770999UL)]
    [InlineData("Nobody inspects the spammish repetition", 0xFBCEA83C8A378BF1UL)]
    public void It_is_xxhash64(string text, ulong expected) =>
        Assert.Equal(expected, ContentHash.Of(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void A_seed_or_a_single_flipped_bit_gives_another_value()
    {
        var data = new byte[1000];
        for (int i = 0; i < data.Length; i++) data[i] = (byte)(i * 7);
        ulong h = ContentHash.Of(data);
        Assert.NotEqual(h, ContentHash.Of(data, seed: 1));
        // Byte 517 lies in the whole 32-byte stripes, which cover bytes 0 to 991 of the 1000, not
        // in the 8-byte tail.
        data[517] ^= 0x10;
        Assert.NotEqual(h, ContentHash.Of(data));
    }
}
