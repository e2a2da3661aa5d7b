using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>A clip's sound file: effects keep their samples in memory; music (and looping channels) stream from the file.</summary>
internal sealed class RaylibClip(string path, bool isMusic, Raylib_cs.Sound sound)
{
    public string Path { get; } = path;

    /// <summary>Streamed from the file rather than held in memory.</summary>
    public bool IsMusic { get; } = isMusic;

    /// <summary>The loaded samples of an effect; channels play aliases of it.</summary>
    public Raylib_cs.Sound Sound { get; } = sound;
}
