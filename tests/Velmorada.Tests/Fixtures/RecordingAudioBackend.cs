using Engine.Audio;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// The simulated audio backend with a fixed set of named clips in place of the asset folders, and a record of
/// every clip started (by name, in order).
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Effect clips of the game's clip table.</summary>
    public static readonly string[] SeNames =
    {
        "Cancel", "Enter", "Item", "Miss", "ドンドンパフパフ", "ビシッとツッコミ2", "レベルアップ", "剣の素振り1", "決定、ボタン押下34", "間抜け3",
    };

    /// <summary>Music clips of the game's clip table.</summary>
    public static readonly string[] BgmNames = { "Clear", "おバカが行く" };

    private readonly SimulatedAudioBackend _inner = new();

    public RecordingAudioBackend(float seLength = 0.5f, float bgmLength = 60f)
    {
        Se = Array.ConvertAll(SeNames, n => new AudioClip(n, seLength));
        Bgm = Array.ConvertAll(BgmNames, n => new AudioClip(n, bgmLength));
    }

    public AudioClip[] Se { get; }
    public AudioClip[] Bgm { get; }

    /// <summary>Names of the clips started, in order.</summary>
    public List<string> Plays { get; } = new();

    public int PlayCount(string clipName) => Plays.Count(p => p == clipName);

    public IReadOnlyList<AudioClip> LoadFolder(string folder) => folder switch
    {
        "Audio/SE/" => Se,
        "Audio/BGM/" => Bgm,
        _ => Array.Empty<AudioClip>(),
    };

    public void Play(AudioSource source)
    {
        Plays.Add(source.Clip?.Name ?? "");
        _inner.Play(source);
    }

    public void Stop(AudioSource source) => _inner.Stop(source);
    public bool IsPlaying(AudioSource source) => _inner.IsPlaying(source);
    public void Apply(AudioSource source) => _inner.Apply(source);
    public void Update(float deltaTime) => _inner.Update(deltaTime);
}
