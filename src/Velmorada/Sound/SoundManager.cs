using System.Collections;
using Engine;
using Engine.Audio;
using Engine.UI;
using Velmorada.Util;

namespace Velmorada.Sound;

/// <summary>
/// Plays the music on one looping channel and effects on five channels, by clip name; keeps the volumes, the
/// mute flag and one volume handle per channel, and drives the sound on/off button.
/// </summary>
public sealed partial class SoundManager : SceneSingleton<SoundManager>
{
    /// <summary>Number of sound-effect channels.</summary>
    public const int cNumChannel = 5;

    public SoundVolume volume = new();
    public AudioClip[] seClips = Array.Empty<AudioClip>();
    public AudioClip[] bgmClips = Array.Empty<AudioClip>();
    public Dictionary<string, int> seIndexes = new();
    public Dictionary<string, int> bgmIndexes = new();
    public AudioSource? bgmSource;
    public Handle bgmHandle;
    public AudioSource?[] seSources = new AudioSource?[cNumChannel];

    /// <summary>One handle per effect channel, entered in channel order.</summary>
    public Dictionary<Handle, AudioSource> seHandles = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frames since creation; counts up at the end of each frame's update.</summary>
    public long frameCounter;

    /// <summary>The image of the sound on/off button.</summary>
    public Image? soundObj;

    /// <summary>[0] shown while muted, [1] while the sound is on.</summary>
    public Sprite?[] soundImage = new Sprite?[2];

    /// <summary>True while the player has switched the sound off.</summary>
    public bool sound;

    // The handles of the effect channels by channel number, for the per-frame pass.
    private readonly Handle[] _seHandleByChannel = new Handle[cNumChannel];

    public SoundManager() => bgmHandle = new Handle(this);

    /// <summary>Told of every effect request by clip index, also of requests merged into one or dropped.</summary>
    internal event Action<int>? SeRequested;

    /// <summary>The master volumes and mute flag.</summary>
    public SoundVolume Volume
    {
        get => volume;
        set => volume = value ?? new SoundVolume();
    }

    /// <summary>Whether the music channel is playing.</summary>
    public bool IsBgmPlaying => bgmSource != null && bgmSource.IsPlaying;

    protected override void Awake()
    {
        if (Instance != this)
        {
            GameObject.Scene?.Destroy(this);
            return;
        }

        bgmSource = GameObject.AddComponent(new AudioSource { Loop = true });
        for (int i = 0; i < cNumChannel; i++)
        {
            var source = GameObject.AddComponent(new AudioSource { Loop = false });
            seSources[i] = source;
            var handle = new Handle(this);
            _seHandleByChannel[i] = handle;
            seHandles[handle] = source;
        }

        var audio = (GameObject.Scene ?? Scene.Active)?.Audio;
        if (audio == null) return;
        seClips = ToArray(audio.LoadFolder("Audio/SE/"));
        bgmClips = ToArray(audio.LoadFolder("Audio/BGM/"));
        FillIndexes(seClips, seIndexes);
        FillIndexes(bgmClips, bgmIndexes);
    }

    protected override void Update()
    {
        if (bgmSource != null)
        {
            bgmSource.Mute = volume.mute;
            bgmSource.Volume = volume.bgm * bgmHandle.volume;
        }
        for (int i = 0; i < cNumChannel; i++)
        {
            var source = seSources[i];
            if (source == null) continue;
            source.Mute = volume.mute;
            source.Volume = volume.se * _seHandleByChannel[i].volume;
        }
        frameCounter++;
    }

    /// <summary>Position of the named effect clip, or -1 (logged once per name) when no such clip is loaded.</summary>
    public int GetSeIndex(string name) => IndexOf(seIndexes, name, "effect");

    /// <summary>Position of the named music clip, or -1 (logged once per name) when no such clip is loaded.</summary>
    public int GetBgmIndex(string name) => IndexOf(bgmIndexes, name, "music");

    /// <summary>Plays the named effect; see <see cref="PlaySe(int)"/>.</summary>
    public Handle? PlaySe(string name) => PlaySe(GetSeIndex(name));

