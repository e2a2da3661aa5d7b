/*
 * Checks HmacSha1 against the published test codes and against the platform's own HMAC-SHA1 on
 * random input. Keys, messages and digests are held as hex strings, which Hex and Repeat build
 * from text or from a repeated byte. An instance is made for one key and can compute many codes,
 * so the random test also uses it twice.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class HmacSha1Tests
{
    private static string Hex(string ascii) => Convert.ToHexStringLower(Encoding.ASCII.GetBytes(ascii));

    /// <summary>
    /// Repeats a two-digit hex byte, so the count is in bytes: "0b" 20 times is 40 digits, a
    /// 20-byte key.
    /// </summary>
    private static string Repeat(string hexByte, int count) => string.Concat(Enumerable.Repeat(hexByte, count));

    // RFC 2202, section 3: test cases 1 to 7 (key, data, digest), keys longer than a block among them.
    public static TheoryData<string, string, string> Rfc2202 => new()
    {
        { Repeat("0b", 20), Hex("Hi There"), "b617318655057264e28bc0b6fb378c8ef146be00" },
        { Hex("Jefe"), Hex("what do ya want for nothing?"), "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79" },
        { Repeat("aa", 20), Repeat("dd", 50), "125d7342b9ac11cd91a39af48aa17b4f63f175d3" },
        { "0102030405060708090a0b0c0d0e0f10111213141516171819", Repeat("cd", 50), "4c9007f4026250c6bc8414f9bf50c86c2d7235da" },
        { Repeat("0c", 20), Hex("Test With Truncation"), "4c1a03424b55e07fe7f27be1d58bb9324a9a5a04" },
        { Repeat("aa", 80), Hex("Test Using Larger Than Block-Size Key - Hash Key First"), "aa4ae5e15272d00e95705637ce8a3b55ed402112" },
        { Repeat("aa", 80), Hex("Test Using Larger Than Block-Size Key and Larger Than One Block-Size Data"), "e8e99d0f45237d786d6bbaa7965c7808bbff1a91" },
    };

    [Theory]
    [MemberData(nameof(Rfc2202))]
    public void Computes_the_published_codes(string keyHex, string dataHex, string digestHex)
    {
        var hmac = new HmacSha1(Convert.FromHexString(keyHex));
        // The caller supplies the output buffer, sized by HashSize; Compute fills it.
        var mac = new byte[HmacSha1.HashSize];

        hmac.Compute(Convert.FromHexString(dataHex), mac);

        Assert.Equal(digestHex, Convert.ToHexStringLower(mac));
    }

    [Fact]
    public void Computes_what_the_platform_computes_for_any_key_and_message_again_and_again()
    {
        // Keys up to 150 bytes take both paths: padded as they are, and hashed first when longer than 64.
        Gen.Select(Gen.Byte.Array[0, 150], Gen.Byte.Array[0, 200]).Sample((key, message) =>
        {
            var hmac = new HmacSha1(key);
            var mac = new byte[HmacSha1.HashSize];
            byte[] expected = HMACSHA1.HashData(key, message);

            hmac.Compute(message, mac);
            Assert.Equal(expected, mac);
            // The second call on the same instance must give the same code, which fails if the
            // first leaves any hash state behind.
            hmac.Compute(message, mac);
            Assert.Equal(expected, mac);
        }, iter: 400);
    }
}
