using Engine;
using Velmorada.Sound;

namespace Velmorada.Share;

/// <summary>
/// The review prompt, on the review panel's own object: showing and hiding the prompt is activating and
/// deactivating that object. Its rate control (the stars) calls <see cref="StoreShow"/>, its close control <see cref="UIHide"/>.
/// </summary>
public class Review : Component
{
    /// <summary>This game's store page, where the player can rate it.</summary>
    public string thisGame = LinkSettings.Current.GameStorePage;

    /// <summary>Shows the review panel (no sound).</summary>
    public virtual void UISHow() => GameObject.SetActive(true);

    /// <summary>Plays "Enter", opens the store page, then hides the panel (which plays "Enter" again).</summary>
    public virtual void StoreShow()
    {
        Sfx.Play("Enter");
        PageOpener.Open(thisGame);
        UIHide();
    }

    /// <summary>Hides the review panel and plays "Enter".</summary>
    public virtual void UIHide()
    {
        GameObject.SetActive(false);
        Sfx.Play("Enter");
    }
}
