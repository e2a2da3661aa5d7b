using Engine;

namespace Velmorada.Game;

/// <summary>The title's opening and ending animation. Filled in with the opening and ending work.</summary>
public class OPAnime : Component
{
    /// <summary>Shows the title in its after-ending form.</summary>
    public virtual void GameCompAnime() { }
}
