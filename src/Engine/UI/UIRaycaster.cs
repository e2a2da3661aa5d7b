using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds what the pointer is over, walking canvases in draw order so that the last hit is the topmost:
/// the raycast-target graphic under the point (inside every clip above it) and the scroll view whose viewport
/// takes a drag or the wheel there (the topmost of viewports and graphics, so a panel drawn over a scroll view
/// blocks it).
/// </summary>
internal sealed class UIRaycaster
{
    private Vector2 _point;

    public Graphic? Hit { get; private set; }
    public ScrollRect? HitScroll { get; private set; }

    public void Reset()
    {
        Hit = null;
        HitScroll = null;
    }

    /// <summary>Adds one canvas (drawn above those already walked) to the result.</summary>
    public void Walk(Canvas canvas, Vector2 screenPoint)
    {
        _point = canvas.ScreenToCanvas(screenPoint);
        Walk(canvas.Transform, canvas.Rect, canvas.Size, false, default, default, null);
    }

    private void Walk(Transform t, RectTransform? rt, Vector2 size, bool hasClip, Vector2 clipMin, Vector2 clipMax, ScrollRect? enclosing)
    {
        if (rt != null && (!hasClip || Inside(_point, clipMin, clipMax)))
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } g && ContainsPoint(t, rt, size, _point))
                {
                    Hit = g;
                    HitScroll = enclosing;
                    break;
                }
            }
        }
        if (t.ChildCount == 0) return;

        Vector2 innerMin = clipMin, innerMax = clipMax;
        bool clipHere = UISystem.ClipsChildren(rt, hasClip, ref innerMin, ref innerMax);
        if (clipHere)
        {
            if (!Inside(_point, innerMin, innerMax)) return;
            enclosing = rt!.ClipOwner;
            HitScroll = enclosing;
        }

        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!UISystem.Visits(child)) continue;
            var childRect = child.GameObject.Rect;
            var childSize = childRect?.ComputeSize(size) ?? Vector2.Zero;
            Walk(child, childRect, childSize, hasClip || clipHere, innerMin, innerMax, enclosing);
        }
    }

    /// <summary>True if a raycast-target graphic in <paramref name="root"/>'s subtree (itself included) contains the canvas point.</summary>
    public static bool SubtreeHasGraphicAt(Transform root, Vector2 point)
    {
        var rt = root.GameObject.Rect;
        if (rt != null)
        {
            var components = root.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false, RaycastTarget: true } && rt.Contains(point)) return true;
        }
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (UISystem.Visits(child) && SubtreeHasGraphicAt(child, point)) return true;
        }
        return false;
    }

    /// <summary>True if the canvas point is inside every viewport that clips <paramref name="t"/>.</summary>
    public static bool InsideClips(Transform t, Vector2 point)
    {
        for (var a = t.Parent; a != null; a = a.Parent)
        {
            var rt = a.GameObject.Rect;
            if (rt?.ClipOwner is { } owner && owner.IsActiveAndEnabled)
            {
                var (min, max) = rt.CanvasRect();
                if (!Inside(point, min, max)) return false;
            }
        }
        return true;
    }

    internal static bool Inside(Vector2 p, Vector2 min, Vector2 max) => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;

    private static bool ContainsPoint(Transform t, RectTransform rt, Vector2 size, Vector2 point)
    {
        if (!RectTransform.ToLocal(t.LocalToWorldMatrix, point, out var local)) return false;
        var min = -rt.Pivot * size;
        return local.X >= min.X && local.X <= min.X + size.X && local.Y >= min.Y && local.Y <= min.Y + size.Y;
    }
}
