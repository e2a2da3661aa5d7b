using Engine;
using Engine.Animation;

namespace Velmorada.Content.Components;

/// <summary>Lets a clip hand over to another state of its own animation player (event "ChainState"), such as an idle loop after an entrance.</summary>
public sealed class StateChain : Component
{
    /// <summary>Plays <paramref name="state"/> on this object's player.</summary>
    public void ChainState(string state)
    {
        var anime = GetComponent<Animator>();
        if (anime.IsAlive()) anime!.Play(state);
    }
}
