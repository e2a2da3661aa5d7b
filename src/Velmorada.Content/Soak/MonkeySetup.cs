using System.Globalization;
using System.Numerics;

namespace Velmorada.Content.Soak;

/// <summary>
/// How a soak session begins: a fresh save with the stages before <see cref="StartStage"/> cleared (and the ending
/// seen, when <see cref="EndingSeen"/>), the game screen's size, the network, and the ads' mode. With a start stage
/// above 1 the session first walks from the title into that stage; with 1 it begins on the title. A
/// <see cref="Walker"/> session plays walkthrough steps far more often, so that it reaches endings (and the finale)
/// while the random input goes on around them.
/// </summary>
public readonly record struct MonkeySetup(int StartStage, Vector2 Screen, bool EndingSeen = false, bool Offline = false, bool TestAds = false,
    bool Walker = false)
{
    /// <summary>Game screen sizes a window can give: the usual portrait ones, a narrow one, and the height of a landscape monitor.</summary>
    public static readonly Vector2[] Screens =
    [
        new(540, 960), new(1080, 1920), new(720, 1280), new(405, 720), new(450, 1000), new(360, 900),
    ];

    /// <summary>A fresh save on the title at 540 x 960.</summary>
    public static MonkeySetup Title => new(1, Screens[0]);

    /// <summary>Draws a setup: half the sessions start on the title, the others inside a stage, often the last one.</summary>
    public static MonkeySetup Draw(Random random, int stageCount)
    {
        int stage = 1;
        double roll = random.NextDouble();
        if (roll >= 0.7) stage = stageCount;
        else if (roll >= 0.4) stage = random.Next(2, stageCount);
        var screen = random.NextDouble() < 0.5 ? Screens[0] : Screens[random.Next(Screens.Length)];
        return new MonkeySetup(stage, screen, EndingSeen: random.NextDouble() < 0.15, Offline: random.NextDouble() < 0.1,
            TestAds: random.NextDouble() < 0.15, Walker: random.NextDouble() < 0.3);
    }

    /// <summary>The setup as the code that makes it, for a regression test.</summary>
    public string ToCode() => string.Create(CultureInfo.InvariantCulture,
        $"new MonkeySetup({StartStage}, new({Screen.X:0}, {Screen.Y:0}){(EndingSeen ? ", EndingSeen: true" : "")}{(Offline ? ", Offline: true" : "")}{(TestAds ? ", TestAds: true" : "")}{(Walker ? ", Walker: true" : "")})");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"stage {StartStage}, screen {Screen.X:0}x{Screen.Y:0}{(EndingSeen ? ", ending seen" : "")}{(Offline ? ", offline" : "")}{(TestAds ? ", test ads" : "")}{(Walker ? ", walker" : "")}");
}
