namespace Engine.Animation;

/// <summary>One property of the default pose: the track kind that writes it, its target and the captured value.</summary>
internal readonly record struct PoseEntry(AnimationTrack Track, object Target, GameObject Owner, PoseValue Value);
