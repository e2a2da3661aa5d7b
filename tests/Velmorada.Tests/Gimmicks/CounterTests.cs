/*
 * Tests three kinds of counter that start an ending once enough has happened: GimmickMaster adds
 * up completions and misses, CountGimmickMaster counts items dropped into its zones, and
 * ItemGetGimmick counts pick-ups. Each follows the same path: the count reaches its target, touch
 * is blocked and a clip plays, and the end of the clip leads to the sound and the clear or miss
 * panel. The tests report to the counters directly or play touches through PlayRig, then run game
 * time forward to see the result.
 */
using System.Numerics;
using Engine;
using Velmorada.Gimmicks;
using Velmorada.Items;
using Velmorada.Save;
using Velmorada.Tests.Fixtures;

namespace Velmorada.Tests.Gimmicks;

public sealed class CounterTests
{
    /// <summary>
    /// The number of the miss that the stages below record, checked afterwards in SaveData.
    /// </summary>
    private const int MissNum = 11;

    // ---- GimmickMaster ----

    private static PlayRig MasterStage(int gimmickCount) => new PlayRig(root =>
    {
        var obj = PlayRig.Child(root, "Master");
        PlayRig.AddPlayer(obj, PlayRig.Clip("Clear"), PlayRig.Clip("Miss"));
        var hidden = PlayRig.Child(root, "Hidden");
        var shown = PlayRig.Child(root, "Shown", active: false);
        // Each list also holds a null, at the start of one and the end of the other, so the master
        // has to skip empty entries and still handle the real object.
        obj.AddComponent(new GimmickMaster
        {
            gimmickCount = gimmickCount,
            missNum = MissNum,
            hideObj = new GameObject?[] { null, hidden },
            showObj = new GameObject?[] { shown, null },
        });
    }).Start();

    // 'c' a completion, 'm' a miss report, 'f' a failure report.
    [Theory]
    [InlineData(2, "c", null)]
    [InlineData(2, "cc", "Clear")]
    [InlineData(2, "cm", "Miss")]
    [InlineData(2, "mc", "Miss")]
    [InlineData(2, "f", "Miss")]
    [InlineData(3, "cf", "Miss")]
    [InlineData(1, "mc", "Miss")]
    public void The_master_decides_when_the_reports_add_up_or_at_a_failure(int count, string reports, string? plays)
    {
        // Completions and misses add up to one sum. "cm" with a target of 2 gives 1 + 1 = 2 and
        // plays Miss, because one report was a miss. "cf" with a target of 3 does not wait for the
        // sum, since a failure decides at once. In "mc" with a target of 1 the miss alone decides,
        // and the later completion changes nothing.
        using var rig = MasterStage(count);
        var master = rig.Get<GimmickMaster>("Master");

        foreach (char r in reports)
        {
            if (r == 'c') master.GimmickComp(false);
            else if (r == 'f') master.GimmickComp(true);
            else master.MissGimmickCount();
        }

        Assert.Equal(plays, master.anime!.CurrentState);
        // Touch is blocked exactly when a clip was started; an undecided master leaves play free.
        Assert.Equal(plays != null, rig.NotTap);
        Assert.Equal(plays == null, rig.Obj("Hidden").ActiveSelf);
        Assert.Equal(plays == "Clear", master.clear);
        Assert.Equal(plays == "Miss", master.miss);
    }

