namespace Engine.Animation;

/// <summary>
/// The animation player: named states, each a clip. <see cref="Play"/> restarts a state; a disabled player does
/// not advance; a clip that does not loop holds its last frame. The default pose (the animated properties as they
/// were when the player woke) is restored by <see cref="ResetToDefaultPose"/>. An unknown state logs once and does nothing.
/// <para>
/// Timing: a state played before the animation phase of a frame (in Start, Update, a routine or a tween callback)
/// advances by that frame's delta in the same frame; one played from an animation event, or later, from the next
/// frame on. <see cref="DefaultState"/> plays each time the player becomes enabled and active. A clip writes
/// every track each frame while it plays; once a non-looping clip has ended it writes nothing more, so its last
/// frame holds until something else changes the properties.
/// </para>
/// <para>
/// Events: an event fires on the frame whose playback passes its time, that is, time in (previous, current];
/// an event at 0 fires on the first frame after Play, one at the length when the end is reached, and a looping clip
/// fires its events on every loop. With a long frame all passed events fire in time order, after the pose of the
/// new time was written. An event calls the public void method of its name on every component of the player's own
/// object (disabled ones included) whose parameters match exactly: none for an event without argument, a single
/// int, float or string parameter for an event with that argument. A one-parameter method is never called with a
/// default value, nor a parameterless method with an ignored argument. An event no component takes is logged once.
/// If a handler plays a state, resets, disables or destroys the player, the rest of the old clip's events of that
/// frame do not fire (the current event still reaches every component). A clip whose own active track hides the
/// player's object still fires the events of that frame.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    // Fixed steps that add up to an event time or the length (54 × 1/45 s = 1.2 s) must land on it.
    private const double Epsilon = 1e-5;

    // A very short looping clip at a long frame fires its events for at most this many loops.
    private const int MaxLoopsPerStep = 64;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<PoseEntry> _defaultPose = new();
    private AnimatorState? _current;
    private double _time;
    private int _loopsDone;
    private bool _advancing;
    private bool _firstStep;
    private int _serial;
    private int _holdStep = -1;
    private bool _poseCaptured;
    private bool _defaultPending;
    private HashSet<string>? _unknownReported;
    private HashSet<AnimationEvent>? _missingReported;

    /// <summary>Adds (or replaces) a state named after the clip.</summary>
    public Animator AddState(AnimationClip clip)
    {
        var state = new AnimatorState(clip);
        if (_current != null && _current.Clip.Name == clip.Name) _current = state;
        _states[clip.Name] = state;
        if (_poseCaptured) Bind(state);
        if (_defaultPending && clip.Name == DefaultState)
        {
            _defaultPending = false;
            Play(clip.Name);
        }
        return this;
    }

    /// <summary>
    /// The state played when the player is enabled, if any (idle loops). If the player is enabled before that state
    /// is added, it plays as soon as it is added in the same frame; otherwise the next frame logs it as unknown.
    /// </summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed multiplier; negative values count as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state last played; it stays set after a non-looping clip ended, and is null after a reset.</summary>
    public string? CurrentState => _current?.Clip.Name;

    /// <summary>Seconds into the current state (all loops counted; a non-looping clip stops at its length).</summary>
    public float StateTime => _current == null ? 0f : (float)(_loopsDone * (double)Math.Max(0f, _current.Clip.Length) + _time);

    /// <summary>Seconds into the state over its length: 0.5 halfway, 1 at the end, 2.25 a quarter into the third loop.</summary>
    public float NormalizedTime
    {
        get
        {
            if (_current == null) return 0f;
            float length = _current.Clip.Length;
            return length <= 0f ? (_advancing ? 0f : 1f) : StateTime / length;
        }
    }

    /// <summary>The names of the states.</summary>
    public IReadOnlyCollection<string> States => _states.Keys;

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>The clip of a state, or null.</summary>
    public AnimationClip? GetClip(string state) => _states.TryGetValue(state, out var s) ? s.Clip : null;

    /// <summary>True while a state is advancing: played and, for a non-looping clip, not yet at its end.</summary>
    public bool IsPlaying() => _current != null && _advancing;

    /// <summary>True while <paramref name="state"/> is the current state and has not reached its end.</summary>
    public bool IsPlaying(string state) => IsPlaying() && _current!.Clip.Name == state;

    /// <summary>Starts <paramref name="state"/> from its beginning (also when it is already playing).</summary>
    public void Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            ReportUnknownState(state);
            return;
        }
        _current = s;
        _time = 0;
        _loopsDone = 0;
        _advancing = true;
        _firstStep = true;
        _serial++;
        var system = GameObject?.Scene?.Animation;
        if (system != null && system.Stepping) _holdStep = system.StepNumber;
        if (_poseCaptured && s.NeedsBinding(Transform)) Bind(s);
    }

    /// <summary>Puts every animated property back to its default pose and stops the current state.</summary>
    public void ResetToDefaultPose()
    {
        _current = null;
        _advancing = false;
        _time = 0;
        _loopsDone = 0;
        _serial++;
        for (int i = 0; i < _defaultPose.Count; i++)
        {
            var entry = _defaultPose[i];
            if (!entry.Owner.IsDestroyed) entry.Track.Restore(entry.Target, entry.Value);
        }
    }

    /// <summary>
    /// Adds a line to <paramref name="missing"/> for every event of every state that no component of this object
    /// takes; returns how many. For content checks.
    /// </summary>
    public int FindMissingEventMethods(List<string> missing)
    {
        int before = missing.Count;
        foreach (var state in _states.Values)
        {
            var events = state.Clip.EventList;
            for (int i = 0; i < events.Count; i++)
                if (!HasReceiver(events[i]))
                    missing.Add($"'{ObjectName}' state '{state.Clip.Name}': no component has {events[i].Signature} (event at {events[i].Time}s)");
        }
        return missing.Count - before;
    }

    /// <summary>Adds a line to <paramref name="missing"/> for every track whose path or component is not found; returns how many.</summary>
    public int FindMissingTrackTargets(List<string> missing)
    {
        int before = missing.Count;
        if (GameObject == null) return 0;
        foreach (var state in _states.Values)
        {
            var tracks = state.Clip.TrackList;
            for (int i = 0; i < tracks.Count; i++)
                if (FindTarget(tracks[i], out _) == null)
                    missing.Add($"'{ObjectName}' state '{state.Clip.Name}': no {tracks[i].Property} target at '{tracks[i].Path}'");
        }
        return missing.Count - before;
    }

    protected internal override void Awake()
    {
        _poseCaptured = true;
        foreach (var state in _states.Values) Bind(state);
    }

    protected internal override void OnEnable()
    {
        if (DefaultState == null) return;
        if (_states.ContainsKey(DefaultState)) Play(DefaultState);
        else _defaultPending = true;
    }

    internal override void Register(Scene scene) => scene.Animation.Add(this);

    internal override void Unregister(Scene scene) => scene.Animation.Remove(this);

    /// <summary>One frame of playback: the pose at the new time, then the events passed on the way.</summary>
    internal void Advance(float deltaTime, int stepNumber)
    {
        if (_defaultPending)
        {
            _defaultPending = false;
            if (DefaultState != null) ReportUnknownState(DefaultState);
        }
        if (!_advancing || _current == null || _holdStep == stepNumber) return;
        var state = _current;
        var clip = state.Clip;
        double length = clip.Length;
        double previous = _time;
        bool includeStart = _firstStep;
        _firstStep = false;
        double now = previous + deltaTime * (double)Math.Max(0f, Speed);
        int serial = _serial;
        var events = clip.EventList;

        if (!clip.Loop || length <= 0)
        {
            bool ended = now >= length - Epsilon;
            if (ended) now = Math.Max(0, length);
            _time = now;
            Sample(state, (float)now);
            if (ended) _advancing = false;
            if (_serial != serial) return;
            FireEvents(events, previous, now, includeStart, serial, Live, GameObject.IsPendingDestroy);
            return;
        }

        int loops = 0;
        if (now >= length - Epsilon)
        {
            loops = (int)Math.Min(Math.Floor((now + Epsilon) / length), int.MaxValue);
            now = Math.Max(0, now - loops * length);
        }
        _time = now;
        _loopsDone += loops;
        Sample(state, (float)now);
        if (_serial != serial) return;
        bool live = Live, pending = GameObject.IsPendingDestroy;
        double from = previous;
        bool include = includeStart;
        for (int i = 0; i < loops && i < MaxLoopsPerStep; i++)
        {
            if (!FireEvents(events, from, length, include, serial, live, pending)) return;
            from = 0;
            include = true;
        }
        FireEvents(events, from, now, include, serial, live, pending);
    }

    private void Sample(AnimatorState state, float time)
    {
        var tracks = state.Clip.TrackList;
        var targets = state.Targets;
        var owners = state.Owners;
        int count = Math.Min(targets.Length, tracks.Count);
        for (int i = 0; i < count; i++)
        {
            var target = targets[i];
            if (target == null || owners[i]!.IsDestroyed) continue;
            tracks[i].Sample(target, time);
        }
    }

    // Fires the events in (from, to], or [from, to] when the start is included; false once a handler interrupted.
    // The pose written just before may itself have hidden the player's object: that does not count as an interruption.
    private bool FireEvents(List<AnimationEvent> events, double from, double to, bool includeFrom, int serial, bool live, bool pending)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var animationEvent = events[i];
            double time = animationEvent.Time;
            if (time > to + Epsilon) break;
            if (includeFrom ? time < from - Epsilon : time <= from + Epsilon) continue;
            Dispatch(animationEvent);
            if (_serial != serial || IsDestroyed || (live && !Live) || (!pending && GameObject.IsPendingDestroy)) return false;
        }
        return true;
    }

    private void Dispatch(AnimationEvent animationEvent)
    {
        var components = GameObject.Components;
        int count = components.Count;
        bool received = false;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var invoker = EventMethods.Find(component.GetType(), animationEvent.Method, animationEvent.ArgKind);
            if (invoker == null) continue;
            received = true;
            try { invoker.Invoke(component, animationEvent); }
            catch (Exception ex)
            {
                Log.Error($"Animation event {animationEvent.Signature} on {component.GetType().Name} of '{Name}' failed: {ex}");
            }
        }
        if (!received) ReportMissingMethod(animationEvent);
    }

    private bool HasReceiver(AnimationEvent animationEvent)
    {
        if (GameObject == null) return false;
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].IsDestroyed && EventMethods.Find(components[i].GetType(), animationEvent.Method, animationEvent.ArgKind) != null)
                return true;
        return false;
    }

    private void ReportMissingMethod(AnimationEvent animationEvent)
    {
        _missingReported ??= new HashSet<AnimationEvent>(ReferenceEqualityComparer.Instance);
        if (!_missingReported.Add(animationEvent)) return;
        var types = new List<string>();
        foreach (var component in GameObject.Components) types.Add(component.GetType().Name);
        string typeList = string.Join(",", types);
        Log.WarningOnce($"animation.event:{typeList}:{animationEvent.Signature}",
            $"Animation event {animationEvent.Signature} of '{CurrentState}' on '{Name}': no component ({typeList}) has a public method for it.");
    }

    private void ReportUnknownState(string state)
    {
        _unknownReported ??= new HashSet<string>();
        if (!_unknownReported.Add(state)) return;
        Log.WarningOnce($"animation.state:{ObjectName}:{state}", $"Animator on '{ObjectName}' has no state '{state}'.");
    }

    private string ObjectName => GameObject?.Name ?? "(no object)";

    // Finds every track's target (inactive descendants included) and captures the default pose of new targets.
    private void Bind(AnimatorState state)
    {
        if (GameObject == null) return;
        var tracks = state.Clip.TrackList;
        state.Resize(tracks.Count);
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = FindTarget(track, out var owner);
            state.Targets[i] = target;
            state.Owners[i] = target == null ? null : owner;
            if (target == null)
            {
                Log.WarningOnce($"animation.target:{ObjectName}:{state.Clip.Name}:{track.Path}:{track.Property}",
                    $"Animation '{state.Clip.Name}' on '{ObjectName}': no {track.Property} target at '{track.Path}'.");
                continue;
            }
            CaptureDefault(track, target, owner!);
        }
        state.Bound = true;
    }

    private object? FindTarget(AnimationTrack track, out GameObject? owner)
    {
        owner = track.Path.Length == 0 ? GameObject : Transform.Find(track.Path)?.GameObject;
        return owner == null || owner.IsDestroyed ? null : track.FindTarget(owner);
    }

    private void CaptureDefault(AnimationTrack track, object target, GameObject owner)
    {
        for (int i = 0; i < _defaultPose.Count; i++)
            if (ReferenceEquals(_defaultPose[i].Target, target) && _defaultPose[i].Track.Property == track.Property) return;
        _defaultPose.Add(new PoseEntry(track, target, owner, track.Capture(target)));
    }
}
