using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Engine;

/// <summary>
/// The scene: root objects, the systems that step them, and the frame loop.
/// One scene is <see cref="Active"/> at a time; the static helpers (<see cref="Time"/>, <see cref="Input"/>,
/// <see cref="GameObject.Find"/>, <see cref="Camera.Main"/>) read it.
/// </summary>
public sealed class Scene
{
    private static readonly Dictionary<Type, bool> _hasUpdate = new();

    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _updaters = new();
    private Component[] _updaterSnapshot = Array.Empty<Component>();
    private int _updaterCount;
    private bool _updatersDirty;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<PendingDestroy> _pendingDestroys = new();
    private readonly List<Component> _pendingComponentDestroys = new();

    public Scene(IAudioBackend? audioBackend = null)
    {
        Routines = new RoutineRunner();
        Tweens = new TweenSystem();
        Animation = new AnimationSystem();
        Physics = new PhysicsWorld();
        UI = new UISystem(this);
        Audio = new AudioSystem(audioBackend ?? new SimulatedAudioBackend());
        Rendering = new RenderSystem(this);
        Pointer = new PointerInput();
        Time.Reset();
        Active = this;
    }

    /// <summary>The scene the static helpers use: the one most recently created or made active.</summary>
    public static Scene? Active { get; private set; }

    public void MakeActive() => Active = this;

    public RoutineRunner Routines { get; }
    public TweenSystem Tweens { get; }
    public AnimationSystem Animation { get; }
    public PhysicsWorld Physics { get; }
    public UISystem UI { get; }
    public AudioSystem Audio { get; }
    public RenderSystem Rendering { get; }

    /// <summary>The pointer state of the current frame; the host or a script sets it before <see cref="Tick"/>.</summary>
    public PointerInput Pointer { get; }

    /// <summary>Size of the game screen in pixels (the letterboxed area, not the window).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    /// <summary>
    /// While true, game time stands still: <see cref="Time.DeltaTime"/> is 0 and <see cref="Time.Elapsed"/> does not
    /// move; timed routines, tweens and animation do not step, and every per-frame step that counts game time waits. Input, the
    /// UI, Update and audio go on (what must count real time then reads <see cref="Time.UnscaledDeltaTime"/>).
    /// </summary>
    public bool GameTimePaused { get; set; }

    /// <summary>
    /// Tests' switch (off in the game): after each frame's draw-list build the kept world list is compared with a
    /// fresh walk and sort, and after each physics step the kept contacts with every pair tested anew. The first
    /// difference is kept in <see cref="FirstKeptStateMismatch"/>; every one counts in <see cref="KeptStateMismatchCount"/>.
    /// </summary>
    public bool VerifyKeptState
    {
        get => _verifyKeptState;
        set
        {
            _verifyKeptState = value;
            Physics.Verifying = value ? this : null;
        }
    }

    private bool _verifyKeptState;

    /// <summary>The first difference <see cref="VerifyKeptState"/> found (frame, command or pair, object paths), or null.</summary>
    public string? FirstKeptStateMismatch { get; private set; }

    public int KeptStateMismatchCount { get; private set; }

    internal void ReportKeptStateMismatch(string what)
    {
        FirstKeptStateMismatch ??= what;
        KeptStateMismatchCount++;
    }

    /// <summary>Called at the very end of each frame, after deferred destroys: screenshots and other after-frame work.</summary>
    public event Action? EndOfFrame;

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// Bumped by every change of what a walk of the hierarchy finds: roots, parents, sibling order, active flags,
    /// destroyed objects, components added, removed, enabled or disabled. Systems that keep a walk's result compare it.
    /// </summary>
    internal uint HierarchyVersion { get; private set; }

    internal void HierarchyChanged() => HierarchyVersion++;

    // ---- building the scene ----

    /// <summary>Adds a detached object and its hierarchy to the scene as a root; active components wake.</summary>
    public GameObject Add(GameObject root)
    {
        if (root.Scene == this) return root;
        if (root.Transform.Parent != null) throw new InvalidOperationException("Only a root object can be added.");
        if (root.IsDestroyed) throw new InvalidOperationException("A destroyed object cannot be added.");
        _roots.Add(root);
        Attach(root);
        return root;
    }

