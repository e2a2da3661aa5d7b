using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Quiet, Please. A baby cries; mother is back in a moment. The bottle calms it; the hourglass lets her arrive to chaos; the drum makes it worse. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage11 : SketchStage
{
    public Stage11()
        : base(new SketchPlan
        {
            Number = 11,
            Title = "Quiet, Please",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#E4F2E1"),
            Ground = Color.FromHex("#C9B48D"),
            Decor = [new SketchProp("teddy_bear", new Vector2(-2.3f, 2.4f), 0.8f), new SketchProp("window", new Vector2(2.0f, 2.4f), 1.3f)],
            HeroName = "Baby",
            HeroSprite = "baby",
            HeroHeight = 1.8f,
            Wanted = new SketchItem("Bottle", "baby_bottle"),
            Wrong =
            [
                new SketchItem("Hourglass", "hourglass_done", 15, "mother", "Time is up: mother finds chaos."),
                new SketchItem("Drum", "drum", 16, "loudly_crying_face", "The drum makes the baby howl."),
            ],
            ClearIcon = "sleeping_face",
        })
    {
    }
}