    [Fact]
    public void Once_the_reports_pass_the_target_the_count_never_decides_again()
    {
        using var rig = MasterStage(1);
        var master = rig.Get<GimmickMaster>("Master");
        // 1 + 1 = 2 is already past the target of 1. The two reports below make it 3 and 4, and
        // since only an exact match decides, neither clip starts.
        master.clearCount = 1;
        master.missCount = 1;

        master.GimmickComp(false);
        master.MissGimmickCount();

        Assert.Null(master.anime!.CurrentState);
        Assert.False(master.clear || master.miss);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_masters_clip_end_shows_its_objects_and_runs_the_ending(bool allComplete)
    {
        using var rig = MasterStage(2);
        var master = rig.Get<GimmickMaster>("Master");
        // The first of two reports decides nothing; the second one settles whether the ending is a
        // clear or a miss.
        master.GimmickComp(false);
        if (allComplete) master.GimmickComp(false);
        else master.MissGimmickCount();

        // The hidden object appears when the clip ends, which makes it the mark from which the
        // panel delays below are measured.
        rig.RunUntil(() => rig.Obj("Shown").ActiveSelf);

        if (allComplete)
        {
            Assert.Equal(1, rig.Plays("レベルアップ"));
            // The clear panel must still be closed after 1.4 s and open by 1.55 s, so its delay
            // lies between the two.
            rig.Run(1.4f);
            Assert.False(rig.World.ClearPanel.ActiveSelf);
            rig.Run(0.15f);
            Assert.True(rig.World.ClearPanel.ActiveSelf);
        }
        else
        {
            Assert.Equal(1, rig.Plays("Miss"));
            Assert.True(SaveData.Instance.IsMissFound(MissNum));
            rig.Run(1.55f);
            Assert.True(rig.World.MissPanel.ActiveSelf);
        }
    }

    [Fact]
    public void A_master_clip_end_without_a_decision_frees_only_the_masters_own_block()
    {
        using var rig = MasterStage(2);
        var master = rig.Get<GimmickMaster>("Master");
        // Gives the master a block of its own although neither clear nor miss is set, so AnimeEnd
        // has something to free but no ending to run.
        master.NoTap();
        var other = rig.World.BlockTouch();

        master.AnimeEnd();
        Assert.True(rig.NotTap); // someone else's block stays
        Assert.True(rig.Obj("Shown").ActiveSelf);

        rig.World.FreeTouch(ref other);
        Assert.False(rig.NotTap);
    }

    [Fact]
    public void A_master_without_an_animation_player_marks_the_clear_and_goes_no_further()
    {
        using var rig = new PlayRig(root => PlayRig.Child(root, "Master").AddComponent(new GimmickMaster { gimmickCount = 1 })).Start();
        var master = rig.Get<GimmickMaster>("Master");

        master.GimmickComp(false);

        // The decision is recorded, but touch stays free: without a player there is no clip whose
        // end could lift a block.
        Assert.True(master.clear);
        Assert.False(rig.NotTap);
    }

    // ---- CountGimmickMaster and its drop zones ----

    private static PlayRig CoinStage(int zones, bool miss = false, bool clear = true) => new PlayRig(root =>
    {
        var masterObj = PlayRig.Child(root, "Piggy", new Vector3(0f, -1f, 0f));
        PlayRig.AddPlayer(masterObj, PlayRig.Clip("Clear"), PlayRig.Clip("Smash"));
        for (int i = 0; i < zones; i++)
        {
            // Coin i and zone i share x = -3 + 2i, so three zones give -3, -1 and 1. Each zone
            // accepts only the coin made in the same pass.
            var coin = PlayRig.AddItem(root, "Coin" + i, new Vector3(-3f + 2f * i, 3f, 0f)).GameObject;
            var zone = PlayRig.Child(masterObj, "Slot" + i, new Vector3(-3f + 2f * i, 0f, 0f));
            zone.Tag = "CountGimmick";
            zone.AddComponent(new BoxCollider2D());
            zone.AddComponent(new CountGimmick { gimmickItem = coin });
        }
        // The target equals the number of zones, so the ending is due when every zone has its
        // coin.
        masterObj.AddComponent(new CountGimmickMaster { gimmickItemCount = zones, clearGimmick = clear, miss = miss, missNum = MissNum, animeName = "Smash" });
    }).Start();

    /// <summary>
    /// Reads the zone's actual world position, because the zones are children of the master, which
    /// is itself moved to y = -1.
    /// </summary>
    private static Vector3 ZoneAt(PlayRig rig, int i) => rig.Obj("Piggy/Slot" + i).Transform.Position;

    [Fact]
    public void A_zone_takes_only_its_own_item_and_only_once()
    {
        using var rig = CoinStage(3);
        var coins = Enumerable.Range(0, 3).Select(i => rig.Obj("Coin" + i)).ToArray();
        foreach (var coin in coins) rig.PickUp(coin);

        // Coin 1 is the wrong item for zone 0, so it must survive the drop and go back to its
        // slot.
        rig.Drop(coins[1], ZoneAt(rig, 0));
        Assert.True(coins[1].IsAlive());
        rig.Run(0.15f);
        Assert.Equal(Vector3.Zero, coins[1].Transform.LocalPosition);

        rig.Drop(coins[0], ZoneAt(rig, 0));
        Assert.False(coins[0].IsAlive());
        Assert.Equal(1, rig.Get<CountGimmickMaster>("Piggy").gimmickCount);
        // Taking the item switches the zone's collider off, which is what keeps later drops from
        // reaching it.
        Assert.False(rig.Obj("Piggy/Slot0").GetComponent<BoxCollider2D>()!.Enabled);

        // A closed zone no longer notices items, so the right item is not taken twice.
        rig.Drop(coins[1], ZoneAt(rig, 0));
        Assert.True(coins[1].IsAlive());
        Assert.Equal(1, rig.Get<CountGimmickMaster>("Piggy").gimmickCount);
    }

    [Fact]
    public void The_counter_plays_its_ending_exactly_when_the_last_item_arrives()
    {
        using var rig = CoinStage(3);
        var master = rig.Get<CountGimmickMaster>("Piggy");
        var coins = Enumerable.Range(0, 3).Select(i => rig.Obj("Coin" + i)).ToArray();
        foreach (var coin in coins) rig.PickUp(coin);

        // The coins arrive in the order 0, 2, 1 to show that only the number of arrivals matters,
        // not their sequence.
        rig.Drop(coins[0], ZoneAt(rig, 0));
        rig.Drop(coins[2], ZoneAt(rig, 2));
        Assert.Null(master.anime!.CurrentState);
        Assert.False(rig.NotTap);

        rig.Drop(coins[1], ZoneAt(rig, 1));
        Assert.Equal("Clear", master.anime.CurrentState);
        Assert.True(rig.NotTap);

        master.ItemOk(); // a fourth arrival does not restart it
        rig.Run(0.5f);
        Assert.True(master.anime.StateTime > 0.4f);

        rig.RunUntil(() => rig.Plays("レベルアップ") == 1);
        // Waits out the delay between the clear sound and the opening of the panel.
        rig.Run(1.55f);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, "Smash")]
    [InlineData(false, true, "Clear")]
    [InlineData(false, false, null)]
    public void The_counter_ending_follows_its_flags(bool miss, bool clear, string? plays)
    {
        // With a single zone one arrival reaches the target. The miss flag plays the clip named by
        // animeName, the clear flag plays "Clear", and with neither set nothing plays and touch
        // stays free.
        using var rig = CoinStage(1, miss, clear);
        var master = rig.Get<CountGimmickMaster>("Piggy");

        master.ItemOk();

        Assert.Equal(plays, master.anime!.CurrentState);
        Assert.Equal(plays != null, rig.NotTap);
        // The sounds and the saved miss come with the end of the clip, so the run has to outlast
        // it.
        rig.Run(1.1f);
        Assert.Equal(miss ? 1 : 0, rig.Plays("Miss"));
        Assert.Equal(clear ? 1 : 0, rig.Plays("レベルアップ"));
        Assert.Equal(miss, SaveData.Instance.IsMissFound(MissNum));
    }

