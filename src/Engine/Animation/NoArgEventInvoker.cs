/*
 * Binds the method to a typed delegate once, in the constructor, so Invoke only casts the target
 * and ignores the event's argument.
 */
using System.Reflection;

namespace Engine.Animation;

/// <summary>Calls a public method without parameters.</summary>
internal sealed class NoArgEventInvoker<TTarget> : EventInvoker where TTarget : class
{
    private readonly Action<TTarget> _call;

    public NoArgEventInvoker(MethodInfo method) => _call = method.CreateDelegate<Action<TTarget>>();

    public override void Invoke(Component target, AnimationEvent animationEvent) => _call((TTarget)(object)target);
}
