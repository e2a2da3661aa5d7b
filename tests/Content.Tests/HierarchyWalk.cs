using Engine;

namespace Content.Tests;

/// <summary>Every object of a hierarchy, active or not, depth first.</summary>
public static class HierarchyWalk
{
    public static List<GameObject> All(GameObject root)
    {
        var list = new List<GameObject>();
        Add(root.Transform, list);
        return list;
    }

    private static void Add(Transform t, List<GameObject> list)
    {
        list.Add(t.GameObject);
        for (int i = 0; i < t.ChildCount; i++) Add(t.GetChild(i), list);
    }
}
