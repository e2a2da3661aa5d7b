/*
 * Paints two tilted word tags and a round lock badge straight onto the caller's canvas. Both tags
 * go through one shared routine that layers shadow, ink, white rim, gradient and text; the lock is
 * built separately from fixed coordinates. The tag routine leaves its translate and rotate on the
 * canvas, so each tag needs a fresh canvas or a save and restore around it.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>The "NEW" and "CLEAR" tags and the lock badge of the stage buttons.</summary>
internal static class BadgePainter
{
    public static void New(SKCanvas canvas, UiFonts fonts) =>
        Tag(canvas, fonts, 220, 130, "NEW", Palette.Tomato, Palette.Berry, -7);

    public static void Clear(SKCanvas canvas, UiFonts fonts) =>
        Tag(canvas, fonts, 300, 130, "CLEAR", Palette.Sun, Palette.Orange, -5);

    private static void Tag(SKCanvas canvas, UiFonts fonts, int width, int height, string text, SKColor top, SKColor bottom, float tilt)
    {
        canvas.Translate(width / 2f, height / 2f);
        canvas.RotateDegrees(tilt);
        // Coordinates are now relative to the tag's centre. For 220×130 this gives (-88, -43) to
        // (88, 39); the margin leaves room for the strokes and the tilt.
        var rect = new SKRect(-width / 2f + 22, -height / 2f + 22, width / 2f - 22, height / 2f - 26);
        using var path = Shapes.RoundRect(rect, 26);
        // Wide strokes go down first and the fill last, hiding their inner halves: 5 px of white
        // stay visible, then 5 px of ink. The shadow is stroked 20 wide too, to match the ink's
        // outer edge.
        using var ink = Paints.Stroke(Palette.Ink, 20);
        using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(80), 4);
        shadow.Style = SKPaintStyle.StrokeAndFill;
        shadow.StrokeWidth = 20;
        canvas.Save();
        canvas.Translate(0, 6);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        canvas.DrawPath(path, ink);
        using var white = Paints.Stroke(SKColors.White, 10);
        canvas.DrawPath(path, white);
        using var fill = Paints.VerticalGradient(rect.Top, rect.Bottom, top, bottom);
        canvas.DrawPath(path, fill);
        Comic.Gloss(canvas, path, new SKRect(rect.Left, rect.Top - 20, rect.Right, rect.MidY), 110);
        TextArt.DrawCentred(canvas, text, fonts.Bold, rect.Height * 0.78f, new SKPoint(0, rect.MidY), SKColors.White, Palette.Ink, 9);
    }

    public static void Lock(SKCanvas canvas, UiFonts fonts)
    {
        const float c = 80;
        using var disc = Shapes.Circle(c, c, 66);
        using var discFill = Paints.VerticalGradient(14, 146, new SKColor(0x6A, 0x5A, 0x7A), new SKColor(0x42, 0x36, 0x52));
        using var ink = Paints.Stroke(Palette.Ink, 16);
        canvas.DrawPath(disc, ink);
        using var white = Paints.Stroke(SKColors.White, 8);
        canvas.DrawPath(disc, white);
        canvas.DrawPath(disc, discFill);

        // Shackle, then the padlock body over it.
        using var shackleInk = Paints.Stroke(Palette.Ink, 22);
        shackleInk.StrokeCap = SKStrokeCap.Butt;
        using var shackleBuilder = new SKPathBuilder();
        shackleBuilder.MoveTo(c - 22, 82);
        shackleBuilder.LineTo(c - 22, 62);
        // The arc's box has its middle at y 62, so the half turn starts and ends exactly where the
        // two legs stop.
        shackleBuilder.ArcTo(new SKRect(c - 22, 40, c + 22, 84), 180, 180, false);
        shackleBuilder.LineTo(c + 22, 82);
        using var shackle = shackleBuilder.Detach();
        canvas.DrawPath(shackle, shackleInk);
        using var shackleMetal = Paints.Stroke(new SKColor(0xE6, 0xE6, 0xEE), 11);
        shackleMetal.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(shackle, shackleMetal);

        // Drawn after the shackle, so the body, starting at 74, covers the leg ends at 82.
        var body = new SKRect(c - 36, 74, c + 36, 124);
        using var bodyPath = Shapes.RoundRect(body, 12);
        using var bodyFill = Paints.VerticalGradient(body.Top, body.Bottom, Palette.SunLight, Palette.Orange);
        Comic.Draw(canvas, bodyPath, bodyFill, 6);
        using var hole = Paints.Fill(Palette.Ink);
        canvas.DrawCircle(c, 94, 7, hole);
        canvas.DrawRect(c - 3, 96, 6, 14, hole);
    }
}
