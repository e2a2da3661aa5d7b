/*
 * Checks when an advertisement is shown, either by an ADCheck call or by the game's count of
 * clears and misses. AdRig supplies the game, the simulated network and the screen; loads take
 * frames to complete, so tests wait with FrameUntil before they expect a card. ADCheck returns
 * whether the network is reachable, not whether anything was shown.
 */
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Ads;

public sealed class AdOfferTests
{
    /// <summary>
    /// Number 1 asks for the interstitial and 2 for the rewarded card; 0 and 3 show nothing yet
    /// still return true. In test mode no card appears, and number 2 gives the reward immediately.
    /// </summary>
    public static TheoryData<bool, bool, int, bool, bool, bool, bool> Offers => new()
    {
        // reachable, test mode, num => returns, interstitial card, rewarded card, reward at once
        { false, false, 1, false, false, false, false },
        { false, false, 2, false, false, false, false },
        { true, false, 0, true, false, false, false },
        { true, false, 1, true, true, false, false },
        { true, false, 2, true, false, true, false },
        { true, false, 3, true, false, false, false },
        { true, true, 1, true, false, false, false },
        { true, true, 2, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_shows_what_its_number_asks_for_only_when_reachable_and_loaded(
        bool reachable, bool editorDbug, int num, bool returns, bool interstitial, bool rewarded, bool rewardAtOnce)
    {
        using var rig = new AdRig(editorDbug: editorDbug);
        rig.Frame();
        // Needed for the test-mode rows, where the first frame requests no advertisements by
        // itself.
        rig.AdMod.ADCheck(0);
        rig.FrameUntil(() => rig.AdMod.interstitial!.IsLoaded() && rig.AdMod.rewardedAd!.IsLoaded(), "the loads");
        // Reachability changes only after loading, so in the unreachable rows the cards are ready
        // and the network check alone holds them back.
        rig.Platform.IsInternetReachable = reachable;
        int initialised = rig.Network.InitializeCount;

        Assert.Equal(returns, rig.AdMod.ADCheck(num));

        Assert.Equal(interstitial, rig.InterstitialShown);
        Assert.Equal(rewarded, rig.RewardedShown);
        Assert.Equal(rewardAtOnce, rig.GM.hintshow);
        // A reachable check initialises the network again, even when the advertisements already
        // exist; an unreachable one does not. Hence the comparison with the count taken before the
        // call.
        Assert.Equal(initialised + (reachable ? 1 : 0), rig.Network.InitializeCount);
    }

    [Fact]
    public void Nothing_shows_while_the_advertisement_is_still_loading()
    {
        // With an hour's delay neither load can finish during the test, so the checks return true
        // but have nothing to show.
        using var rig = new AdRig(loadDelay: TimeSpan.FromHours(1));
        rig.Frame();

        Assert.True(rig.AdMod.ADCheck(1));
        Assert.True(rig.AdMod.ADCheck(2));

        Assert.False(rig.InterstitialShown);
        Assert.False(rig.RewardedShown);
    }

    [Fact]
    public void The_third_clear_shows_the_interstitial_and_its_close_restarts_the_counts_and_loads_a_new_one()
    {
        using var rig = new AdRig();
        rig.BootLoaded();
        var first = rig.AdMod.interstitial;
        rig.GM.GameClear();
        rig.GM.GameClear();
        // A miss between the clears does not count towards the third clear, because the two are
        // counted separately.
        rig.GM.GameOver();
        Assert.False(rig.InterstitialShown);

        rig.GM.GameClear();
        Assert.True(rig.InterstitialShown);
        // PlayCount runs down from 3, and reaching 0 triggers the card. Once shown, that
        // interstitial is spent and no longer reports itself as loaded.
        Assert.Equal(0, rig.GM.PlayCount);
        Assert.False(first!.IsLoaded());

        rig.Screen.CloseButton.Click();
        Assert.False(rig.InterstitialShown);
        // The card disappears at the click, but the closed event reaches the game in a later
        // frame, so the reset has to be waited for.
        rig.FrameUntil(() => rig.GM.PlayCount == 3, "the closed event");

        // The close also restores the allowance of two misses, although one had been used.
        Assert.Equal(2, rig.GM.MissCount);
        Assert.NotSame(first, rig.AdMod.interstitial);
        rig.FrameUntil(() => rig.AdMod.interstitial!.IsLoaded(), "the next interstitial");
    }

    [Fact]
    public void The_second_miss_shows_the_interstitial()
    {
        using var rig = new AdRig();
        rig.BootLoaded();

        rig.GM.GameOver();
        Assert.False(rig.InterstitialShown);
        rig.GM.GameOver();

        Assert.True(rig.InterstitialShown);
    }
}
