/*
 * Last step of assembling the scene: copies references from SceneParts, pictures and text keys
 * from the stage catalog and two flags from the options into the components. It creates no scene
 * objects, so the builders must have stored their parts beforehand. Each property is read once,
 * which means that a part replaced in SceneParts afterwards does not reach the component that was
 * given the old one. AlbumLineKeys is the one computed value, joining three lists of keys into a
 * single array by album index.
 */
using Velmorada.Menus;
using Velmorada.Content.Stages;

namespace Velmorada.Content.Screens;

/// <summary>Connects the built parts through the components' public fields, as the scene file of the game would.</summary>
public static class SceneWiring
{
    /// <summary>Production advertisement unit identifiers of the shipped scene (the network's test units are used in debug).</summary>
    public const string BannerId = "velmorada/banner";
    public const string InterstitialId = "velmorada/interstitial";
    public const string RewardedId = "velmorada/rewarded";

    /// <summary>
    /// Many assignments go through a part, such as p.CameraMove or p.Hint. If its builder has not
    /// run, the call throws at that line and the components further down stay unwired.
    /// </summary>
    public static void Wire(SceneParts p, StageCatalog catalog, GameSceneOptions options)
    {
        var gm = p.GM;
        gm.oPAnime = p.OPAnime;
        gm.hint = p.Hint;
        gm.logo = p.Logo;
        gm.cameraMove = p.CameraMove;
        gm.inventory = p.Inventory;
        gm.stageSet = p.StageSet;
        gm.stageSelect = p.StageSelect;
        gm.clearUI = p.ClearUI;
        gm.missUI = p.MissUI;
        gm.review = p.Review;
        gm.gameUI = p.GameUI;
        gm.album = p.Album;
        gm.Finger = p.Finger;
        gm.stageStartUI = p.StageStartUI;
        gm.CompObj = p.CompObj;
        gm.NotNetUI = p.NotNetUI;

        var ui = p.UIManager;
        ui.titleUI = p.TitlePanel;
        ui.selectUI = p.SelectPanel;
        ui.optionUI = p.OptionPanel;
        ui.clearUI = p.ClearPanel;
        ui.missUI = p.MissPanel;
        ui.adUI = p.AdPanel;
        ui.albumUI = p.AlbumPanel;

        // Left is index 0 and right is index 1.
        p.CameraMove.buttons = [p.LeftButton, p.RightButton];
        p.StageSet.stages = catalog.Templates();

        var inventory = p.Inventory;
        inventory.notHave = p.NotHave;
        inventory.itemGetUI = p.ItemGetUI;
        inventory.getItemImage = p.GetItemImage;
        // The slots follow WorldRig.SlotX, so index 0 is the leftmost well at canvas x -375 and
        // index 3 the rightmost at 375.
        inventory.pos = p.Slots;

        // SelectScreen.Build has already given StageSelect this same grid as its parent; the
        // template on the next line is what it still lacks. If the grid changes, both places must
        // agree.
        p.StageSelect.parent = p.StageGrid;
        p.StageSelect.button = p.StageButtonTemplate;

        p.Hint.noHint = catalog.NoHint();
        p.Hint.hintButton = p.HintButton;

        var sprites = p.SpriteManager;
        sprites.stageSprite = catalog.StagePictures();
        sprites.clearSprite = catalog.ClearPictures();
        sprites.hintSprite = catalog.HintPictures();
        sprites.missSprite = catalog.MissPictures();

        p.Sound.soundObj = p.SoundIcon;
        // The "off" icon is index 0 and the "on" icon index 1, so the order of this array carries
        // meaning.
        p.Sound.soundImage = [UiArt.Icon("speaker_off"), UiArt.Icon("speaker_on")];

        var ads = p.AdMod;
        // The two flags come from separate options and can differ. The three identifiers below are
        // assigned whatever the flags say.
        ads.debug = options.Dev;
        ads.editorDbug = options.TestAds;
        ads.bannerId = BannerId;
        ads.interId = InterstitialId;
        ads.videoId = RewardedId;
        // The watch control stays up offline: pressing it is how the player learns there is no connection
        // (the no-connection notice). No other control leads to an advertisement.
        p.NetCheck.adButtons = [];

        p.ClearUI.clearImage = p.ClearImage;
        p.ClearUI.buttons = p.ClearButtons;
        p.MissUI.missImage = p.MissImage;
        p.MissUI.buttons = p.MissButtons;

        var header = p.GameUI;
        header.stageText = p.StageText;
        header.stageStartText = p.StageStartText;
        header.hintImage = p.HintImage;
        header.stageImage = p.StageImage;
        header.progressImage = p.ProgressFill;
        header.progress = p.ProgressMarks;

        var title = p.TitleParts;
        var opening = p.OPAnime;
        // The length comes from OpeningScreen.Seconds by way of TitleScreen and TitleParts, so a
        // change of the opening's duration belongs there and not here.
        opening.animeTime = title.OpeningSeconds;
        opening.animeObj = [title.Opening];
        opening.titleObj = title.TitlePicture;
        opening.skipButton = title.SkipButton;
        opening.clearObj = title.CompletePicture;
        opening.startButton = title.StartButton;
        opening.oneMoreButton = title.OneMoreButton;
        opening.mainButtons = title.MainButtons;

        var album = p.AlbumParts;
        var albumUI = p.Album;
        albumUI.parent = album.Grid;
        albumUI.button = album.EntryTemplates;
        albumUI.showAlbumUI = album.BigView;
        albumUI.albumImage = album.BigImage;
        albumUI.stageText = album.BigCaption;
        albumUI.albumLine = album.BigLine;
        albumUI.lineKeys = AlbumLineKeys(catalog);
        albumUI.Achievement = album.Achievement;
        albumUI.comp = album.Complete;
        albumUI.StageDammy = album.StageHeader;
        albumUI.ClearDammy = album.ClearHeader;
        albumUI.MissDammy = album.MissHeader;
        albumUI.emptyDammy = album.Blank;
        albumUI.StageRowDammy = album.StageRow;
        albumUI.missStage = catalog.MissStages();
    }

    // The text keys of the album's lines by album index: the stages' titles, their clear lines, then every miss's joke.
    private static string?[] AlbumLineKeys(StageCatalog catalog)
    {
        var misses = catalog.MissLineKeys();
        // Misses are the last block, so their count sets the length: 40 miss keys give MissOffset
        // + 40 entries. Indexes that no title or clear line fills stay null, hence the nullable
        // elements.
        var lines = new string?[AlbumUI.MissOffset + misses.Length];
        var titles = catalog.TitleKeys();
        var clears = catalog.ClearLineKeys();
        // The cap keeps surplus titles out of the clear lines' block. With 3 titles, indexes 0 to
        // 2 are filled and the rest up to ClearOffset stay null.
        Array.Copy(titles, 0, lines, 0, Math.Min(titles.Length, AlbumUI.ClearOffset));
        // The same cap for the middle block, which has MissOffset - ClearOffset places; keys
        // beyond that are dropped without an error. ClearOffset must not exceed MissOffset, or the
        // count turns negative and Array.Copy throws.
        Array.Copy(clears, 0, lines, AlbumUI.ClearOffset, Math.Min(clears.Length, AlbumUI.MissOffset - AlbumUI.ClearOffset));
        // Needs no cap, because the array was sized for exactly these keys: miss i lands at
        // MissOffset + i.
        Array.Copy(misses, 0, lines, AlbumUI.MissOffset, misses.Length);
        return lines;
    }
}
