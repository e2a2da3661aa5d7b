using System.Numerics;
using Engine;
using Engine.Animation;
using Velmorada.Gimmicks;

namespace Velmorada.Content.Stages;

/// <summary>The stage's counters: gimmick masters, drop counters with their zones, and the pick-up counter.</summary>
public static class CounterBuilders
{
    /// <summary>The tag of a drop zone of a <see cref="CountGimmickMaster"/>.</summary>
    public const string CountGimmickTag = "CountGimmick";

    /// <summary>
    /// A master deciding once <paramref name="reports"/> reports of combined steps came in: "Clear" when all were
    /// completions, "Miss" (ending in <paramref name="missNum"/>) otherwise or at once on a failure report.
    /// </summary>
    public static CounterBuilder<GimmickMaster> Master(this StageBuilder stage, string name, Vector2 position, int reports, int missNum,
        GameObject? parent = null)
    {
        var obj = stage.Place(new GameObject(name), position, parent);
        obj.AddComponent<Animator>();
        var master = obj.AddComponent(new GimmickMaster { gimmickCount = reports, missNum = missNum });
        return new CounterBuilder<GimmickMaster>(stage, obj, master);
    }

    /// <summary>A drop counter that plays "Clear" and clears the stage once <paramref name="target"/> items are counted.</summary>
    public static CounterBuilder<CountGimmickMaster> DropCounter(this StageBuilder stage, string name, Vector2 position, int target)
    {
        var obj = stage.Place(new GameObject(name), position, null);
        obj.AddComponent<Animator>();
        var counter = obj.AddComponent(new CountGimmickMaster { clearGimmick = true, gimmickItemCount = target });
        return new CounterBuilder<CountGimmickMaster>(stage, obj, counter);
    }

    /// <summary>A drop zone of <paramref name="counter"/> that accepts <paramref name="item"/> once (a box of <paramref name="size"/>, no picture).</summary>
    public static CountGimmick Zone(this CounterBuilder<CountGimmickMaster> counter, StageBuilder stage, string name, Vector2 local, Vector2 size,
        GameObject item)
    {
        var obj = stage.Place(new GameObject(name) { Tag = CountGimmickTag }, local, counter.Object);
        obj.AddComponent(new BoxCollider2D { Size = size });
        stage.SaysNo(obj, new Vector2(0f, size.Y / 2f + 0.3f), pictured: false);
        return obj.AddComponent(new CountGimmick { gimmickItem = item });
    }

    /// <summary>
    /// The stage's pick-up counter, "ItemGetGimmick" (items marked to count find it by that name): the first
    /// <paramref name="target"/> counted pick-ups play <paramref name="state"/> and end in miss <paramref name="missNum"/>.
    /// </summary>
    public static CounterBuilder<ItemGetGimmick> PickUpMiss(this StageBuilder stage, Vector2 position, int target, int missNum, string state)
    {
        var obj = stage.Place(new GameObject("ItemGetGimmick"), position, null);
        obj.AddComponent<Animator>();
        var counter = obj.AddComponent(new ItemGetGimmick { itemCount = target, miss = true, missNum = missNum, animeName = state });
        return new CounterBuilder<ItemGetGimmick>(stage, obj, counter);
    }
}
