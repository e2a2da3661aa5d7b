/*
 * Runs the picture step against a temporary assets folder and checks the order of a full build.
 * The first test follows the path of a build: locate the inputs, check them, run the steps with
 * one AssetWriter, then remove stale files with that same writer. The committed sprites are only
 * copied from, so the repository's folder is not written to.
 */
using AssetBuilder.Build;
using AssetBuilder.Pictures;

namespace AssetBuilder.Tests.Pictures;

public sealed class PictureStepTests(CommittedSprites sprites) : IClassFixture<CommittedSprites>
{
    [Fact]
    public void The_step_writes_every_picture_from_the_sprites_of_the_assets_folder_and_drops_stale_ones()
    {
        using var temp = new TempFolder();
        var assets = Path.Combine(temp.Path, "assets");
        foreach (var name in PictureCatalog.SpriteNames)
        {
            var target = Path.Combine(assets, "sprites", name + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Only the sprites that pictures use are copied; a picture needing any other would
            // make the step fail.
            File.Copy(Path.Combine(sprites.Folder, name + ".png"), target);
        }

        // The catalogue ends at stage 20, so no step writes this file and the clean-up has to
        // remove it.
        var stale = Path.Combine(assets, "sprites", "pictures", "stage99.png");
        Directory.CreateDirectory(Path.GetDirectoryName(stale)!);
        File.WriteAllText(stale, "old");
        var inputs = BuildInputs.Locate(BuildOptions.Parse(["--only", "pictures"]), assets, null);
        var writer = new AssetWriter(assets);

        Assert.Empty(inputs.Check(AssetParts.Pictures));
        foreach (var step in BuildSteps.For(AssetParts.Pictures))
        {
            step.Run(inputs, writer);
        }

        // Runs after the steps, with the writer they used: the new pictures must survive while the
        // old file goes.
        foreach (var (folder, pattern) in BuildSteps.OwnedFiles(AssetParts.Pictures))
        {
            writer.RemoveStale(folder, pattern);
        }

        var written = Directory.GetFiles(Path.Combine(assets, "sprites", "pictures"), "*.png").Select(Path.GetFileNameWithoutExtension);
        Assert.Equal(PictureCatalog.All.Select(p => p.Name).Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
        Assert.False(File.Exists(stale));
        Assert.Equal(PictureCatalog.All.Count, writer.Written.Count);
    }

    [Fact]
    public void A_full_build_composes_the_pictures_after_the_sprites_and_the_ui_art()
    {
        var parts = BuildSteps.For(AssetParts.All).Select(s => s.Part).ToList();

        var pictures = parts.IndexOf(AssetParts.Pictures);

        // Pictures are composed from sprite files that those two parts write, so an earlier run
        // would find them missing or out of date.
        Assert.True(pictures > parts.IndexOf(AssetParts.Sprites));
        Assert.True(pictures > parts.IndexOf(AssetParts.Ui));
    }
}
