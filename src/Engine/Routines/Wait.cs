namespace Engine;

/// <summary>What a timed routine yields: <c>yield return Wait.Seconds(2f)</c>, or <c>Wait.Frame</c> (null) for the next frame.</summary>
public static class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public const object? Frame = null;

    /// <summary>Resume on the first frame at least <paramref name="seconds"/> of game time later.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);
}
