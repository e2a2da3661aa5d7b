namespace Engine.Animation;

/// <summary>
/// Advances the live animation players and fires their events. Players that become live during the pass (an
/// event that shows an object) start with the next frame; stepping allocates nothing.
/// </summary>
public sealed class AnimationSystem
{
    private readonly List<Animator> _players = new();
    private Animator[] _snapshot = Array.Empty<Animator>();
    private int _snapshotCount;
    private bool _dirty;

    /// <summary>The live (enabled and active) players.</summary>
    public int Count => _players.Count;

    /// <summary>True during the pass; a state played now starts with the next pass.</summary>
    internal bool Stepping { get; private set; }

    /// <summary>Counts the passes.</summary>
    internal int StepNumber { get; private set; }

    internal void Add(Animator player)
    {
        _players.Add(player);
        _dirty = true;
    }

    internal void Remove(Animator player)
    {
        if (_players.Remove(player)) _dirty = true;
    }

    internal void Step(float deltaTime)
    {
        if (_dirty)
        {
            if (_snapshot.Length < _players.Count) _snapshot = new Animator[Math.Max(_players.Count, _snapshot.Length * 2)];
            _players.CopyTo(_snapshot);
            Array.Clear(_snapshot, _players.Count, _snapshot.Length - _players.Count);
            _snapshotCount = _players.Count;
            _dirty = false;
        }
        StepNumber++;
        Stepping = true;
        try
        {
            for (int i = 0; i < _snapshotCount; i++)
            {
                var player = _snapshot[i];
                if (!player.Live) continue;
                try { player.Advance(deltaTime, StepNumber); }
                catch (Exception ex) { Log.Error($"Animation of '{player.Name}' failed: {ex}"); }
            }
        }
        finally
        {
            Stepping = false;
        }
    }
}
