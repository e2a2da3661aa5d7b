using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>An indoor room like the stages' own: a striped wall, a skirting board and a planked floor.</summary>
internal sealed record RoomBackdrop(SKColor Wall, SKColor Floor) : Backdrop
{
    /// <summary>Where the wall meets the floor, as a fraction of the height.</summary>
    public float Horizon { get; init; } = 0.68f;

    public override void Paint(SKCanvas canvas, float size)
    {
        var line = size * Horizon;
        using (var wall = Paints.VerticalGradient(0, line, Palette.Lighter(Wall, 0.18f), Wall))
        {
            canvas.DrawRect(0, 0, size, line, wall);
        }

        using (var stripe = Paints.Fill(Palette.Lighter(Wall, 0.35f).WithAlpha(110)))
        {
            for (var i = 0; i < 5; i++)
            {
                canvas.DrawRect(size * (0.06f + i * 0.2f), 0, size * 0.055f, line, stripe);
            }
        }

        using (var floor = Paints.VerticalGradient(line, size, Floor, Palette.Darker(Floor, 0.12f)))
        {
            canvas.DrawRect(0, line, size, size - line, floor);
        }

        using (var plank = Paints.Fill(Palette.Mix(Floor, Palette.Ink, 0.2f)))
        {
            for (var i = 1; i <= 3; i++)
            {
                var y = line + (size - line) * (i * 0.26f);
                canvas.DrawRect(0, y, size, size * 0.006f, plank);
            }
        }

        using var skirting = Paints.Fill(Palette.Mix(Floor, Palette.Ink, 0.45f));
        canvas.DrawRect(0, line - size * 0.012f, size, size * 0.024f, skirting);
    }
}
