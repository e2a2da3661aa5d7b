namespace Engine.Tweening;

/// <summary>
/// Steps the scene's running tweens. New tweens wait in a side list that joins the running list at the start of
/// the next step, so a tween made during the step (in a callback) first moves in the following frame. Ended and
/// nested tweens leave the running list after the pass. Stepping allocates nothing.
/// </summary>
public sealed class TweenSystem
{
    /// <summary>The seed of <see cref="Random"/>, so shakes repeat from run to run.</summary>
    public const int RandomSeed = 45;

    private readonly List<Tween> _running = new(256);
    private readonly List<Tween> _added = new(64);

    /// <summary>Tweens that run on their own (not inside a sequence) and have not ended, paused ones included.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < _running.Count; i++) if (RunsAlone(_running[i])) count++;
            for (int i = 0; i < _added.Count; i++) if (RunsAlone(_added[i])) count++;
            return count;
        }
    }

    /// <summary>The random source of shakes.</summary>
    internal Random Random { get; private set; } = new(RandomSeed);

    /// <summary>Starts the random source of shakes again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    internal void Add(Tween tween)
    {
        tween.Runner = this;
        _added.Add(tween);
    }

    internal void Step(float deltaTime)
    {
        for (int i = 0; i < _added.Count; i++)
            if (RunsAlone(_added[i])) _running.Add(_added[i]);
        _added.Clear();

        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!RunsAlone(tween)) continue;
            try { tween.StepTopLevel(deltaTime); }
            catch (Exception ex)
            {
                Log.Error($"A tween failed and was stopped: {ex}");
                tween.Killed = true;
            }
        }

        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (RunsAlone(tween)) _running[kept++] = tween;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    /// <summary>Kills the tweens whose target is <paramref name="target"/>, or, for an object, its transform or one of its components.</summary>
    internal int Kill(object target)
    {
        var obj = target as GameObject;
        return KillWhere(target, obj, _running) + KillWhere(target, obj, _added);
    }

    internal int KillAll() => KillWhere(null, null, _running, all: true) + KillWhere(null, null, _added, all: true);

    private static int KillWhere(object? target, GameObject? obj, List<Tween> list, bool all = false)
    {
        int killed = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var tween = list[i];
            if (!RunsAlone(tween)) continue;
            if (!all && !ReferenceEquals(tween.Target, target) && (obj == null || tween.TargetObject != obj)) continue;
            tween.Kill();
            killed++;
        }
        return killed;
    }

    private static bool RunsAlone(Tween tween) => tween.Parent == null && !tween.IsDone;
}
