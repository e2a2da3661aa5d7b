using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Cat Photo. A grumpy cat on the sofa. A photo with the phone makes it hop for joy; poking it earns a scratch. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage14 : SketchStage
{
    public Stage14()
        : base(new SketchPlan
        {
            Number = 14,
            Title = "Cat Photo",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#F5E6D8"),
            Ground = Color.FromHex("#B9784A"),
            Decor = [new SketchProp("couch", new Vector2(-1.7f, -0.9f), 1.8f), new SketchProp("television", new Vector2(-2.2f, 2.3f), 1.0f)],
            HeroName = "Cat",
            HeroSprite = "pouting_cat",
            HeroHeight = 1.6f,
            Wanted = new SketchItem("Phone", "mobile_phone"),
            TapMiss = new SketchItem("Cat", "pouting_cat", 19, "anger_symbol", "The cat scratches you."),
            ClearIcon = "grinning_cat",
        })
    {
    }
}
