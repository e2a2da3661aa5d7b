namespace Engine.Animation;

/// <summary>A state of one player: its clip and, per track, the target found on the player's hierarchy.</summary>
internal sealed class AnimatorState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    /// <summary>Per track: the transform, component or object it writes, or null when it has none.</summary>
    public object?[] Targets { get; private set; } = Array.Empty<object?>();

    /// <summary>Per track: the object of the target.</summary>
    public GameObject?[] Owners { get; private set; } = Array.Empty<GameObject?>();

    public bool Bound { get; set; }

    public void Resize(int count)
    {
        if (Targets.Length == count) return;
        Targets = new object?[count];
        Owners = new GameObject?[count];
    }

    /// <summary>True if a track has no target, a target was destroyed or moved out of the player's hierarchy, or the clip gained tracks.</summary>
    public bool NeedsBinding(Transform root)
    {
        if (!Bound || Targets.Length != Clip.TrackList.Count) return true;
        for (int i = 0; i < Owners.Length; i++)
        {
            var owner = Owners[i];
            if (owner == null || owner.IsDestroyed || !owner.Transform.IsChildOf(root)) return true;
        }
        return false;
    }
}
