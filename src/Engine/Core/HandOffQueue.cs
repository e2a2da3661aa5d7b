namespace Engine;

/// <summary>
/// A first-in, first-out queue that any thread may add to and take from, with a check for emptiness that takes no
/// lock (the frame thread asks it every frame). A plain queue under a lock: the concurrent collections would load
/// an assembly of their own, resident for the whole run, for two queues that see a few items a second.
/// </summary>
public sealed class HandOffQueue<T>
{
    private readonly Queue<T> _items = new();
    private int _count;

    /// <summary>Items waiting now.</summary>
    public int Count => Volatile.Read(ref _count);

    public bool IsEmpty => Count == 0;

    public void Enqueue(T item)
    {
        lock (_items)
        {
            _items.Enqueue(item);
            Volatile.Write(ref _count, _items.Count);
        }
    }

    public bool TryDequeue(out T item)
    {
        if (IsEmpty)
        {
            item = default!;
            return false;
        }
        lock (_items)
        {
            bool taken = _items.TryDequeue(out item!);
            Volatile.Write(ref _count, _items.Count);
            return taken;
        }
    }
}
