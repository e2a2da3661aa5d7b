namespace Velmorada.Platform;

/// <summary>A banner advertisement. Its events may be raised on any thread.</summary>
public interface IBannerAd
{
    string AdUnitId { get; }
    AdSize Size { get; }
    AdPosition Position { get; }

    event EventHandler? OnAdLoaded;
    event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    event EventHandler? OnAdOpening;
    event EventHandler? OnAdClosed;
    event EventHandler? OnAdLeavingApplication;

    /// <summary>Starts loading; the result arrives later as an event.</summary>
    void LoadAd(AdRequest request);

    /// <summary>Shows the banner (its content appears once loaded).</summary>
    void Show();

    void Hide();

    /// <summary>Removes the banner for good; it raises no further events.</summary>
    void Destroy();
}
