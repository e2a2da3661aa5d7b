/*
 * Carries the references that the screen builders and the wiring step share. The constructor
 * creates six singleton objects at once; the other parts are filled in by builders such as
 * SelectScreen.Build and WorldRig.Build, which all receive the same instance. Builders read GM and
 * UIManager from it for their button handlers and store what they made. SceneWiring.Wire reads the
 * result, so it has to run after the builders. Until then most parts are null in spite of their
 * non-nullable types, and nothing here checks for that.
 */
using Engine;
using Engine.UI;
using Velmorada.Ads;
using Velmorada.Game;
using Velmorada.Items;
using Velmorada.Menus;
using Velmorada.Share;
using Velmorada.Sound;
using Velmorada.Stage;
using Velmorada.Util;
using Velmorada.Play;

namespace Velmorada.Content.Screens;

/// <summary>
/// Everything the scene is made of, as the builders create it: the scene singletons (created first, so that
/// button handlers can reach them), the screen-level components and the panels. The wiring step connects them.
/// </summary>
public sealed class SceneParts
{
    public SceneParts()
    {
        // One object each, so that the duplicate check of one never takes another with it.
        GM = new GameObject("GM").AddComponent<GM>();
        UIManager = new GameObject("UIManager").AddComponent<UIManager>();
        AdMod = new GameObject("AdMod").AddComponent<AdMod>();
        NetCheck = new GameObject("NetCheck").AddComponent<NetCheck>();
        SpriteManager = new GameObject("SpriteManager").AddComponent<SpriteManager>();
        Sound = new GameObject("SoundManager").AddComponent<SoundManager>();
    }

    // ---- singletons ----
    public GM GM { get; }
    /// <summary>
    /// Get-only, unlike the parts filled by builders: handlers such as ui.AlbumUIShow are bound to
    /// this very instance while the screens are built, so a replacement would leave the buttons
    /// calling the old one.
    /// </summary>
    public UIManager UIManager { get; }
    public AdMod AdMod { get; }
    public NetCheck NetCheck { get; }
    public SpriteManager SpriteManager { get; }
    public SoundManager Sound { get; }

    // ---- world ----
    public GameObject CameraObject { get; set; } = null!;
    public Camera Camera { get; set; } = null!;
    public CameraMove CameraMove { get; set; } = null!;
    public GameObject InventoryObject { get; set; } = null!;
    public Inventory Inventory { get; set; } = null!;
    /// <summary>
    /// Holds only nulls until WorldRig.BuildBar puts one Pos object at each index. That loop reads
    /// SlotX, which has four entries, so a SlotCount above four would throw there unless SlotX
    /// grows with it.
    /// </summary>
    public GameObject?[] Slots { get; set; } = new GameObject?[Inventory.SlotCount];
    public GameObject StageSetObject { get; set; } = null!;
    public StageSet StageSet { get; set; } = null!;
    public GameObject AttackPoolObject { get; set; } = null!;

    // ---- screen ----
    public Canvas Canvas { get; set; } = null!;
    public GameObject Header { get; set; } = null!;
    public GameUI GameUI { get; set; } = null!;
    public Hint Hint { get; set; } = null!;
    public Text StageText { get; set; } = null!;
    public Image StageImage { get; set; } = null!;
    public Image HintImage { get; set; } = null!;
    public GameObject HintButton { get; set; } = null!;
    public GameObject LeftButton { get; set; } = null!;
    public GameObject RightButton { get; set; } = null!;
    public RectTransform ItemGetUI { get; set; } = null!;
    public Image GetItemImage { get; set; } = null!;
    public RectTransform NotHave { get; set; } = null!;
    public RectTransform Finger { get; set; } = null!;
    public GameObject ClearMessage { get; set; } = null!;
    public GameObject MissMessage { get; set; } = null!;
    public GameObject StageStartUI { get; set; } = null!;
    public Text StageStartText { get; set; } = null!;
    public Image StageStartImage { get; set; } = null!;

    public GameObject ClearPanel { get; set; } = null!;
    public ClearUI ClearUI { get; set; } = null!;
    public Image ClearImage { get; set; } = null!;
    public Text ClearLine { get; set; } = null!;
    /// <summary>
    /// ResultScreens.Build puts the wide button first, so index 0 is the next button here but the
    /// retry button in MissButtons; stage select, title and share hold indexes 2 to 4 in both.
    /// </summary>
    public GameObject?[] ClearButtons { get; set; } = [];
    public GameObject MissPanel { get; set; } = null!;
    public MissUI MissUI { get; set; } = null!;
    public Image MissImage { get; set; } = null!;
    public Text MissCaption { get; set; } = null!;
    public Text MissLine { get; set; } = null!;
    public GameObject?[] MissButtons { get; set; } = [];

    public GameObject AdPanel { get; set; } = null!;
    public GameObject WatchButton { get; set; } = null!;
    public GameObject NotNetUI { get; set; } = null!;

    public GameObject SelectPanel { get; set; } = null!;
    public StageSelect StageSelect { get; set; } = null!;
    public GameObject StageGrid { get; set; } = null!;
    /// <summary>
    /// A recipe, not a live button: it wraps the function that builds one, and the wiring step
    /// passes it on to StageSelect.
    /// </summary>
    public ObjectTemplate StageButtonTemplate { get; set; } = null!;
    public Image ProgressFill { get; set; } = null!;
    /// <summary>
    /// Index 0 is the "keep going" caption and index 1 the "all clear" row. SelectScreen.Build
    /// replaces this array of two nulls with a new one, so a reference taken earlier would not see
    /// the marks.
    /// </summary>
    public GameObject?[] ProgressMarks { get; set; } = new GameObject?[2];

    public GameObject AlbumPanel { get; set; } = null!;
    public AlbumUI Album { get; set; } = null!;
    public AlbumParts AlbumParts { get; set; } = null!;

    public GameObject TitlePanel { get; set; } = null!;
    public OPAnime OPAnime { get; set; } = null!;
    /// <summary>
    /// The wiring step reads members of this object, as it does with AlbumParts, so a null throws
    /// there. A part that is only copied, such as Logo, is passed on as null without an error at
    /// that point.
    /// </summary>
    public TitleParts TitleParts { get; set; } = null!;

    public GameObject OptionPanel { get; set; } = null!;
    public Image SoundIcon { get; set; } = null!;
    public Velmorada.Settings.SettingsKeeper SettingsKeeper { get; set; } = null!;
    public GameObject PrivacyPanel { get; set; } = null!;
    public GameObject QuitPanel { get; set; } = null!;
    public BackKey BackKey { get; set; } = null!;

    public GameObject ReviewPanel { get; set; } = null!;
    public Review Review { get; set; } = null!;
    public GameObject CompObj { get; set; } = null!;
    public GameObject Logo { get; set; } = null!;
    public GameObject TapEffectObject { get; set; } = null!;
}
