using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>A jagged comic shout burst behind a moment of surprise or a crash, with an ink outline.</summary>
internal sealed record BurstLayer(float X, float Y, float Radius, SKColor Color) : PictureLayer
{
    /// <summary>Picks the uneven tips; the same seed always draws the same burst.</summary>
    public int Seed { get; init; } = 5;

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        using var burst = Shapes.Burst(X, Y, 12, Radius, Radius * 0.66f, Seed);
        using var fill = Paints.Fill(Color);
        Comic.Draw(canvas, burst, fill, Math.Max(3f, Radius * 0.04f));
    }
}
