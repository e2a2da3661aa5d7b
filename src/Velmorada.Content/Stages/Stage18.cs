using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Birthday Present. A girl waits for her present. The gift delights her; the cake lands on her; the candles go out too early. (A sketch of the stage: one character, its items and its endings.)</summary>
public sealed class Stage18 : SketchStage
{
    public Stage18()
        : base(new SketchPlan
        {
            Number = 18,
            Title = "Birthday Present",
            Scenery = SketchScenery.Room,
            Back = Color.FromHex("#FDE4F0"),
            Ground = Color.FromHex("#D9A066"),
            Decor = [new SketchProp("balloon", new Vector2(-2.3f, 2.4f), 1.0f), new SketchProp("party_popper", new Vector2(2.3f, 2.6f), 0.8f)],
            HeroName = "Girl",
            HeroSprite = "girl",
            HeroHeight = 2.1f,
            Wanted = new SketchItem("Gift", "wrapped_gift"),
            Wrong =
            [
                new SketchItem("Cake", "birthday_cake", 24, "face_with_steam", "The cake lands on the girl."),
                new SketchItem("Candle", "candle", 25, "loudly_crying_face", "The candles go out too early."),
            ],
            ClearIcon = "puppy",
        })
    {
    }
}
