namespace Engine.Animation;

/// <summary>One animated property of one object in a clip. Filled in by the animation system.</summary>
public abstract class AnimationTrack
{
    public string Path { get; protected init; } = "";
}
