/*
 * Animates a transform's local position by blending the two keys around the sampled time.
 */
using System.Numerics;

namespace Engine.Animation;

internal sealed class PositionTrack(string path, (float Time, Vector3 Value)[] keys) : KeyedTrack<Vector3>(path, keys)
{
    public override AnimationProperty Property => AnimationProperty.Position;

    internal override object? FindTarget(GameObject obj) => obj.Transform;

    internal override void Sample(object target, float time)
    {
        // On a key or beyond either end f is 0 and the key is written unblended; halfway from x 2
        // to x 4, f is 0.5 and x becomes 3.
        Segment(time, out var from, out var to, out float f);
        ((Transform)target).LocalPosition = f == 0f ? from : Vector3.Lerp(from, to, f);
    }

    internal override PoseValue Capture(object target) => new() { Vector = ((Transform)target).LocalPosition };

    internal override void Restore(object target, in PoseValue pose) => ((Transform)target).LocalPosition = pose.Vector;
}