    /// <summary>
    /// Plays effect clip <paramref name="index"/> on the first free channel and returns its handle. The same clip
    /// asked for twice in one frame plays once; with all channels busy the effect is dropped (null).
    /// </summary>
    public Handle? PlaySe(int index)
    {
        SeRequested?.Invoke(index);
        if (index < 0 || index >= seClips.Length) return null;
        var clip = seClips[index];

        for (int i = 0; i < cNumChannel; i++)
        {
            var source = seSources[i];
            var handle = _seHandleByChannel[i];
            if (source != null && handle != null && source.Clip == clip && handle.frame == frameCounter) return handle;
        }

        for (int i = 0; i < cNumChannel; i++)
        {
            var source = seSources[i];
            var handle = _seHandleByChannel[i];
            if (source == null || handle == null || source.IsPlaying) continue;
            handle.ResetParams();
            source.Clip = clip;
            source.Play();
            handle.frame = frameCounter;
            return handle;
        }
        return null;
    }

    /// <summary>Stops every effect channel and clears its clip.</summary>
    public void StopSe()
    {
        for (int i = 0; i < cNumChannel; i++)
        {
            var source = seSources[i];
            if (source == null) continue;
            source.Clip = null;
            source.Stop();
        }
    }

    /// <summary>Plays the named music; see <see cref="PlayBgm(int)"/>.</summary>
    public Handle? PlayBgm(string name) => PlayBgm(GetBgmIndex(name));

    /// <summary>Switches the music to clip <paramref name="index"/>; the clip already on the channel goes on undisturbed.</summary>
    public Handle? PlayBgm(int index)
    {
        if (index < 0 || index >= bgmClips.Length || bgmSource == null) return null;
        var clip = bgmClips[index];
        if (bgmSource.Clip == clip) return bgmHandle;

        bgmSource.Stop();
        bgmSource.Clip = clip;
        bgmSource.Play();
        bgmHandle.volume = 1f;
        bgmHandle.fadeSpeed = 1f;
        bgmHandle.frame = frameCounter;
        return bgmHandle;
    }

    /// <summary>Stops the music and clears its clip, so the next music starts from its beginning.</summary>
    public void StopBgm()
    {
        if (bgmSource == null) return;
        bgmSource.Stop();
        bgmSource.Clip = null;
    }

    /// <summary>The sound on/off button: off mutes and silences effects; on unmutes with effect volume 0.3.</summary>
    public void SoundMuteSet()
    {
        bool wasOff = sound;
        sound = !sound;
        if (wasOff)
        {
            volume.mute = false;
            volume.se = 0.3f;
            SetButtonImage(1);
        }
        else
        {
            volume.mute = true;
            volume.se = 0f;
            SetButtonImage(0);
        }
    }

    internal void StartFade(Handle handle, bool up)
    {
        if (!GameObject.ActiveInHierarchy) return;
        StartRoutine(up ? fadeIn(handle) : fadeOut(handle));
    }

    private IEnumerator fadeIn(Handle handle)
    {
        while (handle.volume < 1f)
        {
            handle.volume += Time.DeltaTime * handle.fadeSpeed;
            yield return Wait.Frame;
        }
        handle.volume = 1f;
    }

    private IEnumerator fadeOut(Handle handle)
    {
        while (handle.volume > 0f)
        {
            handle.volume -= Time.DeltaTime * handle.fadeSpeed;
            yield return Wait.Frame;
        }
        handle.volume = 0f;
    }

    private void SetButtonImage(int index)
    {
        if (soundObj == null || soundImage == null || index >= soundImage.Length) return;
        soundObj.Sprite = soundImage[index];
    }

    private static int IndexOf(Dictionary<string, int> indexes, string name, string kind)
    {
        if (name != null && indexes.TryGetValue(name, out int index)) return index;
        Log.WarningOnce("sound:" + kind + ":" + name, $"No {kind} clip named \"{name}\" is loaded; nothing plays.");
        return -1;
    }

    private static AudioClip[] ToArray(IReadOnlyList<AudioClip> clips)
    {
        var result = new AudioClip[clips.Count];
        for (int i = 0; i < result.Length; i++) result[i] = clips[i];
        return result;
    }

    private static void FillIndexes(AudioClip[] clips, Dictionary<string, int> indexes)
    {
        for (int i = 0; i < clips.Length; i++) indexes[clips[i].Name] = i;
    }
}
