using System.Globalization;
using System.Numerics;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content.Soak;

/// <summary>
/// One random input event, resolved to what it does: points in game-screen pixels, a button or object by name, a
/// walkthrough step, a frame count. A recorded event plays the same way again, so a failing session can be replayed
/// and cut down to the few events that break it; <see cref="ToString"/> prints it as the code that builds it.
/// </summary>
public readonly record struct MonkeyEvent(
    MonkeyEventKind Kind, Vector2 At = default, Vector2 To = default, int Frames = 1, string Name = "", int Index = 0,
    WalkStep Step = default, bool Quick = false)
{
    public static MonkeyEvent Tap(float x, float y) => new(MonkeyEventKind.Tap, new Vector2(x, y));

    public static MonkeyEvent QuickTap(float x, float y) => new(MonkeyEventKind.QuickTap, new Vector2(x, y));

    public static MonkeyEvent Press(float x, float y) => new(MonkeyEventKind.Press, new Vector2(x, y));

    public static MonkeyEvent Release() => new(MonkeyEventKind.Release);

    public static MonkeyEvent Drag(float x, float y, float toX, float toY, int frames) =>
        new(MonkeyEventKind.Drag, new Vector2(x, y), new Vector2(toX, toY), frames);

    public static MonkeyEvent Hold(float x, float y, int frames) => new(MonkeyEventKind.Hold, new Vector2(x, y), Frames: frames);

    /// <summary>The <paramref name="index"/>-th shown button named <paramref name="name"/>, tapped <paramref name="times"/> times in a row.</summary>
    public static MonkeyEvent Button(string name, int index = 0, bool quick = false, int times = 1) =>
        new(MonkeyEventKind.Button, Name: name, Index: index, Quick: quick, Frames: times);

    /// <summary>The stage object named <paramref name="name"/> (or the item of that name in the bar).</summary>
    public static MonkeyEvent Touch(string name, bool quick = false) => new(MonkeyEventKind.Touch, Name: name, Quick: quick);

    public static MonkeyEvent Walk(WalkStep step) => new(MonkeyEventKind.Walk, Step: step);

    public static MonkeyEvent TitleRoute() => new(MonkeyEventKind.TitleRoute);

    public static MonkeyEvent Back() => new(MonkeyEventKind.Back);

    public static MonkeyEvent Resize(float width, float height) => new(MonkeyEventKind.Resize, new Vector2(width, height));

    public static MonkeyEvent Wait(int frames) => new(MonkeyEventKind.Wait, Frames: frames);

    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return Kind switch
        {
            MonkeyEventKind.Tap => string.Create(c, $"Tap({At.X:0}, {At.Y:0})"),
            MonkeyEventKind.QuickTap => string.Create(c, $"QuickTap({At.X:0}, {At.Y:0})"),
            MonkeyEventKind.Press => string.Create(c, $"Press({At.X:0}, {At.Y:0})"),
            MonkeyEventKind.Release => "Release()",
            MonkeyEventKind.Drag => string.Create(c, $"Drag({At.X:0}, {At.Y:0}, {To.X:0}, {To.Y:0}, {Frames})"),
            MonkeyEventKind.Hold => string.Create(c, $"Hold({At.X:0}, {At.Y:0}, {Frames})"),
            MonkeyEventKind.Button => string.Create(c, $"Button(\"{Name}\", {Index}{(Quick ? ", quick: true" : "")}{(Frames > 1 ? $", times: {Frames}" : "")})"),
            MonkeyEventKind.Touch => $"Touch(\"{Name}\"{(Quick ? ", quick: true" : "")})",
            MonkeyEventKind.Walk => $"Walk({StepCode(Step)})",
            MonkeyEventKind.TitleRoute => "TitleRoute()",
            MonkeyEventKind.Back => "Back()",
            MonkeyEventKind.Resize => string.Create(c, $"Resize({At.X:0}, {At.Y:0})"),
            MonkeyEventKind.Wait => string.Create(c, $"Wait({Frames})"),
            _ => Kind.ToString(),
        };
    }

    // The walkthrough step as the Walk helpers write it.
    private static string StepCode(WalkStep step)
    {
        var c = CultureInfo.InvariantCulture;
        return step.Kind switch
        {
            WalkKind.Tap => $"Walk.Tap(\"{step.Target}\")",
            WalkKind.Drag => $"Walk.Drag(\"{step.Target}\", \"{step.Onto}\")",
            WalkKind.Hold => string.Create(c, $"Walk.Hold(\"{step.Target}\", {step.Seconds}f)"),
            WalkKind.Press => $"Walk.Press(\"{step.Target}\")",
            WalkKind.Wait => string.Create(c, $"Walk.Wait({step.Seconds}f)"),
            WalkKind.SlideRight => "Walk.SlideRight()",
            WalkKind.SlideLeft => "Walk.SlideLeft()",
            _ => step.ToString(),
        };
    }
}
