using System.Numerics;
using Engine;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Components;

/// <summary>
/// A gauge that fills from the bottom as <see cref="tap"/> counts its taps: <see cref="fill"/> is scaled upwards from
/// its lowest edge to the share of the taps done, so the player sees how far there is to go.
/// </summary>
public sealed class TapGauge : Component
{
    public TapGimmick? tap;

    /// <summary>The bar that grows: a sprite of full height <see cref="height"/>, centred on the gauge when full.</summary>
    public GameObject? fill;

    public float height = 1f;

    private int _total = -1;
    private int _shown = -1;

    protected override void Update()
    {
        if (!tap.IsAlive() || !fill.IsAlive()) return;
        int left = Math.Max(0, tap!.tapCount);
        if (_total < 0) _total = Math.Max(1, left);
        if (left == _shown) return;
        _shown = left;
        float share = Math.Clamp(1f - left / (float)_total, 0f, 1f);
        var t = fill!.Transform;
        t.LocalScale = new Vector3(1f, share, 1f);
        t.LocalPosition = new Vector3(t.LocalPosition.X, (share - 1f) * height / 2f, t.LocalPosition.Z);
    }
}
