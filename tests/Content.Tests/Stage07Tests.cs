using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Gimmicks;

namespace Content.Tests;

/// <summary>Stage 7 (Ramen Chef): the egg that only counts a miss, and touch held from the decision to the result.</summary>
public sealed class Stage07Tests
{
    [Fact]
    public void Ramen_the_egg_on_the_cooks_head_counts_a_miss_and_the_stage_goes_on()
    {
        using var play = new StagePlay(7);

        play.Do(Walk.Tap("Egg"), Walk.Drag("Egg", "Cook"));
        play.Settle();

        var ramen = play.At("Counter/Ramen").GetComponent<GimmickMaster>()!;
        Assert.Equal(1, ramen.missCount);
        Assert.False(ramen.miss);
        Assert.False(play.Runner.ResultShowing(out _));
        Assert.True(play.At("Counter/Ramen/Cook/EggHat").ActiveSelf);
    }

    [Theory]
    [InlineData(0, 6)] // the clear: the third ingredient is the deciding report
    [InlineData(2, 6)] // the egg-less ramen: the fish cake decides
    [InlineData(1, 4)] // the sock: a failure report decides at once
    public void Ramen_touch_stays_blocked_from_the_masters_decision_to_the_result(int walkIndex, int decidingStep)
    {
        var walk = StageCatalog.Default.ByNumber(7)!.Walkthroughs[walkIndex];
        using var play = new StagePlay(7);
        play.Do(walk.Steps.Take(decidingStep).ToArray());

        play.AssertBlockedUntilResult(walk.Ending);
    }
}
