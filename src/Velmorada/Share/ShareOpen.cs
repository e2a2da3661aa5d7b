using Engine;
using Velmorada.Sound;

namespace Velmorada.Share;

/// <summary>The buttons that open the maker's pages and this game's pages in the browser or the store. They ignore the input block.</summary>
public class ShareOpen : Component
{
    /// <summary>Opened by <see cref="StoreGame"/>; the scene sets this game's store page.</summary>
    public string GameStorePage = LinkSettings.Current.Blog;

    /// <summary>Opened by <see cref="HpPrivacyPolicyOpen"/>; the scene sets the privacy policy page.</summary>
    public string policy = LinkSettings.Current.BlogArticle;

    /// <summary>The maker's developer page on the app store.</summary>
    public void PlayStorOpen() => PressAndOpen(LinkSettings.Current.DeveloperStorePage);

    /// <summary>The maker's social network profile.</summary>
    public void TwitterOpen() => PressAndOpen(LinkSettings.Current.SocialProfile);

    /// <summary>The maker's blog.</summary>
    public void BlogOpen() => PressAndOpen(LinkSettings.Current.Blog);

    /// <summary>This game's store page.</summary>
    public void StoreGame() => PressAndOpen(GameStorePage);

    /// <summary>The privacy policy page.</summary>
    public void HpPrivacyPolicyOpen() => PressAndOpen(policy);

    private static void PressAndOpen(string url)
    {
        Sfx.Play("Enter");
        PageOpener.Open(url);
    }
}
