namespace Engine.Tweening;

/// <summary>Creating sequences and generic tweens, and stopping tweens, in the active scene.</summary>
public static class Tweens
{
    public static Sequence Sequence() => throw new NotImplementedException();

    /// <summary>A float tween from the getter's current value to <paramref name="to"/>; <paramref name="target"/> ties its life to an object.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) => throw new NotImplementedException();

    /// <summary>Kills every tween whose target is <paramref name="target"/> (a transform, component or object). Returns how many.</summary>
    public static int Kill(object target) => throw new NotImplementedException();

    public static int KillAll() => throw new NotImplementedException();
}
