namespace AssetBuilder.Sfx;

/// <summary>Every sound effect clip the game plays by name, with the file name equal to the clip name.</summary>
internal static class SoundEffects
{
    public static IReadOnlyList<SoundEffect> All { get; } =
    [
        new("Enter", UiSounds.Pop),
        new("レベルアップ", FanfareSounds.LevelUp),
        new("Miss", FanfareSounds.SadTrombone),
        new("Item", UiSounds.PickUpChime),
        new("Cancel", UiSounds.Buzz),
        new("決定、ボタン押下34", UiSounds.Tick),
        new("ドンドンパフパフ", FanfareSounds.DrumsAndHorns),
        new("ビシッとツッコミ2", ComicSounds.Slap),
        new("剣の素振り1", ComicSounds.Whoosh),
        new("間抜け3", ComicSounds.Boing),
    ];

    /// <summary>Peak level every effect is brought to, so they sit together.</summary>
    public const double PeakDbfs = -3;
}
