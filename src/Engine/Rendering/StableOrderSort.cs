namespace Engine.Rendering;

/// <summary>
/// Sorts positions by integer keys in linear time, stably: equal keys keep their input order. A least significant
/// digit first radix sort, one byte per pass; a byte that is the same in every key costs no pass, so the usual few
/// small sorting orders take one. Reuses its buffers: a sort allocates only when it needs more room than before.
/// </summary>
internal sealed class StableOrderSort
{
    private int[] _swap = new int[256];
    private readonly int[] _counts = new int[257];

    /// <summary>Fills <paramref name="order"/> with the positions 0..n-1 of <paramref name="keys"/> by ascending key, ties by position.</summary>
    public void Sort(ReadOnlySpan<int> keys, Span<int> order)
    {
        int n = keys.Length;
        if (order.Length < n) throw new ArgumentException("The order must have room for every key.", nameof(order));
        for (int i = 0; i < n; i++) order[i] = i;
        if (n < 2) return;

        // Bits that differ between keys; a byte without any is skipped.
        uint all = uint.MaxValue, any = 0;
        for (int i = 0; i < n; i++)
        {
            uint k = Biased(keys[i]);
            all &= k;
            any |= k;
        }
        uint varying = all ^ any;

        if (_swap.Length < n) _swap = new int[Math.Max(n, _swap.Length * 2)];
        Span<int> from = order[..n], to = _swap.AsSpan(0, n);
        bool inOrder = true;
        var counts = _counts;
        for (int shift = 0; shift < 32; shift += 8)
        {
            if (((varying >> shift) & 0xFF) == 0) continue;
            Array.Clear(counts);
            for (int i = 0; i < n; i++) counts[(int)((Biased(keys[from[i]]) >> shift) & 0xFF) + 1]++;
            for (int d = 0; d < 256; d++) counts[d + 1] += counts[d];
            for (int i = 0; i < n; i++)
            {
                int p = from[i];
                to[counts[(int)((Biased(keys[p]) >> shift) & 0xFF)]++] = p;
            }
            var filled = to;
            to = from;
            from = filled;
            inOrder = !inOrder;
        }
        if (!inOrder) from.CopyTo(order);
    }

    // Flips the sign bit, so that negative keys come before positive ones in unsigned byte order.
    private static uint Biased(int key) => (uint)key ^ 0x80000000u;
}
