using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Walkthroughs;
using Velmorada.Save;
using Velmorada.Util;

namespace Content.Tests;

/// <summary>The game's scene on a save of its own in a throwaway folder (removed on dispose), with a walkthrough runner.</summary>
public sealed class SavedGame : IDisposable
{
    public SavedGame(int clearedStages = 0)
    {
        Directory.CreateDirectory(Folder);
        Services.Platform = new HeadlessPlatform(Folder);
        var save = SaveData.Load(Path.Combine(Folder, SaveData.FileName));
        for (int i = 0; i < clearedStages; i++) save.SetStageClear(i);
        if (clearedStages > 0) save.Save();
        Scene = new Scene();
        Parts = GameScene.Build(Scene, new GameSceneOptions(TestAds: true));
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
        // The writer thread may still be saving into the folder; deleting under it would leave the folder behind.
        SaveData.Flush();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
