using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>A clip's sound file: effects keep their samples in memory; music (and looping channels) stream from the file.</summary>
internal sealed class RaylibClip(string path, bool isMusic, Raylib_cs.Sound sound)
{
    // Opened streams no channel plays: opening a file's stream reads and decodes its start, which cost a stage's
    // first frame 20-30 ms when its music began, so a stream is opened once and handed from channel to channel.
    private readonly Stack<Music> _idleStreams = new();

    public string Path { get; } = path;

    /// <summary>Streamed from the file rather than held in memory.</summary>
    public bool IsMusic { get; } = isMusic;

    /// <summary>The loaded samples of an effect; channels play aliases of it.</summary>
    public Raylib_cs.Sound Sound { get; } = sound;

    /// <summary>An open stream of the file, stopped at its start; invalid if the file cannot be streamed.</summary>
    public Music TakeStream() => _idleStreams.Count > 0 ? _idleStreams.Pop() : Raylib.LoadMusicStream(Path);

    /// <summary>Takes back a stream a channel no longer plays.</summary>
    public void ReturnStream(Music music)
    {
        Raylib.StopMusicStream(music);
        _idleStreams.Push(music);
    }

    /// <summary>Closes the streams no channel plays.</summary>
    public void CloseStreams()
    {
        while (_idleStreams.Count > 0) Raylib.UnloadMusicStream(_idleStreams.Pop());
    }
}
