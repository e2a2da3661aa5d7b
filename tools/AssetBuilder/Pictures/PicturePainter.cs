using AssetBuilder.Imaging;
using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>Paints a picture as a comic panel: its backdrop and layers inside rounded corners and an ink border.</summary>
internal static class PicturePainter
{
    /// <summary>Side of every picture in pixels; the game's picture frames are square.</summary>
    public const int Size = 512;

    public const float Corner = 44f;
    public const float Border = 10f;

    public static SKBitmap Paint(Picture picture, SpriteShelf sprites)
    {
        var bitmap = BitmapFactory.Transparent(Size, Size);
        using var canvas = new SKCanvas(bitmap);
        using var panel = Shapes.RoundRect(new SKRect(0, 0, Size, Size), Corner);

        canvas.Save();
        canvas.ClipPath(panel, SKClipOperation.Intersect, true);
        picture.Backdrop.Paint(canvas, Size);
        foreach (var layer in picture.Layers)
        {
            layer.Draw(canvas, sprites);
        }

        canvas.Restore();

        using var frame = Shapes.RoundRect(new SKRect(Border / 2, Border / 2, Size - Border / 2, Size - Border / 2), Corner - Border / 2);
        using var ink = Paints.Stroke(Palette.Ink, Border);
        canvas.DrawPath(frame, ink);
        canvas.Flush();
        return bitmap;
    }
}
