/*
 * Checks which advertisements freeze game time and touch. Booted starts the game with its ads
 * loaded and attaches a GameClock, which counts scene time by frame step, routine and tween. The
 * tests show a card, run the rig for some seconds and expect the clock to stand still until the
 * card goes, or to keep running under the banner.
 */
using System.Collections;
using Engine;
using Engine.Tweening;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Ads;

/// <summary>A full-screen advertisement card stops the game under it, as a phone does; the banner does not.</summary>
public sealed class AdPauseTests
{
    // Counts game time three ways: its own per-frame step, a timed routine, and a tween.
    private sealed class GameClock : Component
    {
        public float Stepped;
        public bool RoutineDone;
        public float Tweened;

        public void Begin()
        {
            StartRoutine(WaitASecond());
            // Linear from 0 to 1 over one second, so Tweened reads as the seconds of game time
            // passed.
            Tweens.To(() => Tweened, v => Tweened = v, 1f, 1f, this).SetEase(Ease.Linear).Play();
        }

        protected override void Update() => Stepped += Time.DeltaTime;

        private IEnumerator WaitASecond()
        {
            yield return Wait.Seconds(1f);
            RoutineDone = true;
        }
    }

    private static (AdRig Rig, GameClock Clock) Booted()
    {
        var rig = new AdRig();
        rig.BootLoaded();
        var clock = rig.Scene.Add(new GameObject("Clock")).AddComponent<GameClock>();
        rig.Frame();
        clock.Begin();
        // The frame before Begin already added its step, so the count is cleared to start level
        // with the routine and the tween.
        clock.Stepped = 0f;
        return (rig, clock);
    }

    [Fact]
    public void The_rewarded_card_stops_game_time_and_touch_and_its_countdown_runs_on_real_time()
    {
        var (rig, clock) = Booted();
        // The rig arrives through a tuple, so this extra variable is what disposes it at the end
        // of the test.
        using var dispose = rig;
        rig.GM.HintUIShow();
        rig.GM.HintAdShow();
        Assert.True(rig.RewardedShown);

        rig.Run(2.5f);
        Assert.True(rig.Scene.GameTimePaused);
        Assert.True(rig.GM.notTap);
        Assert.Equal(0f, clock.Stepped);
        Assert.False(clock.RoutineDone);
        Assert.Equal(0f, clock.Tweened);
        Assert.Equal("Reward in 1 s", rig.Screen.CountdownText);

        // This makes 3.1 s in total, past the 3 s countdown, and leaves about 0.1 s of game time.
        // The next 0.5 s brings the clock to about 0.6, short of the routine's second; another 0.6
        // s passes it.
        rig.Run(0.6f); // the countdown ends and the card closes
        Assert.False(rig.RewardedShown);
        Assert.False(rig.Scene.GameTimePaused);
        rig.Run(0.5f);
        Assert.False(clock.RoutineDone);
        Assert.InRange(clock.Tweened, 0.3f, 0.7f);
        rig.Run(0.6f);
        Assert.True(clock.RoutineDone);
    }

    [Fact]
    public void The_interstitial_stops_game_time_and_touch_until_it_is_closed()
    {
        var (rig, clock) = Booted();
        using var dispose = rig;
        rig.AdMod.ShowInterstitial();
        Assert.True(rig.InterstitialShown);

        // As long as the rewarded countdown, yet this card stays up: the close button ends it.
        rig.Run(3f);
        Assert.Equal(0f, clock.Stepped);
        Assert.False(clock.RoutineDone);
        Assert.True(rig.GM.notTap);

        rig.Screen.CloseButton.Click();
        Assert.False(rig.Scene.GameTimePaused);
        Assert.False(rig.GM.notTap);
        rig.Run(1.1f);
        Assert.True(clock.RoutineDone);
    }

    [Fact]
    public void The_banner_pauses_nothing()
    {
        var (rig, clock) = Booted();
        using var dispose = rig;
        Assert.True(rig.Screen.BannerVisible);

        rig.Run(1.1f);
        Assert.False(rig.Scene.GameTimePaused);
        Assert.True(clock.RoutineDone);
        Assert.True(clock.Stepped > 1f);
        Assert.False(rig.GM.notTap);
    }
}
