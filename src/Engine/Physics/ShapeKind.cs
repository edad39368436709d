/*
 * Tags a shape so the geometry tests can pick the matching routine.
 */
namespace Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}
