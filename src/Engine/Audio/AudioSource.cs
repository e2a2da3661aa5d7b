namespace Engine.Audio;

/// <summary>
/// A sound channel on an object: one clip at a time. It plays through its scene's audio backend while the
/// object is active in a scene; deactivating or destroying the object stops it. Changing the clip of a playing
/// channel stops it; <see cref="Play"/> always starts the clip from the beginning.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private bool _mute;
    private IAudioBackend? _backend;   // where the current sound plays, while live

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            if (IsPlaying) Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set { if (_loop == value) return; _loop = value; ApplyToBackend(); }
    }

    /// <summary>0..1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_volume == v) return;
            _volume = v;
            ApplyToBackend();
        }
    }

    public bool Mute
    {
        get => _mute;
        set { if (_mute == value) return; _mute = value; ApplyToBackend(); }
    }

    public bool IsPlaying => _backend != null && Live && _backend.IsPlaying(this);

    /// <summary>Starts the clip from the beginning. Without a clip, or while the object is not active in a scene, nothing plays.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            Stop();
            return;
        }
        var backend = _backend ?? GameObject?.Scene?.Audio.Backend;
        if (!Live || backend == null)
        {
            Log.WarningOnce("audio-inactive:" + Name, $"Audio source '{Name}' cannot play while its object is not active in a scene.");
            return;
        }
        _backend = backend;
        backend.Play(this);
    }

    public void Stop()
    {
        _backend?.Stop(this);
    }

    private void ApplyToBackend()
    {
        if (Live) _backend?.Apply(this);
    }

    internal override void Register(Scene scene)
    {
        _backend = scene.Audio.Backend;
        scene.Audio.Add(this);
    }

    internal override void Unregister(Scene scene)
    {
        _backend?.Stop(this);
        _backend = null;
        scene.Audio.Remove(this);
    }

    /// <summary>The system changed its backend: stop on the old one and play on the new one from now on.</summary>
    internal void SwitchBackend(IAudioBackend backend)
    {
        _backend?.Stop(this);
        _backend = backend;
    }
}
