using Engine;
using Engine.Animation;

namespace Velmorada.Stage;

/// <summary>The tutorial animation player that gimmicks and items trigger by state name.</summary>
public sealed class Tut : Component
{
    public Animator? anime;

    /// <summary>Plays the tutorial state <paramref name="name"/>; does nothing without a player.</summary>
    public void TutPlay(string name)
    {
        if (anime.IsAlive()) anime!.Play(name);
    }
}
