/*
 * Drives the hint through a GameWorld: a test starts a stage, calls GM methods directly in place
 * of button clicks and a watched video, then reads the hint button, the stage's marks and
 * GM.hintshow. Stage numbers are zero-based, and World builds three stages that each carry a hint
 * unless listed. The flag and the marks are checked separately because an unlock can outlast the
 * visible marks.
 */
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Ads;

public sealed class HintTests
{
    private static GameWorld World(params int[] withoutHint) => new(stageCount: 3, buildStage: HintStages.WithHint(withoutHint));

    [Theory]
    [InlineData(new[] { 1 }, 1, false)]
    [InlineData(new[] { 1 }, 0, true)]
    [InlineData(new[] { 0, 2 }, 2, false)]
    [InlineData(new int[0], 2, true)]
    [InlineData(new[] { -1, 99 }, 0, true)]
    public void The_hint_button_is_hidden_on_the_stages_listed_in_noHint(int[] noHint, int stage, bool shown)
    {
        using var world = World();
        world.Hint.noHint = noHint;

        world.StartStage(stage);

        Assert.Equal(shown, world.HintButton.ActiveSelf);
    }

    [Fact]
    public void A_stage_after_one_listed_in_noHint_shows_the_button_again()
    {
        using var world = World();
        world.Hint.noHint = new[] { 0 };
        world.StartStage(0);
        Assert.False(world.HintButton.ActiveSelf);

        // Moves from stage 0 to stage 1, which noHint does not list; the 2.1 seconds (95 frames)
        // leave time for that stage to start.
        world.GM.NextButton();
        world.Run(2.1f);

        Assert.True(world.HintButton.ActiveSelf);
    }

    [Fact]
    public void A_reward_shows_the_stage_hint_and_hides_the_button_and_the_first_gimmick_hides_the_hint()
    {
        using var world = World();
        world.StartStage(0);
        Assert.False(HintStages.Shown(world));

        world.GM.HintUIShow();
        world.GM.RewardEarned();
        Assert.True(HintStages.Shown(world));
        Assert.False(world.HintButton.ActiveSelf);

        world.GM.HintHide();
        // TrueForAll also passes on an empty list; the earlier Shown check, which needs at least
        // one mark, rules that out.
        Assert.True(HintStages.Marks(world).TrueForAll(m => !m.ActiveSelf));
        Assert.True(world.GM.hintshow);
    }

    public static TheoryData<string, bool> Routes => new()
    {
        { "miss, retry", true },
        { "miss, next stage", true },
        { "stage select, another stage", true },
        { "clear, next stage", false },
        { "title, same stage", false },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void An_unlocked_hint_returns_when_the_next_caption_hides_until_a_clear_or_the_title(string route, bool kept)
    {
        using var world = World();
        world.StartStage(0);
        world.GM.HintUIShow();
        world.GM.RewardEarned();

        // There is no default case: a misspelt route would leave the hint showing on stage 0 and
        // fail the first check after the switch.
        switch (route)
        {
            case "miss, retry": world.GM.GameOver(); world.Run(0.5f); world.GM.RetryButton(); break;
            case "miss, next stage": world.GM.GameOver(); world.Run(0.5f); world.GM.NextButton(); break;
            case "stage select, another stage": world.GM.StageSelect(); world.Run(0.5f); world.GM.StageButtonSelect(2); break;
            case "clear, next stage": world.GM.GameClear(); world.Run(0.5f); world.GM.NextButton(); break;
            case "title, same stage": world.GM.TitleBack(); world.Run(0.5f); world.GM.StageButtonSelect(0); break;
        }
        // One frame lands while the start caption is still up, so even a kept hint must be hidden
        // here; the later two seconds outlast the caption.
        world.Frame();
        Assert.False(HintStages.Shown(world));
        Assert.True(world.HintButton.ActiveSelf);

        world.Run(2f);

        Assert.Equal(kept, world.GM.hintshow);
        Assert.Equal(kept, HintStages.Shown(world));
    }

    [Fact]
    public void A_stage_without_a_hint_object_shows_and_hides_nothing()
    {
        using var world = World(withoutHint: 0);
        world.StartStage(0);

        world.GM.RewardEarned();
        world.GM.HintHide();

        // Marks is empty because the stage has no holder object, yet the reward still sets
        // hintshow.
        Assert.Empty(HintStages.Marks(world));
        Assert.True(world.GM.hintshow);
    }
}
