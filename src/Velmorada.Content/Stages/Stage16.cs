using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Fishing Trip. A whale has taken the bait. The net lands it; the bucket is far too small; the rod snaps. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage16 : SketchStage
{
    public Stage16()
        : base(new SketchPlan
        {
            Number = 16,
            Title = "Fishing Trip",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#9FD8F7"),
            Ground = Color.FromHex("#4FA3D9"),
            Decor = [new SketchProp("fishing_pole", new Vector2(-2.2f, -0.8f), 1.6f), new SketchProp("cloud", new Vector2(2.2f, 2.2f), 0.7f)],
            HeroName = "Whale",
            HeroSprite = "spouting_whale",
            HeroHeight = 2.0f,
            Wanted = new SketchItem("Net", "net"),
            Wrong =
            [
                new SketchItem("Bucket", "bucket", 21, "face_with_tears_of_joy", "The bucket is far too small."),
                new SketchItem("Rod", "fishing_pole", 22, "broken_heart", "The rod snaps."),
            ],
            ClearIcon = "trophy",
        })
    {
    }
}
