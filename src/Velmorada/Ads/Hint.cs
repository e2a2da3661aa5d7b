using Engine;
using Velmorada.Game;

namespace Velmorada.Ads;

/// <summary>The in-game hint button and the current stage's hint. Filled in with the results and hints work.</summary>
public class Hint : Component
{
    /// <summary>Stage numbers that have no hint.</summary>
    public int[] noHint = Array.Empty<int>();

    /// <summary>The in-game hint button.</summary>
    public GameObject? hintButton;

    /// <summary>Shows the hint button unless the current stage has no hint.</summary>
    public virtual void StageHintSet()
    {
        if (!hintButton.IsAlive()) return;
        hintButton!.SetActive(true);
        var gm = GM.Instance;
        if (gm == null) return;
        foreach (int stage in noHint)
            if (stage == gm.stageNum) hintButton.SetActive(false);
    }

    public virtual void HintButtonHide()
    {
        if (hintButton.IsAlive()) hintButton!.SetActive(false);
    }

    /// <summary>Shows the current stage's hint objects.</summary>
    public virtual void HintShow() { }

    /// <summary>Hides the current stage's hint objects.</summary>
    public virtual void HintHide() { }
}
