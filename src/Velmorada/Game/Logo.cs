using Engine;

namespace Velmorada.Game;

/// <summary>The start-up logo; the scene calls <see cref="LogoHide"/> once it has shown long enough.</summary>
public sealed class Logo : Component
{
    public void LogoHide() => GameObject.SetActive(false);
}
