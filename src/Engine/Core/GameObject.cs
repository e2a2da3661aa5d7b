namespace Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform and components.
/// A new object is detached; it joins a scene through <see cref="Scene.Add"/>, <see cref="Scene.Instantiate"/>
/// or by being parented under an object that is in one. Lifecycle calls only happen inside a scene.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    // The first rectangle and canvas added, so that UI walks find them without searching the component list.
    private UI.RectTransform? _rect;
    private UI.Canvas? _canvas;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>The tag; "Untagged" unless set.</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene this object lives in, or null while detached or once destroyed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True once the object has been destroyed; a destroyed object counts as none everywhere.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True between a call to Destroy and the end of the frame that carries it out.</summary>
    public bool IsPendingDestroy { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the own active flag. Components below get OnEnable/OnDisable and routines stop on deactivation.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (Scene != null && wasActive != ActiveInHierarchy)
            Scene.OnHierarchyActiveChanged(this, !wasActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component. In a scene and active, it wakes at once (Awake, then OnEnable).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null)
            throw new InvalidOperationException("A component belongs to one object only.");
        component.GameObject = this;
        _components.Add(component);
        Scene?.HierarchyChanged();
        if (component is UI.RectTransform rect)
        {
            _rect ??= rect;
            Scene?.UI.MarkLayoutDirty();
        }
        else if (component is UI.Canvas canvas) _canvas ??= canvas;
        if (Scene != null && ActiveInHierarchy)
            Scene.WakeComponent(component);
        return component;
    }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Adds every component of type T on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T match && !_components[i].IsDestroyed) results.Add(match);
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Adds the components of type T of this object and all descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object's component of type T, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        Scene?.HierarchyChanged();
        if (component == _rect)
        {
            _rect = GetComponent<UI.RectTransform>();
            Scene?.UI.MarkLayoutDirty();
        }
        else if (component == _canvas) _canvas = GetComponent<UI.Canvas>();
    }

    /// <summary>The same as GetComponent&lt;RectTransform&gt;(), without the search in the common case.</summary>
    internal UI.RectTransform? Rect => _rect == null || !_rect.IsDestroyed ? _rect : GetComponent<UI.RectTransform>();

    /// <summary>The same as GetComponent&lt;Canvas&gt;(), without the search in the common case.</summary>
    internal UI.Canvas? Canvas => _canvas == null || !_canvas.IsDestroyed ? _canvas : GetComponent<UI.Canvas>();

    /// <summary>The active object with this name in the active scene, or null.</summary>
    public static GameObject? Find(string name) => Scene.Active?.Find(name);

    /// <summary>Destroys an object at the end of the frame, or <paramref name="delay"/> seconds later.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj.IsAlive()) (obj!.Scene ?? Scene.Active)?.Destroy(obj, delay);
    }

    public override string ToString() => Name;
}
