using Engine;
using Engine.Animation;

namespace Velmorada.Content.Components;

/// <summary>Lets a clip start a state on another object's animation player, through the event "CueState".</summary>
public sealed class AnimationCue : Component
{
    /// <summary>The player the cues go to.</summary>
    public Animator? target;

    /// <summary>Plays <paramref name="state"/> on <see cref="target"/>.</summary>
    public void CueState(string state)
    {
        if (target.IsAlive()) target!.Play(state);
    }
}
