using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>A font atlas page made on the CPU and waiting for its upload; not <see cref="Ok"/> when the font could not render it.</summary>
internal readonly record struct MadePage(int[] Codepoints, RenderedAtlas Page, bool Ok)
{
    /// <summary>Frees the page without uploading it.</summary>
    public unsafe void Free()
    {
        if (!Ok) return;
        Raylib.UnloadFontData(Page.Glyphs, Page.Count);
        Raylib.MemFree(Page.Recs);
        Raylib.UnloadImage(Page.Mipped);
    }
}
