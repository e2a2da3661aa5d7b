using AssetBuilder.Build;
using AssetBuilder.Imaging;

namespace AssetBuilder.Sprites;

/// <summary>Rasterizes every catalogued emoji into assets/sprites and records the emoji licence.</summary>
internal static class SpriteStep
{
    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        var sprites = SpriteCatalog.All;
        var pngs = new byte[sprites.Count][];
        Parallel.For(0, sprites.Count, i =>
        {
            int side = SpriteSizes.LongSideOf(sprites[i].Name);
            // The margin grows with the sprite, so the drawing fills the same share of it at every size.
            var rasterizer = new EmojiRasterizer(side, EmojiRasterizer.DefaultMargin * side / SpriteSizes.Default);
            using var bitmap = rasterizer.Rasterize(Path.Combine(inputs.EmojiSvgDir, sprites[i].SvgFile));
            pngs[i] = PngEncoder.Encode(bitmap);
        });

        for (var i = 0; i < sprites.Count; i++)
        {
            writer.Write($"sprites/{sprites[i].Name}.png", pngs[i]);
        }

        writer.WriteText("LICENSES/fluent-emoji-MIT.txt", EmojiLicenseText.Compose(File.ReadAllText(inputs.EmojiLicense)));
    }
}
