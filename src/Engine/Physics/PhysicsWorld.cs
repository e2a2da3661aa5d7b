using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The scene's trigger areas: overlap tracking with enter/leave events each frame, and point and ray queries.
/// <para>
/// Each <see cref="Step"/> sorts the areas by the left edge of their world bounds (insertion sort of a persistent
/// list, cheap because the order barely changes between frames), sweeps it for candidate pairs, tests those
/// exactly (oriented boxes by separating axes, circles by distance), and compares the result with the previous
/// frame's pairs. Enter and leave events are queued during the pass and raised after it, so handlers may move,
/// enable, disable or destroy areas freely.
/// </para>
/// <para>
/// An area that stops being live (disabled, its object deactivated or destroyed) leaves its pairs at once, while
/// it is being unregistered: both sides get OnTriggerExit2D before the call that switched it off returns.
/// Enter goes to the live components of both objects; leave goes to every enabled, not destroyed component of
/// both objects, so the side that is going away hears it too. Areas on the same object do not pair.
/// </para>
/// </summary>
public sealed class PhysicsWorld
{
    private Collider2D?[] _slots = new Collider2D?[64];
    private int[] _contacts = new int[64];
    private readonly Stack<int> _freeIds = new();
    private int _nextId;

    private BroadPhaseEntry[] _entries = new BroadPhaseEntry[64];
    private int _count;

    private HashSet<long> _pairs = new(PairKeyComparer.Instance);
    private HashSet<long> _nextPairs = new(PairKeyComparer.Instance);
    private readonly List<TriggerEvent> _events = new();
    private readonly HashSet<long> _pendingEnters = new(PairKeyComparer.Instance); // pairs whose enter is queued but not yet raised
    private readonly List<long> _leaving = new();
    private bool _dispatching;

    private readonly List<Collider2D> _queryHits = new();
    private readonly List<int> _queryOrders = new();

    /// <summary>Number of live areas.</summary>
    public int Count => _count;

    /// <summary>Number of overlapping pairs as of the last step (less those that left since).</summary>
    public int PairCount => _pairs.Count;

    internal void Add(Collider2D collider)
    {
        if (collider.PhysicsId >= 0) return;
        int id = _freeIds.Count > 0 ? _freeIds.Pop() : _nextId++;
        if (id >= _slots.Length)
        {
            Array.Resize(ref _slots, _slots.Length * 2);
            Array.Resize(ref _contacts, _contacts.Length * 2);
        }
        _slots[id] = collider;
        _contacts[id] = 0;
        collider.PhysicsId = id;

        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        ref readonly var shape = ref collider.Shape;
        _entries[_count++] = new BroadPhaseEntry { Id = id, MinX = shape.Min.X, MaxX = shape.Max.X, MinY = shape.Min.Y, MaxY = shape.Max.Y };
    }

    internal void Remove(Collider2D collider)
    {
        int id = collider.PhysicsId;
        if (id < 0) return;

        if (_contacts[id] > 0)
        {
            _leaving.Clear();
            foreach (long key in _pairs)
                if (Low(key) == id || High(key) == id) _leaving.Add(key);
            for (int i = 0; i < _leaving.Count; i++)
            {
                long key = _leaving[i];
                _pairs.Remove(key);
                int other = Low(key) == id ? High(key) : Low(key);
                _contacts[other]--;
                // A pair whose enter nobody has heard yet ends silently: its queued enter is dropped.
                if (!_pendingEnters.Remove(key)) _events.Add(new TriggerEvent(collider, _slots[other]!, false));
            }
        }

        _contacts[id] = 0;
        _slots[id] = null;
        _freeIds.Push(id);
        collider.PhysicsId = -1;
        for (int i = 0; i < _count; i++)
        {
            if (_entries[i].Id != id) continue;
            Array.Copy(_entries, i + 1, _entries, i, _count - i - 1);
            _count--;
            break;
        }

        if (_events.Count > 0) Dispatch();
    }

    /// <summary>Computes this frame's overlaps and sends enter and leave events.</summary>
    internal void Step()
    {
        RefreshBounds();
        SortByMinX();
        Sweep();
        CollectEnded();
        (_pairs, _nextPairs) = (_nextPairs, _pairs);
        _nextPairs.Clear();
        Dispatch();
    }

