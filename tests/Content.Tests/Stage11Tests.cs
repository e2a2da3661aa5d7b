using System.Numerics;
using Engine.Animation;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;

namespace Content.Tests;

/// <summary>Stage 11 (mother's walk home): her walk, and the steps on the baby that race her arrival.</summary>
public sealed class Stage11Tests
{
    [Theory]
    [InlineData("CoolBottle", true, -1)]
    [InlineData("Bottle", false, Stage11.MissBurnt)]
    [InlineData("Drum", false, Stage11.MissDrum)]
    public void A_step_on_the_baby_just_before_mother_arrives_is_not_overtaken_by_her(string item, bool clear, int missNum)
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        // The cooled bottle comes from the bucket, already in the bar.
        if (item == "CoolBottle") play.Do(Walk.Tap("Bottle"), Walk.Drag("Bottle", "Bucket"));
        play.Until(() => walk.StateTime >= Stage11.HandleTime - 2.6f);

        play.Do(item == "CoolBottle" ? [] : [Walk.Tap(item)]);
        play.Do(Walk.Drag(item, "Baby"));

        Assert.True(walk.StateTime < Stage11.HandleTime, "the step should start before the door handle rattles");
        var ending = clear ? Ending.Clear : Ending.Miss(missNum);
        Assert.True(play.Runner.AwaitEnding(ending, out var why), why);
        Assert.False(StagePlay.Save.IsMissFound(Stage11.MissChaos));
    }

    [Fact]
    public void Mother_sets_off_only_when_play_begins_and_takes_the_whole_walk()
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        var mum = play.At("Baby/Arrival/Mum");
        var start = mum.Transform.LocalPosition;

        // Touch is free now, the start caption is gone: she is still at the start of the street.
        Assert.True(walk.StateTime >= Stage11.SetOffTime - 0.1f);
        Assert.True(Vector3.Distance(start, mum.Transform.LocalPosition) < 0.1f);
        play.Until(() => walk.StateTime >= Stage11.SetOffTime + Stage11.WalkSeconds / 2f);
        Assert.True(mum.Transform.LocalPosition.X > start.X + 1f, "she should be half-way home");
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage11.MissChaos), out var why), why);
    }

    [Fact]
    public void Once_mother_is_in_a_bottle_picked_up_at_the_last_moment_cannot_be_used()
    {
        using var play = new StagePlay(11);
        var walk = play.At("Baby/Arrival").GetComponent<Animator>()!;
        var bottle = play.At("Bottle");
        play.Until(() => walk.StateTime >= Stage11.ArrivalTime - 1.1f);
        play.Do(Walk.Tap("Bottle"));
        play.Until(() => walk.StateTime >= Stage11.ArrivalTime + 0.6f);

        // The pick-up display has ended by now and given touch back; the bottle is hidden in the bar.
        Assert.False(bottle.ActiveSelf);
        play.Drag(StagePlay.OnScreen(bottle.Transform.Position), StagePlay.OnScreen(play.At("Baby").Transform.Position));

        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage11.MissChaos), out var why), why);
    }
}
