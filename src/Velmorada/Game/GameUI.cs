using Engine;

namespace Velmorada.Game;

/// <summary>The in-game header. Filled in with the results and hints work.</summary>
public class GameUI : Component
{
    /// <summary>Shows the picture of the current stage.</summary>
    public virtual void TexUpdate() { }

    /// <summary>Refreshes the completion bar.</summary>
    public virtual void ProgressUpdate() { }
}
