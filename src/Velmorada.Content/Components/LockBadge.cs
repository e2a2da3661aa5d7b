using Engine;
using Engine.UI;

namespace Velmorada.Content.Components;

/// <summary>Shows a lock over a button while the button cannot be pressed (a stage not yet open).</summary>
public sealed class LockBadge : Component
{
    public Button? button;
    public GameObject? badge;

    protected override void Update()
    {
        if (!button.IsAlive() || !badge.IsAlive()) return;
        bool locked = !button!.Interactable;
        if (badge!.ActiveSelf != locked) badge.SetActive(locked);
    }
}
