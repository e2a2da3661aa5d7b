using Engine;
using Engine.UI;

namespace Velmorada.Game;

/// <summary>
/// What the back key does while <see cref="panel"/> is shown: press <see cref="button"/>, or with
/// <see cref="action"/> set, run that instead (when the button could be pressed; it then only tells whether the
/// panel is free to act).
/// </summary>
public sealed class BackStep
{
    public GameObject? panel;
    public Button? button;
    public Action? action;
}
