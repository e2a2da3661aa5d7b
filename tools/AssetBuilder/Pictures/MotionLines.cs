using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// Comic speed lines: <see cref="Count"/> parallel strokes around (<see cref="X"/>, <see cref="Y"/>), running
/// at <see cref="Angle"/> degrees (0 is to the right, clockwise), <see cref="Spacing"/> pixels apart.
/// </summary>
internal sealed record MotionLines(float X, float Y, float Angle, float Length) : PictureLayer
{
    public int Count { get; init; } = 3;
    public float Spacing { get; init; } = 22f;
    public float Width { get; init; } = 7f;
    public SKColor Color { get; init; } = Palette.Ink.WithAlpha(170);

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        using var stroke = Paints.Stroke(Color, Width);
        canvas.Save();
        canvas.Translate(X, Y);
        canvas.RotateDegrees(Angle);
        for (var i = 0; i < Count; i++)
        {
            // The middle line is the longest and the outer ones step back, like a trail.
            var offset = (i - (Count - 1) / 2f) * Spacing;
            var shorten = Math.Abs(offset) / Math.Max(1f, Spacing * Count) * Length * 0.8f;
            canvas.DrawLine(-Length / 2 + shorten, offset, Length / 2 - shorten * 0.3f, offset, stroke);
        }

        canvas.Restore();
    }
}
