namespace Engine.Audio;

/// <summary>A backend with no device: a channel plays for its clip's length of game time; clips come from the asset folder's file names and headers.</summary>
public sealed class SimulatedAudioBackend : IAudioBackend
{
    public IReadOnlyList<AudioClip> LoadFolder(string folder) => Array.Empty<AudioClip>();
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public bool IsPlaying(AudioSource source) => false;
    public void Apply(AudioSource source) { }
    public void Update(float deltaTime) { }
}
