using AssetBuilder.Imaging;
using SkiaSharp;
using Svg.Skia;

namespace AssetBuilder.Sprites;

/// <summary>
/// Draws an emoji SVG as a bitmap whose longer side is <see cref="LongSide"/> pixels, cropped to
/// the drawing with a transparent margin of <see cref="Margin"/> pixels all round.
/// </summary>
internal sealed class EmojiRasterizer(int longSide = 256, int margin = EmojiRasterizer.DefaultMargin)
{
    public const int DefaultMargin = 6;

    // The drawing is first measured at this size, so the crop is exact to a small fraction of a pixel.
    private const int ProbeSize = 1024;

    public int LongSide { get; } = longSide;
    public int Margin { get; } = margin;

    public SKBitmap Rasterize(string svgPath)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgPath) is null || svg.Picture is not { } picture)
        {
            throw new InvalidDataException($"cannot read the SVG {svgPath}");
        }

        var view = picture.CullRect;
        var content = MeasureContent(picture, view) ?? throw new InvalidDataException($"the SVG {svgPath} draws nothing");
        var inner = LongSide - 2 * Margin;
        var scale = inner / Math.Max(content.Width, content.Height);
        var width = Math.Min(LongSide, (int)Math.Ceiling(content.Width * scale) + 2 * Margin);
        var height = Math.Min(LongSide, (int)Math.Ceiling(content.Height * scale) + 2 * Margin);

        var bitmap = BitmapFactory.Transparent(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Centre the drawing in the pixel box that the rounding up produced.
        canvas.Translate((width - content.Width * scale) / 2f, (height - content.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-content.Left, -content.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    private static SKRect? MeasureContent(SKPicture picture, SKRect view)
    {
        var scale = ProbeSize / Math.Max(view.Width, view.Height);
        using var probe = BitmapFactory.Transparent(ProbeSize, ProbeSize);
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Scale(scale);
            canvas.Translate(-view.Left, -view.Top);
            canvas.DrawPicture(picture);
        }

        var box = AlphaBounds.Find(probe);
        if (box.IsEmpty)
        {
            return null;
        }

        return new SKRect(box.Left / scale + view.Left, box.Top / scale + view.Top,
            box.Right / scale + view.Left, box.Bottom / scale + view.Top);
    }
}
