using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Outlined lettering drawn from the font's glyph outlines.</summary>
internal static class TextArt
{
    public static SKPath Outline(string text, SKTypeface typeface, float size)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true };
        return font.GetTextPath(text, new SKPoint(0, 0));
    }

    /// <summary>Draws the text centred on a point: ink outline, then the fill.</summary>
    public static void DrawCentred(SKCanvas canvas, string text, SKTypeface typeface, float size, SKPoint centre,
        SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = Outline(text, typeface, size);
        var bounds = path.TightBounds;
        canvas.Save();
        canvas.Translate(centre.X - bounds.MidX, centre.Y - bounds.MidY);
        using var stroke = Paints.Stroke(outline, outlineWidth);
        canvas.DrawPath(path, stroke);
        using var paint = Paints.Fill(fill);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}
