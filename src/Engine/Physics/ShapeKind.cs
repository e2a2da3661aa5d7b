/*
 * Decides whether ShapeMath reads a WorldShape's Radius or its axes and HalfSize.
 */
namespace Engine.Physics;

internal enum ShapeKind : byte
{
    Box,
    Circle,
}
