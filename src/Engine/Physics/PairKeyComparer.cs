namespace Engine.Physics;

/// <summary>
/// Hashes a pair key (two area ids, low in the high half) with a full 64-bit mix. The default hash of a long
/// folds the halves with XOR, so neighbouring ids, the common case, land on a few dozen buckets.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key)
    {
        // The finaliser of SplitMix64: every input bit reaches every output bit.
        ulong z = (ulong)key;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)(z ^ (z >> 31));
    }
}