    // ---- ItemGetGimmick ----

    [Fact]
    public void The_pick_up_counter_starts_its_ending_on_the_target_pick_up_only()
    {
        using var rig = new PlayRig(root =>
        {
            var counter = PlayRig.Child(root, "ItemGetGimmick");
            PlayRig.AddPlayer(counter, PlayRig.Clip("Clear"));
            var hen = PlayRig.Child(root, "Hen");
            counter.AddComponent(new ItemGetGimmick { itemCount = 2, clearGimmick = true, hideObj = new GameObject?[] { hen } });
            // Only the chicks carry getItemCount. There are three for a target of two, so the
            // target is reached with one still on the stage.
            for (int i = 0; i < 3; i++) PlayRig.AddItem(root, "Chick" + i, new Vector3(-3f + 2f * i, 3f, 0f), new Item { getItemCount = true });
            PlayRig.AddItem(root, "Stone", new Vector3(3f, 0f, 0f));
        }).Start();
        var counter = rig.Get<ItemGetGimmick>("ItemGetGimmick");
        var chicks = Enumerable.Range(0, 3).Select(i => rig.Obj("Chick" + i)).ToArray();

        // The stone is picked up first and must not count, which is why the count is 1 after the
        // first chick.
        rig.PickUp(rig.Obj("Stone"));
        rig.PickUp(chicks[0]);
        Assert.Equal(1, counter.count);
        Assert.Null(counter.anime!.CurrentState);

        rig.Tap(chicks[1]);
        Assert.True(counter.comp);
        Assert.Equal("Clear", counter.anime.CurrentState);
        Assert.False(rig.Obj("Hen").ActiveSelf);

        // Once the ending has begun, a further report must leave the count at 2.
        counter.GetItem();
        Assert.Equal(2, counter.count);
        rig.RunUntil(() => rig.Plays("レベルアップ") == 1);
        rig.Run(1.55f);
        Assert.True(rig.World.ClearPanel.ActiveSelf);
    }

    [Fact]
    public void A_pick_up_that_starts_a_long_ending_keeps_touch_blocked_until_the_result()
    {
        using var rig = new PlayRig(root =>
        {
            var counter = PlayRig.Child(root, "ItemGetGimmick");
            // The clip is made longer than the pick-up display, so the display gives up its block
            // while the ending still needs touch blocked.
            PlayRig.AddPlayer(counter, PlayRig.Clip("Mother", length: 3f));
            counter.AddComponent(new ItemGetGimmick { itemCount = 1, miss = true, missNum = 0, animeName = "Mother" });
            PlayRig.AddItem(root, "Cub", new Vector3(0f, 3f, 0f), new Item { getItemCount = true });
        }).Start();

        rig.Tap(rig.Obj("Cub"));

        // The pick-up display ends at 1.4 s, the ending's clip at 3 s: touch must stay blocked in between.
        rig.RunUntil(() => rig.World.MissPanel.ActiveSelf || !rig.NotTap, maxSeconds: 6f);
        Assert.True(rig.World.MissPanel.ActiveSelf);
    }
}
