using Engine;
using Engine.Platform;
using Engine.UI;
using Microsoft.Extensions.Time.Testing;
using Velmorada.Ads;
using Velmorada.Game;
using Velmorada.Platform;
using Velmorada.Sound;
using Velmorada.Tests.Save;
using Velmorada.Util;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// A scene with the real advertisement module on the simulated SDK (loads finish at once, on a pool thread),
/// the game manager with the hint offer panel, the hint button, the no-connection notice and a "HintObj" with two
/// marks, the UI manager and the sound manager. Nothing has run until the first frame.
/// </summary>
public sealed class AdRig : IDisposable
{
    public const float Step = FrameRate.Step;

    // Every flow here needs a few hand-offs (a load, a close and the next load, a delayed load's frames); far more
    // means it never comes.
    private const int MaxHandOffs = 120;

    /// <summary>Production identifiers the scene sets.</summary>
    public const string BannerId = "velmorada/banner";
    public const string InterId = "velmorada/interstitial";
    public const string VideoId = "velmorada/rewarded";

    public AdRig(bool debug = false, bool editorDbug = false, bool reachable = true, TimeSpan? loadDelay = null)
    {
        Save = new SaveFolder();
        Platform = (HeadlessPlatform)Services.Platform;
        Platform.IsInternetReachable = reachable;
        Scene = new Scene(new RecordingAudioBackend());
        Network = new SimulatedAdNetwork { Clock = Clock, LoadDelay = loadDelay ?? TimeSpan.Zero, RewardSeconds = 3f };

        var canvas = UIBuild.Canvas("Canvas");
        AdPanel = Child(canvas.GameObject, "AdUI", active: false);
        NotNetUI = Child(canvas.GameObject, "NotNetUI", active: false);
        HintButton = Child(canvas.GameObject, "HintButton", active: true);
        Hint = canvas.GameObject.AddComponent(new Hint { hintButton = HintButton });

        var hintObj = new GameObject(Hint.HintObjectName);
        Marks = new[] { Child(hintObj, "Arrow", active: false), Child(hintObj, "Circle", active: false) };
        hintObj.AddComponent(new HintObj { hintObj = Marks });

        var ui = new GameObject("UIManager");
        ui.AddComponent(new UIManager { adUI = AdPanel });
        var sound = new GameObject("SoundManager");
        sound.AddComponent<SoundManager>();

        var ad = new GameObject("AdMod");
        AdMod = ad.AddComponent(new AdMod { Network = Network, debug = debug, editorDbug = editorDbug, bannerId = BannerId, interId = InterId, videoId = VideoId });
        var gm = new GameObject("GM");
        GM = gm.AddComponent(new GM { hint = Hint, NotNetUI = NotNetUI });

        foreach (var root in new[] { canvas.GameObject, hintObj, ui, sound, ad, gm }) Scene.Add(root);
    }

    public SaveFolder Save { get; }
    public HeadlessPlatform Platform { get; }
    public Scene Scene { get; }
    public SimulatedAdNetwork Network { get; }

    /// <summary>The SDK's clock: it moves one frame's step with every frame, so a load's delay is counted in frames.</summary>
    public FakeTimeProvider Clock { get; } = new();
    public GameObject AdPanel { get; }
    public GameObject NotNetUI { get; }
    public GameObject HintButton { get; }
    public GameObject[] Marks { get; }
    public Hint Hint { get; }
    public AdMod AdMod { get; }
    public GM GM { get; }

    /// <summary>The simulated advertisements' layer (made when the first advertisement shows).</summary>
    public SimulatedAdScreen Screen => Network.ExistingScreen ?? throw new InvalidOperationException("No advertisement has shown yet.");

    public bool InterstitialShown => Network.ExistingScreen?.InterstitialVisible ?? false;
    public bool RewardedShown => Network.ExistingScreen?.RewardedVisible ?? false;
    public bool HintVisible => Marks.All(m => m.ActiveSelf);

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Step));
            Scene.Tick(Step);
        }
    }

    public void Run(float seconds) => Frame((int)MathF.Ceiling(seconds / Step - 1e-3f));

    /// <summary>
    /// Until <paramref name="condition"/> holds: lets the SDK's pool thread hand over every event raised so far,
    /// then steps one frame, which drains them on the main thread. Fails after a few such hand-offs. Each hand-off
    /// is one frame whatever the machine's load, so the game time a test sees does not depend on it.
    /// </summary>
    public void FrameUntil(Func<bool> condition, string what)
    {
        for (int handOffs = 0; !condition(); handOffs++)
        {
            if (handOffs == MaxHandOffs) Assert.Fail($"{what} did not happen after {MaxHandOffs} event hand-offs");
            Deliver();
            Frame();
        }
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds or <paramref name="seconds"/> have passed; whether it holds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (int frames = (int)MathF.Ceiling(seconds / Step - 1e-3f); frames > 0 && !condition(); frames--) Frame();
        return condition();
    }

    /// <summary>
    /// Waits, without stepping a frame, until every event the SDK raised so far is in the advertisement module's
    /// main-thread queue. The bound only keeps a stuck pool thread from hanging the run.
    /// </summary>
    public void Deliver()
    {
        if (!Network.WaitForRaised(TimeSpan.FromMinutes(1))) Assert.Fail("The SDK's pool thread delivered no events for a minute");
    }

    /// <summary>Starts the scene and waits until the three advertisements have loaded and their events were handled.</summary>
    public void BootLoaded()
    {
        Frame();
        FrameUntil(() => AdMod.interstitial?.IsLoaded() == true && AdMod.rewardedAd?.IsLoaded() == true
            && AdMod.bannerView != null && AdMod.Events.Count == 0, "the advertisements to load");
    }

    public void Dispose() => Save.Dispose();

    private static GameObject Child(GameObject parent, string name, bool active)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        obj.SetActive(active);
        return obj;
    }
}
