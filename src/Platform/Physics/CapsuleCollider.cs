using System.Numerics;

namespace Showcase.Platform.Physics;

/// <summary>
/// A capsule upright along its object's y axis. <see cref="Height"/> is end to end, caps included
/// (never less than the diameter); the radius scales with the larger of the object's x and z scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override PlacedShape Place(Vector3 position, Quaternion rotation, Vector3 scale) =>
        PlacedShape.UprightCapsule(CentreAt(position, rotation, scale), rotation, scale, Radius, Height);
}
