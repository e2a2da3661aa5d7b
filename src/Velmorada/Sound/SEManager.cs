using Engine;

namespace Velmorada.Sound;

/// <summary>Lets a button or an animation play one of its configured effects by number.</summary>
public sealed class SEManager : Component
{
    /// <summary>Effect clip names; an empty entry plays nothing.</summary>
    public string[] soundName = Array.Empty<string>();

    /// <summary>Plays effect number <paramref name="num"/> of <see cref="soundName"/>.</summary>
    public void SoundSet(int num)
    {
        if (soundName == null || soundName.Length == 0) return;
        if ((uint)num >= (uint)soundName.Length) return;
        string name = soundName[num];
        if (string.IsNullOrEmpty(name)) return;
        SoundManager.Instance?.PlaySe(name);
    }

    /// <summary>Stops every effect that is playing.</summary>
    public void SEStop() => SoundManager.Instance?.StopSe();
}
