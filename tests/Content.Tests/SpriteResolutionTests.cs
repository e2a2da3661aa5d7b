using Engine;
using Velmorada.Content.Stages;

namespace Content.Tests;

/// <summary>
/// Every sprite a stage draws has the pixels for the size it is drawn at in fullscreen on the 1080 × 1920 canvas
/// (180 pixels to a world unit), with a tenth to spare.
/// </summary>
public sealed class SpriteResolutionTests
{
    /// <summary>Fullscreen pixels per world unit: the canvas height over the visible height.</summary>
    public const float PixelsPerUnit = 1920f / (2f * StageBuilder.HalfHeight);

    private const float Slack = 1.1f;

    // Soft gradients with no edge or detail to lose: they are made to be stretched.
    private static readonly HashSet<string> Smooth = new(StringComparer.Ordinal)
    {
        "sprites/soft_circle", "sprites/floor_shadow", "sprites/shade_block", "sprites/sky_gradient",
    };

    [Fact]
    public void No_stage_sprite_is_drawn_larger_than_its_pixels()
    {
        var tooSmall = new SortedDictionary<string, (float Drawn, int Pixels, string Where)>(StringComparer.Ordinal);
        foreach (var stage in StageCatalog.Default.Stages)
        {
            foreach (var obj in HierarchyWalk.All(stage.BuildRoot()))
            {
                if (obj.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite } renderer) continue;
                if (sprite.Border != System.Numerics.Vector4.Zero) continue; // nine-slice art keeps its corners' size
                if (Smooth.Contains(sprite.Texture)) continue;
                var scale = obj.Transform.LossyScale;
                float drawnW = renderer.DrawSize.X * MathF.Abs(scale.X) * PixelsPerUnit;
                float drawnH = renderer.DrawSize.Y * MathF.Abs(scale.Y) * PixelsPerUnit;
                // A stretched shape (a plain rectangle made of a round sprite) is judged on its shorter side.
                float ratio = MathF.Min(drawnW / sprite.Width, drawnH / sprite.Height);
                if (ratio <= Slack) continue;
                float drawn = MathF.Max(drawnW, drawnH);
                if (!tooSmall.TryGetValue(sprite.Texture, out var worst) || worst.Drawn < drawn)
                    tooSmall[sprite.Texture] = (drawn, Math.Max(sprite.Width, sprite.Height), $"stage {stage.Number} {obj.Name}");
            }
        }
        Assert.True(tooSmall.Count == 0, "sprites drawn larger than their pixels (raise their size in tools/AssetBuilder's sprite catalogue):\n" +
            string.Join("\n", tooSmall.Select(p => $"{p.Key}: drawn {p.Value.Drawn:0} px, has {p.Value.Pixels} px ({p.Value.Where})")));
    }
}
