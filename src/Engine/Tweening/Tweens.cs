namespace Engine.Tweening;

/// <summary>Creating sequences and generic tweens, and stopping tweens, in the active scene.</summary>
public static class Tweens
{
    public static Sequence Sequence() => new();

    /// <summary>A float tween from the getter's current value to <paramref name="to"/>; <paramref name="target"/> ties its life to an object.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        new FloatTween(target, new FloatAccessors(getter, setter), FloatAccessors.Get, FloatAccessors.Set, to, duration);

    /// <summary>
    /// Kills every tween whose target is <paramref name="target"/> (a transform, component or object; for an object
    /// also the tweens of its transform and components). Tweens inside sequences are left to their sequence. Returns how many.
    /// </summary>
    public static int Kill(object target)
    {
        var obj = target switch
        {
            GameObject g => g,
            Transform t => t.GameObject,
            Component c => c.GameObject,
            _ => null,
        };
        var scene = obj?.Scene ?? Scene.Active;
        return scene?.Tweens.Kill(target) ?? 0;
    }

    /// <summary>Kills every tween of the active scene. Returns how many.</summary>
    public static int KillAll() => Scene.Active?.Tweens.KillAll() ?? 0;
}
