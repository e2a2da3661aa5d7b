using System.Numerics;
using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>
/// Gets the GL driver ready for the kinds of drawing a frame does, in time the window's thread would otherwise spend
/// waiting for the start-up worker. A software driver builds a program of its own the first time the frame's blend
/// mode meets a kind of texture (its format, shape and filtering); the first frame paid more for that than for all
/// of its own drawing. One-pixel quads are drawn into the back buffer for each kind the first frame uses, until the
/// worker is done; the first frame clears that buffer before it draws, so none of them is ever shown.
/// </summary>
internal static unsafe class DriverWarmUp
{
    /// <summary>Warms up kind after kind while <paramref name="keepGoing"/> says so.</summary>
    public static void Run(Func<bool> keepGoing)
    {
        var tint = new Color(255, 255, 255, 255);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        try
        {
            // What the first frame draws first: untextured shapes, the font's pages (grey and alpha; a page is as
            // wide as a power of two and as tall as its glyphs need); then the sprites (RGBA), which come a few
            // frames later, when their pictures are loaded.
            if (!keepGoing()) return;
            Raylib.DrawRectangle(0, 0, 1, 1, tint);
            Rlgl.DrawRenderBatchActive();
            ReadOnlySpan<(int Width, int Height, PixelFormat Format)> kinds =
            [
                (4, 3, PixelFormat.UncompressedGrayAlpha), (4, 4, PixelFormat.UncompressedGrayAlpha),
                (4, 4, PixelFormat.UncompressedR8G8B8A8), (3, 5, PixelFormat.UncompressedR8G8B8A8),
            ];
            foreach (var (width, height, format) in kinds)
            {
                if (!keepGoing()) return;
                var texture = Make(width, height, format);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, height), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0f, tint);
                Rlgl.DrawRenderBatchActive();
                Raylib.UnloadTexture(texture);
            }
        }
        finally
        {
            Raylib.EndBlendMode();
        }
    }

    /// <summary>A tiny texture made the way the renderer makes its own: premultiplied, mipmapped, trilinear.</summary>
    private static Texture2D Make(int width, int height, PixelFormat format)
    {
        int bytes = width * height * (format == PixelFormat.UncompressedGrayAlpha ? 2 : 4);
        var image = new Image { Data = Raylib.MemAlloc((uint)bytes), Width = width, Height = height, Mipmaps = 1, Format = format };
        new Span<byte>(image.Data, bytes).Fill(255);
        var texture = TextureUpload.Premultiplied(ref image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
