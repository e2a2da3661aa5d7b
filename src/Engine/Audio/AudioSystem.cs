namespace Engine.Audio;

/// <summary>The scene's audio backend, its live channels and its per-frame step.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private IAudioBackend _backend;

    internal AudioSystem(IAudioBackend backend) => _backend = backend;

    /// <summary>The backend the channels play on. Replacing it stops every channel on the old one.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_backend, value)) return;
            _backend = value;
            for (int i = 0; i < _sources.Count; i++) _sources[i].SwitchBackend(value);
        }
    }

    /// <summary>The channels of active objects in the scene.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Every clip in an asset folder such as "Audio/SE/".</summary>
    public IReadOnlyList<AudioClip> LoadFolder(string folder) => Backend.LoadFolder(folder);

    internal void Add(AudioSource source) => _sources.Add(source);
    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Step(float deltaTime) => Backend.Update(deltaTime);
}
