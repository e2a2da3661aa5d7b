using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>The ground of a picture, painted from shapes and gradients over the whole square.</summary>
internal abstract record Backdrop
{
    public abstract void Paint(SKCanvas canvas, float size);
}
