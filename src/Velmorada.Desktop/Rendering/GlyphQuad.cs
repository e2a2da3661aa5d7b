using System.Numerics;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Where a glyph sits in the font atlas (its page and its place there) and how it is placed on a line; offsets, size
/// and advance in line heights.
/// </summary>
internal readonly record struct GlyphQuad(int Page, Rectangle Source, Vector2 Offset, Vector2 Size, float Advance)
{
    public bool HasPixels => Source.Width > 0f && Source.Height > 0f;
}
