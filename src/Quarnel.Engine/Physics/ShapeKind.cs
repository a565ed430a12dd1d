/*
 * The shape kind, which ShapeTests switches on to choose a test.
 */
namespace Quarnel.Engine.Physics;

internal enum ShapeKind : byte
{
    Circle,
    Box,
    Edge,
}
