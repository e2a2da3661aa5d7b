/*
 * Checks a first-in, first-out queue, first on one thread and then with four tasks adding while
 * the test's own thread takes. Only the order within one adder is fixed; items of different adders
 * may interleave freely.
 */
namespace Engine.Tests.Core;

public class HandOffQueueTests
{
    [Fact]
    public void Items_come_out_in_the_order_they_went_in_and_an_empty_queue_gives_nothing()
    {
        var queue = new HandOffQueue<string>();
        Assert.True(queue.IsEmpty);
        Assert.False(queue.TryDequeue(out _));
        queue.Enqueue("a");
        queue.Enqueue("b");
        Assert.Equal(2, queue.Count);
        Assert.True(queue.TryDequeue(out var first));
        // Adding between two takes checks that a partly drained queue still puts new items behind
        // the old ones.
        queue.Enqueue("c");
        Assert.True(queue.TryDequeue(out var second));
        Assert.True(queue.TryDequeue(out var third));
        Assert.Equal(["a", "b", "c"], new[] { first, second, third });
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public async Task Items_added_by_several_threads_while_one_takes_are_each_taken_once_in_each_adder_s_order()
    {
        const int Adders = 4, PerAdder = 20_000;
        var queue = new HandOffQueue<(int Adder, int Index)>();
        var adders = Enumerable.Range(0, Adders).Select(a => Task.Run(() =>
        {
            for (int i = 0; i < PerAdder; i++) queue.Enqueue((a, i));
        })).ToArray();

        // Holds, for each adder, the index its next item must carry. A lost, repeated or swapped
        // item breaks the match.
        var next = new int[Adders];
        int taken = 0;
        while (taken < Adders * PerAdder)
        {
            if (!queue.TryDequeue(out var item))
            {
                // An empty result is normal while adders still run. Completion is tested before
                // emptiness, because only then can no later item arrive; without this check a lost
                // item would leave the loop spinning for ever.
                Assert.False(adders.All(t => t.IsCompleted) && queue.IsEmpty, $"only {taken} items arrived");
                continue;
            }
            Assert.Equal(next[item.Adder]++, item.Index);
            taken++;
        }
        await Task.WhenAll(adders);
        Assert.True(queue.IsEmpty);
        Assert.All(next, n => Assert.Equal(PerAdder, n));
    }
}
