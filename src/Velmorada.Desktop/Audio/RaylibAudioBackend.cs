using Engine;
using Engine.Audio;
using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// Plays the game's audio channels on the sound device through Raylib. Clips come from the asset folder's sound files,
/// sorted by name and named by file name without extension; ".ogg" files are music and stream, the rest are effects
/// held in memory. Create it with <see cref="AudioBackends.Create"/>, which falls back to silence without a device.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private static readonly string[] SoundExtensions = [".wav", ".ogg", ".mp3"];

    private readonly Dictionary<string, IReadOnlyList<AudioClip>> _folders = new(StringComparer.Ordinal);
    private readonly List<RaylibClip> _clips = new();
    private readonly Dictionary<AudioSource, RaylibChannel> _channels = new();
    private readonly List<RaylibChannel> _channelList = new();
    private readonly MusicPump _pump = new();
    private Scene? _steppedScene;

    public IReadOnlyList<AudioClip> LoadFolder(string folder)
    {
        var key = AudioFolder.Key(folder);
        if (_folders.TryGetValue(key, out var loaded)) return loaded;

        var clips = new List<AudioClip>();
        var dir = AssetPaths.Resolve(key);
        if (Directory.Exists(dir))
        {
            var files = new List<string>();
            foreach (var file in Directory.EnumerateFiles(dir))
                if (Array.IndexOf(SoundExtensions, Path.GetExtension(file).ToLowerInvariant()) >= 0) files.Add(file);
            // By clip name, as the simulated backend sorts, so that both list a folder alike.
            files.Sort(static (a, b) =>
            {
                int byName = string.CompareOrdinal(Path.GetFileNameWithoutExtension(a), Path.GetFileNameWithoutExtension(b));
                return byName != 0 ? byName : string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b));
            });
            foreach (var file in files)
            {
                var clip = Load(file);
                if (clip != null) clips.Add(clip);
            }
        }
        else Log.WarningOnce("audio-folder:" + key, $"The sound folder '{key}' is missing from the asset folder.");
        _folders[key] = clips;
        return clips;
    }

    private AudioClip? Load(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        if (Path.GetExtension(file).Equals(".ogg", StringComparison.OrdinalIgnoreCase))
        {
            var music = Raylib.LoadMusicStream(file);
            if (!Raylib.IsMusicValid(music))
            {
                Log.Warning($"Could not read the music file {file}.");
                return null;
            }
            float length = music.Stream.SampleRate > 0 ? music.FrameCount / (float)music.Stream.SampleRate : 0f;
            var clip = new RaylibClip(file, true, default);
            // Kept open for the first channel that plays it.
            clip.ReturnStream(music);
            _clips.Add(clip);
            return new AudioClip(name, length, clip);
        }
        var wave = Raylib.LoadWave(file);
        if (!Raylib.IsWaveValid(wave))
        {
            Log.Warning($"Could not read the sound file {file}.");
            return null;
        }
        float seconds = wave.SampleRate > 0 ? wave.SampleCount / (float)wave.SampleRate : 0f;
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var effect = new RaylibClip(file, false, sound);
        _clips.Add(effect);
        return new AudioClip(name, seconds, effect);
    }

    public void Play(AudioSource source)
    {
        if (source.Clip?.HostData is not RaylibClip clip)
        {
            if (source.Clip != null) Log.WarningOnce("audio-clip:" + source.Clip.Name, $"The clip '{source.Clip.Name}' was not loaded by the sound device.");
            return;
        }
        // A new scene's first sounds start before its first audio step: free the replaced scene's voices first,
        // so that their open streams serve the new ones instead of new files being opened in this frame.
        if (Scene.Active != _steppedScene) ReleaseOrphans();
        Channel(source).Play(clip);
    }

    public void Stop(AudioSource source)
    {
        if (_channels.TryGetValue(source, out var channel)) channel.Stop();
    }

    public bool IsPlaying(AudioSource source) => _channels.TryGetValue(source, out var channel) && channel.IsPlaying;

    public void Apply(AudioSource source)
    {
        // A source that has not played yet has no channel and is skipped; nothing is lost, because
        // the channel reads volume, mute and loop again when it plays.
        if (_channels.TryGetValue(source, out var channel)) channel.Apply();
    }

    public void Update(float deltaTime)
    {
        ReleaseOrphans();
        for (int i = 0; i < _channelList.Count; i++) _channelList[i].Update();
    }

    /// <summary>
    /// Frees the voices whose source is gone, or whose scene was replaced by a new one (the autoplay builds one per
    /// walkthrough) and is no longer stepped, so that no stream is fed for nobody.
    /// </summary>
    private void ReleaseOrphans()
    {
        _steppedScene = Scene.Active;
        for (int i = _channelList.Count - 1; i >= 0; i--)
        {
            var channel = _channelList[i];
            if (channel.Source.IsAlive() && channel.Source.GameObject.Scene == _steppedScene) continue;
            channel.Release();
            _channels.Remove(channel.Source);
            _channelList.RemoveAt(i);
        }
    }

    private RaylibChannel Channel(AudioSource source)
    {
        if (!_channels.TryGetValue(source, out var channel))
        {
            channel = new RaylibChannel(source, _pump);
            _channels[source] = channel;
            _channelList.Add(channel);
        }
        return channel;
    }

    public void Dispose()
    {
        foreach (var channel in _channelList) channel.Release();
        _channelList.Clear();
        _channels.Clear();
        _pump.Dispose();
        foreach (var clip in _clips)
        {
            clip.CloseStreams();
            if (!clip.IsMusic) Raylib.UnloadSound(clip.Sound);
        }
        _clips.Clear();
        _folders.Clear();
    }
}
