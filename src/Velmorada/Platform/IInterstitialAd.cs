namespace Velmorada.Platform;

/// <summary>A full-screen advertisement, shown once. Its events may be raised on any thread.</summary>
public interface IInterstitialAd
{
    string AdUnitId { get; }

    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdClosed;
    event EventHandler? OnAdLeavingApplication;

    /// <summary>Starts loading; the result arrives later as an event.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the advertisement if it is loaded; otherwise does nothing.</summary>
    void Show();

    /// <summary>Removes the advertisement for good; it raises no further events.</summary>
    void Destroy();
}
