using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// Plays <see cref="states"/> on <see cref="players"/> (pairwise) each time <see cref="tap"/> counts a tap, except
/// the last one, whose own clip takes over. Lets a punch or a swing answer every tap of a tap gimmick; a player
/// with a rest state goes back to it once the cued state has finished.
/// </summary>
public sealed class TapCountCue : Component
{
    public TapGimmick? tap;

    /// <summary>The players to cue; empty entries are skipped.</summary>
    public Animator?[] players = Array.Empty<Animator?>();

    /// <summary>The state played on the player of the same index.</summary>
    public string[] states = Array.Empty<string>();

    /// <summary>Optional, by index: the state to return to after the cued one (an idle loop); empty keeps the last frame.</summary>
    public string[] restStates = Array.Empty<string>();

    private int _seen = int.MinValue;

    protected override void Update()
    {
        for (int i = 0; i < players.Length && i < states.Length && i < restStates.Length; i++)
        {
            var player = players[i];
            if (restStates[i].Length > 0 && player.IsAlive() && player!.CurrentState == states[i] && !player.IsPlaying())
                player.Play(restStates[i]);
        }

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
