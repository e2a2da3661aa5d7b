using Engine;
using Velmorada.Ads;

namespace Velmorada.Game;

/// <summary>
/// The back key (Esc, the mouse's back button): it closes the topmost open panel, or goes back one screen, as the
/// panel's own close or back control would. <see cref="steps"/> lists the panels from the topmost down; the first
/// one shown decides, and it acts only if a tap at its control would reach it, so an ending or an input block that
/// refuses a finger refuses the key too. Over them all, a full-screen advertisement handles the key its own way.
/// Presses are queued and handled one a frame.
/// </summary>
public sealed class BackKey : Component
{
    /// <summary>Presses queued beyond this are dropped (a held key repeats).</summary>
    public const int MaxQueued = 4;

    public BackStep[] steps = [];

    private int _queued;

    /// <summary>A press of the back key, handled in this component's next frame step.</summary>
    public void Press()
    {
        if (_queued < MaxQueued) _queued++;
    }

    protected override void Update()
    {
        if (_queued == 0) return;
        _queued--;
        Back();
    }

    /// <summary>Acts on the topmost shown panel now; false if none is shown or its control cannot be reached.</summary>
    public bool Back()
    {
        // A full-screen advertisement lies over every panel: the ad network's own back handling comes first.
        if (AdMod.Instance is { } ads && ads.Network.BackPressed()) return true;
        foreach (var step in steps)
        {
            if (!step.panel.IsAlive() || !step.panel!.ActiveInHierarchy) continue;
            if (!ButtonReach.Reachable(step.button)) return false;
            if (step.action != null) step.action();
            else step.button!.Click();
            return true;
        }
        return false;
    }
}
