using System.Numerics;
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Game;
using Velmorada.Items;
using Velmorada.Menus;
using Velmorada.Share;
using Velmorada.Sound;
using Velmorada.Stage;
using Velmorada.Tests.Save;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Tests.Fixtures;

/// <summary>
/// A small game scene wired in code: the scene singletons (GM, UIManager, SoundManager on a recording audio
/// backend, a recording AdMod, NetCheck, SpriteManager), the main camera with CameraMove and its two slide
/// controls, StageSet with a few stage templates, the item bar "Inventory" with four slot anchors, the seven
/// panels, the result, header, hint, review, album and opening components, the tap-effect pool "TapEffectUI"
/// under a canvas, and a fresh save folder. Nothing has run until the first <see cref="Frame"/>.
/// </summary>
public sealed class GameWorld : IDisposable
{
    /// <summary>One frame at the game's rate.</summary>
    public const float Step = FrameRate.Step;

    /// <summary>Half the visible height that fits a 9-unit wide stage on a 9:16 screen.</summary>
    public const float CameraSize = 8f;

    public GameWorld(int stageCount = 3, Action<int, GameObject>? buildStage = null, Vector2? screenSize = null)
    {
        Save = new SaveFolder();
        Audio = new RecordingAudioBackend();
        Scene = new Scene(Audio);
        if (screenSize is { } size) Scene.ScreenSize = size;

        // Camera with its slide controls.
        var canvasObj = new GameObject("Canvas");
        canvasObj.AddComponent<RectTransform>();
        Canvas = canvasObj.AddComponent<Canvas>();
        LeftButton = UiChild(canvasObj, "LeftButton", active: false);
        RightButton = UiChild(canvasObj, "RightButton", active: false);

        var camObj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        Camera = camObj.AddComponent(new Camera { OrthographicSize = CameraSize });
        CameraMove = camObj.AddComponent(new CameraMove { buttons = new GameObject?[] { LeftButton, RightButton } });

        // Panels.
        TitlePanel = UiChild(canvasObj, "TitleUI", active: false);
        SelectPanel = UiChild(canvasObj, "SelectUI", active: false);
        OptionPanel = UiChild(canvasObj, "OptionUI", active: false);
        ClearPanel = UiChild(canvasObj, "ClearUI", active: false);
        MissPanel = UiChild(canvasObj, "MissUI", active: false);
        AdPanel = UiChild(canvasObj, "AdUI", active: false);
        AlbumPanel = UiChild(canvasObj, "AlbumUI", active: false);
        StageStartPanel = UiChild(canvasObj, "StageStartUI", active: false);
        Logo = UiChild(canvasObj, "Logo", active: false);
        Logo.AddComponent<Logo>();
        CompObj = UiChild(canvasObj, "CompObj", active: false);
        NotNetUI = UiChild(canvasObj, "NotNetUI", active: false);
        ReviewPanel = UiChild(canvasObj, "ReviewUI", active: false);

        ClearUI = ClearPanel.AddComponent<ClearUI>();
        MissUI = MissPanel.AddComponent<MissUI>();
        Album = AlbumPanel.AddComponent<AlbumUI>();
        Review = ReviewPanel.AddComponent<Review>();

        var header = UiChild(canvasObj, "GameUI", active: true);
        GameUI = header.AddComponent<GameUI>();
        HintButton = UiChild(header, "HintButton", active: false);
        Hint = header.AddComponent(new Hint { hintButton = HintButton });

        var opening = UiChild(canvasObj, "OPAnime", active: true);
        OPAnime = opening.AddComponent<OPAnime>();

        // Item bar.
        InventoryObject = UiChild(canvasObj, "Inventory", active: true);
        Slots = new GameObject[Inventory.SlotCount];
        for (int i = 0; i < Slots.Length; i++) Slots[i] = UiChild(InventoryObject, "Pos" + i, active: true);
        Inventory = InventoryObject.AddComponent(new Inventory { pos = Slots.Select(s => (GameObject?)s).ToArray() });

        // Tap effects.
        TapEffectTemplate = new ObjectTemplate("TapEffect", () =>
        {
            var effect = new GameObject();
            effect.AddComponent<RectTransform>();
            effect.AddComponent(new SelfDeactivate { duration = 0.5f });
            return effect;
        });
        var poolObj = UiChild(canvasObj, "TapEffectUI", active: true);
        TapEffect = poolObj.AddComponent(new PoolUI { insObj = TapEffectTemplate });

        // Stages.
        StageTemplates = new ObjectTemplate?[stageCount];
        for (int i = 0; i < stageCount; i++)
        {
            int stage = i;
            StageTemplates[i] = new ObjectTemplate("Stage" + (i + 1), () =>
            {
                var root = new GameObject();
                root.AddComponent<StageData>();
                var limit = new GameObject("LimitObj");
                limit.Transform.SetParent(root.Transform, false);
                buildStage?.Invoke(stage, root);
                return root;
            });
        }
        var stageSetObj = new GameObject("StageSet");
        StageSet = stageSetObj.AddComponent(new StageSet { stages = StageTemplates });

        var selectObj = new GameObject("StageSelect");
        StageSelect = selectObj.AddComponent<StageSelect>();

        // Singletons.
        var ui = new GameObject("UIManager");
        UIManager = ui.AddComponent(new UIManager
        {
            titleUI = TitlePanel,
            selectUI = SelectPanel,
            optionUI = OptionPanel,
            clearUI = ClearPanel,
            missUI = MissPanel,
            adUI = AdPanel,
            albumUI = AlbumPanel,
        });
        var soundObj = new GameObject("SoundManager");
        Sound = soundObj.AddComponent<SoundManager>();
        Sound.SeRequested += index => SeRequests.Add(index >= 0 && index < Sound.seClips.Length ? Sound.seClips[index].Name : "");
        var adObj = new GameObject("AdMod");
        AdMod = adObj.AddComponent<RecordingAdMod>();
        adObj.AddComponent<NetCheck>();
        adObj.AddComponent<SpriteManager>();

        var gmObj = new GameObject("GM");
        GM = gmObj.AddComponent(new GM
        {
            oPAnime = OPAnime,
            hint = Hint,
            logo = Logo,
            cameraMove = CameraMove,
            inventory = Inventory,
            stageSet = StageSet,
            stageSelect = StageSelect,
            clearUI = ClearUI,
            missUI = MissUI,
            review = Review,
            gameUI = GameUI,
            album = Album,
            stageStartUI = StageStartPanel,
            CompObj = CompObj,
            NotNetUI = NotNetUI,
        });

        Scene.Add(canvasObj);
        Scene.Add(camObj);
        Scene.Add(stageSetObj);
        Scene.Add(selectObj);
        Scene.Add(ui);
        Scene.Add(soundObj);
        Scene.Add(adObj);
        Scene.Add(gmObj);
    }

