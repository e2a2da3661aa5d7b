using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Velmorada.Content.Components;

/// <summary>A gentle pop each time the object is shown: it grows from a little smaller to its size. Timings of the flow are untouched.</summary>
public sealed class PanelPop : Component
{
    public float from = 0.88f;
    public float duration = 0.22f;

    private Tween? _pop;

    protected override void OnEnable()
    {
        _pop?.Kill();
        Transform.LocalScale = new Vector3(from, from, 1f);
        _pop = Transform.TweenScale(Vector3.One, duration).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        _pop?.Kill();
        _pop = null;
        Transform.LocalScale = Vector3.One;
    }
}
