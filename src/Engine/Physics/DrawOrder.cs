namespace Engine.Physics;

/// <summary>Which of two areas is drawn later, for "topmost first" queries. Allocation-free.</summary>
internal static class DrawOrder
{
    /// <summary>The highest sprite sorting order on the object, or on its nearest ancestor with a sprite; 0 if none.</summary>
    public static int SortingOrderOf(GameObject obj)
    {
        for (Transform? t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            bool found = false;
            int best = int.MinValue;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is SpriteRenderer sr && !sr.IsDestroyed)
                {
                    found = true;
                    if (sr.SortingOrder > best) best = sr.SortingOrder;
                }
            }
            if (found) return best;
        }
        return 0;
    }

    /// <summary>True if <paramref name="a"/> (with sorting order <paramref name="orderA"/>) draws above <paramref name="b"/>.</summary>
    public static bool IsAbove(Collider2D a, int orderA, Collider2D b, int orderB)
    {
        if (orderA != orderB) return orderA > orderB;
        if (a.GameObject == b.GameObject)
        {
            var components = a.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] == a) return false;
                if (components[i] == b) return true;
            }
            return false;
        }
        return CompareHierarchy(a.Transform, b.Transform) > 0;
    }

    /// <summary>Depth-first (pre-order) position of two transforms: negative if <paramref name="a"/> comes first.</summary>
    public static int CompareHierarchy(Transform a, Transform b)
    {
        if (a == b) return 0;
        int depthA = Depth(a), depthB = Depth(b);
        Transform x = a, y = b;
        for (int d = depthA; d > depthB; d--) x = x.Parent!;
        for (int d = depthB; d > depthA; d--) y = y.Parent!;
        if (x == y) return depthA < depthB ? -1 : 1; // one is the other's ancestor, which comes first
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    private static int Depth(Transform t)
    {
        int depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
