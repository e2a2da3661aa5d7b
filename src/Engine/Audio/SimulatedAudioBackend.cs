namespace Engine.Audio;

/// <summary>
/// A backend with no device: a channel plays for its clip's length of game time; clips come from the asset
/// folder's file names and headers (or from lists given in code, for tests).
/// </summary>
/// <remarks>
/// The backend's clock is the game time passed to <see cref="Update"/> (the scene's audio step, late in the frame).
/// A channel counts from the clock at its start, so a clip of length L started during a frame at time t is reported
/// playing to the updates of exactly the frames whose time is before t + L; the step of the first frame that
/// reaches it stops the channel. A looping channel plays until stopped. Every play is recorded in
/// <see cref="PlayLog"/> with the game time of its frame.
/// </remarks>
public sealed class SimulatedAudioBackend : IAudioBackend
{
    private static readonly string[] SoundExtensions = { ".wav", ".ogg", ".mp3" };

    private readonly bool _readsAssets;
    private readonly AudioClip[] _defaultClips = Array.Empty<AudioClip>();
    private readonly Dictionary<string, IReadOnlyList<AudioClip>> _folders = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Channel> _channels = new();
    private readonly List<Channel> _playing = new();
    private readonly Stack<Channel> _spare = new();
    private readonly List<(string Clip, float Time)> _log = new();
    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);
    private double _clock;

    /// <summary>Lists each folder's sound files from the asset folder.</summary>
    public SimulatedAudioBackend() => _readsAssets = true;

    /// <summary>Never reads the disk: every folder lists <paramref name="clips"/> unless <see cref="SetFolder"/> says otherwise.</summary>
    public SimulatedAudioBackend(IEnumerable<AudioClip> clips)
    {
        _readsAssets = false;
        _defaultClips = SortedByName(clips);
    }

    /// <summary>Makes <paramref name="folder"/> list exactly <paramref name="clips"/> (sorted by name).</summary>
    public SimulatedAudioBackend SetFolder(string folder, IEnumerable<AudioClip> clips)
    {
        _folders[AudioFolder.Key(folder)] = SortedByName(clips);
        return this;
    }

    /// <summary>
    /// Whether plays are recorded in <see cref="PlayLog"/> and <see cref="PlayCount"/> (the default). A game that runs
    /// silent for hours turns it off: the log would grow by every sound it did not play.
    /// </summary>
    public bool KeepsPlayLog { get; init; } = true;

    /// <summary>Every play so far: clip name and the game time of the frame it started in.</summary>
    public IReadOnlyList<(string Clip, float Time)> PlayLog => _log;

    /// <summary>How many times a clip of this name was started.</summary>
    public int PlayCount(string clip) => _counts.TryGetValue(clip, out int n) ? n : 0;

    /// <summary>Forgets the play log and counts.</summary>
    public void ClearLog()
    {
        _log.Clear();
        _counts.Clear();
    }

    /// <summary>Game time stepped through <see cref="Update"/> so far.</summary>
    public double Clock => _clock;

    /// <summary>The number of channels playing now.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>The source's channel as the backend holds it, or null when it is not playing.</summary>
    public SimulatedChannel? ChannelOf(AudioSource source) =>
        _channels.TryGetValue(source, out var c) ? new SimulatedChannel(c.Clip.Name, c.Volume, c.Mute, c.Loop, (float)(_clock - c.StartedAt)) : null;

    public IReadOnlyList<AudioClip> LoadFolder(string folder)
    {
        var key = AudioFolder.Key(folder);
        if (_folders.TryGetValue(key, out var cached)) return cached;
        IReadOnlyList<AudioClip> clips = _readsAssets ? ReadFolder(folder) : _defaultClips;
        _folders[key] = clips;
        return clips;
    }

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null) return;
        if (!_channels.TryGetValue(source, out var channel))
        {
            channel = _spare.Count > 0 ? _spare.Pop() : new Channel();
            _channels[source] = channel;
            _playing.Add(channel);
        }
        channel.Source = source;
        channel.Clip = clip;
        channel.StartedAt = _clock;
        Copy(source, channel);
        if (!KeepsPlayLog) return;
        _log.Add((clip.Name, Time.Elapsed));
        _counts[clip.Name] = PlayCount(clip.Name) + 1;
    }

    public void Stop(AudioSource source)
    {
        if (!_channels.Remove(source, out var channel)) return;
        _playing.Remove(channel);
        channel.Source = null;
        _spare.Push(channel);
    }

    public bool IsPlaying(AudioSource source) => _channels.ContainsKey(source);

    public void Apply(AudioSource source)
    {
        if (_channels.TryGetValue(source, out var channel)) Copy(source, channel);
    }

    public void Update(float deltaTime)
    {
        _clock += Math.Max(0f, deltaTime);
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var channel = _playing[i];
            var source = channel.Source!;
            // A source that is gone, or whose scene was replaced by another (the autoplay builds one per walkthrough),
            // is stopped: a looping one would otherwise keep its whole old scene alive.
            bool orphaned = !source.IsAlive() || (source.GameObject.Scene is { } scene && scene != Scene.Active);
            if (orphaned || (!channel.Loop && _clock - channel.StartedAt >= channel.Clip.Length - 1e-5)) Stop(source);
        }
    }

    private static void Copy(AudioSource source, Channel channel)
    {
        channel.Volume = source.Volume;
        channel.Mute = source.Mute;
        channel.Loop = source.Loop;
    }

    private static IReadOnlyList<AudioClip> ReadFolder(string folder)
    {
        var path = AssetPaths.Resolve(folder);
        if (!Directory.Exists(path))
        {
            Log.WarningOnce("audio-folder:" + path, $"Sound folder '{folder}' is missing ({path}); it has no clips.");
            return Array.Empty<AudioClip>();
        }
        var files = new List<string>();
        foreach (var file in Directory.EnumerateFiles(path))
        {
            var ext = Path.GetExtension(file);
            foreach (var known in SoundExtensions)
                if (string.Equals(ext, known, StringComparison.OrdinalIgnoreCase)) { files.Add(file); break; }
        }
        files.Sort(static (a, b) =>
        {
            int byName = string.CompareOrdinal(Path.GetFileNameWithoutExtension(a), Path.GetFileNameWithoutExtension(b));
            return byName != 0 ? byName : string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b));
        });
        var clips = new AudioClip[files.Count];
        for (int i = 0; i < files.Count; i++)
            clips[i] = new AudioClip(Path.GetFileNameWithoutExtension(files[i]), AudioHeader.ReadLength(files[i]), files[i]);
        return clips;
    }

    // OrderBy is stable, so clips sharing a name keep their given order.
    private static AudioClip[] SortedByName(IEnumerable<AudioClip> clips) =>
        clips.OrderBy(static clip => clip.Name, StringComparer.Ordinal).ToArray();

    private sealed class Channel
    {
        public AudioSource? Source;
        public AudioClip Clip = null!;
        public double StartedAt;
        public float Volume;
        public bool Mute;
        public bool Loop;
    }
}
