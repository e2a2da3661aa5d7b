using Engine.Audio;
using Raylib_cs;

namespace Velmorada.Desktop.Audio;

/// <summary>
/// One audio source's voice on the device. An effect plays through an alias of the clip's sound, so that every channel
/// can play the same clip at once; music, and effects on a looping channel, play as a stream, which loops seamlessly.
/// </summary>
internal sealed class RaylibChannel(AudioSource source)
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
        bool stream = clip.IsMusic || Source.Loop;
        if (!ReferenceEquals(_bound, clip) || stream != _streaming) Bind(clip, stream);
        if (_bound == null) return;
        Apply();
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

    public void Stop()
    {
        if (!Playing) return;
        Playing = false;
        if (_bound == null) return;
        if (_streaming) Raylib.StopMusicStream(_music);
        else Raylib.StopSound(_alias);
    }

    public bool IsPlaying => Playing;

    /// <summary>Volume, mute and loop from the source.</summary>
    public void Apply()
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

    /// <summary>Feeds the stream and notices the end of a clip.</summary>
    public void Update()
    {
        if (!Playing || _bound == null) return;
        if (_streaming)
        {
            Raylib.UpdateMusicStream(_music);
            if (!Raylib.IsMusicStreamPlaying(_music)) Playing = false;
        }
        else if (!Raylib.IsSoundPlaying(_alias))
        {
            Playing = false;
        }
    }

    public void Release()
    {
        Stop();
        if (_bound == null) return;
        if (_streaming) _bound.ReturnStream(_music);
        else Raylib.UnloadSoundAlias(_alias);
        _bound = null;
        _music = default;
        _alias = default;
    }

    private void Bind(RaylibClip clip, bool stream)
    {
        Release();
        if (stream)
        {
            _music = clip.TakeStream();
            if (!Raylib.IsMusicValid(_music)) return;
        }
        else
        {
            _alias = Raylib.LoadSoundAlias(clip.Sound);
        }
        _streaming = stream;
        _bound = clip;
    }
}
