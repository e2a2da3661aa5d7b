using System.Reflection;

namespace Engine.Animation;

/// <summary>Calls a public method with one int, float or string parameter; the argument is unboxed, not copied.</summary>
internal sealed class ArgEventInvoker<TTarget, TArg> : EventInvoker where TTarget : class
{
    private readonly Action<TTarget, TArg> _call;

    public ArgEventInvoker(MethodInfo method) => _call = method.CreateDelegate<Action<TTarget, TArg>>();

    public override void Invoke(Component target, AnimationEvent animationEvent) =>
        _call((TTarget)(object)target, (TArg)animationEvent.Argument!);
}
