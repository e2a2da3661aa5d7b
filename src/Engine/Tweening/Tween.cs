namespace Engine.Tweening;

/// <summary>
/// A timed change of a value. A new tween joins its scene's tween system at once and is first advanced in the
/// tween phase of the next <see cref="Scene.Tick"/> that reaches it: a tween made in Start, Update or a routine
/// moves in the same frame, one made in a tween callback, an animation event or later in the frame moves from
/// the next frame on. Start values are read when the tween first runs (after its delay), not when it is made,
/// so tweens in a sequence pick up where the previous ones left off. Setters chain and return the tween.
/// <see cref="Kill"/> never runs callbacks; a tween whose target object is destroyed ends silently.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease used when a tween does not set its own (an out-quad curve).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Fixed steps that add up to a duration (45 × 1/45 s) must land on it, not a frame later.
    internal const double Epsilon = 1e-5;

    private readonly Component? _targetComponent;
    private Action? _onComplete;
    private Action? _onStepComplete;
    private int _loopsReported;

    internal TweenSystem? Runner;
    internal Sequence? Parent;
    internal bool Killed;
    internal bool Completed;
    internal bool Paused;
    internal bool TargetLost;
    internal double Elapsed;

    private protected Tween(object? target)
    {
        Target = target;
        switch (target)
        {
            case Transform t: TargetObject = t.GameObject; break;
            case Component c: _targetComponent = c; TargetObject = c.GameObject; break;
            case GameObject g: TargetObject = g; break;
        }
        var scene = TargetObject?.Scene ?? Scene.Active;
        if (scene == null) Log.WarningOnce("tween.noscene", "A tween was made with no scene to run in; it will not play.");
        else scene.Tweens.Add(this);
    }

    /// <summary>Seconds of one loop (for a sequence: of its whole timeline).</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the tween starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = DefaultEase;

    /// <summary>The object whose life bounds the tween (a transform, component or object), if any.</summary>
    public object? Target { get; }

    /// <summary>False once the tween has completed, been killed or lost its target (a nested tween: also once its sequence has).</summary>
    public bool IsActive => !Killed && !Completed && (Parent == null || Parent.IsActive);

    /// <summary>Active and not paused (a nested tween follows its sequence).</summary>
    public bool IsPlaying => IsActive && (Parent == null ? !Paused && Runner != null : Parent.IsPlaying);

    /// <summary>True once the tween reached its natural end.</summary>
    public bool IsComplete => Completed;

    /// <summary>The game object behind <see cref="Target"/>.</summary>
    internal GameObject? TargetObject { get; }

    internal bool IsDone => Killed || Completed;

    internal bool IsTargetAlive =>
        (_targetComponent == null || _targetComponent.IsAlive()) && (TargetObject == null || !TargetObject.IsDestroyed);

    /// <summary>Seconds from the start (delay included) to the natural end; infinite for endless loops.</summary>
    internal double FullDuration => Delay + (Loops < 0 ? double.PositiveInfinity : Loops * LoopLength);

    /// <summary>The length of one loop in full precision.</summary>
    internal virtual double LoopLength => Duration;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Number of loops; -1 (any negative) loops forever, 0 counts as 1. Loops apply to whole sequences too.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = type;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs once at the natural end, after the last loop; never for endless loops, a kill or a lost target. Replaces an earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs at the end of every loop, the last one included, before <see cref="OnComplete"/>. Replaces an earlier one.</summary>
    public Tween OnStepComplete(Action callback)
    {
        _onStepComplete = callback;
        return this;
    }

    /// <summary>Resumes a paused tween. Has no effect on a tween inside a sequence.</summary>
    public Tween Play()
    {
        Paused = false;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>. Has no effect on a tween inside a sequence.</summary>
    public Tween Pause()
    {
        Paused = true;
        return this;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end values (those of one loop
    /// for endless loops); callbacks still do not run.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsDone) return;
        if (complete && IsTargetAlive)
        {
            // Endless loops have no last loop: they end on the end values of one loop.
            int loops = Loops;
            if (loops < 0) Loops = 1;
            try { GotoTime(FullDuration, false); }
            catch (Exception ex) { Log.Error($"Completing a tween failed: {ex}"); }
            finally { Loops = loops; }
        }
        Killed = true;
    }

    /// <summary>Puts the tween in the state it has <paramref name="time"/> seconds after its start (delay included).</summary>
    internal abstract void GotoTime(double time, bool callbacks);

    /// <summary>Back to the start values it captured, ready to run again (a sequence that restarts a loop).</summary>
    internal abstract void Rewind();

    /// <summary>Drops the captured start values so that the next run reads them again (a sequence in incremental loops).</summary>
    internal abstract void Forget();

    /// <summary>True if <paramref name="tween"/> is this tween or nested in it.</summary>
    internal virtual bool Contains(Tween tween) => tween == this;

    /// <summary>One frame of a tween that runs on its own (not inside a sequence).</summary>
    internal void StepTopLevel(double deltaTime)
    {
        if (!IsTargetAlive)
        {
            TargetLost = true;
            Killed = true;
            return;
        }
        if (Paused) return;
        Elapsed += deltaTime;
        double end = FullDuration;
        GotoTime(Elapsed >= end - Epsilon ? end : Elapsed, true);
        if (TargetLost) Killed = true;
    }

    /// <summary>
    /// Splits a time since the start of the first loop into a loop and a position in it.
    /// Returns true at the natural end (position = loop length in the last loop).
    /// </summary>
    private protected bool Locate(double local, out int loop, out double position)
    {
        double length = LoopLength;
        if (length <= 0)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            position = 0;
            return true;
        }
        if (Loops > 0 && local >= Loops * length - Epsilon)
        {
            loop = Loops - 1;
            position = length;
            return true;
        }
        double n = Math.Floor((local + Epsilon) / length);
        loop = n >= int.MaxValue ? int.MaxValue - 1 : (int)n;
        position = Math.Clamp(local - n * length, 0, length);
        return false;
    }

    /// <summary>Reports loop ends up to <paramref name="loopsDone"/>; false if a callback killed the tween.</summary>
    private protected bool ReportLoops(int loopsDone, bool callbacks)
    {
        while (_loopsReported < loopsDone)
        {
            _loopsReported++;
            if (callbacks && _onStepComplete != null) Invoke(_onStepComplete);
            if (Killed) return false;
        }
        return true;
    }

    /// <summary>Marks the natural end and runs <see cref="OnComplete"/> once.</summary>
    private protected void Finish(bool callbacks)
    {
        if (IsDone) return;
        Completed = true;
        if (callbacks && _onComplete != null) Invoke(_onComplete);
    }

    /// <summary>Forgets reported loops and completion, for a tween that runs again inside a sequence.</summary>
    private protected void ResetProgress()
    {
        _loopsReported = 0;
        Completed = false;
    }

    /// <summary>Runs a game callback; a failure is logged and does not stop the tween system.</summary>
    private protected static void Invoke(Action callback)
    {
        try { callback(); }
        catch (Exception ex) { Log.Error($"Tween callback failed: {ex}"); }
    }
}