    /// <summary>
    /// Adds to <paramref name="results"/> every live area containing the world point, topmost first: the area whose
    /// object draws last (highest sprite sorting order of the object or its nearest ancestor with a renderer, then
    /// later in hierarchy order) comes first. Returns the number added.
    /// </summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        _queryHits.Clear();
        _queryOrders.Clear();
        for (int i = 0; i < _count; i++)
        {
            var collider = _slots[_entries[i].Id]!;
            if (!ShapeMath.Contains(collider.Shape, point)) continue;
            // Insertion by draw order; the hit lists of point queries are short.
            int order = DrawOrder.SortingOrderOf(collider.GameObject);
            int at = _queryHits.Count;
            while (at > 0 && DrawOrder.IsAbove(collider, order, _queryHits[at - 1], _queryOrders[at - 1])) at--;
            _queryHits.Insert(at, collider);
            _queryOrders.Insert(at, order);
        }
        results.AddRange(_queryHits);
        int added = _queryHits.Count;
        _queryHits.Clear();
        return added;
    }

    /// <summary>
    /// The single-hit ray. With a zero direction it is a point query and returns the topmost area at the origin;
    /// otherwise the first area along the ray within <paramref name="distance"/> (an area around the origin is hit
    /// at the origin; among equally near areas the topmost wins).
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity)
    {
        float lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-12f))
        {
            Collider2D? top = null;
            int topOrder = 0;
            for (int i = 0; i < _count; i++)
            {
                var collider = _slots[_entries[i].Id]!;
                if (!ShapeMath.Contains(collider.Shape, origin)) continue;
                int order = DrawOrder.SortingOrderOf(collider.GameObject);
                if (top == null || DrawOrder.IsAbove(collider, order, top, topOrder)) { top = collider; topOrder = order; }
            }
            return new RaycastHit2D(top, top == null ? default : origin);
        }

        var unit = direction / MathF.Sqrt(lengthSquared);
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        int bestOrder = 0;
        for (int i = 0; i < _count; i++)
        {
            var collider = _slots[_entries[i].Id]!;
            if (!ShapeMath.RayEntry(collider.Shape, origin, unit, distance, out float t)) continue;
            if (best != null && t > bestDistance + 1e-6f) continue;
            int order = DrawOrder.SortingOrderOf(collider.GameObject);
            if (best != null && t >= bestDistance - 1e-6f && !DrawOrder.IsAbove(collider, order, best, bestOrder)) continue;
            best = collider;
            bestDistance = t;
            bestOrder = order;
        }
        return new RaycastHit2D(best, best == null ? default : origin + unit * bestDistance);
    }

    private void RefreshBounds()
    {
        for (int i = 0; i < _count; i++)
        {
            ref var entry = ref _entries[i];
            ref readonly var shape = ref _slots[entry.Id]!.Shape;
            entry.MinX = shape.Min.X;
            entry.MaxX = shape.Max.X;
            entry.MinY = shape.Min.Y;
            entry.MaxY = shape.Max.Y;
            entry.Empty = shape.IsEmpty;
        }
    }

    private void SortByMinX()
    {
        var entries = _entries;
        for (int i = 1; i < _count; i++)
        {
            if (!(entries[i].MinX < entries[i - 1].MinX)) continue;
            var moving = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].MinX > moving.MinX)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }
    }

    private void Sweep()
    {
        var entries = _entries;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            if (a.Empty) continue;
            for (int j = i + 1; j < count; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.MinX >= a.MaxX) break;
                if (b.Empty || b.MaxY <= a.MinY || b.MinY >= a.MaxY) continue;
                var colliderA = _slots[a.Id]!;
                var colliderB = _slots[b.Id]!;
                if (colliderA.GameObject == colliderB.GameObject) continue;
                if (!ShapeMath.Overlaps(colliderA.Shape, colliderB.Shape)) continue;
                long key = Key(a.Id, b.Id);
                _nextPairs.Add(key);
                if (_pairs.Contains(key)) continue;
                _contacts[a.Id]++;
                _contacts[b.Id]++;
                _pendingEnters.Add(key);
                _events.Add(new TriggerEvent(colliderA, colliderB, true));
            }
        }
    }

    private void CollectEnded()
    {
        foreach (long key in _pairs)
        {
            if (_nextPairs.Contains(key)) continue;
            int low = Low(key), high = High(key);
            _contacts[low]--;
            _contacts[high]--;
            _events.Add(new TriggerEvent(_slots[low]!, _slots[high]!, false));
        }
    }

    /// <summary>Raises the queued events; events queued by handlers (areas switched off) are raised in the same loop.</summary>
    private void Dispatch()
    {
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            for (int i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                // A handler may have switched off one of the two before this enter came up.
                if (e.Enter && !TakePendingEnter(e.A, e.B)) continue;
                Deliver(e.A.GameObject, e.B, e.Enter);
                Deliver(e.B.GameObject, e.A, e.Enter);
            }
        }
        finally
        {
            _events.Clear();
            _pendingEnters.Clear();
            _dispatching = false;
        }
    }

    private bool TakePendingEnter(Collider2D a, Collider2D b) =>
        a.PhysicsId >= 0 && b.PhysicsId >= 0 && _pendingEnters.Remove(Key(a.PhysicsId, b.PhysicsId));

    private static void Deliver(GameObject obj, Collider2D other, bool enter)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (enter ? !c.Live : !c.Enabled || c.IsDestroyed || !c.Awoken) continue;
            try
            {
                if (enter) c.OnTriggerEnter2D(other);
                else c.OnTriggerExit2D(other);
            }
            catch (Exception ex)
            {
                Log.Error($"{(enter ? "OnTriggerEnter2D" : "OnTriggerExit2D")} of {c.GetType().Name} on '{c.Name}' failed: {ex}");
            }
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static int Low(long key) => (int)(key >> 32);

    private static int High(long key) => (int)(key & 0xFFFFFFFF);
}
