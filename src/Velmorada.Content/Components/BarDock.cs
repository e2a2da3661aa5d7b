using System.Numerics;
using Engine;

namespace Velmorada.Content.Components;

/// <summary>
/// Keeps the item bar (a child of the main camera) at the bottom of the view, <see cref="lift"/> units above the
/// lower edge, in the plane the stage items lie in, whatever height the screen's aspect gives the view.
/// </summary>
public sealed class BarDock : Component
{
    public Camera? view;
    public float lift;
    public float depth = 10f;

    protected override void Update()
    {
        if (!view.IsAlive()) return;
        var target = new Vector3(0f, -view!.OrthographicSize + lift, depth);
        if (Transform.LocalPosition != target) Transform.LocalPosition = target;
    }
}
