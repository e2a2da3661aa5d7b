/*
 * Checks that StringEncryptor turns text into Base64 of AES-CBC with PKCS7 padding and back, under
 * a key and IV derived from the current settings. Fixed vectors tie it to known ciphertexts, and
 * the platform's Aes serves as an independent reference for good and damaged input alike. The
 * settings are static and shared, so the constructor and Dispose put the defaults back around each
 * test case. The failure tests separate two outcomes: text that is not Base64 gives a
 * FormatException, and undecryptable bytes give a CryptographicException.
 */
using System.Security.Cryptography;
using System.Text;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class StringEncryptorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a case starts from the defaults even if
    /// earlier code left other settings behind.
    /// </summary>
    public StringEncryptorTests() => StringEncryptor.Settings = new SaveCryptoSettings();

    public void Dispose() => StringEncryptor.Settings = new SaveCryptoSettings();

    public static TheoryData<string, string> Vectors => CryptoVectors.All;

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Encrypt_gives_the_vector_ciphertext(string plaintext, string ciphertext)
    {
        Assert.Equal(ciphertext, StringEncryptor.Encrypt(plaintext));
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Decrypt_gives_the_vector_plaintext(string plaintext, string ciphertext)
    {
        Assert.Equal(plaintext, StringEncryptor.Decrypt(ciphertext));
    }

    [Theory]
    [MemberData(nameof(Vectors))]
    public void Vectors_are_plain_aes_cbc_under_the_published_key_and_iv(string plaintext, string ciphertext)
    {
        using Aes aes = Aes.Create();
        // Uses the platform cipher without StringEncryptor, which shows that the vectors
        // themselves are right and not merely what the encryptor happens to produce.
        aes.Key = Convert.FromHexString(CryptoVectors.KeyHex);
        byte[] cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(plaintext), Convert.FromHexString(CryptoVectors.IvHex), PaddingMode.PKCS7);
        Assert.Equal(ciphertext, Convert.ToBase64String(cipher));
    }

    [Fact]
    public void Default_password_and_salt_derive_the_published_key_and_iv()
    {
        // The sizes are in bits: 128 gives the 16 bytes that AES needs as an IV, and 256 gives a
        // 32-byte key.
        StringEncryptor.GenerateKeyFromPassword(256, out byte[] key, 128, out byte[] iv);

        Assert.Equal(CryptoVectors.KeyHex, Convert.ToHexString(key), ignoreCase: true);
        Assert.Equal(CryptoVectors.IvHex, Convert.ToHexString(iv), ignoreCase: true);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a")]
    [InlineData("fifteen bytes!!")]
    [InlineData("sixteen bytes!!!")]
    [InlineData("seventeen bytes!!")]
    [InlineData("おバカが行く ☕ 𝄞 mixed text")]
    public void Round_trip_keeps_the_text_and_pads_to_whole_blocks(string text)
    {
        string line = StringEncryptor.Encrypt(text);

        int n = Encoding.UTF8.GetByteCount(text);
        // PKCS7 adds 1 to 16 bytes, so a full last block gains another one: 0 and 15 bytes give
        // 16, while 16 and 17 give 32. The count is of UTF-8 bytes, not characters.
        Assert.Equal(16 * (n / 16 + 1), Convert.FromBase64String(line).Length);
        // Key and IV both come from the settings, so equal text gives an equal line.
        Assert.Equal(line, StringEncryptor.Encrypt(text));
        Assert.Equal(text, StringEncryptor.Decrypt(line));
    }

    [Fact]
    public void Round_trip_of_a_long_text()
    {
        string text = string.Concat(Enumerable.Repeat("{\"stageClear\":[true,false]}", 500));
        Assert.Equal(text, StringEncryptor.Decrypt(StringEncryptor.Encrypt(text)));
    }

    [Theory]
    [InlineData("fewlotirchabsumgexv8", "dustを毎回6ワード未満")]
    [InlineData("fewlotirchabsumgexv7", "dustを毎回7ワード未満")]
    public void Other_settings_cannot_read_a_line_written_with_the_defaults(string password, string salt)
    {
        string line = StringEncryptor.Encrypt("{\"stageClear\":[true],\"miss\":[],\"clear\":true,\"_sampleDictJson\":\"\"}");

        // Each case changes one character of either the password or the salt, which shows that
        // both take part in the derivation.
        StringEncryptor.Settings = new SaveCryptoSettings { Password = password, Salt = salt };

        Assert.NotEqual(line, StringEncryptor.Encrypt("{\"stageClear\":[true],\"miss\":[],\"clear\":true,\"_sampleDictJson\":\"\"}"));
        Assert.ThrowsAny<CryptographicException>(() => StringEncryptor.Decrypt(line));
    }

    [Theory]
    [InlineData("not Base64 at all!")]
    [InlineData("QUJD=")]
    public void Decrypt_rejects_text_that_is_not_base64(string line)
    {
        // The first line has characters outside the Base64 alphabet; the second has five
        // characters where the length must be a multiple of four.
        Assert.Throws<FormatException>(() => StringEncryptor.Decrypt(line));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    [InlineData(32)]
    public void Decrypt_rejects_a_wrong_length_or_padding(int byteCount)
    {
        // Bytes that decrypt under the default key to a last block whose padding is invalid.
        byte[] bytes = new byte[byteCount];
        // Lengths 0, 15 and 17 fail as no whole number of blocks, or none at all. Length 32 is two
        // whole blocks, so there the padding has to be what fails.
        for (int i = 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 7 + 1);

        Assert.ThrowsAny<CryptographicException>(() => StringEncryptor.Decrypt(Convert.ToBase64String(bytes)));
    }

    [Fact]
    public void A_tampered_or_cut_line_gives_what_the_platform_cipher_gives()
    {
        byte[] bytes = Convert.FromBase64String(CryptoVectors.ShortSave.Ciphertext);
        var lines = new List<string>();
        for (int i = 0; i < bytes.Length; i++)
        {
            // Flips the lowest and the highest bit of each byte in turn, giving two damaged lines
            // per ciphertext byte.
            foreach (byte bit in (byte[])[0x01, 0x80])
            {
                byte[] tampered = (byte[])bytes.Clone();
                tampered[i] ^= bit;
                lines.Add(Convert.ToBase64String(tampered));
            }
        }
        // Runs up to the full length, so the last cut leaves an empty line. Cuts at a block
        // boundary also have to throw, because the block that is then last does not end in valid
        // padding.
        for (int cut = 1; cut <= bytes.Length; cut++)
        {
            string cutLine = Convert.ToBase64String(bytes[..^cut]);
            Assert.Throws<CryptographicException>(() => StringEncryptor.Decrypt(cutLine));
            lines.Add(cutLine);
        }

        // CBC has no integrity check: a flip in a middle block changes a character of the next one and still
        // decrypts. What must hold is that every line reads, or fails, exactly as under the platform's AES.
        foreach (string line in lines)
            Assert.Equal(PlatformOutcome(line), Outcome(() => StringEncryptor.Decrypt(line)));
    }

    /// <summary>
    /// Reduces a call to a string that can be compared: the text with a prefix, or the exact
    /// exception type. The prefix keeps a decrypted text from being mistaken for a type name.
    /// Exception messages are left out of the comparison.
    /// </summary>
    private static string Outcome(Func<string> decrypt)
    {
        try
        {
            return "text " + decrypt();
        }
        catch (Exception e)
        {
            return e.GetType().Name;
        }
    }

    private static string PlatformOutcome(string line) => Outcome(() =>
    {
        using Aes aes = Aes.Create();
        aes.Key = Convert.FromHexString(CryptoVectors.KeyHex);
        byte[] plain = aes.DecryptCbc(Convert.FromBase64String(line), Convert.FromHexString(CryptoVectors.IvHex), PaddingMode.PKCS7);
        try
        {
            // The strict decoder throws on invalid bytes instead of putting replacement characters
            // in their place.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (DecoderFallbackException e)
        {
            // Damaged bytes can keep valid padding and still not be UTF-8. StringEncryptor is
            // expected to report that as a CryptographicException too, so the reference converts
            // it to compare equal.
            throw new CryptographicException("not UTF-8", e);
        }
    });

    [Fact]
    public void Settings_do_not_show_their_secrets()
    {
        var settings = new SaveCryptoSettings();

        // Pins the defaults: a changed password or salt would derive another key, and lines
        // written before could no longer be read.
        Assert.Equal("fewlotirchabsumgexv7", settings.Password);
        Assert.Equal("dustを毎回6ワード未満", settings.Salt);
        // An object's text easily ends up in a log or an error message, so neither value may
        // appear in it.
        Assert.DoesNotContain(settings.Password, settings.ToString());
        Assert.DoesNotContain(settings.Salt, settings.ToString());
    }
}
