namespace Velmorada.Platform;

/// <summary>A full-screen video that grants a reward when watched, shown once. Its events may be raised on any thread.</summary>
public interface IRewardedAd
{
    string AdUnitId { get; }

    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    event EventHandler<Reward>? OnUserEarnedReward;
    event EventHandler? OnAdClosed;

    /// <summary>Starts loading; the result arrives later as an event.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Loaded and not yet shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the video if it is loaded; otherwise reports a failure to show.</summary>
    void Show();
}
