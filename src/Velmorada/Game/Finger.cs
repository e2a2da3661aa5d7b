using Engine;
using Engine.Animation;

namespace Velmorada.Game;

/// <summary>The tutorial pointing finger.</summary>
public sealed class Finger : Component
{
    private Animator? anime;

    protected override void Start() => anime = GetComponent<Animator>();

    /// <summary>Plays the finger's "Click" animation.</summary>
    public void Click()
    {
        anime ??= GetComponent<Animator>();
        if (anime.IsAlive()) anime!.Play("Click");
    }
}
