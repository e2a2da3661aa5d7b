namespace Engine.Tweening;

/// <summary>One entry of a sequence: a tween, a pause or a callback, and its place on the timeline.</summary>
internal sealed class SequenceItem(SequenceItemKind kind, Tween? tween, Action? callback, double at)
{
    public SequenceItemKind Kind { get; } = kind;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;

    /// <summary>The insert time, or the length of a pause.</summary>
    public double At { get; } = at;

    public double Start { get; set; }
    public double Length { get; set; }
    public double End => Start + Length;
}
