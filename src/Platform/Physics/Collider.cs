using Showcase.Platform.Components;

namespace Showcase.Platform.Physics;

/// <summary>A collision shape on a scene object: solid, or a trigger volume that reports bodies passing through.</summary>
public abstract class Collider : BehaviourComponent
{
    /// <summary>A trigger volume reports bodies entering, staying and leaving instead of blocking them.</summary>
    public bool IsTrigger;
}
