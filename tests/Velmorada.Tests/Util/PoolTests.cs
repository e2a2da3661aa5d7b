/*
 * Checks the effect pools: how many copies they make at the start, which copy a request gets, and
 * where that copy is placed. Most tests build a pool through MakePool, whose single tick lets the
 * pool create its copies, and then call GetObject. A copy counts as in use while it is active, so
 * the tests take and return copies just by switching them on and off. The copies are the pool's
 * children in order of creation, which lets a test name one by its index.
 */
using System.Numerics;
using Engine;
using Velmorada.Util;

namespace Velmorada.Tests.Util;

public sealed class PoolTests
{
    private const float Step = FrameRate.Step;

    private static readonly ObjectTemplate Effect = new("Effect", () => new GameObject());

    /// <summary>
    /// Sets the pool's position before the tick, because the copies take their place from the pool
    /// when they are created. Without the tick the pool would still have no children.
    /// </summary>
    private static (Scene Scene, T Pool) MakePool<T>(int count, Vector3? at = null) where T : EffectPool, new()
    {
        var scene = new Scene();
        var obj = new GameObject("Pool");
        obj.Transform.Position = at ?? Vector3.Zero;
        var pool = obj.AddComponent(new T { insObj = Effect, insCount = count });
        scene.Add(obj);
        scene.Tick(Step);
        return (scene, pool);
    }

    private static GameObject Child(EffectPool pool, int i) => pool.Transform.GetChild(i).GameObject;

    [Fact]
    public void Default_sizes_are_twenty_in_the_world_and_ten_on_the_interface()
    {
        Assert.Equal(20, new Pool().insCount);
        Assert.Equal(10, new PoolUI().insCount);
    }

    [Fact]
    public void Start_makes_the_copies_as_hidden_children()
    {
        var (_, pool) = MakePool<Pool>(3);

        Assert.Equal(3, pool.Transform.ChildCount);
        for (int i = 0; i < 3; i++) Assert.False(Child(pool, i).ActiveSelf);
    }

    [Fact]
    public void A_request_gets_the_earliest_free_copy()
    {
        var (_, pool) = MakePool<Pool>(3);
        // Copies 0 and 2 stay free, so getting copy 0 shows that the search runs from the front
        // and not onward from the busy one.
        Child(pool, 1).SetActive(true);

        var got = pool.GetObject(Vector3.Zero, Quaternion.Identity);

        Assert.Same(Child(pool, 0), got);
        Assert.True(got!.ActiveSelf);
    }

    [Fact]
    public void With_every_copy_in_use_the_pool_grows_and_later_reuses_the_earliest_free_one()
    {
        // Two requests use up both copies, and the third adds child 2 at the requested place.
        var (_, pool) = MakePool<Pool>(2);
        var a = pool.GetObject(Vector3.Zero, Quaternion.Identity);
        var b = pool.GetObject(Vector3.Zero, Quaternion.Identity);
        var extra = pool.GetObject(new Vector3(4, 5, 0), Quaternion.Identity);

        Assert.NotSame(a, b);
        Assert.Equal(3, pool.Transform.ChildCount);
        Assert.Same(Child(pool, 2), extra);
        Assert.True(extra!.ActiveSelf);
        Assert.Equal(new Vector3(4, 5, 0), extra.Transform.Position);

        // Children 0 and 2 are now free while child 1 is still busy. The next request must return
        // child 0 and leave the count at 3.
        a!.SetActive(false);
        extra.SetActive(false);
        Assert.Same(a, pool.GetObject(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(3, pool.Transform.ChildCount);
    }

    [Fact]
    public void A_reused_copy_takes_the_new_place_and_rotation_and_keeps_its_scale()
    {
        var (_, pool) = MakePool<Pool>(1);
        var copy = Child(pool, 0);
        // A scale other than one, set before the request, would show up a GetObject that resets
        // the whole transform.
        copy.Transform.LocalScale = new Vector3(2, 3, 1);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);

        pool.GetObject(new Vector3(1, 2, 3), rotation);

        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.True(Quaternion.Dot(rotation, copy.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(2, 3, 1), copy.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Without_start_copies_each_busy_request_makes_one_more(int count)
    {
        // Zero and a negative count both start with no children. Neither copy is handed back
        // between the requests, so the second cannot reuse the first.
        var (_, pool) = MakePool<PoolUI>(count);
        Assert.Equal(0, pool.Transform.ChildCount);

        var first = pool.GetObject(Vector3.Zero, Quaternion.Identity);
        var second = pool.GetObject(Vector3.Zero, Quaternion.Identity);

        Assert.Equal(2, pool.Transform.ChildCount);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void World_copies_sit_at_the_pool_and_interface_copies_keep_their_local_values()
    {
        var at = new Vector3(6, 1, 0);
        var (_, world) = MakePool<Pool>(1, at);
        Assert.Equal(at, Child(world, 0).Transform.Position);

        var parent = new GameObject("Parent");
        // The pool's world x is 100 + 6 = 106. A copy with local position (106, 1, 0) can thus be
        // told from one that took the pool's local (6, 1, 0) and from one attached with its world
        // position kept, which would have (0, 0, 0).
        parent.Transform.Position = new Vector3(100, 0, 0);
        var uiObj = new GameObject("PoolUI");
        uiObj.Transform.SetParent(parent.Transform, false);
        uiObj.Transform.LocalPosition = at;
        var ui = uiObj.AddComponent(new PoolUI { insObj = Effect, insCount = 1 });
        var scene = new Scene();
        // Adding the parent is enough, as the pool below it is started along with it.
        scene.Add(parent);
        scene.Tick(Step);

        // Attached without recomputing: the local position is the pool's world position taken as is.
        Assert.Equal(new Vector3(106, 1, 0), Child(ui, 0).Transform.LocalPosition);
    }

    [Fact]
    public void A_self_deactivating_effect_returns_to_the_pool_after_its_duration()
    {
        // The 0.2 seconds must run out after the fifth tick and by the eleventh. Whoever changes
        // the duration or FrameRate.Step has to keep 5 steps below it and 11 steps above it.
        var template = new ObjectTemplate("Timed", () =>
        {
            var obj = new GameObject();
            obj.AddComponent(new SelfDeactivate { duration = 0.2f });
            return obj;
        });
        var scene = new Scene();
        var pool = scene.Add(new GameObject("Pool")).AddComponent(new Pool { insObj = template, insCount = 1 });
        scene.Tick(Step);

        var copy = pool.GetObject(Vector3.Zero, Quaternion.Identity)!;
        for (int i = 0; i < 5; i++) scene.Tick(Step);
        Assert.True(copy.ActiveSelf);
        for (int i = 0; i < 6; i++) scene.Tick(Step);

        Assert.False(copy.ActiveSelf);
        // Nothing hands the copy back explicitly: its own deactivation makes it free, and the
        // count of 1 shows that the pool did not grow.
        Assert.Same(copy, pool.GetObject(Vector3.Zero, Quaternion.Identity));
        Assert.Equal(1, pool.Transform.ChildCount);
    }
}
