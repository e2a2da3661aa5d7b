using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Hide and Seek. A dog sniffs around the park while a child hides. The bone sends the dog digging; the child does not want it; the shoe makes the dog run off. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage06 : SketchStage
{
    public Stage06()
        : base(new SketchPlan
        {
            Number = 6,
            Title = "Hide and Seek",
            Scenery = SketchScenery.Outdoors,
            Back = Color.FromHex("#A8DCF5"),
            Ground = Color.FromHex("#8CCB6E"),
            Decor = [new SketchProp("bush", new Vector2(-2.3f, -1.3f), 1.0f), new SketchProp("bush", new Vector2(2.5f, -1.2f), 1.1f), new SketchProp("tree", new Vector2(0.0f, 1.4f), 2.4f)],
            HeroName = "Dog",
            HeroSprite = "dog",
            HeroHeight = 1.8f,
            Wanted = new SketchItem("Bone", "bone"),
            Wrong =
            [
                new SketchItem("Shoe", "shoe", 8, "dashing_away", "The dog runs away with the shoe."),
            ],
            Decoy = new SketchItem("Child", "child", 7, "loudly_crying_face", "The child cries over a bone."),
            ClearIcon = "child",
        })
    {
    }
}
