using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Game;
using Velmorada.Texts;

namespace Velmorada.Platform;

/// <summary>
/// The simulated advertisements on screen: a canvas of its own above the game's UI with the banner strip at the
/// bottom and the two full-screen cards. The cards catch every press, so nothing under them can be pressed, and,
/// as a phone does under a full-screen advertisement, the game stands still while one shows: game time pauses
/// and touch is blocked until it closes. The banner pauses nothing.
/// </summary>
public sealed class SimulatedAdScreen : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int SortOrder = 1000;

    /// <summary>Banner height in canvas units: a phone banner's 50 points on a 1080-wide screen.</summary>
    public const float BannerHeight = 140f;

    private static readonly Color BannerColor = new(0.93f, 0.93f, 0.9f);
    private static readonly Color CardColor = new(0.08f, 0.09f, 0.12f, 0.96f);
    private static readonly Color CardTextColor = new(0.95f, 0.95f, 0.95f);
    private static readonly Color ControlColor = new(0.85f, 0.85f, 0.85f);

    private Image _bannerStrip = null!;
    private Text _bannerText = null!;
    private Image _interstitialCard = null!;
    private Text _interstitialTitle = null!;
    private Image _rewardedCard = null!;
    private Text _rewardedTitle = null!;
    private Text _countdownText = null!;

    private SimulatedBannerAd? _banner;
    private int _bannerVersion;
    private bool _bannerShowsLoaded;
    private SimulatedInterstitialAd? _interstitial;
    private SimulatedRewardedAd? _rewarded;
    private float _rewardLeft;
    private int _countdownShown = -1;

    /// <summary>The interstitial card's close control.</summary>
    internal Button CloseButton { get; private set; } = null!;

    /// <summary>The rewarded card's skip control (closes without the reward).</summary>
    internal Button SkipButton { get; private set; } = null!;

    internal bool BannerVisible => _bannerStrip.GameObject.ActiveSelf;
    internal string BannerText => _bannerText.Value;
    internal RectTransform BannerRect => _bannerStrip.Rect!;
    internal bool InterstitialVisible => _interstitialCard.GameObject.ActiveSelf;
    internal bool RewardedVisible => _rewardedCard.GameObject.ActiveSelf;
    internal string CountdownText => _countdownText.Value;

    /// <summary>Builds the layer as a root of <paramref name="scene"/>.</summary>
    internal static SimulatedAdScreen Create(Scene scene)
    {
        var canvas = UIBuild.Canvas("AdOverlay", sortOrder: SortOrder);
        var screen = canvas.GameObject.AddComponent(new SimulatedAdScreen());
        screen.Build(canvas);
        scene.Add(canvas.GameObject);
        return screen;
    }

    // ---- banner ----

    internal void ShowBanner(SimulatedBannerAd banner)
    {
        _banner = banner;
        _bannerShowsLoaded = banner.IsLoaded();
        _bannerVersion = GameText.Version;
        _bannerText.Value = BannerLabel(banner, _bannerShowsLoaded);
        _bannerStrip.GameObject.SetActive(true);
    }

    internal void HideBanner(SimulatedBannerAd banner)
    {
        if (_banner != banner) return;
        _banner = null;
        _bannerStrip.GameObject.SetActive(false);
    }

    // ---- interstitial ----

    internal void ShowInterstitial(SimulatedInterstitialAd ad)
    {
        _interstitial = ad;
        _interstitialTitle.Value = GameText.Get(ad.IsTest ? "ads.test" : "ads.advertisement");
        SetCard(_interstitialCard, true);
    }

    /// <summary>What the close control does: the card goes and the advertisement reports it closed.</summary>
    internal void CloseInterstitial()
    {
        var ad = _interstitial;
        if (ad == null) return;
        _interstitial = null;
        SetCard(_interstitialCard, false);
        ad.Closed();
    }

    /// <summary>Takes the card of a destroyed interstitial away without any event.</summary>
    internal void Dismiss(SimulatedInterstitialAd ad)
    {
        if (_interstitial != ad) return;
        _interstitial = null;
        SetCard(_interstitialCard, false);
    }

    // ---- rewarded video ----

    internal void ShowRewarded(SimulatedRewardedAd ad, float seconds)
    {
        _rewarded = ad;
        _rewardLeft = MathF.Max(0f, seconds);
        _countdownShown = -1;
        _rewardedTitle.Value = GameText.Get(ad.IsTest ? "ads.test" : "ads.advertisement");
        ShowCountdown();
        SetCard(_rewardedCard, true);
    }

    /// <summary>What the skip control does: the card closes early, without the reward.</summary>
    internal void SkipRewarded() => FinishRewarded(earned: false);

    protected override void Update()
    {
        if (_banner != null)
        {
            bool loaded = _banner.IsLoaded();
            if (loaded != _bannerShowsLoaded || _bannerVersion != GameText.Version)
            {
                _bannerShowsLoaded = loaded;
                _bannerVersion = GameText.Version;
                _bannerText.Value = BannerLabel(_banner, loaded);
            }
        }

        if (_rewarded != null)
        {
            // Game time stands still under the card; its countdown runs on real time.
            _rewardLeft -= Time.UnscaledDeltaTime;
            if (_rewardLeft <= 0f) FinishRewarded(earned: true);
            else ShowCountdown();
        }
    }

    private void FinishRewarded(bool earned)
    {
        var ad = _rewarded;
        if (ad == null) return;
        _rewarded = null;
        SetCard(_rewardedCard, false);
        ad.Finished(earned);
    }

    // Rewrites the text only when the whole second changes, so the countdown allocates once a second.
    private void ShowCountdown()
    {
        int seconds = (int)MathF.Ceiling(_rewardLeft);
        if (seconds == _countdownShown) return;
        _countdownShown = seconds;
        _countdownText.Value = GameText.Format("ads.reward_in", seconds);
    }

    /// <summary>Holder name of a full-screen card's block on touch.</summary>
    public const string CardHolder = "full-screen ad card";

    private TouchToken _cardBlock;

    // Shows or hides a full-screen card; while either shows, game time is paused and touch is blocked.
    private void SetCard(Image card, bool show)
    {
        card.GameObject.SetActive(show);
        bool covered = InterstitialVisible || RewardedVisible;
        var scene = GameObject.Scene ?? Scene.Active;
        if (scene != null) scene.GameTimePaused = covered;
        var touch = GM.Instance?.Touch;
        if (touch == null) return;
        if (covered) touch.Ensure(ref _cardBlock, TouchScope.Screen, CardHolder);
        else touch.Release(ref _cardBlock);
    }

    private static string BannerLabel(SimulatedBannerAd banner, bool loaded) =>
        !loaded ? "" : GameText.Get(banner.IsTest ? "ads.banner_test" : "ads.advertisement");

    // ---- building ----

    private void Build(Canvas canvas)
    {
        _bannerStrip = UIBuild.Image("Banner", canvas, Anchor.Bottom, new Vector2(0f, BannerHeight), color: BannerColor);
        _bannerStrip.Rect!.SetAnchors(Anchor.BottomLeft, Anchor.BottomRight);
        _bannerText = UIBuild.Text("Label", _bannerStrip, "", 44f, Anchor.Center, new Vector2(1000f, BannerHeight));
        _bannerText.RaycastTarget = false;
        _bannerStrip.GameObject.SetActive(false);

        _interstitialCard = UIBuild.Panel("Interstitial", canvas, CardColor);
        _interstitialTitle = CardText(_interstitialCard, "Title", 88f, 260f);
        LocalizedText.Bind(CardText(_interstitialCard, "Body", 52f, -40f), "ads.goes_on");
        CloseButton = UIBuild.Button("Close", _interstitialCard, Anchor.TopRight, new Vector2(240f, 120f), new Vector2(-40f, -60f),
            CloseInterstitial, color: ControlColor, label: "");
        LocalizedText.Bind(CloseButton.GetComponentInChildren<Text>()!, "ads.close");
        _interstitialCard.GameObject.SetActive(false);

        _rewardedCard = UIBuild.Panel("Rewarded", canvas, CardColor);
        _rewardedTitle = CardText(_rewardedCard, "Title", 88f, 260f);
        _countdownText = CardText(_rewardedCard, "Countdown", 64f, -40f);
        SkipButton = UIBuild.Button("Skip", _rewardedCard, Anchor.TopRight, new Vector2(240f, 120f), new Vector2(-40f, -60f),
            SkipRewarded, color: ControlColor, label: "");
        LocalizedText.Bind(SkipButton.GetComponentInChildren<Text>()!, "ads.skip");
        _rewardedCard.GameObject.SetActive(false);
    }

    private static Text CardText(Image card, string name, float fontSize, float y)
    {
        var text = UIBuild.Text(name, card, "", fontSize, Anchor.Center, new Vector2(960f, fontSize * 3f), new Vector2(0f, y), CardTextColor);
        text.RaycastTarget = false;
        return text;
    }
}
