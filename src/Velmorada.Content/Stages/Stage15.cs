using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Ticket Gate. A station gate and its guard. The ticket lets you through; tapping the guard without one gets the whistle. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage15 : SketchStage
{
    public Stage15()
        : base(new SketchPlan
        {
            Number = 15,
            Title = "Ticket Gate",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#E8EEF3"),
            Ground = Color.FromHex("#A7A9AC"),
            Decor = [new SketchProp("station", new Vector2(-2.0f, 2.4f), 1.4f), new SketchProp("train", new Vector2(2.2f, 2.6f), 1.0f)],
            HeroName = "Guard",
            HeroSprite = "police_officer",
            HeroHeight = 2.3f,
            Wanted = new SketchItem("Ticket", "ticket"),
            TapMiss = new SketchItem("Guard", "police_officer", 20, "postal_horn", "The guard blows his whistle."),
            ClearIcon = "thumbs_up",
        })
    {
    }
}
