namespace Velmorada.Save;

/// <summary>
/// A key and IV with the password, salt and sizes they were derived from, and the cipher expanded from the key.
/// Never logged.
/// </summary>
internal sealed class DerivedKey(string password, string salt, int keySize, int blockSize, byte[] key, byte[] iv)
{
    public byte[] Key { get; } = key;
    public byte[] Iv { get; } = iv;

    /// <summary>The key's AES round keys, expanded once; safe to share between threads.</summary>
    public AesBlockCipher Cipher { get; } = new(key);

    public bool Matches(SaveCryptoSettings settings, int keySizeBits, int blockSizeBits) =>
        keySizeBits == keySize && blockSizeBits == blockSize
        && string.Equals(settings.Password, password, StringComparison.Ordinal)
        && string.Equals(settings.Salt, salt, StringComparison.Ordinal);

    public override string ToString() => nameof(DerivedKey);
}
