using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Velmorada.Menus;

/// <summary>How the stage select and the album put a numbered cell into their grid.</summary>
internal static class GridCells
{
    /// <summary>
    /// A copy of <paramref name="template"/> at <paramref name="origin"/>'s world position, attached as the last child
    /// of <paramref name="grid"/> when there is one; the grid lays it out.
    /// </summary>
    public static GameObject Add(ObjectTemplate template, Transform origin, Transform? grid)
    {
        var copy = template.Instantiate(origin.Position, Quaternion.Identity);
        if (grid is not null) copy.Transform.SetParent(grid, worldPositionStays: false);
        return copy;
    }

    /// <summary>Writes <paramref name="number"/> into the cell's label, the text on its child 0, if it has one.</summary>
    public static void Label(GameObject cell, long number)
    {
        var t = cell.Transform;
        var text = t.ChildCount > 0 ? t.GetChild(0).GameObject.GetComponent<Text>() : null;
        if (text is not null) text.Value = number.ToString(CultureInfo.InvariantCulture);
    }
}
