/*
 * Switches an object on and off from a clip's keys; FindTarget hands back the object itself, which
 * is why the other methods can cast their target to GameObject.
 */
namespace Engine.Animation;

/// <summary>The object's own active flag; steps from key to key.</summary>
internal sealed class ActiveTrack(string path, (float Time, bool Value)[] keys) : KeyedTrack<bool>(path, keys)
{
    public override AnimationProperty Property => AnimationProperty.Active;

    internal override object? FindTarget(GameObject obj) => obj;

    internal override void Sample(object target, float time) => ((GameObject)target).SetActive(StepValue(time));

    /// <summary>
    /// Takes the object's own flag, so an inactive parent does not affect what Restore puts back.
    /// </summary>
    internal override PoseValue Capture(object target) => new() { Flag = ((GameObject)target).ActiveSelf };

    internal override void Restore(object target, in PoseValue pose) => ((GameObject)target).SetActive(pose.Flag);
}
