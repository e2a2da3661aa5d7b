namespace Velmorada.Platform;

/// <summary>
/// An advertising SDK as the game uses it. Events of the advertisements it creates may arrive on any thread;
/// the game hands them to its main thread before acting on them.
/// </summary>
public interface IAdNetwork
{
    /// <summary>The network's published test unit identifier for banners.</summary>
    string TestBannerId { get; }

    /// <summary>The network's published test unit identifier for interstitials.</summary>
    string TestInterstitialId { get; }

    /// <summary>The network's published test unit identifier for rewarded videos.</summary>
    string TestRewardedId { get; }

    /// <summary>Initialises the SDK (harmless when it already is); <paramref name="onComplete"/> runs when done, on any thread.</summary>
    void Initialize(Action onComplete);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>
    /// The back key, offered first to a full-screen advertisement of the network that is up: true when one took it
    /// (the platform's own back handling, as a phone's back button closes an interstitial); false when none is up.
    /// </summary>
    bool BackPressed() => false;
}
