using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>A font atlas made on the CPU and not uploaded yet: the glyphs, their places, and the premultiplied mipmap chain.</summary>
internal readonly unsafe struct RenderedAtlas(GlyphInfo* glyphs, Rectangle* recs, int count, Image mipped)
{
    public GlyphInfo* Glyphs { get; } = glyphs;
    public Rectangle* Recs { get; } = recs;
    public int Count { get; } = count;
    public Image Mipped { get; } = mipped;
}
