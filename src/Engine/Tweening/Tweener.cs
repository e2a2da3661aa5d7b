namespace Engine.Tweening;

/// <summary>
/// A tween of one value over one loop, repeated by its loop settings. Subclasses capture the start value and
/// apply an eased progress; this class turns time into loop and progress.
/// </summary>
internal abstract class Tweener : Tween
{
    private bool _started;

    protected Tweener(object? target, float duration) : base(target) => Duration = Math.Max(0f, duration);

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void Capture();

    /// <summary>
    /// Applies progress <paramref name="eased"/> (the ease of <paramref name="linear"/>) of loop offset
    /// <paramref name="loopOffset"/> (non-zero only for incremental loops).
    /// </summary>
    protected abstract void Apply(float eased, float linear, int loopOffset);

    internal sealed override void GotoTime(double time, bool callbacks)
    {
        double local = time - Delay;
        if (local < 0)
        {
            // Only a sequence running backwards gets here; before the start the tween shows its start values.
            if (_started) Apply(0f, 0f, 0);
            return;
        }
        if (!_started)
        {
            _started = true;
            Capture();
        }
        bool finished = Locate(local, out int loop, out double position);
        float fraction = LoopLength <= 0 ? 1f : (float)(position / LoopLength);
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float linear = backwards ? 1f - fraction : fraction;
        Apply(Ease.Evaluate(linear), linear, LoopType == LoopType.Incremental ? loop : 0);
        if (!ReportLoops(finished ? loop + 1 : loop, callbacks)) return;
        if (finished) Finish(callbacks);
    }

    internal sealed override void Rewind()
    {
        if (_started) Apply(0f, 0f, 0);
        ResetProgress();
    }

    internal sealed override void Forget()
    {
        _started = false;
        ResetProgress();
    }
}
