/*
 * Checks the arithmetic on raw pixel bytes: premultiplied alpha and mipmaps. LevelCount gives the
 * number of levels and ChainBytes the size of one buffer that holds them back to back. The caller
 * fills the first level, and BuildMipmaps then writes the smaller ones behind it.
 */
using Velmorada.Desktop.Rendering;

namespace Desktop.Tests;

public class PixelOpsTests
{
    /// <summary>
    /// Both sides are halved and rounded down, but never below 1, until both are 1: 5x1 goes
    /// through widths 5, 2 and 1, which makes three levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(256, 256, 9)]
    [InlineData(1000, 600, 10)]
    [InlineData(5, 1, 3)]
    public void Levels_go_down_to_one_pixel(int w, int h, int levels) => Assert.Equal(levels, PixelOps.LevelCount(w, h));

    [Fact]
    public void The_chain_holds_every_level_size()
    {
        // 5x3 → 2x1 → 1x1
        Assert.Equal((15 + 2 + 1) * 4, PixelOps.ChainBytes(5, 3, 4, PixelOps.LevelCount(5, 3)));
    }

    [Fact]
    public void Premultiplying_scales_colour_by_alpha_and_keeps_alpha()
    {
        // At alpha 128 the colour 200 becomes 200 * 128 / 255, about 100. At alpha 0 the colour is
        // cleared.
        byte[] px = [200, 100, 50, 255, 200, 100, 50, 128, 255, 255, 255, 0];
        PixelOps.Premultiply(px, 4);
        Assert.Equal(new byte[] { 200, 100, 50, 255, 100, 50, 25, 128, 0, 0, 0, 0 }, px);
    }

    [Fact]
    public void A_grey_and_alpha_picture_becomes_alpha_over_alpha()
    {
        // With two bytes per pixel the first is grey and the second alpha, so white turns into a
        // copy of its alpha.
        byte[] px = [255, 0, 255, 64, 255, 255];
        PixelOps.Premultiply(px, 2);
        Assert.Equal(new byte[] { 0, 0, 64, 64, 255, 255 }, px);
    }

    [Fact]
    public void Each_level_is_the_mean_of_the_block_above()
    {
        // 2x2 single-channel-plus-alpha: one level below is the mean.
        byte[] chain = new byte[PixelOps.ChainBytes(2, 2, 2, 2)];
        byte[] top = [0, 255, 100, 255, 200, 255, 255, 255];
        top.CopyTo(chain, 0);
        PixelOps.BuildMipmaps(chain, 2, 2, 2, 2);
        // The level below starts at byte 8, after four pixels of two bytes. The added 2 rounds to
        // the nearest value: 555 / 4 is 138.75 and gives 139.
        Assert.Equal((byte)139, chain[8]);   // (0 + 100 + 200 + 255 + 2) / 4
        Assert.Equal((byte)255, chain[9]);
    }

    [Fact]
    public void Odd_edges_are_folded_in_so_no_pixel_is_lost()
    {
        // 3x1 grey: the last level-1 pixel covers columns 0..2 (one pixel wide level → one block of three).
        byte[] chain = new byte[PixelOps.ChainBytes(3, 1, 1, 2)];
        chain[0] = 0; chain[1] = 0; chain[2] = 255;
        PixelOps.BuildMipmaps(chain, 3, 1, 1, 2);
        // All three columns are averaged, 255 / 3 = 85; a block of only two would have lost the
        // white pixel and given 0.
        Assert.Equal((byte)85, chain[3]);
    }

    [Fact]
    public void A_flat_picture_stays_flat_at_every_level()
    {
        // The sizes run 37x21, 18x10, 9x5, 4x2, 2x1, 1x1, so odd edges occur on several levels,
        // and each block must be divided by its own pixel count.
        int w = 37, h = 21, levels = PixelOps.LevelCount(w, h);
        var chain = new byte[PixelOps.ChainBytes(w, h, 4, levels)];
        for (int i = 0; i < w * h * 4; i++) chain[i] = (byte)(i % 4 == 3 ? 255 : 90);
        PixelOps.BuildMipmaps(chain, w, h, 4, levels);
        for (int i = 0; i < chain.Length; i++) Assert.Equal(i % 4 == 3 ? 255 : 90, chain[i]);
    }
}
