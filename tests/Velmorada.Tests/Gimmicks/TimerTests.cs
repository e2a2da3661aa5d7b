/*
 * Checks the countdown Timer from its first label to the end of its time-out clip. Stage builds a
 * hidden timer with a label, a clip and an object to reveal; a test activates the timer to start
 * the count, runs the rig and reads the label, the tick sounds, the touch block and the ending.
 * The time-out clip carries two events: Shake moves the camera, and AnimeEnd decides between
 * clearing, a miss and giving touch back.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;
using Timer = Velmorada.Gimmicks.Timer;

namespace Velmorada.Tests.Gimmicks;

public sealed class TimerTests
{
    private const int MissNum = 5;
    private const string TimeOut = "TimeOut";

    // A stage with a hidden timer "Timer" (label on its own object, a 1 s time-out clip that shakes the camera
    // at 0.3 s) and a hidden object "Faint" that the time-out shows. The test shows the timer when it wants it to run.
    private static PlayRig Stage(Action<Timer> set) => new PlayRig(root =>
    {
        // Starts inactive, so no time is counted until a test activates it and the count begins at
        // a known frame.
        var obj = PlayRig.Child(root, "Timer", active: false);
        var label = obj.AddComponent<TextRenderer>();
        PlayRig.AddPlayer(obj, StageBits.Clip(TimeOut, "AnimeEnd").Event(0.3f, "Shake"));
        var faint = PlayRig.Child(root, "Faint", active: false);
        // The null tests that gaps are skipped. Although the list is called hideObj, the time-out
        // turns the inactive object in it on.
        var timer = new Timer { timeText = label, animeName = TimeOut, missNum = MissNum, hideObj = new GameObject?[] { null, faint } };
        set(timer);
        obj.AddComponent(timer);
    }).Start();

    /// <summary>
    /// Counts tick requests since the rig was built, so tests compare totals and not single events.
    /// </summary>
    private static int Ticks(PlayRig rig) => rig.World.SeRequests.Count(n => n == Timer.TickSound);

    private static string Label(PlayRig rig) => rig.Get<TextRenderer>("Timer").Text;

    /// <summary>
    /// Records each new label with the frame it appeared in, which checks the text, the order and
    /// the pace in one run. The watch ends at 00:00, and the 25 s limit stops a stuck timer from
    /// hanging the test.
    /// </summary>
    [Fact]
    public void A_fresh_timer_reads_00_20_ticks_once_a_second_and_times_out_at_00_00()
    {
        using var rig = Stage(_ => { });
        var timer = rig.Get<Timer>("Timer");
        var labels = new List<string>();
        var changedAtFrame = new List<int>();

        timer.GameObject.SetActive(true);
        // One frame lets the timer write its first label before the recording starts.
        rig.World.Frame();
        rig.RunUntil(() =>
        {
            if (labels.Count == 0 || labels[^1] != Label(rig))
            {
                labels.Add(Label(rig));
                changedAtFrame.Add(Time.FrameCount);
            }
            return Label(rig) == "00:00";
        }, maxSeconds: 25f);

        // Twenty-one labels, from 00:20 for i = 0 to 00:00 for i = 20, but only 20 ticks, as the
        // starting label makes no sound.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => $"00:{20 - i:D2}"), labels);
        Assert.Equal(20, Ticks(rig));
        // A second is 45 frames, never less; the first label already counts the first frame.
        Assert.InRange(changedAtFrame[1] - changedAtFrame[0], 44, 45);
        // Later gaps may be one frame longer than 45 but not shorter, so the count cannot run
        // fast.
        for (int i = 2; i < changedAtFrame.Count; i++) Assert.InRange(changedAtFrame[i] - changedAtFrame[i - 1], 45, 46);
        Assert.Equal(TimeOut, timer.anime!.CurrentState);
        Assert.True(rig.NotTap);
        Assert.True(rig.Obj("Faint").ActiveSelf);

        // Three more seconds prove that the count stops at zero: no further ticks, no negative
        // number and no new label.
        rig.Run(3f);
        Assert.Equal(20, Ticks(rig));
        Assert.Equal("00:00", Label(rig));
        Assert.Equal(0, timer.timerCount);
    }

    /// <summary>
    /// The number is padded to two digits but not cut: 9 becomes 09, while 120 keeps its three
    /// digits. The prefix is put in front unchanged, and may be empty.
    /// </summary>
    [Theory]
    [InlineData(20, "00:", "00:20")]
    [InlineData(9, "00:", "00:09")]
    [InlineData(0, "00:", "00:00")]
    [InlineData(120, "", "120")]
    [InlineData(5, "T-", "T-05")]
    public void The_label_is_the_prefix_and_at_least_two_digits(int count, string prefix, string expected)
    {
        using var rig = Stage(t => { t.timerCount = count; t.t = prefix; });
        rig.Obj("Timer").SetActive(true);
        rig.World.Frame();

        Assert.Equal(expected, Label(rig));
    }

    /// <summary>
    /// Zero at the start is not the same as reaching zero. The label is written, but timeWait stays
    /// at 0, so not even the waiting time builds up.
    /// </summary>
    [Fact]
    public void A_timer_set_to_zero_never_ticks_nor_times_out()
    {
        using var rig = Stage(t => t.timerCount = 0);
        var timer = rig.Get<Timer>("Timer");
        timer.GameObject.SetActive(true);

        rig.Run(3f);

        Assert.Equal("00:00", Label(rig));
        Assert.Equal(0, Ticks(rig));
        Assert.Null(timer.anime!.CurrentState);
        Assert.Equal(0f, timer.timeWait);
    }

    /// <summary>
    /// Two hidden seconds leave the count at 10. Then 3.1 s shown give three ticks, 10 - 3 = 7,
    /// even though touch is blocked throughout; the extra 0.1 s makes sure the third second is
    /// complete.
    /// </summary>
    [Fact]
    public void A_timer_counts_only_while_shown_and_goes_on_while_touch_is_blocked()
    {
        using var rig = Stage(t => t.timerCount = 10);
        rig.Run(2f);
        Assert.Equal(0, Ticks(rig));

        rig.Obj("Timer").SetActive(true);
        var block = rig.World.BlockTouch();
        rig.Run(3.1f);

        Assert.Equal(3, Ticks(rig));
        Assert.Equal("00:07", Label(rig));
    }

    public enum Ending { Clear, Miss, None }

    /// <summary>
    /// When both flags are set, clear wins over miss. With neither set the stage simply goes on, so
    /// touch must come back and the stage must stay alive.
    /// </summary>
    [Theory]
    [InlineData(true, false, Ending.Clear)]
    [InlineData(false, true, Ending.Miss)]
    [InlineData(true, true, Ending.Clear)]
    [InlineData(false, false, Ending.None)]
    public void The_end_of_the_time_out_clip_clears_misses_or_gives_touch_back(bool clear, bool miss, Ending ending)
    {
        using var rig = Stage(t => { t.timerCount = 1; t.clear = clear; t.miss = miss; });
        var timer = rig.Get<Timer>("Timer");
        var camera = rig.World.Camera.Transform;
        // Vector3 is a value type, so this keeps the rest position while the camera moves.
        Vector3 rest = camera.Position;
        timer.GameObject.SetActive(true);
        rig.RunUntil(() => timer.anime?.CurrentState == TimeOut);

        float shook = 0f;
        // The largest distance is kept frame by frame, because the camera may be back at rest when
        // the clip ends.
        rig.RunUntil(() =>
        {
            shook = MathF.Max(shook, Vector3.Distance(camera.Position, rest));
            return !timer.anime!.IsPlaying();
        });
        // One more frame lets the effects of the clip's end event arrive before they are read.
        rig.World.Frame();

        Assert.True(shook > 0f, "the Shake event shakes the camera");
        Assert.Equal(ending == Ending.Clear ? 1 : 0, rig.World.SeRequests.Count(n => n == "レベルアップ"));
        Assert.Equal(ending == Ending.Miss ? 1 : 0, rig.World.SeRequests.Count(n => n == "Miss"));
        Assert.Equal(ending == Ending.Miss, SaveData.Instance.IsMissFound(MissNum));
        // Clear and miss both keep touch blocked on the way to their panel; only the open ending
        // releases it.
        Assert.Equal(ending != Ending.None, rig.NotTap);

        rig.Run(1.6f);
        Assert.Equal(ending == Ending.Clear, rig.World.ClearPanel.ActiveSelf);
        Assert.Equal(ending == Ending.Miss, rig.World.MissPanel.ActiveSelf);
        Assert.Equal(ending == Ending.None, rig.World.Stage.IsAlive());
    }

    /// <summary>
    /// Touch is released by the clip's end event, so a state that never plays would leave a block
    /// in place for good. The object is still revealed, but miss has no effect on the block here.
    /// </summary>
    [Fact]
    public void A_time_out_state_that_cannot_play_leaves_touch_free()
    {
        using var rig = Stage(t => { t.timerCount = 1; t.animeName = "NoSuchState"; t.miss = true; });
        rig.Obj("Timer").SetActive(true);

        rig.Run(1.2f);

        Assert.Equal("00:00", Label(rig));
        Assert.True(rig.Obj("Faint").ActiveSelf);
        Assert.False(rig.NotTap);
    }
}
