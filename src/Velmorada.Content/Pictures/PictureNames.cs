using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Pictures;

/// <summary>The file stems of the captured pictures in "sprites/pictures/": "stage07", "hint07", "clear07", "miss09".</summary>
public static class PictureNames
{
    /// <summary>The folder under the sprites that holds them.</summary>
    public const string Folder = StageCatalog.PictureFolder;

    /// <summary>The manifest beside them: each stage's fingerprint at the time its pictures were captured.</summary>
    public const string ManifestFile = "manifest.txt";

    public static string Stem(PictureKind kind, int number) => StageCatalog.PictureStem(kind.ToString().ToLowerInvariant(), number);

    /// <summary>The picture of the ending a walkthrough reaches on stage <paramref name="stage"/>.</summary>
    public static string Stem(StageDefinition stage, Ending ending) =>
        ending.IsClear ? Stem(PictureKind.Clear, stage.Number) : Stem(PictureKind.Miss, ending.MissNum);

    /// <summary>Every picture of the stage: its stage, hint and clear pictures and one per miss.</summary>
    public static IReadOnlyList<string> Stems(StageDefinition stage)
    {
        var stems = new List<string>
        {
            Stem(PictureKind.Stage, stage.Number),
            Stem(PictureKind.Hint, stage.Number),
            Stem(PictureKind.Clear, stage.Number),
        };
        foreach (var miss in stage.Misses) stems.Add(Stem(PictureKind.Miss, miss.Number));
        return stems;
    }
}
