namespace Engine.Animation;

/// <summary>A call at a time in a clip: <see cref="Method"/> on every component of the player's object that has it.</summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument);
