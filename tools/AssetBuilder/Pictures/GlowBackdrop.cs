/*
 * Fills the square with a radial gradient and, when Rays is above zero, lays translucent white
 * wedges from the same centre over it as one path.
 */
using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Pictures;

/// <summary>A soft radial glow from <see cref="Centre"/> to <see cref="Edge"/>, with comic sunburst rays if asked.</summary>
internal sealed record GlowBackdrop(SKColor Centre, SKColor Edge) : Backdrop
{
    public int Rays { get; init; }

    /// <summary>Where the glow is centred, as fractions of the size.</summary>
    public float CentreX { get; init; } = 0.5f;
    public float CentreY { get; init; } = 0.45f;

    public override void Paint(SKCanvas canvas, float size)
    {
        var centre = new SKPoint(size * CentreX, size * CentreY);
        using (var glow = Paints.Fill(SKColors.White))
        {
            // At the default centre the farthest corner lies about 0.743 of the size away, so the
            // 0.75 radius just covers the square.
            glow.Shader = SKShader.CreateRadialGradient(centre, size * 0.75f, [Centre, Edge], [0f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, size, size, glow);
        }

        if (Rays <= 0)
        {
            return;
        }

        using var ray = Paints.Fill(SKColors.White.WithAlpha(70));
        using var path = new SKPathBuilder();
        var reach = size * 1.2f;
        for (var i = 0; i < Rays; i++)
        {
            // With 14 rays a wedge spans 180/14, about 12.9 degrees, and an equal gap follows: ray
            // 0 covers 0 to 12.9, ray 1 starts at 25.7.
            var from = (i * 2) * MathF.PI / Rays;
            var to = (i * 2 + 1) * MathF.PI / Rays;
            path.MoveTo(centre);
            path.LineTo(centre.X + reach * MathF.Cos(from), centre.Y + reach * MathF.Sin(from));
            path.LineTo(centre.X + reach * MathF.Cos(to), centre.Y + reach * MathF.Sin(to));
            path.Close();
        }

        using var rays = path.Detach();
        canvas.DrawPath(rays, ray);
    }
}
