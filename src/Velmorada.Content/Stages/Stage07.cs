using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Ramen Chef. A cook waits for the right ingredient for his bowl. Noodles make perfect ramen; a sock knocks the customer out; the egg lands on his head. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage07 : SketchStage
{
    public Stage07()
        : base(new SketchPlan
        {
            Number = 7,
            Title = "Ramen Chef",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#FCE9D2"),
            Ground = Color.FromHex("#C99B6D"),
            Decor = [new SketchProp("ramen", new Vector2(-2.2f, 2.5f), 0.8f), new SketchProp("pot_of_food", new Vector2(2.3f, 2.6f), 0.8f)],
            HeroName = "Cook",
            HeroSprite = "cook",
            HeroHeight = 2.3f,
            Wanted = new SketchItem("Noodles", "spaghetti"),
            Wrong =
            [
                new SketchItem("Sock", "sock", 9, "nauseated_face", "The sock goes into the soup."),
                new SketchItem("Egg", "egg", 10, "fried_egg", "The egg breaks on the cook's head."),
            ],
            ClearIcon = "ramen",
        })
    {
    }
}
