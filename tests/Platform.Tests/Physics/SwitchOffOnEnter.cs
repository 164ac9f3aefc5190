using Showcase.Platform.Components;
using Showcase.Platform.Physics;

namespace Showcase.Platform.Tests.Physics;

/// <summary>Deactivates whatever enters its object's volume, as an activity spot does with the character.</summary>
public sealed class SwitchOffOnEnter : BehaviourComponent
{
    protected override void OnVolumeEntered(Collider other) => other.Object.Deactivate();
}
