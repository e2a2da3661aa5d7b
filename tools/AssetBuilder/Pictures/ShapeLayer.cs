using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// A flat shape of <see cref="Width"/> by <see cref="Height"/> centred at (<see cref="X"/>, <see cref="Y"/>),
/// filled with <see cref="Color"/>, with an optional ink outline and rounded corners.
/// </summary>
internal sealed record ShapeLayer(ShapeKind Kind, float X, float Y, float Width, float Height, SKColor Color) : PictureLayer
{
    public float Rotation { get; init; }
    public float Radius { get; init; } = 10f;
    public float Outline { get; init; }

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        var rect = new SKRect(-Width / 2, -Height / 2, Width / 2, Height / 2);
        using var path = Kind == ShapeKind.Oval ? OvalPath(rect) : Shapes.RoundRect(rect, Math.Min(Radius, Math.Min(Width, Height) / 2));
        using var fill = Paints.Fill(Color);
        canvas.Save();
        canvas.Translate(X, Y);
        canvas.RotateDegrees(Rotation);
        Comic.Draw(canvas, path, fill, Outline);
        canvas.Restore();
    }

    private static SKPath OvalPath(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(rect);
        return builder.Detach();
    }
}
