using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Play;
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
    private static readonly Color Backdrop = Color.FromHex("#2B2250");
    private static readonly Color Paper = Color.FromHex("#FFF8EC");
    private static readonly Color Ink = Color.FromHex("#3A2E3F");
    private static readonly Color InkSoft = Color.FromHex("#7A6B80");
    private static readonly Color Bubble = Color.FromHex("#9FD8F7");
    private static readonly Color Screen = Color.FromHex("#1E1A2E");
    private static readonly Color Accent = Color.FromHex("#FF8A5C");
    private static readonly Color Mint = Color.FromHex("#5CC99B");
    private static readonly Color ControlColor = Color.FromHex("#EDE6F2");

    private Image _bannerStrip = null!;
    private Text _bannerText = null!;
    private Image _interstitialCard = null!;
    private Text _interstitialTitle = null!;
    private Image _rewardedCard = null!;
    private Text _rewardedTitle = null!;
    private Text _countdownText = null!;
    private Image _progress = null!;
    private float _rewardSeconds;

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
    internal float ProgressFill => _progress.FillAmount;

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

    /// <summary>The back key over the cards: closes the interstitial; a rewarded video keeps the key and plays on. False with no card up.</summary>
    internal bool BackPressed()
    {
        if (InterstitialVisible)
        {
            if (CloseButton.IsActiveAndEnabled) CloseButton.Click();
            return true;
        }
        return RewardedVisible;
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
        _rewardSeconds = _rewardLeft;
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
        _progress.FillAmount = _rewardSeconds > 0f ? 1f - _rewardLeft / _rewardSeconds : 1f;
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
        var touch = PlayState.Current?.Touch;
        if (touch == null) return;
        if (covered) touch.Ensure(ref _cardBlock, TouchScope.Screen, CardHolder);
        else touch.Release(ref _cardBlock);
    }

    private static string BannerLabel(SimulatedBannerAd banner, bool loaded) =>
        !loaded ? "" : GameText.Get(banner.IsTest ? "ads.banner_test" : "ads.advertisement");

    // ---- building ----

    // Sprites of the game's asset folder that dress the cards (a missing one draws as a plain shape).
    private static Sprite CardSprite => SpriteLibrary.Get("panel_outline_9slice", SpriteLibrary.DefaultPixelsPerUnit, new Vector4(48f));
    private static Sprite PlateSprite => SpriteLibrary.Get("panel_9slice", SpriteLibrary.DefaultPixelsPerUnit, new Vector4(32f));
    private static Sprite ButtonSprite => SpriteLibrary.Get("button_9slice", SpriteLibrary.DefaultPixelsPerUnit, new Vector4(72f));

    private void Build(Canvas canvas)
    {
        _bannerStrip = UIBuild.Image("Banner", canvas, Anchor.Bottom, new Vector2(0f, BannerHeight), color: BannerColor);
        _bannerStrip.Rect!.SetAnchors(Anchor.BottomLeft, Anchor.BottomRight);
        _bannerText = UIBuild.Text("Label", _bannerStrip, "", 48f, Anchor.Center, new Vector2(1000f, BannerHeight));
        _bannerText.RaycastTarget = false;
        _bannerStrip.GameObject.SetActive(false);

        // The interstitial: a make-believe advertisement for soap, with its close control in the corner.
        _interstitialCard = UIBuild.Panel("Interstitial", canvas, Backdrop);
        var card = Card(_interstitialCard, out _interstitialTitle);
        var scene = Plate(card, "Scene", new Vector2(780f, 580f), 160f, Bubble);
        Picture(scene, "Sock", "sock", 300f, new Vector2(-150f, -30f));
        Picture(scene, "Soap", "soap", 330f, new Vector2(150f, -50f));
        Picture(scene, "Sparkles", "sparkles", 170f, new Vector2(40f, 190f));
        Picture(scene, "Shine", "sparkles", 110f, new Vector2(-300f, 210f));
        Words(card, "Product", "ads.soap.product", 78f, new Vector2(820f, 100f), -200f, Ink);
        Words(card, "Claim", "ads.soap.claim", 48f, new Vector2(760f, 110f), -305f, InkSoft);
        Words(Plate(card, "Offer", new Vector2(560f, 110f), -430f, Accent), "Label", "ads.soap.offer", 50f, new Vector2(540f, 90f), 0f, Color.White);
        Words(_interstitialCard, "Body", "ads.goes_on", 48f, new Vector2(1000f, 64f), -800f, ControlColor);
        CloseButton = UIBuild.Button("Close", _interstitialCard, Anchor.TopRight, new Vector2(240f, 110f), new Vector2(-40f, -50f),
            CloseInterstitial, ButtonSprite, ControlColor, "", 48f, Ink);
        LocalizedText.Bind(CloseButton.GetComponentInChildren<Text>()!, "ads.close");
        _interstitialCard.GameObject.SetActive(false);

        // The rewarded video: a make-believe clip playing on a screen, a bar filling towards the reward.
        _rewardedCard = UIBuild.Panel("Rewarded", canvas, Backdrop);
        var rewardCard = Card(_rewardedCard, out _rewardedTitle);
        var screen = Plate(rewardCard, "Screen", new Vector2(780f, 500f), 200f, Screen);
        Picture(screen, "Popcorn", "popcorn", 300f, new Vector2(-130f, -20f));
        Picture(screen, "Camera", "movie_camera", 220f, new Vector2(170f, 40f));
        Picture(screen, "Sparkles", "sparkles", 120f, new Vector2(250f, -170f));
        Words(rewardCard, "Pitch", "ads.reward.pitch", 50f, new Vector2(780f, 130f), -130f, Ink);
        var track = UIBuild.Image("Track", rewardCard, Anchor.Center, new Vector2(700f, 44f), new Vector2(0f, -270f), PlateSprite, ControlColor, ImageType.Sliced);
        track.RaycastTarget = false;
        _progress = UIBuild.Image("Progress", track, Anchor.Center, new Vector2(700f, 44f), Vector2.Zero, null, Mint, ImageType.FilledHorizontal);
        _progress.RaycastTarget = false;
        _countdownText = Words(rewardCard, "Countdown", "", 56f, new Vector2(780f, 80f), -380f, Ink);
        Words(_rewardedCard, "Body", "ads.reward.skip_note", 48f, new Vector2(1000f, 64f), -800f, ControlColor);
        SkipButton = UIBuild.Button("Skip", _rewardedCard, Anchor.TopRight, new Vector2(240f, 110f), new Vector2(-40f, -50f),
            SkipRewarded, ButtonSprite, ControlColor, "", 48f, Ink);
        LocalizedText.Bind(SkipButton.GetComponentInChildren<Text>()!, "ads.skip");
        _rewardedCard.GameObject.SetActive(false);
    }

    // The card in the middle of a full-screen advertisement, with its "AD" tag and its title line.
    private static Image Card(Image panel, out Text title)
    {
        var card = UIBuild.Image("Card", panel, Anchor.Center, new Vector2(900f, 1160f), new Vector2(0f, 20f), CardSprite, Paper, ImageType.Sliced);
        card.RaycastTarget = false;
        var tag = Plate(card, "Tag", new Vector2(120f, 68f), 0f, Accent);
        tag.Rect!.Place(Anchor.TopLeft, new Vector2(120f, 68f), new Vector2(50f, -42f));
        Words(tag, "Label", "ads.tag", 48f, new Vector2(120f, 68f), 0f, Color.White);
        title = Words(card, "Title", "", 48f, new Vector2(620f, 68f), 0f, InkSoft);
        title.Rect!.Place(Anchor.TopLeft, new Vector2(620f, 68f), new Vector2(190f, -42f));
        title.Alignment = TextAlignment.Left;
        return card;
    }

    private static Image Plate(UIParent parent, string name, Vector2 size, float y, Color color)
    {
        var plate = UIBuild.Image(name, parent, Anchor.Center, size, new Vector2(0f, y), PlateSprite, color, ImageType.Sliced);
        plate.RaycastTarget = false;
        return plate;
    }

    private static void Picture(UIParent parent, string name, string sprite, float size, Vector2 pos)
    {
        var image = UIBuild.Image(name, parent, Anchor.Center, new Vector2(size, size), pos, SpriteLibrary.Get(sprite));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    // A text of the card; a non-empty key shows that key's text in the current language.
    private static Text Words(UIParent parent, string name, string key, float fontSize, Vector2 box, float y, Color color)
    {
        var text = UIBuild.Text(name, parent, "", fontSize, Anchor.Center, box, new Vector2(0f, y), color);
        text.RaycastTarget = false;
        if (key.Length > 0) LocalizedText.Bind(text, key);
        return text;
    }
}