    public Scene Scene { get; }
    public SaveFolder Save { get; }
    public RecordingAudioBackend Audio { get; }
    public Canvas Canvas { get; }
    public Camera Camera { get; }
    public CameraMove CameraMove { get; }
    public GameObject LeftButton { get; }
    public GameObject RightButton { get; }
    public GameObject TitlePanel { get; }
    public GameObject SelectPanel { get; }
    public GameObject OptionPanel { get; }
    public GameObject ClearPanel { get; }
    public GameObject MissPanel { get; }
    public GameObject AdPanel { get; }
    public GameObject AlbumPanel { get; }
    public GameObject StageStartPanel { get; }
    public GameObject Logo { get; }
    public GameObject CompObj { get; }
    public GameObject NotNetUI { get; }
    public GameObject ReviewPanel { get; }
    public GameObject HintButton { get; }
    public GameObject InventoryObject { get; }
    public GameObject[] Slots { get; }
    public ClearUI ClearUI { get; }
    public MissUI MissUI { get; }
    public AlbumUI Album { get; }
    public Review Review { get; }
    public GameUI GameUI { get; }
    public Hint Hint { get; }
    public OPAnime OPAnime { get; }
    public Inventory Inventory { get; }
    public ObjectTemplate TapEffectTemplate { get; }
    public PoolUI TapEffect { get; }
    public ObjectTemplate?[] StageTemplates { get; }
    public StageSet StageSet { get; }
    public StageSelect StageSelect { get; }
    public UIManager UIManager { get; }
    public SoundManager Sound { get; }
    public RecordingAdMod AdMod { get; }
    public GM GM { get; }

    /// <summary>Error and warning lines logged since the world was made.</summary>
    public List<(Log.Level Level, string Text)> Log => Save.Lines;

    /// <summary>The instantiated current stage, or null.</summary>
    public GameObject? Stage => StageSet.Current;

    /// <summary>Steps <paramref name="frames"/> frames at the game's rate.</summary>
    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Scene.Tick(Step);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds) => Frame((int)MathF.Ceiling(seconds / Step - 1e-3f));

    /// <summary>Starts the game (its first frame) and lets the start-up settle.</summary>
    public void Boot() => Frame(2);

    /// <summary>Boots, then starts stage <paramref name="num"/> and waits out its start caption.</summary>
    public void StartStage(int num)
    {
        if (Time.FrameCount == 0) Boot();
        GM.StageButtonSelect(num);
        Run(GM.StartCaptionSeconds + Step);
    }

    /// <summary>The screen pixel over a world point.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Touches down on a screen point and steps one frame.</summary>
    public void Press(Vector2 screen)
    {
        Scene.Pointer.Press(screen);
        Frame();
    }

    /// <summary>Moves the held touch to a screen point and steps one frame.</summary>
    public void MoveTo(Vector2 screen)
    {
        Scene.Pointer.Move(screen);
        Frame();
    }

    /// <summary>Lifts the touch and steps one frame.</summary>
    public void Release()
    {
        Scene.Pointer.Release();
        Frame();
    }

    /// <summary>A tap (press and release) on the screen point over a world point.</summary>
    public void TapWorld(Vector3 world)
    {
        Press(ScreenOf(world));
        Release();
    }

    /// <summary>Blocks touch as another holder would (a panel, a clip) until the token is released.</summary>
    public TouchToken BlockTouch(TouchScope scope = TouchScope.Screen) => GM.Touch.Take(scope, "test");

    /// <summary>Releases a block taken with <see cref="BlockTouch"/>.</summary>
    public void FreeTouch(ref TouchToken token) => GM.Touch.Release(ref token);

    /// <summary>Names of the effects asked of the sound manager, in order, including ones it merged or dropped.</summary>
    public List<string> SeRequests { get; } = new();

    /// <summary>How often the "Enter" effect was asked for.</summary>
    public int EnterCount => SeRequests.Count(n => n == "Enter");

    public void Dispose() => Save.Dispose();

    private static GameObject UiChild(GameObject parent, string name, bool active)
    {
        var obj = new GameObject(name);
        obj.AddComponent<RectTransform>();
        obj.Transform.SetParent(parent.Transform, false);
        obj.SetActive(active);
        return obj;
    }
}
