using Engine;

namespace Velmorada.Ads;

/// <summary>A stage's hint, on the stage object named "HintObj": the pictures and marks that point at the solution, hidden in the template.</summary>
public class HintObj : Component
{
    /// <summary>The hint's pictures and marks; empty entries are skipped.</summary>
    public GameObject?[] hintObj = Array.Empty<GameObject?>();

    /// <summary>Shows every hint object, in order.</summary>
    public void HintShow() => SetAll(true);

    /// <summary>Hides every hint object.</summary>
    public void HintHide() => SetAll(false);

    private void SetAll(bool value)
    {
        if (hintObj == null) return;
        foreach (var obj in hintObj)
            if (obj.IsAlive()) obj!.SetActive(value);
    }
}
