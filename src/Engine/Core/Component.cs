using System.Collections;
using System.Numerics;

namespace Engine;

/// <summary>
/// Base of every component. Lifecycle, as the scene calls it:
/// <c>Awake</c> once, when the object is first active in a scene; <c>OnEnable</c> each time the component becomes
/// active and enabled; <c>Start</c> once, at the start of the first frame it is active; <c>Update</c> each frame;
/// <c>OnDisable</c> when it stops being active and enabled; <c>OnDestroy</c> once, when destroyed after waking.
/// The hooks are empty; override what you need.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to. Set by <see cref="GameObject.AddComponent{T}(T)"/>.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Whether the component takes part in the frame. Toggling it calls OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Scene?.OnComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.Scene != null && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    internal bool Awoken;
    internal bool Started;
    internal bool Live;          // OnEnable has run and OnDisable has not
    internal bool StartQueued;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The world placement of this object changed (its transform's or an ancestor's); for listeners the transform knows.</summary>
    internal virtual void PlacementChanged() { }

    /// <summary>Engine systems use these to keep their lists of live components.</summary>
    internal virtual void Register(Scene scene) { }
    internal virtual void Unregister(Scene scene) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine; it runs at once up to its first yield. It stops when this object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var scene = GameObject.Scene ?? Scene.Active ?? throw new InvalidOperationException("No scene to run the routine in.");
        return scene.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine started by this component.</summary>
    public void StopAllRoutines() => GameObject.Scene?.Routines.StopAll(this);

    protected static GameObject? Find(string name) => GameObject.Find(name);

    protected static T? FindObjectOfType<T>() where T : class => Scene.Active?.FindObjectOfType<T>();

    protected static void Destroy(GameObject? obj, float delay = 0f) => GameObject.Destroy(obj, delay);

    protected static GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);
}
