/*
 * Checks that an ObjectTemplate builds a new object per call and places it before it wakes. The
 * template's delegate counts its builds and attaches a PlacementProbe, which records position and
 * angle in Awake, so a placement applied too late would show up as wrong recorded values.
 * Instantiate is given no scene, yet the copies join the one created in the field.
 */
using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class InstantiateTests
{
    private readonly Scene _scene = new();
    private int _builds;

    private ObjectTemplate Template() => new("Probe", () =>
    {
        _builds++;
        // The name given here does not last: Instantiate renames the object after the template, to
        // "Probe".
        var obj = new GameObject("built");
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        obj.AddComponent<PlacementProbe>();
        return obj;
    });

    [Fact]
    public void Every_instantiation_builds_a_fresh_copy_named_after_the_template()
    {
        var template = Template();
        var first = template.Instantiate(new Vector3(1, 2, 0), Quaternion.Identity);
        var second = template.Instantiate(new Vector3(3, 4, 0), Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.Equal(2, _builds);
        Assert.Equal("Probe", first.Name);
        Assert.Equal(new Vector3(1, 2, 0), first.GetComponent<PlacementProbe>()!.AwakePosition);
        Assert.Contains(second, _scene.Roots);
    }

    [Fact]
    public void Instantiating_under_a_parent_places_it_in_the_world_before_it_wakes()
    {
        var parent = _scene.Add(new GameObject("parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The parent is moved, turned and scaled so that world and local values differ. World (4,
        // 5) is (-6, 5) from the parent; turned back by 90 degrees that is (5, 6), and divided by
        // 3 it gives a local position of about (1.667, 2).
        parent.Transform.LocalScale = new Vector3(3, 3, 1);

        var obj = Template().Instantiate(new Vector3(4, 5, 0), EulerMath.FromEuler(0, 0, 30), parent.Transform);

        var probe = obj.GetComponent<PlacementProbe>()!;
        Assert.True(Vector3.Distance(new Vector3(4, 5, 0), probe.AwakePosition) < 1e-4f);
        Assert.Equal(30f, probe.AwakeAngle, 3);
        Assert.Equal(new Vector3(2, 2, 1), obj.Transform.LocalScale); // the template's own scale stays local
        Assert.Same(parent.Transform, obj.Transform.Parent);
    }

    [Fact]
    public void Instantiating_under_a_parent_keeping_the_local_placement()
    {
        var parent = _scene.Add(new GameObject("parent"));
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var obj = Template().Instantiate(parent.Transform);
        // With no position given, the built object keeps its local zero, which lands on the
        // parent's world position. It joins the scene through the parent.
        Assert.Equal(new Vector3(10, 0, 0), obj.GetComponent<PlacementProbe>()!.AwakePosition);
        Assert.Same(_scene, obj.Scene);
    }
}
