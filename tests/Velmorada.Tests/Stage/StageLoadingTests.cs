/*
 * Tests how StageSet creates and removes stages and how a stage's StageData takes effect. Stages
 * come from a numbered set of templates, and the buildStage callback changes their settings before
 * they start. Creating a stage and applying its settings are separate steps: the settings reach
 * the game manager and the scene objects on the first frame.
 */
using System.Numerics;
using Engine;
using Velmorada.Stage;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Stage;

public sealed class StageLoadingTests
{
    [Fact]
    public void A_stage_is_made_at_the_stage_sets_place_without_a_parent_and_a_new_one_does_not_remove_it()
    {
        using var world = new GameWorld();
        world.Boot();
        world.StageSet.Transform.Position = new Vector3(1, 2, 0);

        // Stage numbers count from zero, so number 2 makes the stage named "Stage3".
        world.GM.stageNum = 2;
        world.StageSet.StageIns();
        var first = world.Stage!;
        world.StageSet.StageIns();
        var second = world.Stage!;
        // Des acts on the latest stage only; the first one, no longer held by StageSet, stays
        // alive.
        world.StageSet.Des();
        world.Frame();

        Assert.Equal("Stage3", first.Name);
        Assert.Equal(new Vector3(1, 2, 0), first.Transform.Position);
        Assert.Null(first.Transform.Parent);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_stage_number_without_a_template_makes_nothing()
    {
        using var world = new GameWorld(stageCount: 2);
        world.Boot();

        // With two templates the valid numbers are 0 and 1, so 5 lies past the end and must be
        // ignored without an exception.
        world.GM.stageNum = 5;
        world.StageSet.StageIns();

        Assert.Null(world.Stage);
    }

    [Fact]
    public void The_first_frame_applies_the_stage_settings()
    {
        GameObject? startObj = null;
        using var world = new GameWorld(buildStage: (_, root) =>
        {
            var data = root.GetComponent<StageData>()!;
            data.oneSide = true;
            startObj = new GameObject("StartObj");
            startObj.Transform.SetParent(root.Transform, false);
            // Hidden at first, so that its being active later proves the first frame switched it
            // on.
            startObj.SetActive(false);
            data.startObj = startObj;
        });
        world.Boot();

        world.GM.StageButtonSelect(0);
        // Directly after the selection the setting has not been applied yet; it takes the frame
        // below.
        Assert.False(world.GM.oneSide);
        world.Frame();

        Assert.True(world.GM.oneSide);
        Assert.False(world.Stage!.Transform.Find("LimitObj")!.GameObject.ActiveSelf);
        Assert.True(startObj!.ActiveSelf);
    }

    [Fact]
    public void A_shaking_stage_moves_its_object_and_stops_on_request()
    {
        GameObject? moving = null;
        using var world = new GameWorld(buildStage: (_, root) =>
        {
            moving = new GameObject("Moving");
            moving.Transform.SetParent(root.Transform, false);
            var data = root.GetComponent<StageData>()!;
            data.shake = true;
            data.moveObj = moving;
        });
        world.StartStage(0);

        bool moved = false;
        // Up to twenty frames are tried, since one frame alone might show no offset. The object
        // was attached without an offset, so zero is its resting place.
        for (int i = 0; i < 20 && !moved; i++)
        {
            world.Frame();
            moved = moving!.Transform.Position != Vector3.Zero;
        }
        world.Stage!.GetComponent<StageData>()!.ShakeStop();
        var stopped = moving!.Transform.Position;
        world.Run(0.5f);

        Assert.True(moved);
        // Only standing still is required after the stop, not a return to the resting place.
        Assert.Equal(stopped, moving.Transform.Position);
    }
}
