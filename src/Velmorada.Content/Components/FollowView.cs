using Engine;

namespace Velmorada.Content.Components;

/// <summary>
/// Each time its object is shown, it moves sideways to the half the main camera looks at, so that a cut-in
/// which can start while the player is on either half of a stage plays in view.
/// </summary>
public sealed class FollowView : Component
{
    protected override void OnEnable()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        Transform.Position = Transform.Position with { X = cam.Transform.Position.X };
    }
}
