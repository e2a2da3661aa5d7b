namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Nested clip rectangles in window pixels. Each pushed rectangle is cut to the one below, so that the scissor in force
/// is always the intersection (Raylib's scissor does not nest by itself).
/// </summary>
public sealed class ClipStack
{
    private PixelRect[] _stack = new PixelRect[8];

    public int Depth { get; private set; }

    public PixelRect Current => _stack[Depth - 1];

    /// <summary>Starts over with the whole drawing area.</summary>
    public void Reset(PixelRect root)
    {
        _stack[0] = root;
        Depth = 1;
    }

    public PixelRect Push(PixelRect rect)
    {
        if (Depth == _stack.Length) Array.Resize(ref _stack, _stack.Length * 2);
        var clipped = rect.Intersect(Current);
        _stack[Depth++] = clipped;
        return clipped;
    }

    /// <summary>Back to the rectangle below; an unmatched end keeps the root.</summary>
    public PixelRect Pop()
    {
        if (Depth > 1) Depth--;
        return Current;
    }
}
