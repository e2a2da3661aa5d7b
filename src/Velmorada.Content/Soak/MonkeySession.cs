using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Platform;
using Velmorada.Save;
using Velmorada.Settings;
using Velmorada.Texts;
using Velmorada.Util;

namespace Velmorada.Content.Soak;

/// <summary>
/// One soak session: a fresh game scene on a fresh save in <c>dataFolder</c>, played with random input through the
/// scene's pointer (as the walkthroughs play), and checked by a <see cref="SoakWatch"/> after every frame. Events are
/// drawn from the seeded random source against what the screen shows (<see cref="Next"/>), or replayed from a list.
/// Everything that could differ between two runs is fixed: gimmick draws and shakes are seeded, the simulated ad
/// network answers on the spot, and the platform is a headless one in the data folder. Dispose puts the process-wide
/// services (platform, share sheet, log sink) back.
/// </summary>
public sealed class MonkeySession : IDisposable
{
    /// <summary>Game time per frame.</summary>
    public const float Step = FrameRate.Step;

    /// <summary>The longest one walkthrough step may wait for touch to come free.</summary>
    public const int WalkStepFrames = FrameRate.PerSecond * 3;

    /// <summary>The longest a way back to the title may take.</summary>
    public const int TitleRouteFrames = FrameRate.PerSecond * 6;

    // The controls a way back to the title presses, in order of preference.
    private static readonly string[] TitleRoute =
        ["TitleButton", "LaterButton", "NoButton", "Close", "Skip", "CloseButton", "SkipButton", "SelectButton", "OptionButton"];

    private readonly MonkeySetup _setup;
    private readonly Random _random;
    private readonly string _dataFolder;
    private readonly IPlatformServices _platformBefore;
    private readonly IShareSheet _shareBefore;
    private readonly Action<Log.Level, string> _sinkBefore;
    private readonly List<MonkeyEvent> _played = new();
    private readonly List<int> _eventFrames = new();
    private readonly List<Button> _buttons = new();
    private readonly List<Collider2D> _areas = new();
    private readonly List<string> _names = new();
    private Scene _scene = null!;
    private SceneParts _parts = null!;
    private SoakWatch _watch = null!;
    private WalkthroughRunner _queries = null!;
    private bool _held;
    private BackKey? _backKey;
    private GameObject? _walkStage;
    private Walkthrough? _walk;
    private int _walkStep;

    public MonkeySession(MonkeySetup setup, int seed, string dataFolder)
    {
        _setup = setup;
        _random = new Random(seed);
        _dataFolder = dataFolder;
        _platformBefore = Services.Platform;
        _shareBefore = ShareSheets.Current;
        _sinkBefore = Log.Sink;
        GimmickRandom.Source = new Random(seed);
    }

    /// <summary>The stages walked and their walkthroughs.</summary>
    public StageCatalog Catalog { get; init; } = StageCatalog.Default;

    public MonkeySetup Setup => _setup;

    /// <summary>What the session reached.</summary>
    public MonkeyCoverage Coverage { get; } = new();

    /// <summary>The checks; valid after <see cref="Begin"/>.</summary>
    public SoakWatch Watch => _watch;

    public Scene Scene => _scene;

    /// <summary>Every event played so far, in order.</summary>
    public IReadOnlyList<MonkeyEvent> Played => _played;

    /// <summary>The frames each played event took.</summary>
    public IReadOnlyList<int> EventFrames => _eventFrames;

