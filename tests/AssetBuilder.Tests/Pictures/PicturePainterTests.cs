/*
 * Paints pictures with PicturePainter and checks the pixels that come out. The catalogue tests use
 * the committed sprites, which the class fixture loads once and the tests only read. The arrow and
 * flip tests use small pictures of their own on a white backdrop, where anything painted stands
 * out. Loading is tested here too, since a picture can only be painted from a SpriteShelf that
 * holds its sprites.
 */
using AssetBuilder.Imaging;
using AssetBuilder.Pictures;
using SkiaSharp;

namespace AssetBuilder.Tests.Pictures;

public sealed class PicturePainterTests(CommittedSprites sprites) : IClassFixture<CommittedSprites>
{
    /// <summary>
    /// White at both ends of the glow, so the ground is plain and IsDrawn can go by darkness alone.
    /// </summary>
    private static readonly Backdrop Plain = new GlowBackdrop(SKColors.White, SKColors.White);

    public static TheoryData<string> Names => new(PictureCatalog.All.Select(p => p.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_picture_is_a_square_panel_with_its_scene_drawn_in_it(string name)
    {
        var picture = PictureCatalog.All.Single(p => p.Name == name);

        using var bitmap = PicturePainter.Paint(picture, sprites.Shelf);
        // The same picture without layers serves as the reference; "with" makes a copy, so the
        // catalogue's entry keeps its layers.
        using var bare = PicturePainter.Paint(picture with { Layers = [] }, sprites.Shelf);

        Assert.Equal((PicturePainter.Size, PicturePainter.Size), (bitmap.Width, bitmap.Height));
        // The panel's corners are clear while its centre is opaque.
        Assert.Equal(0, bitmap.GetPixel(1, 1).Alpha);
        Assert.Equal(0, bitmap.GetPixel(PicturePainter.Size - 2, PicturePainter.Size - 2).Alpha);
        Assert.Equal(255, bitmap.GetPixel(PicturePainter.Size / 2, PicturePainter.Size / 2).Alpha);
        // Comparing with the bare backdrop catches a scene that is empty or drawn outside the
        // panel, which the size and alpha checks would let through.
        var changed = ChangedFraction(bitmap, bare);
        Assert.True(changed > 0.08, $"{name}: its layers change only {changed:P1} of the backdrop");
    }

    [Fact]
    public void Painting_is_deterministic_down_to_the_png_bytes()
    {
        var picture = PictureCatalog.All.Single(p => p.Name == "hint01");
        // A second shelf, decoded afresh, makes the comparison cover loading as well as painting.
        using var again = SpriteShelf.Load(sprites.Folder, picture.SpriteNames);

        using var first = PicturePainter.Paint(picture, sprites.Shelf);
        using var second = PicturePainter.Paint(picture, again);

        Assert.Equal(PngEncoder.Encode(first), PngEncoder.Encode(second));
    }

    [Fact]
    public void The_hint_arrow_runs_from_the_item_with_its_head_at_the_target()
    {
        // The arrow runs level along y 256 from x 100 to x 400, so the points below can be picked
        // by hand.
        var picture = new Picture("arrow", Plain, [Compose.Arrow(100, 256, 400, 256, 70)]);

        using var bitmap = PicturePainter.Paint(picture, sprites.Shelf);

        Assert.True(IsDrawn(bitmap, 250, 256), "the shaft is missing");
        // The shaft is 32 px wide and the head 70, so 26 to 30 px below the line only the head is painted.
        Assert.True(IsDrawn(bitmap, 350, 256 + 26), "no wide head next to the target");
        // The shaft reaches 16 px below the line, so a point 30 px below near the start must be
        // white.
        Assert.False(IsDrawn(bitmap, 140, 256 + 30), "the item's end is as wide as a head");
        Assert.False(IsDrawn(bitmap, 440, 256), "the arrow overshoots the target");
    }

    /// <summary>
    /// Unflipped, the left half is red; flipped, it is blue.
    /// </summary>
    [Theory]
    [InlineData(false, 0xFF, 0x00)]
    [InlineData(true, 0x00, 0xFF)]
    public void A_flipped_sprite_is_mirrored_left_to_right(bool flip, byte leftRed, byte leftBlue)
    {
        using var temp = new TempFolder();
        WriteHalves(temp.File("sprites/halves.png"));
        using var shelf = SpriteShelf.Load(Path.Combine(temp.Path, "sprites"), ["halves"]);
        var picture = new Picture("flip", Plain, [Compose.Sprite("halves", 256, 256, 200, flip: flip)]);

        using var bitmap = PicturePainter.Paint(picture, shelf);

        // 60 px left of the centre lies well inside the left half, away from the blended seam in
        // the middle.
        var left = bitmap.GetPixel(256 - 60, 256);
        Assert.Equal((leftRed, leftBlue), (left.Red, left.Blue));
    }

    [Fact]
    public void A_missing_sprite_is_named_when_the_sprites_are_loaded()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(Path.Combine(temp.Path, "sprites"));

        var error = Assert.Throws<FileNotFoundException>(() => SpriteShelf.Load(Path.Combine(temp.Path, "sprites"), ["no_such_sprite"]));

        Assert.Contains("'no_such_sprite'", error.Message, StringComparison.Ordinal);
        // Unlike Load, Missing does not throw but returns the absent names, so they can be
        // reported together.
        Assert.Equal(["a", "c"], SpriteShelf.Missing(Path.Combine(temp.Path, "sprites"), ["a", "c"]));
    }

    /// <summary>Clearly painted over the white ground (a faint shadow does not count).</summary>
    private static bool IsDrawn(SKBitmap bitmap, int x, int y)
    {
        var c = bitmap.GetPixel(x, y);
        // White has 255 in all three channels, and a colour darkens at least one of them, so the
        // lowest one decides. A faint grey shadow stays at 200 or above.
        return Math.Min(c.Red, Math.Min(c.Green, c.Blue)) < 200;
    }

    /// <summary>
    /// Looks at every second pixel in both directions, a quarter of them, hence the division by
    /// 4.0, which also keeps the result fractional. Both bitmaps must have the same size, as b is
    /// read at a's coordinates.
    /// </summary>
    private static double ChangedFraction(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2)
            {
                if (a.GetPixel(x, y) != b.GetPixel(x, y))
                {
                    changed++;
                }
            }
        }

        return changed / (a.Width * a.Height / 4.0);
    }

    /// <summary>A 40×20 sprite, red on the left half and blue on the right.</summary>
    private static void WriteHalves(string path)
    {
        using var bitmap = BitmapFactory.Transparent(40, 20);
        // The canvas is closed before the bitmap is encoded, so the drawing is complete by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.DrawRect(0, 0, 20, 20, new SKPaint { Color = SKColors.Red });
            canvas.DrawRect(20, 0, 20, 20, new SKPaint { Color = SKColors.Blue });
        }

        File.WriteAllBytes(path, PngEncoder.Encode(bitmap));
    }
}
