using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lists what a frame draws: world sprites and texts sorted by sorting order (hierarchy order within one order),
/// then the UI canvases above them.
/// </summary>
public sealed class RenderSystem
{
    private readonly Scene _scene;
    private readonly DrawList _world = new();
    private long[] _keys = new long[256];
    // Last frame's keys before and after sorting: when this frame lists the same orders in the same sequence (the
    // common case: nothing appeared, went or changed order), the last order is used again without sorting.
    private long[] _lastKeys = new long[256];
    private long[] _lastSorted = new long[256];
    private int _lastCount = -1;

    internal RenderSystem(Scene scene) => _scene = scene;

    /// <summary>
    /// Fills <paramref name="list"/> with this frame's commands, in draw order; canvases sorted above
    /// <paramref name="maxSortOrder"/> are left out (a picture of the game without the layers over it).
    /// </summary>
    public void Collect(DrawList list, int maxSortOrder = int.MaxValue)
    {
        list.Clear();
        _world.Clear();
        var roots = _scene.Roots;
        for (int i = 0; i < roots.Count; i++) CollectWorld(roots[i].Transform);
        SortWorldInto(list);
        _scene.UI.Collect(list, maxSortOrder);
    }

    private void CollectWorld(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer sr when sr.Enabled:
                    AddSprite(sr, t);
                    break;
                case TextRenderer tr when tr.Enabled && tr.Text.Length > 0:
                    AddText(tr, t);
                    break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) CollectWorld(t.GetChild(i));
    }

    private void AddSprite(SpriteRenderer sr, Transform t)
    {
        if (sr.Color.A <= 0f) return;
        var scale = t.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        var size = sr.DrawSize;
        ref var cmd = ref _world.Add();
        cmd.Kind = DrawKind.Sprite;
        cmd.Space = DrawSpace.World;
        cmd.Position = Flat(t.Position);
        cmd.Size = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
        cmd.Pivot = sr.Pivot;
        cmd.Rotation = WorldZ(t);
        cmd.FlipX = sr.FlipX ^ (scale.X < 0f);
        cmd.FlipY = sr.FlipY ^ (scale.Y < 0f);
        cmd.Color = sr.Color;
        cmd.Sprite = sr.Sprite;
        cmd.Fill = 1f;
        Key(sr.SortingOrder);
    }

    private void AddText(TextRenderer tr, Transform t)
    {
        var scale = t.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return;
        ref var cmd = ref _world.Add();
        cmd.Kind = DrawKind.Text;
        cmd.Space = DrawSpace.World;
        cmd.Position = Flat(t.Position);
        cmd.Size = new Vector2(MathF.Abs(tr.BoxSize.X * scale.X), MathF.Abs(tr.BoxSize.Y * scale.Y));
        cmd.Pivot = new Vector2(0.5f, 0.5f);
        cmd.Rotation = WorldZ(t);
        cmd.Color = tr.Color;
        cmd.Text = tr.Text;
        cmd.FontSize = tr.FontSize * MathF.Abs(scale.Y);
        cmd.Alignment = tr.Alignment;
        cmd.OutlineColor = tr.OutlineColor;
        cmd.OutlineWidth = tr.OutlineWidth;
        Key(tr.SortingOrder);
    }

    private void Key(int sortingOrder)
    {
        int index = _world.Count - 1;
        if (index >= _keys.Length) Array.Resize(ref _keys, _keys.Length * 2);
        _keys[index] = ((long)sortingOrder << 32) | (uint)index;
    }

    // Sorts the keys alone (order, then collection index) and copies each command once: moving the large
    // commands around inside the sort cost more than everything else in the frame.
    private void SortWorldInto(DrawList list)
    {
        int n = _world.Count;
        if (n != _lastCount || !_keys.AsSpan(0, n).SequenceEqual(_lastKeys.AsSpan(0, n)))
        {
            if (_lastKeys.Length < n)
            {
                _lastKeys = new long[_keys.Length];
                _lastSorted = new long[_keys.Length];
            }
            _keys.AsSpan(0, n).CopyTo(_lastKeys);
            Array.Sort(_keys, 0, n);
            _keys.AsSpan(0, n).CopyTo(_lastSorted);
            _lastCount = n;
        }
        var sorted = _lastSorted;
        for (int i = 0; i < n; i++) list.Add() = _world[(int)(uint)sorted[i]];
    }

    /// <summary>The world rotation about the screen axis, in degrees.</summary>
    internal static float WorldZ(Transform t) => EulerMath.ZAngle(t.Rotation);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
