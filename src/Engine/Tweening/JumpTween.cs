using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves the local position to a point in a number of hops: the path along the straight line follows the ease,
/// and each hop adds a parabola of the given height in time on top of it, touching down between hops and
/// ending exactly on the target.
/// </summary>
internal sealed class JumpTween : Tweener
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _from;

    public JumpTween(Transform transform, Vector3 to, float power, int jumps, float duration) : base(transform, duration)
    {
        _transform = transform;
        _to = to;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    protected override void Capture() => _from = _transform.LocalPosition;

    protected override void Apply(float eased, float linear, int loopOffset)
    {
        Vector3 shift = (_to - _from) * loopOffset;
        Vector3 line = eased == 0f ? _from : eased == 1f ? _to : _from + (_to - _from) * eased;
        float hop = 0f;
        if (linear > 0f && linear < 1f)
        {
            float phase = linear * _jumps;
            phase -= MathF.Floor(phase);
            hop = 4f * _power * phase * (1f - phase);
        }
        _transform.LocalPosition = line + shift + new Vector3(0f, hop, 0f);
    }
}
