using SkiaSharp;

namespace AssetBuilder.Ui;

/// <summary>Paths of the basic shapes the pieces are built from.</summary>
internal static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, radius);
        return builder.Detach();
    }

    /// <summary>A star of <paramref name="points"/> tips, the first pointing up when rotation is 0.</summary>
    public static SKPath Star(float cx, float cy, int points, float outer, float inner, float rotationDegrees = 0)
    {
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotationDegrees - 90 + i * 180.0 / points) * Math.PI / 180.0;
            var p = new SKPoint(cx + radius * (float)Math.Cos(angle), cy + radius * (float)Math.Sin(angle));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A jagged comic burst: tips of uneven length from a fixed seed, so every build is the same.</summary>
    public static SKPath Burst(float cx, float cy, int points, float outer, float inner, int seed)
    {
        var random = new Random(seed);
        using var path = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer * (0.78f + 0.22f * (float)random.NextDouble()) : inner * (0.9f + 0.2f * (float)random.NextDouble());
            var angle = (-90 + i * 180.0 / points + (random.NextDouble() - 0.5) * 8) * Math.PI / 180.0;
            var p = new SKPoint(cx + radius * (float)Math.Cos(angle), cy + radius * (float)Math.Sin(angle));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A fat arrow pointing right that fills <paramref name="box"/>.</summary>
    public static SKPath ArrowRight(SKRect box, float shaftHeightRatio = 0.46f, float headLengthRatio = 0.46f)
    {
        var midY = box.MidY;
        var shaftHalf = box.Height * shaftHeightRatio / 2;
        var headStart = box.Right - box.Width * headLengthRatio;
        using var path = new SKPathBuilder();
        path.MoveTo(box.Left, midY - shaftHalf);
        path.LineTo(headStart, midY - shaftHalf);
        path.LineTo(headStart, box.Top);
        path.LineTo(box.Right, midY);
        path.LineTo(headStart, box.Bottom);
        path.LineTo(headStart, midY + shaftHalf);
        path.LineTo(box.Left, midY + shaftHalf);
        path.Close();
        return path.Detach();
    }

    /// <summary>A five-pointed star with rounded tips, for sparkles and accents.</summary>
    public static SKPath RoundStar(float cx, float cy, float outer, float rotationDegrees = 0)
    {
        using var sharp = Star(cx, cy, 5, outer, outer * 0.48f, rotationDegrees);
        return Rounded(sharp, outer * 0.18f);
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float radius)
    {
        using var path = new SKPathBuilder();
        var waist = radius * 0.18f;
        path.MoveTo(cx, cy - radius);
        path.QuadTo(cx + waist, cy - waist, cx + radius, cy);
        path.QuadTo(cx + waist, cy + waist, cx, cy + radius);
        path.QuadTo(cx - waist, cy + waist, cx - radius, cy);
        path.QuadTo(cx - waist, cy - waist, cx, cy - radius);
        path.Close();
        return path.Detach();
    }

    /// <summary>The same outline with its corners rounded off by <paramref name="radius"/>.</summary>
    public static SKPath Rounded(SKPath sharp, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        using var builder = new SKPathBuilder();
        paint.GetFillPath(sharp, builder);
        return builder.Detach();
    }
}
