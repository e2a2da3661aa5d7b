/*
 * Each method switches one panel and leaves the others as they are, so a caller changing screens
 * must hide the old panel and show the new one itself. No state is tracked: a repeated call runs
 * again in full, sound included.
 */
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

    public void TitleShow() { titleUI.SetShown(true); Sfx.Play("Enter"); }
    /// <summary>
    /// Silent, so TitleHide followed by StageSelectShow plays "Enter" once.
    /// </summary>
    public void TitleHide() => titleUI.SetShown(false);
    public void StageSelectShow() { selectUI.SetShown(true); Sfx.Play("Enter"); }
    /// <summary>
    /// Has its own sound, so following it with TitleShow requests "Enter" twice.
    /// </summary>
    public void StageSelectHide() { selectUI.SetShown(false); Sfx.Play("Enter"); }
    public void OptionShow() { optionUI.SetShown(true); Sfx.Play("Enter"); }
    public void OptionHide() { optionUI.SetShown(false); Sfx.Play("Enter"); }
    public void ClearShow() => clearUI.SetShown(true);
    public void ClearHide() => clearUI.SetShown(false);
    /// <summary>
    /// Shows the panel only; its delayed controls need MissUI.MissSet started separately.
    /// </summary>
    public void MissShow() => missUI.SetShown(true);
    public void MissHide() => missUI.SetShown(false);
    public void AdUIShow() { adUI.SetShown(true); Sfx.Play("Enter"); }
    public void AdUIHide() { adUI.SetShown(false); Sfx.Play("Enter"); }
    public void AlbumUIShow() { albumUI.SetShown(true); Sfx.Play("Enter"); }
    public void AlbumHide() { albumUI.SetShown(false); Sfx.Play("Enter"); }
}
