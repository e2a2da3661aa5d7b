/*
 * Holds the fixed colours the painters share and the arithmetic for blending them. Static
 * initialisers run in text order, so the named colours must stay above the letter array that
 * copies them; moved below it, they would enter the array as transparent default values.
 */
using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>The warm comic palette shared by every generated piece.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0x4B, 0x2E, 0x1E);
    public static readonly SKColor Cream = new(0xFF, 0xF6, 0xE3);
    public static readonly SKColor CreamShade = new(0xF2, 0xDC, 0xB5);
    public static readonly SKColor CreamDeep = new(0xD9, 0xB9, 0x8A);
    public static readonly SKColor Sun = new(0xFF, 0xC8, 0x3D);
    public static readonly SKColor SunLight = new(0xFF, 0xE5, 0x8F);
    public static readonly SKColor Orange = new(0xFF, 0x8F, 0x3C);
    public static readonly SKColor Tomato = new(0xFF, 0x5B, 0x4F);
    public static readonly SKColor Berry = new(0xE8, 0x45, 0x7A);
    public static readonly SKColor Mint = new(0x52, 0xC9, 0x8A);
    public static readonly SKColor Leaf = new(0x2E, 0xA8, 0x6A);
    public static readonly SKColor Sky = new(0x4F, 0xB6, 0xF2);
    public static readonly SKColor SkyLight = new(0xA8, 0xDF, 0xFB);
    public static readonly SKColor Horizon = new(0xFF, 0xF1, 0xD0);
    public static readonly SKColor Grape = new(0x7B, 0x61, 0xFF);
    public static readonly SKColor White = SKColors.White;

    /// <summary>The letter colours of the logo, one per letter, cycling.</summary>
    public static readonly SKColor[] Letters = [Tomato, Orange, Sun, Mint, Sky, Grape, Berry, Orange, Sun];

    /// <summary>
    /// White is opaque, so lightening a translucent colour also raises its alpha.
    /// </summary>
    public static SKColor Lighter(SKColor c, float amount) => Mix(c, SKColors.White, amount);
    public static SKColor Darker(SKColor c, float amount) => Mix(c, SKColors.Black, amount);

    /// <summary>
    /// Blends each channel linearly, alpha included, and cuts off the fraction. Mint's red 82 mixed
    /// 0.25 towards white is 125.25, stored as 125. Keep t within 0 to 1, or a channel may leave
    /// the byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
