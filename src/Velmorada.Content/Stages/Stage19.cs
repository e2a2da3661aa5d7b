using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Microwave. A man waits for his lunch. The timer brings it out hot; a fork sets off sparks; opening the door early bursts the popcorn. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage19 : SketchStage
{
    public Stage19()
        : base(new SketchPlan
        {
            Number = 19,
            Title = "Microwave",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#FCEFD9"),
            Ground = Color.FromHex("#C99B6D"),
            Decor = [new SketchProp("television", new Vector2(-2.1f, 0.6f), 1.2f), new SketchProp("hot_beverage", new Vector2(2.3f, 2.5f), 0.7f)],
            HeroName = "Man",
            HeroSprite = "person_standing",
            HeroHeight = 2.3f,
            Wanted = new SketchItem("Timer", "timer_clock"),
            Wrong =
            [
                new SketchItem("Fork", "fork_and_knife", 26, "high_voltage", "Sparks fly from the microwave."),
            ],
            TapMiss = new SketchItem("Man", "person_standing", 27, "popcorn", "The popcorn explodes."),
            ClearIcon = "pot_of_food",
            NoHint = true,
        })
    {
    }
}
