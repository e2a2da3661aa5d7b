using System.Collections;
using Engine;

namespace Velmorada.Game;

/// <summary>The content of the clear result panel. Filled in with the results and hints work.</summary>
public class ClearUI : Component
{
    /// <summary>Hides the result buttons.</summary>
    public virtual void ClearInit() { }

    /// <summary>Reveals the result buttons after one second.</summary>
    public virtual IEnumerator ClearSet()
    {
        yield return Wait.Seconds(1f);
    }
}
