/*
 * Builds the letter paths once in the constructor, already tilted and shifted into place, and
 * keeps them with their colours for Bounds and Draw to reuse. Draw fits the word to a target
 * rectangle and paints in layers, each finished for the whole word before the next, so no letter's
 * outline covers its neighbour's face. The instance owns the paths, so Draw must come before
 * Dispose.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>
/// A word laid out as separate letters, each tilted and bobbed a little, drawn as one sticker:
/// a shared ink outline and white border, then each letter's colour and sheen.
/// </summary>
internal sealed class WobblyWord : IDisposable
{
    private readonly List<(SKPath Path, SKColor Colour)> _letters = [];

    public WobblyWord(string word, SKTypeface typeface, float size, float tiltDegrees = 7, float bob = 0.07f, float tracking = 0.97f)
    {
        Size = size;
        using var font = new SKFont(typeface, size) { Subpixel = true };
        float x = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var letter = word[i].ToString();
            var path = font.GetTextPath(letter, new SKPoint(x, 0));
            var box = path.TightBounds;
            // Even letters lean one way and odd ones the other, by 0.5 to 1 times tiltDegrees:
            // with 7, letter 0 gets -5.25 degrees and letter 1 about 6.76.
            var tilt = (i % 2 == 0 ? -tiltDegrees : tiltDegrees) * (0.75f + 0.25f * (float)Math.Sin(i * 2.1));
            var lift = (float)Math.Sin(i * 1.35 + 0.6) * bob * size;
            var transform = SKMatrix.CreateRotationDegrees(tilt, box.MidX, box.MidY).PostConcat(SKMatrix.CreateTranslation(0, lift));
            path.Transform(transform);
            _letters.Add((path, Palette.Letters[i % Palette.Letters.Length]));
            // Advances by the untilted width, so the tilt does not disturb the spacing; tracking
            // below 1 tightens it.
            x += font.MeasureText(letter) * tracking;
        }
    }

    public float Size { get; }

    public SKRect Bounds
    {
        get
        {
            var bounds = SKRect.Empty;
            foreach (var (path, _) in _letters)
            {
                // An empty start is replaced, not merged, as a union would stretch the result to
                // the point 0,0.
                bounds = bounds.IsEmpty ? path.TightBounds : SKRect.Union(bounds, path.TightBounds);
            }

            return bounds;
        }
    }

    /// <summary>Draws the word scaled to fit <paramref name="target"/>, outline included, centred in it.</summary>
    public void Draw(SKCanvas canvas, SKRect target)
    {
        // Strokes straddle the letter's edge, so half of each lies outside it: at Size 100 ink
        // reaches 13 px and white 7.5, leaving a 5.5 px ink rim.
        var ink = Size * 0.26f;
        var white = Size * 0.15f;
        var drop = Size * 0.07f;
        var bounds = Bounds;
        bounds.Inflate(ink / 2, ink / 2);
        bounds.Bottom += drop;
        var scale = Math.Min(target.Width / bounds.Width, target.Height / bounds.Height);

        canvas.Save();
        // The last transform applies first: centre the word on the origin, scale it, then move it
        // to the target's centre.
        canvas.Translate(target.MidX, target.MidY);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);

        using var shadow = Paints.Shadow(Palette.Ink.WithAlpha(90), drop * 0.5f);
        shadow.Style = SKPaintStyle.StrokeAndFill;
        shadow.StrokeWidth = ink;
        shadow.StrokeJoin = SKStrokeJoin.Round;
        canvas.Save();
        canvas.Translate(0, drop);
        foreach (var (path, _) in _letters) canvas.DrawPath(path, shadow);
        canvas.Restore();

        using var inkPaint = Paints.Stroke(Palette.Ink, ink);
        using var inkFill = Paints.Fill(Palette.Ink);
        foreach (var (path, _) in _letters)
        {
            canvas.DrawPath(path, inkPaint);
            canvas.DrawPath(path, inkFill);
        }

        using var whitePaint = Paints.Stroke(SKColors.White, white);
        foreach (var (path, _) in _letters) canvas.DrawPath(path, whitePaint);

        foreach (var (path, colour) in _letters)
        {
            var box = path.TightBounds;
            using var fill = Paints.VerticalGradient(box.Top, box.Bottom, Palette.Lighter(colour, 0.3f), Palette.Darker(colour, 0.12f));
            canvas.DrawPath(path, fill);
            Comic.Gloss(canvas, path, new SKRect(box.Left - box.Width * 0.2f, box.Top - box.Height * 0.25f,
                box.Right + box.Width * 0.2f, box.Top + box.Height * 0.42f), 120);
        }

        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var (path, _) in _letters) path.Dispose();
    }
}
