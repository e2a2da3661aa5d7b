namespace Engine.Rendering;

/// <summary>A reusable list of draw commands in draw order; it only grows, so steady frames allocate nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref _items[index];

    public Span<DrawCommand> AsSpan() => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var slot = ref _items[Count++];
        slot = default;
        return ref slot;
    }

    /// <summary>Appends a run of commands as they are.</summary>
    public void AddRange(ReadOnlySpan<DrawCommand> commands)
    {
        int needed = Count + commands.Length;
        if (needed > _items.Length) Array.Resize(ref _items, Math.Max(needed, _items.Length * 2));
        commands.CopyTo(_items.AsSpan(Count));
        Count = needed;
    }

    internal DrawCommand[] Items => _items;
}
