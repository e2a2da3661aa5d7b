using System.Globalization;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>
/// Short factories for writing picture descriptions, meant for <c>using static</c>. Positions are the centre
/// in picture pixels (0..512, y down); sizes are the longer side.
/// </summary>
internal static class Compose
{
    public static Picture Stage(int stage, Backdrop backdrop, params PictureLayer[] layers) => new(Name("stage", stage), backdrop, layers);

    public static Picture Clear(int stage, Backdrop backdrop, params PictureLayer[] layers) => new(Name("clear", stage), backdrop, layers);

    public static Picture Hint(int stage, Backdrop backdrop, params PictureLayer[] layers) => new(Name("hint", stage), backdrop, layers);

    /// <summary>The picture of the game-wide miss number <paramref name="miss"/>.</summary>
    public static Picture Miss(int miss, Backdrop backdrop, params PictureLayer[] layers) => new(Name("miss", miss), backdrop, layers);

    public static SpriteLayer Sprite(string name, float x, float y, float size, float rotation = 0, bool flip = false, float alpha = 1) =>
        new(name, x, y, size) { Rotation = rotation, FlipX = flip, Alpha = alpha };

    /// <summary>A sprite with its colours multiplied by <paramref name="tint"/> (dark for shadows and silhouettes).</summary>
    public static SpriteLayer Tinted(string name, float x, float y, float size, SKColor tint, float rotation = 0, bool flip = false, float alpha = 1) =>
        new(name, x, y, size) { Rotation = rotation, FlipX = flip, Tint = tint, Alpha = alpha };

    /// <summary>A sprite squashed (below 1) or stretched (above 1) in height.</summary>
    public static SpriteLayer Squashed(string name, float x, float y, float size, float stretch, float rotation = 0, bool flip = false) =>
        new(name, x, y, size) { Rotation = rotation, FlipX = flip, Stretch = stretch };

    /// <summary>The soft floor shadow under something that stands at (x, y).</summary>
    public static SpriteLayer Shadow(float x, float y, float width) => new("floor_shadow", x, y, width) { Alpha = 0.5f };

    /// <summary>The hint ring around the key item.</summary>
    public static SpriteLayer Ring(float x, float y, float size) => new("hint_circle", x, y, size);

    public static ArrowLayer Arrow(float fromX, float fromY, float toX, float toY, float thickness = 70) =>
        new(fromX, fromY, toX, toY) { Thickness = thickness };

    public static MotionLines Lines(float x, float y, float angle, float length, int count = 3, float spacing = 22) =>
        new(x, y, angle, length) { Count = count, Spacing = spacing };

    /// <summary>Lines in a colour of their own (white for light, red for scratches).</summary>
    public static MotionLines Lines(float x, float y, float angle, float length, SKColor color, int count = 3, float spacing = 22, float width = 7) =>
        new(x, y, angle, length) { Count = count, Spacing = spacing, Color = color, Width = width };

    public static ShapeLayer Box(float x, float y, float width, float height, SKColor color, float radius = 10, float outline = 5, float rotation = 0) =>
        new(ShapeKind.Rect, x, y, width, height, color) { Radius = radius, Outline = outline, Rotation = rotation };

    public static ShapeLayer Oval(float x, float y, float width, float height, SKColor color, float outline = 0, float rotation = 0) =>
        new(ShapeKind.Oval, x, y, width, height, color) { Outline = outline, Rotation = rotation };

    public static GroupLayer Group(params PictureLayer[] layers) => new(layers);

    public static BurstLayer Burst(float x, float y, float radius, SKColor color, int seed = 5) => new(x, y, radius, color) { Seed = seed };

    private static string Name(string kind, int number) => kind + number.ToString("00", CultureInfo.InvariantCulture);
}
