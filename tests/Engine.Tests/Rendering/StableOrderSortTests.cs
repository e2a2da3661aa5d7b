using CsCheck;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class StableOrderSortTests
{
    public static TheoryData<int[], int[]> Cases => new()
    {
        { [], [] },
        { [7], [0] },
        { [3, 3, 3, 3], [0, 1, 2, 3] },                 // equal keys keep their input order
        { [2, 1, 2, 0, 1], [3, 1, 4, 0, 2] },           // ties stay in input order within each key
        { [0, 1, 2, 3], [0, 1, 2, 3] },
        { [3, 2, 1, 0], [3, 2, 1, 0] },
        { [-1, 1, -300, 300, 0], [2, 0, 4, 1, 3] },     // negative before positive, across bytes
        { [int.MaxValue, int.MinValue, 0, int.MinValue, -1], [1, 3, 4, 2, 0] },
        { [256, 1, 65536, 255, 16777216], [1, 3, 0, 2, 4] }, // keys that differ only in a higher byte
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Positions_come_out_by_key_and_equal_keys_in_input_order(int[] keys, int[] expected)
    {
        var order = new int[keys.Length];
        new StableOrderSort().Sort(keys, order);
        Assert.Equal(expected, order);
    }

    [Fact]
    public void The_order_matches_a_stable_comparison_sort_for_any_keys()
    {
        var sorter = new StableOrderSort(); // reused, as the render system does
        Gen.Int[-3, 3].Select(small => small).Array[0, 300]
            .Select(Gen.Int.Array[0, 300], Gen.Int[0, 2], (small, any, which) => which == 0 ? small : which == 1 ? any : small.Select(k => k * 70_000).ToArray())
            .Sample(keys =>
            {
                var order = new int[keys.Length];
                sorter.Sort(keys, order);
                var expected = Enumerable.Range(0, keys.Length).OrderBy(i => keys[i]).ToArray(); // LINQ's OrderBy is stable
                return order.SequenceEqual(expected);
            }, threads: 1);
    }
}
