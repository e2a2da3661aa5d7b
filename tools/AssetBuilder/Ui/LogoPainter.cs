/*
 * Composes the game's name into a plain logo and a fuller title picture. Both let WobblyWord draw
 * the letters into a given rectangle and then add a flying star and twinkles on top. The title
 * first lays down a sunburst badge and confetti, so the order of calls is the stacking order.
 * Positions are fixed pixels for the two image sizes, and the confetti is seeded, so its layout
 * repeats.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>The game's name as a logo (900×300) and as the title screen art (1000×600).</summary>
internal static class LogoPainter
{
    public const string Word = "Velmorada";

    public static void Logo(SKCanvas canvas, UiFonts fonts)
    {
        using var word = new WobblyWord(Word, fonts.Bold, 200);
        word.Draw(canvas, new SKRect(20, 56, 838, 284));
        FlyingStar(canvas, new SKPoint(842, 62), 40, 18);
        Twinkle(canvas, 34, 44, 22);
        Twinkle(canvas, 770, 262, 14);
    }

    public static void Title(SKCanvas canvas, UiFonts fonts)
    {
        // Confetti repeats this centre and these radii as its own literals; change both together
        // or the paper bits leave the rim.
        Sunburst(canvas, new SKPoint(500, 300), 470, 262);
        Confetti(canvas);
        using var word = new WobblyWord(Word, fonts.Bold, 220, tiltDegrees: 8, bob: 0.08f);
        word.Draw(canvas, new SKRect(56, 160, 924, 450));
        FlyingStar(canvas, new SKPoint(884, 146), 54, 24);
        Twinkle(canvas, 104, 150, 30);
        Twinkle(canvas, 170, 470, 20);
        Twinkle(canvas, 830, 470, 26);
        Twinkle(canvas, 500, 96, 16);
    }

    /// <summary>A ray-filled oval badge with a white rim and ink outline.</summary>
    private static void Sunburst(SKCanvas canvas, SKPoint centre, float rx, float ry)
    {
        var oval = new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);
        using var shapeBuilder = new SKPathBuilder();
        shapeBuilder.AddOval(oval);
        using var shape = shapeBuilder.Detach();

        using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(70), 10);
        canvas.Save();
        canvas.Translate(0, 14);
        canvas.DrawPath(shape, shadow);
        canvas.Restore();

        // These strokes go down before the clipped interior, which then hides their inner halves:
        // 9 px of white and 6 px of ink remain outside the oval.
        using var ink = Paints.Stroke(Palette.Ink, 30);
        canvas.DrawPath(shape, ink);
        using var rim = Paints.Stroke(SKColors.White, 18);
        canvas.DrawPath(shape, rim);

        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var baseFill = Paints.Fill(Palette.Sun);
        canvas.DrawRect(oval, baseFill);
        const int rays = 22;
        using var rayFill = Paints.Fill(Palette.SunLight);
        // Every second sector is painted, giving 11 light rays of about 16.4° with the base colour
        // between them. Keep the count even: with an odd one the last ray would touch the first.
        for (var i = 0; i < rays; i += 2)
        {
            var a0 = i * 2 * Math.PI / rays;
            var a1 = (i + 1) * 2 * Math.PI / rays;
            using var rayBuilder = new SKPathBuilder();
            rayBuilder.MoveTo(centre);
            // 1200 is far beyond the oval's 470 px half-width, so the clip, not the ray's end,
            // forms the edge.
            rayBuilder.LineTo(centre.X + 1200 * (float)Math.Cos(a0), centre.Y + 1200 * (float)Math.Sin(a0));
            rayBuilder.LineTo(centre.X + 1200 * (float)Math.Cos(a1), centre.Y + 1200 * (float)Math.Sin(a1));
            rayBuilder.Close();
            using var ray = rayBuilder.Detach();
            canvas.DrawPath(ray, rayFill);
        }

        using var vignette = Paints.Fill(SKColors.White);
        // The gradient is a circle of radius rx; scaling y by ry / rx about the centre (262 / 470
        // ≈ 0.56) turns it into the oval's own shape, so the orange tint peaks evenly along the
        // rim.
        vignette.Shader = SKShader.CreateRadialGradient(centre, rx,
            [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0), Palette.Orange.WithAlpha(140)], [0f, 0.45f, 1f],
            SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, ry / rx, centre.X, centre.Y));
        canvas.DrawRect(oval, vignette);
        canvas.Restore();
    }

    /// <summary>Scattered paper bits along the badge's rim, from a fixed seed.</summary>
    private static void Confetti(SKCanvas canvas)
    {
        var random = new Random(20);
        SKColor[] colours = [Palette.Tomato, Palette.Mint, Palette.Sky, Palette.Grape, Palette.Berry, SKColors.White];
        using var ink = Paints.Stroke(Palette.Ink, 3);
        for (var i = 0; i < 34; i++)
        {
            var angle = random.NextDouble() * Math.PI * 2;
            // Gives 0.86 to 1.06 of the badge's radii, so pieces straddle the rim. At 1.06 x can
            // reach about 998, beyond the 986 limit, so fewer than 34 pieces may be drawn.
            var reach = 0.86 + random.NextDouble() * 0.2;
            var x = 500 + (float)(Math.Cos(angle) * 470 * reach);
            var y = 300 + (float)(Math.Sin(angle) * 262 * reach);
            if (x < 14 || x > 986 || y < 14 || y > 586)
            {
                continue;
            }

            // Colour and shape both follow the index, so the discs (every third piece) only get
            // Tomato or Grape and the strips get the other four. Reordering or resizing the array
            // changes that pairing.
            using var fill = Paints.Fill(colours[i % colours.Length]);
            canvas.Save();
            canvas.Translate(x, y);
            // A skipped piece does not take this third random number. Adding or removing a draw
            // shifts all later pieces.
            canvas.RotateDegrees((float)(random.NextDouble() * 360));
            if (i % 3 == 0)
            {
                canvas.DrawCircle(0, 0, 7, fill);
                canvas.DrawCircle(0, 0, 7, ink);
            }
            else
            {
                var piece = new SKRect(-11, -5, 11, 5);
                canvas.DrawRoundRect(piece, 2, 2, fill);
                canvas.DrawRoundRect(piece, 2, 2, ink);
            }

            canvas.Restore();
        }
    }

    /// <summary>A tilted star flying in from the left, with speed lines behind it.</summary>
    private static void FlyingStar(SKCanvas canvas, SKPoint at, float radius, float tilt)
    {
        using var lines = Paints.Stroke(Palette.Ink, radius * 0.16f);
        for (var i = -1; i <= 1; i++)
        {
            var y = at.Y + i * radius * 0.45f + radius * 0.1f;
            // The middle line ends 1.6 radii left of the star's centre, the outer two 1.25. For
            // radius 40 at x 842 the middle one runs from 742 to 778, rising to the right.
            var start = at.X - radius * (1.25f + 0.35f * (1 - Math.Abs(i)));
            canvas.DrawLine(start - radius * 0.9f, y + radius * 0.2f, start, y, lines);
        }

        using var star = Shapes.RoundStar(at.X, at.Y, radius, tilt);
        using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(80), 4);
        canvas.Save();
        canvas.Translate(0, radius * 0.12f);
        canvas.DrawPath(star, shadow);
        canvas.Restore();
        using var ink = Paints.Stroke(Palette.Ink, radius * 0.22f);
        canvas.DrawPath(star, ink);
        using var fill = Paints.VerticalGradient(at.Y - radius, at.Y + radius, Palette.SunLight, Palette.Orange);
        canvas.DrawPath(star, fill);
        Comic.Gloss(canvas, star, new SKRect(at.X - radius, at.Y - radius * 1.2f, at.X + radius, at.Y), 130);
    }

    private static void Twinkle(SKCanvas canvas, float x, float y, float radius)
    {
        using var path = Shapes.Twinkle(x, y, radius);
        // Inked before the fill, so the white keeps its full shape and half the stroke shows
        // around it.
        using var ink = Paints.Stroke(Palette.Ink, radius * 0.22f);
        canvas.DrawPath(path, ink);
        using var fill = Paints.Fill(SKColors.White);
        canvas.DrawPath(path, fill);
    }
}
