using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Crooked Picture. A painting hangs upside down in a gallery. A tap turns it the right way up; the hammer knocks it onto the guard. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage05 : SketchStage
{
    public Stage05()
        : base(new SketchPlan
        {
            Number = 5,
            Title = "Crooked Picture",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#EFE6F5"),
            Ground = Color.FromHex("#B9A5C9"),
            Decor = [new SketchProp("guard", new Vector2(-2.0f, -1.2f), 2.0f), new SketchProp("framed_picture", new Vector2(-0.3f, 2.8f), 0.9f)],
            HeroName = "Frame",
            HeroSprite = "framed_picture",
            HeroHeight = 1.8f,
            HeroTurn = 180f,
            Wrong =
            [
                new SketchItem("Hammer", "hammer", 6, "dizzy_face", "The frame falls on the guard."),
            ],
            ClearIcon = "sparkles",
        })
    {
    }
}
