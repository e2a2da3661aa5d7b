/*
 * Builds walkthroughs as plain data; nothing is played until WalkthroughRunner performs the steps
 * in order.
 */
namespace Velmorada.Content.Walkthroughs;

/// <summary>Short constructors for walkthroughs, so a stage's list reads like play instructions.</summary>
public static class Walk
{
    public static Walkthrough To(Ending ending, params WalkStep[] steps) => new(ending, steps);

    public static WalkStep Tap(string target) => new(WalkKind.Tap, target);

    /// <summary>
    /// The run fails unless the item is already in the bar.
    /// </summary>
    public static WalkStep Drag(string item, string onto) => new(WalkKind.Drag, item, onto);

    /// <summary>
    /// Seconds round up to 1/45 s frames, so 0.5 holds for 23.
    /// </summary>
    public static WalkStep Hold(string target, float seconds) => new(WalkKind.Hold, target, Seconds: seconds);

    public static WalkStep Press(string button) => new(WalkKind.Press, button);

    /// <summary>
    /// Even zero seconds steps one frame.
    /// </summary>
    public static WalkStep Wait(float seconds) => new(WalkKind.Wait, Seconds: seconds);

    public static WalkStep SlideRight() => new(WalkKind.SlideRight);

    public static WalkStep SlideLeft() => new(WalkKind.SlideLeft);
}
