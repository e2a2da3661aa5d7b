/*
 * Tests AesCbc, which chains AesBlockCipher over whole blocks and adds PKCS#7 padding. A published
 * vector fixes the chaining; random keys, IVs and messages are then compared with the platform's
 * AES in both directions. The remaining tests cover use in place, damaged padding and arguments
 * that must be refused. Bad ciphertext or padding raises CryptographicException, while a wrong IV,
 * output size or overlap raises ArgumentException.
 */
using System.Security.Cryptography;
using CsCheck;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

/// <summary>The managed CBC with PKCS#7 padding, against a published vector and against the platform's AES.</summary>
public sealed class AesCbcTests
{
    /// <summary>
    /// Picks one of the three AES key lengths first, then random bytes of that length.
    /// </summary>
    private static readonly Gen<byte[]> Key = Gen.OneOfConst(16, 24, 32).SelectMany(n => Gen.Byte.Array[n]);
    private static readonly Gen<byte[]> Iv = Gen.Byte.Array[16];

    [Fact]
    public void Chains_blocks_as_the_published_aes256_cbc_vector_then_adds_a_block_of_padding()
    {
        // NIST SP 800-38A, F.2.5 (CBC-AES256.Encrypt): four whole blocks, so PKCS#7 appends a fifth of 0x10 bytes.
        var aes = new AesBlockCipher(Convert.FromHexString("603deb1015ca71be2b73aef0857d77811f352c073b6108d72d9810a30914dff4"));
        byte[] iv = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");
        byte[] plain = Convert.FromHexString(
            "6bc1bee22e409f96e93d7e117393172aae2d8a571e03ac9c9eb76fac45af8e5130c81c46a35ce411e5fbc1191a0a52eff69f2445df4f9b17ad2b417be66c3710");
        // Padding is never empty: 64 bytes of plaintext need 80 of ciphertext.
        var cipher = new byte[AesCbc.CiphertextLength(plain.Length)];

        Assert.Equal(80, AesCbc.Encrypt(aes, iv, plain, cipher));

        Assert.Equal(
            "f58c4c04d6e5f1ba779eabfb5f7bfbd69cfc4e967edb808d679f777bc6702c7d39f23369a9d9bacfa530e26304231461b2eb05e2c39be9fcda6c19078c6a9d1b",
            Convert.ToHexStringLower(cipher.AsSpan(0, 64)));
        var last = new byte[16];
        aes.DecryptBlock(cipher.AsSpan(64), last);
        // Undoes the chaining by hand: the last block was combined with the fourth ciphertext
        // block, bytes 48 to 63, before encryption. What remains is the padding, sixteen bytes of
        // value 16.
        for (int i = 0; i < 16; i++) last[i] ^= cipher[48 + i];
        Assert.All(last, b => Assert.Equal(16, b));
    }

    [Fact]
    public void Encrypts_as_the_platform_does_for_any_key_iv_and_length_and_decrypts_its_output()
    {
        Gen.Select(Key, Iv, Gen.Byte.Array[0, 100]).Sample((key, iv, plain) =>
        {
            using Aes platform = Aes.Create();
            platform.Key = key;
            byte[] expected = platform.EncryptCbc(plain, iv, PaddingMode.PKCS7);
            var aes = new AesBlockCipher(key);

            var cipher = new byte[AesCbc.CiphertextLength(plain.Length)];
            AesCbc.Encrypt(aes, iv, plain, cipher);
            Assert.Equal(expected, cipher);

            var apart = new byte[expected.Length];
            // Decrypt returns the length without padding, so only that much of the output is
            // compared.
            Assert.Equal(plain, apart.AsSpan(0, AesCbc.Decrypt(aes, iv, expected, apart)).ToArray());
            // Decrypting over its own input needs each ciphertext block kept until the next one is
            // unchained. The clone leaves the expected bytes untouched.
            byte[] inPlace = (byte[])expected.Clone();
            Assert.Equal(plain, inPlace.AsSpan(0, AesCbc.Decrypt(aes, iv, inPlace, inPlace)).ToArray());
        }, iter: 400);
    }

