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

    public void TitleShow() { Show(titleUI, true); Sfx.Play("Enter"); }
    public void TitleHide() => Show(titleUI, false);
    public void StageSelectShow() { Show(selectUI, true); Sfx.Play("Enter"); }
    public void StageSelectHide() { Show(selectUI, false); Sfx.Play("Enter"); }
    public void OptionShow() { Show(optionUI, true); Sfx.Play("Enter"); }
    public void OptionHide() { Show(optionUI, false); Sfx.Play("Enter"); }
    public void ClearShow() => Show(clearUI, true);
    public void ClearHide() => Show(clearUI, false);
    public void MissShow() => Show(missUI, true);
    public void MissHide() => Show(missUI, false);
    public void AdUIShow() { Show(adUI, true); Sfx.Play("Enter"); }
    public void AdUIHide() { Show(adUI, false); Sfx.Play("Enter"); }
    public void AlbumUIShow() { Show(albumUI, true); Sfx.Play("Enter"); }
    public void AlbumHide() { Show(albumUI, false); Sfx.Play("Enter"); }

    private static void Show(GameObject? panel, bool value)
    {
        if (panel.IsAlive()) panel!.SetActive(value);
    }
}
