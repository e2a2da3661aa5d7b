using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Piggy Bank. A piggy bank waits for its coins. A coin makes it smile; the hammer breaks it and it cries. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage08 : SketchStage
{
    public Stage08()
        : base(new SketchPlan
        {
            Number = 8,
            Title = "Piggy Bank",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#FFE3EA"),
            Ground = Color.FromHex("#D9A066"),
            Decor = [new SketchProp("money_bag", new Vector2(-2.2f, 2.4f), 0.8f), new SketchProp("couch", new Vector2(2.0f, 2.4f), 1.2f)],
            HeroName = "Piggy",
            HeroSprite = "piggy_bank",
            HeroHeight = 1.8f,
            Wanted = new SketchItem("Coin", "coin"),
            Wrong =
            [
                new SketchItem("Hammer", "hammer", 11, "broken_heart", "Coins everywhere, the piggy cries."),
            ],
            ClearIcon = "confetti",
        })
    {
    }
}
