/*
 * Replays fixed event lists through MonkeyReplay.Play and asks two things of the result: no fault,
 * and enough coverage to mean something. A test gives the setup (stage, screen size, options), the
 * seed and the events in order, and ends with a wait of SettleFrames so that late effects still
 * fall within the watched time. The waits set where a press lands relative to an ending, so
 * changing one, or an event before it, can turn the replay into a different situation that still
 * passes.
 */
using Velmorada.Content.Soak;
using Velmorada.Content.Walkthroughs;

namespace Content.Tests.Soak;

/// <summary>
/// Sessions the soak found broken, cut down to the events that broke them, replayed on the game as it is now: each
/// once left a result panel or an ending message of one stage over another screen, or showed both results. Each replay
/// still has to reach a result and a second stage start, or it would prove nothing.
/// </summary>
public sealed class SoakReplayTests
{
    /// <summary>
    /// A result may be a clear or a miss, but two stage starts are needed as well: 1 clear, 0
    /// misses and 2 starts pass, while 1 clear and 1 start fail. The coverage is the failure text,
    /// so a replay that drifted off its course shows how far it got.
    /// </summary>
    private static void Reached(MonkeyReplayResult result) =>
        Assert.True(result.Coverage.Clears + result.Coverage.Misses >= 1 && result.Coverage.StageStarts >= 2, result.Coverage.ToString());

    /// <summary>
    /// The drag of the bucket to the man is given 326 frames before Next is pressed; play then goes
    /// on for a few events, and Retry follows 52 frames after the last of them.
    /// </summary>
    [Fact]
    public void Next_then_Retry_pressed_around_an_ending_leave_no_result_panel_over_the_new_start_caption()
    {
        var result = MonkeyReplay.Play(new MonkeySetup(1, new(1080, 1920)), 1844952322,
        [
            MonkeyEvent.Wait(724),
            MonkeyEvent.Button("StartButton", 0),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Tap(169, 457),
            MonkeyEvent.Wait(162),
            MonkeyEvent.Touch("Bucket"),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Walk(Walk.Drag("Bucket", "Man")),
            MonkeyEvent.Wait(326),
            MonkeyEvent.Button("NextButton", 0, quick: true),
            MonkeyEvent.Wait(14),
            MonkeyEvent.Touch("Monkey"),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Walk(Walk.Tap("Bunch")),
            MonkeyEvent.Wait(52),
            MonkeyEvent.Button("RetryButton", 0, quick: true),
            MonkeyEvent.Wait(MonkeyReplay.SettleFrames),
        ]);

        // The fault comes before the coverage check, so a broken invariant is reported with its
        // own reason and not as a replay that fell short.
        Assert.True(result.Fault == null, result.Why);
        Reached(result);
    }

    /// <summary>
    /// The same touch on the cat is made before and after the retry, and the phone button is
    /// pressed only 9 frames after the second one, so that two results could compete for the
    /// screen.
    /// </summary>
    [Fact]
    public void Stage_fourteen_retried_from_its_result_and_its_phone_pressed_show_one_result_at_a_time()
    {
        var result = MonkeyReplay.Play(new MonkeySetup(14, new(540, 960), Offline: true), 1483202899,
        [
            MonkeyEvent.Wait(1),
            MonkeyEvent.Touch("Cat"),
            MonkeyEvent.Wait(366),
            MonkeyEvent.Button("RetryButton", 1, quick: true),
            MonkeyEvent.Wait(79),
            MonkeyEvent.Touch("Cat"),
            MonkeyEvent.Wait(9),
            MonkeyEvent.Button("PhoneButton", 0),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Press(310, 629),
            MonkeyEvent.Tap(490, 34),
            MonkeyEvent.Wait(MonkeyReplay.SettleFrames),
        ]);

        Assert.True(result.Fault == null, result.Why);
        Reached(result);
    }

    /// <summary>
    /// Title, start and stage buttons follow one another with a single frame between them, which
    /// leaves an ending message from the stage just left hardly any time to go away by itself.
    /// </summary>
    [Fact]
    public void Back_to_the_title_from_a_result_and_straight_into_a_stage_leaves_no_ending_message_behind()
    {
        var result = MonkeyReplay.Play(new MonkeySetup(1, new(540, 960), TestAds: true, Walker: true), 863339251,
        [
            MonkeyEvent.Wait(464),
            MonkeyEvent.Tap(132, 599),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Button("StageButton", 0, quick: true),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Walk(Walk.Tap("Clock")),
            MonkeyEvent.Walk(Walk.Drag("Clock", "Man")),
            MonkeyEvent.Wait(367),
            MonkeyEvent.Button("TitleButton", 0),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Button("StartButton", 0),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Button("StageButton", 1),
            MonkeyEvent.Wait(7),
            MonkeyEvent.Drag(352, 560, 148, 309, 8),
            MonkeyEvent.Wait(82),
            MonkeyEvent.TitleRoute(),
            MonkeyEvent.Wait(MonkeyReplay.SettleFrames),
        ]);

        Assert.True(result.Fault == null, result.Why);
        Reached(result);
    }

    /// <summary>
    /// The resize comes one frame after the deciding drag, so the ending runs across the change of
    /// screen size. Later taps use the new size: 630, 1234 and 846, 1249 lie outside the first 540
    /// by 960 screen, so they must stay after the resize.
    /// </summary>
    [Fact]
    public void The_stage_select_a_resize_and_the_options_around_an_ending_leave_no_ending_message_behind()
    {
        var result = MonkeyReplay.Play(new MonkeySetup(1, new(540, 960)), 1635656045,
        [
            MonkeyEvent.Wait(729),
            MonkeyEvent.Tap(385, 544),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Button("StageButton", 0),
            MonkeyEvent.Wait(94),
            MonkeyEvent.Touch("Clock"),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Walk(Walk.Drag("Clock", "Man")),
            MonkeyEvent.Wait(1),
            MonkeyEvent.Resize(1080, 1920),
            MonkeyEvent.Wait(374),
            MonkeyEvent.Button("SelectButton", 0),
            MonkeyEvent.Button("StageButton", 1),
            MonkeyEvent.Wait(64),
            MonkeyEvent.Tap(630, 1234),
            MonkeyEvent.Wait(32),
            MonkeyEvent.Button("OptionButton", 0),
            MonkeyEvent.Wait(74),
            MonkeyEvent.Tap(846, 1249),
            MonkeyEvent.Wait(MonkeyReplay.SettleFrames),
        ]);

        Assert.True(result.Fault == null, result.Why);
        Reached(result);
    }
}
