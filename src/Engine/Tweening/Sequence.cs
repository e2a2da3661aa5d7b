namespace Engine.Tweening;

/// <summary>A chain of tweens, pauses and callbacks on one timeline. Added tweens are driven by the sequence only.</summary>
public sealed class Sequence : Tween
{
    public Sequence Append(Tween tween) => throw new NotImplementedException();
    /// <summary>Runs alongside the last appended tween, starting when it starts.</summary>
    public Sequence Join(Tween tween) => throw new NotImplementedException();
    public Sequence AppendInterval(float seconds) => throw new NotImplementedException();
    public Sequence AppendCallback(Action callback) => throw new NotImplementedException();
    public Sequence Insert(float atSeconds, Tween tween) => throw new NotImplementedException();
}
