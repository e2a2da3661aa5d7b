using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The scene's UI: layout, pointer dispatch to buttons and scroll views, and the UI part of the draw list.
/// Canvases draw after the world, by <see cref="Canvas.SortOrder"/>, then root order; within a canvas in
/// hierarchy order. Layout (grids, anchored positions kept across parent size changes, scroll clamping) runs
/// before dispatch and before drawing. Button handlers run at the end of the dispatch, after every walk.
/// </summary>
public sealed class UISystem
{
    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();
    private readonly List<GridLayoutGroup> _grids = new();
    private readonly List<ScrollRect> _scrolls = new();
    private readonly UIRaycaster _raycaster = new();
    private readonly UIDrawCollector _collector = new();
    private CanvasKey[] _order = new CanvasKey[8];
    private int _orderCount;
    private long _canvasSequence;

    // Layout runs only after something it depends on changed: a rectangle's size, anchors or pivot, a canvas size,
    // an object that became active, changed parent or joined the scene, a canvas added or removed.
    private bool _layoutDirty = true;
    // The last dispatch's hits stay right while the pointer rests and nothing in the tree changed.
    private bool _raycastValid;
    private Vector2 _raycastPoint;

    private Button? _pressed;
    private ScrollRect? _dragScroll;
    private bool _dragging;
    private float _dragStartY;
    private float _dragStartOffset;

    // The last button a pointer click ran, and the real seconds since (for the retap guard).
    private Button? _lastClick;
    private float _sinceClick = float.PositiveInfinity;

    internal UISystem(Scene scene) => _scene = scene;

    /// <summary>True while the pointer is over a raycast-target graphic of an active canvas (as of this frame's dispatch).</summary>
    public bool PointerOverUI { get; private set; }

    /// <summary>True while a primary press that began on the UI is held (a button press or a scroll drag).</summary>
    public bool PointerCaptured => _pressed != null || _dragScroll != null;

    /// <summary>
    /// Real seconds after a pointer click during which a press that begins on another button does not press it. The
    /// second tap of a double tap lands where the first one was; when the first tap's click opened, closed or
    /// replaced a panel, the button now under the finger is one the player never aimed at. 0 (the default) turns it off.
    /// </summary>
    public float RetapGuardSeconds { get; set; }

    /// <summary>True for <see cref="RetapGuardSeconds"/> after a pointer click: a new press now may be a double tap's second.</summary>
    public bool JustClicked => _sinceClick < RetapGuardSeconds;

    /// <summary>True while a press beginning on <paramref name="button"/> would be held off by <see cref="RetapGuardSeconds"/>.</summary>
    public bool HoldsOff(Button button) => JustClicked && !ReferenceEquals(button, _lastClick);

