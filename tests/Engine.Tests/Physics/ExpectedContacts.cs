using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>The areas that touch one area, found the slow sure way: its exact shape tested against every other.</summary>
internal static class ExpectedContacts
{
    public static HashSet<Collider2D> Of(List<Collider2D> areas, int index)
    {
        var expected = new HashSet<Collider2D>();
        if (!areas[index].Enabled) return expected;
        for (int j = 0; j < areas.Count; j++)
        {
            if (j == index || !areas[j].Enabled) continue;
            if (ShapeMath.Overlaps(areas[index].Shape, areas[j].Shape)) expected.Add(areas[j]);
        }
        return expected;
    }
}
