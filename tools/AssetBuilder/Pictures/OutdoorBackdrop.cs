using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>The open air: a sky that pales towards a hazy horizon over a ground with a darker edge.</summary>
internal sealed record OutdoorBackdrop(SKColor Sky, SKColor Ground) : Backdrop
{
    /// <summary>Where the sky meets the ground, as a fraction of the height.</summary>
    public float Horizon { get; init; } = 0.66f;

    public override void Paint(SKCanvas canvas, float size)
    {
        var line = size * Horizon;
        using (var sky = Paints.VerticalGradient(0, line, Sky, Palette.Lighter(Sky, 0.55f)))
        {
            canvas.DrawRect(0, 0, size, line, sky);
        }

        using (var ground = Paints.VerticalGradient(line, size, Palette.Lighter(Ground, 0.1f), Palette.Darker(Ground, 0.1f)))
        {
            canvas.DrawRect(0, line, size, size - line, ground);
        }

        using var edge = Paints.Fill(Palette.Mix(Ground, Palette.Ink, 0.25f));
        canvas.DrawRect(0, line - size * 0.006f, size, size * 0.014f, edge);
    }
}
