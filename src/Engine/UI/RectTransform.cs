using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A UI rectangle. Anchors (0..1 of the parent rectangle), pivot (0..1 of its own), <see cref="SizeDelta"/> and
/// <see cref="AnchoredPosition"/> work as in common UI toolkits. The transform's local position is the truth:
/// <see cref="AnchoredPosition"/> is derived from it and the anchors, so tweening the local position moves the
/// rectangle, and a parent that changes size keeps each child's anchored position.
/// </summary>
/// <remarks>
/// The local position is the pivot point in the parent's space (origin at the parent's pivot). The anchor
/// reference point is <c>parentMin + lerp(AnchorMin, AnchorMax, Pivot) * parentSize</c>, with
/// <c>parentMin = -parentPivot * parentSize</c>; <c>LocalPosition.XY = reference + AnchoredPosition</c>.
/// Each rectangle remembers the reference point its local position was last placed against; when the parent's
/// size or pivot changes (a screen resize, a grid cell size) or the rectangle moves to another parent, the UI
/// layout pass (before pointer dispatch and before drawing) shifts the local position by the change, so the
/// anchored position is kept. Changing the anchors or the pivot keeps the anchored position too.
/// A parent without a rectangle counts as a zero-size rectangle at its origin.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _reference;
    private bool _hasReference;

    /// <summary>The scroll view whose viewport this rectangle is; its children are clipped to it.</summary>
    internal ScrollRect? ClipOwner;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set { var a = AnchoredPosition; _anchorMin = value; AnchoredPosition = a; LayoutChanged(); }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set { var a = AnchoredPosition; _anchorMax = value; AnchoredPosition = a; LayoutChanged(); }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set { var a = AnchoredPosition; _pivot = value; AnchoredPosition = a; LayoutChanged(); }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            if (_sizeDelta == value) return;
            _sizeDelta = value;
            LayoutChanged();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            if (!_hasReference) { _reference = CurrentReference(); _hasReference = true; }
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y) - _reference;
        }
        set
        {
            _reference = CurrentReference();
            _hasReference = true;
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(_reference + value, z);
        }
    }

    /// <summary>The actual size: the anchored span of the parent plus <see cref="SizeDelta"/>. A canvas's rectangle is the canvas size.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = GameObject.Canvas;
            if (canvas != null) return canvas.Size;
            var parent = ParentRect();
            return ComputeSize(parent?.Size ?? Vector2.Zero);
        }
    }

    /// <summary>The rectangle in canvas units (axis-aligned; rotation ignored), for hit tests and clipping.</summary>
    public (Vector2 Min, Vector2 Max) CanvasRect()
    {
        var m = Transform.LocalToWorldMatrix;
        var pos = new Vector2(m.M41, m.M42);
        var s3 = Transform.LossyScale;
        var size = Size * new Vector2(s3.X, s3.Y);
        var a = pos - _pivot * size;
        var b = pos + (Vector2.One - _pivot) * size;
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>True if the canvas point is inside the rectangle (rotation and scale aware).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!ToLocal(Transform.LocalToWorldMatrix, canvasPoint, out var local)) return false;
        var size = Size;
        var min = -_pivot * size;
        var max = min + size;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    /// <summary>Anchors min and max to one point (and the pivot with it), keeping the size and the anchored position.</summary>
    public RectTransform AnchorAt(Vector2 anchorAndPivot)
    {
        var size = Size;
        var a = AnchoredPosition;
        _anchorMin = anchorAndPivot;
        _anchorMax = anchorAndPivot;
        _pivot = anchorAndPivot;
        _sizeDelta = size;
        AnchoredPosition = a;
        LayoutChanged();
        return this;
    }

    /// <summary>Stretches over the whole parent, inset by <paramref name="inset"/> on every side (the pivot stays).</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = new Vector2(-2f * inset, -2f * inset);
        AnchoredPosition = inset * (Vector2.One - 2f * _pivot);
        LayoutChanged();
        return this;
    }

    /// <summary>Anchors and pivots at <paramref name="anchor"/>, then sets the size and the anchored position.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 anchoredPosition = default)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        AnchoredPosition = anchoredPosition;
        LayoutChanged();
        return this;
    }

    /// <summary>Sets both anchors, keeping the anchored position.</summary>
    public RectTransform SetAnchors(Vector2 min, Vector2 max)
    {
        var a = AnchoredPosition;
        _anchorMin = min;
        _anchorMax = max;
        AnchoredPosition = a;
        LayoutChanged();
        return this;
    }

    /// <summary>Puts the pivot on a game-screen point (pixels, top-left origin), through the rectangle's canvas.</summary>
    public void MoveToScreenPoint(Vector2 screen)
    {
        var canvas = Canvas.Of(Transform);
        if (canvas == null) return;
        var c = canvas.ScreenToCanvas(screen);
        Transform.Position = new Vector3(c, Transform.Position.Z);
    }

    // ---- layout internals ----

    // The rectangles below this one (and their positions) follow its size, anchors and pivot at the next layout.
    private void LayoutChanged() => GameObject?.Scene?.UI.MarkLayoutDirty();

    internal RectTransform? ParentRect() => Transform.Parent?.GameObject.Rect;

    internal Vector2 ComputeSize(Vector2 parentSize) => (_anchorMax - _anchorMin) * parentSize + _sizeDelta;

    internal Vector2 ComputeReference(Vector2 parentSize, Vector2 parentPivot) =>
        -parentPivot * parentSize + (_anchorMin + (_anchorMax - _anchorMin) * _pivot) * parentSize;

    private Vector2 CurrentReference()
    {
        var parent = ParentRect();
        return parent == null ? Vector2.Zero : ComputeReference(parent.Size, parent._pivot);
    }

    /// <summary>Keeps the anchored position against the parent's current size and pivot; returns this rectangle's size.</summary>
    internal Vector2 Relayout(Vector2 parentSize, Vector2 parentPivot)
    {
        var reference = ComputeReference(parentSize, parentPivot);
        if (!_hasReference)
        {
            _reference = reference;
            _hasReference = true;
        }
        else if (reference != _reference)
        {
            var shift = reference - _reference;
            _reference = reference;
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X + shift.X, p.Y + shift.Y, p.Z);
        }
        return ComputeSize(parentSize);
    }

    /// <summary>A canvas point into the local space of a world matrix (2D part only); false when the matrix is flat.</summary>
    internal static bool ToLocal(in Matrix4x4 m, Vector2 point, out Vector2 local)
    {
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        float dx = point.X - m.M41, dy = point.Y - m.M42;
        local = new Vector2((dx * m.M22 - dy * m.M21) / det, (dy * m.M11 - dx * m.M12) / det);
        return true;
    }
}
