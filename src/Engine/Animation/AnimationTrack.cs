namespace Engine.Animation;

/// <summary>One animated property of one object in a clip: its keys, and how it finds, writes and captures its target.</summary>
public abstract class AnimationTrack
{
    private protected AnimationTrack() { }

    public string Path { get; protected init; } = "";

    public abstract AnimationProperty Property { get; }

    public abstract int KeyCount { get; }

    /// <summary>The time of the last key, in seconds.</summary>
    public abstract float LastKeyTime { get; }

    /// <summary>The transform, component or object this track writes on <paramref name="obj"/>, or null if it has none.</summary>
    internal abstract object? FindTarget(GameObject obj);

    /// <summary>Writes the value at <paramref name="time"/> to a target found by <see cref="FindTarget"/>.</summary>
    internal abstract void Sample(object target, float time);

    internal abstract PoseValue Capture(object target);

    internal abstract void Restore(object target, in PoseValue pose);
}
