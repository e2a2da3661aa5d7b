/*
 * Taps the stage's own buttons while an ending plays and checks that the walkthrough's expected
 * ending still comes. Test cases are pairs of a stage number and a walkthrough index, and each
 * case looks its walkthrough up again in the catalog. Afterwards the stage's UI has to be gone
 * from the scene.
 */
using Engine;
using Engine.UI;
using Velmorada.Content.Stages;

namespace Content.Tests;

/// <summary>What the buttons of a stage's own UI do while one of its endings plays, for every stage that has them.</summary>
public sealed class StageButtonsDuringEndingTests
{
    /// <summary>The walkthroughs of the stages with buttons of their own.</summary>
    public static TheoryData<int, int> ButtonStageEndings() => EndingsOf(12, 14);

    private static TheoryData<int, int> EndingsOf(int first, int last)
    {
        // Both bounds are included. A stage 12 with two walkthroughs would give the cases (12, 0)
        // and (12, 1).
        var data = new TheoryData<int, int>();
        for (int stage = first; stage <= last; stage++)
        {
            var walks = StageCatalog.Default.ByNumber(stage)!.Walkthroughs;
            for (int i = 0; i < walks.Count; i++) data.Add(stage, i);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ButtonStageEndings))]
    public void Pressing_the_stage_buttons_while_an_ending_plays_changes_nothing_and_they_go_with_the_stage(int stageNumber, int index)
    {
        var walk = StageCatalog.Default.ByNumber(stageNumber)!.Walkthroughs[index];
        using var play = new StagePlay(stageNumber);
        play.Do([.. walk.Steps]);
        // Fetched while the stage still exists, since At needs a current stage; the reference is
        // asked after the ending whether it is alive.
        var stageUI = play.At("StageUI");
        play.Runner.Frame(3);

        var buttons = new List<Button>();
        stageUI.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            // Checked on each turn, because the taps before it step frames and the buttons shown
            // may have changed meanwhile.
            if (!button.GameObject.ActiveInHierarchy) continue;
            play.Tap(StagePlay.OnScreen(button.GetComponent<RectTransform>()!));
        }

        Assert.True(play.Runner.AwaitEnding(walk.Ending, out var why), why);
        play.Runner.Frame(2);
        Assert.False(stageUI.IsAlive());
        var canvases = new List<Canvas>();
        // Searches the whole scene, so a StageUI canvas left outside the stage would be found too.
        play.Scene.FindObjectsOfType(canvases);
        Assert.DoesNotContain(canvases, c => c.Name == "StageUI");
    }
}
