using Velmorada.Content.Stages;

namespace Velmorada.Content.Screens;

/// <summary>Connects the built parts through the components' public fields, as the scene file of the game would.</summary>
public static class SceneWiring
{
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

        p.CameraMove.buttons = [p.LeftButton, p.RightButton];
        p.StageSet.stages = catalog.Templates();

        var inventory = p.Inventory;
        inventory.notHave = p.NotHave;
        inventory.itemGetUI = p.ItemGetUI;
        inventory.getItemImage = p.GetItemImage;
        inventory.pos = p.Slots;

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
        p.Sound.soundImage = [UiArt.Icon("speaker_off"), UiArt.Icon("speaker_on")];

        p.AdMod.debug = options.Dev;
        p.AdMod.editorDbug = options.TestAds;
    }
}
