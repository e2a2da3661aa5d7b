using Engine;
using Velmorada.Sound;

namespace Velmorada.Share;

/// <summary>The review prompt, on the review panel's own object. Filled in with the sharing and links work.</summary>
public class Review : Component
{
    /// <summary>Shows the review panel (no sound).</summary>
    public virtual void UISHow() => GameObject.SetActive(true);

    /// <summary>Hides the review panel and plays "Enter".</summary>
    public virtual void UIHide()
    {
        GameObject.SetActive(false);
        var sound = SoundManager.Instance;
        sound?.PlaySe(sound.GetSeIndex("Enter"));
    }
}
