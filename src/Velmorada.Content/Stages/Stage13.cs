using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Vending Machine. A thirsty runner and a cat by the vending machine. The drink refreshes the runner; the cat shakes the can and sprays everyone. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage13 : SketchStage
{
    public Stage13()
        : base(new SketchPlan
        {
            Number = 13,
            Title = "Vending Machine",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#A8DCF5"),
            Ground = Color.FromHex("#C9C3B8"),
            Decor = [new SketchProp("slot_machine", new Vector2(-2.1f, 0.2f), 1.6f)],
            HeroName = "Runner",
            HeroSprite = "runner_right",
            HeroHeight = 2.2f,
            Wanted = new SketchItem("Can", "juice_box"),
            Decoy = new SketchItem("Cat", "cat", 18, "droplet", "The cat shakes the can and sprays everyone."),
            ClearIcon = "cup_with_straw",
        })
    {
    }
}
