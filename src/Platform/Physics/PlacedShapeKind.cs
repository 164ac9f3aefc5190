/*
 * Picks the distance routine: boxes have their own, spheres and capsules share the segment-based
 * one.
 */
namespace Showcase.Platform.Physics;

internal enum PlacedShapeKind
{
    Box,
    Sphere,
    Capsule,
}
