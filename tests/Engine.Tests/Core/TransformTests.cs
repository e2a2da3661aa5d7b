/*
 * Checks transform arithmetic, parenting and sibling order, and how parenting affects scene
 * membership. Many tests use TurnedParent, whose offset, quarter turn and scale make local and
 * world values differ in ways easily worked out by hand. Moving an object under another parent can
 * keep either its world or its local values, and can also enable, disable, wake or remove it from
 * the scene, which the later tests follow through a journal.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;
    private readonly Scene _scene = new();

    /// <summary>
    /// Compares by distance, since rotations through quaternions leave small float errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Maps a local point (x, y) to world (10 - 2y, 2x): scaled by 2, turned by 90 degrees, then
    /// moved by 10. So local (1, 0) becomes world (10, 2).
    /// </summary>
    private GameObject TurnedParent()
    {
        var parent = _scene.Add(new GameObject("parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        return parent;
    }

    /// <summary>
    /// Angles are read back in the range from 0 up to 360, so -90 returns as 270 and 450 as 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 270f)]
    [InlineData(-90f, 270f)]
    [InlineData(450f, 90f)]
    [InlineData(33.5f, 33.5f)]
    public void Z_rotation_survives_the_round_trip_through_a_quaternion(float set, float expected)
    {
        var t = new GameObject().Transform;
        t.LocalEulerAngles = new Vector3(0, 0, set);
        var read = t.LocalEulerAngles;
        Assert.Equal(expected, read.Z, 3);
        Assert.Equal(0f, read.X, 3);
        Assert.Equal(0f, read.Y, 3);
    }

    /// <summary>
    /// The x angles stay within 90 degrees of zero (350 is -10). Beyond that, another set of three
    /// angles describes the same rotation, and the original numbers need not come back.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 50f)]
    [InlineData(10f, 200f, 300f)]
    [InlineData(350f, 5f, 120f)]
    public void General_euler_angles_survive_the_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.ToEuler(q);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
        // z applies first: rotating the x axis by z alone, then by x and y, must agree with the quaternion.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(Vector3.UnitX,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathF.PI / 180f)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathF.PI / 180f)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathF.PI / 180f));
        Near(stepwise, Vector3.Transform(Vector3.UnitX, q));
    }

    [Fact]
    public void A_zero_quaternion_counts_as_no_rotation()
    {
        var t = new GameObject().Transform;
        // The default quaternion has four zeros and is not a rotation, so the setter stores the
        // identity in its place.
        t.LocalRotation = default;
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Near(Vector3.UnitX, t.TransformPoint(Vector3.UnitX));
    }

    [Fact]
    public void World_values_go_through_a_turned_and_scaled_parent()
    {
        var parent = TurnedParent();
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        Near(new Vector3(10, 2, 0), child.Transform.Position);
        // Angles about z add up through the parent: 90 + 45 = 135.
        Assert.Equal(135f, child.Transform.EulerAngles.Z, 3);
        Near(new Vector3(2, 2, 1), child.Transform.LossyScale);

        child.Transform.EulerAngles = new Vector3(0, 0, 30);
        // The setter takes the parent's turn off again: 30 - 90 = -60, read back as 300.
        Assert.Equal(300f, child.Transform.LocalEulerAngles.Z, 3);
        child.Transform.Position = new Vector3(10, -4, 0);
        // World (10, -4) is (0, -4) from the parent; turned back by 90 degrees it is (-4, 0), and
        // halved (-2, 0).
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);

        parent.Transform.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, -4, 0), child.Transform.Position); // cached world values follow the parent
    }

    [Fact]
    public void SetParent_keeping_world_placement_recomputes_the_local_values()
    {
        var parent = TurnedParent();
        var child = _scene.Add(new GameObject("child"));
        child.Transform.LocalPosition = new Vector3(11, 1, 0);

        child.Transform.SetParent(parent.Transform, true);

        Near(new Vector3(11, 1, 0), child.Transform.Position);
        Assert.Equal(0f, child.Transform.EulerAngles.Z, 3);
        Near(Vector3.One, child.Transform.LossyScale);
        // World (11, 1) is (1, 1) from the parent; turned back it is (1, -1), and halved (0.5,
        // -0.5). The angle becomes 0 - 90, read as 270, and the scale 1 / 2.
        Near(new Vector3(0.5f, -0.5f, 0), child.Transform.LocalPosition);
        Assert.Equal(270f, child.Transform.LocalEulerAngles.Z, 3);
        Near(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
        Assert.DoesNotContain(child, _scene.Roots);
    }

    [Fact]
    public void SetParent_keeping_local_values_moves_the_object_with_its_new_parent()
    {
        var parent = TurnedParent();
        var child = _scene.Add(new GameObject("child"));
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        child.Transform.SetParent(parent.Transform, false);

        Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 3);

        // Leaving the parent with world values kept turns those into the local ones, and the
        // object goes to the end of the scene's roots.
        child.Transform.SetParent(null, true);
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Z, 3);
        Near(new Vector3(2, 2, 1), child.Transform.LocalScale);
        Assert.Same(child, _scene.Roots[^1]);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_indices_can_be_changed()
    {
        var parent = _scene.Add(new GameObject("parent"));
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        foreach (var obj in new[] { a, b, c }) obj.Transform.SetParent(parent.Transform);
        // Reads the children afresh on every call, so it shows the order at that moment.
        string Order() => string.Concat(Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).Name));

        Assert.Equal("abc", Order());
        Assert.Equal(2, c.Transform.GetSiblingIndex());
        c.Transform.SetSiblingIndex(0);
        Assert.Equal("cab", Order());
        c.Transform.SetAsLastSibling();
        Assert.Equal("abc", Order());
        b.Transform.SetAsFirstSibling();
        Assert.Equal("bac", Order());
        a.Transform.SetParent(null);
        Assert.Equal("bc", Order());
        // For an object without a parent the sibling index is its place among the scene's roots,
        // and a newly unparented one goes last.
        Assert.Equal(_scene.Roots.Count - 1, a.Transform.GetSiblingIndex());
        a.Transform.SetSiblingIndex(0);
        Assert.Same(a, _scene.Roots[0]);
    }

    [Fact]
    public void A_transform_cannot_be_parented_under_its_own_descendant()
    {
        var a = _scene.Add(new GameObject("a"));
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // Allowing this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_back_enables()
    {
        var journal = new Journal();
        var off = _scene.Add(new GameObject("off"));
        off.SetActive(false);
        var obj = new GameObject("x");
        obj.AddComponent(new Recorder { Journal = journal });
        _scene.Add(obj);
        journal.Take();

        obj.Transform.SetParent(off.Transform);
        // The object's own flag never changes here; its hooks follow the new parent's state.
        // Moving back enables it without a second Awake.
        Assert.Equal(new[] { "x.OnDisable" }, journal.Take());
        obj.Transform.SetParent(null);
        Assert.Equal(new[] { "x.OnEnable" }, journal.Take());
    }

    [Fact]
    public void A_detached_object_parented_into_the_scene_joins_it_and_wakes()
    {
        var journal = new Journal();
        var root = _scene.Add(new GameObject("root"));
        var obj = new GameObject("x");
        obj.AddComponent(new Recorder { Journal = journal });
        obj.Transform.SetParent(root.Transform);
        Assert.Same(_scene, obj.Scene);
        Assert.Equal(new[] { "x.Awake", "x.OnEnable" }, journal.Take());
    }

    [Fact]
    public void Moving_under_a_detached_parent_takes_the_object_out_of_the_scene_until_that_parent_joins()
    {
        var journal = new Journal();
        var obj = new GameObject("x");
        obj.AddComponent(new Recorder { Journal = journal });
        _scene.Add(obj);
        var holder = new GameObject("holder");
        // Runs a frame first so that Start is already done and cannot appear in the lines compared
        // below.
        Frames.Run(_scene);
        journal.Take();

        obj.Transform.SetParent(holder.Transform);
        Assert.Null(obj.Scene);
        Assert.DoesNotContain(obj, _scene.Roots);
        Frames.Run(_scene);
        // Leaving the scene disables the object but does not destroy it, so on its return it is
        // enabled and updated without waking or starting again.
        Assert.Equal(new[] { "x.OnDisable" }, journal.Take()); // and no Update while out of the scene

        _scene.Add(holder);
        Assert.Same(_scene, obj.Scene);
        Frames.Run(_scene);
        Assert.Equal(new[] { "x.OnEnable", "x.Update" }, journal.Take());
    }
}
