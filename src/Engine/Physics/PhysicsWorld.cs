using System.Runtime.InteropServices;
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The scene's trigger areas: overlap tracking with enter/leave events each frame, and point and ray queries.
/// <para>
/// Each <see cref="Step"/> places again only the areas that moved (their transforms tell them), sorts the areas by
/// the left edge of their world bounds (insertion sort of a persistent list, cheap because the order barely changes
/// between frames), sweeps it for candidate pairs with at least one moved side, tests those exactly (oriented boxes
/// by separating axes, circles by distance), and compares the result with the previous frame's pairs: a pair of two
/// areas that did not move stands as it was. Enter and leave events are queued during the pass and raised after it, so handlers may move,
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
    // By id: where the area's entry stands in _entries (rebuilt in one pass when the sort moved entries, as the
    // sort's shifts would scatter writes), whether it waits in _moved for the next step, and the last step it moved.
    private int[] _entryOf = new int[64];
    private bool _entryOfStale;
    private bool[] _queued = new bool[64];
    private int[] _movedAt = new int[64];
    private readonly List<int> _moved = new(64);

    // Overlapping pairs, each with the number of the last step that found it: one lookup per pair and step, and
    // the pairs a step did not find are the ones that ended.
    private readonly Dictionary<long, int> _pairs = new(PairKeyComparer.Instance);
    private int _step;
    private readonly List<TriggerEvent> _events = new();
    private readonly HashSet<long> _pendingEnters = new(PairKeyComparer.Instance); // pairs whose enter is queued but not yet raised
    private readonly List<long> _leaving = new();
    private bool _dispatching;

    /// <summary>While a scene verifies its kept state: the scene to report to; each step's contacts are checked against all pairs.</summary>
    internal Scene? Verifying;
    private ContactSetCheck? _check;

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
            Array.Resize(ref _entryOf, _entryOf.Length * 2);
            Array.Resize(ref _queued, _queued.Length * 2);
            Array.Resize(ref _movedAt, _movedAt.Length * 2);
        }
        _slots[id] = collider;
        _contacts[id] = 0;
        collider.PhysicsId = id;
        collider.World = this;

        if (_count == _entries.Length) Array.Resize(ref _entries, _entries.Length * 2);
        ref readonly var shape = ref collider.Shape;
        _entryOf[id] = _count;
        _entries[_count] = new BroadPhaseEntry { Id = id };
        PlaceEntry(ref _entries[_count++], shape);
        MarkMoved(id);
    }

    /// <summary>Queues an area for the next step: its transform or its size changed, or it was just added.</summary>
    internal void MarkMoved(int id)
    {
        if (_queued[id]) return;
        _queued[id] = true;
        _moved.Add(id);
    }

    internal void Remove(Collider2D collider)
    {
        int id = collider.PhysicsId;
        if (id < 0) return;

        if (_contacts[id] > 0)
        {
            _leaving.Clear();
            foreach (long key in _pairs.Keys)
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
        collider.World = null;
        EnsureEntryIndex();
        int at = _entryOf[id];
        Array.Copy(_entries, at + 1, _entries, at, _count - at - 1);
        _count--;
        for (int i = at; i < _count; i++) _entryOf[_entries[i].Id] = i;

        if (_events.Count > 0) Dispatch();
    }

    /// <summary>Computes this frame's overlaps and sends enter and leave events.</summary>
    internal void Step()
    {
        _step++;
        RefreshBounds();
        SortByMinX();
        Sweep();
        CollectEnded();
        if (Verifying != null) Verify(Verifying);
        Dispatch();
    }

    // Tests only: the kept pairs against every pair of live areas tested anew from their transforms.
    private void Verify(Scene scene)
    {
        string? difference = (_check ??= new ContactSetCheck()).FirstDifference(_slots, _nextId, _pairs);
        if (difference != null) scene.ReportKeptStateMismatch(difference);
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

    private void EnsureEntryIndex()
    {
        if (!_entryOfStale) return;
        for (int i = 0; i < _count; i++) _entryOf[_entries[i].Id] = i;
        _entryOfStale = false;
    }

    /// <summary>Places the areas that moved since the last step; the others keep their bounds and are not visited.</summary>
    private void RefreshBounds()
    {
        if (_moved.Count > 0) EnsureEntryIndex();
        for (int m = 0; m < _moved.Count; m++)
        {
            int id = _moved[m];
            _queued[id] = false;
            var collider = _slots[id];
            if (collider == null) continue; // removed since it was queued
            ref var entry = ref _entries[_entryOf[id]];
            ref readonly var shape = ref collider.RefreshShape(out _);
            entry.MovedAt = _step;
            _movedAt[id] = _step;
            PlaceEntry(ref entry, shape);
        }
        _moved.Clear();
    }

    // How far the sweep's bounds reach past an area's own: the exact test and the bounds round differently, and
    // bounds that only meet must still pass the pair on to the exact test, which alone decides.
    private const float BoundsSlack = 1e-3f;

    private static void PlaceEntry(ref BroadPhaseEntry entry, in WorldShape shape)
    {
        entry.MinX = shape.Min.X - BoundsSlack;
        entry.MaxX = shape.Max.X + BoundsSlack;
        entry.MinY = shape.Min.Y - BoundsSlack;
        entry.MaxY = shape.Max.Y + BoundsSlack;
        entry.Empty = shape.IsEmpty;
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
            _entryOfStale = true;
        }
    }

    // Above this many areas the sweep runs in horizontal bands: areas far apart in y then never meet in the sweep,
    // which otherwise compares every pair whose x ranges overlap, however far apart they are vertically.
    private const int BandedFrom = 256;
    private const int MaxBands = 4096;

    private int[] _bandStarts = new int[2];
    private int[] _bandItems = new int[64];

    private void Sweep()
    {
        if (_count < BandedFrom) SweepAll();
        else SweepBands();
    }

    private void SweepAll()
    {
        var entries = _entries;
        int count = _count, step = _step;
        for (int i = 0; i < count; i++)
        {
            ref readonly var a = ref entries[i];
            if (a.Empty) continue;
            for (int j = i + 1; j < count; j++)
            {
                ref readonly var b = ref entries[j];
                if (b.MinX >= a.MaxX) break;
                if (a.MovedAt != step && b.MovedAt != step) continue;
                if (b.Empty || b.MaxY <= a.MinY || b.MinY >= a.MaxY) continue;
                Consider(a.Id, b.Id);
            }
        }
    }

    /// <summary>
    /// Bands twice the mean area height tall; each area is listed in every band it touches, in x order (the lists are
    /// filled from the sorted entries), and a pair is tested only in the band that holds the lower edge of its overlap.
    /// </summary>
    private void SweepBands()
    {
        var entries = _entries;
        int count = _count, step = _step;
        float minY = float.PositiveInfinity, maxY = float.NegativeInfinity, heights = 0f;
        int live = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Empty) continue;
            minY = MathF.Min(minY, e.MinY);
            maxY = MathF.Max(maxY, e.MaxY);
            heights += e.MaxY - e.MinY;
            live++;
        }
        if (live == 0) return;
        float bandHeight = 2f * heights / live;
        int bands = bandHeight > 0f && float.IsFinite(maxY - minY) ? (int)Math.Clamp((maxY - minY) / bandHeight + 1f, 1f, MaxBands) : 1;
        if (bands == 1) { SweepAll(); return; }
        float toBand = bands / (maxY - minY);

        // Counting sort of (band, entry) into _bandItems: count, prefix sums, fill.
        if (_bandStarts.Length < bands + 1) _bandStarts = new int[Math.Max(bands + 1, _bandStarts.Length * 2)];
        var starts = _bandStarts;
        Array.Clear(starts, 0, bands + 1);
        int items = 0;
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Empty) continue;
            int first = Band(e.MinY, minY, toBand, bands), last = Band(e.MaxY, minY, toBand, bands);
            for (int b = first; b <= last; b++) starts[b + 1]++;
            items += last - first + 1;
        }
        for (int b = 0; b < bands; b++) starts[b + 1] += starts[b];
        if (_bandItems.Length < items) _bandItems = new int[Math.Max(items, _bandItems.Length * 2)];
        var list = _bandItems;
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Empty) continue;
            int first = Band(e.MinY, minY, toBand, bands), last = Band(e.MaxY, minY, toBand, bands);
            for (int b = first; b <= last; b++) list[starts[b]++] = i;
        }
        // The fill moved each start to the next band's; shift back.
        for (int b = bands; b > 0; b--) starts[b] = starts[b - 1];
        starts[0] = 0;

        for (int band = 0; band < bands; band++)
        {
            int end = starts[band + 1];
            for (int p = starts[band]; p < end; p++)
            {
                ref readonly var a = ref entries[list[p]];
                for (int q = p + 1; q < end; q++)
                {
                    ref readonly var b = ref entries[list[q]];
                    if (b.MinX >= a.MaxX) break;
                    if (a.MovedAt != step && b.MovedAt != step) continue;
                    if (b.MaxY <= a.MinY || b.MinY >= a.MaxY) continue;
                    if (Band(MathF.Max(a.MinY, b.MinY), minY, toBand, bands) != band) continue;
                    Consider(a.Id, b.Id);
                }
            }
        }
    }

    private static int Band(float y, float minY, float toBand, int bands) => Math.Clamp((int)((y - minY) * toBand), 0, bands - 1);

    /// <summary>A candidate pair from the sweep with a side that moved: tested exactly, then kept, and announced if it is new.</summary>
    private void Consider(int idA, int idB)
    {
        long key = Key(idA, idB);
        var colliderA = _slots[idA]!;
        var colliderB = _slots[idB]!;
        if (colliderA.GameObject == colliderB.GameObject) return;
        if (!ShapeMath.Overlaps(colliderA.PlacedShape, colliderB.PlacedShape)) return;
        ref int found = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool known);
        found = _step;
        if (known) return;
        _contacts[idA]++;
        _contacts[idB]++;
        _pendingEnters.Add(key);
        _events.Add(new TriggerEvent(colliderA, colliderB, true));
    }

    private void CollectEnded()
    {
        // Removing the current entry while enumerating a dictionary is allowed. A pair the sweep did not confirm ended
        // only if one of its areas moved: between two resting areas nothing changed.
        foreach (var (key, found) in _pairs)
        {
            if (found == _step) continue;
            int low = Low(key), high = High(key);
            if (_movedAt[low] != _step && _movedAt[high] != _step) continue;
            _pairs.Remove(key);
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

    internal static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    internal static int Low(long key) => (int)(key >> 32);

    internal static int High(long key) => (int)(key & 0xFFFFFFFF);
}
