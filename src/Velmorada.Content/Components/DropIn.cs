using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Velmorada.Content.Components;

/// <summary>
/// Each time its object is shown after the stage began, it falls from <see cref="height"/> above its place and
/// bounces to rest there, after <see cref="delay"/> seconds. Items that a gimmick reveals use it to drop in.
/// </summary>
public sealed class DropIn : Component
{
    public float height = 4f;
    public float delay;
    public float duration = 0.6f;

    private Vector3 _rest;
    private bool _seen;
    private Tween? _fall;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void OnEnable()
    {
        // The first showing is the stage being built: the object starts where it was placed.
        if (!_seen)
        {
            _seen = true;
            return;
        }
        _fall?.Kill();
        Transform.LocalPosition = _rest + new Vector3(0f, height, 0f);
        _fall = Transform.TweenLocalMove(_rest, duration).SetEase(Ease.OutBounce).SetDelay(delay);
    }

    protected override void OnDisable()
    {
        // Hidden mid-fall (picked up, or the stage ends): it is no longer ours to move.
        _fall?.Kill();
        _fall = null;
    }
}
