using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Ghost House. Something moans in a dark room. The flashlight makes the ghost faint; the bomb is a very bad idea. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage17 : SketchStage
{
    public Stage17()
        : base(new SketchPlan
        {
            Number = 17,
            Title = "Ghost House",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#3E3A5C"),
            Ground = Color.FromHex("#2C2840"),
            Decor = [new SketchProp("file_cabinet", new Vector2(-2.2f, -0.9f), 1.8f), new SketchProp("crescent_moon", new Vector2(2.3f, 3.0f), 0.8f)],
            HeroName = "Ghost",
            HeroSprite = "ghost",
            HeroHeight = 2.0f,
            Wanted = new SketchItem("Flashlight", "flashlight"),
            Wrong =
            [
                new SketchItem("Bomb", "bomb", 23, "collision", "The bomb goes off."),
            ],
            ClearIcon = "dizzy_face",
        })
    {
    }
}
