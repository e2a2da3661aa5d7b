using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Sandbag. A boxer, a sandbag and a ten-second timer. A glove gets him punching; the stopwatch runs out and he faints. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage04 : SketchStage
{
    public Stage04()
        : base(new SketchPlan
        {
            Number = 4,
            Title = "Sandbag",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#DDE7F0"),
            Ground = Color.FromHex("#9BA9B8"),
            Decor = [new SketchProp("medal", new Vector2(-2.2f, 2.6f), 0.7f), new SketchProp("hundred_points", new Vector2(2.3f, 3.0f), 0.8f)],
            HeroName = "Boxer",
            HeroSprite = "weightlifter",
            HeroHeight = 2.3f,
            Wanted = new SketchItem("Glove", "boxing_glove"),
            Wrong =
            [
                new SketchItem("Stopwatch", "stopwatch", 5, "knocked_out_face", "Time runs out and the boxer faints."),
            ],
            ClearIcon = "collision",
            NoHint = true,
        })
    {
    }
}
