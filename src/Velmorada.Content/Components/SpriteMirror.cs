using Engine;
using Engine.UI;

namespace Velmorada.Content.Components;

/// <summary>Shows in <see cref="target"/> whatever picture <see cref="source"/> shows (the stage start card repeats the header's stage picture).</summary>
public sealed class SpriteMirror : Component
{
    public Image? source;
    public Image? target;

    protected override void Update()
    {
        if (!source.IsAlive() || !target.IsAlive()) return;
        if (!ReferenceEquals(target!.Sprite, source!.Sprite)) target.Sprite = source.Sprite;
    }
}
