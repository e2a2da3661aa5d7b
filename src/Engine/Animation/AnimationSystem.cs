namespace Engine.Animation;

/// <summary>Advances the live animation players and fires their events.</summary>
public sealed class AnimationSystem
{
    internal void Step(float deltaTime) { }
}
