namespace Velmorada.Platform;

/// <summary>
/// The simulated rewarded video: a full-screen card with a countdown; at its end the reward is granted and the card
/// closes. Skipping closes it early without the reward.
/// </summary>
internal sealed class SimulatedRewardedAd : SimulatedAd, IRewardedAd
{
    /// <summary>What a watched video grants.</summary>
    internal static readonly Reward HintReward = new("hint", 1);

    public SimulatedRewardedAd(SimulatedAdNetwork network, string adUnitId) : base(network, adUnitId) { }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler<AdErrorEventArgs>? OnAdFailedToShow;
    public event EventHandler<Reward>? OnUserEarnedReward;
    public event EventHandler? OnAdClosed;

    public void Show()
    {
        var screen = Network.Screen;
        if (screen == null || !TakeLoaded())
        {
            Network.Raise(() => OnAdFailedToShow?.Invoke(this, new AdErrorEventArgs(screen == null ? "No screen to show on" : "Not loaded")));
            return;
        }
        screen.ShowRewarded(this, Network.RewardSeconds);
        Network.Raise(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>The card went away: after the countdown (<paramref name="earned"/>) or skipped.</summary>
    internal void Finished(bool earned) => Network.Raise(() =>
    {
        if (earned) OnUserEarnedReward?.Invoke(this, HintReward);
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    });

    protected override void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);

    protected override void RaiseFailedToLoad(AdErrorEventArgs error) => OnAdFailedToLoad?.Invoke(this, error);
}
