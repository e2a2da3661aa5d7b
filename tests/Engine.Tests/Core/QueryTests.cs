/*
 * Checks how objects and components are looked up by name, type and path. The tests build small
 * hierarchies in which inactive or disabled candidates come before the expected one, so a search
 * that forgets a filter or walks in another order returns the wrong item. Scene-wide searches go
 * depth first through the roots, while Transform.Find goes down one child name at a time.
 */
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class QueryTests
{
    private readonly Scene _scene = new();

    private GameObject Child(GameObject parent, string name)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform);
        return obj;
    }

    [Fact]
    public void Find_sees_only_active_objects_depth_first()
    {
        var first = _scene.Add(new GameObject("first"));
        var hidden = Child(first, "target");
        hidden.SetActive(false);
        var inactiveRoot = _scene.Add(new GameObject("off"));
        // This target is active itself but sits under a root that is switched off below, so it
        // must be skipped as well.
        Child(inactiveRoot, "target");
        inactiveRoot.SetActive(false);
        var second = _scene.Add(new GameObject("second"));
        var deep = Child(Child(second, "middle"), "target");
        var later = _scene.Add(new GameObject("target"));

        // The nested target beats the root of the same name, because second's whole subtree is
        // searched before the next root.
        Assert.Same(deep, GameObject.Find("target"));
        deep.SetActive(false);
        Assert.Same(later, GameObject.Find("target"));
        Assert.Null(GameObject.Find("off"));
        Assert.Null(GameObject.Find("nobody"));
    }

    [Fact]
    public void FindObjectOfType_returns_the_first_enabled_component_in_hierarchy_order()
    {
        var a = _scene.Add(new GameObject("a"));
        var disabled = Child(a, "a-disabled").AddComponent<Camera>();
        disabled.Enabled = false;
        var inactive = Child(a, "a-inactive");
        inactive.AddComponent<Camera>();
        inactive.SetActive(false);
        // The first match in hierarchy order: a's earlier children hold a camera that is disabled
        // and one whose object is inactive.
        var wanted = Child(Child(a, "a-child"), "a-grandchild").AddComponent<Camera>();
        _scene.Add(new GameObject("b")).AddComponent<Camera>();

        Assert.Same(wanted, _scene.FindObjectOfType<Camera>());
        var all = new List<Camera>();
        _scene.FindObjectsOfType(all);
        Assert.Equal(new[] { "a-grandchild", "b" }, all.Select(c => c.Name).ToArray());
    }

    [Fact]
    public void Transform_find_follows_a_path_of_child_names()
    {
        var root = _scene.Add(new GameObject("root"));
        var leaf = Child(Child(root, "panel"), "button");
        Assert.Same(leaf.Transform, root.Transform.Find("panel/button"));
        Assert.Same(leaf.Transform.Parent, root.Transform.Find("panel"));
        Assert.Null(root.Transform.Find("panel/missing"));
        // A name matches direct children only, so the grandchild "button" needs its full path.
        Assert.Null(root.Transform.Find("button"));
    }
}
