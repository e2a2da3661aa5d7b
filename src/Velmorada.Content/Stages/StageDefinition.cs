using System.Globalization;
using Engine;
using Velmorada.Content.Walkthroughs;
using Velmorada.Texts;

namespace Velmorada.Content.Stages;

/// <summary>
/// One stage: its template (built afresh by <see cref="Build"/> at each instantiation), its miss endings, its
/// pictures and the walkthroughs to its clear and to each miss ending.
/// </summary>
public abstract class StageDefinition
{
    /// <summary>The stage's number as the player sees it, 1 to 20.</summary>
    public abstract int Number { get; }

    /// <summary>The key of the stage's title in the text tables, "stage.01.title" to "stage.20.title".</summary>
    public string TitleKey => "stage." + Number.ToString("00", CultureInfo.InvariantCulture) + ".title";

    /// <summary>The stage's title in the player's language.</summary>
    public string Title => GameText.Get(TitleKey);

    /// <summary>The key of the stage's clear line in the text tables, "stage.01.clear" to "stage.20.clear".</summary>
    public string ClearLineKey => "stage." + Number.ToString("00", CultureInfo.InvariantCulture) + ".clear";

    /// <summary>What happens at the clear, in one line of the player's language, for its result panel and its album page.</summary>
    public string ClearLine => GameText.Get(ClearLineKey);

    /// <summary>The stage has a left and a right half.</summary>
    public virtual bool TwoSided => false;

    /// <summary>The stage's miss endings, by game-wide number.</summary>
    public abstract IReadOnlyList<MissEnding> Misses { get; }

    /// <summary>Sprite of the stage picture (the situation).</summary>
    public abstract string StagePicture { get; }

    /// <summary>Sprite of the clear picture (the happy ending).</summary>
    public abstract string ClearPicture { get; }

    /// <summary>Sprite of the hint picture (the key item).</summary>
    public abstract string HintPicture { get; }

    /// <summary>The stage offers no hint button (its header picture is the hint).</summary>
    public virtual bool NoHint => false;

    /// <summary>The walkthroughs: the clear and every miss ending.</summary>
    public abstract IReadOnlyList<Walkthrough> Walkthroughs { get; }

    /// <summary>Builds the stage's objects on a fresh builder.</summary>
    protected abstract void Build(StageBuilder stage);

    /// <summary>The template's name, "Stage01" to "Stage20".</summary>
    public string TemplateName => "Stage" + Number.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A template that builds a fresh copy of the stage each time.</summary>
    public ObjectTemplate Template() => new(TemplateName, BuildRoot);

    /// <summary>Builds one detached copy of the stage.</summary>
    public GameObject BuildRoot()
    {
        var builder = new StageBuilder(TemplateName, TwoSided);
        Build(builder);
        return builder.Finish();
    }
}
