/*
 * Paints pieces from UiArtCatalog with the repository's own fonts and judges the resulting pixels.
 * One theory holds every catalogue piece to its declared size and a minimum of drawn area; the
 * facts sample single pixels of pieces whose shape or colour matters. The fonts are opened in the
 * constructor and released in Dispose, which xUnit runs around each test case.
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

    /// <summary>
    /// Only names are passed, and the test looks its piece up again with Single, so two pieces
    /// sharing a name would fail.
    /// </summary>
    public static TheoryData<string> Pieces => new(UiArtCatalog.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_draws_within_its_size(string name)
    {
        var piece = UiArtCatalog.All.Single(p => p.Name == name);

        using var bitmap = UiArtPainter.Paint(piece, _fonts);

        Assert.Equal((piece.PixelWidth, piece.PixelHeight), (bitmap.Width, bitmap.Height));
        var box = AlphaBounds.Find(bitmap, 8);
        Assert.False(box.IsEmpty);
        // The drawn box must cover more than a fifth of the bitmap: a 100 by 100 piece needs over
        // 2000 pixels. This catches art painted tiny or in a corner.
        Assert.True(box.Width * box.Height > piece.PixelWidth * piece.PixelHeight / 5, $"{name} fills only {box}");
    }

    [Fact]
    public void The_nine_slice_panel_is_white_with_round_transparent_corners()
    {
        using var bitmap = UiArtPainter.Paint(UiArtCatalog.All.Single(p => p.Name == "panel_9slice"), _fonts);

        Assert.Equal(SKColors.White, bitmap.GetPixel(48, 48));
        // One pixel below the top edge the panel must already be white, so only its corners may be
        // see-through.
        Assert.Equal(SKColors.White, bitmap.GetPixel(48, 1));
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
        Assert.Equal(0, bitmap.GetPixel(94, 94).Alpha);
    }

    [Fact]
    public void The_hint_ring_is_hollow()
    {
        var piece = UiArtCatalog.All.Single(p => p.Name == "hint_circle");
        using var bitmap = UiArtPainter.Paint(piece, _fonts);
        int k = piece.Scale;

        Assert.Equal(0, bitmap.GetPixel(150 * k, 150 * k).Alpha);
        // Positions are in unscaled units and multiplied by the piece's scale. The point 116 units
        // above the centre, at (150, 34), must lie on the ring's solid stroke.
        Assert.Equal(255, bitmap.GetPixel(150 * k, (150 - 116) * k).Alpha);
    }

    [Fact]
    public void The_block_shading_is_opaque_grey_lit_from_the_top_and_darker_at_its_bottom_and_sides()
    {
        using var bitmap = UiArtPainter.Paint(UiArtCatalog.All.Single(p => p.Name == "shade_block"), _fonts);

        var lit = bitmap.GetPixel(32, 10);
        Assert.Equal((255, 255, 255, 255), ((int)lit.Red, (int)lit.Green, (int)lit.Blue, (int)lit.Alpha));
        var bottom = bitmap.GetPixel(32, 63);
        Assert.Equal(bottom.Red, bottom.Blue);
        Assert.Equal(255, bottom.Alpha);
        Assert.True(bottom.Red < 200, $"the bottom lip is {bottom}");
        Assert.True(bitmap.GetPixel(0, 10).Red < lit.Red, "the sides are not darker");
    }

    public void Dispose() => _fonts.Dispose();
}
