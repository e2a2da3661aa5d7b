using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// Plays <see cref="states"/> on <see cref="players"/> (pairwise) each time <see cref="tap"/> counts a tap, except
/// the last one, whose own clip takes over. Lets a punch or a swing answer every tap of a tap gimmick.
/// </summary>
public sealed class TapCountCue : Component
{
    public TapGimmick? tap;

    /// <summary>The players to cue; empty entries are skipped.</summary>
    public Animator?[] players = Array.Empty<Animator?>();

    /// <summary>The state played on the player of the same index.</summary>
    public string[] states = Array.Empty<string>();

    private int _seen = int.MinValue;

    protected override void Update()
    {
        if (!tap.IsAlive()) return;
        int count = tap!.tapCount;
        if (_seen == int.MinValue) _seen = count;
        if (count >= _seen) return;
        _seen = count;
        if (count <= 0) return;
        for (int i = 0; i < players.Length && i < states.Length; i++)
            if (players[i].IsAlive()) players[i]!.Play(states[i]);
    }
}
