using Engine;
using Velmorada.Sound;
using Velmorada.Texts;

namespace Velmorada.Settings;

/// <summary>
/// Joins the game to its remembered settings: at start the sound is set as it was left, a change of the sound button
/// is written to the settings, and <see cref="LanguageSwitch"/> (the option panel's language control) shows the next
/// language at once and remembers it.
/// </summary>
public sealed class SettingsKeeper : Component
{
    protected override void Start()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (sound.Volume.mute != GameSettings.Current.Mute) sound.SoundMuteSet();
    }

    protected override void Update()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        bool muted = sound.Volume.mute;
        if (muted == GameSettings.Current.Mute) return;
        GameSettings.Current.Mute = muted;
        GameSettings.SaveCurrent();
    }

    /// <summary>Shows the next language of the game and remembers the choice.</summary>
    public void LanguageSwitch()
    {
        var next = GameText.NextLanguage();
        GameSettings.Current.Language = next;
        GameText.SetLanguage(next);
        GameSettings.SaveCurrent();
        Sfx.Play("Enter");
    }
}
