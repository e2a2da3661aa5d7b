using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>Several layers drawn as one, for a prop built from shapes that a stage's pictures repeat (a bush, a counter).</summary>
internal sealed record GroupLayer(IReadOnlyList<PictureLayer> Layers) : PictureLayer
{
    public override IEnumerable<string> SpriteNames => Layers.SelectMany(layer => layer.SpriteNames);

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        foreach (var layer in Layers)
        {
            layer.Draw(canvas, sprites);
        }
    }
}
