using Engine;
using Velmorada.Sound;
using Velmorada.Util;

namespace Velmorada.Game;

/// <summary>Shows and hides the game's full-screen panels; most changes play the "Enter" sound.</summary>
public sealed class UIManager : SceneSingleton<UIManager>
{
    public GameObject? titleUI;
    public GameObject? selectUI;
    public GameObject? optionUI;
    public GameObject? clearUI;
    public GameObject? missUI;
    public GameObject? adUI;
    public GameObject? albumUI;

    public void TitleShow() { Show(titleUI, true); PlayEnter(); }
    public void TitleHide() => Show(titleUI, false);
    public void StageSelectShow() { Show(selectUI, true); PlayEnter(); }
    public void StageSelectHide() { Show(selectUI, false); PlayEnter(); }
    public void OptionShow() { Show(optionUI, true); PlayEnter(); }
    public void OptionHide() { Show(optionUI, false); PlayEnter(); }
    public void ClearShow() => Show(clearUI, true);
    public void ClearHide() => Show(clearUI, false);
    public void MissShow() => Show(missUI, true);
    public void MissHide() => Show(missUI, false);
    public void AdUIShow() { Show(adUI, true); PlayEnter(); }
    public void AdUIHide() { Show(adUI, false); PlayEnter(); }
    public void AlbumUIShow() { Show(albumUI, true); PlayEnter(); }
    public void AlbumHide() { Show(albumUI, false); PlayEnter(); }

    private static void Show(GameObject? panel, bool value)
    {
        if (panel.IsAlive()) panel!.SetActive(value);
    }

    private static void PlayEnter()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySe(sound.GetSeIndex("Enter"));
    }
}
