/*
 * Checks the AES block cipher against published vectors for all three key sizes, and checks that
 * other key lengths are refused. Each vector is encrypted and then decrypted in the same buffer,
 * so the second step starts from the first one's output.
 */
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class AesBlockCipherTests
{
    // FIPS 197: the cipher example of Appendix B and the example vectors of Appendix C.1 to C.3 (key, plaintext, ciphertext).
    public static TheoryData<string, string, string> Fips197 => new()
    {
        { "2b7e151628aed2a6abf7158809cf4f3c", "3243f6a8885a308d313198a2e0370734", "3925841d02dc09fbdc118597196a0b32" },
        { "000102030405060708090a0b0c0d0e0f", "00112233445566778899aabbccddeeff", "69c4e0d86a7b0430d8cdb78070b4c55a" },
        { "000102030405060708090a0b0c0d0e0f1011121314151617", "00112233445566778899aabbccddeeff", "dda97ca4864cdfe06eaf70a0ec0d7191" },
        { "000102030405060708090a0b0c0d0e0f101112131415161718191a1b1c1d1e1f", "00112233445566778899aabbccddeeff", "8ea2b7ca516745bfeafc49904b496089" },
    };

    [Theory]
    [MemberData(nameof(Fips197))]
    public void Encrypts_and_decrypts_the_standard_vectors(string keyHex, string plainHex, string cipherHex)
    {
        var aes = new AesBlockCipher(Convert.FromHexString(keyHex));
        byte[] block = Convert.FromHexString(plainHex);

        // Source and destination are the same array, so the cipher must work in place.
        aes.EncryptBlock(block, block);
        Assert.Equal(cipherHex, Convert.ToHexStringLower(block));

        aes.DecryptBlock(block, block);
        Assert.Equal(plainHex, Convert.ToHexStringLower(block));
        // A hex digit is four bits: 32, 48 or 64 digits give 128, 192 or 256.
        Assert.Equal(keyHex.Length * 4, aes.KeySize);
    }

    /// <summary>
    /// Empty, one byte short of 16, between 16 and 24, and one byte past 32.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(33)]
    public void Refuses_a_key_that_is_not_128_192_or_256_bits(int bytes)
    {
        Assert.Throws<ArgumentException>(() => new AesBlockCipher(new byte[bytes]));
    }
}
