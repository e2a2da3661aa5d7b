/*
 * Animates a transform's local scale, blending linearly between neighbouring keys.
 */
using System.Numerics;

namespace Engine.Animation;

internal sealed class ScaleTrack(string path, (float Time, Vector3 Value)[] keys) : KeyedTrack<Vector3>(path, keys)
{
    public override AnimationProperty Property => AnimationProperty.Scale;

    internal override object? FindTarget(GameObject obj) => obj.Transform;

    internal override void Sample(object target, float time)
    {
        Segment(time, out var from, out var to, out float f);
        ((Transform)target).LocalScale = f == 0f ? from : Vector3.Lerp(from, to, f);
    }

    internal override PoseValue Capture(object target) => new() { Vector = ((Transform)target).LocalScale };

    /// <summary>
    /// Reads the same Vector field that PositionTrack fills, so a captured value must return
    /// through the kind of track that captured it, or a position would be written as a scale.
    /// </summary>
    internal override void Restore(object target, in PoseValue pose) => ((Transform)target).LocalScale = pose.Vector;
}
