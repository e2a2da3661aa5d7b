using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Anti-aliased fill, stroke and shadow paints.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill with a vertical two-colour gradient over [top, bottom].</summary>
    public static SKPaint VerticalGradient(float top, float bottom, SKColor from, SKColor to)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, to], SKShaderTileMode.Clamp);
        return paint;
    }

    /// <summary>A blurred fill used to lay a soft shadow under a shape.</summary>
    public static SKPaint Shadow(SKColor color, float blur)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        return paint;
    }
}
