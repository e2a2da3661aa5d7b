using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Walkthroughs;
using Velmorada.Platform;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>
/// The game's scene on a save of its own in a throwaway folder (removed on dispose), with a walkthrough runner, left
/// on the title. <see cref="StagePlay"/> builds on it for tests that start in a stage.
/// </summary>
public sealed class SavedGame : IDisposable
{
    /// <param name="clearedStages">How many stages, from the first, the save has cleared.</param>
    /// <param name="realAds">The advertisement cards a player sees (loading at once) instead of the test ones.</param>
    public SavedGame(int clearedStages = 0, bool realAds = false)
    {
        Directory.CreateDirectory(Folder);
        Services.Platform = new HeadlessPlatform(Folder);
        var save = SaveData.Load(Path.Combine(Folder, SaveData.FileName));
        for (int i = 0; i < clearedStages; i++) save.SetStageClear(i);
        if (clearedStages > 0) save.Save();
        Scene = new Scene();
        Parts = GameScene.Build(Scene, new GameSceneOptions(TestAds: !realAds));
        if (realAds) Parts.AdMod.Network = new SimulatedAdNetwork { LoadDelay = TimeSpan.Zero, RaiseOnCaller = true };
        Runner = new WalkthroughRunner(Scene);
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "velmorada-game-" + Guid.NewGuid().ToString("N"));
    public Scene Scene { get; }
    public SceneParts Parts { get; }
    public WalkthroughRunner Runner { get; }

    /// <summary>Steps the scene for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Runner.Frame(FrameRate.FramesFor(seconds));

    public void Dispose()
    {
        // A save still being written would land in the folder after it is gone.
        SaveData.Flush();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
