using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer as one frame sees it: position in game-screen pixels (origin top-left, y down) and, per button,
/// whether it began, is held, or ended this frame. The host sets it once per frame before the scene ticks;
/// tests and walkthroughs script it with <see cref="Press"/>, <see cref="Move"/> and <see cref="Release"/>.
/// A press and release inside one frame (a quick click, a touchpad tap) is a whole tap at the press: this frame
/// sees the press, held, and the next frame the release, so every reader (a drag, a held walker, a button) sees
/// it begin and end. A press that comes while a release is being delivered waits for the next frame.
/// </summary>
public sealed class PointerInput
{
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _began = new bool[3];
    private readonly bool[] _ended = new bool[3];
    // A release to deliver next frame (the button counts as held until then), and a press waiting behind a
    // release (with whether it came up again).
    private readonly bool[] _releaseNext = new bool[3];
    private readonly bool[] _pressNext = new bool[3];
    private readonly bool[] _pressNextUp = new bool[3];

    public Vector2 Position { get; private set; }

    /// <summary>Wheel movement this frame, in notches; positive is away from the user.</summary>
    public float Wheel { get; private set; }

    public bool Held(PointerButton button) => _held[(int)button];
    public bool Began(PointerButton button) => _began[(int)button];
    public bool Ended(PointerButton button) => _ended[(int)button];

    /// <summary>Sets one button's state for this frame as the host read it.</summary>
    public void SetButton(PointerButton button, bool held, bool began, bool ended)
    {
        int i = (int)button;
        if (began && _ended[i] && !_began[i])
        {
            // This frame delivers a release; the new press is next frame's.
            _pressNext[i] = true;
            _pressNextUp[i] = !held;
            return;
        }
        _held[i] = held || _releaseNext[i];
        _began[i] |= began;
        _ended[i] |= ended;
        if (_began[i] && _ended[i] && !held)
        {
            // Pressed and released within this frame: held now, released next frame.
            _held[i] = true;
            _ended[i] = false;
            _releaseNext[i] = true;
        }
    }

    public void SetPosition(Vector2 position) => Position = position;

    public void SetWheel(float notches) => Wheel += notches;

    /// <summary>Scripted: the button goes down at <paramref name="position"/> this frame.</summary>
    public void Press(Vector2 position, PointerButton button = PointerButton.Primary)
    {
        Position = position;
        SetButton(button, true, true, false);
    }

    /// <summary>Scripted: the pointer moves, buttons unchanged.</summary>
    public void Move(Vector2 position) => Position = position;

    /// <summary>Scripted: the button comes up this frame.</summary>
    public void Release(PointerButton button = PointerButton.Primary) => SetButton(button, false, false, true);

    /// <summary>Clears this frame's edges and wheel (held buttons stay held), then brings in what waits for the next frame.</summary>
    internal void EndFrame()
    {
        Array.Clear(_began);
        Array.Clear(_ended);
        Wheel = 0f;
        for (int i = 0; i < _held.Length; i++)
        {
            if (_releaseNext[i])
            {
                _releaseNext[i] = false;
                _held[i] = false;
                _ended[i] = true;
            }
            else if (_pressNext[i])
            {
                _pressNext[i] = false;
                _began[i] = true;
                _held[i] = true;
                _releaseNext[i] = _pressNextUp[i];
            }
        }
    }
}
