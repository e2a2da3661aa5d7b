using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>
/// Lays its active children out in rows of <see cref="Columns"/> cells, left to right and top to bottom from the
/// top-left corner inside the padding. Each laid-out child is anchored and placed at the container's top-left with
/// a centred pivot and the cell size. Layout runs before pointer dispatch and before drawing whenever the children
/// (their number, order or active state) or the settings changed; children without a rectangle take no cell.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private Vector2 _cellSize = new(200, 200);
    private Vector2 _spacing = new(20, 20);
    private Vector4 _padding;
    private int _columns = 4;
    private bool _fitHeight;
    private bool _dirty = true;
    private long _childSignature;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; _dirty = true; } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; _dirty = true; } }
    /// <summary>Left, right, top, bottom.</summary>
    public Vector4 Padding { get => _padding; set { _padding = value; _dirty = true; } }
    /// <summary>Cells per row; at least 1.</summary>
    public int Columns { get => _columns; set { _columns = Math.Max(1, value); _dirty = true; } }

    /// <summary>When set, the layout also makes the container's own height <see cref="PreferredHeight"/> (for a scroll view's content).</summary>
    public bool FitHeight { get => _fitHeight; set { _fitHeight = value; _dirty = true; } }

    /// <summary>Height the laid-out children need, padding included.</summary>
    public float PreferredHeight
    {
        get
        {
            int count = CountCells();
            int rows = (count + _columns - 1) / _columns;
            float cells = rows == 0 ? 0f : rows * _cellSize.Y + (rows - 1) * _spacing.Y;
            return _padding.Z + _padding.W + cells;
        }
    }

    /// <summary>Lays out now (it also happens on its own before drawing).</summary>
    public void Layout()
    {
        _dirty = false;
        _childSignature = ChildSignature();
        if (_fitHeight) FitOwnHeight();
        var t = Transform;
        int index = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (!TakesCell(child)) continue;
            var rect = child.Rect!;
            int col = index % _columns, row = index / _columns;
            index++;
            rect.Place(Anchor.TopLeft, _cellSize);
            rect.Pivot = Anchor.Center;
            rect.AnchoredPosition = new Vector2(
                _padding.X + col * (_cellSize.X + _spacing.X) + _cellSize.X * 0.5f,
                -(_padding.Z + row * (_cellSize.Y + _spacing.Y) + _cellSize.Y * 0.5f));
        }
    }

    /// <summary>Lays out if the children or the settings changed since the last layout.</summary>
    internal void LayoutIfDirty()
    {
        if (_dirty || ChildSignature() != _childSignature) Layout();
    }

    private void FitOwnHeight()
    {
        var own = GameObject.Rect;
        if (own == null) return;
        var parent = own.ParentRect();
        float parentHeight = parent?.Size.Y ?? 0f;
        float span = (own.AnchorMax.Y - own.AnchorMin.Y) * parentHeight;
        own.SizeDelta = new Vector2(own.SizeDelta.X, PreferredHeight - span);
    }

    private int CountCells()
    {
        var t = Transform;
        int count = 0;
        for (int i = 0; i < t.ChildCount; i++)
            if (TakesCell(t.GetChild(i).GameObject)) count++;
        return count;
    }

    private static bool TakesCell(GameObject child) =>
        child.ActiveSelf && !child.IsDestroyed && !child.IsPendingDestroy && child.Rect != null;

    /// <summary>A cheap fingerprint of which children take which cell.</summary>
    private long ChildSignature()
    {
        var t = Transform;
        long hash = t.ChildCount;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            long id = RuntimeHelpers.GetHashCode(child);
            hash = hash * 1_000_003L + (TakesCell(child) ? id : ~id);
        }
        return hash;
    }

    protected internal override void OnEnable() => _dirty = true;

    internal override void Register(Scene scene) => scene.UI.Add(this);
    internal override void Unregister(Scene scene) => scene.UI.Remove(this);
}
