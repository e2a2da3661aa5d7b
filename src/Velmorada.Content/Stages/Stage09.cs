using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Lost Chicks. A worried hen looks for her chicks. A chick makes her dance; the fox cub brings its mother. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage09 : SketchStage
{
    public Stage09()
        : base(new SketchPlan
        {
            Number = 9,
            Title = "Lost Chicks",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#BFE6F7"),
            Ground = Color.FromHex("#C7D97A"),
            Decor = [new SketchProp("house", new Vector2(-2.2f, -0.6f), 1.8f), new SketchProp("seedling", new Vector2(2.6f, -1.8f), 0.5f)],
            HeroName = "Hen",
            HeroSprite = "hen",
            HeroHeight = 1.9f,
            Wanted = new SketchItem("Chick", "chick"),
            Wrong =
            [
                new SketchItem("Cub", "fox", 12, "fox", "The fox mother arrives."),
            ],
            ClearIcon = "hatching_chick",
        })
    {
    }
}
