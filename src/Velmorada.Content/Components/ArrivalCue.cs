using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// A trigger area on the walker's way: the first time the walker (<see cref="PlayerMove"/>) enters it, it shows
/// <see cref="show"/> and plays <see cref="state"/> on <see cref="player"/>. Traffic starts when the walker comes
/// near, so what the player sees coming always has the same distance to cover.
/// </summary>
public sealed class ArrivalCue : Component
{
    /// <summary>Shown on arrival; empty entries are skipped.</summary>
    public GameObject?[] show = Array.Empty<GameObject?>();

    public Animator? player;
    public string state = "";

    private bool _done;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_done || other.GetComponent<PlayerMove>() is null) return;
        _done = true;
        foreach (var obj in show)
            if (obj.IsAlive()) obj!.SetActive(true);
        if (player.IsAlive() && state.Length > 0) player!.Play(state);
    }
}
