/*
 * Picks which callback PhysicsWorld delivers to components, and its wording in failure reports.
 */
namespace Showcase.Platform.Physics;

internal enum PhysicsEvent
{
    VolumeEntered,
    VolumeStay,
    VolumeLeft,
    ContactBegan,
}
