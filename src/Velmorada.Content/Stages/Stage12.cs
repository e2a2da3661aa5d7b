using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Elevator. An office worker waits by the elevator. His briefcase gets him upstairs; the call bell brings the elevator back full of water. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage12 : SketchStage
{
    public Stage12()
        : base(new SketchPlan
        {
            Number = 12,
            Title = "Elevator",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#E2E6EE"),
            Ground = Color.FromHex("#8F99A8"),
            Decor = [new SketchProp("elevator", new Vector2(-2.0f, 0.4f), 2.6f), new SketchProp("office_building", new Vector2(2.4f, 2.6f), 1.2f)],
            HeroName = "Worker",
            HeroSprite = "office_worker",
            HeroHeight = 2.3f,
            Wanted = new SketchItem("Briefcase", "briefcase"),
            Wrong =
            [
                new SketchItem("Bell", "bell", 17, "water_wave", "The elevator comes back full of water."),
            ],
            ClearIcon = "up_arrow",
        })
    {
    }
}
