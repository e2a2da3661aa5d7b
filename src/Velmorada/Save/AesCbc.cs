using System.Security.Cryptography;

namespace Velmorada.Save;

/// <summary>
/// Cipher block chaining (NIST SP 800-38A) over <see cref="AesBlockCipher"/>, with PKCS#7 padding (RFC 5652, 6.3):
/// 1 to 16 bytes, each holding the count, so that even a whole last block gets a block of padding.
/// </summary>
internal static class AesCbc
{
    private const int Block = AesBlockCipher.BlockSize;

    /// <summary>The ciphertext length for <paramref name="plaintextLength"/> bytes: the next whole block above it.</summary>
    public static int CiphertextLength(int plaintextLength)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(plaintextLength);
        return checked((plaintextLength / Block + 1) * Block);
    }

    /// <summary>
    /// Pads and encrypts <paramref name="plaintext"/> into <paramref name="ciphertext"/>, which must hold
    /// <see cref="CiphertextLength"/> bytes (a span that starts where the plaintext does encrypts in place);
    /// returns that length.
    /// </summary>
    public static int Encrypt(AesBlockCipher cipher, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> plaintext, Span<byte> ciphertext)
    {
        ArgumentNullException.ThrowIfNull(cipher);
        CheckIv(iv);
        int length = CiphertextLength(plaintext.Length);
        if (ciphertext.Length < length) throw new ArgumentException("The output is too short for the padded text.", nameof(ciphertext));
        CheckOverlap(plaintext, ciphertext, nameof(ciphertext));

        Span<byte> block = stackalloc byte[Block];
        ReadOnlySpan<byte> previous = iv;
        for (int offset = 0; offset < length; offset += Block)
        {
            int take = Math.Min(Block, plaintext.Length - offset);
            plaintext.Slice(offset, take).CopyTo(block);
            if (take < Block) block[take..].Fill((byte)(Block - take));
            for (int i = 0; i < Block; i++) block[i] ^= previous[i];
            Span<byte> output = ciphertext.Slice(offset, Block);
            cipher.EncryptBlock(block, output);
            previous = output;
        }
        return length;
    }

    /// <summary>
    /// Decrypts <paramref name="ciphertext"/> into <paramref name="plaintext"/> (at least as long; the same span
    /// decrypts in place) and returns the length without the padding.
    /// </summary>
    /// <exception cref="CryptographicException">The length is not a positive multiple of 16, or the padding is not PKCS#7.</exception>
    public static int Decrypt(AesBlockCipher cipher, ReadOnlySpan<byte> iv, ReadOnlySpan<byte> ciphertext, Span<byte> plaintext)
    {
        ArgumentNullException.ThrowIfNull(cipher);
        CheckIv(iv);
        if (ciphertext.Length == 0 || ciphertext.Length % Block != 0)
            throw new CryptographicException("The ciphertext is not a whole number of blocks.");
        if (plaintext.Length < ciphertext.Length) throw new ArgumentException("The output is shorter than the ciphertext.", nameof(plaintext));
        CheckOverlap(ciphertext, plaintext, nameof(plaintext));

        // Both chaining blocks are copies, so that decrypting in place does not lose the ciphertext block needed next.
        Span<byte> previous = stackalloc byte[Block];
        Span<byte> current = stackalloc byte[Block];
        iv.CopyTo(previous);
        for (int offset = 0; offset < ciphertext.Length; offset += Block)
        {
            ciphertext.Slice(offset, Block).CopyTo(current);
            Span<byte> output = plaintext.Slice(offset, Block);
            cipher.DecryptBlock(current, output);
            for (int i = 0; i < Block; i++) output[i] ^= previous[i];
            current.CopyTo(previous);
        }
        return ciphertext.Length - PaddingLength(plaintext[..ciphertext.Length]);
    }

    // The count in the last byte, checked against every byte it covers; every byte is looked at whatever it holds.
    private static int PaddingLength(ReadOnlySpan<byte> decrypted)
    {
        int count = decrypted[^1];
        bool bad = count is 0 or > Block;
        ReadOnlySpan<byte> tail = decrypted[^Block..];
        for (int i = 0; i < Block; i++)
            if (i >= Block - count && tail[i] != count) bad = true;
        if (bad) throw new CryptographicException("The padding is invalid.");
        return count;
    }

    // Each block is copied before its output is written, so the output may start where the input does, but no
    // shifted overlap: that would overwrite input not read yet.
    private static void CheckOverlap(ReadOnlySpan<byte> input, ReadOnlySpan<byte> output, string name)
    {
        if (input.Overlaps(output, out int shift) && shift != 0)
            throw new ArgumentException("The output must start where the input does or lie apart from it.", name);
    }

    private static void CheckIv(ReadOnlySpan<byte> iv)
    {
        if (iv.Length != Block) throw new ArgumentException("The IV is one block, 16 bytes.", nameof(iv));
    }
}
