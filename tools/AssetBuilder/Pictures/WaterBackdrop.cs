using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>Sky over open water, with rows of little wave crests; an optional bank of ground at the bottom.</summary>
internal sealed record WaterBackdrop(SKColor Sky, SKColor Water) : Backdrop
{
    /// <summary>Where the sky meets the water, as a fraction of the height.</summary>
    public float Horizon { get; init; } = 0.5f;

    /// <summary>A strip of bank in front of the water, as a fraction of the height; 0 for none.</summary>
    public float Bank { get; init; }

    public SKColor BankColor { get; init; } = new(0x8C, 0xC8, 0x5A);

    public override void Paint(SKCanvas canvas, float size)
    {
        var line = size * Horizon;
        using (var sky = Paints.VerticalGradient(0, line, Sky, Palette.Lighter(Sky, 0.6f)))
        {
            canvas.DrawRect(0, 0, size, line, sky);
        }

        using (var water = Paints.VerticalGradient(line, size, Palette.Lighter(Water, 0.2f), Palette.Darker(Water, 0.15f)))
        {
            canvas.DrawRect(0, line, size, size - line, water);
        }

        using (var crest = Paints.Stroke(Palette.Lighter(Water, 0.6f).WithAlpha(200), size * 0.008f))
        {
            for (var row = 0; row < 5; row++)
            {
                var y = line + (size - line) * (0.12f + row * 0.18f);
                var step = size * (0.16f + row * 0.03f);
                var shift = row % 2 == 0 ? 0f : step / 2;
                for (var x = -step + shift; x < size + step; x += step)
                {
                    canvas.DrawArc(new SKRect(x, y - size * 0.015f, x + step * 0.35f, y + size * 0.015f), 200, 140, false, crest);
                }
            }
        }

        if (Bank > 0)
        {
            var top = size * (1 - Bank);
            using var bank = Paints.VerticalGradient(top, size, Palette.Lighter(BankColor, 0.1f), Palette.Darker(BankColor, 0.12f));
            canvas.DrawRect(0, top, size, size - top, bank);
            using var edge = Paints.Fill(Palette.Mix(BankColor, Palette.Ink, 0.3f));
            canvas.DrawRect(0, top - size * 0.006f, size, size * 0.014f, edge);
        }
    }
}
