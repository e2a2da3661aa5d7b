namespace Velmorada.Desktop.Rendering;

/// <summary>How far a character advances the pen, in line heights (a line one unit tall).</summary>
public interface IGlyphMetrics
{
    float Advance(int codepoint);
}
