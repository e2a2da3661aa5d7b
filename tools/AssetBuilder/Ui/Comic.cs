using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Draws a shape in the game's comic look: soft drop shadow, fill, dark outline.</summary>
internal static class Comic
{
    public static void Draw(SKCanvas canvas, SKPath path, SKPaint fill, float outline, float shadowDrop = 0, SKColor? outlineColor = null)
    {
        if (shadowDrop > 0)
        {
            using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(70), shadowDrop * 0.6f);
            canvas.Save();
            canvas.Translate(0, shadowDrop);
            canvas.DrawPath(path, shadow);
            canvas.Restore();
        }

        canvas.DrawPath(path, fill);
        if (outline > 0)
        {
            using var stroke = Paints.Stroke(outlineColor ?? Palette.Ink, outline);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A soft white sheen over the top part of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, SKRect sheen, byte alpha = 90)
    {
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var paint = Paints.VerticalGradient(sheen.Top, sheen.Bottom, SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0));
        canvas.DrawOval(sheen, paint);
        canvas.Restore();
    }
}
