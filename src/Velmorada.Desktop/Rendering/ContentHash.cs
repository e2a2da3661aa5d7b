/*
 * Computes a 64-bit hash in one pass, keeping no state between calls. Inputs of 32 bytes or more
 * go through four lanes, each advanced by Round and then joined by Merge; shorter ones start from
 * the seed alone. The tail follows in steps of 8, 4 and 1 bytes, so 45 bytes are taken as 32 + 8 +
 * 4 + 1. Reads are little-endian, so the result does not depend on the machine's byte order.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// xxHash64 of a byte span: a fast fingerprint for the font atlas cache (which font a page was made from, and
/// whether a file came back as it was written). It guards against change and damage, not against tampering.
/// </summary>
public static class ContentHash
{
    /// <summary>
    /// Changing any of these changes the hashes, so stored ones no longer match.
    /// </summary>
    private const ulong P1 = 11400714785074694791UL;
    private const ulong P2 = 14029467366897019727UL;
    private const ulong P3 = 1609587929392839161UL;
    private const ulong P4 = 9650029242287828579UL;
    private const ulong P5 = 2870177450012600261UL;

    public static ulong Of(ReadOnlySpan<byte> data, ulong seed = 0)
    {
        int at = 0;
        ulong h;
        if (data.Length >= 32)
        {
            // Needs wrapping arithmetic: with seed 0, v4 already wraps below zero, which a checked
            // context would reject.
            ulong v1 = seed + P1 + P2, v2 = seed + P2, v3 = seed, v4 = seed - P1;
            for (; at <= data.Length - 32; at += 32)
            {
                v1 = Round(v1, BinaryPrimitives.ReadUInt64LittleEndian(data[at..]));
                v2 = Round(v2, BinaryPrimitives.ReadUInt64LittleEndian(data[(at + 8)..]));
                v3 = Round(v3, BinaryPrimitives.ReadUInt64LittleEndian(data[(at + 16)..]));
                v4 = Round(v4, BinaryPrimitives.ReadUInt64LittleEndian(data[(at + 24)..]));
            }
            h = BitOperations.RotateLeft(v1, 1) + BitOperations.RotateLeft(v2, 7) + BitOperations.RotateLeft(v3, 12) + BitOperations.RotateLeft(v4, 18);
            h = Merge(h, v1);
            h = Merge(h, v2);
            h = Merge(h, v3);
            h = Merge(h, v4);
        }
        else h = seed + P5;
        h += (ulong)data.Length;
        for (; at <= data.Length - 8; at += 8)
        {
            h ^= Round(0, BinaryPrimitives.ReadUInt64LittleEndian(data[at..]));
            h = BitOperations.RotateLeft(h, 27) * P1 + P4;
        }
        // At most 7 bytes are left here, so one 4-byte step is enough.
        if (at <= data.Length - 4)
        {
            h ^= BinaryPrimitives.ReadUInt32LittleEndian(data[at..]) * P1;
            h = BitOperations.RotateLeft(h, 23) * P2 + P3;
            at += 4;
        }
        for (; at < data.Length; at++)
        {
            h ^= data[at] * P5;
            h = BitOperations.RotateLeft(h, 11) * P1;
        }
        // Folds high bits into low ones, since multiplication carries changes only upwards.
        h ^= h >> 33;
        h *= P2;
        h ^= h >> 29;
        h *= P3;
        h ^= h >> 32;
        return h;
    }

    private static ulong Round(ulong acc, ulong input) => BitOperations.RotateLeft(acc + input * P2, 31) * P1;

    private static ulong Merge(ulong acc, ulong value) => (acc ^ Round(0, value)) * P1 + P4;
}
