/*
 * Stateless geometry on WorldShape values, so calls need no order. PhysicsWorld uses Overlaps on
 * pairs whose bounds already cross, and Contains and RayEntry for its point and ray queries. These
 * three turn away empty shapes, then branch on Kind. Boxes are projected onto their unit axes,
 * which reduces a rotated box to interval tests.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Overlap, containment and ray tests between placed areas. Overlap needs shared surface (edges that only touch
/// do not count); containment includes the edge.
/// </summary>
internal static class ShapeMath
{
    public static bool Contains(in WorldShape s, Vector2 point)
    {
        if (s.IsEmpty) return false;
        var d = point - s.Center;
        if (s.Kind == ShapeKind.Circle) return d.LengthSquared() <= s.Radius * s.Radius;
        return MathF.Abs(Vector2.Dot(d, s.AxisX)) <= s.HalfSize.X && MathF.Abs(Vector2.Dot(d, s.AxisY)) <= s.HalfSize.Y;
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.IsEmpty || b.IsEmpty) return false;
        if (a.Kind == ShapeKind.Circle)
        {
            if (b.Kind == ShapeKind.Circle)
            {
                float r = a.Radius + b.Radius;
                return (b.Center - a.Center).LengthSquared() < r * r;
            }
            // BoxCircle takes the box first, hence the swap.
            return BoxCircle(b, a);
        }
        return b.Kind == ShapeKind.Circle ? BoxCircle(a, b) : BoxBox(a, b);
    }

    /// <summary>Entry distance of a ray (unit direction) into the area, 0 if it starts inside; false if it misses within <paramref name="maxDistance"/>.</summary>
    public static bool RayEntry(in WorldShape s, Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        // The negated test also rejects a NaN distance.
        if (s.IsEmpty || !(maxDistance >= 0f)) return false;
        var m = origin - s.Center;
        if (s.Kind == ShapeKind.Circle)
        {
            float c = m.LengthSquared() - s.Radius * s.Radius;
            if (c <= 0f) return true;
            float b = Vector2.Dot(m, direction);
            // The origin is outside here, so a ray heading away from the center cannot hit.
            if (b > 0f) return false;
            float disc = b * b - c;
            if (disc < 0f) return false;
            // Nearer root of t² + 2bt + c = 0. Starting 5 before the center of a circle of radius
            // 1: c = 24, b = -5, disc = 1, distance 4.
            distance = -b - MathF.Sqrt(disc);
            return distance <= maxDistance;
        }
        // Each slab narrows this interval; starting at 0 gives distance 0 for an origin inside.
        float tMin = 0f, tMax = maxDistance;
        if (!Slab(Vector2.Dot(m, s.AxisX), Vector2.Dot(direction, s.AxisX), s.HalfSize.X, ref tMin, ref tMax)) return false;
        if (!Slab(Vector2.Dot(m, s.AxisY), Vector2.Dot(direction, s.AxisY), s.HalfSize.Y, ref tMin, ref tMax)) return false;
        distance = tMin;
        return true;
    }

    private static bool Slab(float origin, float direction, float half, ref float tMin, ref float tMax)
    {
        // A ray parallel to the sides skips the division and leaves the interval alone.
        if (MathF.Abs(direction) < 1e-9f) return MathF.Abs(origin) <= half;
        float t1 = (-half - origin) / direction;
        float t2 = (half - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tMin) tMin = t1;
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    private static bool BoxCircle(in WorldShape box, in WorldShape circle)
    {
        var d = circle.Center - box.Center;
        float x = Vector2.Dot(d, box.AxisX);
        float y = Vector2.Dot(d, box.AxisY);
        // Offset from the nearest box point, 0 within the box's extent: x = 5 with half size 2
        // gives 3.
        float dx = x - Math.Clamp(x, -box.HalfSize.X, box.HalfSize.X);
        float dy = y - Math.Clamp(y, -box.HalfSize.Y, box.HalfSize.Y);
        return dx * dx + dy * dy < circle.Radius * circle.Radius;
    }

    // Separating axes of two oriented boxes: the two edge normals of each.
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        return !Separated(a, b, d, a.AxisX) && !Separated(a, b, d, a.AxisY)
            && !Separated(a, b, d, b.AxisX) && !Separated(a, b, d, b.AxisY);
    }

    /// <summary>
    /// Using &gt;= makes touching boxes separate: centers 2 apart with reaches 1 and 1.
    /// </summary>
    private static bool Separated(in WorldShape a, in WorldShape b, Vector2 d, Vector2 axis) =>
        MathF.Abs(Vector2.Dot(d, axis)) >= Reach(a, axis) + Reach(b, axis);

    /// <summary>
    /// Half the box's projected length on the axis: half sizes 1 and 1 at 45 degrees reach about
    /// 1.41.
    /// </summary>
    private static float Reach(in WorldShape box, Vector2 axis) =>
        box.HalfSize.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfSize.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));
}
