using System.Globalization;
using Engine;
using Velmorada.Content.Stages;
using Velmorada.Menus;
using Velmorada.Save;
using Velmorada.Content.Walkthroughs;

namespace Velmorada.Content;

/// <summary>
/// Plays the walkthroughs of a range of stages, each on a fresh scene, on a save in a temporary folder (the
/// player's own progress is never touched), and prints one line per ending and a summary:
/// <c>stage 1 clear: reached</c>, <c>stage 3 miss 4: NOT reached (why)</c>, then <c>N passed, M failed</c>.
/// When the range is the whole game, all walkthroughs share one save, as one player would: the first clear
/// of the last stage must then run the ending to the after-ending title, and at the end the album must count
/// every entry. Those two checks print a line each; N counts the endings, M the endings missed and the checks failed.
/// </summary>
public static class Autoplay
{
    /// <summary>
    /// Runs stages <paramref name="firstStage"/> to <paramref name="lastStage"/> (1-based, inclusive) of the
    /// default catalog; <paramref name="sceneFactory"/> makes a scene with the game built in it. Returns the
    /// exit code: 0 only when every ending was reached and every check passed.
    /// </summary>
    public static int Run(Func<Scene> sceneFactory, int firstStage, int lastStage, TextWriter output, Action? afterFrame = null) =>
        Run(sceneFactory, firstStage, lastStage, output, StageCatalog.Default, afterFrame);

    public static int Run(Func<Scene> sceneFactory, int firstStage, int lastStage, TextWriter output, StageCatalog catalog, Action? afterFrame = null)
    {
        int first = Math.Max(1, firstStage);
        int last = Math.Min(lastStage, catalog.Stages.Count);
        int[] stages = last >= first ? Enumerable.Range(first, last - first + 1).ToArray() : [];
        return Run(sceneFactory, stages, output, catalog, afterFrame);
    }

    /// <summary>
    /// Runs the stages numbered in <paramref name="stages"/> (1-based, ascending) of <paramref name="catalog"/>;
    /// all of them, in order, make the whole-game run on one save. Numbers without a stage are refused with a line
    /// that says so, and count as failed.
    /// </summary>
    public static int Run(Func<Scene> sceneFactory, IReadOnlyList<int> stages, TextWriter output, StageCatalog catalog, Action? afterFrame = null)
    {
        int count = catalog.Stages.Count;
        bool wholeGame = count > 0 && stages.SequenceEqual(Enumerable.Range(1, count));
        int last = count;
        string? shared = wholeGame ? NewFolder() : null;
        int passed = 0, failed = 0;
        try
        {
            foreach (int number in stages)
            {
                if (catalog.ByNumber(number) == null)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"stage {number}: NOT played (the game has stages 1 to {count})"));
                    failed++;
                    continue;
                }
                var stage = catalog.ByNumber(number)!;
                foreach (var walk in stage.Walkthroughs)
                {
                    bool ending = wholeGame && number == last && walk.Ending.IsClear && !ClearedBefore(shared!);
                    string? endingWhy = null;
                    Action<WalkthroughRunner>? then = ending
                        ? runner => { if (!WholeGameChecks.EndingRuns(runner, out string why)) endingWhy = why; }
                        : null;
                    var result = RunOne(sceneFactory, stage, walk, afterFrame, shared, default, then);
                    string name = string.Create(CultureInfo.InvariantCulture, $"stage {number} {walk.Ending}");
                    output.WriteLine(result.Reached ? $"{name}: reached" : $"{name}: NOT reached ({result.Reason})");
                    if (result.Reached) passed++;
                    else failed++;
                    if (ending && result.Reached)
                    {
                        output.WriteLine(endingWhy == null
                            ? $"the ending after stage {number}'s first clear: ran to the after-ending title"
                            : $"the ending after stage {number}'s first clear: FAILED ({endingWhy})");
                        if (endingWhy != null) failed++;
                    }
                }
            }
            if (wholeGame)
            {
                int total = 2 * AlbumUI.ClearOffset + catalog.MissCount;
                string shown = "";
                var scene = OpenScene(sceneFactory, shared!, out string? albumWhy);
                if (scene != null && !WholeGameChecks.AlbumComplete(new WalkthroughRunner(scene) { AfterFrame = afterFrame }, total, out shown, out string why))
                    albumWhy = why;
                output.WriteLine(albumWhy == null ? $"the album: {shown} found, complete" : $"the album: FAILED ({albumWhy})");
                if (albumWhy != null) failed++;
            }
        }
        finally
        {
            if (shared != null) RemoveFolder(shared);
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{passed} passed, {failed} failed"));
        return failed == 0 && passed > 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays one walkthrough on a fresh scene, with a save in which the stages before this one are cleared so
    /// that its button is open. The save lives in a temporary folder that is removed afterwards.
    /// </summary>
    public static WalkResult RunOne(Func<Scene> sceneFactory, StageDefinition stage, Walkthrough walk, Action? afterFrame = null) =>
        RunOne(sceneFactory, stage, walk, afterFrame, (string?)null, default, null);

    /// <summary>
    /// As above; <paramref name="started"/> runs once the stage's play begins, <paramref name="acted"/> after the last
    /// action and <paramref name="reached"/> on the frame the ending's result shows.
    /// </summary>
    public static WalkResult RunOne(Func<Scene> sceneFactory, StageDefinition stage, Walkthrough walk, Action? afterFrame,
        Action<WalkthroughRunner>? started, Action<WalkthroughRunner>? acted, Action<WalkthroughRunner>? reached) =>
        RunOne(sceneFactory, stage, walk, afterFrame, null, (started, acted), reached);

    // With a shared folder the save carries over from walk to walk; "then" goes on on the same runner once the
    // ending was reached.
    private static WalkResult RunOne(Func<Scene> sceneFactory, StageDefinition stage, Walkthrough walk, Action? afterFrame,
        string? sharedFolder, (Action<WalkthroughRunner>? Started, Action<WalkthroughRunner>? Acted) hooks, Action<WalkthroughRunner>? then)
    {
        string folder = sharedFolder ?? NewFolder();
        try
        {
            var save = SaveData.Load(Path.Combine(folder, SaveData.FileName));
            for (int i = 0; i < stage.Number - 1; i++) save.SetStageClear(i);
            save.Save();
            var scene = OpenScene(sceneFactory, folder, out string? why);
            if (scene == null) return WalkResult.Failure(why!, 0);
            var runner = new WalkthroughRunner(scene) { AfterFrame = afterFrame, Started = hooks.Started, Acted = hooks.Acted };
            var result = runner.Run(stage.Number, walk);
            if (result.Reached) then?.Invoke(runner);
            return result;
        }
        finally
        {
            if (sharedFolder == null) RemoveFolder(folder);
        }
    }

    // A fresh scene on the save in the folder, made the active one.
    private static Scene? OpenScene(Func<Scene> sceneFactory, string folder, out string? why)
    {
        SaveData.Load(Path.Combine(folder, SaveData.FileName));
        Scene scene;
        try
        {
            scene = sceneFactory();
        }
        catch (Exception e)
        {
            why = $"the scene could not be built: {e.Message}";
            return null;
        }
        scene.MakeActive();
        why = null;
        return scene;
    }

    private static bool ClearedBefore(string folder) => SaveData.Load(Path.Combine(folder, SaveData.FileName)).clear;

    private static string NewFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "velmorada-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void RemoveFolder(string folder)
    {
        // A save still on its way would write into the folder after it went (and make it again).
        SaveData.Flush();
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
