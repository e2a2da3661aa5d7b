namespace Engine.Animation;

/// <summary>A cached call of one event method on components of one type, through a typed delegate (no reflection per call).</summary>
internal abstract class EventInvoker
{
    public abstract void Invoke(Component target, AnimationEvent animationEvent);
}
