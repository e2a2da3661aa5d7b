/*
 * Paints standalone sprites at fixed coordinates that must agree with the width and height
 * UiArtCatalog gives for each, since the bitmap cuts off whatever lies beyond. UiArtPainter.Paint
 * calls a method through its catalogue entry, on a fresh transparent canvas already scaled by the
 * piece's Scale. The methods keep no state, and take a UiFonts they do not use because the
 * catalogue stores painters as Action<SKCanvas, UiFonts>. Within a method the order of calls is
 * the layering, so later shapes paint over earlier ones.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Hint marks, touch and hit effects, the sky and the floor shadow.</summary>
internal static class EffectPainter
{
    /// <summary>
    /// Strokes of shrinking width share one path, and half of each lies outside it: ink reaches 15
    /// out and white 9, which leaves a 6-wide ink rim around a 9-wide white one. The gradient fill
    /// comes after them to hide their inner halves.
    /// </summary>
    public static void ArrowRight(SKCanvas canvas, UiFonts fonts)
    {
        using var sharp = Shapes.ArrowRight(new SKRect(30, 26, 292, 170));
        using var arrow = Shapes.Rounded(sharp, 14);

        using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(80), 6);
        // Stroked at the ink's width as well as filled, so the shadow follows the outlined
        // silhouette and not the bare arrow.
        shadow.Style = SKPaintStyle.StrokeAndFill;
        shadow.StrokeWidth = 30;
        shadow.StrokeJoin = SKStrokeJoin.Round;
        canvas.Save();
        canvas.Translate(0, 8);
        canvas.DrawPath(arrow, shadow);
        canvas.Restore();
        using var ink = Paints.Stroke(Palette.Ink, 30);
        canvas.DrawPath(arrow, ink);
        using var white = Paints.Stroke(SKColors.White, 18);
        canvas.DrawPath(arrow, white);
        using var fill = Paints.VerticalGradient(26, 170, Palette.Orange, Palette.Tomato);
        canvas.DrawPath(arrow, fill);
        Comic.Gloss(canvas, arrow, new SKRect(20, 10, 300, 96), 120);
    }

    /// <summary>
    /// Each stroke is centred on radius 116: tomato covers 108 to 124, white shows 6 more on either
    /// side and ink another 4, out to 134 of the 150 available.
    /// </summary>
    public static void HintCircle(SKCanvas canvas, UiFonts fonts)
    {
        const float c = 150, r = 116;
        using var glow = Paints.Stroke(Palette.Sun.WithAlpha(120), 44);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        canvas.DrawCircle(c, c, r, glow);
        using var ink = Paints.Stroke(Palette.Ink, 36);
        canvas.DrawCircle(c, c, r, ink);
        using var white = Paints.Stroke(SKColors.White, 28);
        canvas.DrawCircle(c, c, r, white);
        using var ring = Paints.Stroke(Palette.Tomato, 16);
        canvas.DrawCircle(c, c, r, ring);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(150), 4);
        canvas.DrawArc(new SKRect(c - r, c - r, c + r, c + r), 200, 70, false, shine);
    }

    public static void SoftCircle(SKCanvas canvas, UiFonts fonts)
    {
        using var paint = Paints.Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64,
            [SKColors.White, SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)],
            [0f, 0.4f, 0.75f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(64, 64, 64, paint);
    }

    public static void TapRing(SKCanvas canvas, UiFonts fonts)
    {
        using var blur = Paints.Stroke(SKColors.White.WithAlpha(150), 18);
        blur.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.DrawCircle(100, 100, 82, blur);
        using var ring = Paints.Stroke(SKColors.White, 9);
        canvas.DrawCircle(100, 100, 82, ring);
    }

    /// <summary>
    /// Burst varies the radii, so outer tips reach about 95 to 122 and valleys 67 to 81; the core's
    /// tips stop at 62, inside the outline.
    /// </summary>
    public static void HitBurst(SKCanvas canvas, UiFonts fonts)
    {
        using var outer = Shapes.Burst(128, 128, 13, 122, 74, 7);
        using var fill = Paints.Fill(SKColors.White);
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 122, [Palette.SunLight, Palette.Sun, Palette.Orange],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        Comic.Draw(canvas, outer, fill, 7);
        using var inner = Shapes.Burst(128, 128, 9, 62, 38, 11);
        using var core = Paints.Fill(SKColors.White);
        canvas.DrawPath(inner, core);
    }

    public static void WhiteStar(SKCanvas canvas, UiFonts fonts)
    {
        // Centred at 68 because a five-pointed star reaches 60 up but only about 49 down; this
        // spans roughly 8 to 117 of 128 before rounding.
        using var star = Shapes.RoundStar(64, 68, 60);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(star, fill);
    }

    public static void Sky(SKCanvas canvas, UiFonts fonts)
    {
        using var paint = Paints.Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1024), [Palette.Sky, Palette.SkyLight, Palette.Horizon],
            [0f, 0.62f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, 64, 1024, paint);
    }

    /// <summary>
    /// The shading of a plain block (a barn wall, a towel, a strip of dirt), in grey to be tinted with the block's
    /// colour and stretched to its size: full colour under a top edge that catches the light, a gentle fall-off
    /// downwards, softly darker sides and a darker lip along the bottom, as the emoji art is lit.
    /// </summary>
    public static void ShadeBlock(SKCanvas canvas, UiFonts fonts)
    {
        const float w = 64, h = 64;
        using var body = Paints.Fill(SKColors.White);
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
            [Grey(0.93f), SKColors.White, SKColors.White, Grey(0.9f), Grey(0.84f), Grey(0.7f)],
            [0f, 0.06f, 0.3f, 0.8f, 0.87f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, body);
        using var sides = Paints.Fill(SKColors.White);
        // Multiply darkens the body already drawn instead of replacing it: white stops leave the
        // middle unchanged, while a bottom corner becomes 0.7 * 0.86, about 0.6.
        sides.BlendMode = SKBlendMode.Multiply;
        sides.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            [Grey(0.86f), SKColors.White, SKColors.White, Grey(0.86f)], [0f, 0.09f, 0.91f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, w, h, sides);
    }

    /// <summary>
    /// Expects 0 to 1, as the byte cast does not clamp; 0.86 gives 219.
    /// </summary>
    private static SKColor Grey(float v)
    {
        byte b = (byte)MathF.Round(v * 255f);
        return new SKColor(b, b, b);
    }

    public static void FloorShadow(SKCanvas canvas, UiFonts fonts)
    {
        // Squashes a 256-unit circle to 96 high, so the scale must precede the drawing. The
        // gradient is clear by radius 126, just inside the circle's edge at 128.
        canvas.Scale(1, 96f / 256f);
        using var paint = Paints.Fill(SKColors.Black);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 126,
            [SKColors.Black.WithAlpha(115), SKColors.Black.WithAlpha(80), SKColors.Black.WithAlpha(0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(128, 128, 128, paint);
    }
}
