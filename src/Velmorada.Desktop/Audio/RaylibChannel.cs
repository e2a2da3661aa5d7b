using Engine.Audio;
using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// One audio source's voice on the device. An effect plays through an alias of the clip's sound, so that every channel
/// can play the same clip at once; music, and effects on a looping channel, play as a stream, which loops seamlessly
/// and which <see cref="MusicPump"/> feeds on its own thread (every call on the stream is made under its gate).
/// </summary>
internal sealed class RaylibChannel(AudioSource source, MusicPump pump)
{
    private RaylibClip? _bound;
    private bool _streaming;
    private Raylib_cs.Sound _alias;
    private Music _music;

    public AudioSource Source { get; } = source;

    /// <summary>Started and not yet stopped or run out.</summary>
    public bool Playing { get; private set; }

    public void Play(RaylibClip clip)
    {
        lock (pump.Gate)
        {
            bool stream = clip.IsMusic || Source.Loop;
            if (!ReferenceEquals(_bound, clip) || stream != _streaming) Bind(clip, stream);
            if (_bound == null) return;
            ApplyLocked();
            if (_streaming)
            {
                Raylib.StopMusicStream(_music);
                Raylib.PlayMusicStream(_music);
            }
            else
            {
                Raylib.StopSound(_alias);
                Raylib.PlaySound(_alias);
            }
            Playing = true;
        }
    }

    public void Stop()
    {
        if (!Playing) return;
        lock (pump.Gate)
        {
            Playing = false;
            if (_bound == null) return;
            if (_streaming) Raylib.StopMusicStream(_music);
            else Raylib.StopSound(_alias);
        }
    }

    public bool IsPlaying => Playing;

    /// <summary>Volume, mute and loop from the source.</summary>
    public void Apply()
    {
        lock (pump.Gate) ApplyLocked();
    }

    private void ApplyLocked()
    {
        if (_bound == null) return;
        float volume = Source.Mute ? 0f : Math.Clamp(Source.Volume, 0f, 1f);
        if (_streaming)
        {
            _music.Looping = Source.Loop;
            Raylib.SetMusicVolume(_music, volume);
        }
        else Raylib.SetSoundVolume(_alias, volume);
    }

    /// <summary>On the frame thread: notices the end of a clip. A stream being fed just now is looked at next frame.</summary>
    public void Update()
    {
        if (!Playing || _bound == null) return;
        if (!_streaming)
        {
            if (!Raylib.IsSoundPlaying(_alias)) Playing = false;
            return;
        }
        if (!Monitor.TryEnter(pump.Gate)) return;
        try
        {
            if (!Raylib.IsMusicStreamPlaying(_music)) Playing = false;
        }
        finally
        {
            Monitor.Exit(pump.Gate);
        }
    }

    /// <summary>On the pump's thread, under the gate: decodes what the stream's buffers have room for.</summary>
    public void Feed()
    {
        if (Playing && _streaming && _bound != null) Raylib.UpdateMusicStream(_music);
    }

    public void Release()
    {
        lock (pump.Gate)
        {
            Stop();
            if (_bound == null) return;
            if (_streaming)
            {
                pump.Remove(this);
                _bound.ReturnStream(_music);
            }
            else Raylib.UnloadSoundAlias(_alias);
            _bound = null;
            _music = default;
            _alias = default;
        }
    }

    private void Bind(RaylibClip clip, bool stream)
    {
        Release();
        if (stream)
        {
            _music = clip.TakeStream();
            if (!Raylib.IsMusicValid(_music)) return;
            pump.Add(this);
        }
        else
        {
            _alias = Raylib.LoadSoundAlias(clip.Sound);
        }
        _streaming = stream;
        _bound = clip;
    }
}
