using Engine;

namespace Velmorada.Platform;

/// <summary>
/// Work posted from any thread and run on the main thread when its owner drains the queue (once a frame).
/// Items run in the order they were posted; one that throws is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly HandOffQueue<Action> _items = new();

    /// <summary>Items waiting for the next drain.</summary>
    public int Count => _items.Count;

    /// <summary>Queues <paramref name="item"/>; safe from any thread.</summary>
    public void Post(Action item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _items.Enqueue(item);
    }

    /// <summary>Runs what was posted before this call; items posted while draining wait for the next drain. Returns how many ran.</summary>
    public int Drain()
    {
        if (_items.IsEmpty) return 0;
        int pending = _items.Count;
        int ran = 0;
        while (ran < pending && _items.TryDequeue(out var item))
        {
            ran++;
            try { item(); }
            catch (Exception ex) { Log.Error($"A main-thread callback failed: {ex}"); }
        }
        return ran;
    }
}
