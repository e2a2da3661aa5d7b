/*
 * Loads the catalogue's sprites once, paints and encodes the pictures in parallel, then writes the
 * PNGs one after another in catalogue order.
 */
using AssetBuilder.Build;
using AssetBuilder.Imaging;

namespace AssetBuilder.Pictures;

/// <summary>Composes every catalogued picture from the sprites already in the assets folder.</summary>
internal static class PictureStep
{
    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        var pictures = PictureCatalog.All;
        using var sprites = SpriteShelf.Load(inputs.SpriteDir, PictureCatalog.SpriteNames);
        // Each parallel iteration fills only its own slot, so the array needs no lock and keeps
        // the catalogue's order.
        var pngs = new byte[pictures.Count][];
        Parallel.For(0, pictures.Count, i =>
        {
            using var bitmap = PicturePainter.Paint(pictures[i], sprites);
            pngs[i] = PngEncoder.Encode(bitmap);
        });

        for (var i = 0; i < pictures.Count; i++)
        {
            writer.Write($"{PictureCatalog.Folder}/{pictures[i].Name}.png", pngs[i]);
        }
    }
}
