using Engine;
using Engine.UI;
using Velmorada.Game;

namespace Velmorada.Content.Components;

/// <summary>
/// Holds a stage button to the game's input block: greyed out and unpressable while touch is blocked
/// (<c>GM.notTap</c>: a step's clip, the pick-up display, a camera slide, an ending), so that a stage button can
/// never start a step while another one, or the stage's ending, is under way.
/// </summary>
public sealed class InputGate : Component
{
    public Button? button;

    /// <summary>True while touch is free (or there is no game manager to block it).</summary>
    public static bool IsOpen => GM.Instance is not { notTap: true };

    /// <summary>A press handler that runs <paramref name="action"/> only while touch is free.</summary>
    public static Action Guard(Action action) => () =>
    {
        if (IsOpen) action();
    };

    protected override void Update()
    {
        if (button == null) return;
        bool open = IsOpen;
        if (button.Interactable != open) button.Interactable = open;
    }
}
