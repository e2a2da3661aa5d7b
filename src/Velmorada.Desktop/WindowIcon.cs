using Raylib_cs;

namespace Velmorada.Desktop;

/// <summary>The window's icon: the game's logo sprite when the asset folder has one, else a small drawn emblem.</summary>
internal static class WindowIcon
{
    /// <summary>Sprite names tried in order for the icon.</summary>
    private static readonly string[] Candidates = ["icon", "title_art", "logo"];

    private const int Size = 64;

    /// <summary>Makes the icon's picture; needs no window, so it may run on another thread.</summary>
    public static Image Load() => FromAssets() ?? Drawn();

    /// <summary>Sets <paramref name="image"/> (from <see cref="Load"/>) as the window's icon and frees it.</summary>
    public static void Apply(Image image)
    {
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    private static Image? FromAssets()
    {
        foreach (var name in Candidates)
        {
            if (!Engine.SpriteLibrary.Exists(name)) continue;
            var image = Raylib.LoadImage(Engine.AssetPaths.Resolve("sprites/" + name + ".png"));
            if (!Raylib.IsImageValid(image)) continue;
            // Square it (centred, transparent margins) so that a wide logo is not squeezed.
            int side = Math.Max(image.Width, image.Height);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageResizeCanvas(ref image, side, side, (side - image.Width) / 2, (side - image.Height) / 2, new Color(0, 0, 0, 0));
            Raylib.ImageResize(ref image, Size, Size);
            return image;
        }
        return null;
    }

    /// <summary>A warm rounded tile with a comic speech bubble.</summary>
    private static Image Drawn()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var tile = new Color(240, 128, 72, 255);
        Raylib.ImageDrawRectangle(ref image, 6, 0, Size - 12, Size, tile);
        Raylib.ImageDrawRectangle(ref image, 0, 6, Size, Size - 12, tile);
        foreach (var (x, y) in new[] { (6, 6), (Size - 7, 6), (6, Size - 7), (Size - 7, Size - 7) })
            Raylib.ImageDrawCircle(ref image, x, y, 6, tile);
        var white = new Color(255, 255, 255, 255);
        Raylib.ImageDrawCircle(ref image, 32, 28, 20, white);
        Raylib.ImageDrawTriangle(ref image, new(18, 40), new(14, 56), new(30, 46), white);
        var ink = new Color(50, 40, 70, 255);
        Raylib.ImageDrawCircle(ref image, 24, 28, 3, ink);
        Raylib.ImageDrawCircle(ref image, 32, 28, 3, ink);
        Raylib.ImageDrawCircle(ref image, 40, 28, 3, ink);
        return image;
    }
}
