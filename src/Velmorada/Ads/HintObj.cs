using Engine;
using Velmorada.Util;

namespace Velmorada.Ads;

/// <summary>A stage's hint, on the stage object named "HintObj": the pictures and marks that point at the solution, hidden in the template.</summary>
public class HintObj : Component
{
    /// <summary>The hint's pictures and marks; empty entries are skipped.</summary>
    public GameObject?[] hintObj = Array.Empty<GameObject?>();

    /// <summary>Shows every hint object, in order.</summary>
    public void HintShow() => ObjectList.SetShown(hintObj, true);

    /// <summary>Hides every hint object.</summary>
    public void HintHide() => ObjectList.SetShown(hintObj, false);
}
