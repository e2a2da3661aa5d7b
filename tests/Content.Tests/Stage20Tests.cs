/*
 * Tests stage 20's race between the hourglass and the hero, and the cake's effect on the fight.
 * Items are collected on the right half and dragged to the hero or the troll after sliding back to
 * the left. The hourglass is the Timer on Patience, and the tests either act at a chosen count or
 * let it run out.
 */
using System.Numerics;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Timer = Velmorada.Gimmicks.Timer;

namespace Content.Tests;

/// <summary>Stage 20 (the troll): the hourglass against the fight, the cake, and the hourglass cut-in on either half.</summary>
public sealed class Stage20Tests
{
    [Fact]
    public void Stage_20_the_hourglass_stops_once_the_fight_is_won()
    {
        using var play = new StagePlay(20);
        play.Do(Walk.SlideRight(), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.Tap("Gem"), Walk.SlideLeft(),
            Walk.Drag("Sword", "Hero"), Walk.Drag("Shield", "Hero"), Walk.Drag("Gem", "Hero"));
        var hourglass = play.Active("Patience")!.GetComponent<Timer>()!;
        // The fight has to be on with exactly 2 left on the hourglass. If the brawl came up later
        // than that, the condition would never hold and the wait would fail.
        play.Until(() => hourglass.timerCount == 2 && play.Active("Brawl") != null, Stage20.PatienceSeconds);

        for (int i = 0; i < Stage20.Blows; i++) play.Do(Walk.Tap("Brawl"));

        Assert.Null(play.Active("Patience"));
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
        // Three seconds is more than the two counts that were left, so an hourglass still running
        // would have brought its miss by now.
        play.Run(3f);
        Assert.False(SaveData.Instance.IsMissFound(Stage20.MissAlone));
        Assert.False(play.Parts.MissPanel.ActiveInHierarchy);
    }

    [Fact]
    public void Stage_20_the_cake_counts_against_the_hero_only_once_he_is_armed()
    {
        using var play = new StagePlay(20);
        play.Do(Walk.SlideRight(), Walk.Tap("Cake"), Walk.Tap("Sword"), Walk.Tap("Shield"), Walk.SlideLeft(), Walk.Drag("Cake", "Monster"));
        play.Until(() => !play.Parts.GM.notTap, 10f);

        // The troll has grown with three stomps, the view is back at rest, and the fight is not decided yet.
        Assert.Equal(new Vector3(0f, 0f, -10f), play.CameraPosition);
        Assert.Equal(Stage20.Grown, play.Active("Monster")!.Transform.LocalScale.X, 3);
        // The sword alone decides nothing; the shield dragged after it completes the arming and
        // brings the cake's miss.
        play.Do(Walk.Drag("Sword", "Hero"));
        Assert.False(play.Runner.ResultShowing(out _));

        play.Do(Walk.Drag("Shield", "Hero"));
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage20.MissCake), out string why), why);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stage_20_the_hourglass_cut_in_plays_in_view_on_either_half(bool right)
    {
        using var play = new StagePlay(20);
        if (right) play.Do(Walk.SlideRight());

        // Nothing is done here, so the hourglass runs out; the two extra seconds leave time for
        // the cut-in to appear.
        play.Until(() => play.Active("Doom") != null, Stage20.PatienceSeconds + 2f);

        // The cut-in must share the camera's X, which is 0 on the left half and the right half's X
        // after the slide.
        Assert.Equal(play.CameraPosition.X, play.Active("Doom")!.Transform.Position.X, 3);
        Assert.True(play.Runner.AwaitEnding(Ending.Miss(Stage20.MissAlone), out string why), why);
        Assert.Equal(0f, play.CameraPosition.Y);
    }
}
