using Engine;

namespace Velmorada.Desktop;

/// <summary>
/// Turns raw button states into the game's pointer edges. A press must begin on the game screen (the bars beside it
/// are not the screen); once begun it stays the game's until the button comes up, wherever the mouse goes.
/// </summary>
public sealed class PointerGate
{
    private readonly bool[] _owned = new bool[3];

    /// <summary>Whether a press of <paramref name="button"/> is in progress for the game.</summary>
    public bool IsHeld(PointerButton button) => _owned[(int)button];

    /// <summary>Feeds one button's raw state for this frame into <paramref name="pointer"/>.</summary>
    public void Feed(PointerInput pointer, PointerButton button, bool down, bool pressed, bool released, bool onGameScreen)
    {
        int i = (int)button;
        if (_owned[i] && released && pressed && down)
        {
            // Released and pressed again between two frames: the release now, then a fresh press.
            _owned[i] = false;
            pointer.SetButton(button, false, false, true);
            released = false;
        }
        bool began = pressed && onGameScreen && !_owned[i];
        if (began) _owned[i] = true;
        bool ended = _owned[i] && (released || !down);
        if (ended) _owned[i] = false;
        pointer.SetButton(button, _owned[i], began, ended);
    }
}
