using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lists what a frame draws: world sprites and texts sorted by sorting order (hierarchy order within one order),
/// then the UI canvases above them.
/// <para>
/// The world part is kept from frame to frame, so that a frame costs what changed in it, not what the scene holds.
/// The walk of the hierarchy that finds the renderers runs again only after the hierarchy changed (an object added,
/// moved to another parent or place among its siblings, switched on or off, destroyed; a component added, removed,
/// enabled or disabled). A renderer's command is built again only after its settings or its object's placement
/// changed. When a change alters which renderers draw or with what sorting order, every command is built again
/// and sorted (a stable linear sort).
/// </para>
/// </summary>
public sealed class RenderSystem
{
    private readonly Scene _scene;
    private readonly StableOrderSort _sorter = new();

    // The renderers of the last walk in hierarchy order (components in their object's order), with their transforms.
    private Renderer[] _renderers = new Renderer[256];
    private Transform[] _transforms = new Transform[256];
    private int _rendererCount;
    private int _walk;
    private uint _walkedHierarchy;
    private bool _walked;

    // The world commands in draw order; for each renderer, where its command stands (-1: it draws nothing) and its order.
    private DrawCommand[] _commands = new DrawCommand[256];
    private int _commandCount;
    private int[] _slotOf = new int[256];
    private int[] _orderOf = new int[256];

    // Renderers whose command must be built again, each listed once.
    private readonly List<int> _changed = new(256);
    private bool[] _isChanged = new bool[256];

    // The full rebuild: commands in hierarchy order with their owners and sorting orders; the sorted order is kept
    // while the same orders come in the same sequence.
    private DrawCommand[] _collected = new DrawCommand[256];
    private int[] _owners = new int[256];
    private int[] _keys = new int[256];
    private int[] _lastKeys = new int[256];
    private int[] _sorted = new int[256];
    private int _lastKeyCount = -1;

    private KeptDrawListCheck? _check;

    internal RenderSystem(Scene scene) => _scene = scene;

    /// <summary>
    /// Fills <paramref name="list"/> with this frame's commands, in draw order; canvases sorted above
    /// <paramref name="maxSortOrder"/> are left out (a picture of the game without the layers over it).
    /// </summary>
    public void Collect(DrawList list, int maxSortOrder = int.MaxValue)
    {
        list.Clear();
        // After a walk every command is built again, so the changes listed before it need no building of their own.
        bool rewalk = !_walked || _walkedHierarchy != _scene.HierarchyVersion;
        if (rewalk) Walk();
        if (rewalk || !BuildChanged()) BuildAll();
        ClearChanged();
        if (_scene.VerifyKeptState) Verify();
        list.AddRange(_commands.AsSpan(0, _commandCount));
        _scene.UI.Collect(list, maxSortOrder);
    }

    /// <summary>A renderer's settings or placement changed: its command is built again at the next collection.</summary>
    internal void MarkChanged(Renderer renderer)
    {
        if (renderer.RenderWalk != _walk) return;
        int index = renderer.RenderIndex;
        if (_isChanged[index]) return;
        _isChanged[index] = true;
        _changed.Add(index);
    }

    // Tests only: the kept list against a fresh walk and sort; the first difference goes to the scene's report.
    private void Verify()
    {
        var owners = new Renderer?[_commandCount];
        for (int i = 0; i < _rendererCount; i++)
            if (_slotOf[i] >= 0 && _slotOf[i] < _commandCount) owners[_slotOf[i]] = _renderers[i];
        string? difference = (_check ??= new KeptDrawListCheck()).FirstDifference(_scene, _commands.AsSpan(0, _commandCount), owners);
        if (difference != null) _scene.ReportKeptStateMismatch(difference);
    }

    // ---- the walk ----

    private void Walk()
    {
        int before = _rendererCount;
        // Renderers of the last walk forget this system unless this walk finds them again, so that one that left
        // (destroyed, or gone to another scene that walked it since) keeps no reference to it.
        for (int i = 0; i < before; i++)
        {
            var renderer = _renderers[i];
            if (renderer.RenderedBy == this && renderer.RenderWalk == _walk) renderer.RenderedBy = null;
        }
        _walk++;
        _walked = true;
        _walkedHierarchy = _scene.HierarchyVersion;
        _rendererCount = 0;
        var roots = _scene.Roots;
        for (int i = 0; i < roots.Count; i++) WalkTree(roots[i].Transform);
        // Let go of renderers that left, so that they can be collected.
        if (before > _rendererCount)
        {
            Array.Clear(_renderers, _rendererCount, before - _rendererCount);
            Array.Clear(_transforms, _rendererCount, before - _rendererCount);
        }
    }

