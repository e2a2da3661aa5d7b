using Engine;
using Velmorada.Play;

namespace Velmorada.Ads;

/// <summary>
/// The in-game hint button and the lookup of the current stage's hint: the active scene object "HintObj" with its
/// <see cref="HintObj"/> component. A stage without one simply has nothing to show.
/// </summary>
public class Hint : Component
{
    /// <summary>The name of the stage object that carries the hint.</summary>
    public const string HintObjectName = "HintObj";

    /// <summary>Stage numbers (0-based) that have no hint; the hint button is hidden on them.</summary>
    public int[] noHint = Array.Empty<int>();

    /// <summary>The in-game hint button; its press handler is the game manager's HintUIShow.</summary>
    public GameObject? hintButton;

    /// <summary>Shows the hint button unless the current stage is listed in <see cref="noHint"/>.</summary>
    public virtual void StageHintSet()
    {
        if (!hintButton.IsAlive()) return;
        hintButton!.SetActive(true);
        var gm = PlayState.Current;
        if (gm == null || noHint == null) return;
        foreach (int stage in noHint)
            if (stage == gm.stageNum) hintButton.SetActive(false);
    }

    /// <summary>Hides the hint button.</summary>
    public virtual void HintButtonHide()
    {
        if (hintButton.IsAlive()) hintButton!.SetActive(false);
    }

    /// <summary>Shows the current stage's hint objects, if the stage has any.</summary>
    public virtual void HintShow() => CurrentHint()?.HintShow();

    /// <summary>Hides the current stage's hint objects, if the stage has any.</summary>
    public virtual void HintHide() => CurrentHint()?.HintHide();

    private static HintObj? CurrentHint() => Find(HintObjectName)?.GetComponent<HintObj>();
}