    /// <summary>The topmost raycast-target graphic at a game-screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        UpdateLayout();
        RaycastAll(screenPoint);
        _raycastValid = false;
        return _raycaster.Hit;
    }

    /// <summary>Runs the layout now if anything it depends on changed (it also runs on its own before dispatch and drawing).</summary>
    public void UpdateLayout()
    {
        RefreshOrder();
        for (int i = 0; i < _grids.Count; i++) _grids[i].LayoutIfDirty();
        for (int i = 0; i < _orderCount; i++)
        {
            var canvas = _order[i].Canvas;
            var rt = canvas.Rect;
            var size = canvas.Size;
            if (rt.SizeDelta != size) rt.SizeDelta = size;
        }
        if (_layoutDirty)
        {
            _layoutDirty = false;
            for (int i = 0; i < _orderCount; i++)
            {
                var canvas = _order[i].Canvas;
                LayoutChildren(canvas.Transform, canvas.Size, canvas.Rect.Pivot);
            }
        }
        for (int i = 0; i < _scrolls.Count; i++) _scrolls[i].Clamp();
    }

    /// <summary>Asks for a layout pass before the next dispatch or drawing; the next dispatch also raycasts again.</summary>
    internal void MarkLayoutDirty()
    {
        _layoutDirty = true;
        _raycastValid = false;
    }

    // ---- registration ----

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = ++_canvasSequence;
        _canvases.Add(canvas);
        MarkLayoutDirty();
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        MarkLayoutDirty();
    }

    internal void Add(GridLayoutGroup grid) => _grids.Add(grid);
    internal void Remove(GridLayoutGroup grid) => _grids.Remove(grid);
    internal void Add(ScrollRect scroll) => _scrolls.Add(scroll);

    internal void Remove(ScrollRect scroll)
    {
        _scrolls.Remove(scroll);
        if (_dragScroll == scroll) { _dragScroll = null; _dragging = false; }
    }

    // ---- the frame ----

    internal void DispatchPointer(PointerInput pointer)
    {
        UpdateLayout();
        _sinceClick += Time.UnscaledDeltaTime;
        var screen = pointer.Position;
        bool began = pointer.Began(PointerButton.Primary);
        bool held = pointer.Held(PointerButton.Primary);
        bool ended = pointer.Ended(PointerButton.Primary);
        // The walk is the costly part of an idle frame; a resting pointer over an unchanged tree hits what it hit.
        if (began || pointer.Wheel != 0f || screen != _raycastPoint || !_raycastValid)
        {
            RaycastAll(screen);
            _raycastPoint = screen;
            _raycastValid = true;
            PointerOverUI = _raycaster.Hit != null;
        }
        Button? click = null;

        if (began) BeginPress(screen);
        if (_dragScroll != null && (held || ended)) UpdateDrag(screen);
        if (ended) click = EndPress(screen);
        else if (!held && !began) CancelPress();

        var hover = _raycaster.HitScroll;
        if (pointer.Wheel != 0f && hover != null && !_dragging && hover.IsActiveAndEnabled)
            hover.ScrollBy(-pointer.Wheel * hover.WheelStep);

        // Last, with no walk under way: a handler may hide the panel or destroy the button.
        if (click != null)
        {
            _lastClick = click;
            _sinceClick = 0f;
            click.Click();
        }
    }

    internal void Collect(DrawList list, int maxSortOrder)
    {
        UpdateLayout();
        for (int i = 0; i < _orderCount; i++)
        {
            var canvas = _order[i].Canvas;
            if (canvas.SortOrder <= maxSortOrder && HasArea(canvas.Transform)) _collector.Collect(canvas, list);
        }
    }

    // ---- pointer ----

    private void BeginPress(Vector2 screen)
    {
        CancelPress();
        var hit = _raycaster.Hit;
        var button = hit == null ? null : NearestButton(hit.Transform);
        if (button != null && button.Interactable && !HoldsOff(button))
        {
            button.IsPressed = true;
            _pressed = button;
        }
        var scroll = _raycaster.HitScroll;
        if (scroll != null && scroll.IsActiveAndEnabled)
        {
            _dragScroll = scroll;
            _dragging = false;
            _dragStartY = CanvasPoint(scroll.Transform, screen).Y;
            _dragStartOffset = scroll.ScrollOffset;
        }
    }

    private void UpdateDrag(Vector2 screen)
    {
        var scroll = _dragScroll!;
        if (!scroll.IsActiveAndEnabled) { _dragScroll = null; _dragging = false; return; }
        float dy = CanvasPoint(scroll.Transform, screen).Y - _dragStartY;
        if (!_dragging)
        {
            if (MathF.Abs(dy) <= scroll.DragThreshold) return;
            _dragging = true;
            ReleaseButton();
        }
        scroll.ScrollTo(_dragStartOffset + dy);
    }

    private Button? EndPress(Vector2 screen)
    {
        var button = _pressed;
        _pressed = null;
        _dragScroll = null;
        _dragging = false;
        if (button == null) return null;
        bool wasPressed = button.IsPressed;
        button.IsPressed = false;
        if (!wasPressed || !button.IsActiveAndEnabled || !button.Interactable) return null;
        return IsOver(button, screen) ? button : null;
    }

    private void CancelPress()
    {
        ReleaseButton();
        _dragScroll = null;
        _dragging = false;
    }

    private void ReleaseButton()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
    }

    /// <summary>The pointer is still over the button: over its rectangle or any raycast graphic below it, inside its clips.</summary>
    private static bool IsOver(Button button, Vector2 screen)
    {
        var canvas = Canvas.Of(button.Transform);
        if (canvas == null || !canvas.IsActiveAndEnabled) return false;
        var p = canvas.ScreenToCanvas(screen);
        if (!UIRaycaster.InsideClips(button.Transform, p)) return false;
        var rt = button.GameObject.Rect;
        if (rt != null && rt.Contains(p)) return true;
        return UIRaycaster.SubtreeHasGraphicAt(button.Transform, p);
    }

    private static Button? NearestButton(Transform t)
    {
        for (Transform? a = t; a != null; a = a.Parent)
        {
            var components = a.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Button { IsActiveAndEnabled: true } button) return button;
            if (a.GameObject.Canvas != null) break;
        }
        return null;
    }

    private static Vector2 CanvasPoint(Transform t, Vector2 screen) =>
        Canvas.Of(t) is { } canvas ? canvas.ScreenToCanvas(screen) : screen;

    private void RaycastAll(Vector2 screen)
    {
        _raycaster.Reset();
        for (int i = 0; i < _orderCount; i++)
        {
            var canvas = _order[i].Canvas;
            if (HasArea(canvas.Transform)) _raycaster.Walk(canvas, screen);
        }
    }

    // ---- layout ----

    private static void LayoutChildren(Transform t, Vector2 size, Vector2 pivot)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var obj = child.GameObject;
            if (!obj.ActiveSelf || obj.IsDestroyed || obj.Canvas != null) continue;
            var rt = obj.Rect;
            if (rt != null) LayoutChildren(child, rt.Relayout(size, pivot), rt.Pivot);
            else LayoutChildren(child, Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Whether a walk enters this child: active, alive, not scaled flat, and not the root of another canvas.</summary>
    internal static bool Visits(Transform child)
    {
        var obj = child.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return false;
        if (!HasArea(child)) return false;
        return obj.Canvas == null;
    }

    /// <summary>
    /// True if <paramref name="rt"/> is the viewport of a live scroll view; then <paramref name="min"/> and
    /// <paramref name="max"/> become the clip of its children: its canvas rectangle, within the enclosing clip if any.
    /// </summary>
    internal static bool ClipsChildren(RectTransform? rt, bool hasClip, ref Vector2 min, ref Vector2 max)
    {
        if (rt?.ClipOwner is not { } owner || !owner.IsActiveAndEnabled) return false;
        var (rectMin, rectMax) = rt.CanvasRect();
        if (hasClip) { rectMin = Vector2.Max(rectMin, min); rectMax = Vector2.Min(rectMax, max); }
        min = rectMin;
        max = rectMax;
        return true;
    }

    private static bool HasArea(Transform t)
    {
        var s = t.LocalScale;
        return s.X != 0f && s.Y != 0f;
    }

    /// <summary>Sorts the live canvases: sort order, then the root order of their trees, outer before nested, then age.</summary>
    private void RefreshOrder()
    {
        int n = _canvases.Count;
        if (_order.Length < n) _order = new CanvasKey[Math.Max(n, _order.Length * 2)];
        for (int i = 0; i < n; i++)
        {
            var canvas = _canvases[i];
            int depth = 0;
            var root = canvas.Transform;
            while (root.Parent != null) { root = root.Parent; depth++; }
            _order[i] = new CanvasKey(canvas, canvas.SortOrder, _scene.RootIndex(root.GameObject), depth, canvas.Sequence);
        }
        for (int i = n; i < _orderCount; i++) _order[i] = default;
        _orderCount = n;
        for (int i = 1; i < n; i++)
        {
            var key = _order[i];
            int j = i - 1;
            while (j >= 0 && key.Before(_order[j])) { _order[j + 1] = _order[j]; j--; }
            _order[j + 1] = key;
        }
    }

    private readonly record struct CanvasKey(Canvas Canvas, int SortOrder, int RootIndex, int Depth, long Sequence)
    {
        public bool Before(in CanvasKey other)
        {
            if (SortOrder != other.SortOrder) return SortOrder < other.SortOrder;
            if (RootIndex != other.RootIndex) return RootIndex < other.RootIndex;
            if (Depth != other.Depth) return Depth < other.Depth;
            return Sequence < other.Sequence;
        }
    }
}
