/*
 * Paints, encodes and writes the catalogue's pieces one by one, with one pair of fonts shared by
 * the whole run.
 */
using AssetBuilder.Build;
using AssetBuilder.Imaging;

namespace AssetBuilder.Ui;

/// <summary>Writes every generated UI piece into assets/sprites.</summary>
internal static class UiArtStep
{
    public static void Run(BuildInputs inputs, AssetWriter writer)
    {
        using var fonts = new UiFonts(inputs.FontRegular, inputs.FontBold);
        foreach (var piece in UiArtCatalog.All)
        {
            // Disposed on each pass, so bitmaps do not pile up.
            using var bitmap = UiArtPainter.Paint(piece, fonts);
            writer.Write($"sprites/{piece.Name}.png", PngEncoder.Encode(bitmap));
        }
    }
}
