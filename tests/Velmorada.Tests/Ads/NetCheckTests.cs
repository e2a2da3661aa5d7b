/*
 * Checks how NetCheck shows or hides the advertisement buttons as the internet comes and goes. The
 * constructor puts two buttons under one NetCheck object in a scene and takes the headless
 * platform, whose reachability flag the tests switch. The theory calls the two check methods
 * directly, without ticking; the other tests tick the scene and let the component do its own
 * polling.
 */
using Engine;
using Engine.Platform;
using Velmorada.Ads;
using Velmorada.Tests.Save;
using Velmorada.Util;

namespace Velmorada.Tests.Ads;

public sealed class NetCheckTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly HeadlessPlatform _platform;
    private readonly Scene _scene = new();
    private readonly GameObject _watch = new("WatchButton");
    private readonly GameObject _more = new("MoreButton");
    private readonly NetCheck _net;

    public NetCheckTests()
    {
        _platform = (HeadlessPlatform)Services.Platform;
        var obj = new GameObject("NetCheck");
        _watch.Transform.SetParent(obj.Transform, false);
        _more.Transform.SetParent(obj.Transform, false);
        // The null slot in the middle makes the checks skip a missing button and still reach the
        // one after it.
        _net = obj.AddComponent(new NetCheck { adButtons = new GameObject?[] { _watch, null, _more } });
        _scene.Add(obj);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Not the opposite of ButtonsHidden: with one button on and the other off, both are false.
    /// </summary>
    private bool ButtonsShown => _watch.ActiveSelf && _more.ActiveSelf;
    private bool ButtonsHidden => !_watch.ActiveSelf && !_more.ActiveSelf;

    /// <summary>
    /// CheckNet sets the buttons to match reachability. CheckNet2 acts on a loss, hiding them and
    /// clearing startCheck; while the net is reachable it leaves both as they were, even buttons
    /// that are hidden.
    /// </summary>
    [Theory]
    // operation, reachable, buttons shown before, startCheck before => buttons shown after, startCheck after
    [InlineData("CheckNet", true, false, false, true, true)]
    [InlineData("CheckNet", false, true, true, false, true)]
    [InlineData("CheckNet2", false, true, true, false, false)]
    [InlineData("CheckNet2", true, false, true, false, true)]
    [InlineData("CheckNet2", true, true, false, true, false)]
    public void The_checks_set_the_buttons_and_startCheck_by_reachability(string operation, bool reachable, bool shownBefore,
        bool startBefore, bool shownAfter, bool startAfter)
    {
        _platform.IsInternetReachable = reachable;
        _watch.SetActive(shownBefore);
        _more.SetActive(shownBefore);
        _net.startCheck = startBefore;

        if (operation == "CheckNet") _net.CheckNet();
        else _net.CheckNet2();

        Assert.Equal(shownAfter, _watch.ActiveSelf);
        Assert.Equal(shownAfter, _more.ActiveSelf);
        Assert.Equal(startAfter, _net.startCheck);
    }

    [Fact]
    public void The_buttons_follow_reachability_from_the_start_within_a_second_of_each_change()
    {
        _platform.IsInternetReachable = false;
        _scene.Tick(FrameRate.Step);
        Assert.True(ButtonsHidden);

        _platform.IsInternetReachable = true;
        // Half a second is too soon for the next check; the 0.6 s after it brings the total to 1.1
        // s and the buttons appear.
        Tick(0.5f);
        Assert.True(ButtonsHidden);
        Tick(0.6f);
        Assert.True(ButtonsShown);
        Assert.True(_net.startCheck);

        _platform.IsInternetReachable = false;
        Tick(1.1f);
        Assert.True(ButtonsHidden);
        Assert.False(_net.startCheck);
    }

    [Fact]
    public void Buttons_another_part_of_the_game_hid_stay_hidden_while_reachability_does_not_change()
    {
        _scene.Tick(FrameRate.Step);
        Assert.True(ButtonsShown);

        _watch.SetActive(false);
        // Three seconds cover several checks, so one that showed the buttons again each time would
        // undo the hiding.
        Tick(3f);

        Assert.False(_watch.ActiveSelf);
    }

    /// <summary>
    /// Runs whole steps until the time is reached, so it may overshoot by part of a step.
    /// </summary>
    private void Tick(float seconds)
    {
        for (float t = 0f; t < seconds; t += FrameRate.Step) _scene.Tick(FrameRate.Step);
    }
}
