/*
 * Turns each walkthrough in the stage catalog into a test case of its own and plays it on a new
 * scene until an ending shows. Two further tests make sure that the runner itself can fail, on a
 * wrong ending and on an object that isn't there.
 */
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Content;

namespace Content.Tests;

/// <summary>The walkthroughs of every stage, each ending on its own fresh save, played headless through the real pointer input from the title.</summary>
public sealed class WalkthroughTests
{
    /// <summary>
    /// A case carries the stage number and the walkthrough's index instead of the objects, so a new
    /// walkthrough in the catalog becomes a case without a change here.
    /// </summary>
    public static TheoryData<int, int> Endings()
    {
        var data = new TheoryData<int, int>();
        for (int stage = 1; stage <= StageCatalog.Default.Stages.Count; stage++)
        {
            var walks = StageCatalog.Default.ByNumber(stage)!.Walkthroughs;
            for (int i = 0; i < walks.Count; i++) data.Add(stage, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void Walkthrough_reaches_its_ending(int stageNumber, int index)
    {
        var stage = StageCatalog.Default.ByNumber(stageNumber)!;
        var walk = stage.Walkthroughs[index];

        var result = Autoplay.RunOne(GameSceneFactory.Create, stage, walk);

        Assert.True(result.Reached, $"stage {stageNumber} {walk.Ending}: {result.Reason}");
    }

    [Fact]
    public void A_walkthrough_that_reaches_another_ending_fails_and_says_which()
    {
        var stage = StageCatalog.Default.ByNumber(1)!;
        var clear = stage.Walkthroughs[0];
        // The copy keeps the steps that clear the stage and changes the expected ending alone,
        // leaving the catalog's walkthrough as it was.
        var expectsMiss = clear with { Ending = Ending.Miss(Stage01.MissSoaked) };

        var result = Autoplay.RunOne(GameSceneFactory.Create, stage, expectsMiss);

        Assert.False(result.Reached);
        Assert.Contains("ended in clear instead", result.Reason);
    }

    [Fact]
    public void A_walkthrough_that_touches_a_missing_object_fails_within_its_budget()
    {
        var lost = Walk.To(Ending.Clear, Walk.Tap("Nothing"));
        var scene = GameSceneFactory.Create();
        // The budget bounds the search for the missing object, which could otherwise hold up the
        // test.
        var runner = new WalkthroughRunner(scene) { FrameBudget = 900 };

        var result = runner.Run(1, lost);

        Assert.False(result.Reached);
        Assert.Contains("'Nothing'", result.Reason);
        Assert.True(result.Frames <= 900);
    }
}
