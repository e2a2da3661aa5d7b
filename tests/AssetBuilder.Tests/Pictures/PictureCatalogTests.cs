/*
 * Checks the picture catalogue without painting: its names must match the set of stages and
 * misses, and its sprites must be ones the sprite or UI art catalogue makes. A small hand-made
 * picture shows how the sprite names are collected.
 */
using AssetBuilder.Pictures;
using AssetBuilder.Sprites;
using AssetBuilder.Ui;

namespace AssetBuilder.Tests.Pictures;

public class PictureCatalogTests
{
    [Fact]
    public void There_is_a_stage_clear_and_hint_picture_per_stage_and_one_picture_per_miss()
    {
        var expected = new List<string>();
        for (var stage = 1; stage <= 20; stage++)
        {
            // Two-digit names: 20 stages with three pictures each and 30 misses make 90.
            expected.AddRange([$"stage{stage:00}", $"clear{stage:00}", $"hint{stage:00}"]);
        }

        for (var miss = 0; miss <= 29; miss++)
        {
            expected.Add($"miss{miss:00}");
        }

        var names = PictureCatalog.All.Select(p => p.Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so the order within the catalogue is free.
        Assert.Equal(expected.Order(StringComparer.Ordinal), names.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_sprite_a_picture_draws_is_one_the_build_makes()
    {
        var made = SpriteCatalog.All.Select(s => s.Name).Concat(UiArtCatalog.All.Select(p => p.Name)).ToHashSet();

        Assert.All(PictureCatalog.SpriteNames, name => Assert.Contains(name, made));
    }

    [Fact]
    public void A_picture_lists_the_sprites_inside_its_groups_once()
    {
        var picture = new Picture("test", Scenes.HintGlow,
        [
            Compose.Sprite("bone", 10, 10, 20),
            Compose.Group(Compose.Sprite("dog", 10, 10, 20), Compose.Box(5, 5, 5, 5, SkiaSharp.SKColors.Red), Compose.Sprite("bone", 1, 1, 1)),
            Compose.Ring(10, 10, 30),
        ]);

        // Names come in order of first use: "bone" is listed once though drawn twice, the box adds
        // none, and the ring brings in "hint_circle".
        Assert.Equal(["bone", "dog", "hint_circle"], picture.SpriteNames);
    }
}
