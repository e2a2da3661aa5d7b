using System.Collections;
using Engine;

namespace Velmorada.Game;

/// <summary>The content of the miss result panel. Filled in with the results and hints work.</summary>
public class MissUI : Component
{
    /// <summary>Hides the result buttons.</summary>
    public virtual void MissInit() { }

    /// <summary>Reveals the result buttons after one and a half seconds.</summary>
    public virtual IEnumerator MissSet()
    {
        yield return Wait.Seconds(1.5f);
    }
}
