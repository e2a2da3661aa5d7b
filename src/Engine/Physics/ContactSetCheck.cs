using System.Globalization;
using Engine.Rendering;

namespace Engine.Physics;

/// <summary>
/// The physics world's kept contacts checked against a brute-force computation: every pair of live areas on
/// different objects, placed anew from their transforms and tested with the same bounds and exact tests as the
/// sweep. Runs only while <see cref="Scene.VerifyKeptState"/> is on (tests); it allocates and is quadratic.
/// </summary>
internal sealed class ContactSetCheck
{
    private readonly HashSet<long> _expected = new();
    private readonly List<int> _live = new();
    private WorldShape[] _shapes = new WorldShape[64];

    /// <summary>The first pair that one side has and the other lacks, or null if the sets agree.</summary>
    public string? FirstDifference(Collider2D?[] slots, int idCount, Dictionary<long, int> kept)
    {
        _expected.Clear();
        _live.Clear();
        if (_shapes.Length < idCount) _shapes = new WorldShape[Math.Max(idCount, _shapes.Length * 2)];
        for (int id = 0; id < idCount; id++)
        {
            var collider = slots[id];
            if (collider == null) continue;
            _shapes[id] = collider.FreshShape();
            if (!_shapes[id].IsEmpty) _live.Add(id);
        }
        for (int i = 0; i < _live.Count; i++)
        {
            int a = _live[i];
            ref readonly var sa = ref _shapes[a];
            for (int j = i + 1; j < _live.Count; j++)
            {
                int b = _live[j];
                ref readonly var sb = ref _shapes[b];
                if (slots[a]!.GameObject == slots[b]!.GameObject) continue;
                if (!(sa.Min.X < sb.Max.X && sb.Min.X < sa.Max.X && sa.Min.Y < sb.Max.Y && sb.Min.Y < sa.Max.Y)) continue;
                if (ShapeMath.Overlaps(sa, sb)) _expected.Add(PhysicsWorld.Key(a, b));
            }
        }

        foreach (long key in _expected)
            if (!kept.ContainsKey(key)) return Report("missed", slots, key);
        foreach (long key in kept.Keys)
            if (!_expected.Contains(key)) return Report("kept but no longer overlapping", slots, key);
        return null;
    }

    private static string Report(string what, Collider2D?[] slots, long key)
    {
        var a = slots[PhysicsWorld.Low(key)];
        var b = slots[PhysicsWorld.High(key)];
        return string.Create(CultureInfo.InvariantCulture,
            $"frame {Time.FrameCount}, contact {what}: {KeptDrawListCheck.PathOf(a)} and {KeptDrawListCheck.PathOf(b)}");
    }
}