    /// <summary>Builds the save and the scene and, for a later start stage, walks from the title into it. False if a check broke meanwhile.</summary>
    public bool Begin()
    {
        Services.Platform = new HeadlessPlatform(_dataFolder);
        ShareSheets.Current = new LoggingShareSheet();
        Log.Sink = OnLog;
        // A fresh player: English and the default settings, whatever a session before switched (nothing is written).
        _languageBefore = GameText.Language;
        _settingsBefore = GameSettings.Current;
        GameText.SetLanguage(GameText.English);
        GameSettings.Current = new GameSettings();

        // The last session's saves are written on the save writer's thread: they land before this one's file is made.
        SaveData.Flush();
        string path = Path.Combine(_dataFolder, SaveData.FileName);
        File.Delete(path);
        var save = SaveData.Load(path);
        for (int i = 0; i < _setup.StartStage - 1; i++) save.SetStageClear(i);
        save.clear = _setup.EndingSeen;
        save.Save();

        _scene = new Scene();
        _scene.Tweens.Reseed(_random.Next());
        _parts = GameScene.Build(_scene, new GameSceneOptions(TestAds: _setup.TestAds, Offline: _setup.Offline), Catalog);
        _parts.AdMod.Network = new SimulatedAdNetwork { LoadDelay = TimeSpan.Zero, RaiseOnCaller = true };
        // The soak presses controls frames apart, faster than any hand. Without the double-tap guard it reaches
        // every order of presses a player could make, and the races between them, and its replays stay as found.
        _scene.UI.RetapGuardSeconds = 0f;
        _scene.ScreenSize = _setup.Screen;
        _watch = new SoakWatch(_scene, _parts);
        _queries = Runner(int.MaxValue);
        if (_setup.StartStage <= 1) return Guard(() => StepFrame());
        return Guard(() => Runner(FrameRate.PerSecond * 60).StartStage(_setup.StartStage, out _));
    }

    /// <summary>Plays one event; false once a check has broken (then the session is over).</summary>
    public bool Play(MonkeyEvent e)
    {
        if (_watch.Fault != null) return false;
        _played.Add(e);
        int before = _watch.Frames;
        bool fine = Guard(() => Perform(e));
        _eventFrames.Add(_watch.Frames - before);
        return fine;
    }

    /// <summary>Draws the next random event for the screen as it stands now.</summary>
    public MonkeyEvent Next()
    {
        var size = _scene.ScreenSize;
        if (_setup.Walker && _random.Next(100) < 35 && NextWalk() is { } step) return step;
        // Out of a thousand; most events take a frame or two, so that a million of them play in minutes.
        int roll = _random.Next(1000);
        if (roll < 130) return MonkeyEvent.Tap(X(size), Y(size));
        if (roll < 200) return MonkeyEvent.QuickTap(X(size), Y(size));
        if (roll < 250) return _held ? MonkeyEvent.Release() : MonkeyEvent.Press(X(size), Y(size));
        if (roll < 290) return _held ? MonkeyEvent.Release() : MonkeyEvent.Wait(_random.Next(1, 4));
        if (roll < 360) return NextDrag(size);
        if (roll < 375) return NextHold(size);
        if (roll < 600) return NextButton() ?? MonkeyEvent.Tap(X(size), Y(size));
        if (roll < 820) return NextTouch() ?? NextButton() ?? MonkeyEvent.Wait(1);
        if (roll < 890) return NextWalk() ?? NextButton() ?? MonkeyEvent.Wait(1);
        if (roll < 897) return MonkeyEvent.TitleRoute();
        if (roll < 902) return MonkeyEvent.Back();
        if (roll < 907)
        {
            var screen = MonkeySetup.Screens[_random.Next(MonkeySetup.Screens.Length)];
            return MonkeyEvent.Resize(screen.X, screen.Y);
        }
        if (roll < 917) return MonkeyEvent.Wait(_random.Next(20, 140));
        return MonkeyEvent.Wait(_random.Next(1, 12));
    }

    private string _languageBefore = GameText.English;
    private GameSettings? _settingsBefore;

    public void Dispose()
    {
        SaveData.Flush();
        // The quit question's Yes only asks the program to end; a soak goes on.
        AppExit.Reset();
        GameText.SetLanguage(_languageBefore);
        if (_settingsBefore != null) GameSettings.Current = _settingsBefore;
        Log.Sink = _sinkBefore;
        Services.Platform = _platformBefore;
        ShareSheets.Current = _shareBefore;
    }

    // ---- drawing events ----

    private float X(Vector2 size) => (float)Math.Round(_random.NextDouble() * (size.X - 1));

    private float Y(Vector2 size) => (float)Math.Round(_random.NextDouble() * (size.Y - 1));

    private MonkeyEvent NextDrag(Vector2 size)
    {
        Vector2 from = new(X(size), Y(size)), to = new(X(size), Y(size));
        // Mostly an item out of the bar, onto something that can be touched.
        if (_random.Next(4) > 0 && HeldItemPoint() is { } item) from = item;
        if (_random.Next(3) > 0 && TouchablePoint() is { } target) to = target;
        return MonkeyEvent.Drag(from.X, from.Y, to.X, to.Y, _random.Next(3, 15));
    }

