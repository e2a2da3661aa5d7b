/*
 * Plays a timed clip on a TimeUp object and checks what its events do to the stage, the save and
 * the result screens. Stage places the events NoTap, TimeUpAnime and TimeUpAnimeEnd on the clip,
 * and a test starts it with Play and steps the clock to just before and just after each event.
 * Another test clears the stage before time runs out, and the last one calls the camera event
 * directly, without the clip.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;
using Velmorada.Save;
using Velmorada.Stage;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class TimeUpTests
{
    private const int MissNum = 15;
    private const string Arrival = "Arrival";

    // "Mother" plays a 3 s clip: touch blocked at 0.5 s, time up at 2 s, end at 3 s. "Baby" is hidden at time up.
    private static PlayRig Stage() => new PlayRig(root =>
    {
        var obj = PlayRig.Child(root, "Mother");
        var clip = new AnimationClip(Arrival, 3f).Event(0.5f, "NoTap").Event(2f, "TimeUpAnime").Event(3f, "TimeUpAnimeEnd");
        PlayRig.AddPlayer(obj, clip);
        var baby = PlayRig.Child(root, "Baby");
        obj.AddComponent(new TimeUp { missNum = MissNum, hideObj = new GameObject?[] { baby, null } });
    }).Start();

    /// <summary>
    /// Counts requests since the rig began, so 0 just before an event and 1 just after it place the
    /// sound between those two moments.
    /// </summary>
    private static int Requests(PlayRig rig, string clip) => rig.World.SeRequests.Count(n => n == clip);

    [Fact]
    public void The_miss_is_recorded_at_the_time_up_frame_and_the_miss_result_follows_the_clips_end_by_one_and_a_half_seconds()
    {
        using var rig = Stage();
        rig.Get<Animator>("Mother").Play(Arrival);

        rig.Run(0.6f);
        Assert.True(rig.NotTap);
        // The clock now stands at 0.6 + 1.3 = 1.9 s, just short of the time-up event.
        rig.Run(1.3f);
        Assert.False(SaveData.Instance.IsMissFound(MissNum));
        Assert.True(rig.Obj("Baby").ActiveSelf);

        rig.Run(0.15f); // just past 2 s
        Assert.True(SaveData.Instance.IsMissFound(MissNum));
        // The number also has to reach the game manager, not just the save. The sound waits for
        // the end of the clip, so it is still missing here.
        Assert.Equal(MissNum, rig.World.GM.missNum);
        Assert.False(rig.Obj("Baby").ActiveSelf);
        Assert.Equal(0, Requests(rig, "Miss"));

        rig.Run(0.9f); // just before 3 s
        Assert.Equal(0, Requests(rig, "Miss"));
        rig.Run(0.1f);
        Assert.Equal(1, Requests(rig, "Miss"));

        rig.Run(1.35f); // just before 4.5 s
        Assert.False(rig.World.MissPanel.ActiveSelf);
        Assert.True(rig.NotTap);
        // The total is now 4.55 s, past 3 s + 1.5 s. The panel has opened, the message has shrunk
        // away and the stage object is destroyed.
        rig.Run(0.15f);
        Assert.True(rig.World.MissPanel.ActiveSelf);
        Assert.Equal(Vector3.Zero, rig.MissMessage.Transform.LocalScale);
        Assert.False(rig.World.Stage.IsAlive());
    }

    [Fact]
    public void A_clear_before_the_time_up_frame_removes_the_limit_with_the_stage()
    {
        using var rig = Stage();
        rig.Get<Animator>("Mother").Play(Arrival);
        // At 1 s the touch block has been set but the time-up event is still a second away.
        rig.Run(1f);

        rig.World.GM.GameClear();
        // Carries the clock to 4 s, beyond both remaining event times, so a limit that outlived
        // the clear would show up as a recorded miss.
        rig.Run(3f);

        Assert.False(SaveData.Instance.IsMissFound(MissNum));
        Assert.Equal(0, Requests(rig, "Miss"));
        Assert.False(rig.World.MissPanel.ActiveSelf);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
    }

    /// <summary>
    /// The starting side is picked so that a wrong reaction shows: 1 starts left and 0 starts
    /// right, so both must move. 2 starts left and -1 starts right, so treating them as 1 or 0
    /// would carry the camera away from the expected side.
    /// </summary>
    [Theory]
    [InlineData(1, false, CameraMove.RightX)]
    [InlineData(0, true, CameraMove.LeftX)]
    [InlineData(2, false, CameraMove.LeftX)]
    [InlineData(-1, true, CameraMove.RightX)]
    public void The_camera_event_slides_right_for_1_left_for_0_and_ignores_other_numbers(int num, bool startRight, float expectedX)
    {
        using var rig = Stage();
        if (startRight)
        {
            rig.World.CameraMove.Right();
            // Lets the first slide arrive, so the event meets a camera at rest on the right.
            rig.Run(0.4f);
        }

        rig.Get<TimeUp>("Mother").CameraMove(num);
        rig.Run(0.4f);

        Assert.Equal(expectedX, rig.World.Camera.Transform.Position.X, 3);
    }
}
