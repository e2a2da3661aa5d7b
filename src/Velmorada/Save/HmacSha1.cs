namespace Velmorada.Save;

/// <summary>
/// HMAC of RFC 2104 over <see cref="Sha1"/>. The key's inner and outer pad blocks are hashed once, when the
/// instance is made, so each code after that costs two compressions plus the message's.
/// </summary>
/// <remarks>One instance computes one code at a time and is not for sharing between threads.</remarks>
internal sealed class HmacSha1
{
    /// <summary>The code size in bytes.</summary>
    public const int HashSize = Sha1.HashSize;

    private const byte InnerPad = 0x36;
    private const byte OuterPad = 0x5c;

    private readonly Sha1 _keyedInner = new();
    private readonly Sha1 _keyedOuter = new();
    private readonly Sha1 _work = new();

    /// <summary>Keys the code with <paramref name="key"/>; a key longer than a block is hashed first, as the RFC says.</summary>
    public HmacSha1(ReadOnlySpan<byte> key)
    {
        Span<byte> pad = stackalloc byte[Sha1.BlockSize];
        pad.Clear();
        if (key.Length > Sha1.BlockSize) Sha1.HashData(key, pad);
        else key.CopyTo(pad);

        for (int i = 0; i < pad.Length; i++) pad[i] ^= InnerPad;
        _keyedInner.Append(pad);
        for (int i = 0; i < pad.Length; i++) pad[i] ^= InnerPad ^ OuterPad;
        _keyedOuter.Append(pad);
        pad.Clear();
        _work.CopyFrom(_keyedInner);
    }

    /// <summary>The code of <paramref name="message"/> in one call; <paramref name="mac"/> may be the message itself.</summary>
    public void Compute(ReadOnlySpan<byte> message, Span<byte> mac)
    {
        Append(message);
        Finish(mac);
    }

    /// <summary>Adds <paramref name="data"/> to the message.</summary>
    public void Append(ReadOnlySpan<byte> data) => _work.Append(data);

    /// <summary>Writes the 20-byte code of the message appended so far and starts a new message.</summary>
    public void Finish(Span<byte> mac)
    {
        if (mac.Length < HashSize) throw new ArgumentException("The code takes 20 bytes.", nameof(mac));
        Span<byte> inner = stackalloc byte[HashSize];
        _work.Finish(inner);
        _work.CopyFrom(_keyedOuter);
        _work.Append(inner);
        _work.Finish(mac);
        _work.CopyFrom(_keyedInner);
    }

    public override string ToString() => nameof(HmacSha1);
}
