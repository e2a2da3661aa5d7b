/*
 * Animates the colour of whichever drawable component FindTarget picks; Sample and Restore both
 * write through Set, which tells the component types apart again on each call.
 */
using Engine.UI;

namespace Engine.Animation;

/// <summary>The colour of the object's SpriteRenderer, else its TextRenderer, else its UI graphic; interpolated per channel.</summary>
internal sealed class TintTrack(string path, (float Time, Color Value)[] keys) : KeyedTrack<Color>(path, keys)
{
    public override AnimationProperty Property => AnimationProperty.Tint;

    internal override object? FindTarget(GameObject obj) =>
        (object?)obj.GetComponent<SpriteRenderer>() ?? (object?)obj.GetComponent<TextRenderer>() ?? obj.GetComponent<Graphic>();

    internal override void Sample(object target, float time)
    {
        // With keys at 1 and 3 seconds, time 1.5 gives f = (1.5 - 1) / 2 = 0.25, a quarter of the
        // way to the second colour.
        Segment(time, out var from, out var to, out float f);
        Set(target, f == 0f ? from : Color.Lerp(from, to, f));
    }

    internal override PoseValue Capture(object target) => new()
    {
        Color = target switch
        {
            SpriteRenderer renderer => renderer.Color,
            TextRenderer text => text.Color,
            _ => ((Graphic)target).Color,
        },
    };

    internal override void Restore(object target, in PoseValue pose) => Set(target, pose.Color);

    private static void Set(object target, Color color)
    {
        switch (target)
        {
            case SpriteRenderer renderer: renderer.Color = color; break;
            case TextRenderer text: text.Color = color; break;
            // Whatever is neither renderer must be a Graphic, or the cast throws; a new target
            // type in FindTarget needs its own case here and in Capture.
            default: ((Graphic)target).Color = color; break;
        }
    }
}
