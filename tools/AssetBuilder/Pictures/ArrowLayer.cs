using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// The hint arrow, drawn in the look of the game's arrow sprite (ink outline, white rim, orange body) from the
/// point (<see cref="FromX"/>, <see cref="FromY"/>) with its tip at (<see cref="ToX"/>, <see cref="ToY"/>).
/// </summary>
internal sealed record ArrowLayer(float FromX, float FromY, float ToX, float ToY) : PictureLayer
{
    /// <summary>Width of the arrow head; the shaft is a little under half of it.</summary>
    public float Thickness { get; init; } = 70f;

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        var dx = ToX - FromX;
        var dy = ToY - FromY;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length < 1f)
        {
            return;
        }

        // Laid out pointing right from the origin, then turned onto the line between the two points.
        var headRatio = Math.Min(0.7f, Thickness * 0.8f / length);
        using var sharp = Shapes.ArrowRight(new SKRect(0, -Thickness / 2, length, Thickness / 2), 0.46f, headRatio);
        using var arrow = Shapes.Rounded(sharp, Thickness * 0.08f);
        var outline = Thickness * 0.16f;

        canvas.Save();
        canvas.Translate(FromX, FromY);
        canvas.RotateDegrees(MathF.Atan2(dy, dx) * 180f / MathF.PI);
        using (var shadow = Paints.Shadow(Palette.Ink.WithAlpha(80), outline * 0.4f))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.StrokeWidth = outline;
            shadow.StrokeJoin = SKStrokeJoin.Round;
            canvas.Save();
            canvas.Translate(outline * 0.15f, outline * 0.3f);
            canvas.DrawPath(arrow, shadow);
            canvas.Restore();
        }

        using var ink = Paints.Stroke(Palette.Ink, outline);
        canvas.DrawPath(arrow, ink);
        using var white = Paints.Stroke(SKColors.White, outline * 0.6f);
        canvas.DrawPath(arrow, white);
        using var fill = Paints.VerticalGradient(-Thickness / 2, Thickness / 2, Palette.Orange, Palette.Tomato);
        canvas.DrawPath(arrow, fill);
        Comic.Gloss(canvas, arrow, new SKRect(-outline, -Thickness / 2 - outline, length + outline, 0), 120);
        canvas.Restore();
    }
}
