/*
 * Checks PlayerMove, a walker that climbs while the finger rests on a pad and ends the stage when
 * it meets an enemy or the goal. Stage builds the walker, the pad, a shaking road and whatever
 * stands ahead. One test measures the climb; the other follows a meeting from the contact, through
 * the walker's clip, to the result panel and the save.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Save;
using Velmorada.Stage;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class PlayerMoveTests
{
    private const int MissNum = 13;
    private static readonly Vector3 WalkerAt = new(0f, -5f, 0f);
    /// <summary>
    /// The 2×2 pad covers x from 2 to 4, clear of the walker around x = 0, so pressing it does not
    /// touch the walker.
    /// </summary>
    private static readonly Vector3 PadAt = new(3f, -6f, 0f);
    /// <summary>
    /// The walker's top edge is at -5 + 0.5 = -4.5 and this area's bottom edge at -3.2 - 0.5 =
    /// -3.7, which leaves the gap of 0.8.
    /// </summary>
    private static readonly Vector3 AheadAt = new(0f, -3.2f, 0f); // met after 0.8 units of walking
    private static readonly Vector3 ElsewhereAt = new(-3f, 3f, 0f);

    public enum Ahead { Nothing, Enemy, Goal }

    // The walker "Walker" (1×1 area), the pad "playerMove" (2×2) and, ahead of the walker, an enemy, the goal or
    // nothing; the stage shakes "Road" from its first frame.
    private static PlayRig Stage(Ahead ahead) => new PlayRig(root =>
    {
        var road = PlayRig.Child(root, "Road");
        var data = root.GetComponent<StageData>()!;
        data.shake = true;
        data.moveObj = road;

        var walker = StageBits.Area(root, "Walker", WalkerAt);
        // The two clips end in different events, and the event decides whether the stage is
        // cleared or missed.
        PlayRig.AddPlayer(walker, StageBits.Clip(PlayerMove.ClearState, "ClearAnimeEnd"), StageBits.Clip(PlayerMove.MissState, "AnimeEnd"));
        // The walker needs the stage data to stop the shake at the goal.
        walker.AddComponent(new PlayerMove { stageData = data, missNum = MissNum });

        StageBits.Area(root, PlayerMove.PadName, PadAt, new Vector2(2f, 2f));
        // An enemy is known by its tag and the goal by its name, so "Car" could have any other
        // name.
        if (ahead == Ahead.Enemy) StageBits.Area(root, "Car", AheadAt, tag: PlayerMove.EnemyTag);
        if (ahead == Ahead.Goal) StageBits.Area(root, PlayerMove.GoalName, AheadAt);
    }).Start();

    private static float WalkerY(PlayRig rig) => rig.Obj("Walker").Transform.Position.Y;

    /// <summary>
    /// The second row shows that a press elsewhere does not count, the third that a touch block
    /// stops the walker even with the finger on the pad.
    /// </summary>
    [Theory]
    [InlineData("pad", false, 1f)]
    [InlineData("elsewhere", false, 0f)]
    [InlineData("pad", true, 0f)]
    public void The_walker_climbs_a_unit_a_second_only_while_the_finger_is_on_the_pad(string where, bool blocked, float climbed)
    {
        using var rig = Stage(Ahead.Nothing);
        if (blocked) rig.World.BlockTouch();

        rig.World.Press(rig.World.ScreenOf(where == "pad" ? PadAt : ElsewhereAt));
        // One step short of a second, because the press has already taken a frame; together they
        // give the full second for one unit.
        rig.Run(1f - GameWorld.Step);
        Assert.Equal(WalkerAt.Y + climbed, WalkerY(rig), 2);
        Assert.Equal(WalkerAt.X, rig.Obj("Walker").Transform.Position.X);

        rig.World.Release();
        // Read after the release, so movement during the release itself does not count against the
        // exact comparison below.
        float stopped = WalkerY(rig);
        rig.Run(0.5f);
        Assert.Equal(stopped, WalkerY(rig));
    }

    [Theory]
    [InlineData(Ahead.Enemy)]
    [InlineData(Ahead.Goal)]
    public void Meeting_an_enemy_misses_and_reaching_the_goal_stops_the_shake_and_clears(Ahead ahead)
    {
        using var rig = Stage(ahead);
        var anime = rig.Get<Engine.Animation.Animator>("Walker");
        var road = rig.Obj("Road").Transform;

        rig.World.Scene.Pointer.Press(rig.World.ScreenOf(PadAt));
        // At one unit a second the 0.8 units take about 0.8 s, so 2 s is ample and a walker that
        // meets nothing fails here.
        rig.RunUntil(() => anime.CurrentState != null, maxSeconds: 2f);

        Assert.Equal(ahead == Ahead.Goal ? PlayerMove.ClearState : PlayerMove.MissState, anime.CurrentState);
        Assert.True(rig.NotTap);
        Assert.Equal(ahead == Ahead.Goal ? 1 : 0, rig.World.SeRequests.Count(n => n == "ドンドンパフパフ"));
        float metAt = WalkerY(rig);
        var roadPositions = new HashSet<Vector3>();
        for (int i = 0; i < 6; i++)
        {
            rig.World.Frame();
            roadPositions.Add(road.Position);
        }
        Assert.Equal(metAt, WalkerY(rig)); // still holding, but touch is blocked
        // A still road leaves one distinct position in the set and a shaking one leaves several,
        // so the shake must stop at the goal and go on after an enemy.
        Assert.Equal(ahead == Ahead.Goal, roadPositions.Count == 1);

        rig.World.Scene.Pointer.Release();
        // The six frames of the loop above already count towards the 2.4 s. The panel is due at 1
        // + 1.5 = 2.5 s, and the 0.2 s below takes the clock to 2.6 s.
        rig.Run(1f + 1.4f - 6 * GameWorld.Step); // just before the clip's end plus 1.5 s
        Assert.False(rig.World.ClearPanel.ActiveSelf || rig.World.MissPanel.ActiveSelf);
        rig.Run(0.2f);
        Assert.Equal(ahead == Ahead.Goal, rig.World.ClearPanel.ActiveSelf);
        Assert.Equal(ahead == Ahead.Enemy, rig.World.MissPanel.ActiveSelf);
        Assert.Equal(ahead == Ahead.Enemy, SaveData.Instance.IsMissFound(MissNum));
        Assert.Equal(ahead == Ahead.Goal, SaveData.Instance.IsStageCleared(0));
    }
}
