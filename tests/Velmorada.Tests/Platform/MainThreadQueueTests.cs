/*
 * Tests a queue that takes work from several threads and runs it on the thread that calls Drain.
 * The first test posts from four tasks at once and drains after all have finished. The second
 * shows what a drain does with work posted during it and with an item that throws. Both record
 * into a plain list without a lock, which works because only the draining thread runs the items.
 */
using Engine;
using Velmorada.Platform;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Platform;

public sealed class MainThreadQueueTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_only_when_drained_on_the_draining_thread_in_each_threads_order()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int Thread, int Producer, int Item)>();
        var producers = Enumerable.Range(0, 4).Select(p => Task.Run(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The copy is needed because all closures of a for loop share its variable, so
                // items run later would see its final value of 50 instead of their own.
                int item = i;
                queue.Post(() => ran.Add((Environment.CurrentManagedThreadId, p, item)));
            }
        })).ToArray();
        await Task.WhenAll(producers);
        // All 200 items are posted by now, yet none may have run, since posting alone must not
        // execute anything.
        Assert.Empty(ran);

        // The thread is read after the await because the method may resume on a different one. No
        // await follows, so Drain runs on the thread noted here.
        int drainer = Environment.CurrentManagedThreadId;
        Assert.Equal(200, queue.Drain());

        Assert.All(ran, r => Assert.Equal(drainer, r.Thread));
        // Order is promised only within one producer. The four sequences may be interleaved in any
        // way, so each is filtered out and compared with 0 to 49 by itself.
        for (int p = 0; p < 4; p++)
            Assert.Equal(Enumerable.Range(0, 50), ran.Where(r => r.Producer == p).Select(r => r.Item));
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_drain_and_a_failing_item_does_not_stop_the_rest()
    {
        using var log = new LogCapture();
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        // The inner item is posted while the drain is running and must wait for the next one, so
        // work that keeps posting more cannot hold a drain forever.
        queue.Post(() => { ran.Add("first"); queue.Post(() => ran.Add("later")); });
        queue.Post(() => throw new InvalidOperationException("broken"));
        queue.Post(() => ran.Add("third"));

        queue.Drain();
        Assert.Equal(new[] { "first", "third" }, ran);
        // The exception does not leave Drain but becomes a single error line carrying its message,
        // and the third item still runs.
        Assert.Single(log.Lines, l => l.Level == Log.Level.Error && l.Text.Contains("broken"));

        queue.Drain();
        Assert.Equal(new[] { "first", "third", "later" }, ran);
    }
}
