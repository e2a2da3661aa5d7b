using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>Something drawn over a picture's backdrop, in picture pixels (origin top left, y down).</summary>
internal abstract record PictureLayer
{
    /// <summary>The sprites this layer draws.</summary>
    public virtual IEnumerable<string> SpriteNames => [];

    public abstract void Draw(SKCanvas canvas, SpriteShelf sprites);
}
