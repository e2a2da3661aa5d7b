using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Final Boss. A giant monster guards the exit. The magic wand brings it down; the cake makes it grow; the hourglass leaves the hero alone too long. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage20 : SketchStage
{
    public Stage20()
        : base(new SketchPlan
        {
            Number = 20,
            Title = "Final Boss",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#C9B6E8"),
            Ground = Color.FromHex("#7A6A91"),
            Decor = [new SketchProp("hero", new Vector2(-2.1f, -1.1f), 1.8f), new SketchProp("crossed_swords", new Vector2(2.4f, 3.0f), 0.8f)],
            HeroName = "Monster",
            HeroSprite = "ogre",
            HeroHeight = 2.6f,
            Wanted = new SketchItem("Wand", "magic_wand"),
            Wrong =
            [
                new SketchItem("Cake", "shortcake", 28, "dragon", "The monster eats the cake and grows."),
                new SketchItem("Hourglass", "hourglass", 29, "skull", "Left alone too long."),
            ],
            ClearIcon = "crown",
        })
    {
    }
}
