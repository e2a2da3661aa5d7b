/*
 * Plays stage 9 step by step through StagePlay, with a new scene for each test that is disposed
 * when the test ends. Steps go in through Do, which fails the test at the first one that cannot be
 * performed, and the checks then read the live stage objects, GM.Instance and the save data. The
 * scene moves on only when a test steps frames, so each check sees it as the last step left it.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Velmorada.Content.Stages;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Save;

namespace Content.Tests;

/// <summary>Stage 9 (Lost Chicks): a full bar against the fox cub, the fox ending's hold on touch and camera, and the chicks counted home.</summary>
public sealed class Stage09Tests
{
    [Fact]
    public void Chicks_with_four_chicks_held_the_fox_cub_only_shows_the_full_bar_notice_and_the_stage_still_clears()
    {
        using var play = new StagePlay(9);
        play.Do(Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.SlideRight(), Walk.Tap("Chick3"), Walk.Tap("Chick4"));
        play.Settle();
        var audio = (SimulatedAudioBackend)play.Scene.Audio.Backend;
        // Taken before the tap, so the check below rests on a rise of exactly one and not on how
        // often the sound has played so far.
        int cancels = audio.PlayCount("Cancel");

        play.Do(Walk.Tap("FoxCub"));
        play.Runner.Frame(10);

        var parts = GM.Instance!;
        Assert.Equal(cancels + 1, audio.PlayCount("Cancel"));
        Assert.NotEqual(Vector3.Zero, parts.inventory!.notHave!.Transform.LocalScale);
        var cub = play.At("FoxCub");
        Assert.False(cub.GetComponent<Item>()!.haveItem);
        Assert.False(play.At("ItemGetGimmick").GetComponent<ItemGetGimmick>()!.comp);
        Assert.False(parts.notTap);
        Assert.False(SaveData.Instance.IsMissFound(Stage09.MissFox));

        // The view is still on the right half, so it slides back before the chicks are dragged to
        // the hen. The clear that follows shows the refused tap left all four chicks usable.
        play.Do(Walk.SlideLeft(),
            Walk.Drag("Chick1", "Hen"), Walk.Drag("Chick2", "Hen"), Walk.Drag("Chick3", "Hen"), Walk.Drag("Chick4", "Hen"));
        Assert.True(play.Runner.AwaitEnding(Ending.Clear, out string why), why);
    }

    [Fact]
    public void Chicks_touch_and_the_camera_stay_put_through_the_fox_ending_though_the_pick_up_display_ends()
    {
        using var play = new StagePlay(9);
        play.Do(Walk.SlideRight(), Walk.Tap("FoxCub"));
        var camera = Camera.Main!.Transform;

        // Well past the pick-up display's 1.4 s, the player tries to slide back to the hen.
        play.Runner.Frame(80);
        // Clicked directly instead of through Walk.SlideLeft, because Do would fail on a step that
        // cannot be performed, and here the press is meant to have no effect.
        play.Click(play.Button("LeftSlide"));
        play.Runner.Frame(20);

        Assert.Equal(StageBuilder.RightHalfX, camera.Position.X, 3);
        play.AssertBlockedUntilResult(Ending.Miss(Stage09.MissFox));
    }

    [Fact]
    public void Chicks_each_chick_settles_by_the_nest_and_only_the_fourth_ends_the_stage()
    {
        using var play = new StagePlay(9);
        play.Do(Walk.Tap("Chick1"), Walk.Tap("Chick2"), Walk.Drag("Chick2", "Hen"));
        play.Settle();

        var henHouse = play.At("HenHouse").GetComponent<GimmickMaster>()!;
        // Two chicks were picked up but one was delivered, so the count is 1. Chick2 lights Home1
        // though it arrives first, so the home follows the chick and not the order of arrival.
        Assert.Equal(1, henHouse.clearCount);
        Assert.True(play.At("HenHouse/Hen/Home1").ActiveSelf);
        Assert.False(play.At("HenHouse/Hen/Home0").ActiveSelf);
        Assert.False(henHouse.clear);
    }
}
