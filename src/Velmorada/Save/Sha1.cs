using System.Buffers.Binary;
using System.Numerics;

namespace Velmorada.Save;

/// <summary>
/// SHA-1 of FIPS 180-4, fed in pieces: <see cref="Append"/> as often as needed, then <see cref="Finish"/>. Used only
/// inside HMAC for the save file's key derivation, where its known weaknesses as a plain hash do not matter.
/// </summary>
/// <remarks>One instance hashes one message at a time and is not for sharing between threads.</remarks>
internal sealed class Sha1
{
    /// <summary>The digest size in bytes.</summary>
    public const int HashSize = 20;

    /// <summary>The size of the blocks the compression function takes, in bytes.</summary>
    public const int BlockSize = 64;

    private readonly uint[] _h = new uint[5];
    private readonly byte[] _block = new byte[BlockSize];
    private int _blockLength;
    private ulong _messageLength;

    public Sha1() => Reset();

    /// <summary>The digest of <paramref name="message"/> in one call.</summary>
    public static void HashData(ReadOnlySpan<byte> message, Span<byte> digest)
    {
        var sha = new Sha1();
        sha.Append(message);
        sha.Finish(digest);
    }

    /// <summary>Forgets everything appended: the next byte starts a new message.</summary>
    public void Reset()
    {
        _h[0] = 0x67452301;
        _h[1] = 0xefcdab89;
        _h[2] = 0x98badcfe;
        _h[3] = 0x10325476;
        _h[4] = 0xc3d2e1f0;
        _blockLength = 0;
        _messageLength = 0;
    }

    /// <summary>Takes the state of <paramref name="other"/>, so that a hash of a common prefix is made once and reused.</summary>
    public void CopyFrom(Sha1 other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other._h.CopyTo(_h, 0);
        other._block.CopyTo(_block, 0);
        _blockLength = other._blockLength;
        _messageLength = other._messageLength;
    }

    /// <summary>Adds <paramref name="data"/> to the message.</summary>
    public void Append(ReadOnlySpan<byte> data)
    {
        _messageLength += (ulong)data.Length;
        if (_blockLength > 0)
        {
            int take = Math.Min(BlockSize - _blockLength, data.Length);
            data[..take].CopyTo(_block.AsSpan(_blockLength));
            _blockLength += take;
            data = data[take..];
            if (_blockLength < BlockSize) return;
            Compress(_block);
            _blockLength = 0;
        }
        for (; data.Length >= BlockSize; data = data[BlockSize..]) Compress(data);
        data.CopyTo(_block);
        _blockLength = data.Length;
    }

    /// <summary>Pads the message, writes its 20-byte digest to <paramref name="digest"/> and starts a new message.</summary>
    public void Finish(Span<byte> digest)
    {
        if (digest.Length < HashSize) throw new ArgumentException("The digest takes 20 bytes.", nameof(digest));
        ulong bits = _messageLength * 8;

        // FIPS 180-4, 5.1.1: a one bit, zeros up to 56 bytes into a block, then the message length in bits.
        _block[_blockLength++] = 0x80;
        if (_blockLength > BlockSize - 8)
        {
            _block.AsSpan(_blockLength).Clear();
            Compress(_block);
            _blockLength = 0;
        }
        _block.AsSpan(_blockLength, BlockSize - 8 - _blockLength).Clear();
        BinaryPrimitives.WriteUInt64BigEndian(_block.AsSpan(BlockSize - 8), bits);
        Compress(_block);

        for (int i = 0; i < 5; i++) BinaryPrimitives.WriteUInt32BigEndian(digest.Slice(4 * i, 4), _h[i]);
        Reset();
    }

    public override string ToString() => nameof(Sha1);

    // FIPS 180-4, 6.1.2: one 512-bit block into the hash value.
    private void Compress(ReadOnlySpan<byte> block)
    {
        Span<uint> w = stackalloc uint[80];
        for (int t = 0; t < 16; t++) w[t] = BinaryPrimitives.ReadUInt32BigEndian(block.Slice(4 * t, 4));
        for (int t = 16; t < 80; t++) w[t] = BitOperations.RotateLeft(w[t - 3] ^ w[t - 8] ^ w[t - 14] ^ w[t - 16], 1);

        uint a = _h[0], b = _h[1], c = _h[2], d = _h[3], e = _h[4];
        for (int t = 0; t < 80; t++)
        {
            uint f, k;
            if (t < 20) { f = (b & c) ^ (~b & d); k = 0x5a827999; }
            else if (t < 40) { f = b ^ c ^ d; k = 0x6ed9eba1; }
            else if (t < 60) { f = (b & c) ^ (b & d) ^ (c & d); k = 0x8f1bbcdc; }
            else { f = b ^ c ^ d; k = 0xca62c1d6; }
            uint temp = BitOperations.RotateLeft(a, 5) + f + e + k + w[t];
            e = d;
            d = c;
            c = BitOperations.RotateLeft(b, 30);
            b = a;
            a = temp;
        }
        _h[0] += a;
        _h[1] += b;
        _h[2] += c;
        _h[3] += d;
        _h[4] += e;
    }
}
