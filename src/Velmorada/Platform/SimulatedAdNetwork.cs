using Engine;
using Engine.Platform;

namespace Velmorada.Platform;

/// <summary>
/// An advertising SDK for a desktop without one, keeping the whole flow real while nothing leaves the machine:
/// loads finish after <see cref="LoadDelay"/> on a pool thread, the banner is a strip at the bottom of the screen,
/// the interstitial a full-screen card with a close control, and the rewarded video a full-screen card whose
/// countdown grants the reward and then closes it. Like a mobile SDK it raises its events on a pool thread, one at
/// a time and in order; whoever handles them moves them to the main thread. Creating and showing are main-thread calls.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    /// <summary>The unit identifiers this network publishes for testing; they always load and show "Test ad".</summary>
    public const string BannerTestUnitId = "simulated/test/banner";
    public const string InterstitialTestUnitId = "simulated/test/interstitial";
    public const string RewardedTestUnitId = "simulated/test/rewarded";

    private readonly object _gate = new();
    private Task _events = Task.CompletedTask;
    private SimulatedAdScreen? _screen;
    private int _initializeCount;
    private int _loadCount;

    public string TestBannerId => BannerTestUnitId;
    public string TestInterstitialId => InterstitialTestUnitId;
    public string TestRewardedId => RewardedTestUnitId;

    /// <summary>The clock that times <see cref="LoadDelay"/>; a test can set one it moves itself.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>How long a load takes.</summary>
    public TimeSpan LoadDelay { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Seconds of game time the rewarded video's countdown runs before it grants the reward.</summary>
    public float RewardSeconds { get; set; } = 5f;

    /// <summary>When true every load fails as "no fill" (an empty ad inventory).</summary>
    public bool FailLoads { get; set; }

    /// <summary>
    /// When true, events are raised at once on the caller's thread and delays are skipped, so that a run with the
    /// same input repeats exactly (the random-input soak needs that).
    /// </summary>
    public bool RaiseOnCaller { get; set; }

    /// <summary>How often the SDK was initialised.</summary>
    public int InitializeCount => Volatile.Read(ref _initializeCount);

    /// <summary>How many loads were asked for.</summary>
    public int LoadCount => Volatile.Read(ref _loadCount);

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Interlocked.Increment(ref _initializeCount);
        Raise(onComplete);
    }

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new SimulatedBannerAd(this, adUnitId ?? "", size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new SimulatedInterstitialAd(this, adUnitId ?? "");

    public IRewardedAd CreateRewarded(string adUnitId) => new SimulatedRewardedAd(this, adUnitId ?? "");

    /// <summary>An interstitial's card closes as its close control would; a rewarded video plays on (skipping forfeits the reward).</summary>
    public bool BackPressed() => ExistingScreen?.BackPressed() ?? false;

    /// <summary>The full-screen layer of the active scene, made on first use; null without a scene.</summary>
    internal SimulatedAdScreen? Screen
    {
        get
        {
            if (ExistingScreen is { } screen) return screen;
            var scene = Scene.Active;
            if (scene == null) return null;
            _screen = SimulatedAdScreen.Create(scene);
            return _screen;
        }
    }

    /// <summary>The layer if the active scene already has it.</summary>
    internal SimulatedAdScreen? ExistingScreen =>
        _screen.IsAlive() && _screen!.GameObject.Scene == Scene.Active && Scene.Active != null ? _screen : null;

    internal bool IsTestUnit(string adUnitId) =>
        adUnitId == BannerTestUnitId || adUnitId == InterstitialTestUnitId || adUnitId == RewardedTestUnitId;

    /// <summary>Why a load asked for now will fail, or null when it will succeed. Read on the caller's thread.</summary>
    internal string? LoadFailure(string adUnitId)
    {
        Interlocked.Increment(ref _loadCount);
        if (string.IsNullOrWhiteSpace(adUnitId)) return "Invalid ad unit identifier";
        if (!Services.Platform.IsInternetReachable) return "Network error";
        return FailLoads ? "No fill" : null;
    }

    /// <summary>Raises an event on a pool thread, after every event raised before it.</summary>
    internal void Raise(Action raise)
    {
        if (RaiseOnCaller)
        {
            Run(raise);
            return;
        }
        lock (_gate)
            _events = _events.ContinueWith(_ => Run(raise), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>
    /// Blocks until every event raised so far (not those still waiting out a delay) has reached its handlers; false
    /// when that took longer than <paramref name="timeout"/>. Lets a caller hand events over deterministically.
    /// </summary>
    internal bool WaitForRaised(TimeSpan timeout)
    {
        Task raised;
        lock (_gate) raised = _events;
        return raised.Wait(timeout);
    }

    /// <summary>Raises an event after <paramref name="delay"/>.</summary>
    internal void RaiseAfter(TimeSpan delay, Action raise)
    {
        if (delay <= TimeSpan.Zero || RaiseOnCaller)
        {
            Raise(raise);
            return;
        }
        // Queued by the thread whose clock fired (for a test's clock, the thread that moved it), so once the clock
        // has moved the event is in line for WaitForRaised.
        Task.Delay(delay, Clock).ContinueWith(_ => Raise(raise), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Run(Action raise)
    {
        try { raise(); }
        catch (Exception ex) { Log.Error($"An advertisement event handler failed: {ex}"); }
    }
}
