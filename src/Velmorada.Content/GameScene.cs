using Engine;
using Engine.Platform;
using Engine.UI;
using Velmorada.Content.Screens;
using Velmorada.Content.Stages;
using Velmorada.Save;

namespace Velmorada.Content;

/// <summary>
/// Builds the game's one scene: the scene singletons, the camera with the item bar, the stages, the pools and
/// the screen with every panel, all wired. The game starts on its first frame with the logo, then the title.
/// </summary>
public static class GameScene
{
    /// <summary>How long after a click a press on another control is taken for the second tap of a double tap.</summary>
    public const float RetapGuardSeconds = 0.3f;

    /// <summary>Fills <paramref name="scene"/> with the game, for <paramref name="options"/>; returns what was built.</summary>
    public static SceneParts Build(Scene scene, GameSceneOptions options) => Build(scene, options, StageCatalog.Default);

    /// <summary>As <see cref="Build(Scene, GameSceneOptions)"/>, with the stages of <paramref name="catalog"/>.</summary>
    public static SceneParts Build(Scene scene, GameSceneOptions options, StageCatalog catalog)
    {
        scene.MakeActive();
        if (options.Offline && Services.Platform is not OfflinePlatform) Services.Platform = new OfflinePlatform(Services.Platform);
        SaveData.MissCount = Math.Max(SaveData.MissCount, catalog.MissCount);

        var parts = new SceneParts();
        WorldRig.Build(parts);
        // A double tap on a control that opens or closes a panel must not press what the panel puts under the finger.
        scene.UI.RetapGuardSeconds = RetapGuardSeconds;

        // The screen, in drawing order: what is built later draws on top.
        var canvas = UIBuild.Canvas("UI");
        parts.Canvas = canvas;
        var titles = catalog.TitleKeys();
        HeaderScreen.Build(parts, canvas);
        PlayScreens.BuildControls(parts, canvas);
        PlayScreens.BuildMessages(parts, canvas);
        PlayScreens.BuildStageStart(parts, canvas, titles);
        ResultScreens.Build(parts, canvas, titles, catalog.ClearLineKeys(), catalog.MissLineKeys());
        HintScreen.Build(parts, canvas);
        SelectScreen.Build(parts, canvas);
        TitleScreen.Build(parts, canvas);
        AlbumScreen.Build(parts, canvas);
        OptionScreen.Build(parts, canvas);
        PrivacyScreen.Build(parts, canvas);
        // The review prompt shows over the ending picture of the ending sequence, so it comes after it.
        EndingScreens.BuildEnding(parts, canvas);
        EndingScreens.BuildReview(parts, canvas);
        QuitScreen.Build(parts, canvas);
        EndingScreens.BuildLogo(parts, canvas);
        BuildTapEffects(parts, canvas);

        SceneWiring.Wire(parts, catalog, options);
        KeyWiring.Wire(parts);

        // Everything is wired before anything wakes.
        scene.Add(canvas.GameObject);
        scene.Add(parts.CameraObject);
        scene.Add(parts.StageSetObject);
        scene.Add(parts.AttackPoolObject);
        scene.Add(parts.Sound.GameObject);
        scene.Add(parts.UIManager.GameObject);
        scene.Add(parts.AdMod.GameObject);
        scene.Add(parts.NetCheck.GameObject);
        scene.Add(parts.SpriteManager.GameObject);
        scene.Add(parts.GM.GameObject);
        var saveNotice = new GameObject("SaveNotice");
        saveNotice.AddComponent<SaveNotice>();
        scene.Add(saveNotice);
        return parts;
    }

    private static void BuildTapEffects(SceneParts parts, Canvas canvas)
    {
        var pool = UIBuild.Rect("TapEffectUI", canvas, Anchor.Center, System.Numerics.Vector2.Zero);
        pool.GameObject.AddComponent(new Velmorada.Util.PoolUI { insObj = Effects.TapRing() });
        parts.TapEffectObject = pool.GameObject;
    }
}
