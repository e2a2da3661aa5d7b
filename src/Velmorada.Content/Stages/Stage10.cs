using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Morning Commute. A student must get to school. Running shoes get him there; a car and the roadworks digger get him first. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage10 : SketchStage
{
    public Stage10()
        : base(new SketchPlan
        {
            Number = 10,
            Title = "Morning Commute",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#A8DCF5"),
            Ground = Color.FromHex("#B8B2A7"),
            Decor = [new SketchProp("school", new Vector2(-2.0f, 1.6f), 2.0f), new SketchProp("stop_sign", new Vector2(2.5f, -0.9f), 1.4f)],
            HeroName = "Student",
            HeroSprite = "student",
            HeroHeight = 2.2f,
            Wanted = new SketchItem("Shoes", "running_shoe"),
            Wrong =
            [
                new SketchItem("Car", "car", 13, "car_front", "Hit by a car."),
                new SketchItem("Digger", "construction", 14, "building_construction", "Scooped up by the roadworks digger."),
            ],
            ClearIcon = "school",
        })
    {
    }
}
