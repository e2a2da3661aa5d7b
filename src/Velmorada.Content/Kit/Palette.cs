/*
 * Gives screens and stages one set of read-only colours, created once at type initialisation, so a
 * changed value reaches the code that reads it by name.
 */
using Engine;

namespace Velmorada.Content.Kit;

/// <summary>The game's warm comic colours, shared by the stages and the screens.</summary>
public static class Palette
{
    /// <summary>
    /// UiKit.Caption and UiKit.Wide fall back to this when the caller passes no text colour, so
    /// changing it recolours those labels too.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#3B2A2A");
    public static readonly Color InkSoft = Color.FromHex("#6B5552");
    public static readonly Color Paper = Color.FromHex("#FFFBF2");
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Sun = Color.FromHex("#FFC94A");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");
    public static readonly Color Coral = Color.FromHex("#F2545B");
    public static readonly Color Mint = Color.FromHex("#3FBF86");
    public static readonly Color Sky = Color.FromHex("#5BB8F0");
    public static readonly Color Grape = Color.FromHex("#7B5EA7");
    public static readonly Color Wood = Color.FromHex("#B9784A");
    public static readonly Color WoodDark = Color.FromHex("#8A5533");
    /// <summary>
    /// Translucent, unlike the hex colours; UiKit.Dim applies its own alpha through WithAlpha, also
    /// 0.55 by default, so change both to keep them in step.
    /// </summary>
    public static readonly Color Shade = new(0.16f, 0.1f, 0.1f, 0.55f);
    public static readonly Color White = Color.White;
}