    private void WalkTree(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Renderer { Enabled: true } renderer) Keep(renderer, t);
        for (int i = 0; i < t.ChildCount; i++) WalkTree(t.GetChild(i));
    }

    private void Keep(Renderer renderer, Transform t)
    {
        int index = _rendererCount++;
        if (index == _renderers.Length)
        {
            int size = index * 2;
            Array.Resize(ref _renderers, size);
            Array.Resize(ref _transforms, size);
            Array.Resize(ref _slotOf, size);
            Array.Resize(ref _orderOf, size);
            Array.Resize(ref _isChanged, size);
            Array.Resize(ref _collected, size);
            Array.Resize(ref _owners, size);
            Array.Resize(ref _keys, size);
            Array.Resize(ref _commands, size);
        }
        _renderers[index] = renderer;
        _transforms[index] = t;
        renderer.RenderedBy = this;
        renderer.RenderIndex = index;
        renderer.RenderWalk = _walk;
        if (!renderer.ListensToPlacement)
        {
            t.AddPlacementListener(renderer);
            renderer.ListensToPlacement = true;
        }
    }

    // ---- building the commands ----

    /// <summary>Builds the changed renderers' commands in place; false if a change needs a full rebuild (what draws or its order changed).</summary>
    private bool BuildChanged()
    {
        for (int m = 0; m < _changed.Count; m++)
        {
            int i = _changed[m];
            int slot = _slotOf[i];
            DrawCommand scratch = default;
            ref var cmd = ref slot >= 0 ? ref _commands[slot] : ref scratch;
            bool draws = Build(_renderers[i], _transforms[i], ref cmd, out int order);
            if (draws != slot >= 0 || draws && order != _orderOf[i]) return false;
        }
        return true;
    }

    private void BuildAll()
    {
        int n = 0;
        for (int i = 0; i < _rendererCount; i++)
        {
            _slotOf[i] = -1;
            if (!Build(_renderers[i], _transforms[i], ref _collected[n], out int order)) continue;
            _orderOf[i] = order;
            _keys[n] = order;
            _owners[n] = i;
            n++;
        }
        if (n != _lastKeyCount || !_keys.AsSpan(0, n).SequenceEqual(_lastKeys.AsSpan(0, n)))
        {
            if (_lastKeys.Length < n) _lastKeys = new int[_keys.Length];
            if (_sorted.Length < n) _sorted = new int[_keys.Length];
            _sorter.Sort(_keys.AsSpan(0, n), _sorted);
            _keys.AsSpan(0, n).CopyTo(_lastKeys);
            _lastKeyCount = n;
        }
        var sorted = _sorted;
        for (int k = 0; k < n; k++)
        {
            int c = sorted[k];
            _commands[k] = _collected[c];
            _slotOf[_owners[c]] = k;
        }
        _commandCount = n;
    }

    private void ClearChanged()
    {
        for (int m = 0; m < _changed.Count; m++) _isChanged[_changed[m]] = false;
        _changed.Clear();
    }

    /// <summary>Writes the renderer's command; false if it draws nothing now (invisible, flattened, no text).</summary>
    internal static bool Build(Renderer renderer, Transform t, ref DrawCommand cmd, out int order)
    {
        cmd = default;
        if (renderer is SpriteRenderer sr)
        {
            order = sr.SortingOrder;
            return BuildSprite(sr, t, ref cmd);
        }
        var tr = (TextRenderer)renderer;
        order = tr.SortingOrder;
        return tr.Text.Length > 0 && BuildText(tr, t, ref cmd);
    }

    private static bool BuildSprite(SpriteRenderer sr, Transform t, ref DrawCommand cmd)
    {
        if (sr.Color.A <= 0f) return false;
        var scale = t.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var size = sr.DrawSize;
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
        return true;
    }

    private static bool BuildText(TextRenderer tr, Transform t, ref DrawCommand cmd)
    {
        var scale = t.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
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
        return true;
    }

    /// <summary>The world rotation about the screen axis, in degrees.</summary>
    internal static float WorldZ(Transform t) => EulerMath.ZAngle(t.Rotation);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
