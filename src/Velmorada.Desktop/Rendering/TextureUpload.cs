using Raylib_cs;

namespace Velmorada.Desktop.Rendering;

/// <summary>Makes GPU textures the way the renderer draws them: premultiplied by alpha, with a full mipmap chain, trilinear.</summary>
internal static unsafe class TextureUpload
{
    /// <summary>Uploads <paramref name="image"/> (RGBA, grey-and-alpha, or anything convertible to RGBA); the image stays the caller's.</summary>
    public static Texture2D Premultiplied(ref Image image)
    {
        var mipped = Prepare(ref image);
        return Upload(mipped);
    }

    /// <summary>
    /// The CPU half: converts <paramref name="image"/> if needed and returns a new image holding its premultiplied
    /// mipmap chain. Touches no GL state, so several images may be prepared at once on other threads.
    /// </summary>
    public static Image Prepare(ref Image image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha && image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int channels = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        int levels = PixelOps.LevelCount(image.Width, image.Height);
        int bytes = PixelOps.ChainBytes(image.Width, image.Height, channels, levels);
        int baseBytes = image.Width * image.Height * channels;

        // Raylib frees image memory itself, so the chain is allocated with its allocator.
        var chain = (byte*)Raylib.MemAlloc((uint)bytes);
        var span = new Span<byte>(chain, bytes);
        new ReadOnlySpan<byte>(image.Data, baseBytes).CopyTo(span);
        PixelOps.Premultiply(span[..baseBytes], channels);
        PixelOps.BuildMipmaps(span, image.Width, image.Height, channels, levels);
        return new Image { Data = chain, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
    }

    /// <summary>The GL half, on the window's thread: uploads a prepared chain and frees it.</summary>
    public static Texture2D Upload(Image mipped)
    {
        var texture = Raylib.LoadTextureFromImage(mipped);
        Raylib.UnloadImage(mipped);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
