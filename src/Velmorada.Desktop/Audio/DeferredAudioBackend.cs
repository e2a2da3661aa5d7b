using Engine;
using Engine.Audio;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// The scene's audio backend while the sound device is still being opened (after the first frame, so that opening it
/// and reading the sounds does not slow the window down). Until then a silent stand-in lists the clips from the sound
/// files' headers and keeps the play requests, timed as they would play; at the first step after the device is open,
/// the clips the game holds are given the device's handles and every channel still playing (music, a looping sound,
/// an effect not yet over) starts on the device. A device that fails to open leaves the stand-in: the game runs silent.
/// </summary>
internal sealed class DeferredAudioBackend(IAudioBackend standIn) : IAudioBackend
{
    private readonly IAudioBackend _standIn = standIn;
    private readonly Dictionary<string, IReadOnlyList<AudioClip>> _folders = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _requested = new();
    private Task<IAudioBackend?>? _opening;
    private IAudioBackend? _device;
    private bool _silent;

    /// <summary>Where requests go now: the device once handed over, else the stand-in.</summary>
    private IAudioBackend Current => _device ?? _standIn;

    /// <summary>The device, once the requests went over to it; null before, or when it could not be opened.</summary>
    public IAudioBackend? Device => _device;

    /// <summary>
    /// The device being opened (null when there is none), taken over at the first <see cref="Update"/> after it is
    /// done. The task must read the device's folders itself: the hand-over asks it for each folder the game loaded.
    /// </summary>
    public void Open(Task<IAudioBackend?> opening)
    {
        if (_opening != null || _device != null) throw new InvalidOperationException("The sound device is already being opened.");
        _opening = opening;
    }

    /// <summary>
    /// Waits for a device still being opened and returns it (null if there is none), for closing it at the end;
    /// no request goes to it any more.
    /// </summary>
    public IAudioBackend? Finish()
    {
        if (_device != null) return _device;
        var opened = _opening != null ? Opened(_opening, wait: true) : null;
        _opening = null;
        return opened;
    }

    public IReadOnlyList<AudioClip> LoadFolder(string folder)
    {
        if (_device != null) return _device.LoadFolder(folder);
        if (_silent) return _standIn.LoadFolder(folder);
        var key = AudioFolder.Key(folder);
        if (_folders.TryGetValue(key, out var clips)) return clips;
        clips = _standIn.LoadFolder(folder);
        _folders[key] = clips;
        return clips;
    }

    public void Play(AudioSource source)
    {
        Current.Play(source);
        // Kept only while a device may still take them over: a silent game would hold every source (and its scene) forever.
        if (_device == null && !_silent && !_requested.Contains(source)) _requested.Add(source);
    }

    public void Stop(AudioSource source) => Current.Stop(source);

    public bool IsPlaying(AudioSource source) => Current.IsPlaying(source);

    public void Apply(AudioSource source) => Current.Apply(source);

    public void Update(float deltaTime)
    {
        if (_device != null)
        {
            _device.Update(deltaTime);
            return;
        }
        _standIn.Update(deltaTime);
        if (_opening is not { IsCompleted: true } opening) return;
        _opening = null;
        if (Opened(opening, wait: false) is { } device) HandOver(device, deltaTime);
        else
        {
            // Silent for good: the stand-in keeps timing the channels.
            _silent = true;
            _requested.Clear();
            _folders.Clear();
        }
    }

    private void HandOver(IAudioBackend device, float deltaTime)
    {
        foreach (var (folder, held) in _folders) Adopt(held, device.LoadFolder(folder));
        _device = device;
        foreach (var source in _requested)
        {
            // An effect already over is not played late; whatever still sounds (music above all) starts now.
            if (!_standIn.IsPlaying(source)) continue;
            _standIn.Stop(source);
            if (source.IsAlive()) device.Play(source);
        }
        _requested.Clear();
        _folders.Clear();
        device.Update(deltaTime);
    }

    /// <summary>
    /// Gives each clip the game holds the handle of the device's clip of the same name (the n-th of that name to the
    /// n-th: both lists are sorted by name). A clip the device could not read keeps none and plays silent.
    /// </summary>
    private static void Adopt(IReadOnlyList<AudioClip> held, IReadOnlyList<AudioClip> opened)
    {
        int j = 0;
        foreach (var clip in held)
        {
            clip.HostData = null;
            while (j < opened.Count && string.CompareOrdinal(opened[j].Name, clip.Name) < 0) j++;
            if (j < opened.Count && opened[j].Name == clip.Name) clip.HostData = opened[j++].HostData;
        }
    }

    private static IAudioBackend? Opened(Task<IAudioBackend?> opening, bool wait)
    {
        try
        {
            return wait ? opening.GetAwaiter().GetResult() : opening.Result;
        }
        catch (Exception ex)
        {
            var why = ex is AggregateException { InnerException: { } inner } ? inner : ex;
            Log.Warning($"The sound device could not be opened ({why.Message}); the game runs silent.");
            return null;
        }
    }
}
