/*
 * Checks Pbkdf2HmacSha1.DeriveBytes from three sides: fixed vectors from the RFC, the platform's
 * own Rfc2898DeriveBytes as the reference for random inputs, and an iteration count of zero that
 * must be rejected. The method fills the buffer it is handed, so a test chooses the key length by
 * sizing that array before the call.
 */
using System.Security.Cryptography;
using System.Text;
using CsCheck;
using Velmorada.Save;

namespace Velmorada.Tests.Save;

public sealed class Pbkdf2HmacSha1Tests
{
    // RFC 6070 (password, salt, iterations, derived key); its 16,777,216-iteration case is left out for its time.
    public static TheoryData<string, string, int, string> Rfc6070 => new()
    {
        { "password", "salt", 1, "0c0420aeb2698345cf5eac70bf2d83c965ad8ee6" },
        { "password", "salt", 2, "ea600e44311f192490414fa62d3027f05da0c066" },
        { "password", "salt", 4096, "4b26e5f19ecd8cad1b1bff6b7839d8b12183b633" },
        { "passwordPASSWORDpassword", "saltSALTsaltSALTsaltSALTsaltSALTsalt", 4096, "3dd9f6e373395ee4ea7f7ca2e34d7c5ec6114032301f108abc" },
        { "pass\0word", "sa\0lt", 4096, "56fa6aa75548099dcc37d7f03425e0c3" },
    };

    [Theory]
    [MemberData(nameof(Rfc6070))]
    public void Derives_the_published_keys(string password, string salt, int iterations, string keyHex)
    {
        // Two hex digits make one byte, so the expected text sets the length: 40 digits ask for 20
        // bytes, a single SHA-1 block, while the 50-digit row asks for 25 and needs part of a
        // second block.
        var key = new byte[keyHex.Length / 2];

        Pbkdf2HmacSha1.DeriveBytes(Encoding.ASCII.GetBytes(password), Encoding.ASCII.GetBytes(salt), iterations, key);

        Assert.Equal(keyHex, Convert.ToHexStringLower(key));
    }

    [Fact]
    public void Derives_what_the_platform_derives_for_any_password_salt_count_and_length()
    {
        // Passwords of up to 100 bytes go past HMAC's 64-byte block, beyond which the password is
        // hashed first, and lengths of up to 100 bytes span as many as five 20-byte output blocks.
        // Empty passwords and salts are in range too.
        var input = Gen.Select(Gen.Byte.Array[0, 100], Gen.Byte.Array[0, 40], Gen.Int[1, 30], Gen.Int[1, 100]);
        input.Sample((password, salt, iterations, length) =>
        {
            var key = new byte[length];

            Pbkdf2HmacSha1.DeriveBytes(password, salt, iterations, key);

            Assert.Equal(Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA1, length), key);
        }, iter: 300);
    }

    [Fact]
    public void Derives_what_the_platform_derives_from_text_passwords_and_salts()
    {
        // The save's own shape: UTF-8 of mixed-script texts, 1000 iterations, 48 bytes.
        Gen.Select(Gen.String, Gen.String).Sample((password, salt) =>
        {
            byte[] p = Encoding.UTF8.GetBytes(password), s = Encoding.UTF8.GetBytes(salt);
            var key = new byte[48];

            Pbkdf2HmacSha1.DeriveBytes(p, s, 1000, key);

            Assert.Equal(Rfc2898DeriveBytes.Pbkdf2(p, s, 1000, HashAlgorithmName.SHA1, 48), key);
        }, iter: 30);
    }

    [Fact]
    public void Refuses_fewer_than_one_iteration()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Pbkdf2HmacSha1.DeriveBytes("p"u8, "s"u8, 0, new byte[20]));
    }
}
