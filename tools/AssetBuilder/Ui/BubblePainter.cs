/*
 * Draws white speech bubbles with an ink outline, either as one finished shape or as a stretchable
 * body plus a loose tail. The loose pair depends on the shared outline width: the tail leaves that
 * many rows unstroked at its top.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Speech bubbles: one fixed bubble with its tail, and a nine-slice body with a separate tail.</summary>
internal static class BubblePainter
{
    public const int Outline = 8;
    public const int SliceSize = 160;
    public const int Slice = 64;
    public const int TailSize = 96;

    public static void Fixed(SKCanvas canvas, UiFonts fonts)
    {
        var body = new SKRect(12, 12, 508, 262);
        using var bodyPath = Shapes.RoundRect(body, 96);
        using var tailBuilder = new SKPathBuilder();
        // The tail's root lies 22 px above the body's bottom edge at 262, so the two overlap and
        // the union gives one outline with no line across the joint.
        tailBuilder.MoveTo(118, 240);
        tailBuilder.CubicTo(120, 290, 96, 322, 62, 344);
        tailBuilder.CubicTo(126, 334, 186, 300, 214, 240);
        tailBuilder.Close();
        using var tail = tailBuilder.Detach();
        using var shape = bodyPath.Op(tail, SKPathOp.Union) ?? throw new InvalidOperationException("bubble union failed");
        using var fill = Paints.Fill(SKColors.White);
        Comic.Draw(canvas, shape, fill, Outline, 6);
    }

    public static void Sliced(SKCanvas canvas, UiFonts fonts)
    {
        // Half the stroke plus 1 px keeps the outline inside the image. The corners end at 5 + 56
        // = 61, within the 64 px slice, so the middle 32 px are straight and can stretch.
        const float half = Outline / 2f + 1;
        using var path = Shapes.RoundRect(new SKRect(half, half, SliceSize - half, SliceSize - half), 56);
        using var fill = Paints.Fill(SKColors.White);
        Comic.Draw(canvas, path, fill, Outline);
    }

    /// <summary>The tail's top <see cref="Outline"/> pixels lie over the body's bottom outline and hide it there.</summary>
    public static void Tail(SKCanvas canvas, UiFonts fonts)
    {
        using var tailBuilder = new SKPathBuilder();
        tailBuilder.MoveTo(22, 0);
        tailBuilder.CubicTo(26, 40, 16, 70, 8, 90);
        tailBuilder.CubicTo(40, 78, 66, 44, 80, 0);
        tailBuilder.Close();
        using var tail = tailBuilder.Detach();
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(tail, fill);

        canvas.Save();
        // Only the stroke is clipped; the white fill above still reaches y 0.
        canvas.ClipRect(new SKRect(0, Outline, TailSize, TailSize));
        using var stroke = Paints.Stroke(Palette.Ink, Outline);
        canvas.DrawPath(tail, stroke);
        canvas.Restore();
    }
}
