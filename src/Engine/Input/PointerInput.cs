using System.Numerics;

namespace Engine;

/// <summary>
/// The pointer as one frame sees it: position in game-screen pixels (origin top-left, y down) and, per button,
/// whether it began, is held, or ended this frame. The host sets it once per frame before the scene ticks;
/// tests and walkthroughs script it with <see cref="Press"/>, <see cref="Move"/> and <see cref="Release"/>.
/// </summary>
public sealed class PointerInput
{
    private readonly bool[] _held = new bool[3];
    private readonly bool[] _began = new bool[3];
    private readonly bool[] _ended = new bool[3];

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
        _held[i] = held;
        _began[i] |= began;
        _ended[i] |= ended;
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

    /// <summary>Clears this frame's edges and wheel; held buttons stay held.</summary>
    internal void EndFrame()
    {
        Array.Clear(_began);
        Array.Clear(_ended);
        Wheel = 0f;
    }
}
