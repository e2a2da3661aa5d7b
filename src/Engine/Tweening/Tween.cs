namespace Engine.Tweening;

/// <summary>
/// A timed change of a value, started automatically on the next frame. Setters chain and return the tween.
/// <see cref="Kill"/> never runs callbacks; a tween whose target object is destroyed ends silently.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease used when a tween does not set its own (an out-quad curve).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    public float Duration { get; protected set; }
    public bool IsActive => throw new NotImplementedException();
    public bool IsPlaying => throw new NotImplementedException();

    public Tween SetEase(Ease ease) => throw new NotImplementedException();
    /// <summary>Number of loops; -1 loops forever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => throw new NotImplementedException();
    public Tween SetDelay(float seconds) => throw new NotImplementedException();
    public Tween OnComplete(Action callback) => throw new NotImplementedException();
    public Tween Play() => throw new NotImplementedException();
    public Tween Pause() => throw new NotImplementedException();
    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end values (callbacks still do not run).</summary>
    public void Kill(bool complete = false) => throw new NotImplementedException();
}
