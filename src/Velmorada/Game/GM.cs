using System.Collections;
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Items;
using Velmorada.Menus;
using Velmorada.Play;
using Velmorada.Save;
using Velmorada.Share;
using Velmorada.Sound;
using Velmorada.Stage;
using Velmorada.Util;

namespace Velmorada.Game;

/// <summary>
/// The game manager: the flow from title through stage select, stage start, play, clear and miss results, next
/// stage, retry and the ending; the shared play state (stage number, miss number, touch blocks, the stage's life),
/// which the subsystems see as <see cref="IPlayState"/>; the hint and advertisement operations. The finger on the
/// stage (presses and item drags) is its <see cref="PlayTouch"/>, stepped from here once a frame.
/// </summary>
public sealed class GM : SceneSingleton<GM>, IPlayState
{
    /// <summary>The title and stage music.</summary>
    public const string MainBgm = "おバカが行く";

    /// <summary>Clears between two interstitial offers.</summary>
    public const int PlaysPerAd = 3;

    /// <summary>Misses between two interstitial offers.</summary>
    public const int MissesPerAd = 2;

    /// <summary>Seconds the stage start caption shows.</summary>
    public const float StartCaptionSeconds = 2f;

    public OPAnime? oPAnime;
    public Hint? hint;
    public GameObject? logo;
    public CameraMove? cameraMove;
    public Inventory? inventory;
    public StageSet? stageSet;
    public StageSelect? stageSelect;
    public ClearUI? clearUI;
    public MissUI? missUI;
    public Review? review;
    public GameUI? gameUI;
    public AlbumUI? album;

    /// <summary>The tutorial pointing finger; wired for the stages, not read here.</summary>
    public RectTransform? Finger;

    /// <summary>Current stage, 0-based.</summary>
    public int stageNum;

    /// <summary>The current stage uses only one half of the camera range.</summary>
    public bool oneSide;

    int IPlayState.stageNum => stageNum;

    /// <summary>A stage is loaded and no result panel covers it.</summary>
    public bool StageOnScreen
    {
        get
        {
            if (stageSet is not { } set || set.Current == null) return false;
            var ui = UIManager.Instance;
            return ui == null || !(Shown(ui.clearUI) || Shown(ui.missUI));
        }
    }

    private static bool Shown(GameObject? panel) => panel.IsAlive() && panel!.ActiveInHierarchy;

    /// <summary>How many stages the game has.</summary>
    public int StageCount => stageSet?.stages.Length ?? 0;

    bool IPlayState.oneSide
    {
        get => oneSide;
        set => oneSide = value;
    }

    /// <summary>
    /// Input block: while true, touches and most buttons are ignored. It reads <see cref="Touch"/>: true while any
    /// block is held. Whatever blocks touch takes a token there and releases only its own.
    /// </summary>
    public bool notTap => Touch.IsBlocked;

    /// <summary>The one owner of the input block.</summary>
    public TouchBlock Touch { get; }

    /// <summary>What the stage in play owns: its caption, its ending and their timed steps.</summary>
    public StageLife Life { get; }

    /// <summary>The finger on the stage: presses on touchable objects and the drag of an item from the bar.</summary>
    public PlayTouch PlayTouch { get; }

    // Holder names of the blocks the game manager takes itself.
    internal const string CaptionHolder = "start caption";
    internal const string OptionHolder = "option panel";
    internal const string HintOfferHolder = "hint offer";

    private TouchToken _captionBlock;
    private TouchToken _optionBlock;
    private TouchToken _hintBlock;

    public GM()
    {
        Touch = new TouchBlock();
        Life = new StageLife(Touch);
        PlayTouch = new PlayTouch(this, () => inventory);
    }

    /// <summary>Number of the most recent miss ending.</summary>
    public int missNum;

    private int playCount = PlaysPerAd;
    private int missCount = MissesPerAd;

    // The running ending sequence, and whether it has shown its review prompt yet.
    private Routine? _ending;
    private bool _endingReviewShown;

    /// <summary>The stage's hint was unlocked by a rewarded video; it shows again at each stage start.</summary>
    public bool hintshow;