    private MonkeyEvent NextHold(Vector2 size)
    {
        var at = _random.Next(2) == 0 && TouchablePoint() is { } target ? target : new Vector2(X(size), Y(size));
        return MonkeyEvent.Hold(at.X, at.Y, _random.Next(10, 90));
    }

    // A button a touch would reach now, by name and by its place among the shown buttons of that name (the stage
    // grid has twenty). A few shown buttons are drawn until one is reachable: cheaper than testing them all.
    private MonkeyEvent? NextButton()
    {
        _buttons.Clear();
        _scene.FindObjectsOfType(_buttons);
        Button? chosen = null;
        for (int attempt = 0; attempt < 6 && _buttons.Count > 0 && chosen == null; attempt++)
        {
            var button = _buttons[_random.Next(_buttons.Count)];
            if (button.Interactable && _queries.Clickable(button)) chosen = button;
        }
        int index = 0;
        if (chosen != null)
            foreach (var button in _buttons)
            {
                if (ReferenceEquals(button, chosen)) break;
                if (button.Name == chosen.Name) index++;
            }
        _buttons.Clear();
        // Now and then the impatient double or triple tap.
        int times = _random.Next(10) == 0 ? _random.Next(2, 4) : 1;
        return chosen == null ? null : MonkeyEvent.Button(chosen.Name, index, quick: _random.Next(4) == 0, times);
    }

    private MonkeyEvent? NextTouch()
    {
        string? name = TouchableName();
        return name == null ? null : MonkeyEvent.Touch(name, quick: _random.Next(4) == 0);
    }

    private MonkeyEvent? NextWalk()
    {
        var stage = _parts.StageSet.Current;
        if (stage == null) return null;
        if (!ReferenceEquals(stage, _walkStage) || _walk == null || _walkStep >= _walk.Steps.Count)
        {
            var walks = Catalog.ByNumber(_parts.GM.stageNum + 1)?.Walkthroughs;
            if (walks == null || walks.Count == 0) return null;
            _walkStage = stage;
            _walk = walks[_random.Next(walks.Count)];
            _walkStep = 0;
        }
        if (_walk.Steps.Count == 0) return null;
        return MonkeyEvent.Walk(_walk.Steps[_walkStep++]);
    }

    private string? TouchableName()
    {
        _areas.Clear();
        _scene.FindObjectsOfType(_areas);
        _names.Clear();
        var size = _scene.ScreenSize;
        var cam = Camera.Main;
        foreach (var area in _areas)
        {
            if (!area.IsActiveAndEnabled || cam == null) continue;
            var (min, max) = area.WorldBounds();
            var s = cam.WorldToScreenPoint(new Vector3((min + max) / 2f, 0f));
            if (s.X >= 0f && s.Y >= 0f && s.X <= size.X && s.Y <= size.Y) _names.Add(area.Name);
        }
        _areas.Clear();
        return _names.Count == 0 ? null : _names[_random.Next(_names.Count)];
    }

    private Vector2? TouchablePoint()
    {
        string? name = TouchableName();
        return name != null && _queries.WorldPoint(name, out var at, out _) ? Round(at) : null;
    }

