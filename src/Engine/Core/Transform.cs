using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, with ordered children.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldDirty = true;

    /// <summary>Bumped whenever this transform's world placement may have changed (its own or an ancestor's).</summary>
    internal uint Version;

    // Components that keep something derived from the world placement (trigger areas, renderers' draw commands):
    // told at once when it changes, so that the systems visit only what moved instead of checking everything.
    // The first two sit in fields, as most objects have no more (an area and a renderer): no list to allocate.
    private Component? _listenerA;
    private Component? _listenerB;
    private List<Component>? _moreListeners;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The direct child with this name, or a '/'-separated path of names below this transform.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
                if (part.SequenceEqual(current._children[i].Name)) { next = current._children[i]; break; }
            if (next == null) return null;
            if (slash < 0) return next;
            current = next;
            rest = rest[(slash + 1)..];
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // A zero (default) or broken quaternion would poison every world value below; treat it as no rotation.
            float lengthSquared = value.LengthSquared();
            _localRotation = lengthSquared > 1e-12f && float.IsFinite(lengthSquared) ? Quaternion.Normalize(value) : Quaternion.Identity;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y), each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(_localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _world;
        }
    }

    // The world matrix, rotation and scale are derived together, once per change above, instead of walking the
    // parent chain at every read.
    private void RefreshWorld()
    {
        var local = Matrix4x4.CreateScale(_localScale)
                  * Matrix4x4.CreateFromQuaternion(_localRotation)
                  * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
        }
        else
        {
            _world = local * _parent.LocalToWorldMatrix;
            _worldRotation = _parent._worldRotation * _localRotation;
            _lossyScale = _localScale * _parent._lossyScale;
        }
        _worldDirty = false;
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale, as the product of the scales up the chain (rotation ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_worldDirty) RefreshWorld();
            return _lossyScale;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>World point into this transform's local space. A transform scaled to zero maps everything to its origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (!Matrix4x4.Invert(LocalToWorldMatrix, out var inverse)) return Vector3.Zero;
        return Vector3.Transform(world, inverse);
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null for the scene root), as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented under itself.");

        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        var oldScene = GameObject.Scene;

        _parent?._children.Remove(this);
        if (_parent == null) oldScene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null) parent._children.Add(this);
        MarkDirty();

        if (worldPositionStays)
        {
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(worldScale.X, parentScale.X), SafeDiv(worldScale.Y, parentScale.Y), SafeDiv(worldScale.Z, parentScale.Z));
            Position = worldPos;
        }

        var newScene = parent == null ? oldScene : parent.GameObject.Scene;
        if (parent == null) newScene?.AddRootEntry(GameObject);
        Scene.OnReparented(GameObject, oldScene, newScene, wasActive);
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        GameObject.Scene?.UI.MarkLayoutDirty();
        GameObject.Scene?.HierarchyChanged();
        if (_parent == null) { GameObject.Scene?.SetRootIndex(GameObject, index); return; }
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>True if this transform is <paramref name="ancestor"/> or below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AddPlacementListener(Component listener)
    {
        if (_listenerA == null) _listenerA = listener;
        else if (_listenerB == null) _listenerB = listener;
        else (_moreListeners ??= new List<Component>(2)).Add(listener);
    }

    internal void RemovePlacementListener(Component listener)
    {
        // The fields stay filled first (A before B before the list), so that a notification can stop at an empty A.
        if (_listenerA == listener)
        {
            _listenerA = _listenerB;
            _listenerB = TakeLastMoreListener();
        }
        else if (_listenerB == listener) _listenerB = TakeLastMoreListener();
        else _moreListeners?.Remove(listener);
    }

    private Component? TakeLastMoreListener()
    {
        if (_moreListeners is not { Count: > 0 } more) return null;
        var last = more[^1];
        more.RemoveAt(more.Count - 1);
        return last;
    }

    private void MarkDirty()
    {
        _worldDirty = true;
        Version++;
        NotifyPlacementListeners();
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child._worldDirty = true;
            child.Version++;
            child.NotifyPlacementListeners();
            child.MarkChildrenDirty();
        }
    }

    private void NotifyPlacementListeners()
    {
        if (_listenerA == null) return;
        _listenerA.PlacementChanged();
        _listenerB?.PlacementChanged();
        var more = _moreListeners;
        if (more == null) return;
        for (int i = 0; i < more.Count; i++) more[i].PlacementChanged();
    }

    private static float SafeDiv(float a, float b) => b == 0f ? a : a / b;

    public override string ToString() => Name;
}
