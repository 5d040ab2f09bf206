/*
 * Selects which overlap and containment formula Shape2D applies to a shape.
 */
namespace BeautyDuel.Platform.Physics;

internal enum ShapeKind2D
{
    Circle,
    Box,
}
