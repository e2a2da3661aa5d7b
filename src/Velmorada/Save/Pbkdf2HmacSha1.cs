using System.Buffers.Binary;

namespace Velmorada.Save;

/// <summary>PBKDF2 of RFC 8018 (5.2, first published in RFC 2898) with HMAC-SHA1 as the pseudo-random function.</summary>
internal static class Pbkdf2HmacSha1
{
    /// <summary>
    /// Fills <paramref name="output"/> with the derived byte stream: T1 || T2 || ..., where
    /// Ti = U1 ^ U2 ^ ... ^ Uc, U1 = HMAC(password, salt || INT(i)) and Uj = HMAC(password, Uj-1).
    /// </summary>
    public static void DeriveBytes(ReadOnlySpan<byte> password, ReadOnlySpan<byte> salt, int iterations, Span<byte> output)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(iterations, 1);
        var prf = new HmacSha1(password);
        Span<byte> blockIndex = stackalloc byte[4];
        Span<byte> u = stackalloc byte[HmacSha1.HashSize];
        Span<byte> t = stackalloc byte[HmacSha1.HashSize];

        // The output is an int-sized span, so the block count stays far below the RFC's limit of 2^32 - 1.
        uint index = 1;
        for (int offset = 0; offset < output.Length; offset += HmacSha1.HashSize, index++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(blockIndex, index);
            prf.Append(salt);
            prf.Append(blockIndex);
            prf.Finish(u);
            u.CopyTo(t);
            for (int j = 2; j <= iterations; j++)
            {
                prf.Compute(u, u);
                for (int k = 0; k < t.Length; k++) t[k] ^= u[k];
            }
            t[..Math.Min(t.Length, output.Length - offset)].CopyTo(output[offset..]);
        }
        u.Clear();
        t.Clear();
    }
}
