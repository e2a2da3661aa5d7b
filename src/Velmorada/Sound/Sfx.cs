namespace Velmorada.Sound;

/// <summary>Plays a sound effect by clip name; nothing happens without a sound manager.</summary>
internal static class Sfx
{
    public static void Play(string name)
    {
        var sound = SoundManager.Instance;
        if (sound is null) return;
        sound.PlaySe(sound.GetSeIndex(name));
    }
}