    private Vector2? HeldItemPoint()
    {
        var bar = _parts.Inventory;
        _names.Clear();
        foreach (var held in bar.haveItem)
            if (held.IsAlive() && held!.ActiveInHierarchy) _names.Add(held.Name);
        if (_names.Count == 0) return null;
        string name = _names[_random.Next(_names.Count)];
        return _queries.WorldPoint(name, out var at, out _) ? Round(at) : null;
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    // ---- playing events ----

    private void Perform(MonkeyEvent e)
    {
        var pointer = _scene.Pointer;
        switch (e.Kind)
        {
            case MonkeyEventKind.Tap:
                Tap(e.At, quick: false);
                break;
            case MonkeyEventKind.QuickTap:
                Tap(e.At, quick: true);
                break;
            case MonkeyEventKind.Press:
                LetGo();
                pointer.Press(e.At);
                _held = true;
                StepFrame();
                break;
            case MonkeyEventKind.Release:
                if (_held) pointer.Release();
                _held = false;
                StepFrame();
                break;
            case MonkeyEventKind.Drag:
                LetGo();
                pointer.Press(e.At);
                StepFrame();
                for (int i = 1; i <= e.Frames; i++)
                {
                    pointer.Move(Vector2.Lerp(e.At, e.To, i / (float)e.Frames));
                    StepFrame();
                }
                pointer.Release();
                StepFrame();
                break;
            case MonkeyEventKind.Hold:
                LetGo();
                pointer.Press(e.At);
                StepFrame();
                for (int i = 1; i < e.Frames; i++)
                {
                    // A finger is never quite still.
                    pointer.Move(e.At + new Vector2(i % 3 - 1, i % 5 - 2));
                    StepFrame();
                }
                pointer.Release();
                StepFrame();
                break;
            case MonkeyEventKind.Button:
                for (int i = 0; i < Math.Max(1, e.Frames); i++)
                {
                    if (ButtonCentre(e.Name, e.Index) is { } centre) Tap(centre, e.Quick);
                    else StepFrame();
                }
                break;
            case MonkeyEventKind.Back:
                LetGo();
                (_backKey ??= _scene.FindObjectOfType<BackKey>())?.Press();
                StepFrame();
                break;
            case MonkeyEventKind.Touch:
                if (_queries.WorldPoint(e.Name, out var at, out _)) Tap(at, e.Quick);
                else StepFrame();
                break;
            case MonkeyEventKind.Walk:
                LetGo();
                Runner(WalkStepFrames).Perform(e.Step, out _);
                break;
            case MonkeyEventKind.TitleRoute:
                LetGo();
                GoToTitle();
                break;
            case MonkeyEventKind.Resize:
                _scene.ScreenSize = e.At;
                StepFrame();
                break;
            case MonkeyEventKind.Wait:
                for (int i = 0; i < Math.Max(1, e.Frames); i++) StepFrame();
                break;
        }
    }

    private void Tap(Vector2 at, bool quick)
    {
        LetGo();
        var pointer = _scene.Pointer;
        pointer.Press(at);
        if (!quick) StepFrame();
        pointer.Release();
        StepFrame();
    }

    // A button still held from a Press comes up first: a real pointer cannot go down twice.
    private void LetGo()
    {
        if (!_held) return;
        _held = false;
        _scene.Pointer.Release();
        StepFrame();
    }

    // The centre of the index-th shown button of that name, whether or not something covers it (a player taps
    // where the button was); or, when it must be reachable, of the first one a touch would reach now.
    private Vector2? ButtonCentre(string name, int index, bool reachable = false)
    {
        // A button shown since the last frame has no place yet until the layout runs: a replay, which draws no
        // events (and so runs no queries) in between, must find it where the recorded session did.
        _scene.UI.UpdateLayout();
        _buttons.Clear();
        _scene.FindObjectsOfType(_buttons);
        Vector2? found = null;
        int seen = 0;
        foreach (var button in _buttons)
        {
            if (button.Name != name || (reachable && !_queries.Clickable(button)) || seen++ < index) continue;
            found = Round(WalkthroughRunner.ScreenCentre(button));
            break;
        }
        _buttons.Clear();
        return found;
    }

    private void GoToTitle()
    {
        int until = _watch.Frames + TitleRouteFrames;
        while (_watch.Frames < until)
        {
            if (_queries.Clickable(_scene.Find("StartButton")?.GetComponent<Button>())) return;
            Vector2? next = null;
            foreach (var name in TitleRoute)
                if ((next = ButtonCentre(name, 0, reachable: true)) != null) break;
            if (next is { } at) Tap(at, quick: false);
            for (int i = 0; i < 8; i++) StepFrame();
        }
    }

    // ---- frames and checks ----

    private WalkthroughRunner Runner(int budget) => new(_scene) { FrameBudget = budget, AfterFrame = AfterFrame };

    private void StepFrame()
    {
        _scene.Tick(Step);
        AfterFrame();
    }

    private void AfterFrame()
    {
        Coverage.Observe(_scene, _parts, Step);
        if (!_watch.Check(Step)) throw new SessionOver();
    }

    private bool Guard(Action action)
    {
        try
        {
            action();
        }
        catch (SessionOver)
        {
        }
        catch (Exception ex)
        {
            _watch.NoteException(ex);
            _watch.Check(0f);
        }
        return _watch.Fault == null;
    }

    private void OnLog(Log.Level level, string text)
    {
        if (level == Log.Level.Error) _watch?.NoteError(text);
    }

    // Ends a session from inside nested waits once a check has broken.
    private sealed class SessionOver : Exception;
}
