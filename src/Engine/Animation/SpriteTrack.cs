using Engine.UI;

namespace Engine.Animation;

/// <summary>The sprite of a SpriteRenderer, or of a UI Image when the object has no renderer; steps from key to key.</summary>
internal sealed class SpriteTrack(string path, (float Time, Sprite? Value)[] keys) : KeyedTrack<Sprite?>(path, keys)
{
    public override AnimationProperty Property => AnimationProperty.Sprite;

    internal override object? FindTarget(GameObject obj) => (object?)obj.GetComponent<SpriteRenderer>() ?? obj.GetComponent<Image>();

    internal override void Sample(object target, float time) => Set(target, StepValue(time));

    internal override PoseValue Capture(object target) =>
        new() { Sprite = target is SpriteRenderer renderer ? renderer.Sprite : ((Image)target).Sprite };

    internal override void Restore(object target, in PoseValue pose) => Set(target, pose.Sprite);

    private static void Set(object target, Sprite? sprite)
    {
        if (target is SpriteRenderer renderer) renderer.Sprite = sprite;
        else ((Image)target).Sprite = sprite;
    }
}
