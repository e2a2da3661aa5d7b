/*
 * Checks when AdMod creates and loads its banner, interstitial and rewarded advertisement, and
 * with which identifiers. Set-up is tried on the first frame and again at intervals, and ADCheck
 * can trigger it as well. The network's InitializeCount and LoadCount tell a repeated
 * initialisation apart from a repeated load, and comparing object references shows whether an
 * advertisement was replaced.
 */
using Velmorada.Ads;
using Velmorada.Platform;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Ads;

public sealed class AdSetUpTests
{
    [Fact]
    public void The_first_frame_sets_up_the_three_advertisements_and_later_passes_only_initialise_again()
    {
        using var rig = new AdRig();
        rig.BootLoaded();
        var banner = rig.AdMod.bannerView;
        var interstitial = rig.AdMod.interstitial;
        var rewarded = rig.AdMod.rewardedAd;
        Assert.Equal(1, rig.Network.InitializeCount);
        Assert.Equal(3, rig.Network.LoadCount);
        Assert.True(rig.Screen.BannerVisible);

        // One step beyond the interval makes sure that the second pass has run.
        rig.Run(AdMod.SetUpInterval + AdRig.Step);

        Assert.Equal(2, rig.Network.InitializeCount);
        // The count stays at one load for each of the three advertisements, because existing ones
        // are kept.
        Assert.Equal(3, rig.Network.LoadCount);
        Assert.Same(banner, rig.AdMod.bannerView);
        Assert.Same(interstitial, rig.AdMod.interstitial);
        Assert.Same(rewarded, rig.AdMod.rewardedAd);
    }

    [Fact]
    public void Offline_at_start_the_advertisements_come_with_the_first_pass_that_finds_the_network()
    {
        using var rig = new AdRig(reachable: false);
        rig.Frame();
        rig.Run(10f);
        rig.Platform.IsInternetReachable = true;
        // The network returns 10 seconds in, but nothing reacts to that by itself: at 14.8 seconds
        // there is still no banner. The next timed pass falls within the following 0.3 seconds and
        // sets everything up.
        rig.Run(4.8f);
        Assert.Null(rig.AdMod.bannerView);
        Assert.Equal(0, rig.Network.InitializeCount);

        rig.Run(0.3f);

        Assert.NotNull(rig.AdMod.bannerView);
        Assert.NotNull(rig.AdMod.interstitial);
        Assert.NotNull(rig.AdMod.rewardedAd);
        Assert.Equal(1, rig.Network.InitializeCount);
    }

    [Fact]
    public void Test_mode_requests_nothing_by_itself_but_an_offer_still_sets_everything_up()
    {
        using var rig = new AdRig(editorDbug: true);
        rig.Frame();
        // Two whole intervals go by, so both the first frame and the timed passes are shown to
        // hold back in test mode.
        rig.Run(AdMod.SetUpInterval * 2);
        Assert.Null(rig.AdMod.bannerView);
        Assert.Equal(0, rig.Network.InitializeCount);

        // The call creates the three objects before it returns, so no frame is needed before the
        // checks below.
        Assert.True(rig.AdMod.ADCheck(0));

        Assert.NotNull(rig.AdMod.bannerView);
        Assert.NotNull(rig.AdMod.interstitial);
        Assert.NotNull(rig.AdMod.rewardedAd);
        Assert.Equal(1, rig.Network.InitializeCount);
    }

    /// <summary>
    /// Either flag alone is enough to switch to the test identifiers; the rig's own are used only
    /// when both are off.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Debug_and_test_mode_request_the_networks_test_identifiers_whatever_the_scene_sets(bool debug, bool editorDbug, bool testIds)
    {
        using var rig = new AdRig(debug: debug, editorDbug: editorDbug);
        rig.Frame();
        // Test mode sets nothing up on the first frame, so this call is what creates the
        // advertisements in those rows.
        rig.AdMod.ADCheck(0);

        Assert.Equal(testIds ? SimulatedAdNetwork.BannerTestUnitId : AdRig.BannerId, rig.AdMod.bannerView!.AdUnitId);
        Assert.Equal(testIds ? SimulatedAdNetwork.InterstitialTestUnitId : AdRig.InterId, rig.AdMod.interstitial!.AdUnitId);
        Assert.Equal(testIds ? SimulatedAdNetwork.RewardedTestUnitId : AdRig.VideoId, rig.AdMod.rewardedAd!.AdUnitId);
        Assert.Equal(AdSize.SmartBanner, rig.AdMod.bannerView.Size);
        Assert.Equal(AdPosition.Bottom, rig.AdMod.bannerView.Position);
    }

    [Fact]
    public void The_banner_is_a_full_width_strip_at_the_bottom_that_shows_its_ad_once_loaded()
    {
        // The delay leaves a window in which the strip is already visible but still has no text.
        using var rig = new AdRig(debug: true, loadDelay: TimeSpan.FromMilliseconds(200));
        rig.Frame();
        Assert.True(rig.Screen.BannerVisible);
        Assert.Equal("", rig.Screen.BannerText);

        rig.FrameUntil(() => rig.Screen.BannerText != "", "the banner to load");

        Assert.Equal("Test ad · banner", rig.Screen.BannerText);
        var (min, max) = rig.Screen.BannerRect.CanvasRect();
        var canvasSize = rig.Screen.GameObject.GetComponent<Engine.UI.Canvas>()!.Size;
        // The last argument is a tolerance of one canvas unit. The strip must be as wide as the
        // canvas, with its lower edge at minus half the canvas height.
        Assert.Equal(canvasSize.X, max.X - min.X, 1f);
        Assert.Equal(-canvasSize.Y / 2f, min.Y, 1f);
    }

    [Fact]
    public void A_failed_load_is_not_retried_so_that_advertisement_stays_unavailable()
    {
        using var rig = new AdRig();
        // Must be set before the first frame, which is when the loads are requested.
        rig.Network.FailLoads = true;
        rig.Frame();
        var failed = rig.AdMod.interstitial;
        rig.Run(AdMod.SetUpInterval * 2);

        Assert.True(rig.AdMod.ADCheck(1));

        // Later passes keep the failed object because it exists, so the count stays at the first
        // three loads. The offer still returns true, since the network is reachable, but shows
        // nothing.
        Assert.Same(failed, rig.AdMod.interstitial);
        Assert.False(rig.InterstitialShown);
        Assert.Equal(3, rig.Network.LoadCount);
    }
}
