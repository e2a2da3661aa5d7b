using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A vertical scroll view: drag or wheel moves <see cref="Content"/> inside <see cref="Viewport"/>, which clips it.
/// A press inside the viewport that moves vertically by more than <see cref="DragThreshold"/> becomes a drag (and
/// cancels the button press under it); the wheel scrolls while the pointer is over the viewport. The content stays
/// between its ends: its top never goes below the viewport's top, its bottom never above the viewport's bottom
/// (content shorter than the viewport stays at the top). There is no inertia. Without a viewport the scroll
/// view's own rectangle is the viewport.
/// </summary>
public sealed class ScrollRect : Component
{
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport
    {
        get => _viewport;
        set
        {
            if (_viewport == value) return;
            if (_viewport != null && _viewport.ClipOwner == this) _viewport.ClipOwner = null;
            _viewport = value;
            if (value != null) value.ClipOwner = this;
        }
    }

    /// <summary>Canvas units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>Vertical pointer movement, in canvas units, that turns a press into a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>1 at the top, 0 at the bottom; 1 while the content fits in the viewport.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (!Measure(out float offset, out float range) || range <= 0f) return 1f;
            return 1f - offset / range;
        }
        set
        {
            if (!Measure(out float offset, out float range)) return;
            float v = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            MoveContent((1f - v) * range - offset);
        }
    }

    /// <summary>How far the content is scrolled down from the top, in canvas units.</summary>
    public float ScrollOffset => Measure(out float offset, out _) ? offset : 0f;

    /// <summary>Scrolls by <paramref name="delta"/> canvas units (positive moves the content up, towards its end), clamped.</summary>
    public void ScrollBy(float delta)
    {
        if (!Measure(out float offset, out float range)) return;
        MoveContent(Math.Clamp(offset + delta, 0f, range) - offset);
    }

    /// <summary>Puts the content at <paramref name="offset"/> canvas units from the top, clamped.</summary>
    public void ScrollTo(float offset)
    {
        if (!Measure(out float current, out float range)) return;
        MoveContent(Math.Clamp(offset, 0f, range) - current);
    }

    /// <summary>Brings the content back between its ends (after it changed size).</summary>
    internal void Clamp()
    {
        if (!Measure(out float offset, out float range)) return;
        float target = Math.Clamp(offset, 0f, range);
        if (target != offset) MoveContent(target - offset);
    }

    internal RectTransform? ViewportRect => _viewport ?? GameObject.Rect;

    /// <summary>
    /// Offset: content top above the viewport top (0 at the top). Range: how far it can go (content minus viewport height).
    /// </summary>
    private bool Measure(out float offset, out float range)
    {
        offset = range = 0f;
        var content = Content;
        var viewport = ViewportRect;
        if (content == null || viewport == null || content.IsDestroyed || viewport.IsDestroyed) return false;
        var (cMin, cMax) = content.CanvasRect();
        var (vMin, vMax) = viewport.CanvasRect();
        offset = cMax.Y - vMax.Y;
        range = MathF.Max(0f, (cMax.Y - cMin.Y) - (vMax.Y - vMin.Y));
        return true;
    }

    private void MoveContent(float canvasDelta)
    {
        if (canvasDelta == 0f || Content == null) return;
        var t = Content.Transform;
        float parentScale = t.Parent?.LossyScale.Y ?? 1f;
        if (parentScale == 0f) return;
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y + canvasDelta / parentScale, p.Z);
    }

    internal override void Register(Scene scene) => scene.UI.Add(this);
    internal override void Unregister(Scene scene) => scene.UI.Remove(this);
}
