using System.Globalization;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Save;

namespace Velmorada.Content.Walkthroughs;

/// <summary>
/// Plays the walkthroughs of a range of stages, each on a fresh scene and a fresh save in a temporary folder
/// (the player's own progress is never touched), and prints one line per ending and a summary:
/// <c>stage 1 clear: reached</c>, <c>stage 3 miss 4: NOT reached (why)</c>, then <c>N passed, M failed</c>.
/// </summary>
public static class Autoplay
{
    /// <summary>
    /// Runs stages <paramref name="firstStage"/> to <paramref name="lastStage"/> (1-based, inclusive) of the
    /// default catalog; <paramref name="sceneFactory"/> makes a scene with the game built in it. Returns the
    /// exit code: 0 only when every ending was reached.
    /// </summary>
    public static int Run(Func<Scene> sceneFactory, int firstStage, int lastStage, TextWriter output, Action? afterFrame = null) =>
        Run(sceneFactory, firstStage, lastStage, output, StageCatalog.Default, afterFrame);

    public static int Run(Func<Scene> sceneFactory, int firstStage, int lastStage, TextWriter output, StageCatalog catalog, Action? afterFrame = null)
    {
        int passed = 0, failed = 0;
        for (int number = Math.Max(1, firstStage); number <= Math.Min(lastStage, catalog.Stages.Count); number++)
        {
            var stage = catalog.ByNumber(number)!;
            foreach (var walk in stage.Walkthroughs)
            {
                var result = RunOne(sceneFactory, stage, walk, afterFrame);
                string name = string.Create(CultureInfo.InvariantCulture, $"stage {number} {walk.Ending}");
                output.WriteLine(result.Reached ? $"{name}: reached" : $"{name}: NOT reached ({result.Reason})");
                if (result.Reached) passed++;
                else failed++;
            }
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{passed} passed, {failed} failed"));
        return failed == 0 && passed > 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays one walkthrough on a fresh scene, with a save in which the stages before this one are cleared so
    /// that its button is open. The save lives in a temporary folder that is removed afterwards.
    /// </summary>
    public static WalkResult RunOne(Func<Scene> sceneFactory, StageDefinition stage, Walkthrough walk, Action? afterFrame = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmorada-autoplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var save = SaveData.Load(Path.Combine(folder, SaveData.FileName));
            for (int i = 0; i < stage.Number - 1; i++) save.SetStageClear(i);
            save.Save();
            Scene scene;
            try
            {
                scene = sceneFactory();
            }
            catch (Exception e)
            {
                return WalkResult.Failure($"the scene could not be built: {e.Message}", 0);
            }
            scene.MakeActive();
            return new WalkthroughRunner(scene) { AfterFrame = afterFrame }.Run(stage.Number, walk);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temporary folder does no harm.
            }
        }
    }
}
