using SkiaSharp;

namespace AssetBuilder.Imaging;

/// <summary>Creates the transparent premultiplied RGBA bitmaps that every painter draws into.</summary>
internal static class BitmapFactory
{
    public static SKBitmap Transparent(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