    [Fact]
    public void Encrypts_in_place_when_the_buffer_has_room_for_the_padding()
    {
        Gen.Select(Key, Iv, Gen.Byte.Array[0, 100]).Sample((key, iv, plain) =>
        {
            using Aes platform = Aes.Create();
            platform.Key = key;
            var buffer = new byte[AesCbc.CiphertextLength(plain.Length)];
            plain.CopyTo(buffer, 0);

            // The input is the start of the output buffer, with the room for padding behind it.
            AesCbc.Encrypt(new AesBlockCipher(key), iv, buffer.AsSpan(0, plain.Length), buffer);

            Assert.Equal(platform.EncryptCbc(plain, iv, PaddingMode.PKCS7), buffer);
        }, iter: 100);
    }

    [Fact]
    public void Accepts_and_refuses_the_same_paddings_as_the_platform()
    {
        // Plaintexts whose last bytes are a run of one value, near-valid padding included (a run too short, a zero,
        // a count above 16), encrypted without padding, then decrypted with it.
        var blocks = Gen.Select(Gen.Int[1, 4], Gen.Int[0, 17], Gen.Int[0, 16], Gen.Bool).SelectMany((count, value, run, exact) =>
            Gen.Byte.Array[count * 16].Select(b =>
            {
                // Overwrites the last bytes with the value. A value of 3 with a run of 3 is valid
                // padding; with a run of 2 it usually is not.
                for (int i = 0; i < run; i++) b[^(i + 1)] = (byte)value;
                // Makes the byte before the run differ, so the run has exactly the chosen length.
                // The length check matters when a run of 16 fills a single block and no byte comes
                // before it.
                if (exact && run < b.Length) b[^(run + 1)] = (byte)~value;
                return b;
            }));
        Gen.Select(Key, Iv, blocks).Sample((key, iv, padded) =>
        {
            using Aes platform = Aes.Create();
            platform.Key = key;
            // No padding is added, so the crafted last bytes are what the decryption meets.
            byte[] cipher = platform.EncryptCbc(padded, iv, PaddingMode.None);
            byte[]? expected = null;
            // A refusal by the platform leaves expected null, which marks the case that AesCbc
            // must refuse too.
            try { expected = platform.DecryptCbc(cipher, iv, PaddingMode.PKCS7); }
            catch (CryptographicException) { }

            var output = new byte[cipher.Length];
            if (expected == null)
                Assert.Throws<CryptographicException>(() => AesCbc.Decrypt(new AesBlockCipher(key), iv, cipher, output));
            else
                Assert.Equal(expected, output.AsSpan(0, AesCbc.Decrypt(new AesBlockCipher(key), iv, cipher, output)).ToArray());
        }, iter: 600);
    }

    /// <summary>
    /// Zero is refused as well, since even an empty message encrypts to one full block.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(33)]
    public void Refuses_a_ciphertext_that_is_not_whole_blocks(int length)
    {
        var aes = new AesBlockCipher(new byte[32]);
        var output = new byte[length];
        Assert.Throws<CryptographicException>(() => AesCbc.Decrypt(aes, new byte[16], new byte[length], output));
    }

    [Fact]
    public void Refuses_a_wrong_iv_a_short_output_and_a_shifted_overlap()
    {
        var aes = new AesBlockCipher(new byte[32]);
        var buffer = new byte[64];

        Assert.Throws<ArgumentException>(() => AesCbc.Encrypt(aes, new byte[15], new byte[3], buffer));
        // 16 bytes of plaintext need 32 bytes of output because of the padding block.
        Assert.Throws<ArgumentException>(() => AesCbc.Encrypt(aes, new byte[16], new byte[16], new byte[16]));
        Assert.Throws<ArgumentException>(() => AesCbc.Decrypt(aes, new byte[16], new byte[32], new byte[31]));
        // The buffer is large enough in both overlap cases, so it is the shift that is refused:
        // here the input starts 16 bytes after the output, below 16 bytes before it.
        Assert.Throws<ArgumentException>(() => AesCbc.Encrypt(aes, new byte[16], buffer.AsSpan(16, 20), buffer));
        Assert.Throws<ArgumentException>(() => AesCbc.Decrypt(aes, new byte[16], buffer.AsSpan(0, 32), buffer.AsSpan(16)));
    }
}
