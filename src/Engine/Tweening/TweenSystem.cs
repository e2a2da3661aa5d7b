namespace Engine.Tweening;

/// <summary>Steps the scene's running tweens.</summary>
public sealed class TweenSystem
{
    public int Count => 0;

    internal void Step(float deltaTime) { }
}
