using System.Collections;
using Engine;
using Engine.Platform;
using Velmorada.Platform;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Ads;

/// <summary>
/// The advertisements: a banner at the bottom of the screen, an interstitial that the game manager offers after
/// a number of clears or misses, and a rewarded video that unlocks a stage's hint. Every SDK event is moved to the
/// main thread (drained once a frame) before its handler runs.
/// </summary>
public class AdMod : SceneSingleton<AdMod>
{
    /// <summary>Seconds between two passes of the set-up routine.</summary>
    public const float SetUpInterval = 15f;

    /// <summary>Created once by the first set-up; stays shown for the rest of the run.</summary>
    public IBannerAd? bannerView;

    /// <summary>The interstitial in use; replaced after each close.</summary>
    public IInterstitialAd? interstitial;

    /// <summary>The rewarded video in use; replaced after each close.</summary>
    public IRewardedAd? rewardedAd;

    /// <summary>Requests use the network's test identifiers, and the game manager's developer inputs work.</summary>
    public bool debug;

    /// <summary>
    /// Advertisement test mode: no periodic set-up, no interstitials, and a rewarded video grants its reward at once.
    /// Requests use the network's test identifiers in this mode too.
    /// </summary>
    public bool editorDbug;

    /// <summary>Production unit identifier of the banner.</summary>
    public string bannerId = "";

    /// <summary>Production unit identifier of the interstitial.</summary>
    public string interId = "";

    /// <summary>Production unit identifier of the rewarded video.</summary>
    public string videoId = "";

    private static readonly Action InitializeDone = static () => { };

    private readonly MainThreadQueue _events = new();
    private IAdNetwork? _network;

    /// <summary>The advertising SDK; the simulated one unless the host sets another before the scene starts.</summary>
    public IAdNetwork Network
    {
        get => _network ??= new SimulatedAdNetwork();
        set => _network = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>SDK events waiting for the main thread.</summary>
    internal MainThreadQueue Events => _events;

    private bool UseTestIds => debug || editorDbug;

    protected override void Start()
    {
        if (!editorDbug) StartRoutine(AdCheckTimer());
    }

    protected override void Update() => _events.Drain();

    protected override void OnDestroy() => bannerView?.Destroy();

    private IEnumerator AdCheckTimer()
    {
        while (true)
        {
            if (Services.Platform.IsInternetReachable) SetUp();
            yield return Wait.Seconds(SetUpInterval);
        }
    }

    /// <summary>
    /// Offers an advertisement: 1 the interstitial, 2 the rewarded video, any other number nothing. It sets the
    /// advertisements up first. False, doing nothing, when the network is not reachable; true otherwise, also when
    /// nothing was loaded to show.
    /// </summary>
    public virtual bool ADCheck(int num)
    {
        if (!Services.Platform.IsInternetReachable) return false;
        SetUp();
        if (num == 2) ShowRewardedAd();
        else if (num == 1) ShowInterstitial();
        return true;
    }

    /// <summary>Shows the interstitial when it is loaded, except in test mode.</summary>
    public void ShowInterstitial()
    {
        if (editorDbug || interstitial == null || !interstitial.IsLoaded()) return;
        interstitial.Show();
    }

    /// <summary>In test mode grants the reward at once; otherwise shows the rewarded video when it is loaded.</summary>
    public void ShowRewardedAd()
    {
        if (editorDbug)
        {
            PlayState.Current?.RewardEarned();
            return;
        }
        if (rewardedAd == null || !rewardedAd.IsLoaded()) return;
        rewardedAd.Show();
    }

    // Initialises the SDK on every pass, and creates whichever advertisement does not exist yet. A failed load
    // stays in its field: only a close event replaces an advertisement.
    private void SetUp()
    {
        Network.Initialize(InitializeDone);
        if (bannerView == null) RequestBanner();
        if (interstitial == null) RequestInterstitial();
        if (rewardedAd == null) CreateAndLoadRewardedAd();
    }

    private void RequestBanner()
    {
        string id = UseTestIds ? Network.TestBannerId : bannerId;
        bannerView?.Destroy();
        bannerView = Network.CreateBanner(id, AdSize.SmartBanner, AdPosition.Bottom);
        bannerView.LoadAd(AdRequest.Empty);
        bannerView.Show();
    }

    private void RequestInterstitial()
    {
        string id = UseTestIds ? Network.TestInterstitialId : interId;
        interstitial?.Destroy();
        var ad = Network.CreateInterstitial(id);
        ad.OnAdLoaded += (s, e) => _events.Post(() => HandleInterstitialLoaded(s, e));
        ad.OnAdFailedToLoad += (s, e) => _events.Post(() => HandleInterstitialFailedToLoad(s, e));
        ad.OnAdOpening += (s, e) => _events.Post(() => HandleInterstitialOpened(s, e));
        ad.OnAdClosed += (s, e) => _events.Post(() => HandleInterstitialClosed(s, e));
        ad.OnAdLeavingApplication += (s, e) => _events.Post(() => HandleInterstitialLeftApplication(s, e));
        interstitial = ad;
        ad.LoadAd(AdRequest.Empty);
    }

    // The previous rewarded video is dropped, not destroyed.
    private void CreateAndLoadRewardedAd()
    {
        string id = UseTestIds ? Network.TestRewardedId : videoId;
        var ad = Network.CreateRewarded(id);
        ad.OnAdLoaded += (s, e) => _events.Post(() => HandleRewardedAdLoaded(s, e));
        ad.OnAdFailedToLoad += (s, e) => _events.Post(() => HandleRewardedAdFailedToLoad(s, e));
        ad.OnAdOpening += (s, e) => _events.Post(() => HandleRewardedAdOpening(s, e));
        ad.OnAdFailedToShow += (s, e) => _events.Post(() => HandleRewardedAdFailedToShow(s, e));
        ad.OnUserEarnedReward += (s, e) => _events.Post(() => HandleUserEarnedReward(s, e));
        ad.OnAdClosed += (s, e) => _events.Post(() => HandleRewardedAdClosed(s, e));
        rewardedAd = ad;
        ad.LoadAd(AdRequest.Empty);
    }

    // ---- banner events: the banner attaches no handlers ----

    public void HandleAdLoaded(object? sender, EventArgs args) { }
    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args) { }
    public void HandleAdOpened(object? sender, EventArgs args) { }
    public void HandleAdClosed(object? sender, EventArgs args) { }
    public void HandleAdLeftApplication(object? sender, EventArgs args) { }

    // ---- interstitial events, on the main thread ----

    public void HandleInterstitialLoaded(object? sender, EventArgs args) { }
    public void HandleInterstitialFailedToLoad(object? sender, AdErrorEventArgs args) { }
    public void HandleInterstitialOpened(object? sender, EventArgs args) { }
    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) { }

    /// <summary>The interstitial closed: the play counters restart at 3 clears and 2 misses, and a new one loads.</summary>
    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        PlayState.Current?.AdWait();
        RequestInterstitial();
    }

    // ---- rewarded video events, on the main thread ----

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) { }
    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) { }
    public void HandleRewardedAdOpening(object? sender, EventArgs args) { }
    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) { }

    /// <summary>The video was watched: the hint is granted.</summary>
    public void HandleUserEarnedReward(object? sender, Reward args) => PlayState.Current?.RewardEarned();

    /// <summary>The video closed: a fresh one loads for the next hint.</summary>
    public void HandleRewardedAdClosed(object? sender, EventArgs args) => CreateAndLoadRewardedAd();
}