    /// <summary>Builds a template in this scene at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = template.Build();
        if (parent != null)
        {
            // Place it in the parent's space first, so that Awake and OnEnable see the world placement.
            obj.Transform.LocalPosition = parent.InverseTransformPoint(position);
            obj.Transform.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
            obj.Transform.SetParent(parent, false);
            if (obj.Scene == null && parent.GameObject.Scene == this) Attach(obj);
            return obj;
        }
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = rotation;
        return Add(obj);
    }

    /// <summary>Builds a template under <paramref name="parent"/>, keeping the template's own local placement.</summary>
    public GameObject Instantiate(ObjectTemplate template, Transform parent)
    {
        var obj = template.Build();
        obj.Transform.SetParent(parent, false);
        if (obj.Scene == null && parent.GameObject.Scene == this) Attach(obj);
        return obj;
    }

    // ---- queries ----

    /// <summary>The first active object with this name, searching the hierarchy depth first; null if none.</summary>
    public GameObject? Find(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindIn(_roots[i].Transform, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active and enabled component of type T, depth first; null if none.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            var found = FindTypeIn<T>(_roots[i].Transform);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every active and enabled component of type T, depth first.</summary>
    public void FindObjectsOfType<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _roots.Count; i++) CollectTypeIn(_roots[i].Transform, results);
    }

    // ---- destroying ----

    /// <summary>Destroys an object and its hierarchy at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.IsDestroyed) return;
        obj.IsPendingDestroy = delay <= 0f || obj.IsPendingDestroy;
        _pendingDestroys.Add(new PendingDestroy(obj, Time.ElapsedPrecise + Math.Max(0f, delay)));
    }

    /// <summary>Removes a component from its object at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed) _pendingComponentDestroys.Add(component);
    }

    // ---- the frame ----

    /// <summary>
    /// Steps one frame of <paramref name="deltaTime"/> seconds (clamped to <see cref="Time.MaximumDeltaTime"/>). The order:
    /// 1. time advances; 2. UI pointer dispatch (button presses); 3. Start of components that became active;
    /// 4. Update; 5. timed routines; 6. tweens; 7. animation players and their events; 8. trigger enter and leave events;
    /// 9. audio; 10. end of frame: deferred destroys, then <see cref="EndOfFrame"/>.
    /// While <see cref="GameTimePaused"/>, steps 5 to 7 are skipped and game time stands; audio runs on real time.
    /// An area switched off (disabled, deactivated, destroyed) sends its leave events at that moment, not in step 8.
    /// </summary>
    public void Tick(float deltaTime)
    {
        Active = this;
        float dt = Math.Clamp(deltaTime, 0f, Time.MaximumDeltaTime);
        float gameDt = GameTimePaused ? 0f : dt;
        Time.UnscaledDeltaTime = dt;
        Time.DeltaTime = gameDt;
        Time.ElapsedPrecise += gameDt;
        Time.FrameCount++;

        UI.DispatchPointer(Pointer);
        RunStarts();
        RunUpdates();
        if (!GameTimePaused)
        {
            Routines.Step();
            Tweens.Step(gameDt);
            Animation.Step(gameDt);
        }
        Physics.Step();
        Audio.Step(dt);
        RunDestroys();
        EndOfFrame?.Invoke();
        Pointer.EndFrame();
    }

    private void RunStarts()
    {
        // Components woken during a Start also start before the first Update.
        for (int guard = 0; guard < 16 && _startQueue.Count > 0; guard++)
        {
            _startBatch.Clear();
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            for (int i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                c.StartQueued = false;
                if (c.Started || !c.Live || c.IsDestroyed) continue;
                c.Started = true;
                Safe(c, static x => x.Start(), "Start");
            }
        }
        // Left filled, the batch would keep the last started components (a left stage's, say) from being collected.
        _startBatch.Clear();
    }

    private void RunUpdates()
    {
        if (_updatersDirty)
        {
            if (_updaterSnapshot.Length < _updaters.Count) _updaterSnapshot = new Component[Math.Max(_updaters.Count, _updaterSnapshot.Length * 2)];
            _updaters.CopyTo(_updaterSnapshot);
            // Past the new count, the snapshot would still hold removed components.
            if (_updaterCount > _updaters.Count) Array.Clear(_updaterSnapshot, _updaters.Count, _updaterCount - _updaters.Count);
            _updaterCount = _updaters.Count;
            _updatersDirty = false;
        }
        for (int i = 0; i < _updaterCount; i++)
        {
            var c = _updaterSnapshot[i];
            if (!c.Live || !c.Started) continue;
            try { c.Update(); }
            catch (Exception ex) { Log.Error($"Update of {c.GetType().Name} on '{c.Name}' failed: {ex}"); }
        }
    }

    private void RunDestroys()
    {
        for (int i = 0; i < _pendingComponentDestroys.Count; i++)
        {
            var c = _pendingComponentDestroys[i];
            if (c.IsDestroyed) continue;
            Sleep(c);
            if (c.Awoken) Safe(c, static x => x.OnDestroy(), "OnDestroy");
            c.IsDestroyed = true;
            Routines.StopAll(c);
            c.GameObject.RemoveComponent(c);
        }
        _pendingComponentDestroys.Clear();

        if (_pendingDestroys.Count == 0) return;
        double now = Time.ElapsedPrecise + 1e-6;
        for (int i = 0; i < _pendingDestroys.Count; i++)
        {
            var pending = _pendingDestroys[i];
            if (pending.At > now) continue;
            if (!pending.Target.IsDestroyed) DestroyNow(pending.Target);
        }
        _pendingDestroys.RemoveAll(static p => p.Target.IsDestroyed);
    }

    private void DestroyNow(GameObject obj)
    {
        HierarchyChanged();
        if (obj.ActiveInHierarchy) OnHierarchyActiveChanged(obj, false);
        MarkDestroyed(obj.Transform);
        if (obj.Transform.Parent == null) _roots.Remove(obj);
        obj.Transform.DetachFromParentForDestroy();
    }

    private void MarkDestroyed(Transform t)
    {
        for (int i = 0; i < t.ChildCount; i++) MarkDestroyed(t.GetChild(i));
        var obj = t.GameObject;
        // By index: an OnDestroy may add components to its own object.
        for (int i = 0; i < obj.Components.Count; i++)
        {
            var c = obj.Components[i];
            if (c.IsDestroyed) continue;
            Sleep(c);
            if (c.Awoken) Safe(c, static x => x.OnDestroy(), "OnDestroy");
            c.IsDestroyed = true;
        }
        Routines.StopAllOn(obj);
        obj.IsDestroyed = true;
        obj.IsPendingDestroy = false;
        obj.Scene = null;
    }

    // ---- lifecycle plumbing ----

    internal void AddRootEntry(GameObject obj)
    {
        HierarchyChanged();
        if (!_roots.Contains(obj)) _roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj)
    {
        HierarchyChanged();
        _roots.Remove(obj);
    }

    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void SetRootIndex(GameObject obj, int index)
    {
        HierarchyChanged();
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Keeps scene membership and active state right after a transform changed parent.</summary>
    internal static void OnReparented(GameObject obj, Scene? oldScene, Scene? newScene, bool wasActive)
    {
        oldScene?.UI.MarkLayoutDirty();
        newScene?.UI.MarkLayoutDirty();
        oldScene?.HierarchyChanged();
        newScene?.HierarchyChanged();
        if (obj.Scene != newScene)
        {
            // Under a detached parent (or another scene's object) it leaves its scene: asleep, unseen, not updated.
            oldScene?.Detach(obj, wasActive);
            newScene?.Attach(obj);
            return;
        }
        var scene = obj.Scene;
        if (scene == null) return;
        bool isActive = obj.ActiveInHierarchy;
        if (isActive != wasActive) scene.OnHierarchyActiveChanged(obj, isActive);
    }

    private void Attach(GameObject obj)
    {
        UI.MarkLayoutDirty();
        HierarchyChanged();
        SetScene(obj.Transform);
        if (obj.ActiveInHierarchy) WakeTree(obj.Transform);
    }

    private void Detach(GameObject obj, bool wasActive)
    {
        HierarchyChanged();
        if (wasActive) SleepTree(obj.Transform);
        ClearScene(obj.Transform);
    }

    private void SetScene(Transform t)
    {
        t.GameObject.Scene = this;
        for (int i = 0; i < t.ChildCount; i++) SetScene(t.GetChild(i));
    }

    private static void ClearScene(Transform t)
    {
        t.GameObject.Scene = null;
        for (int i = 0; i < t.ChildCount; i++) ClearScene(t.GetChild(i));
    }

    internal void OnHierarchyActiveChanged(GameObject obj, bool becameActive)
    {
        UI.MarkLayoutDirty();
        HierarchyChanged();
        if (becameActive) WakeTree(obj.Transform);
        else SleepTree(obj.Transform);
    }

    private void WakeTree(Transform t)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        // By index: components an Awake adds wake as they are added, and waking twice is harmless.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++) WakeComponent(components[i]);
        for (int i = 0; i < t.ChildCount; i++) WakeTree(t.GetChild(i));
    }

    private void SleepTree(Transform t)
    {
        var obj = t.GameObject;
        for (int i = 0; i < obj.Components.Count; i++) Sleep(obj.Components[i]);
        Routines.StopAllOn(obj);
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf) SleepTree(child);
        }
    }

    internal void WakeComponent(Component c)
    {
        if (c.IsDestroyed || c.GameObject.Scene != this || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Safe(c, static x => x.Awake(), "Awake");
            if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed) return;
        }
        if (!c.Enabled || c.Live) return;
        c.Live = true;
        c.Register(this);
        if (HasUpdate(c.GetType())) { _updaters.Add(c); _updatersDirty = true; }
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; _startQueue.Add(c); }
        Safe(c, static x => x.OnEnable(), "OnEnable");
    }

    private void Sleep(Component c)
    {
        if (!c.Live) return;
        c.Live = false;
        c.Unregister(this);
        if (HasUpdate(c.GetType())) { _updaters.Remove(c); _updatersDirty = true; }
        Safe(c, static x => x.OnDisable(), "OnDisable");
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        UI.MarkLayoutDirty();
        HierarchyChanged();
        if (c.GameObject.Scene != this || !c.GameObject.ActiveInHierarchy) return;
        if (c.Enabled) WakeComponent(c);
        else Sleep(c);
    }

    private static bool HasUpdate(Type type)
    {
        lock (_hasUpdate)
        {
            if (_hasUpdate.TryGetValue(type, out bool has)) return has;
            var method = type.GetMethod("Update", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
            has = method != null && method.DeclaringType != typeof(Component);
            _hasUpdate[type] = has;
            return has;
        }
    }

    private static void Safe(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception ex) { Log.Error($"{what} of {c.GetType().Name} on '{c.Name}' failed: {ex}"); }
    }

    private static GameObject? FindIn(Transform t, string name)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindIn(t.GetChild(i), name);
            if (found != null) return found;
        }
        return null;
    }

    private static T? FindTypeIn<T>(Transform t) where T : class
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        for (int i = 0; i < obj.Components.Count; i++)
            if (obj.Components[i] is T match && obj.Components[i].Enabled && !obj.Components[i].IsDestroyed) return match;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = FindTypeIn<T>(t.GetChild(i));
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectTypeIn<T>(Transform t, List<T> results) where T : class
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        for (int i = 0; i < obj.Components.Count; i++)
            if (obj.Components[i] is T match && obj.Components[i].Enabled && !obj.Components[i].IsDestroyed) results.Add(match);
        for (int i = 0; i < t.ChildCount; i++) CollectTypeIn(t.GetChild(i), results);
    }

    private readonly record struct PendingDestroy(GameObject Target, double At);
}