    /// <summary>Misses in a row since the last clear or return to stage select or title.</summary>
    public int stageMiss;

    /// <summary>The stage start caption panel.</summary>
    public GameObject? stageStartUI;

    /// <summary>The gimmicks the dragged item overlaps now, in order of entry.</summary>
    public List<GameObject?> gimmick => PlayTouch.Gimmicks;

    /// <summary>The ending picture of the ending sequence.</summary>
    public GameObject? CompObj;

    /// <summary>The no-connection notice of the hint panel.</summary>
    public GameObject? NotNetUI;

    /// <summary>Clears left before the next interstitial offer (falls below 0 while none is shown).</summary>
    internal int PlayCount => playCount;

    /// <summary>Misses left before the next interstitial offer.</summary>
    internal int MissCount => missCount;

    /// <summary>An item from the bar is being dragged.</summary>
    internal bool ItemHave => PlayTouch.ItemHave;

    /// <summary>The dragged item, or null.</summary>
    internal GameObject? HaveObj => PlayTouch.HaveObj;

    // ---- start-up ----

    protected override void Start()
    {
        PlayTouch.TapEffect = Find("TapEffectUI")?.GetComponent<PoolUI>();
        SoundManager.Instance?.PlayBgm(MainBgm);
        Time.TargetFrameRate = FrameRate.PerSecond;
        logo.SetShown(true);
        UIManager.Instance?.TitleShow();
        if (album.IsAlive()) album!.GameObject.SetActive(true);
    }

    // ---- screen flow ----

