using Engine;
using Velmorada.Content.Pictures;
using Velmorada.Content.Stages;

namespace Content.Tests;

/// <summary>
/// The committed pictures were captured from the stages as they are now: each stage's fingerprint matches the one
/// the manifest kept when its pictures were taken, and every picture is there, square and at most 512 pixels.
/// </summary>
public sealed class PictureDriftTests
{
    private static string Folder => AssetPaths.Resolve(Path.Combine("sprites", PictureNames.Folder));

    [Fact]
    public void Every_stage_s_pictures_were_captured_from_the_stage_as_it_is()
    {
        var manifest = PictureManifest.Load(Path.Combine(Folder, PictureNames.ManifestFile));
        var stale = StageCatalog.Default.Stages.Where(s => manifest.Get(s.Number) != StageFingerprint.Of(s)).Select(s => s.Number).ToList();
        Assert.True(stale.Count == 0,
            $"stage {string.Join(", ", stale)} changed since its pictures were captured; rebuild them with " +
            string.Join(" and ", stale.Select(n => $"tools/capture-pictures.sh --stages {n}")) + ", then commit the pictures and the manifest");
    }

    [Fact]
    public void Every_picture_of_every_stage_is_there_square_and_at_most_512_pixels()
    {
        var missing = new List<string>();
        foreach (var stage in StageCatalog.Default.Stages)
        {
            foreach (var stem in PictureNames.Stems(stage))
            {
                var (w, h) = SpriteLibrary.ReadPngSize(Path.Combine(Folder, stem + ".png"));
                if (w == 0) missing.Add($"{stem} (stage {stage.Number})");
                else Assert.True(w == h && w <= 512, $"{stem} is {w} x {h}");
            }
        }
        Assert.True(missing.Count == 0, "pictures missing: " + string.Join(", ", missing) + "; run tools/capture-pictures.sh");
    }
}
