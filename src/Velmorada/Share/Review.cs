using Engine;

namespace Velmorada.Share;

/// <summary>The review prompt panel. Filled in with the sharing and links work.</summary>
public class Review : Component
{
    /// <summary>The prompt's panel; this object itself when not set.</summary>
    public GameObject? reviewUI;

    public virtual void UISHow() => Panel().SetActive(true);

    public virtual void UIHide() => Panel().SetActive(false);

    private GameObject Panel() => reviewUI.IsAlive() ? reviewUI! : GameObject;
}
