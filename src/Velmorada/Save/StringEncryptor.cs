using System.Security.Cryptography;
using System.Text;

namespace Velmorada.Save;

/// <summary>
/// Turns the save data's JSON text into the Base64 line stored in the save file and back:
/// AES-256-CBC with PKCS#7 padding, key and IV drawn from one PBKDF2-HMAC-SHA1 stream.
/// </summary>
/// <remarks>
/// The key and IV depend only on the password and salt, so they are derived once per pair and kept: the
/// derivation is by far the dearest part of a save. Safe to call from any thread.
/// The cipher, the hash and the derivation are this folder's own managed code (<see cref="AesBlockCipher"/>,
/// <see cref="AesCbc"/>, <see cref="Pbkdf2HmacSha1"/>): the platform's would map OpenSSL and its wrapper into
/// the process, several MiB of resident memory for a line of a few hundred bytes.
/// <see cref="CryptographicException"/> lives in the core library, so throwing it loads nothing more.
/// </remarks>
public static class StringEncryptor
{
    private const int Iterations = 1000;
    private const int KeySizeBits = 256;
    private const int BlockSizeBits = AesBlockCipher.BlockSize * 8;

    // Strict on the way in: a wrong key that happens to leave valid padding must not pass as text.
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static SaveCryptoSettings _settings = new();
    private static DerivedKey? _derived;
    private static int _derivations;

    /// <summary>The password and salt in force. The game may replace them before the first load.</summary>
    public static SaveCryptoSettings Settings
    {
        get => _settings;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Encrypts the UTF-8 bytes of <paramref name="sourceString"/> and returns them as Base64.</summary>
    public static string Encrypt(string sourceString)
    {
        ArgumentNullException.ThrowIfNull(sourceString);
        DerivedKey derived = KeyFor(_settings, KeySizeBits, BlockSizeBits);
        byte[] plain = Encoding.UTF8.GetBytes(sourceString);
        byte[] cipher = new byte[AesCbc.CiphertextLength(plain.Length)];
        AesCbc.Encrypt(derived.Cipher, derived.Iv, plain, cipher);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>
    /// Decodes the Base64 text, decrypts it and returns the UTF-8 text. Throws
    /// <see cref="FormatException"/> for bad Base64 and <see cref="CryptographicException"/>
    /// for a wrong length, wrong padding or bytes that are not UTF-8.
    /// </summary>
    public static string Decrypt(string sourceString)
    {
        ArgumentNullException.ThrowIfNull(sourceString);
        byte[] bytes = Convert.FromBase64String(sourceString);
        DerivedKey derived = KeyFor(_settings, KeySizeBits, BlockSizeBits);
        int length = AesCbc.Decrypt(derived.Cipher, derived.Iv, bytes, bytes);
        try
        {
            return _strictUtf8.GetString(bytes, 0, length);
        }
        catch (DecoderFallbackException e)
        {
            throw new CryptographicException("The decrypted bytes are not UTF-8 text.", e);
        }
    }

    /// <summary>How many times the key has been derived in this process.</summary>
    internal static int Derivations => Volatile.Read(ref _derivations);

    /// <summary>Derives the key (keySize / 8 bytes) and then the IV (blockSize / 8 bytes) from one PBKDF2 stream.</summary>
    internal static void GenerateKeyFromPassword(int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        GenerateKeyFromPassword(_settings, keySize, out key, blockSize, out iv);
    }

    private static void GenerateKeyFromPassword(SaveCryptoSettings settings, int keySize, out byte[] key, int blockSize, out byte[] iv)
    {
        Interlocked.Increment(ref _derivations);
        int keyBytes = keySize / 8;
        int ivBytes = blockSize / 8;
        byte[] stream = new byte[keyBytes + ivBytes];
        Pbkdf2HmacSha1.DeriveBytes(
            Encoding.UTF8.GetBytes(settings.Password),
            Encoding.UTF8.GetBytes(settings.Salt),
            Iterations,
            stream);
        key = stream.AsSpan(0, keyBytes).ToArray();
        iv = stream.AsSpan(keyBytes, ivBytes).ToArray();
    }

    // The kept key when it was made from the same password, salt and sizes; a fresh derivation otherwise.
    private static DerivedKey KeyFor(SaveCryptoSettings settings, int keySize, int blockSize)
    {
        DerivedKey? kept = Volatile.Read(ref _derived);
        if (kept != null && kept.Matches(settings, keySize, blockSize)) return kept;
        GenerateKeyFromPassword(settings, keySize, out byte[] key, blockSize, out byte[] iv);
        var derived = new DerivedKey(settings.Password, settings.Salt, keySize, blockSize, key, iv);
        Volatile.Write(ref _derived, derived);
        return derived;
    }
}
