using System.Globalization;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>
/// The game's stages in order: their templates for <c>StageSet.stages</c>, their picture tables for the
/// sprite manager and the album, and their miss endings. Miss numbers are game-wide and 0-based in stage order.
/// </summary>
public sealed class StageCatalog
{
    public StageCatalog(IReadOnlyList<StageDefinition> stages)
    {
        Stages = stages;
        int highest = -1;
        foreach (var stage in stages)
            foreach (var miss in stage.Misses)
                highest = Math.Max(highest, miss.Number);
        MissCount = highest + 1;
    }

    /// <summary>
    /// Misses below this number rise in stage order. Later ones were added to stages after saves existed: they
    /// continue after the highest number instead, so that a saved miss list keeps its meaning.
    /// </summary>
    public const int OriginalMissCount = 30;

    /// <summary>The twenty stages of the game.</summary>
    public static StageCatalog Default { get; } = new(
    [
        new Stage01(), new Stage02(), new Stage03(), new Stage04(), new Stage05(),
        new Stage06(), new Stage07(), new Stage08(), new Stage09(), new Stage10(),
        new Stage11(), new Stage12(), new Stage13(), new Stage14(), new Stage15(),
        new Stage16(), new Stage17(), new Stage18(), new Stage19(), new Stage20(),
    ]);

    public IReadOnlyList<StageDefinition> Stages { get; }

    /// <summary>One more than the highest miss number.</summary>
    public int MissCount { get; }

    /// <summary>The stage with player-facing number <paramref name="number"/> (1-based), or null.</summary>
    public StageDefinition? ByNumber(int number) => number >= 1 && number <= Stages.Count ? Stages[number - 1] : null;

    /// <summary>A template per stage, in stage order.</summary>
    public ObjectTemplate?[] Templates()
    {
        var templates = new ObjectTemplate?[Stages.Count];
        for (int i = 0; i < templates.Length; i++) templates[i] = Stages[i].Template();
        return templates;
    }

    public Sprite?[] StagePictures() => Pictures("stage", static s => s.StagePicture);

    public Sprite?[] ClearPictures() => Pictures("clear", static s => s.ClearPicture);

    public Sprite?[] HintPictures() => Pictures("hint", static s => s.HintPicture);

    /// <summary>The miss picture of every miss number; a number no stage uses has none.</summary>
    public Sprite?[] MissPictures()
    {
        var pictures = new Sprite?[MissCount];
        foreach (var stage in Stages)
            foreach (var miss in stage.Misses)
                pictures[miss.Number] = Picture("miss", miss.Number, miss.Picture);
        return pictures;
    }

    /// <summary>The text key of each stage's title, in stage order.</summary>
    public string[] TitleKeys() => Lines(static s => s.TitleKey);

    /// <summary>The text key of each stage's clear line, in stage order.</summary>
    public string[] ClearLineKeys() => Lines(static s => s.ClearLineKey);

    /// <summary>The text key of every miss ending's joke, by miss number; a number no stage uses has an empty key.</summary>
    public string[] MissLineKeys()
    {
        var keys = new string[MissCount];
        Array.Fill(keys, "");
        foreach (var stage in Stages)
            foreach (var miss in stage.Misses)
                keys[miss.Number] = miss.JokeKey;
        return keys;
    }

    /// <summary>The stage (0-based) each miss number belongs to, by miss number; -1 where no stage uses it.</summary>
    public int[] MissStages()
    {
        var owners = new int[MissCount];
        Array.Fill(owners, -1);
        for (int i = 0; i < Stages.Count; i++)
            foreach (var miss in Stages[i].Misses)
                owners[miss.Number] = i;
        return owners;
    }

    /// <summary>Stage numbers (0-based) that offer no hint button.</summary>
    public int[] NoHint()
    {
        var list = new List<int>();
        for (int i = 0; i < Stages.Count; i++)
            if (Stages[i].NoHint) list.Add(i);
        return list.ToArray();
    }

    private string[] Lines(Func<StageDefinition, string> pick)
    {
        var lines = new string[Stages.Count];
        for (int i = 0; i < lines.Length; i++) lines[i] = pick(Stages[i]);
        return lines;
    }

    private Sprite?[] Pictures(string kind, Func<StageDefinition, string> pick)
    {
        var pictures = new Sprite?[Stages.Count];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = Picture(kind, Stages[i].Number, pick(Stages[i]));
        return pictures;
    }

    /// <summary>
    /// The captured picture "pictures/KINDNN" (for example "pictures/stage01", "pictures/miss00") where the asset
    /// folder has it, else the stage's own <paramref name="icon"/>.
    /// </summary>
    private static Sprite Picture(string kind, int number, string icon)
    {
        string captured = PictureFolder + "/" + PictureStem(kind, number);
        return Art.Get(SpriteLibrary.Exists(captured) ? captured : icon);
    }

    /// <summary>The folder under the sprites that holds the captured pictures.</summary>
    public const string PictureFolder = "pictures";

    /// <summary>A captured picture's file stem: its kind and a two-digit number ("stage07", "miss09").</summary>
    public static string PictureStem(string kind, int number) => kind + number.ToString("00", CultureInfo.InvariantCulture);
}
