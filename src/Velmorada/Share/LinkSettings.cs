namespace Velmorada.Share;

/// <summary>
/// The pages the game links to. The maker's pages are fixed in the build; the game's own store page and privacy
/// page are defaults that the scene normally overrides. Every default here is a PLACEHOLDER on the reserved
/// example.com domain: replace it with the real page before a release.
/// </summary>
public sealed class LinkSettings
{
    /// <summary>The links in force; the host may replace them at start-up.</summary>
    public static LinkSettings Current { get; set; } = new();

    /// <summary>The maker's developer page on the app store (placeholder).</summary>
    public string DeveloperStorePage { get; init; } = "https://example.com/placeholder/maker-store-page";

    /// <summary>The maker's social network profile; also the link in every share (placeholder).</summary>
    public string SocialProfile { get; init; } = "https://example.com/placeholder/maker-social-profile";

    /// <summary>The top page of the maker's blog (placeholder).</summary>
    public string Blog { get; init; } = "https://example.com/placeholder/maker-blog";

    /// <summary>The blog article that stands in for the privacy policy until the scene sets one (placeholder).</summary>
    public string BlogArticle { get; init; } = "https://example.com/placeholder/maker-blog/privacy-article";

    /// <summary>This game's store page, where players rate it (placeholder).</summary>
    public string GameStorePage { get; init; } = "https://example.com/placeholder/velmorada-store-page";
}
