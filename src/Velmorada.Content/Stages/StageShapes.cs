using System.Numerics;
using Engine;

namespace Velmorada.Content.Stages;

/// <summary>Shapes the builder has no call for: straight strokes between two points (fishing lines, rods, ropes).</summary>
public static class StageShapes
{
    /// <summary>A stroke <paramref name="thickness"/> wide from <paramref name="from"/> to <paramref name="to"/> (positions in <paramref name="parent"/>, or the stage).</summary>
    public static GameObject Segment(this StageBuilder stage, string name, Vector2 from, Vector2 to, float thickness, Color color,
        int order, GameObject? parent = null, bool active = true)
    {
        var way = to - from;
        var obj = stage.Rect(name, (from + to) / 2f, new Vector2(way.Length(), thickness), color, order, parent);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(way.Y, way.X) * 180f / MathF.PI);
        if (!active) obj.SetActive(false);
        return obj;
    }
}
