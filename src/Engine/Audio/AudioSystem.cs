namespace Engine.Audio;

/// <summary>The scene's audio backend and its per-frame step.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; set; }

    /// <summary>Every clip in an asset folder such as "Audio/SE/".</summary>
    public IReadOnlyList<AudioClip> LoadFolder(string folder) => Backend.LoadFolder(folder);

    internal void Step(float deltaTime) => Backend.Update(deltaTime);
}
