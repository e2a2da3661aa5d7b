namespace Engine.Audio;

/// <summary>Plays channels. The host implements it on a sound device; <see cref="SimulatedAudioBackend"/> runs on game time alone.</summary>
public interface IAudioBackend
{
    /// <summary>Every clip in an asset folder such as "Audio/SE/", sorted by name.</summary>
    IReadOnlyList<AudioClip> LoadFolder(string folder);

    void Play(AudioSource source);
    void Stop(AudioSource source);
    bool IsPlaying(AudioSource source);

    /// <summary>The source's volume, mute or loop changed.</summary>
    void Apply(AudioSource source);

    /// <summary>Once a frame, with game time.</summary>
    void Update(float deltaTime);
}
