/*
 * Rounds float bounds outward to whole pixels and cuts rectangles to their overlap, with edges
 * exclusive at right and bottom.
 */
namespace Velmorada.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public PixelRect Intersect(PixelRect other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        int r = Math.Min(Right, other.Right), b = Math.Min(Bottom, other.Bottom);
        // Without overlap the difference is negative, so r 5 and x 8 give width 0.
        return new PixelRect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>The smallest pixel rectangle covering the given bounds.</summary>
    public static PixelRect Covering(float left, float top, float right, float bottom)
    {
        int x = (int)MathF.Floor(left), y = (int)MathF.Floor(top);
        // Measured from the floored x: 1.2 to 3.1 gives x 1, width 3.
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
    }
}
