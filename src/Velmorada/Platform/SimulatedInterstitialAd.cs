namespace Velmorada.Platform;

/// <summary>The simulated interstitial: a full-screen card until its close control is pressed. Nothing in it leads out of the game.</summary>
internal sealed class SimulatedInterstitialAd : SimulatedAd, IInterstitialAd
{
    public SimulatedInterstitialAd(SimulatedAdNetwork network, string adUnitId) : base(network, adUnitId) { }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public void Show()
    {
        var screen = Network.Screen;
        if (screen == null || !TakeLoaded()) return;
        screen.ShowInterstitial(this);
        Network.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        MarkDestroyed();
        Network.ExistingScreen?.Dismiss(this);
    }

    /// <summary>The card's close control was pressed.</summary>
    internal void Closed() => Network.Raise(() => OnAdClosed?.Invoke(this, EventArgs.Empty));

    protected override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    protected override void RaiseFailedToLoad(AdErrorEventArgs error) => OnAdFailedToLoad?.Invoke(this, error);
}
