using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Platform;
using Engine.Rendering;
using Raylib_cs;
using Velmorada.Content.Pictures;
using Velmorada.Desktop.Audio;
using Velmorada.Desktop.Platform;
using Velmorada.Desktop.Rendering;
using Velmorada.Platform;
using Velmorada.Settings;
using Velmorada.Texts;
using Velmorada.Util;

namespace Velmorada.Desktop;

/// <summary>
/// The program around the game: the window, the frame loop, input, drawing, sound and platform services.
/// A headless run has no window and no sound device and steps a fixed 1/45 s per frame as fast as it can.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private const string Title = "Velmorada";

    private readonly HostOptions _options;
    private readonly bool _headless;
    private readonly DesktopPlatform _platform;
    private readonly IAudioBackend _audio;
    private Scene _scene;
    private readonly DrawList _drawList = new();
    private readonly PointerGate _pointerGate = new();
    private readonly GameFont? _font;
    private readonly RaylibRenderer? _renderer;
    private readonly FrameStats? _stats;
    private readonly FrameStats? _workStats;
    private readonly StartupTimeline _startup;
    private StartupTimeline? _workerStartup;
    private readonly WindowPlacement _placement = new();

    private ScreenLayout _layout;
    private long _lastTick;
    private long _firstTick;
    private int _frames;
    private double _gameSeconds;
    private double _wallSeconds;
    private int _appliedFrameRate = -1;
    private volatile bool _quitRequested;
    private long _allocatedAtWarmup;
    private long _allocatedAtEnd;
    private TimeSpan? _firstFrameAfterStart;
    private DateTime _firstFrameShown;
    private double _drawWorkMs; // the last frame's drawing before the GL driver renders it, for --tour

    private DesktopHost(HostOptions options, string dataFolder, GameSettings? settings, StartupTimeline startup)
    {
        _startup = startup;
        _options = options;
        _headless = options.Headless;
        _layout = new ScreenLayout(options.Width, options.Height);

        // A window run remembers its settings (the window opens as they say); a headless one reads and writes none.
        if (!_headless)
        {
            GameSettings.Path = SettingsFile.PathIn(dataFolder);
            GameSettings.Current = settings ?? SettingsFile.Load(GameSettings.Path);
        }

        _startup.Mark("host");
        if (_headless) (_platform, _audio, _scene, _) = PrepareGame(options, dataFolder);
        else
        {
            // The platform services, the game scene, its first step and the font's first page are made on a worker while
            // the window opens, which alone takes about as long; the sound device waits for the first frame.
            var preparing = Task.Run(() => PrepareGame(options, dataFolder));
            OpenWindow();
            DisplayCheck.Release();
            _layout = new ScreenLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _startup.Mark("window");
            DriverWarmUp.Run(() => !preparing.IsCompleted);
            _startup.Mark("warm-up");
            (_platform, _audio, _scene, _font) = preparing.GetAwaiter().GetResult();
            _startup.Mark("game");
            _platform.HasPixels = true;
            _platform.Clipboard = SetClipboard;
            _renderer = new RaylibRenderer(_font!);
        }
        _scene.ScreenSize = _layout.GameSize;
        if (options.Bench)
        {
            _stats = new FrameStats(options.Frames ?? 100_000, BenchWarmupFrames);
            _workStats = new FrameStats(options.Frames ?? 100_000, BenchWarmupFrames);
        }
        Console.CancelKeyPress += OnCancel;
        // A system asking the program to end (logout, shutdown, kill) gets the same clean end: saves written first.
        _terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, OnTerminate);
    }

    private const int BenchWarmupFrames = 30;

    private const string PrintableAscii = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~";

    /// <summary>
    /// The game's side of start-up, which needs no window: platform services, language, the scene with its audio
    /// backend (in a window the stand-in for the sound device opened after the first frame); in a window also the
    /// scene's first step (every component's start) and the font's first page.
    /// </summary>
    private (DesktopPlatform Platform, IAudioBackend Audio, Scene Scene, GameFont? Font) PrepareGame(HostOptions options, string dataFolder)
    {
        var steps = _workerStartup = new StartupTimeline("host start-up worker");
        var platform = new DesktopPlatform(dataFolder, options.Offline, HostOsInfo.Current);
        Services.Platform = platform;
        ShareSheets.Current = new DesktopShareSheet(new DesktopFileViewer(dataFolder, HostOsInfo.Current));
        GameText.SetLanguage(GameText.Choose(GameSettings.Current.Language, platform.SystemLanguage));
        steps.Mark("platform");
        IAudioBackend audio = _headless ? AudioBackends.Create(useDevice: false) : new DeferredAudioBackend(new SimulatedAudioBackend { KeepsPlayLog = false });
        var scene = GameBootstrap.CreateScene(options, audio);
        steps.Mark("scene");
        if (_headless) return (platform, audio, scene, null);
        scene.ScreenSize = _layout.GameSize;
        scene.Tick(1f / Math.Max(1, Time.TargetFrameRate));
        steps.Mark("first step");
        var font = PrepareFont(scene, dataFolder);
        steps.Mark("font");
        return (platform, audio, scene, font);
    }

    /// <summary>The sound folders the game loads as it starts, read with the device before it takes over.</summary>
    private static readonly string[] StartupSoundFolders = ["Audio/SE/", "Audio/BGM/"];

    /// <summary>
    /// Opens the sound device and reads the game's sounds on a worker once the first frame is shown: both beside the
    /// window cost it about 10 ms. The game's stand-in backend hands its channels over when this is done.
    /// </summary>
    private void OpenSoundAfterFirstFrame()
    {
        if (_audio is not DeferredAudioBackend deferred || _soundOpening) return;
        _soundOpening = true;
        bool quiet = !_options.Dev;
        deferred.Open(Task.Run(() =>
        {
            var audio = AudioBackends.Create(useDevice: true, quiet);
            if (audio is not RaylibAudioBackend device) return (IAudioBackend?)null;
            foreach (var folder in StartupSoundFolders) device.LoadFolder(folder);
            return device;
        }));
    }

    private bool _soundOpening;

    /// <summary>
    /// The font with its first page made: the characters of the first frame's texts. Every other text of the scene and
    /// of this language's table follows in the background after the first frame, then those of the other languages,
    /// so that a change of language finds its glyphs ready.
    /// </summary>
    private static GameFont PrepareFont(Scene scene, string dataFolder)
    {
        var font = new GameFont(FontLocator.Find(), Path.Combine(dataFolder, "cache"));
        var texts = new List<string> { "?" }; // the stand-in for a character the font lacks
        SceneTexts.CollectDrawn(scene, texts);
        foreach (var text in texts) font.Request(text);
        font.Preload(() =>
        {
            var soon = new List<string> { PrintableAscii };
            SceneTexts.Collect(scene, soon);
            SceneTexts.CollectTable(GameText.Language, soon);
            return soon;
        });
        font.Preload(() =>
        {
            var later = new List<string>();
            foreach (var language in GameText.Languages)
                if (language != GameText.Language) SceneTexts.CollectTable(language, later);
            return later;
        });
        font.Render();
        return font;
    }

    /// <summary>Exit code when the program cannot start (no display, no data folder).</summary>
    public const int StartFailedExitCode = 1;

    /// <summary>Exit code when the run went well but the screenshot it was asked for could not be written.</summary>
    public const int ScreenshotFailedExitCode = 1;

    /// <summary>Runs the program until the window closes or the run's frame or time limit; returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        var startup = new StartupTimeline("host start-up");
        // A window run checks the display on a worker while this thread reads the settings (the JSON reader's first
        // use costs a few milliseconds, the worker's start and the display's answer about as much); the window waits
        // for both.
        var display = options.Headless ? null : Task.Run(DisplayCheck.Problem);
        NativeHeap.Configure();
        var dataFolder = DataFolderLocator.ForCurrentUser(options.DataDir);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine($"Velmorada: cannot create the data folder {dataFolder}: {ex.Message}");
            return StartFailedExitCode;
        }
        var settings = options.Headless ? null : SettingsFile.Load(SettingsFile.PathIn(dataFolder));
        startup.Mark("settings");
        if (display?.GetAwaiter().GetResult() is { } problem)
        {
            Console.Error.WriteLine($"Velmorada: cannot open a window: {problem}. Use --headless to run without one.");
            return StartFailedExitCode;
        }
        startup.Mark("display");
        using var host = new DesktopHost(options, dataFolder, settings, startup);
        return host.RunLoop();
    }

    private int RunLoop()
    {
        if (_options.CapturePictures != null) return RunCapture(_options.CapturePictures);
        if (_options.Autoplay) return RunAutoplay();
        if (_options.Tour) return RunTour();
        if (_options.Monkey is long events)
            return Velmorada.Content.Soak.Monkey.Run(new Velmorada.Content.Soak.MonkeyOptions(events, _options.Seed ?? 1, _options.Session), Console.Out);
        _firstTick = _lastTick = Stopwatch.GetTimestamp();
        while (!ShouldStop()) Tick();
        _allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        RememberWindow();
        if (_stats != null) PrintBench();
        if (_options.Screenshot != null && WriteFinalScreenshot(_options.Screenshot) is { } failure)
        {
            Console.Error.WriteLine($"Velmorada: could not write the screenshot {_options.Screenshot}: {failure}");
            return ScreenshotFailedExitCode;
        }
        return 0;
    }

    /// <summary>
    /// One frame: read the clock, pick up window changes and the pointer, step the game, draw it.
    /// This is the only place the host's clock is read.
    /// </summary>
    private void Tick()
    {
        // 1. Time: the real time since the last frame (a fixed step when headless), never more than the longest step.
        long now = Stopwatch.GetTimestamp();
        float dt = _headless ? FrameRate.Step : (float)Stopwatch.GetElapsedTime(_lastTick, now).TotalSeconds;
        if (_frames == 0 && !_headless) dt = 1f / Math.Max(1, Time.TargetFrameRate);
        dt = Math.Clamp(dt, 0f, Time.MaximumDeltaTime);
        RecordFrameTime(now);
        _lastTick = now;
        _wallSeconds = Stopwatch.GetElapsedTime(_firstTick, now).TotalSeconds;

        // 2. Window and input: fullscreen keys, the game screen inside the window, pacing, the pointer.
        if (!_headless)
        {
            HandleWindowKeys();
            _placement.Track();
            _layout = new ScreenLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            ApplyFrameRate();
            FeedPointer();
        }
        _scene.ScreenSize = _layout.GameSize;

        // 3. The game's frame.
        _scene.Tick(dt);

        // 4. Drawing (with any screenshot the game asked for, taken before the frame is shown).
        if (!_headless)
        {
            DrawFrame(null);
            if (_frames == 0) RecordFirstFrame();
        }
        _frames++;
        _gameSeconds += dt;
    }

    /// <summary>
    /// --autoplay: every chosen stage's walkthroughs, each on a fresh game scene, through the scripted pointer
    /// (the mouse is not read). In a window each frame is drawn; closing the window counts the rest as not reached.
    /// </summary>
    private int RunAutoplay()
    {
        var catalog = Velmorada.Content.Stages.StageCatalog.Default;
        IReadOnlyList<int> stages = _options.Stages?.Numbers ?? Enumerable.Range(1, catalog.Stages.Count).ToArray();
        long start = Stopwatch.GetTimestamp();
        int code = Velmorada.Content.Autoplay.Run(NewScene, stages, Console.Out, catalog, _headless ? null : DrawAutoplayFrame);
        _gameSeconds += Time.Elapsed;
        if (_options.Bench)
            Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"host autoplay: {_gameSeconds:0.0} game s in {Stopwatch.GetElapsedTime(start).TotalSeconds:0.000} s"));
        return code;
    }

    /// <summary>A fresh game scene for a walkthrough or a tour stop; the game time of the one it replaces is counted.</summary>
    private Scene NewScene()
    {
        if (!_headless && (Raylib.WindowShouldClose() || _quitRequested)) throw new OperationCanceledException("the window was closed");
        _gameSeconds += Time.Elapsed;
        _scene = GameBootstrap.CreateScene(_options, _audio);
        _scene.ScreenSize = _layout.GameSize;
        return _scene;
    }

    /// <summary>--tour: every chosen stage entered in turn, twice, in the window (headless: stepped only).</summary>
    private int RunTour()
    {
        var tour = new BenchTour(NewScene, _headless ? static () => { } : DrawAutoplayFrame, () => _drawWorkMs,
            () => _renderer?.LoadedTextures ?? Array.Empty<string>());
        int last = Math.Min(_options.Stages?.Last ?? int.MaxValue, Velmorada.Content.Stages.StageCatalog.Default.Stages.Count);
        return tour.Run(_options.Stages?.First ?? 1, last, Console.Out);
    }

    /// <summary>Side of a captured picture, in pixels.</summary>
    public const int PictureSize = 512;

    /// <summary>
    /// --capture-pictures: plays every chosen stage's walkthroughs and writes its stage, hint, clear and miss
    /// pictures into <paramref name="folder"/>, with the stage's fingerprint in the manifest there.
    /// </summary>
    private int RunCapture(string folder)
    {
        Directory.CreateDirectory(folder);
        string manifestPath = Path.Combine(folder, PictureNames.ManifestFile);
        var manifest = PictureManifest.Load(manifestPath);
        using var shooter = new PictureShooter(_renderer!, PictureSize, () => _scene) { Folder = folder };
        Scene NewScene()
        {
            _scene = GameBootstrap.CreateScene(_options, _audio);
            _scene.ScreenSize = _layout.GameSize;
            return _scene;
        }
        void Done(Velmorada.Content.Stages.StageDefinition stage)
        {
            manifest.Set(stage.Number, StageFingerprint.Of(stage));
            manifest.Save(manifestPath);
        }
        return PictureCapture.Run(NewScene, _options.Stages?.First ?? 1, _options.Stages?.Last ?? int.MaxValue, shooter, Done, Console.Out);
    }

    private void DrawAutoplayFrame()
    {
        if (Raylib.WindowShouldClose()) return;
        HandleWindowKeys(forGame: false);
        _layout = new ScreenLayout(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _scene.ScreenSize = _layout.GameSize;
        DrawFrame(null);
    }

    /// <summary>For --bench: the length of the frame that just ended, and the allocation count after the warm-up.</summary>
    private void RecordFrameTime(long now)
    {
        if (_stats == null) return;
        if (_frames > 0) _stats.Add(Stopwatch.GetElapsedTime(_lastTick, now).TotalMilliseconds);
        if (_frames == BenchWarmupFrames) _allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
    }

    private void RecordFirstFrame()
    {
        if (_stats == null) return;
        _startup.Mark("shown");
        _firstFrameShown = DateTime.UtcNow;
        _firstFrameAfterStart = _firstFrameShown - Process.GetCurrentProcess().StartTime.ToUniversalTime();
    }

    private bool ShouldStop()
    {
        if (_quitRequested || AppExit.Requested) return true;
        if (_options.Frames is int limit && _frames >= limit) return true;
        if (_options.Seconds is double seconds)
        {
            double elapsed = _headless ? _gameSeconds : _wallSeconds;
            if (elapsed >= seconds) return true;
        }
        return !_headless && Raylib.WindowShouldClose();
    }

    // ---- window ----

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(_options.Dev ? TraceLogLevel.Warning : TraceLogLevel.Error);
        // High-DPI: the framebuffer has the screen's real pixels, so every sprite and glyph is drawn crisp on a scaled display.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!_options.Bench) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = WindowPlacement.StartSize(_options, GameSettings.Current);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        _placement.Restore(GameSettings.Current);
        if (WindowPlacement.StartFullscreen(_options, GameSettings.Current)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// The keys of the window: F11 or Alt+Enter toggle fullscreen on the current monitor (borderless, so no video mode
    /// change); Ctrl+Q (Cmd+Q on macOS) quits; Esc and the mouse's back button are the game's back key.
    /// </summary>
    /// <param name="forGame">False while the walkthroughs play in the window: the back key is not theirs to take.</param>
    private void HandleWindowKeys(bool forGame = true)
    {
        // Raylib's queue of pressed keys keeps a press even when the key came up again within the same frame, and a
        // modifier pressed in the same frame counts as held.
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool command = WindowKeys.CommandHeld(HostOsInfo.Current);
        bool toggle = false;
        int backs = 0;
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            switch (WindowKeys.Classify(key, ref alt, ref command, HostOsInfo.Current))
            {
                case WindowKey.Fullscreen: toggle ^= true; break;
                case WindowKey.Quit: _quitRequested = true; break;
                case WindowKey.Back: backs++; break;
            }
        }
        backs += BackButtonPresses();
        if (toggle) Raylib.ToggleBorderlessWindowed();
        if (!forGame) return;
        for (; backs > 0; backs--) BackKeyOf(_scene)?.Press();
    }

    /// <summary>
    /// Presses of the mouse's back button since the last frame: every one the button hook saw, also a click shorter
    /// than a frame; without the hook, a press Raylib's per-frame state shows.
    /// </summary>
    private static int BackButtonPresses()
    {
        int side = MouseButtonEvents.Take((int)MouseButton.Side).Presses, back = MouseButtonEvents.Take((int)MouseButton.Back).Presses;
        if (MouseButtonEvents.Installed) return side + back;
        return Raylib.IsMouseButtonPressed(MouseButton.Side) || Raylib.IsMouseButtonPressed(MouseButton.Back) ? 1 : 0;
    }

    private Scene? _backKeyScene;
    private Velmorada.Game.BackKey? _backKey;

    /// <summary>The scene's back key, looked up once per scene.</summary>
    private Velmorada.Game.BackKey? BackKeyOf(Scene scene)
    {
        if (!ReferenceEquals(scene, _backKeyScene))
        {
            _backKeyScene = scene;
            _backKey = scene.FindObjectOfType<Velmorada.Game.BackKey>();
        }
        return _backKey;
    }

    /// <summary>Writes the window's last size, place and fullscreen state to the settings (a window run only).</summary>
    private void RememberWindow()
    {
        if (_headless) return;
        _placement.Remember(GameSettings.Current);
        GameSettings.SaveCurrent();
    }

    private void ApplyFrameRate()
    {
        int wanted = _options.Bench ? 0 : Math.Max(0, Time.TargetFrameRate);
        if (wanted == _appliedFrameRate) return;
        _appliedFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }

    private static bool SetClipboard(string text)
    {
        Raylib.SetClipboardText(text);
        return true;
    }

    // ---- input ----

    /// <summary>
    /// The mouse (or the first touch) as the game's pointer, in game-screen pixels. A press seen since the last
    /// frame puts the pointer where it was pressed for this frame, so a quick click lands where it was made.
    /// </summary>
    private void FeedPointer()
    {
        var pointer = _scene.Pointer;
        var primary = MouseButtonEvents.Take(0);
        var secondary = MouseButtonEvents.Take(1);
        var middle = MouseButtonEvents.Take(2);
        var window = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        if (primary.Presses > 0) window = primary.FirstPressAt;
        bool onScreen = _layout.Contains(window);
        pointer.SetPosition(_layout.PointerPosition(window));
        Feed(pointer, PointerButton.Primary, MouseButton.Left, primary, onScreen);
        Feed(pointer, PointerButton.Secondary, MouseButton.Right, secondary, onScreen);
        Feed(pointer, PointerButton.Middle, MouseButton.Middle, middle, onScreen);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && onScreen) pointer.SetWheel(wheel);
    }

    private void Feed(PointerInput pointer, PointerButton button, MouseButton mouse, MouseButtonEvents.Edges seen, bool onScreen) =>
        _pointerGate.Feed(pointer, button, Raylib.IsMouseButtonDown(mouse), Raylib.IsMouseButtonPressed(mouse) || seen.Presses > 0,
            Raylib.IsMouseButtonReleased(mouse) || seen.Releases > 0, onScreen);

    // ---- drawing ----

    /// <summary>
    /// Draws the scene as it stands; with <paramref name="windowCapture"/> the whole window is also written there,
    /// and the result is why that failed (null when it was written).
    /// </summary>
    private string? DrawFrame(string? windowCapture)
    {
        long started = Stopwatch.GetTimestamp();
        // For --bench: the first frame's steps (once: the autoplay draws its frames without counting them).
        bool first = _frames == 0 && _stats != null && !_firstDrawn;
        _firstDrawn = true;
        if (first) _startup.Mark("first step");
        _scene.Rendering.Collect(_drawList);
        _renderer!.PrepareTextures(_drawList);
        _renderer.PrepareText(_drawList);
        if (first) _startup.Mark("textures and glyphs");
        Raylib.BeginDrawing();
        if (_platform.HasScreenshotRequest) DrawGamePicture();
        _renderer.Draw(_drawList, _layout);
        if (first) _startup.Mark("draw calls");
        // For --bench: the host's own work this frame, before the GL driver renders and shows it.
        _workStats?.Add(Stopwatch.GetElapsedTime(_lastTick).TotalMilliseconds);
        _drawWorkMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        string? failure = windowCapture != null ? Capture(windowCapture, gameScreenOnly: false) : null;
        Raylib.EndDrawing();
        if (!_soundOpening) OpenSoundAfterFirstFrame();
        if (!_windowFinished) FinishWindowWhenReady();
        return failure;
    }

    private bool _firstDrawn;
    private Task<Raylib_cs.Image>? _icon;
    private bool _windowFinished;

    /// <summary>
    /// What the window needs but the first frame does not, made on a worker once that frame is shown and put on the
    /// window when ready: its icon, and the hook that sees quick clicks between two frames (until then, and without
    /// it, the button state is read each frame).
    /// </summary>
    private void FinishWindowWhenReady()
    {
        if (_icon == null)
        {
            _icon = Task.Run(() =>
            {
                MouseButtonEvents.Locate();
                return WindowIcon.Load();
            });
            return;
        }
        if (!_icon.IsCompleted) return;
        WindowIcon.Apply(_icon.Result);
        _icon = null;
        _windowFinished = true;
        // Quick clicks come and go between two frames; without the hook only the button state is read.
        if (!MouseButtonEvents.TryInstall(out string why) && _options.Dev) Log.Info($"Mouse button events are read per frame only: {why}.");
    }

    /// <summary>
    /// The picture the game asked for (to share): the game alone, without the layers over it (the simulated
    /// banner and cards, toasts), drawn and read back first; the frame the player sees is drawn over it.
    /// </summary>
    private void DrawGamePicture()
    {
        _scene.Rendering.Collect(_pictureList, GameLayersTop);
        _renderer!.PrepareTextures(_pictureList);
        _renderer.Draw(_pictureList, _layout);
        while (_platform.TryTakeScreenshotRequest(out var path))
            if (Capture(path, gameScreenOnly: true) is { } why) Log.Warning($"Could not write the screenshot {path}: {why}");
    }

    /// <summary>The highest canvas sort order that belongs to the game's own picture; toasts and advertisements sort above.</summary>
    private const int GameLayersTop = Toast.SortOrder - 1;

    private readonly DrawList _pictureList = new();

    /// <summary>
    /// Reads the drawn pixels before they are shown and writes them as a PNG (the game screen, or the whole window),
    /// replacing the file whole. Returns why it failed, or null.
    /// </summary>
    private string? Capture(string path, bool gameScreenOnly)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // On a high-DPI screen the framebuffer has more pixels than the window has points.
            float k = image.Width / (float)Math.Max(1, _layout.WindowWidth);
            if (gameScreenOnly && _layout.IsPillarBoxed)
                Raylib.ImageCrop(ref image, new Rectangle(_layout.GameX * k, _layout.GameY * k, _layout.GameWidth * k, _layout.GameHeight * k));
            byte[]? png = PngBytes.Encode(image);
            if (png == null) return "the picture could not be encoded as PNG";
            SafeFiles.ReplaceAtomic(path, png);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Writes the last frame to <paramref name="path"/>; returns why it could not, or null.</summary>
    private string? WriteFinalScreenshot(string path)
    {
        if (_headless)
        {
            Log.Info($"Headless run: there are no pixels, so no screenshot was written to {path}.");
            return null;
        }
        // The last frame again, as it was (no game step in between) and with every picture loaded, captured before it is shown.
        _scene.Rendering.Collect(_drawList);
        _renderer!.PrepareTextures(_drawList);
        _renderer.FinishTextures();
        if (DrawFrame(path) is { } failure) return failure;
        Log.Info($"Screenshot written to {path}");
        return null;
    }

    private void PrintBench()
    {
        var c = System.Globalization.CultureInfo.InvariantCulture;
        if (_firstFrameAfterStart is TimeSpan first)
        {
            Console.WriteLine(string.Create(c, $"host first frame: {first.TotalMilliseconds:0} ms"));
            // The moment itself, for a launcher that timed the start more finely than the system's start time (10 ms steps).
            Console.WriteLine(string.Create(c, $"host first frame at: {(_firstFrameShown - DateTime.UnixEpoch).TotalMilliseconds:0.0} ms"));
        }
        Console.WriteLine(_startup.Describe(("process to host", _startup.StartedAfterProcessMs())));
        if (_workerStartup != null) Console.WriteLine(_workerStartup);
        var s = _stats!;
        Console.WriteLine(string.Create(c, $"host frame: mean {s.Mean:0.00} ms, p99 {s.Percentile(0.99):0.00} ms at {_layout.WindowWidth}x{_layout.WindowHeight} ({s.Count} frames)"));
        var w = _workStats!;
        Console.WriteLine(string.Create(c, $"host frame work: mean {w.Mean:0.00} ms, p99 {w.Percentile(0.99):0.00} ms (game step and draw calls, before the GL driver renders)"));
        int measured = _frames - BenchWarmupFrames;
        if (measured > 0 && _allocatedAtWarmup > 0)
            Console.WriteLine(string.Create(c, $"host allocations: {(_allocatedAtEnd - _allocatedAtWarmup) / (double)measured:0} B/frame"));
    }

    private readonly IDisposable _terminate;

    private void OnTerminate(System.Runtime.InteropServices.PosixSignalContext context)
    {
        context.Cancel = true;
        _quitRequested = true;
    }

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        // Ctrl+C ends the run the normal way (screenshot, clean shutdown) instead of killing it.
        e.Cancel = true;
        _quitRequested = true;
    }

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancel;
        _terminate.Dispose();
        Velmorada.Save.SaveData.Flush();
        _renderer?.Dispose();
        _font?.Dispose();
        if (_icon != null) Raylib.UnloadImage(_icon.Result);
        AudioBackends.Close(_audio);
        _platform.Dispose();
        if (!_headless) Raylib.CloseWindow();
    }
}
