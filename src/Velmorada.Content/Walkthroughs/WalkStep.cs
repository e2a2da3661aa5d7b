using System.Globalization;

namespace Velmorada.Content.Walkthroughs;

/// <summary>One player action of a walkthrough. Objects are named as in the stage (or the scene, for buttons).</summary>
public readonly record struct WalkStep(WalkKind Kind, string Target = "", string Onto = "", float Seconds = 0f)
{
    public override string ToString() => Kind switch
    {
        WalkKind.Tap => $"tap {Target}",
        WalkKind.Drag => $"drag {Target} to {Onto}",
        WalkKind.Hold => $"hold {Target} for {Seconds.ToString(CultureInfo.InvariantCulture)} s",
        WalkKind.Press => $"press {Target}",
        WalkKind.Wait => $"wait {Seconds.ToString(CultureInfo.InvariantCulture)} s",
        WalkKind.SlideRight => "slide right",
        WalkKind.SlideLeft => "slide left",
        _ => Kind.ToString(),
    };
}
