/*
 * Puts a real game scene into broken and healthy states and checks what SoakWatch makes of them.
 * The constructor builds the scene and the watch; a test then bends the state directly through the
 * UI manager, GM or a transform and lets frames pass. Run ticks the scene and has the watch check
 * it after each tick, while StartStageOne gets the same checks through the walkthrough runner's
 * hook. A fault is then read from the watch's Fault and Why.
 */
using Engine;
using Engine.Platform;
using Velmorada.Content;
using Velmorada.Content.Kit;
using Velmorada.Content.Screens;
using Velmorada.Content.Soak;
using Velmorada.Content.Walkthroughs;
using Velmorada.Game;
using Velmorada.Save;
using Velmorada.Util;
using Velmorada.Play;

namespace Content.Tests.Soak;

/// <summary>The soak's checks catch each broken invariant, and let ordinary play and a panel waiting for the player be.</summary>
public sealed class SoakWatchTests
{
    private readonly Scene _scene;
    private readonly SceneParts _parts;
    private readonly SoakWatch _watch;

    /// <summary>
    /// The order matters: the platform supplies the save's folder, the save is loaded before the
    /// scene is built, and the watch needs the finished scene and its parts. The test framework
    /// makes a new instance for each test case, so scene and watch are not carried over.
    /// </summary>
    public SoakWatchTests()
    {
        var platform = new HeadlessPlatform();
        Services.Platform = platform;
        SaveData.Load(Path.Combine(platform.DataFolder, SaveData.FileName));
        _scene = new Scene();
        _parts = GameScene.Build(_scene, new GameSceneOptions(TestAds: true));
        _watch = new SoakWatch(_scene, _parts);
    }

    [Fact]
    public void The_title_left_alone_breaks_nothing()
    {
        Run(60f);
        Assert.Null(_watch.Fault);
    }

    [Theory]
    [InlineData("a miss over a stage in play", "the miss panel of stage 1 shows over a stage in play")]
    [InlineData("a miss over the title", "the miss panel of stage 1 shows with the title")]
    [InlineData("a clear over the stage select", "the clear panel of stage 1 shows with the stage select")]
    [InlineData("both results", "the clear and the miss panel show at once")]
    [InlineData("a clear the save does not have", "the clear panel of stage 1 shows, but the save has no clear of it")]
    public void A_result_panel_out_of_place_is_stale(string situation, string why)
    {
        Run(1f);
        var ui = _parts.UIManager;
        switch (situation)
        {
            case "a miss over a stage in play":
                StartStageOne();
                ui.MissShow();
                break;
            case "a miss over the title":
                ui.MissShow();
                break;
            case "a clear over the stage select":
                // The expected reason names the stage select, so this call is what moves the scene
                // off its opening title.
                _parts.GM.Title();
                ui.ClearShow();
                break;
            case "both results":
                ui.ClearShow();
                ui.MissShow();
                break;
            case "a clear the save does not have":
                // With the title hidden there is no screen for the panel to clash with, which
                // leaves the clear missing from the save as the reason.
                ui.TitleHide();
                ui.ClearShow();
                break;
        }
        // One frame is enough: a panel out of place is reported at the next check, with no time
        // allowed for it to go away.
        Run(FrameRate.Step);
        Assert.Equal(MonkeyFault.StalePanel, _watch.Fault);
        Assert.Equal(why, _watch.Why);
    }

    [Fact]
    public void A_stage_left_after_its_ending_was_decided_but_before_its_result_lost_that_ending()
    {
        StartStageOne();
        var decider = _parts.StageSet.Current!.GetComponentInChildren<Collider2D>()!;
        // The ending has to be accepted here, or there would be none to lose.
        Assert.True(_parts.GM.Life.BeginEnding(decider));
        // A decided ending that still waits for its result is no fault for this second; leaving
        // the stage makes it one.
        Run(1f);
        Assert.Null(_watch.Fault);
        _parts.GM.StageSelect();
        Run(FrameRate.Step);
        Assert.Equal(MonkeyFault.StalePanel, _watch.Fault);
        Assert.Contains("ending of stage 1 was lost", _watch.Why);
    }

    [Fact]
    public void An_ending_message_that_stays_once_the_stage_is_gone_is_stale()
    {
        _parts.ClearMessage.Transform.LocalScale = System.Numerics.Vector3.One;
        // The message is tolerated for a short while: nothing at 0.4 seconds, a fault by 0.6.
        Run(0.4f);
        Assert.Null(_watch.Fault);
        Run(0.2f);
        Assert.Equal(MonkeyFault.StalePanel, _watch.Fault);
        Assert.Contains("clear message shows with no stage in play", _watch.Why);
    }

    [Fact]
    public void Touch_blocked_in_play_with_nothing_going_on_is_a_soft_lock_after_thirty_seconds()
    {
        StartStageOne();
        _parts.GM.Touch.Take(TouchScope.Screen, "a holder that never lets go");
        // The controls are looked over once a second while all is well: the lock shows up to a second late.
        Run(SoakWatch.SoftLockSeconds - 0.5f);
        Assert.True(_watch.Fault == null, _watch.Why);
        // This ends 1.5 seconds past the limit, which covers the check being up to a second late
        // and leaves half a second over.
        Run(2f);
        Assert.Equal(MonkeyFault.SoftLock, _watch.Fault);
        Assert.Contains("touch blocked by a holder that never lets go", _watch.DescribeScreen());
    }

    [Fact]
    public void An_open_panel_that_waits_for_the_player_is_no_soft_lock()
    {
        StartStageOne();
        _parts.GM.OptionShow();
        // The block on touch is still there at the end, as the last check shows, so it is the open
        // panel that keeps three times the limit from counting as a lock.
        Run(3 * SoakWatch.SoftLockSeconds);
        Assert.Null(_watch.Fault);
        Assert.True(_parts.GM.notTap);
    }

    [Fact]
    public void An_error_line_breaks_the_first_invariant()
    {
        _watch.NoteError("Update of Something failed");
        Run(FrameRate.Step);
        Assert.Equal(MonkeyFault.Exception, _watch.Fault);
        Assert.Contains("Update of Something failed", _watch.Why);
    }

    private void StartStageOne()
    {
        // The runner steps the scene itself, so the watch is hooked in after its frames; otherwise
        // the time spent reaching the stage would go unchecked. A fault on the way fails the test
        // at once with its reason.
        var runner = new WalkthroughRunner(_scene) { AfterFrame = () => Assert.True(_watch.Check(FrameRate.Step), _watch.Why) };
        Assert.True(runner.StartStage(1, out string why), why);
    }

    private void Run(float seconds)
    {
        // Stops at the first fault, so Fault and Why describe the frame that broke the rule. Once
        // a fault is set, a further call runs no frames.
        for (int i = 0; i < FrameRate.FramesFor(seconds) && _watch.Fault == null; i++)
        {
            _scene.Tick(FrameRate.Step);
            _watch.Check(FrameRate.Step);
        }
    }
}
