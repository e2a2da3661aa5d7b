/*
 * Checks a background writer that, while one write is running, keeps just the newest snapshot
 * waiting. The tests pass it a write callback that stops at a gate, so they control when a write
 * ends: Started reports that a write has begun, and setting Gate lets it finish. Results are read
 * after Flush has answered, because the callback runs on another thread.
 */
using Engine.Platform;
using Engine.Tests.Support;

namespace Engine.Tests.Platform;

public sealed class NewestWriterTests
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(10);

    // A writer whose writes wait at a gate, so the test decides when the disk is "done".
    private sealed class GatedWrites
    {
        public readonly List<string> Written = new();
        public readonly ManualResetEventSlim Gate = new(false);
        public readonly SemaphoreSlim Started = new(0);

        public void Write(string snapshot)
        {
            // Signals before waiting at the gate, so a test that sees Started knows the write is
            // in progress and cannot finish yet.
            Started.Release();
            Assert.True(Gate.Wait(Deadline));
            if (snapshot == "throw") throw new IOException("disk on fire");
            lock (Written) Written.Add(snapshot);
        }
    }

    [Fact]
    public void Only_the_newest_waiting_snapshot_is_written()
    {
        var writes = new GatedWrites();
        var writer = new NewestWriter<string>("test writer", writes.Write);

        writer.Post("first");
        // Without this wait, "second" could replace "first" before the writer had picked it up,
        // and "first" would never be written.
        Assert.True(writes.Started.Wait(Deadline));
        writer.Post("second");
        writer.Post("third");
        writer.Post("fourth");
        writes.Gate.Set();

        Assert.True(writer.Flush(Deadline));
        Assert.Equal(["first", "fourth"], writes.Written);
        // Four posts make two writes: "second" and "third" were each replaced while "first" stood
        // at the gate.
        Assert.Equal(2, writer.Writes);
    }

    [Fact]
    public void Flush_waits_for_the_write_in_progress_and_gives_up_at_its_timeout()
    {
        var writes = new GatedWrites();
        var writer = new NewestWriter<string>("test writer", writes.Write);
        writer.Post("slow");
        Assert.True(writes.Started.Wait(Deadline));

        Assert.False(writer.Flush(TimeSpan.FromMilliseconds(50)));
        Assert.Empty(writes.Written);

        using var flushed = new ManualResetEventSlim(false);
        // The endless Flush runs on a background thread, so if it never returned the test would
        // fail at the deadline and the process could still exit.
        new Thread(() => { if (writer.Flush(Timeout.InfiniteTimeSpan)) flushed.Set(); }) { IsBackground = true }.Start();
        Assert.False(flushed.Wait(50));
        writes.Gate.Set();
        Assert.True(flushed.Wait(Deadline));
        Assert.Equal(["slow"], writes.Written);
    }

    [Fact]
    public void Flush_with_nothing_posted_returns_at_once() =>
        Assert.True(new NewestWriter<string>("idle writer", _ => throw new InvalidOperationException()).Flush(TimeSpan.Zero));

    [Fact]
    public void A_write_that_throws_is_logged_and_the_next_one_still_runs()
    {
        using var log = new LogCapture();
        var writes = new GatedWrites();
        writes.Gate.Set();
        var writer = new NewestWriter<string>("test writer", writes.Write);

        writer.Post("throw");
        // A failed write still counts as finished: Flush answers true, and the writer must live on
        // to take "after".
        Assert.True(writer.Flush(Deadline));
        writer.Post("after");
        Assert.True(writer.Flush(Deadline));

        Assert.Equal(["after"], writes.Written);
        Assert.Contains(log.Errors, e => e.Contains("disk on fire"));
    }
}
