using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// A committed sprite centred at (<see cref="X"/>, <see cref="Y"/>), scaled so that its longer side is
/// <see cref="Size"/> pixels, then turned clockwise by <see cref="Rotation"/> degrees and optionally mirrored.
/// </summary>
internal sealed record SpriteLayer(string Sprite, float X, float Y, float Size) : PictureLayer
{
    public float Rotation { get; init; }

    /// <summary>Mirrored left to right (the emoji mostly face left).</summary>
    public bool FlipX { get; init; }

    /// <summary>Multiplies the sprite's colours, for a darkened or coloured copy; null keeps them.</summary>
    public SKColor? Tint { get; init; }

    public float Alpha { get; init; } = 1f;

    /// <summary>Height over width stretch, for squashed or stretched comic poses; 1 keeps the sprite's shape.</summary>
    public float Stretch { get; init; } = 1f;

    public override IEnumerable<string> SpriteNames => [Sprite];

    public override void Draw(SKCanvas canvas, SpriteShelf sprites)
    {
        var image = sprites.Get(Sprite);
        var scale = Size / Math.Max(image.Width, image.Height);
        var width = image.Width * scale;
        var height = image.Height * scale * Stretch;

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)Math.Round(Math.Clamp(Alpha, 0f, 1f) * 255)) };
        if (Tint is { } tint)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        canvas.Save();
        canvas.Translate(X, Y);
        canvas.RotateDegrees(Rotation);
        if (FlipX)
        {
            canvas.Scale(-1, 1);
        }

        canvas.DrawImage(image, new SKRect(-width / 2, -height / 2, width / 2, height / 2), SpriteShelf.Sampling, paint);
        canvas.Restore();
    }
}
