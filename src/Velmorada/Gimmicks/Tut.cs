/*
 * Holds an optional animator reference; calling TutPlay leaves it and everything else unchanged.
 */
using Engine;
using Engine.Animation;

namespace Velmorada.Gimmicks;

/// <summary>The tutorial animation player.</summary>
public sealed class Tut : Component
{
    public Animator? anime;

    public void TutPlay(string name) { }
}
