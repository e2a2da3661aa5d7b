/*
 * Follows the rewarded video from the hint panel to the granted hint, and the cases where no hint
 * may come. The tests boot an AdRig, open the panel, ask for the video and then let it finish,
 * skip it or find it not loaded. Advertisement events are queued and take effect when a later
 * frame drains them, so the tests choose with care when frames run.
 */
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Fact]
    public void A_watched_video_grants_the_hint_on_the_main_thread_and_a_new_video_loads()
    {
        using var rig = new AdRig();
        rig.BootLoaded();
        rig.GM.GameOver();
        // Kept to show later that a used video is replaced by a new object.
        var video = rig.AdMod.rewardedAd;
        rig.GM.HintUIShow();
        Assert.True(rig.AdPanel.ActiveSelf);

        rig.GM.HintAdShow();
        rig.Deliver();
        Assert.True(rig.RewardedShown);
        Assert.Equal("Reward in 3 s", rig.Screen.CountdownText);
        Assert.Equal(0f, rig.Screen.ProgressFill);
        rig.Run(2.5f);
        Assert.True(rig.RewardedShown);
        Assert.Equal("Reward in 1 s", rig.Screen.CountdownText);
        // 2.5 of 3 seconds is about 0.83.
        Assert.InRange(rig.Screen.ProgressFill, 0.8f, 0.86f);
        Assert.False(rig.GM.hintshow);

        // The countdown ends: the SDK reports the reward and the close from a pool thread; the game acts on them
        // only when the main thread drains them. The frames stop as the card goes, so none drains them early.
        Assert.True(rig.RunUntil(() => !rig.RewardedShown, 0.6f), "the countdown did not end by 3.1 s");
        // Lets the queued events arrive without running a frame: the reward and the close are both
        // waiting, and the hint is still not granted.
        rig.Deliver();
        Assert.Equal(2, rig.AdMod.Events.Count);
        Assert.False(rig.GM.hintshow);
        rig.Frame();

        Assert.True(rig.GM.hintshow);
        Assert.True(rig.HintVisible);
        Assert.False(rig.HintButton.ActiveSelf);
        Assert.False(rig.AdPanel.ActiveSelf);
        Assert.False(rig.GM.notTap);
        Assert.Equal(3, rig.GM.PlayCount);
        Assert.Equal(2, rig.GM.MissCount);
        Assert.NotSame(video, rig.AdMod.rewardedAd);
        rig.FrameUntil(() => rig.AdMod.rewardedAd!.IsLoaded(), "the next video");
    }

    [Fact]
    public void A_skipped_video_grants_nothing_and_leaves_the_panel_open_while_a_new_video_loads()
    {
        using var rig = new AdRig();
        rig.BootLoaded();
        var video = rig.AdMod.rewardedAd;
        rig.GM.HintUIShow();
        rig.GM.HintAdShow();

        rig.Screen.SkipButton.Click();
        rig.FrameUntil(() => !ReferenceEquals(video, rig.AdMod.rewardedAd), "the close event");
        // Longer than the whole countdown, so a reward that was merely late would show up by now.
        rig.Run(5f);

        Assert.False(rig.GM.hintshow);
        Assert.False(rig.HintVisible);
        Assert.True(rig.AdPanel.ActiveSelf);
        Assert.True(rig.GM.notTap);
    }

    [Fact]
    public void A_video_shows_only_once()
    {
        // The hour's delay keeps the videos requested at start from loading. With the delay then
        // set to zero, the explicit LoadAd is the one that completes.
        using var rig = new AdRig(loadDelay: TimeSpan.FromHours(1));
        rig.Frame();
        rig.Network.LoadDelay = TimeSpan.Zero;
        rig.AdMod.rewardedAd!.LoadAd(Velmorada.Platform.AdRequest.Empty);
        rig.FrameUntil(() => rig.AdMod.rewardedAd.IsLoaded(), "the video");

        rig.GM.HintAdShow();
        rig.Screen.SkipButton.Click();
        // No frame has run since the skip, so the close event is still undrained and rewardedAd is
        // the used video; showing it again must do nothing.
        rig.GM.HintAdShow();

        Assert.False(rig.RewardedShown);
    }

    [Fact]
    public void In_test_mode_the_watch_button_grants_the_hint_at_once()
    {
        using var rig = new AdRig(editorDbug: true);
        rig.Frame();
        rig.GM.HintUIShow();

        // No video is loaded or shown and no frame follows: the hint is granted within this call.
        rig.GM.HintAdShow();

        Assert.True(rig.GM.hintshow);
        Assert.True(rig.HintVisible);
        Assert.False(rig.AdPanel.ActiveSelf);
        Assert.False(rig.RewardedShown);
    }

    [Fact]
    public void An_unloaded_video_shows_nothing_and_no_notice()
    {
        using var rig = new AdRig(loadDelay: TimeSpan.FromHours(1));
        rig.Frame();
        rig.GM.HintUIShow();

        rig.GM.HintAdShow();
        rig.Frame();

        Assert.False(rig.RewardedShown);
        // A video that has not loaded is not treated as a missing connection, so the notice stays
        // hidden and the panel stays open.
        Assert.False(rig.NotNetUI.ActiveSelf);
        Assert.True(rig.AdPanel.ActiveSelf);
    }
}
