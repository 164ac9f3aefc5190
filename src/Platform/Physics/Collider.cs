using System.Numerics;
using Showcase.Platform.Components;

namespace Showcase.Platform.Physics;

/// <summary>
/// A collision shape on a scene object: solid, or a trigger volume that reports bodies passing
/// through. It counts while it is live (object active in the tree, component enabled, not removed);
/// placed each physics step from its object's world position, rotation and scale.
/// </summary>
public abstract class Collider : BehaviourComponent
{
    /// <summary>A trigger volume reports bodies entering, staying and leaving instead of blocking them.</summary>
    public bool IsTrigger;

    /// <summary>The middle of the shape, in the object's own space (scaled and turned with it).</summary>
    public Vector3 Center;

    private PhysicsWorld? world;

    /// <summary>Unique within the world, never reused: keys the pairs the world remembers.</summary>
    internal int PhysicsId { get; set; }

    protected sealed override void OnAttached()
    {
        world = Engine.System<PhysicsWorld>();
        world?.Add(this);
    }

    protected sealed override void OnRemoved()
    {
        world?.Remove(this);
        world = null;
    }

    internal PlacedShape Place()
    {
        var o = Object;
        return Place(o.WorldPosition, o.WorldRotation, o.WorldScale);
    }

    /// <summary>The shape where an object at this position, rotation and scale puts it.</summary>
    internal abstract PlacedShape Place(Vector3 position, Quaternion rotation, Vector3 scale);

    private protected Vector3 CentreAt(Vector3 position, Quaternion rotation, Vector3 scale) =>
        position + Vector3.Transform(Center * scale, rotation);
}
