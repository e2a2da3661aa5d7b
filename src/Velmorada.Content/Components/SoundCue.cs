using Engine;
using Velmorada.Sound;

namespace Velmorada.Content.Components;

/// <summary>Plays a sound effect by clip name when a clip's animation event calls <see cref="PlayCue"/> (the finale's drum roll, a pratfall).</summary>
public sealed class SoundCue : Component
{
    public void PlayCue(string clip) => SoundManager.Instance?.PlaySe(clip);
}
