namespace Engine.Audio;

/// <summary>What the simulated backend holds for one playing source: the values it last received and how long it has played.</summary>
public readonly record struct SimulatedChannel(string Clip, float Volume, bool Mute, bool Loop, float Elapsed);
