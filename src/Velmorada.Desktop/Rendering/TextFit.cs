using System.Numerics;

namespace Velmorada.Desktop.Rendering;

/// <summary>Whether a text fits its box as the renderer lays it out: its wrapped lines, one font size each, within the box.</summary>
internal static class TextFit
{
    /// <summary>True when <paramref name="value"/> at <paramref name="fontSize"/> wraps into <paramref name="box"/> (canvas units) without spilling.</summary>
    public static bool Fits(string value, float fontSize, Vector2 box, IGlyphMetrics metrics, TextWrapper wrapper)
    {
        if (fontSize <= 0f) return true;
        wrapper.Wrap(value, box.X / fontSize, metrics);
        if (wrapper.Count * fontSize > box.Y + 0.5f) return false;
        foreach (var line in wrapper.Lines)
            if (line.Width * fontSize > box.X + 0.5f) return false;
        return true;
    }
}
