namespace Velmorada.Sound;

/// <summary>Master volumes of music and effects, and the mute flag.</summary>
public sealed class SoundVolume
{
    public float bgm = 0.5f;
    public float se = 0.5f;
    public bool mute;

    /// <summary>Full volume, not muted.</summary>
    public void Reset()
    {
        bgm = 1f;
        se = 1f;
        mute = false;
    }
}