    /// <summary>Title to stage select.</summary>
    public void Title()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.TitleHide();
        ui.StageSelectShow();
        HideOptions(ui);
        gameUI?.ProgressUpdate();
    }

    /// <summary>Back to stage select from a result or a panel.</summary>
    public void StageSelect()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.TitleHide();
        ui.ClearHide();
        ui.MissHide();
        ui.StageSelectShow();
        HideOptions(ui);
        StageInit();
        GameInit();
        stageMiss = 0;
        gameUI?.ProgressUpdate();
    }

    /// <summary>Back to the title.</summary>
    public void TitleBack()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.TitleShow();
        ui.StageSelectHide();
        ui.ClearHide();
        ui.MissHide();
        HideOptions(ui);
        stageMiss = 0;
        StageInit();
        hintshow = false;
        SoundManager.Instance?.StopSe();
    }

    /// <summary>Starts stage <paramref name="num"/>.</summary>
    public void StageButtonSelect(int num)
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.StageSelectHide();
        stageNum = num;
        GameInit();
        StageStart();
    }

    /// <summary>Starts the current stage's start caption; the caption belongs to the stage it starts.</summary>
    public void StageStart() => Life.OwnCaption(StartRoutine(StartCol()));

    private IEnumerator StartCol()
    {
        // A stage starts on a clean screen: no result of an earlier stage, and no earlier stage still in play.
        var ui = UIManager.Instance;
        ui?.ClearHide();
        ui?.MissHide();
        if (stageSet?.Current is { } still && StageLife.InPlay(still)) StageInit();

        stageStartUI.SetShown(true);
        gameUI?.TexUpdate();
        stageSet?.StageIns();
        hint?.StageHintSet();
        Touch.Ensure(ref _captionBlock, TouchScope.Stage, CaptionHolder);

        yield return Wait.Seconds(StartCaptionSeconds);

        SoundManager.Instance?.PlayBgm(MainBgm);
        stageStartUI.SetShown(false);
        if (hintshow) hint?.HintShow();
        Touch.Release(ref _captionBlock);
    }

    /// <summary>A clear ending has finished: the clear result, and the clear recorded.</summary>
    public void GameClear()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.MissHide();
        ui.ClearShow();
        StartResultRoutine(clearUI, clearUI?.ClearSet());
        StageInit();
        PlayTouch.Reset();
        stageMiss = 0;
        hintshow = false;
        album?.ButtonUpdate(stageNum);
        album?.ButtonUpdate(stageNum + AlbumUI.ClearOffset);
        stageSelect?.StageClear(stageNum);
        InterAdCheck();
    }

    /// <summary>Counts a clear towards the next interstitial.</summary>
    public void InterAdCheck()
    {
        playCount--;
        if (playCount <= 0) AdMod.Instance?.ADCheck(1);
    }

    /// <summary>A miss ending has finished: the miss result, and the miss counted.</summary>
    public void GameOver()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.ClearHide();
        ui.MissShow();
        StartResultRoutine(missUI, missUI?.MissSet());
        StageInit();
        PlayTouch.Reset();
        stageMiss++;
        missCount--;
        if (missCount <= 0) AdMod.Instance?.ADCheck(1);
    }

    /// <summary>A miss ending begins: records miss number <paramref name="num"/> and saves.</summary>
    public void MissSet(int num)
    {
        missNum = num;
        var save = SaveData.Instance;
        save.SetMiss(num);
        save.Save();
        album?.ButtonUpdate(num + AlbumUI.MissOffset);
    }

    /// <summary>The next stage, or after the last stage the ending (first time) or the stage select.</summary>
    public void NextButton()
    {
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.MissHide();
        ui.ClearHide();
        clearUI?.ClearInit();
        missUI?.MissInit();
        StageInit();

        int stageCount = stageSet?.stages.Length ?? 0;
        if (stageNum + 1 < stageCount)
        {
            StageButtonSelect(stageNum + 1);
            return;
        }

        var save = SaveData.Instance;
        if (save.clear)
        {
            StageInit();
            ui.StageSelectShow();
        }
        else
        {
            save.clear = true;
            save.Save();
            _ending = StartRoutine(CompCol());
        }
        stageNum = 0;
    }

    private IEnumerator CompCol()
    {
        _endingReviewShown = false;
        SoundManager.Instance?.StopBgm();
        CompObj.SetShown(true);
        StageInit();
        yield return Wait.Seconds(3.5f);

        SoundManager.Instance?.PlayBgm("Clear");
        yield return Wait.Seconds(7f);

        _endingReviewShown = true;
        review?.UISHow();
        yield return Wait.Seconds(7f);

        review?.UIHide();
        EndingToTitle(withLogo: true);
        yield return Wait.Seconds(2f);

        SoundManager.Instance?.PlayBgm(MainBgm);
        _ending = null;
    }

    // The end of the ending sequence: the title comes back in its after-ending form (after the logo, unless skipped).
    private void EndingToTitle(bool withLogo)
    {
        CompObj.SetShown(false);
        if (withLogo) logo.SetShown(true);
        UIManager.Instance?.TitleShow();
        oPAnime?.GameCompAnime();
    }

    /// <summary>True while the ending sequence's picture shows.</summary>
    public bool EndingShowing => _ending != null && CompObj.IsAlive() && CompObj!.ActiveSelf;

    /// <summary>
    /// The ending picture's skip control: the ending sequence ends now with the title in its after-ending form and
    /// the title's music, without the logo in between. The review prompt stays over the title for the player to answer, and one that was still
    /// to come shows now, so that skipping never passes it by. Nothing happens outside the ending picture.
    /// </summary>
    public void CompSkip()
    {
        if (!EndingShowing) return;
        StopRoutine(_ending);
        _ending = null;
        Sfx.Play("Enter");
        if (!_endingReviewShown) review?.UISHow();
        _endingReviewShown = true;
        EndingToTitle(withLogo: false);
        SoundManager.Instance?.PlayBgm(MainBgm);
    }

    /// <summary>Replays the current stage; ignored while input is blocked.</summary>
    public void RetryButton()
    {
        if (notTap) return;
        var ui = UIManager.Instance;
        if (ui == null) return;
        StageInit();
        ui.MissHide();
        ui.ClearHide();
        StageButtonSelect(stageNum);
        clearUI?.ClearInit();
        missUI?.MissInit();
    }

    /// <summary>Shows the review prompt.</summary>
    public void StarRevewUI()
    {
        Sfx.Play("Enter");
        review?.UISHow();
    }

    /// <summary>Resets the stage flags and hides the result buttons; blocks on touch stay with their holders.</summary>
    public void GameInit()
    {
        oneSide = false;
        clearUI?.ClearInit();
        missUI?.MissInit();
    }

    // Leaves the stage in play: everything timed it owns stops and its blocks on touch go; then the stage, the
    // bar and the camera are reset.
    private void StageInit()
    {
        bool captionRan = Life.CaptionRuns;
        Life.Leave();
        if (captionRan) stageStartUI.SetShown(false);
        PlayTouch.Reset();
        // The hint offer belongs to the stage in play: a stage that ends while it is open (a countdown ran out
        // while the player read it) takes it along instead of leaving it over the result.
        UIManager.Instance?.adUI.SetShown(false);
        cameraMove?.CameraInit();
        inventory?.InventoryInit();
        stageSet?.Des();
    }

    /// <summary>Opens the option panel; ignored while input is blocked.</summary>
    public void OptionShow()
    {
        if (notTap) return;
        var ui = UIManager.Instance;
        if (ui == null) return;
        ui.OptionShow();
        Touch.Ensure(ref _optionBlock, TouchScope.Screen, OptionHolder);
    }

    /// <summary>Releases the option panel's block on touch (its close control hides the panel).</summary>
    public void OptionClose() => Touch.Release(ref _optionBlock);

    // The screens that hide the option panel on their way release its block with it.
    private void HideOptions(UIManager ui)
    {
        ui.OptionHide();
        Touch.Release(ref _optionBlock);
    }

    // ---- hints and advertisements ----

    /// <summary>Opens the hint offer panel; ignored while input is blocked.</summary>
    public void HintUIShow()
    {
        if (notTap) return;
        var ui = UIManager.Instance;
        if (ui == null) return;
        Touch.Ensure(ref _hintBlock, TouchScope.Stage, HintOfferHolder);
        ui.AdUIShow();
    }

    /// <summary>The close control of the hint offer panel: releases the offer's block on touch.</summary>
    public void HintClose() => Touch.Release(ref _hintBlock);

    /// <summary>The watch control: asks for the rewarded video, or shows the no-connection notice.</summary>
    public void HintAdShow()
    {
        var ad = AdMod.Instance;
        if (ad == null) return;
        if (ad.ADCheck(2)) return;
        if (!NotNetUI.IsAlive()) return;
        NotNetUI!.SetActive(true);
        StartRoutine(HideNotNet());
    }

    private IEnumerator HideNotNet()
    {
        yield return Wait.Seconds(3f);
        NotNetUI.SetShown(false);
    }

    /// <summary>Hides the current stage's hint objects.</summary>
    public void HintHide() => hint?.HintHide();

    /// <summary>A rewarded video was watched: the hint is unlocked and shown, and the interstitial counts restart.</summary>
    public void RewardEarned()
    {
        hint?.HintButtonHide();
        UIManager.Instance?.AdUIHide();
        hintshow = true;
        hint?.HintShow();
        playCount = PlaysPerAd;
        missCount = MissesPerAd;
        Touch.Release(ref _hintBlock);
    }

    /// <summary>Postpones the next interstitial: the counts restart.</summary>
    public void AdWait()
    {
        playCount = PlaysPerAd;
        missCount = MissesPerAd;
    }

    // ---- touch input and item dragging ----

    /// <summary>Registers a gimmick the dragged item has entered (once).</summary>
    public void GimmickIn(GameObject? obj) => PlayTouch.Enter(obj);

    /// <summary>Unregisters a gimmick the dragged item has left.</summary>
    public void GImmickOut(GameObject? obj) => PlayTouch.Leave(obj);

    protected override void Update()
    {
        Life.Step();
        DeveloperInputs();
        PlayTouch.Step();
    }

    private void DeveloperInputs()
    {
        var ad = AdMod.Instance;
        if (ad == null || !ad.debug) return;
        if (Input.GetMouseButton(1))
        {
            var save = SaveData.Instance;
            save.clear = false;
            save.Save();
        }
        if (Input.GetMouseButton(2)) logo.SetShown(false);
    }

    // ---- helpers ----

    private void StartResultRoutine(Component? owner, IEnumerator? routine)
    {
        if (owner.IsAlive() && routine != null && owner!.GameObject.ActiveInHierarchy) owner.StartRoutine(routine);
    }
}
