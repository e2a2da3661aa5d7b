namespace Engine.Animation;

/// <summary>
/// The animation player: named states, each a clip. <see cref="Play"/> restarts a state; a disabled player does
/// not advance; a clip that does not loop holds its last frame. The default pose (the animated properties as they
/// were when the player woke) is restored by <see cref="ResetToDefaultPose"/>. An unknown state logs once and does nothing.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>Adds (or replaces) a state named after the clip.</summary>
    public Animator AddState(AnimationClip clip) => throw new NotImplementedException();

    /// <summary>The state played when the player is enabled, if any (idle loops).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentState => throw new NotImplementedException();

    /// <summary>Seconds into the current state.</summary>
    public float StateTime => throw new NotImplementedException();

    public bool HasState(string name) => throw new NotImplementedException();

    /// <summary>Starts <paramref name="state"/> from its beginning (also when it is already playing).</summary>
    public void Play(string state) => throw new NotImplementedException();

    /// <summary>Puts every animated property back to its default pose and stops the current state.</summary>
    public void ResetToDefaultPose() => throw new NotImplementedException();
}
