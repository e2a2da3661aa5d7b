/*
 * Paints UI pieces to bitmaps and checks their size, how far the drawing spreads, and a few
 * telling pixels. xUnit makes a new instance for each test case, so each case opens the fonts
 * itself and disposes them at the end.
 */
using AssetBuilder.Build;
using AssetBuilder.Fonts;
using AssetBuilder.Imaging;
using AssetBuilder.Ui;
using SkiaSharp;

namespace AssetBuilder.Tests.Ui;

public sealed class UiArtPainterTests : IDisposable
{
    private readonly UiFonts _fonts;

    public UiArtPainterTests()
    {
        // The committed fonts, so the test needs nothing installed.
        var assets = RepoLocator.FindAssets(AppContext.BaseDirectory) ?? throw new InvalidOperationException("repository not found");
        _fonts = new UiFonts(Path.Combine(assets, "fonts", FontSet.RegularFile), Path.Combine(assets, "fonts", FontSet.BoldFile));
    }

    public static TheoryData<string> Pieces => new(UiArtCatalog.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_draws_within_its_size(string name)
    {
        var piece = UiArtCatalog.All.Single(p => p.Name == name);

        using var bitmap = UiArtPainter.Paint(piece, _fonts);

        Assert.Equal((piece.Width, piece.Height), (bitmap.Width, bitmap.Height));
        var box = AlphaBounds.Find(bitmap, 8);
        Assert.False(box.IsEmpty);
        // Measures the bounding box, not the painted pixels, so a thin ring that spans its bitmap
        // still passes. A 100 by 100 piece needs a box of more than 2000 pixels.
        Assert.True(box.Width * box.Height > piece.Width * piece.Height / 5, $"{name} fills only {box}");
    }

    [Fact]
    public void The_nine_slice_panel_is_white_with_round_transparent_corners()
    {
        using var bitmap = UiArtPainter.Paint(UiArtCatalog.All.Single(p => p.Name == "panel_9slice"), _fonts);

        Assert.Equal(SKColors.White, bitmap.GetPixel(48, 48));
        // One pixel in from the top edge is solid here but clear at the corner, so the edge is
        // straight and only the corner is cut.
        Assert.Equal(SKColors.White, bitmap.GetPixel(48, 1));
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
        Assert.Equal(0, bitmap.GetPixel(94, 94).Alpha);
    }

    [Fact]
    public void The_hint_ring_is_hollow()
    {
        using var bitmap = UiArtPainter.Paint(UiArtCatalog.All.Single(p => p.Name == "hint_circle"), _fonts);

        Assert.Equal(0, bitmap.GetPixel(150, 150).Alpha);
        // This is pixel (150, 34); a change to the ring's radius or stroke must keep it under
        // solid colour.
        Assert.Equal(255, bitmap.GetPixel(150, 150 - 116).Alpha);
    }

    public void Dispose() => _fonts.Dispose();
}
