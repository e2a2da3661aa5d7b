using AssetBuilder.Imaging;
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Draws one catalogued piece into a transparent bitmap of its size.</summary>
internal static class UiArtPainter
{
    public static SKBitmap Paint(UiPiece piece, UiFonts fonts)
    {
        var bitmap = BitmapFactory.Transparent(piece.PixelWidth, piece.PixelHeight);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(piece.Scale);
        piece.Paint(canvas, fonts);
        canvas.Flush();
        return bitmap;
    }
}
